/*
 * Checks what the game sends to its server and how it takes the answers, with a real local server
 * at the other end. Until a test calls AcceptLogin, the login path answers 404 and the player has
 * no session. After it, the next login yields the session id that later requests carry in a
 * header. Tests wait with the server's Await, which plays frames until a matching request has
 * arrived, and then compare its headers and form fields.
 */
using Kelmar.Net;

namespace Kelmar.Tests.Services;

public sealed class ServerLinkTests : IDisposable
{
    private const string Login = "/account/login";
    private const string Events = "/event/report/";

    private readonly GameServer _server = new();
    private readonly Player _player;

    public ServerLinkTests() => _player = _server.NewPlayer();

    public void Dispose()
    {
        _player.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void TheLoginHasNoSessionAndLaterRequestsCarryIt()
    {
        AcceptLogin("s-42");

        var login = _server.Await(_player.Start(), Login);

        // The game's own header names begin with a small letter, which sets them apart from those
        // that HTTP adds.
        Assert.Equal(
            "deviceid sessionid channel gameid version gametype plan launch timezone thirdpartyid",
            string.Join(' ', login.Headers.Keys.Where(name => char.IsLower(name[0])))
        );
        // The first header is not the game's and is skipped. The next eight are compared in order,
        // with an empty session id second; timezone and thirdpartyid are left out.
        Assert.Equal(
            [_player.Store.GetString("DeviceId"), "", "Store", "6", "1.2.8", "2", "2", "1"],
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
        // In this verbatim string the backslashes reach the server's JSON as escapes, so the game
        // reads a session id with a real line break. Sent as it is, that would start a header line
        // of its own.
        AcceptLogin(@"a\r\nforged: yes");
        // The quotes in the id would end the JSON string early if they were not escaped.
        new FakeServices { InstallId = "x\",\"y" }
            .Serve(_player)
            .Start();

        var headers = ReportAfterLogin().Headers;

        Assert.DoesNotContain("forged", headers.Keys);
        Assert.Equal("""{"attribution_id":"x\",\"y","advertising_id":"ad-id"}""", headers["thirdpartyid"]);
        Assert.DoesNotContain(_player.Host.Logged, line => line.Message.Contains("ad-id"));
    }

    [Theory]
    [InlineData(GameServer.Silence)]
    [InlineData(GameServer.Drop)]
    [InlineData(null)]
    public void AFailedRequestIsAnsweredWithTheErrorEnvelope(string? answer)
    {
        // With null the path stays unknown to the server, and the answer is a 404.
        if (answer is not null)
            _server.Answers["/ask?a=b%20%26c&n=1"] = answer;
        _player.Connect();
        // Silence ends only by this limit, so it is kept short.
        WebProxy.Instance.netTimeOut = TimeSpan.FromSeconds(0.3);
        string? heard = null;
        var command = new WebCommand("/ask", text => heard = text);
        // The space and the ampersand are percent-encoded and true becomes 1, which gives the path
        // used above.
        command.Variables.InputString("a", "b &c").InputBool("n", true);

        WebManager.Instance.Get(command);
        _player.Await(() => heard is not null);

        Assert.StartsWith("{\"code\":-10001,\"reason\":\"", heard);
    }

    [Fact]
    public void WithoutAServerEachStartAndEachAnswerStillTakesAFrameOfItsOwn()
    {
        _player.Host.Settings.Remove("serverUrl");
        _player.Connect();
        List<string> heard = [];

        // Both commands are posted in the same frame, yet they are answered in frames 3 and 4. The
        // first 14 characters of an answer reach just past its code.
        foreach (var name in "ab")
            WebManager.Instance.Post(
                new WebCommand("/", answer => heard.Add($"{name} {_player.World.Frame} {answer[..14]}"))
            );
        _player.Wait(1);

        Assert.Equal(["a 3 {\"code\":-10001", "b 4 {\"code\":-10001"], heard);
    }

    [Theory]
    [InlineData(1, "innerServerUrl")]
    [InlineData(3, "artServerUrl")]
    [InlineData(2, "serverUrl")]
    public void TheStoredChoicePicksTheServer(int choice, string setting)
    {
        // With the usual address gone, only the setting under test can lead to this server.
        _player.Host.Settings.Remove("serverUrl");
        // The slash at the end must not be doubled: Await looks for exactly /account/login.
        _player.Host.Settings[setting] = _server.Url + "/";

        _server.Await(_player.Preset("ServerHost", choice).Start(), Login);
    }

    [Fact]
    public void PushDataWaitsForTheSession()
    {
        var push = new FakeServices();
        // This login gets a 404, so what is pushed next finds no session and has to be held back.
        _server.Await(push.Serve(_player).Start(), Login);
        push.SendToken("early");
        // Of two equal keys the first counts and a null value is dropped, which leaves a as 1 and
        // b as 2.
        push.SendMessage([new("a", "1"), new("a", "again"), new("none", null), new("b", "2")]);
        // This message must not become a PushNotify, so a single one is expected at the end.
        push.SendMessage([new("uninstall-tracking", "1")]);
        _player.Wait(1);
        Assert.DoesNotContain("PushNotify", push.Events);

        AcceptLogin("s");
        _player.SendEvent(new WebUserLoginEvent());
        // The login request already carries the early token, so this one has to follow in a
        // request of its own.
        push.SendToken("in-flight");

        // The text in the form tells this login from the first, which had no token.
        Assert.Equal("deviceinfo notifytoken userdata", _server.Await(_player, Login, "notifytoken=early").FieldNames);
        Assert.Equal("notifytoken=in-flight", _server.Await(_player, "/notify/init").Body);
        Assert.Equal("""{"a":"1","b":"2"}""", _server.Await(_player, Events, "PushNotify")["eventvalue"]);
        Assert.Single(push.Events, "PushNotify");
    }

    [Fact]
    public void ADealIsReportedWhenItStartsAndWhenItIsAbandoned()
    {
        var entry = _server.Await(_player.Deal(GAME_ID.klondike), "/level/report/entry/");
        // Read before the replay, so that both reports are compared with the deal that was
        // abandoned.
        var deal = CardGames.Find(GAME_ID.klondike)!.CurLevel!.CurLevel;

        _player.Click("menu_play").Wait(1).Click("game_replay");
        var end = _server.Await(_player, "/level/report/end/");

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
        // Giving up a deal by replaying it is reported as result 2 with failmode 4.
        Assert.Equal((deal, "2", "4"), (end["levelid"], end["result"], end["failmode"]));
    }

    [Theory]
    [InlineData(GAME_ID.freecell, "-1")]
    [InlineData(GAME_ID.tripeaks, "-1")]
    [InlineData(GAME_ID.spider, "1")]
    public void BothReportsOfADealNameItsVariant(GAME_ID game, string variant)
    {
        _player.Deal(game).Click("menu_play").Wait(1).Click("game_replay");

        Assert.Equal(variant, _server.Await(_player, "/level/report/entry/")["extra1"]);
        Assert.Equal(variant, _server.Await(_player, "/level/report/end/")["extra1"]);
    }

    [Fact]
    public void APropChangeIsReported()
    {
        _player.Connect().SendCommand(new PropChangeCommand(PropId.coin, -30, (PropSource)5));

        // Taken before Await plays on, so that it is the time at which the change was reported.
        var now = TimeUtility.GetCurTimeNum();
        Assert.Equal(
            $"propid=1001&debtid=5&chgnum=-30&newnum=170&timestamp={now}",
            _server.Await(_player, "/inventory/report/").Body
        );
    }

    /// <summary>
    /// The text goes into the JSON unescaped, so a test can pass escapes of its own.
    /// </summary>
    private void AcceptLogin(string session) =>
        _server.Answers[Login] = GameServer.Success($$"""{"userid":7,"sessionid":"{{session}}"}""");

    /// <summary>
    /// Waits for the login before it provokes a report, as an earlier one would have no session id
    /// to carry.
    /// </summary>
    private GameServer.Request ReportAfterLogin()
    {
        _player.Await(() => _player.Model<UserModel>().IsUserLogin());
        PluginCallbacks.OnOpenCmpDlg();
        return _server.Await(_player, Events, "OpenCMP");
    }
}
