/*
 * Checks prompts that lie over the game: toasts, waiting screens, messages, the download question,
 * the forced update and the quit question. Most tests call Connect and then open a panel with its
 * data, and callbacks write to local variables that show how often they ran. The last two tests
 * relaunch instead, to see what was stored of the deal.
 */
namespace Kelmar.Tests.InGame;

public sealed class PromptTests : InGameTest
{
    /// <summary>
    /// Asked for 0 seconds, a toast stays for its own 2; asked for 1, it stays 1. The tolerance of
    /// 0.1 covers the frames of a thirtieth of a second.
    /// </summary>
    [Theory]
    [InlineData("", 5, 0)]
    [InlineData("no_ads", 0, 2)]
    [InlineData("no_ads", 1, 1)]
    public void AToastGoesByItself(string key, float asked, float lasts) =>
        Assert.Equal(lasts, SecondsOpen(PrefabRes.COMMON_TIP, new HintData { TextID = key, DispleyTime = asked }), 0.1);

    [Fact]
    public void ADelayedWaitShowsAfterTwoSecondsAndEndsOnTime()
    {
        Connect()
            .OpenPanel(
                PrefabRes.COMMON_LOADING,
                new WaitingData { LoadType = ENUM_LOADING_TYPE.loading_delay, CloseTime = 3 }
            );

        // The panel is already open at this point; only its spinner is held back.
        Assert.Null(Game.Wait(1).Find<Box>("Spinner"));
        Assert.NotNull(Game.Wait(1).Find<Box>("Spinner"));
        Assert.False(Game.Wait(0.5f).IsOpen(PrefabRes.COMMON_LOADING));
        // Without a CloseTime the waiting screen does not end by itself, here not within 10
        // seconds.
        Assert.True(
            Game.OpenPanel(PrefabRes.COMMON_LOADING, new WaitingData()).Wait(10).IsOpen(PrefabRes.COMMON_LOADING)
        );
    }

    [Theory]
    [InlineData("common_hint_panel_ok", "button")]
    [InlineData("Close", "close")]
    public void AMessageCallsBackOnceForTheWayItIsLeft(string button, string expected)
    {
        var heard = "";
        Connect();
        var message = new CommonHintPanelData
        {
            des = "Hello",
            buttonCallback = () => heard += "button",
            closeCallback = () => heard += "close",
        };
        Game.OpenPanel(PrefabRes.GAME_COMMON_HINT_PANEL, message);

        DoubleClick(button);

        Assert.Equal(expected, heard);
    }

    /// <summary>
    /// Asking stops only when the box is ticked and the download confirmed; a tick followed by
    /// Close is not stored.
    /// </summary>
    [Theory]
    [InlineData(false, "download_ok", 1, true)]
    [InlineData(true, "download_ok", 1, false)]
    [InlineData(true, "Close", 0, true)]
    public void OnlyAConfirmedDownloadStartsAndCanStopTheAsking(bool tick, string button, int started, bool asksAgain)
    {
        var downloads = 0;
        Connect()
            .OpenPanel(PrefabRes.GAME_DOWNLOAD_TIP, new DownloadTipData { ResSize = 2.5f, Action = () => downloads++ });

        if (tick)
            Game.Click(Game.Get<CheckBox>());
        Game.Click(button);

        Assert.Equal((started, asksAgain), (downloads, Game.Model<HallStorageModel>().LoadDownloadTipToggle()));
    }

    [Fact]
    public void AForcedUpdateLeadsOnlyToTheStore()
    {
        // Set before connecting, so that the address is there when the panel's button needs it.
        Game.Host.Settings["storeUrl"] = "https://store.example/tessary";
        Connect().OpenPanel(PrefabRes.UPDATE_PANEL, new UpdateInfo { Priority = UpdatePriority.ForcedUpdate });

        // Single also proves that there is no second button, and so no way to close the panel.
        Game.Click(Assert.Single(Game.All<Button>())).Wait(1);

        Assert.Equal(["https://store.example/tessary"], Game.Host.OpenedUrls);
        Assert.True(Game.IsOpen(PrefabRes.UPDATE_PANEL));
    }

    [Fact]
    public void ADealResumedUnderAForcedUpdateGainsNoTimeThere()
    {
        // The clock counts whole seconds: 3.2 seconds of play are resumed as 3.
        var played = Play().Wait(3.2f).Relaunch().Model<CommonGameModel>().TimeCount.Value;

        UIHub.OpenPanel(
            PrefabRes.UPDATE_PANEL,
            UILevel.AlwayTop,
            uiData: new UpdateInfo { Priority = UpdatePriority.ForcedUpdate }
        );
        // Ten seconds under the panel must add nothing. The last wait stays below a second, so the
        // resumed clock cannot tick either.
        Game.Wait(10).Relaunch().Wait(0.5f);

        Assert.Equal((3, played), (played, Clock));
    }

    [Fact]
    public void LeavingClosesTheProgramWithTheDealSaved()
    {
        Play().Key(Key.Escape).WaitForPanel(PrefabRes.QUIT_TIP).Click("Stay").Wait(1);
        Assert.False(Game.Host.WantsToQuit);

        Game.Key(Key.Escape).WaitForPanel(PrefabRes.QUIT_TIP).Click("Leave").Wait(0.3f);

        Assert.True(Game.Host.WantsToQuit);
        // The one move is the draw made by Play, read back after a relaunch.
        Assert.Equal(1, Game.Relaunch().Settle().Tally.Moves);
    }

    private Player Connect() => Game.Connect("font.ab", "language.ab", "common.ab");

    /// <summary>
    /// Starts counting after Connect, whose own time must not be included, and ends with the first
    /// frame in which the panel is gone.
    /// </summary>
    private double SecondsOpen(string path, IUIData data)
    {
        var start = Connect().World.Time;
        UIHub.OpenPanel(path, UILevel.AlwayTop, PanelOpenAction.Normal, data);
        return Game.WaitUntil(() => !Game.IsOpen(path)).World.Time - start;
    }
}
