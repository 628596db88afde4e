/*
 * Checks what a win pays, when it is stored and how the result screen is left. Win plays a level
 * that one draw finishes and returns once the win is stored; SkipCelebration then leads to the
 * result panel. Tests compare stored coins with the 200 a player begins with, and settings such as
 * the missing ads must be made before the win.
 */
using Kelmar.Tests.Klondike;

namespace Kelmar.Tests.InGame;

public sealed class ResultTests : InGameTest
{
    [Fact]
    public void TheWinIsStoredBeforeTheResultOpensAndClaimingAddsNothing()
    {
        Win();
        Assert.False(Game.IsOpen(PrefabRes.GAME_RESULT));
        Assert.Equal(1, Game.Store.GetInt("StaGameWon_gameid_2_extra_0", 0));
        // 200 coins and the reward of 25 make 225, already stored before the result is shown.
        Assert.Equal((225, 10, 1), (Count(PropId.coin), Count(PropId.exp), Count(PropId.star)));

        SkipCelebration();
        Assert.Equal(
            ["11040", "53"],
            Game.All<Label>()
                .Where(label => label.Name == "Now" && !label.Text.Contains(':'))
                .Select(label => label.Text)
        );
        Assert.Equal(["+25", "+10"], Game.All<LevelReward>().Select(reward => reward.Find<Label>()!.Text));
        // The button is missing while videos are available; the tests that turn ads off do click
        // it.
        Assert.Null(Game.Find<Button>("game_result_new_deal"));

        Game.Click("result_ok").Wait(0.5f);
        Assert.True(Game.IsOpen(PrefabRes.GAME_SELECT_MENU));
        Assert.Equal((225, 1), (Count(PropId.coin), Record().GamesPlayed));
    }

    [Fact]
    public void AWatchedVideoMultipliesAVipsCoinsAndAForfeitedOneDoesNot()
    {
        // A VIP gets 50 coins instead of 25, so the stored sum is 250 before a video.
        Game.Preset(StorageKeys.UserVIP, true);
        Win();
        var times = SkipCelebration().Get<TessaryResult>().Data.Mul;

        // Closing the video early forfeits it: the coins stay at 250 and the result stays open.
        Game.Click($"Claim x{times}").Wait(1).Click("Close").Wait(6);
        Assert.Equal((250, true), (Count(PropId.coin), Game.IsOpen(PrefabRes.GAME_RESULT)));

        Game.Click("result_video").WaitUntil(() => Game.IsOpen(PrefabRes.GAME_SELECT_MENU));
        // The multiplier covers the 50 already paid: times 3 would give 200 + 150 = 350.
        Assert.Equal(200 + 50 * times, Count(PropId.coin));
    }

    [Fact]
    public void WithoutAVideoANewDealBringsTheMenusBackAndKeepsTheRewards()
    {
        Game.Host.Settings["ads"] = "none";
        Win();
        SkipCelebration().Click("result_video").Wait(0.3f);
        Assert.Contains("No video is available right now.", Game.Texts());

        Game.Click("game_result_new_deal").Wait(0.5f).Settle();

        Assert.Equal((52, 1, 225), (Game.Table.Cards.Count, Record().GamesPlayed, Count(PropId.coin)));
        // No coin change may be left pending once the new deal has begun.
        Assert.Equal(0, Game.Model<UserModel>().PropChangeInfo[PropId.coin]);
        OpenSettings().Click("Close").Wait(0.4f);
        OpenQuitMenu();
    }

    [Fact]
    public void ANewDealClickedWhileTheClaimedResultFadesDoesNothing()
    {
        Game.Host.Settings["ads"] = "none";
        Win();

        // The second click comes with no wait after the claim, while the result is still fading.
        SkipCelebration().Click("result_ok").Click("game_result_new_deal").Wait(1);

        Assert.False(Game.IsOpen(PrefabRes.GAME_MENU) || Game.IsOpen(PrefabRes.TOP_MENU));
    }

    [Fact]
    public void ADailyWinMarksItsDayAndItsClaimQueuesTheCalendar()
    {
        var day = new DateTime(2026, 3, 5);
        // The daily levels are forced before the daily start event, which replaces the plain deal
        // with the day's own.
        Game.SkipRules()
            .ForceLevels($"klondikeLevels/{Kelmar.Klondike.LevelModel.Daily}", KlondikePlay.OneClickWin)
            .Deal(GAME_ID.klondike);
        Game.SendEvent(new CommonStartEvent { IsDaily = true, CurTime = day })
            .Wait(1)
            .Settle()
            .Draw()
            .WaitUntil(() => Game.Table.IsWon);

        SkipCelebration().Click("result_ok");

        var hall = Game.Model<HallModel>();
        Assert.True(hall.IsChallengeWon(day));
        Assert.Equal(
            (day, true, 1),
            (hall.ChallengeData!.CompleteTime, hall.ChallengeData.IsSucceed, hall.ChallengeData.PassCount)
        );
    }

    /// <summary>
    /// Waits for a win count of exactly 1, so it works once per player and not after a preset
    /// count.
    /// </summary>
    private void Win() =>
        Game.Deal(KlondikePlay.OneClickWin).Draw().WaitUntil(() => Game.Store.GetInt(StorageKeys.WinCount, 0) == 1);

    /// <summary>
    /// The click cuts the celebration short, and the second before it lets the celebration begin.
    /// </summary>
    private Player SkipCelebration() => Game.Wait(1).Click(360, 150).WaitForPanel(PrefabRes.GAME_RESULT);
}
