/*
 * Checks what the game sends to its server and how it takes the answers: login, session header,
 * failed requests, choice of server, push data and reports. The constructor makes a player against
 * the test's own server. A test puts canned answers in server.Answers before the game asks, drives
 * the player, and has server.Await pick out the request by its path. AcceptLogin therefore has to
 * run before the login that it is to answer.
 */
using Kelmar.Net;

namespace Kelmar.Tests.Services;

public sealed class ServerLinkTests : IDisposable
{
    const string Login = "/account/login";
    const string Events = "/event/report/";

    readonly GameServer server = new();
    readonly Player player;

    public ServerLinkTests() => player = server.NewPlayer();

    /// <summary>
    /// The player goes first, while the server that it talks to still exists.
    /// </summary>
    public void Dispose()
    {
        player.Dispose();
        server.Dispose();
    }

    [Fact]
    public void TheLoginHasNoSessionAndLaterRequestsCarryIt()
    {
        AcceptLogin("s-42");

        var login = server.Await(player.Start(), Login);

        // The filter on a lower-case first letter leaves the game's own headers and drops those
        // such as Content-Type. Joining the names also fixes their order.
        Assert.Equal(
            "deviceid sessionid channel gameid version gametype plan launch timezone thirdpartyid",
            string.Join(' ', login.Headers.Keys.Where(name => char.IsLower(name[0])))
        );
        // One header comes before the game's own, hence Skip(1). The eight values run from
        // deviceid to launch; the empty one is sessionid, which no login has given yet. The time
        // zone and the third-party ids are left out.
        Assert.Equal(
            [player.Store.GetString("DeviceId"), "", "Store", "6", "1.2.8", "2", "2", "1"],
            login.Headers.Values.Skip(1).Take(8)
        );
        Assert.Equal("deviceinfo userdata", login.FieldNames);
        Assert.StartsWith("{\"operatingSystem\":", login["deviceinfo"]);

        var report = ReportAfterLogin();
        Assert.Equal("s-42", report.Headers["sessionid"]);
        Assert.Equal("eventtype=OpenCMP&eventkey=&eventvalue=&extra1=&extra2=&extra3=&deals=0", report.Body);
    }

    [Fact]
    public void OutsideIdsCannotForgeHeadersOrJson()
    {
        // The string is verbatim, so the backslashes reach the JSON answer as they are, and only
        // its parsing turns them into a real line break.
        AcceptLogin(@"a\r\nforged: yes");
        // Put into the JSON header as it is, this id would close its string and begin another. The
        // expected header has both quotes escaped.
        new FakeServices { InstallId = "x\",\"y" }
            .Serve(player)
            .Start();

        var headers = ReportAfterLogin().Headers;

        Assert.DoesNotContain("forged", headers.Keys);
        Assert.Equal("""{"attribution_id":"x\",\"y","advertising_id":"ad-id"}""", headers["thirdpartyid"]);
        Assert.DoesNotContain(player.Host.Logged, line => line.Message.Contains("ad-id"));
    }

    [Theory]
    [InlineData(GameServer.Silence)]
    [InlineData(GameServer.Drop)]
    [InlineData(null)]
    public void AFailedRequestIsAnsweredWithTheErrorEnvelope(string? answer)
    {
        // The key is the address in its encoded form: "b &c" becomes b%20%26c and true becomes 1.
        // With null, no answer is registered for it.
        if (answer is not null)
            server.Answers["/ask?a=b%20%26c&n=1"] = answer;
        player.Connect();
        // The short limit lets the silent case end in a fraction of a second.
        WebProxy.Instance.netTimeOut = TimeSpan.FromSeconds(0.3);
        string? heard = null;
        var command = new WebCommand("/ask", text => heard = text);
        command.Variables.InputString("a", "b &c").InputBool("n", true);

        WebManager.Instance.Get(command);
        player.Await(() => heard is not null);

        Assert.StartsWith("{\"code\":-10001,\"reason\":\"", heard);
    }

    [Fact]
    public void WithoutAServerEachStartAndEachAnswerStillTakesAFrameOfItsOwn()
    {
        player.Host.Settings.Remove("serverUrl");
        player.Connect();
        List<string> heard = [];

        // Both commands are posted in the same frame, yet they are answered in frames 3 and 4. The
        // 14 characters kept of each answer end just after the error code.
        foreach (var name in "ab")
            WebManager.Instance.Post(
                new WebCommand("/", answer => heard.Add($"{name} {player.World.Frame} {answer[..14]}"))
            );
        player.Wait(1);

        Assert.Equal(["a 3 {\"code\":-10001", "b 4 {\"code\":-10001"], heard);
    }

