/*
 * Follows the program from its privacy gate through the first deal, later launches, the hall and
 * the return from an absence. Each test drives a Player with clicks, keys, events and waits, then
 * looks at the open panels, the stored keys or the place of the cards. Position condenses the
 * table into one string, so that two moments can be compared, and Draw and BeAway supply the moves
 * and absences between them. The host's settings and clock stand in for the world outside the
 * game.
 */
namespace Kelmar.Tests.App;

public sealed class StartupTests : IDisposable
{
    private const float DealTime = 5;

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheFirstLaunchWaitsAtTheGateAndThenDealsWithoutTheHall()
    {
        // Neither the back key nor Start may pass the gate while the toggle is off, and the checks
        // below show that nothing was loaded, opened or stored meanwhile.
        _player.Start().Wait(2).Key(Key.Escape).Click("Start").Wait(1);
        Assert.NotNull(_player.Find<Widget>("PrivacyTip"));
        Assert.False(
            ResLoad.IsLoadAssetBundle("config.ab")
                || UIHub.Root.Panel.Children.Count > 0
                || _player.Store.Has("PrivacyCheck")
        );

        // Recording begins before consent is given, so a hall menu that opened only briefly during
        // loading would be caught too.
        var opened = _player.Record<AfterOpenUIEvent>();
        Assert.Null(_player.Click("Toggle").Find<Widget>("PrivacyTip"));
        _player.Click("Start").WaitUntilLoaded().Wait(DealTime);
        Assert.Equal(52, _player.Table.Cards.Count());
        Assert.DoesNotContain(opened, open => open.PanelSearchKeys.GameObjName == PrefabRes.GAME_SELECT_MENU);

        var store = _player.Close().Store;
        string[] keys =
        [
            "PrivacyCheck",
            "LaunchGameNum",
            "PlanCount",
            "DevicePlan",
            "AllTotalDeals",
            "TotalDeals_klondike",
        ];
        // Keys and numbers pair up by position: one launch and one deal are counted, while
        // PlanCount and DevicePlan both hold 2.
        Assert.Equal([1, 1, 2, 2, 1, 1], keys.Select(key => store.GetInt(key)));
        Assert.Equal("1.2.8", store.GetString("FirstLaunchVersion"));
        Assert.NotEmpty(store.GetString("DeviceId"));
        Assert.False(store.Has("ScreenSafeY"));
    }

    [Fact]
    public void QuittingAtTheGateMakesTheNextStartALaterOne()
    {
        // The restart comes before the toggle is clicked, so consent is given in the second start.
        // That one leads to the hall and deals nothing, unlike a first launch that goes straight
        // through.
        _player.Start().Restart().Click("Toggle").Click("Start").WaitUntilLoaded().Wait(1);

        Assert.True(_player.IsOpen(PrefabRes.GAME_SELECT_MENU));
        Assert.Null(_player.Find<CommonGameLayer>());
        Assert.Equal(0, _player.Store.GetInt("AllTotalDeals"));
    }

    [Fact]
    public void ThePrivacyLinkOpensTheShippedPageUnlessAnotherIsSet()
    {
        // The first click happens with no address set and the second after one is set, without a
        // restart, so the setting must be read at each click.
        _player.Start().Click("PrivacyLink").Host.Settings["privacyUrl"] = "https://example.org/privacy";
        _player.Click("PrivacyLink");

        Assert.Contains("Privacy in Tessary", File.ReadAllText(new Uri(_player.Host.OpenedUrls[0]).LocalPath));
        Assert.Equal("https://example.org/privacy", _player.Host.OpenedUrls[1]);
    }

    [Fact]
    public void WithoutABrowserThePrivacyLinkSaysWhereItsPageIs()
    {
        _player.Host.OpensUrls = false;
        _player.Start().Click("PrivacyLink").Wait(0.3f);

        // The notice names the full path, so the expected path is made absolute before they are
        // compared.
        var copy = Path.GetFullPath(Path.Join(_player.Host.DataFolder, "privacy.html"));
        var notice = _player.Get<CommonTip>().Descendants().OfType<Label>().Single().Text;
        Assert.Equal($"The page could not be opened. You will find it at:\n{copy}", notice);
        Assert.Contains("Privacy in Tessary", File.ReadAllText(copy));
        Assert.Null(_player.Wait(WebPage.NoticeTime).Find<CommonTip>());
    }

