/*
 * Follows the activity's currency through a game: how many signs a deal carries, what leaving the
 * deal forfeits, and how a win is paid and shown in the hall. The tests set the model's counters
 * directly, then drive the real buttons and panels and compare the stored values with the signs on
 * the table. WinAndGoHome is the shared route from a one-click win back to the hall.
 */
using Kelmar.Tests.Klondike;

namespace Kelmar.Tests.Activities;

/// <summary>The currency's way from a deal's cards to the hall's icon.</summary>
public sealed class CurrencyTests : ActivityTest
{
    private int Signs => Player.Table.Cards.Count(card => card.HasSign);

    /// <summary>
    /// The comparison is strict: a draw of 0.5 is not below the rate 0.5 and moves on to the second
    /// count. A draw of 1 is below no rate and yields 1.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.99f, 3)]
    [InlineData(1, 1)]
    public void ADrawTakesTheFirstCountWhoseRateIsAboveIt(float draw, int count) =>
        Assert.Equal(
            count,
            new StandActivityConfig { CountInd = [1, 2, 3], CountRate = [0.5f, 0.8f, 1] }.CountFor(draw)
        );

    [Fact]
    public void LeavingADealWarnsForfeitsItsSignsAndDealsTheSameCount()
    {
        // The deal was laid out before the activity started, so it is restarted to get cards with
        // signs.
        Player.Deal(GAME_ID.klondike).StartActivity().SendEvent(new RestartGameEvent()).Settle();
        var count = Saved("NowLevelCanGetCurrencyCount");
        Assert.True(count > 0 && count == Signs);
        Activity.CurrencyTempCount.Value = 1;

        Player.Click("menu_play").Wait(0.5f);
        // Closing the warning cancels the new deal, so the collected sign is still stored.
        // Confirming it clears the sign and puts the same number on the new cards.
        Player.Click("game_new_deal").WaitForPanel(PrefabRes.EXIT_HAS_CURRENCY).Click("Close").Wait(0.5f);
        Assert.Equal(1, Saved("CurrencyTempCount"));
        Player
            .Click("game_new_deal")
            .WaitForPanel(PrefabRes.EXIT_HAS_CURRENCY)
            .Click("toggle")
            .Click("act_game_exit_ok");
        Player.Wait(1).Settle();
        Assert.Equal((0, count), (Saved("CurrencyTempCount"), Signs));

        // The toggle ticked above must silence the warning, even though a sign is at stake again.
        Activity.CurrencyTempCount.Value = 1;
        Player.Click("menu_play").Wait(0.5f).Click("game_new_deal");
        Assert.False(Player.IsOpen(PrefabRes.EXIT_HAS_CURRENCY));
    }

    [Fact]
    public void LeavingADealForTheHallForfeitsItsSigns()
    {
        Player.Preset(StorageKeys.WinCount, 1).Deal(GAME_ID.klondike).StartActivity();
        Player.SendEvent(new RestartGameEvent()).Settle();
        Activity.CurrencyTempCount.Value = 1;

        Player.Click("menu_play").Wait(0.5f).Click("game_home_page").WaitForPanel(PrefabRes.EXIT_HAS_CURRENCY);
        Player.Click("act_game_exit_ok").WaitForPanel(PrefabRes.GAME_SELECT_MENU);

        Assert.Equal(0, Saved("CurrencyTempCount"));
    }

    [Fact]
    public void AWinPaysItsWholeCountPastTheCapAndTheBadgeRisesWhenTheIconsLand()
    {
        Player.Deal(KlondikePlay.OneClickWin).StartActivity();
        Activity.CurrencyCount.Value = 2;
        // One below the cap, so a payment cut off at the cap would add 1 rather than 12. The full
        // payment gives 2 + 12 = 14.
        Activity.NowStandActCollectCurrencyCount.Value = Activity.Current.MaxCount - 1;
        Activity.NowLevelCanGetCurrencyCount.Value = 12;
        var flights = Player.Record<PropFlyEvent>();

        WinAndGoHome();
        Assert.Equal((14, 0), (Saved("CurrencyCount"), Saved("NowLevelCanGetCurrencyCount")));
        Player.WaitUntil(() => flights.Exists(flight => flight.Param.Id == PropId.currency));
        // The store already holds 14 while the badge still shows 2; it catches up when the icons
        // land. Five icons fly for the twelve units.
        Assert.Equal((5, "2"), (flights[^1].Param.FlyNum, IconBadge));
        Player.WaitUntil(() => IconBadge == "14", 3);
        Assert.Equal(0, Activity.GetThisLevelCanCollectCurrencyCount());
    }

    [Fact]
    public void TheWinThatOpensTheGateBringsTheOfferAfterThePopups()
    {
        // Under planB four wins are not enough, so the win played here is the one that opens the
        // gate.
        Player.Preset(StorageKeys.DevicePlan, DevicePlan.planB).Preset(StorageKeys.WinCount, 4);
        Player.Deal(KlondikePlay.OneClickWin);
        WinAndGoHome();

        Player.WaitForPanel(PrefabRes.LEVEL_UP_PANEL).Wait(2);
        // Even after two seconds the offer must wait behind the level-up panel, and it comes once
        // that panel is dismissed.
        Assert.False(Player.IsOpen(Notice));
        Player.Click("common_ok").WaitForPanel(Notice);
        Assert.False(Player.Model<PopPanelModel>().IsPopping);
    }

    private void WinAndGoHome() =>
        Player
            .Draw()
            .WaitUntil(() => Shows("result_ok"), 60)
            .Wait(3)
            .Click("result_ok")
            .WaitForPanel(PrefabRes.GAME_SELECT_MENU);
}