    [Theory]
    [InlineData(1, "innerServerUrl")]
    [InlineData(3, "artServerUrl")]
    [InlineData(2, "serverUrl")]
    public void TheStoredChoicePicksTheServer(int choice, string setting)
    {
        // With this address gone, the choices 1 and 3 can reach the server only through their own
        // setting; choice 2 gets it back in the next line.
        player.Host.Settings.Remove("serverUrl");
        player.Host.Settings[setting] = server.Url + "/";

        server.Await(player.Preset("ServerHost", choice).Start(), Login);
    }

    [Fact]
    public void PushDataWaitsForTheSession()
    {
        var push = new FakeServices();
        // This login has no accepting answer, so the token and the messages that follow arrive
        // while there is no session.
        server.Await(push.Serve(player).Start(), Login);
        push.SendToken("early");
        push.SendMessage([new("a", "1"), new("a", "again"), new("none", null), new("b", "2")]);
        push.SendMessage([new("uninstall-tracking", "1")]);
        player.Wait(1);
        Assert.DoesNotContain("PushNotify", push.Events);

        AcceptLogin("s");
        player.SendEvent(new WebUserLoginEvent());
        // The second login is already under way and carries "early", so this token needs a request
        // of its own.
        push.SendToken("in-flight");

        Assert.Equal("deviceinfo notifytoken userdata", server.Await(player, Login, "notifytoken=early").FieldNames);
        Assert.Equal("notifytoken=in-flight", server.Await(player, "/notify/init").Body);
        // Of the two values for "a" the first stays, and the key with a null value is dropped.
        Assert.Equal("""{"a":"1","b":"2"}""", server.Await(player, Events, "PushNotify")["eventvalue"]);
        // A single event for two messages: the one with uninstall-tracking is not reported.
        Assert.Single(push.Events, "PushNotify");
    }

    [Fact]
    public void ADealIsReportedWhenItStartsAndWhenItIsAbandoned()
    {
        var entry = server.Await(player.Deal(GAME_ID.klondike), "/level/report/entry/");
        var deal = CardGames.Find(GAME_ID.klondike)!.CurLevel!.CurLevel;

        player.SendEvent(new LevelEndReportEvent { EndType = ENUM_GAME_FAILED_TYPE.NewDeal });
        var end = server.Await(player, "/level/report/end/");

        Assert.Equal(
            "level_total levelid level_gametype mode background cardback cardface cardprefaceId extra1 quickplay",
            entry.FieldNames
        );
        Assert.Equal(
            "level_total levelid failmode level_gametype mode result score moves validmoves background cardback cardface "
                + "undo hint magicwand deadend startat duration endat extra1 quickplay",
            end.FieldNames
        );
        Assert.Equal((deal, "1", "2"), (entry["levelid"], entry["level_total"], entry["extra1"]));
        Assert.Equal((deal, "2", "2"), (end["levelid"], end["result"], end["failmode"]));
    }

    [Fact]
    public void APropChangeIsReported()
    {
        // The report repeats the signed change, and the expected new number, 170, is what 30 coins
        // less leave of 200.
        player.Connect().SendCommand(new PropChangeCommand(PropId.coin, -30, (PropSource)5));

        var now = TimeUtility.GetCurTimeNum();
        Assert.Equal(
            $"propid=1001&debtid=5&chgnum=-30&newnum=170&timestamp={now}",
            server.Await(player, "/inventory/report/").Body
        );
    }

    /// <summary>
    /// The session goes into the JSON without escaping, so a caller can pass escape sequences for
    /// the game to decode.
    /// </summary>
    void AcceptLogin(string session) =>
        server.Answers[Login] = GameServer.Success($$"""{"userid":7,"sessionid":"{{session}}"}""");

    /// <summary>
    /// The report is triggered only once the user model knows of the login, as an earlier one could
    /// not carry the session.
    /// </summary>
    GameServer.Request ReportAfterLogin()
    {
        player.Await(() => player.Model<UserModel>().IsUserLogin());
        PluginCallbacks.OnOpenCmpDlg();
        return server.Await(player, Events, "OpenCMP");
    }
}