    [Fact]
    public void AKilledGameResumesWhereItWas()
    {
        _player.Deal(GAME_ID.klondike);
        var dealt = Position(_player);
        // Each draw gets two seconds to come to rest, since Position would otherwise catch cards
        // in flight, which no resumed table could match.
        for (var move = 0; move < 3; move++)
            Draw().Wait(2);
        var played = Position(_player);
        Assert.NotEqual(dealt, played);

        // A copy of the files of a game that is still running is what a killed process leaves behind.
        using var next = new Player();
        // The pattern's trailing star also takes files whose names only begin with the database's,
        // so whatever the store keeps beside it comes along. The copy must be finished before the
        // next player starts and reads it.
        foreach (var file in Directory.GetFiles(_player.Host.DataFolder, "prefs.db*"))
            File.Copy(file, Path.Join(next.Host.DataFolder, Path.GetFileName(file)));
        next.Start().WaitUntilLoaded().Wait(2);

        Assert.Equal(played, Position(next));
        Assert.False(next.IsOpen(PrefabRes.GAME_SELECT_MENU));
        // Two launches but still one deal show that the game was resumed and not dealt afresh.
        Assert.Equal((2, 1), (next.Store.GetInt("LaunchGameNum"), next.Store.GetInt("AllTotalDeals")));
    }

    [Fact]
    public void EscapeOpensOneQuitPromptThatHoldsTheCardsUntilItHasGone()
    {
        var dealt = Position(_player.Deal(GAME_ID.klondike));
        // With zero seconds to wait, the prompt must be there at once. The second Escape must not
        // open another, which the single opening sound proves.
        _player.Key(Key.Escape).WaitForPanel(PrefabRes.QUIT_TIP, seconds: 0).Key(Key.Escape);
        Assert.Single(_player.Sounds, AudioRes.PANEL_OPEN);

        // This draw falls while the prompt is open and the next one right after it was told to
        // close; neither may move a card. The second that follows lets the prompt go, so the last
        // draw counts.
        Draw();
        UIHub.ClosePanel(PrefabRes.QUIT_TIP);
        Assert.Equal(dealt, Position(Draw().Wait(1)));
        Assert.NotEqual(dealt, Position(Draw().Wait(1)));
    }

    [Fact]
    public void EscapeInTheHallOpensOneQuitPromptAndStayingGivesTheHallBack()
    {
        _player.LaunchInHall().Wait(1).Key(Key.Escape).Wait(0.5f).Key(Key.Escape).Wait(0.5f);
        Assert.Equal(PrefabRes.QUIT_TIP, Assert.Single(UIHub.Root.Panel.Children).Name);
        Assert.Single(_player.Sounds, AudioRes.PANEL_OPEN);
        // A click on a button that cannot be reached throws, which shows that the hall's play
        // button is out of reach under the prompt.
        Assert.Throws<PlayException>(() => _player.Click("hall_play"));

        _player.Click("Stay").Wait(0.5f).Click("hall_play").Wait(1);
        Assert.NotNull(_player.Find<CommonGameLayer>());
    }

    // Each as the game puts it up: the server's update, a break, the garden's loading screen and a request's wait, also
    // before a long one shows itself, cover the screen, and the deal's clock stands under them; a toast covers nothing.
    // The back key closes only what has a close button, as that button does.
    [Theory]
    [InlineData("update", true, true)]
    [InlineData("forced update", true, false)]
    [InlineData("break", true, true)]
    [InlineData("loading", true, false)]
    [InlineData("wait", true, false)]
    [InlineData("long wait", true, false)]
    [InlineData("toast", false, false)]
    public void WhatCoversTheScreenIsTheOnlyThingThatAnswersAndTakesNoTimeFromTheDeal(
        string cover,
        bool shuts,
        bool closes
    )
    {
        _player.Deal(GAME_ID.klondike);
        // One draw gives the undo below something to take back; without it the undo would change
        // nothing, covered or not.
        Draw().Wait(1);
        // The switch only picks the action. It runs after the draw, so that the cover comes over a
        // game in progress.
        Action open = cover switch
        {
            "update" or "forced update" => () =>
                UIHub.OpenPanel(
                    PrefabRes.UPDATE_PANEL,
                    UILevel.AlwayTop,
                    uiData: new UpdateInfo
                    {
                        Priority = cover == "update" ? UpdatePriority.PromptUpdate : UpdatePriority.ForcedUpdate,
                    }
                ),
            "break" => () =>
                _player.SendCommand(
                    new ShowRewardAdCommand(ReportEvent.RewardAdsSpin, () => { }, Sdk.Ad.ENUM_AD_LOCATION.RewardAdsSpin)
                ),
            "loading" => () => ResLoad.Instantiate<Loading>(PrefabRes.LOADING, UIHub.Root.AlwayTop),
            "wait" or "long wait" => () =>
                UIHub.OpenQuietly(
                    PrefabRes.COMMON_LOADING,
                    UILevel.Net,
                    PanelOpenAction.Fade,
                    new WaitingData
                    {
                        LoadType = cover == "wait" ? ENUM_LOADING_TYPE.loading_normal : ENUM_LOADING_TYPE.loading_delay,
                    }
                ),
            _ => () => Toast.Show("no_ads"),
        };
        open();
        var covered = Position(_player.Wait(0.3f));
        var time = StoredTime;

        // All within the two seconds in which a long wait shows nothing.
        var undone = Position(_player.Key(Key.Z).Wait(0.6f));
        var drawn = Position(Draw().Wait(0.6f));
        // The time is compared before Escape is pressed, because closing the cover may let the
        // clock run again.
        var timeStood = StoredTime == time;
        _player.Key(Key.Escape).Wait(0.5f);

        // For "update" this expects true, true, true, false, false: undo and draw did nothing, the
        // clock stood, Escape closed the cover and brought no quit prompt. "forced update" differs
        // in the last value, as it stays. For "toast" the cards and clock move on and Escape opens
        // the quit prompt.
        Assert.Equal(
            (shuts, shuts, shuts, !shuts, shuts && !closes),
            (
                undone == covered,
                drawn == undone,
                timeStood,
                _player.IsOpen(PrefabRes.QUIT_TIP),
                UIHub.Root.IsShutInFrontOf(UILevel.Panel)
            )
        );
    }

