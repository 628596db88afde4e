/*
 * Plays what happens in the hall after a win: coins, experience and stars arrive, and then the
 * level and box popups follow one by one. The first test goes through two real wins, and the
 * others bring a win home directly to vary what the player had before. Stored values often run
 * ahead of the shown ones while rewards fly, so many checks compare both at a set moment. The
 * waits therefore belong to the tests, and a changed animation time can break them.
 */
using Kelmar.Peripheral.Garden;
using Kelmar.Tests.Klondike;

namespace Kelmar.Tests.Hall;

public sealed class AfterWinTests : HallTest
{
    [Fact]
    public void TheFirstTwoWinsBringALevelAndThenTheFirstStarBox()
    {
        Player.ForceLevels(KlondikePlay.FixedLevels, KlondikePlay.OneClickWin, KlondikePlay.OneClickWin);
        Player.Deal(GAME_ID.klondike);
        WinAndClaim();

        // At this moment the star has been counted, but the coins and the level still show their
        // old values, and the hall takes no clicks.
        Player.Wait(3.4f);
        Assert.Equal(("200", "1/2", "Lv.1"), (Coins, Stars, LevelBar.Text));
        Assert.True(IsBlocked);
        Assert.False(Shows("NewDealBubble"));
        // The counter is caught while it runs from 200 to 225, so it must show a number strictly
        // between them.
        Assert.InRange(int.Parse(Player.Wait(0.4f).Get<HallTopBar>().Coins.Number.Text), 201, 224);

        Player.WaitForPanel(PrefabRes.LEVEL_UP_PANEL, seconds: 1);
        Assert.Equal(("225", "Lv.2"), (Coins, LevelBar.Text));
        Assert.Equal("2", Player.Get<LevelUpLayer>().Find<Label>("LevelText")!.Text);
        // The win's experience was just enough for level 1, which leaves 0 over.
        Assert.Equal([225, 0, 1], [Stored(PropId.coin), Stored(PropId.exp), Stored(PropId.star)]);
        Assert.Equal(2, Player.Store.GetInt("UserLevel"));

        Player.Click("common_ok").Wait(3);
        Assert.False(UIHub.Root.IsCovered);
        Assert.Contains(AudioRes.PLAY_TWINKLE, Player.Sounds);
        Assert.Equal(Vector2.One, Player.Get<Image>("NewDealBubble").Scale);

        Player.Click("hall_play").Settle();
        WinAndClaim();
        Player.WaitForPanel(PrefabRes.OPEN_BOX_PANEL).WaitUntil(() => Player.All<BoxAward>().Count == 3);
        Assert.False(Shows("open_box_claim"));
        Player.Wait(1.2f);
        Assert.Equal(["Star Box", "x10", "Claim", "30", "Background", "Card back"], Player.Texts());
        string[] won = [ThemeRes.SmallBg(5), ThemeRes.CardBack(5)];
        Assert.Equal(won, ThemePictures(), StringComparer.OrdinalIgnoreCase);

        Player.DoubleClick(Player.Get<Node>("open_box_claim")).Wait(1.4f);
        Assert.Equal(won, ThemePictures(), StringComparer.OrdinalIgnoreCase);
        // 225 and 25 for the second win. The 30 from the box are still on their way, and arrive
        // once, as 280, in spite of the double click.
        Assert.Equal("250", Coins);
        Player.Wait(2.2f);
        Assert.Equal(("280", "0/2"), (Coins, Stars));
        Assert.Equal([280, 0, 2], [Stored(PropId.coin), Stored(PropId.star), Player.Store.GetInt("BoxTimes")]);
        Assert.Equal([1, 2, 3, 4, 41, 5], StoredList("UnlockBg"));
        Assert.Equal([1, 2, 3, 4, 5], StoredList("UnlockCardBack"));

        Player.Click("hall_theme").WaitForPanel(PrefabRes.GAME_THEMES);
        Assert.True(Shows("NewIcon"));
        Player.Click("Close").Wait(0.5f);
        // One visit to the themes is enough to take the mark away.
        Assert.False(Shows("NewIcon"));
    }

