/*
 * Plays one deal through the screen, from the hall to the result panel and back, and checks that
 * settings, table and statistics come through a relaunch in the middle. The calls on Player are
 * chained, so each step starts from the state the one before it left, and the waits between them
 * let panels and cards arrive.
 */
using Kelmar.Spider;

namespace Kelmar.Tests.Spider;

/// <summary>From the hall through a whole deal and back, with nothing but clicks.</summary>
public sealed class JourneyTests
{
    [Fact]
    public void ADealIsStartedInTheHallMirroredResumedWonWithWandsAndClaimed()
    {
        using var player = new Player().PresetProp(PropId.magicWand, 8).SkipRules();
        player.ForceLevels(SpiderPlay.FixedLevels, SpiderPlay.Spades).LaunchInHall();
        player.Click("select_hall_4").Wait(0.5f).Click("hall_play").Settle().TapStock().Rest();

        player.Click("menu_setting").WaitForPanel(PrefabRes.GAME_SETTING).Click("rightHand").Click("largerNum");
        player.Click("Close").Wait(0.5f);
        Assert.Equal(3.24f, player.Top(0).X, 0.001f);
        Assert.True(player.Top(0).CardView.LargerValue.Active);

        player.Relaunch().Wait(1);
        while (!player.Table.IsWon)
        {
            // A wand lifts one whole suit, so the eight preset cover the eight suits even if the
            // auto collect never opens.
            player.Settle().CloseDialogs();
            player.Click(player.Ask(new CheckCurGameCanAutoCollect()) ? "menu_autocollect" : "menu_magic").Settle();
        }
        // The settings stay shut, or a change of suits would count the won deal as lost.
        Assert.False(player.Click("menu_setting").IsOpen(PrefabRes.GAME_SETTING));

        player.WaitUntil(() => player.Table.Victory.IsCelebrating);
        player.WaitForPanel(PrefabRes.GAME_RESULT).Wait(1).Click("result_ok").WaitForPanel(PrefabRes.GAME_SELECT_MENU);
        var record = player.Model<HallStorageModel>().LoadStatisticsInfo(GAME_ID.spider, StatisticsType.spdierSuit1);
        // The relaunch must not count the deal a second time.
        Assert.Equal((1, 1), (record.GamesPlayed, record.GamesWon));
        Assert.Empty(player.Stored);
    }
}
