/*
 * Follows a magic wand from the menu, the dead-end dialog and the lose dialog to the moment it is
 * played, paid for from stock, with coins or by watching a video. Deal stocks the player, starts a
 * game and records the wand events in _played; the tests then compare coins, wands left and wands
 * played. Because Deal replaces _played, it has to run before any wand is used.
 */
namespace Kelmar.Tests.InGame;

public sealed class WandTests : InGameTest
{
    private List<UseMagicWandEvent> _played = [];

    [Fact]
    public void AWandInStockIsSpentAndItsBadgeGoes()
    {
        Deal(wands: 1, coins: 0);
        Assert.Equal("1", Game.Get<Badge>().Text);

        Game.Click("menu_magic").Settle();

        Assert.Equal((0, 1), (Count(PropId.magicWand), _played.Count));
        Assert.Null(Game.Find<Badge>());
    }

    [Fact]
    public void ADoubleClickOnBuyPaysForOneWand()
    {
        Deal(wands: 0, coins: 400).Click("menu_magic").WaitForPanel(PrefabRes.NO_MAGIC_WAND_PANEL);

        // A wand costs 150 coins, so 400 becomes 250; if the second click counted too, 100 would
        // be left. The bought wand is played at once, which is why none remains in stock.
        DoubleClick("no_magic_buy_btn").Wait(1);

        Assert.Equal((250, 0, 1), (Count(PropId.coin), Count(PropId.magicWand), _played.Count));
    }

    [Fact]
    public void TooFewCoinsLeadToTheShopButAVideoPlaysAWand()
    {
        // 100 coins are below the price of 150, so buying has to lead to the shop instead.
        Deal(wands: 0, coins: 100).Click("menu_magic").WaitForPanel(PrefabRes.NO_MAGIC_WAND_PANEL);

        Game.Click("no_magic_buy_btn").WaitForPanel(PrefabRes.SHOP_PANEL).Click("shop_close");
        Game.WaitForPanel(PrefabRes.VIDEO_REWARD_PANEL).Click("Close").Wait(0.5f);
        Assert.False(Game.IsOpen(PrefabRes.GAME_SELECT_MENU));
        // The wait is long enough to sit through the video. The wand then comes free, with the 100
        // coins untouched.
        Game.Click("no_magic_free_btn").Wait(7);

        Assert.Equal((100, 0, 1), (Count(PropId.coin), Count(PropId.magicWand), _played.Count));
        Assert.False(UIHub.Root.IsCovered);
    }

    [Fact]
    public void AtADeadEndDecliningTheOfferLeadsBackAndReplayCountsNoLoss()
    {
        // Remembers the deal so that the replay can be shown to start the same one again.
        var deal = Deal(wands: 0, coins: 0).Model<Kelmar.Klondike.LevelModel>().CurLevel!.CurLevel;
        ReachDeadEnd();

        Game.Click("no_useful_move_use_magic").WaitForPanel(PrefabRes.NO_MAGIC_WAND_PANEL);
        Assert.False(Game.IsOpen(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL));
        Game.Click("Close")
            .WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL)
            .Click("no_useful_move_replay")
            .Wait(0.5f)
            .Settle();

        Assert.Equal((deal, 0, 0), (CardGames.Current!.CurLevel!.CurLevel, Game.Tally.Moves, Record().GamesPlayed));
    }

    [Fact]
    public void AtADeadEndAWandClosesTheDialogAndTheClockRunsOn()
    {
        Deal(wands: 2, coins: 0);
        ReachDeadEnd();
        Assert.False(ClockRuns);

        // No wait follows the click: the wand is spent, the dialog gone and the clock running
        // straight away.
        Game.Click("no_useful_move_use_magic");

        Assert.True(ClockRuns);
        Assert.Equal((1, 1, false), (Count(PropId.magicWand), _played.Count, UIHub.Root.IsCovered));
    }

    [Fact]
    public void TheLoseDialogsFirstWandIsFreeAndTheNextCostsAVideo()
    {
        Deal(wands: 0, coins: 0).OpenPanel(PrefabRes.GAME_LOSE_PANEL).Click("lose_magic").Wait(2).Settle();
        Assert.Single(_played);

        // The first wand was played within 2 seconds. This time nothing may happen in that span,
        // and the wand comes only after 5 more, once the video has run.
        Game.OpenPanel(PrefabRes.GAME_LOSE_PANEL).Click("lose_magic").Wait(2);
        Assert.Single(_played);
        Game.Wait(5);
        Assert.Equal(2, _played.Count);
    }

    private Player Deal(int wands, int coins)
    {
        Game.PresetProp(PropId.magicWand, wands).PresetProp(PropId.coin, coins);
        _played = Play().Record<UseMagicWandEvent>();
        return Game;
    }

    /// <summary>
    /// Announces a dead end by event, so the cards on the table need not really be stuck.
    /// </summary>
    private void ReachDeadEnd() =>
        Game.SendEvent(new OpenNoSolutionPanelEvent()).WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);
}
