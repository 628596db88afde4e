/*
 * Drives the settings dialog through a simulated player and checks what its rows do to storage,
 * reports, the clock and the dialogs that follow. Most tests deal or resume a game, open the
 * settings, click a row named after its SetItemType and then read the state back. Two recurring
 * questions are whether the game clock stands while settings are open and whether a dialog opened
 * from them leads back. AssertSettingsAreForgotten ends the flows that leave the settings for
 * good. The last two tests start in the hall, where no game is dealt.
 */
using Kelmar.Tests.Klondike;

namespace Kelmar.Tests.InGame;

public sealed class SettingsTests : InGameTest
{
    [Fact]
    public void EachGameHasItsOwnRowsAndChooser()
    {
        // Klondike is the only game dealt; the other rows merely change NowGameId, which is enough
        // to decide what the dialog shows.
        Game.Deal(GAME_ID.klondike);
        (GAME_ID, int Switches, string Chooser)[] expected =
        [
            (GAME_ID.klondike, 8, ""),
            (GAME_ID.spider, 6, "Suits 1 2 4"),
            (GAME_ID.freecell, 5, ""),
            (GAME_ID.pyramid, 4, "Stock passes 1 3 5"),
            (GAME_ID.tripeaks, 4, ""),
        ];

        // ToArray runs RowsOf once per row in order, and each expected row supplies its own game,
        // so a mismatch shows all five results together.
        Assert.Equal(expected, expected.Select(row => RowsOf(row.Item1)).ToArray());

        (GAME_ID, int, string) RowsOf(GAME_ID game)
        {
            // The dialog of the previous row has to be closed first, because the switches are
            // counted across all that the player has open.
            Game.CloseDialogs().Model<HallModel>().NowGameId = game;
            var chooser = OpenSettings()
                .Find<VariantChooser>()
                ?.Descendants()
                .OfType<Label>()
                .Select(label => label.Text);
            // Klondike and FreeCell have no VariantChooser, so the null chain falls back to an
            // empty list and joins to an empty text.
            return (game, Game.All<Switch>().Count, string.Join(' ', chooser ?? []));
        }
    }

    [Fact]
    public void EverySwitchIsStoredReportedAndStillShownAfterARestart()
    {
        SetItemType[] rows =
        [
            SetItemType.sound,
            SetItemType.moves,
            SetItemType.rightHand,
            SetItemType.autohint,
            SetItemType.quickPlay,
            SetItemType.toolbar,
            SetItemType.largerNum,
        ];
        // Both recordings have to begin before the clicks, since they hold only events sent from
        // then on.
        var hands = Play().Record<SetLeftHandEvent>();
        var reports = OpenSettings().Record<WebPostReportEvent>();

        // One click flips each row. Only quickPlay and largerNum start off, so they alone end up
        // on and report SettingOn; rightHand goes off, which sends a single event with LeftHand
        // true.
        foreach (var row in rows)
            ClickRow(row);

        Assert.True(Assert.Single(hands).LeftHand);
        Assert.Equal(
            ["quickPlay", "largerNum"],
            reports.Where(report => report.eventType == "SettingOn").Select(report => report.value)
        );
        // The relaunch makes the second reading come from storage rather than from switches still
        // in memory.
        Game.Relaunch().Settle().Wait(1);
        OpenSettings();
        Assert.Equal([SetItemType.quickPlay, SetItemType.largerNum], rows.Where(IsOn));
    }

    [Fact]
    public void StatisticsRulesAndLaterLeadBackWhileTheClockStands()
    {
        Play();
        OpenSettings();
        // The clock is read with the settings already open, and the waits below add up to at least
        // 2.5 seconds, so an equal reading later proves that it stood through all three dialogs.
        var stoppedAt = Clock;
        ClickRow(SetItemType.sound);

        Game.Click("setting_statistics").Wait(1).Click("Close").Wait(0.5f);
        ClickRow(SetItemType.howToPlay).Click("help_ok").Wait(0.5f);
        ClickRow(SetItemType.rateUs).Click("rate_later").Wait(0.5f);

        // Finding the sound row at all shows that the settings came back, and its switch must
        // still carry the click made before the detours.
        Assert.Equal((stoppedAt, false), (Clock, IsOn(SetItemType.sound)));
        Game.Click("Close");
        Assert.True(ClockRuns);
    }

    // Where there is no store page, or no browser to show it, the player is told so, and where it is.
    [Theory]
    [InlineData("", true, 0, "The page could not be opened.")]
    [InlineData("https://store.example/tessary", true, 1, "")]
    [InlineData(
        "https://store.example/tessary",
        false,
        0,
        "The page could not be opened. You will find it at:\nhttps://store.example/tessary"
    )]
    public void RatingFromTheSettingsLetsTheClockRunAndForgetsThem(
        string storeUrl,
        bool opens,
        int opened,
        string notice
    )
    {
        (Game.Host.Settings["storeUrl"], Game.Host.OpensUrls) = (storeUrl, opens);
        // The host has to know the store address and whether a page opens before the rating is
        // confirmed.
        Play();
        OpenSettings();

        ClickRow(SetItemType.rateUs).Click("rate_ok").Wait(0.3f);
        Assert.Equal(notice, ToastText);

        Assert.True(ClockRuns);
        // IsRating becomes true in all three cases, even when no page was opened.
        Assert.Equal((true, opened), (Game.Model<HallModel>().IsRating.Value, Game.Host.OpenedUrls.Count));
        AssertSettingsAreForgotten();
    }

