/*
 * Drives the daily challenge calendar from the hall: choosing a day, winning it, seeing its crown,
 * turning the months and measuring the sheet. OpenCalendar needs a player already launched in the
 * hall, and Sheet and PlayCaption look their nodes up at each use, so they follow the month on
 * show. The last test asks ChallengeCalendar directly, without a player.
 */
using Kelmar.Tests.Klondike;

namespace Kelmar.Tests.Hall;

public sealed class DailyTests : HallTest
{
    private MonthSheet Sheet => Player.Get<MonthSheet>();
    private string PlayCaption => Player.Get<CaptionButton>("daily_play").Text;

    [Fact]
    public void AChosenDayIsPlayedWonAndCrowned()
    {
        Player.ForceLevels("klondikeLevels/dailyLevels", KlondikePlay.OneClickWin).SkipRules();
        Player.Preset(StorageKeys.UserLevel, 9).LaunchInHall();
        OpenCalendar().Click("day_20");
        // Day 20 is not accepted, so the choice stays on day 7.
        Assert.Equal(7, Sheet.Selected.Date.Day);

        Player.Click("day_3").DoubleClick(Player.Get<Node>("daily_play")).Settle();
        Assert.Equal(
            (1, 5),
            (Player.Store.GetInt(StorageKeys.AllTotalDeals), Player.Store.GetInt(StorageKeys.GameStartType))
        );
        Player.Draw().WaitForPanel(PrefabRes.GAME_RESULT, seconds: 60).Wait(1).Click("result_ok");

        // The gift comes first, and the calendar waits for it even when it is doubled by a video.
        Player.WaitForPanel(PrefabRes.WEEK_GIFT_PANEL).Wait(1.2f).Click("week_gift_video");
        Player.WaitUntil(() => Player.IsOpen(PrefabRes.GAME_DAILY));
        Assert.False(Player.IsOpen(PrefabRes.WEEK_GIFT_PANEL));
        Assert.Contains("0/31", Player.Wait(0.5f).Texts());
        Assert.False(Shows("Complete"));
        // Half a second after the calendar is back, before the crown appears, the close button
        // cannot be hit yet.
        Assert.Null(Player.FindPointOn(Player.Get<Node>("daily_close")));

        Player.Wait(1.7f);
        Assert.Equal(("day_3", "Replay"), (Player.Get<Image>("Complete").Parent!.Name, PlayCaption));
        Assert.Subset(Player.Texts().ToHashSet(), new HashSet<string> { "Mar 2026", "1/31", "Challenges won: 1" });
        Assert.Equal("""{"202633":true}""", Player.Store.GetString("DailyChallengeList_gameid_2", ""));
        Assert.Equal((1, 0), (Player.Store.GetInt("TaskChallengeNum"), Player.Store.GetInt("TaskGameWinNum")));

        var invitations = Player.Record<HallPlayActionEvent>();
        Player.DoubleClick(Player.Get<Node>("daily_close")).Wait(1);
        Assert.Single(invitations);
        Assert.False(IsBlocked || Shows("challengeRedPoint") || Player.Model<PopPanelModel>().IsPopping);
    }

    [Fact]
    public void TheArrowsTurnThroughTwelveMonthsAndAWinInJanuaryLeavesNovemberOpen()
    {
        Player.Host.Now = new(2026, 12, 9, 12, 0, 0, TimeSpan.Zero);
        // Without padding, 15 January and 5 November 2026 would both read 2026115, so a key of
        // that form could crown a day in the wrong month. The right arrow changes nothing in
        // December, the current month, and one step left shows November, uncrowned.
        Player.LaunchInHall().SendCommand(new DailyCompleteCommand { Time = new(2026, 1, 15) });
        OpenCalendar().Click("daily_right").Click("daily_left");
        Assert.Equal((new DateTime(2026, 11, 30), false), (Sheet.Selected.Date, Shows("Complete")));

        // Ten turns lead from November to January, the first of the twelve months; the other two
        // have no effect.
        for (var turn = 0; turn < 12; turn++)
            Player.Click("daily_left");
        Assert.Equal((new DateTime(2026, 1, 31), "Play"), (Sheet.Selected.Date, PlayCaption));
        // 1 January 2026 is a Thursday, so its column must line up with that weekday's label.
        Assert.Equal(
            Player.All<Label>().Single(label => label.Text == "Thu").ScreenPosition.X,
            Player.Get<Node>("day_1").ScreenPosition.X,
            1f
        );

        Player.Click("day_15");
        Assert.Equal("Replay", PlayCaption);
        Assert.Equal(6, Player.Click("daily_play").Store.GetInt(StorageKeys.GameStartType));
    }

    [Fact]
    public void MonthsOfFourFiveAndSixWeeksFillTheSheetAlikeAndThePlayButtonKeepsClearOfTheFoot()
    {
        Player.Host.Now = new(2026, 5, 19, 12, 0, 0, TimeSpan.Zero);
        Player.LaunchInHall();
        OpenCalendar();

        // Weeks start on Sunday. May 2026 begins on a Friday, so 5 empty places and 31 days take 6
        // rows, while February begins on a Sunday and its 28 days fill 4.
        foreach (var (month, weeks) in new[] { ("May", 6), ("Apr", 5), ("Mar", 5), ("Feb", 4) })
        {
            Assert.Contains($"{month} 2026", Player.Texts());
            var sheet = Sheet.ScreenBounds;
            var days = Player.All<DailyPanelItem>().Select(day => day.ScreenBounds).ToList();
            var (top, bottom) = (days.Max(day => day.Min.Y + day.Size.Y), days.Min(day => day.Min.Y));
            var weekdays = Player.All<Label>().Single(label => label.Text == "Sun").ScreenBounds.Min.Y;
            Assert.Equal(weeks, days.Select(day => day.Min.Y).Distinct().Count());
            Assert.True(
                bottom - sheet.Min.Y - (weekdays - top) < 12,
                $"{month} leaves {bottom - sheet.Min.Y:0} px under its last week, {weekdays - top:0} px over its first."
            );

            var play = Player.Get<CaptionButton>("daily_play").ScreenBounds;
            // Screen positions are measured from the centre, so adding half the design height
            // gives the distance from the bottom edge.
            Assert.True(
                play.Min.Y + Design.Height / 2f >= 48,
                $"Play stands {play.Min.Y + Design.Height / 2f:0} px high."
            );
            Player.Click("daily_left");
        }
    }

    /// <summary>
    /// The predicate marks the latest daysWon days as won. With 3 on 2 January, the days back to 31
    /// December are won and 30 December is the choice. From 7 March 2026, 340 won days leave 1
    /// April 2025, the start of the twelve months; one more leaves nothing open, and today is
    /// chosen. In the 2022 case 1 January is unwon but not offered, so the choice is today again.
    /// </summary>
    [Theory]
    [InlineData("2026-03-07", 0, "2026-03-07")]
    [InlineData("2026-01-02", 3, "2025-12-30")]
    [InlineData("2026-03-07", 340, "2025-04-01")]
    [InlineData("2026-03-07", 341, "2026-03-07")]
    [InlineData("2022-01-03", 2, "2022-01-03")]
    public void TheFirstChoiceIsTheLatestOpenDayOfTheTwelveMonths(DateTime today, int daysWon, DateTime choice) =>
        Assert.Equal(choice, new ChallengeCalendar(today, day => (today - day).Days < daysWon).FirstChoice());

    private Player OpenCalendar() => Player.Click("hall_challenge").WaitForPanel(PrefabRes.GAME_DAILY);
}