    /// <summary>
    /// The win itself brings 10, as the row from 10 to 20 shows. Level 1 costs 10 and level 9 costs
    /// 60. In the second row 120 is left over, enough for the 30 that level 2 costs, yet the level
    /// still rises only once.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 2, 5)]
    [InlineData(1, 120, 2, 120)]
    [InlineData(2, 10, 2, 20)]
    [InlineData(9, 50, 10, 0)]
    public void AWinRaisesTheLevelByOneAtMost(int level, int exp, int levelAfter, int expAfter)
    {
        Player.Preset(StorageKeys.UserLevel, level).LaunchInHall();
        Player.SendCommand(new PropChangeCommand(PropId.exp, exp, PropSource.unKown)).BringWinHome().Wait(5.2f);

        Assert.Equal((levelAfter, expAfter), (Player.Store.GetInt("UserLevel"), Stored(PropId.exp)));
        Assert.Equal($"Lv.{levelAfter}", LevelBar.Text);
        // The bar is capped at full, as with 120 left over where 30 are needed.
        Assert.Equal(Math.Min(1, (float)expAfter / AppGameConfig.GetNowLevelExp(levelAfter)), LevelBar.Value, 0.001f);
        Assert.False(IsBlocked);
    }

    [Fact]
    public void ExperienceLeftOverLevelsUpOnceAtEachOpeningOfTheHall()
    {
        Player.Preset(StorageKeys.UserLevel, 2).PresetProp(PropId.exp, 120).LaunchInHall();

        // Level 2 takes 30 of the 120. The store already holds level 3, while the bar still shows
        // level 2, full.
        Assert.Equal((3, 90), (Player.Store.GetInt("UserLevel"), Stored(PropId.exp)));
        Assert.Equal(("Lv.2", 1), (LevelBar.Text, LevelBar.Value));
    }

    [Theory]
    [InlineData(false, new[] { PropId.exp, PropId.coin })]
    [InlineData(true, new[] { PropId.sun, PropId.exp, PropId.coin })]
    public void TheSunFliesOnlyToAnOpenGarden(bool gardenOpens, PropId[] flown)
    {
        Player.Preset(GardenModel.UNLOCK_GARDEN_LEFT_LEVEL, gardenOpens ? 0 : 1).LaunchInHall();
        var flights = Player.Record<PropFlyEvent>();
        Player.BringWinHome().Wait(4.5f);

        // The order counts as well: the sun flies before the experience and the coins.
        Assert.Equal(flown, flights.Select(flight => flight.Param.Id));
        // The label with the sun count exists only on an open garden's button, so a closed one
        // gives null.
        Assert.Equal(gardenOpens ? "1/2" : null, Player.Find<Label>("text_progress")?.Text);
    }

    [Theory]
    [InlineData("vip_daily_rewards")]
    [InlineData("Close")]
    public void ADoubleClickNeitherSkipsAPopupNorPaysAVipTwice(string button)
    {
        Player
            .Preset(StorageKeys.UserVIP, true)
            .Preset(StorageKeys.WinCount, 1)
            .LaunchInHall()
            .SendCommand(new StartPopCommand())
            .BringWinHome();
        Player.Model<HallModel>().LastWinGame = true;
        var queueEnds = Player.Record<HallPlayActionEvent>();
        Assert.False(Shows("hall_vip"));

        // The second click must not reach the popup that follows, or the VIP panel would be gone
        // before it is seen.
        Player.WaitForPanel(PrefabRes.LEVEL_UP_PANEL).DoubleClick(Player.Get<Node>("common_ok"));
        Player.WaitForPanel(PrefabRes.VIP_MAGIC_WAND_PANEL).DoubleClick(Player.Get<Node>(button)).Wait(1);
        Assert.Empty(queueEnds);

        Player.Wait(1);
        // The queue ends once, although the last popup was clicked twice.
        Assert.Single(queueEnds);
        // Closing the panel pays the same 2 wands as the reward button, and a relaunch finds no
        // further reward due.
        Assert.Equal(2, Stored(PropId.magicWand));
        Assert.False(Player.Relaunch().Ask(new VipMagicWandQuery()));
    }

    /// <summary>
    /// A real game may run long before its result shows, hence the 60 seconds.
    /// </summary>
    private void WinAndClaim() =>
        Player.Draw().WaitForPanel(PrefabRes.GAME_RESULT, seconds: 60).Wait(1).Click("result_ok");

    private IEnumerable<string?> ThemePictures() => Player.All<ThemePicture>().Select(theme => theme.Picture?.Name);
}
