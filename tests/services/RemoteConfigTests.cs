/*
 * Starts the game against a local server and checks which configuration files it downloads, saves
 * and applies, and that bad answers leave the old state alone. Offer sets the version list that
 * "/appcfg" returns, server.Answers holds the body for each address, and AwaitAnswers plays on
 * until requests and their follow-up work are done. Tests then compare saved files, the versions
 * in ConfigModel and the addresses asked for. Answers must be in place before the player starts,
 * since the start sends the requests.
 */
using static Kelmar.Tests.Services.GameServer;

namespace Kelmar.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// The address carries the version, but the saved file below does not, so a newer download
    /// takes the place of the older one.
    /// </summary>
    const string LevelUrl = "/static/level/tessary/klondike/fixedLevels_1.0.10.json";
    const string LevelFile = "config/klondikeLevels/fixedLevels.json";
    const string ThemeUrl = "/static/theme/themeBg/1.2.0.json";
    const string ThemeFile = "config/common/theme/themeBg.json";
    /// <summary>
    /// The files start at version 1.0.0, so 1.0.10 and 1.2.0 are newer and get fetched, while the
    /// equal 1.0.0 and the older 0.9.0 are not.
    /// </summary>
    const string Listed = """
        "klondikeLevels": {"fixedLevels": "1.0.10", "guideLevels": "1.0.0", "dailyLevels": "0.9.0"},
        "common": {"theme/themeBg": "1.2.0"}
        """;

    /// <summary>
    /// A full deal of 52 characters, which must come back unchanged as the current level once the
    /// file is applied.
    /// </summary>
    static readonly string Deal = CardUtillity.CHAR[..52];
    static readonly string Levels = $$"""{"version":"1.0.10","data":["{{Deal}}"]}""";

    readonly TempFolder outside = new();
    readonly GameServer server = new();
    readonly Player player;

    public RemoteConfigTests()
    {
        // The game's data lies one level below the temporary folder, so a file that escaped
        // upwards would still land where a test can find it.
        player = new Player(Directory.CreateDirectory(outside["data"]).FullName);
        player.Host.Settings["serverUrl"] = server.Url;
    }

    VersionConfig Versions => player.Model<ConfigModel>().Version;

    /// <summary>
    /// The player goes first because it uses both the server and the folder.
    /// </summary>
    public void Dispose()
    {
        player.Dispose();
        server.Dispose();
        outside.Dispose();
    }

    [Fact]
    public void NewerFilesAreSavedAppliedAndNotFetchedAgain()
    {
        Offer(Listed);
        server.Answers[LevelUrl] = Levels;
        server.Answers[ThemeUrl] = """{"version":"1.2.0","cfg":{"1":{"id":1},"41":{"id":41}}}""";

        AwaitAnswers(player.Start());
        player.Click("Toggle").Click("Start").WaitUntilLoaded();

        Assert.Equal(Levels, Saved(LevelFile));
        Assert.Equal(Deal, CardGames.Find(GAME_ID.klondike)!.CurLevel!.CurLevel);
        Assert.Equal([1, 41], player.Model<HallModel>().ThemeBgCfg.Keys);

        AwaitAnswers(player.Restart());
        // The list covers both starts, so two addresses in all mean that the second start fetched
        // nothing.
        Assert.Equal([LevelUrl, ThemeUrl], Downloads().Order());
    }

    [Fact]
    public void AFileUnknownHereIsSavedButFetchedAtEveryStart()
    {
        // The address is put together from the host, the level base, "klondike" for the group,
        // then name and version: "/cdn" + "/lv" + "/klondike" + "/extra_1.0.0.json".
        Offer($$""" "host": "{{server.Url}}/cdn", "levelBaseUrl": "/lv", "klondikeLevels": {"extra": "1.0.0"} """);
        server.Answers["/cdn/lv/klondike/extra_1.0.0.json"] = Levels;

        AwaitAnswers(player.Start());
        AwaitAnswers(player.Restart());

        Assert.Equal(Levels, Saved("config/klondikeLevels/extra.json"));
        Assert.Equal(2, Downloads().Count);
    }

    /// <summary>
    /// The bodies range from a sign-in page and cut-off JSON to valid JSON of the wrong shape, so
    /// parsing alone is not enough to accept a file.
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
        server.Answers[LevelUrl] = server.Answers[ThemeUrl] = body;

        // The forced level file is the old file that has to survive. No theme file was saved
        // before, which is why null is expected for it.
        AwaitAnswers(player.ForceConfig("klondikeLevels/fixedLevels", Levels).Start());

        // Distinct lets a failed address be asked for more than once; what matters is that both
        // were tried.
        Assert.Equal(2, Downloads().Distinct().Count());
        Assert.Equal((Levels, null), (Saved(LevelFile), Saved(ThemeFile)));
        Assert.Equal(("1.0.0", "1.0.0"), (Versions.klondikeLevels!["fixedLevels"], Versions.common!["theme/themeBg"]));
    }

    [Fact]
    public void AFileThatCannotBeSavedKeepsItsOldVersion()
    {
        Offer(Listed);
        server.Answers[LevelUrl] = Levels;
        outside.Write("data/config/klondikeLevels", "a file where the folder should be");

        AwaitAnswers(player.Start());

        // Shows that the download did take place, so the version stayed back because of the failed
        // save.
        Assert.Contains(LevelUrl, Downloads());
        Assert.Equal("1.0.0", Versions.klondikeLevels!["fixedLevels"]);
    }

    /// <summary>
    /// The first case lists names with parent steps, a leading slash, a backslash or a drive, and a
    /// null group; the second a host that is not a web address.
    /// </summary>
    [Theory]
    [InlineData(
        """ "common": {"../../../x": "1.0.0", "/x": "1.0.0", "..\\x": "1.0.0", "c:x": "1.0.0", "garden": null} """
    )]
    [InlineData(""" "host": "file://", "common": {"x": "1.0.0"} """)]
    public void UnsafeNamesAndAddressesAreNotFetched(string members)
    {
        Offer(members);

        AwaitAnswers(player.Start());

        Assert.Empty(Downloads());
        // Searches the parent of the data folder too, where a name such as "../../../x" might have
        // put its file.
        Assert.Equal(
            ["configVersion.json"],
            Directory.GetFiles(outside.Path, "*.json", SearchOption.AllDirectories).Select(Path.GetFileName)
        );
    }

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
        server.Answers["/account/login"] = server.Answers["/appcfg"] = server.Answers["/clientconfig"] = answer;

        AwaitAnswers(player.ForceConfig("klondikeLevels/fixedLevels", Levels).Start());
        // A harmful answer might have been stored without trouble and break the next start, so the
        // game is launched again.
        player.Relaunch();

        Assert.Equal(Levels, Saved(LevelFile));
        // The default cooldown of 30 is still in force, and nothing was stored in its place.
        Assert.Equal(30, player.Model<ConfigModel>().AdsConfig.cooldown);
        Assert.False(player.Store.Has(StorageKeys.AdsConfig));
    }

    [Fact]
    public void ASilentServerDoesNotHoldUpTheStart()
    {
        server.Answers["/account/login"] = server.Answers["/appcfg"] = server.Answers["/clientconfig"] = Silence;
        // This player has no server address. Equal frame counts mean that the launch did not wait
        // a single frame for the silent server.
        using var offline = new Player().Launch();

        Assert.Equal(offline.World.Frame, player.Launch().World.Frame);
    }

    /// <summary>
    /// A timestamp of 1 is older than that of the shipped files, and the largest long is newer than
    /// any.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(long.MaxValue, true)]
    public void DownloadsOlderThanTheShippedFilesAreDeleted(long timestamp, bool kept)
    {
        player
            .ForceConfig("configVersion", $$"""{"timestamp":{{timestamp}}}""")
            .ForceConfig("klondikeLevels/fixedLevels", Levels)
            .Start();

        Assert.Equal(kept, Saved(LevelFile) is not null);
        // When the downloads are dropped, the saved version list goes too; otherwise its versions
        // would describe files that no longer exist.
        Assert.Equal(kept, Versions.timestamp == timestamp);
    }

    [Fact]
    public void TheClientConfigurationIsStoredAndItsPromptWaitsForTheLoading()
    {
        server.Answers["/clientconfig"] = Success(
            """{"adstrategy":{"cooldown":12.5},"update":1,"funs":{"showGDPR":1}}"""
        );
        var reports = player.Start().Record<WebPostReportEvent>();

        AwaitAnswers(player);
        // The answer that asks for an update has been handled by now, yet the prompt is held back
        // until loading is over.
        Assert.DoesNotContain(reports, report => report.value == PrefabRes.UPDATE_PANEL);
        player.Click("Toggle").Click("Start").WaitUntilLoaded().Wait(1);

        Assert.Single(reports, report => report.value == PrefabRes.UPDATE_PANEL);
        // Fields absent from the answer are stored as 0 and do not keep their earlier defaults.
        Assert.Equal(
            """{"cooldown":12.5,"freeDealsAfterLaunch":0,"bringToFrontThreshold":0,"freeDealsForNewUser":0}""",
            player.Store.GetString("AdsConfig")
        );
        Assert.Equal("""{"showGDPR":1}""", player.Store.GetString("CommonConfig"));
    }

    /// <summary>
    /// The members are pasted into an object, so they are passed without outer braces, as in
    /// "common": {...}.
    /// </summary>
    void Offer(string members) => server.Answers["/appcfg"] = Success($$"""{"timestamp":4000000000,{{members}}}""");

    /// <summary>
    /// Gives null when the file does not exist, which tests use to check that nothing was saved.
    /// </summary>
    string? Saved(string file) => FileUtils.SafeReadAllText(outside[$"data/{file}"]);

    /// <summary>
    /// Filters by ending, which leaves out calls such as "/appcfg", and keeps repeats and the order
    /// of the requests.
    /// </summary>
    List<string> Downloads() => [.. server.Paths.Where(path => path.EndsWith(".json"))];

    /// <summary>Plays on until every request, and every download that it led to, has been answered and handled.</summary>
    static void AwaitAnswers(Player player) =>
        player.Await(() => Net.WebProxy.Instance.InFlight == 0 && WorkQueue.Instance.IsEmpty);
}