    [Fact]
    public void LeavingAGameAtOnceEndsInTheHallWithoutItsMenus()
    {
        _player.Preset(StorageKeys.GuideStep, 102).LaunchInHall();
        // With the sign-in gift taken, no popup takes the hall's place.
        _player.Model<HallModel>().LastSignInTime.Value = TimeUtility.GetCurTimeNum();
        UIHub.ClosePanel(PrefabRes.GAME_SELECT_MENU);
        // The return follows the start by only a tenth of a second, to catch menus or a table that
        // would still appear after the hall is back.
        _player.SendEvent(new CommonStartEvent()).Wait(0.1f).SendEvent(new ReturnToHall()).Wait(1);

        Assert.True(_player.IsOpen(PrefabRes.GAME_SELECT_MENU));
        Assert.False(_player.IsOpen(PrefabRes.TOP_MENU) || _player.IsOpen(PrefabRes.GAME_MENU));
        Assert.Null(_player.Find<CommonGameLayer>());
        Assert.Equal(2, _player.Store.GetInt("GuideStep"));
    }

    [Fact]
    public void OnlyALongAbsenceOfThePlayersOwnBringsAnInterstitial()
    {
        _player.Host.Settings["ads"] = "all";
        _player.Preset(StorageKeys.AllTotalDeals, 9).Deal(GAME_ID.klondike);
        // Recording starts after the deal, so reports from the launch do not mix with those of the
        // absences.
        var (breaks, reports) = (_player.Record<Sdk.Ad.AdShowEvent>(), _player.Record<WebPostReportEvent>());

        // Nine seconds are too short and ten are enough. The sixty seconds bring no break because
        // a reward ad was announced as their cause, and that excuse covers one absence only. The
        // reports read 0, 1, 1, so the excused absence is still reported like the ten seconds.
        BeAway(9);
        _player.SendEvent(new LeaveAppEvent(LEAVE_APP_TYPE.rewardAd));
        BeAway(60);
        Assert.Empty(breaks);
        BeAway(10);
        Assert.Single(breaks);
        Assert.Equal(
            ["0", "1", "1"],
            reports.Where(report => report.eventType == "AppOpen").Select(report => report.value)
        );
    }

    /// <summary>
    /// Joins the tally with each card and its place, rounded to whole units so that tiny
    /// differences do not count. Sorting makes the result independent of the order in which the
    /// table lists its cards.
    /// </summary>
    private static string Position(Player player)
    {
        var cards = player.Table.Cards.Select(card => $"{card} {card.ScreenPosition.X:0} {card.ScreenPosition.Y:0}");
        return $"{player.Tally} {string.Join(", ", cards.Order())}";
    }

    /// <summary>
    /// Read from the store, so it shows the time that was saved and not a running count in memory.
    /// </summary>
    private float StoredTime => _player.Store.GetFloat(StorageKeys.GameTime);

    /// <summary>
    /// Aims at the stock's placeholder, which can be found whichever cards lie on it.
    /// </summary>
    private Player Draw() => _player.Click(Design.ToTopLeft(_player.Get<Node>("placeholder_Stock").ScreenPosition));

    private void BeAway(int seconds)
    {
        // The clock moves between pausing and resuming, so the game sees the whole span as time
        // away. The wait afterwards gives its response time to appear.
        _player.World.SetPaused(true);
        _player.Host.Now += TimeSpan.FromSeconds(seconds);
        _player.World.SetPaused(false);
        _player.Wait(0.5f);
    }
}