    [Fact]
    public void DealingWithAChangedSettingCountsOneLossAndWithdrawsAutoCollect()
    {
        // One king is missing from the foundations and lies on the table, so auto-collect is on
        // offer before the new deal.
        Game.WithoutQuickPlay()
            .Resume(Position.Of("Foundation1: Qc; Foundation2: Kh; Foundation3: Ks; Foundation4: Kd; Table1: Kc"))
            .Wait(1);
        Assert.NotNull(Game.Find<Button>("menu_autocollect"));
        OpenSettings();
        ClickRow(SetItemType.draw3);

        // A double click on the confirmation must still deal, and count the abandoned game, only
        // once.
        DoubleClick("choose_suit_ok").Wait(0.5f).Settle();

        // The loss belongs to the variant that was being played, not to the Draw 3 variant just
        // chosen, whose record stays at zero.
        Assert.Equal((1, 0), (Record().GamesPlayed, Record(variant: StatisticsType.klondikeCard3).GamesPlayed));
        Assert.Equal(StatisticsType.klondikeCard3, CardGames.Current!.StatisticsVariant);
        Assert.Null(Game.Find<Button>("menu_autocollect"));
        Assert.NotNull(Game.FindPointOn(Game.Get<Button>("menu_undo")));
        AssertSettingsAreForgotten();
    }

    [Theory]
    [InlineData(GAME_ID.spider, "1", "4", StorageKeys.SpiderSuitType, 2)]
    [InlineData(GAME_ID.pyramid, "5", "3", StorageKeys.PyramidStockRun, 3)]
    public void AChooserStoresANewChoiceAndAsksAboutANewDeal(
        GAME_ID game,
        string chosen,
        string other,
        string key,
        int stored
    )
    {
        // Only NowGameId changes, so the chooser belongs to the tested game while a Klondike deal
        // stays on the table.
        Game.Deal(GAME_ID.klondike).Model<HallModel>().NowGameId = game;

        OpenSettings().Click(chosen);
        Assert.True(Game.IsOpen(PrefabRes.GAME_SETTING));
        // The second click on the same value follows a declined deal: the choice is kept and the
        // settings stay open. Spider's "4" is stored as 2, its place in 1 2 4 counted from zero,
        // while Pyramid's "3" is stored as 3.
        Game.Click(other).WaitForPanel(PrefabRes.CHOOSE_SUIT_TIP).Click("choose_suit_exit").Wait(0.5f).Click(other);

        Assert.Equal((stored, true), (Game.Store.GetInt(key, -1), Game.IsOpen(PrefabRes.GAME_SETTING)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHallOffersVipOnlyToThoseWhoAreNot(bool isVip)
    {
        Game.Preset(StorageKeys.UserVIP, isVip)
            .LaunchInHall()
            .SendCommand(new OpenHallSettingPanelCommand())
            .Wait(0.5f);

        Assert.Equal((!isVip, 5), (Game.Find<SetItem>("vip") is not null, Game.All<Switch>().Count));
        // Statistics opened from the hall's settings use the hall's own panel, and closing it must
        // lead back to the settings.
        Game.Click("setting_statistics").WaitForPanel(PrefabRes.HALL_STATISTIC_PANEL).Click("Close");
        Assert.True(Game.IsOpen(PrefabRes.GAME_SETTING));
    }

    /// <summary>
    /// With ads on, a click turns them off only if they were bought away; otherwise they stay on.
    /// With ads off, a click turns them on without a purchase.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void AdsGoOffOnlyForAPlayerWhoHadThemRemoved(bool before, bool isBuyAds, bool after)
    {
        Game.Preset(StorageKeys.SetViewAds, before).Preset(StorageKeys.IsBuyAds, isBuyAds).LaunchInHall();
        // The row is built by hand and is the only one in the panel. Its Toggle has to match the
        // stored preset, or the switch would start out of step with storage.
        var row = new SetItemData(
            SetItemType.ads,
            SetItemState.Toggle,
            "set_sound",
            Icons.Video,
            () => new SetAdsCommand()
        )
        {
            Toggle = before,
        };

        Game.OpenPanel(PrefabRes.GAME_SETTING, new SetPanelData { ItemList1 = [row] }).Click("ads");

        Assert.Equal((after, after), (Game.Model<HallStorageModel>().LoadADSSet(), IsOn(SetItemType.ads)));
    }

    private bool IsOn(SetItemType row) => Game.Get<SetItem>($"{row}").Find<Switch>()!.IsOn;

    /// <summary>
    /// Opens the rating dialog on its own and declines it. Declining leads back to the settings
    /// only if they are still remembered as the place to return to.
    /// </summary>
    private void AssertSettingsAreForgotten()
    {
        Game.SendCommand(new OpenRateUsPanelCommand()).Wait(0.5f).Click("rate_later");
        Assert.False(Game.IsOpen(PrefabRes.GAME_SETTING));
    }
}
