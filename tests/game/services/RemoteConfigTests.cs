/*
 * Checks how the game fetches newer configuration files from a real local server, and what it
 * keeps when that goes wrong. Offer sets the listing of versions at /appcfg, the test sets the
 * body of each file, and AwaitAnswers plays on until requests and background work are done.
 * Results are then read from the saved files, from the models and from the paths that the server
 * was asked for. Answers and forced files have to be in place before the player starts, since the
 * start sends the requests.
 */
using static Kelmar.Tests.Services.GameServer;

namespace Kelmar.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// The version is part of the address, after an underscore for levels and as the file name for
    /// themes, so the listing decides which address is asked for.
    /// </summary>
    private const string LevelUrl = "/static/level/tessary/klondike/fixedLevels_1.0.10.json";
    private const string LevelFile = "config/klondikeLevels/fixedLevels.json";
    private const string ThemeUrl = "/static/theme/themeBg/1.2.0.json";
    private const string ThemeFile = "config/common/theme/themeBg.json";
    /// <summary>
    /// Only fixedLevels and theme/themeBg lead to downloads; the other two entries show that being
    /// listed is not enough.
    /// </summary>
    private const string Listed = """
        "klondikeLevels": {"fixedLevels": "1.0.10", "guideLevels": "1.0.0", "dailyLevels": "0.9.0"},
        "common": {"theme/themeBg": "1.2.0"}
        """;

    /// <summary>
    /// One character for each of the 52 cards, which makes one whole deal.
    /// </summary>
    private static readonly string Deal = CardUtillity.CHAR[..52];
    private static readonly string Levels = $$"""{"version":"1.0.10","data":["{{Deal}}"]}""";

    /// <summary>
    /// The player's data folder lies one level below this one, so a file written outside the data
    /// folder by a step upwards still lands where a test can find it.
    /// </summary>
    private readonly TempFolder _outside = new();
    private readonly GameServer _server = new();
    private readonly Player _player;

    public RemoteConfigTests()
    {
        _player = new Player(Directory.CreateDirectory(_outside["data"]).FullName);
        _player.Host.Settings["serverUrl"] = _server.Url;
    }

    private VersionConfig Versions => _player.Model<ConfigModel>().Version;

    /// <summary>
    /// The player goes first because it uses both the server and the folder.
    /// </summary>
    public void Dispose()
    {
        _player.Dispose();
        _server.Dispose();
        _outside.Dispose();
    }

    [Fact]
    public void NewerFilesAreSavedAppliedAndNotFetchedAgain()
    {
        Offer(Listed);
        _server.Answers[LevelUrl] = Levels;
        _server.Answers[ThemeUrl] = """{"version":"1.2.0","cfg":{"1":{"id":1},"41":{"id":41}}}""";

        AwaitAnswers(_player.Start());
        _player.Click("Toggle").Click("Start").WaitUntilLoaded();

        Assert.Equal(Levels, Saved(LevelFile));
        Assert.Equal(Deal, CardGames.Find(GAME_ID.klondike)!.CurLevel!.CurLevel);
        Assert.Equal([1, 41], _player.Model<HallModel>().ThemeBgCfg.Keys);

        // The same listing is offered again; a second fetch would show up as a repeated path in
        // Downloads.
        AwaitAnswers(_player.Restart());
        Assert.Equal([LevelUrl, ThemeUrl], Downloads().Order());
    }

    [Fact]
    public void AFileUnknownHereIsSavedButFetchedAtEveryStart()
    {
        // The address is joined from host, levelBaseUrl, game and name with version: /cdn, /lv,
        // /klondike, /extra_1.0.0.json. Without levelBaseUrl the levels come from
        // /static/level/tessary.
        Offer($$""" "host": "{{_server.Url}}/cdn", "levelBaseUrl": "/lv", "klondikeLevels": {"extra": "1.0.0"} """);
        _server.Answers["/cdn/lv/klondike/extra_1.0.0.json"] = Levels;

        AwaitAnswers(_player.Start());
        AwaitAnswers(_player.Restart());

        Assert.Equal(Levels, Saved("config/klondikeLevels/extra.json"));
        // One download for each of the two starts: the saved file alone does not stop the game
        // from asking again.
        Assert.Equal(2, Downloads().Count);
    }

    /// <summary>
    /// One body answers for both files, so some cases carry data for the levels and cfg for the
    /// theme. In the third, "012" is 3 characters where a deal has 52, and cfg holds no theme.
    /// </summary>
    [Theory]
    [InlineData("<html>Sign in to this network</html>")]
    [InlineData("""{"version":"1.0.10","data":["012""")]
    [InlineData("""{"data":["012"],"cfg":{}}""")]
    [InlineData("""{"data":[null],"cfg":null}""")]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData(Drop)]
    public void ABadDownloadLeavesTheOldFileAndVersion(string body)
    {
        Offer(Listed);
        _server.Answers[LevelUrl] = _server.Answers[ThemeUrl] = body;

        // The level file is there from the beginning, as if downloaded earlier, while the theme
        // has none. So afterwards the first must be unchanged and the second still missing.
        AwaitAnswers(_player.ForceConfig("klondikeLevels/fixedLevels", Levels).Start());

        // Both files must have been asked for, or the unchanged state below would prove nothing.
        Assert.Equal(2, Downloads().Distinct().Count());
        Assert.Equal((Levels, null), (Saved(LevelFile), Saved(ThemeFile)));
        Assert.Equal(("1.0.0", "1.0.0"), (Versions.klondikeLevels!["fixedLevels"], Versions.common!["theme/themeBg"]));
    }

    [Fact]
    public void AFileThatCannotBeSavedKeepsItsOldVersion()
    {
        Offer(Listed);
        _server.Answers[LevelUrl] = Levels;
        // A file with the folder's name makes saving fail although the download itself succeeds.
        _outside.Write("data/config/klondikeLevels", "a file where the folder should be");

        AwaitAnswers(_player.Start());

        Assert.Contains(LevelUrl, Downloads());
        Assert.Equal("1.0.0", Versions.klondikeLevels!["fixedLevels"]);
    }

    /// <summary>
    /// The names try a step upwards, a rooted path, a backslash and a drive letter, and one whole
    /// group is null. The second case has an ordinary name but a host that is not a web address.
    /// </summary>
    [Theory]
    [InlineData(
        """ "common": {"../../../x": "1.0.0", "/x": "1.0.0", "..\\x": "1.0.0", "c:x": "1.0.0", "garden": null} """
    )]
    [InlineData(""" "host": "file://", "common": {"x": "1.0.0"} """)]
    public void UnsafeNamesAndAddressesAreNotFetched(string members)
    {
        Offer(members);

        AwaitAnswers(_player.Start());

        Assert.Empty(Downloads());
        // The search starts above the data folder. Only the listing itself may have been saved.
        Assert.Equal(
            ["configVersion.json"],
            Directory.GetFiles(_outside.Path, "*.json", SearchOption.AllDirectories).Select(Path.GetFileName)
        );
    }

    /// <summary>
    /// Besides broken and empty answers there is one with complete data but code 7: a code other
    /// than 0 rules out the data that comes with it.
    /// </summary>
    [Theory]
    [InlineData("<html></html>")]
    [InlineData("""{"code":0,"data":{"adstr""")]
    [InlineData("null")]
    [InlineData("""{"code":0}""")]
    [InlineData("""{"code":0,"data":{}}""")]
    [InlineData("""{"code":0,"data":[]}""")]
    [InlineData("""{"code":7,"data":{"adstrategy":{},"timestamp":1}}""")]
    [InlineData(Drop)]
    public void AHostileAnswerChangesNothingAndTheNextStartLoads(string answer)
    {
        _server.Answers["/account/login"] = _server.Answers["/appcfg"] = _server.Answers["/clientconfig"] = answer;

        AwaitAnswers(_player.ForceConfig("klondikeLevels/fixedLevels", Levels).Start());
        // The second launch shows that nothing was stored that would stop the game from loading.
        _player.Relaunch();

        Assert.Equal(Levels, Saved(LevelFile));
        // 30 is the cooldown in force when no server has sent one.
        Assert.Equal(30, _player.Model<ConfigModel>().AdsConfig.cooldown);
        Assert.False(_player.Store.Has(StorageKeys.AdsConfig));
    }

    [Fact]
    public void ASilentServerDoesNotHoldUpTheStart()
    {
        _server.Answers["/account/login"] = _server.Answers["/appcfg"] = _server.Answers["/clientconfig"] = Silence;
        using var offline = new Player().Launch();

        // The other player has no server at all. Equal frame counts mean that the launch spent no
        // frame waiting for the three silent answers.
        Assert.Equal(offline.World.Frame, _player.Launch().World.Frame);
    }

    /// <summary>
    /// The saved listing's timestamp decides: 1 is older than the shipped files, so the level file
    /// goes and the timestamp is not taken over; the largest long is newer, so both stay.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(long.MaxValue, true)]
    public void DownloadsOlderThanTheShippedFilesAreDeleted(long timestamp, bool kept)
    {
        _player
            .ForceConfig("configVersion", $$"""{"timestamp":{{timestamp}}}""")
            .ForceConfig("klondikeLevels/fixedLevels", Levels)
            .Start();

        Assert.Equal(kept, Saved(LevelFile) is not null);
        Assert.Equal(kept, Versions.timestamp == timestamp);
    }

    [Fact]
    public void TheClientConfigurationIsStoredAndItsPromptWaitsForTheLoading()
    {
        _server.Answers["/clientconfig"] = Success(
            """{"adstrategy":{"cooldown":12.5},"update":1,"funs":{"showGDPR":1}}"""
        );

        AwaitAnswers(_player.Start());
        // The answer has been handled by now, but the prompt must not cover the loading screen.
        Assert.False(_player.IsOpen(PrefabRes.UPDATE_PANEL));
        _player.Click("Toggle").Click("Start").WaitUntilLoaded().Wait(1);

        Assert.Equal(UpdatePriority.ForcedUpdate, _player.Get<UpdatePanel>().Data.Priority);
        // Only cooldown was sent; the other fields are stored as 0.
        Assert.Equal(
            """{"cooldown":12.5,"freeDealsAfterLaunch":0,"bringToFrontThreshold":0,"freeDealsForNewUser":0}""",
            _player.Store.GetString("AdsConfig")
        );
        Assert.Equal("""{"showGDPR":1}""", _player.Store.GetString("CommonConfig"));
    }

    /// <summary>
    /// Members are spliced in as raw JSON, without outer braces. The timestamp must exceed that of
    /// the shipped files, or a restart would delete what was downloaded.
    /// </summary>
    private void Offer(string members) =>
        _server.Answers["/appcfg"] = Success($$"""{"timestamp":4000000000,{{members}}}""");

    /// <summary>
    /// Gives null when there is no such file, which the tests use to check that nothing was saved.
    /// </summary>
    private string? Saved(string file) => FileUtils.SafeReadAllText(_outside[$"data/{file}"]);

    /// <summary>
    /// In order of arrival and with repeats. The game's other requests do not end in .json and so
    /// drop out.
    /// </summary>
    private List<string> Downloads() => [.. _server.Paths.Where(path => path.EndsWith(".json"))];

    /// <summary>Plays on until every request, and every download that it led to, has been answered and handled.</summary>
    private static void AwaitAnswers(Player player) =>
        player.Await(() => Net.WebProxy.Instance.InFlight == 0 && WorkQueue.Instance.IsEmpty);
}
