/*
 * Checks how finished games add up in the stored statistics and how two panels, one in the game
 * and one in the hall, display them. Most games are not played: Finish sends the saving command
 * with a chosen result, time and move count, and the tests read the record or the panel texts.
 * Other records are written straight into storage to set up a variant.
 */
namespace Kelmar.Tests.InGame;

public sealed class StatisticsTests : InGameTest
{
    [Fact]
    public void WinsAndLossesAddUpAndShowInTheGameAndInTheHall()
    {
        Game.Deal(GAME_ID.klondike).Preset(StorageKeys.GameScore, 300);

        // The score fits 250000 divided by the seconds, cut to a whole number, plus the preset
        // 300: 4032 + 300 = 4332 for 62 seconds, and 3968 + 300 = 4268 for 63.
        Finish(isWin: true, seconds: 62, moves: 101);
        Assert.Equal((4332, 4332), (Record().Score, Record().BestScore));
        Finish(isWin: false, seconds: 100);
        // The losses of 100 and 3500 seconds leave the two time texts at 62.0s.
        Finish(isWin: false, seconds: 3500);
        Assert.Equal(["1", "33.33%", "3", "62.0s", "62.0s", "101", "101"], StatisticsTexts.InGame(Record()));
        Finish(isWin: true, seconds: 63, moves: 100);
        Assert.Equal((4268, 4332), (Record().Score, Record().BestScore));

        OpenSettings().Click("setting_statistics").Wait(0.5f);
        Assert.Equal(["2", "50.00%", "4", "62.0s", "62.0s", "100", "100"], Values());

        Game.CloseDialogs().OpenPanel(PrefabRes.HALL_STATISTIC_PANEL);
        // The total time does include losses: 62 + 100 + 3500 + 63 = 3725 seconds, or 01:02:05.
        Assert.Equal(["2", "4", "50.00%", "62s", "100", "4332", "01:02:05"], Values());
        Game.Click("Previous");
        Assert.Equal("Draw 3", Game.Get<Label>("Variant").Text);
        Assert.Equal(["0", "0", "0.00%", "-", "-", "0", "00:00:00"], Values());
        Game.Click("Tab_pyramid");
        Assert.Null(Game.Find<Button>("Next"));

        // Saved while the panel is open, so the tab has to read the record when it is clicked.
        // Without a win, time shows a dash although 300 seconds were played.
        Game.Model<HallStorageModel>().SaveStatisticsInfo(new() { GamesPlayed = 2, TotalTime = 300 }, GAME_ID.freecell);
        Game.Click("Tab_freecell");
        Assert.Equal(["0", "2", "0.00%", "-", "-", "0", "00:05:00"], Values());
    }

    /// <summary>
    /// Without a preset game score the whole score is the bonus. 250000 / 40 gives 6250 and 250000
    /// / 300 gives 833, while 24 seconds would give 10416 and is held at 10000.
    /// </summary>
    [Theory]
    [InlineData(0, 10000)]
    [InlineData(24, 10000)]
    [InlineData(40, 6250)]
    [InlineData(300, 833)]
    public void AQuickerWinEarnsAGreaterBonus(int seconds, int bonus)
    {
        Game.Connect();

        Finish(isWin: true, seconds);

        Assert.Equal(bonus, Record().Score);
    }

    [Fact]
    public void ResetWipesOnlyTheVariantShown()
    {
        // The draw-three setting makes the panel open on Draw 3, which is the variant that the
        // reset must hit.
        Game.Preset(StorageKeys.SetViewDrawThreeCards, true).Deal(GAME_ID.klondike);
        var stored = Game.Model<HallStorageModel>();
        stored.SaveStatisticsInfo(new() { GamesPlayed = 1 }, GAME_ID.klondike, StatisticsType.klondikeCard1);
        stored.SaveStatisticsInfo(new() { GamesPlayed = 3 }, GAME_ID.klondike, StatisticsType.klondikeCard3);

        OpenSettings().Click("setting_statistics").Wait(0.5f);
        Assert.Equal(["0", "0.00%", "3", "-", "-", "-", "-"], Values());
        Game.Click("sta_reset").Click("Draw 1");
        Assert.Equal("1", Values()[2]);
        Game.Click("Draw 3");

        // After a reset even the counts read as dashes, unlike a record that merely has no wins.
        Assert.Equal(Enumerable.Repeat("-", 7), Values());
        Assert.Equal((1, 0), (Record().GamesPlayed, Record(variant: StatisticsType.klondikeCard3).GamesPlayed));
    }

    [Fact]
    public void OnlyTheThirdSixthAndEighthWinOfTheFirstDayAreMilestones()
    {
        var reports = Game.Connect().Record<WebPostReportEvent>();

        // Nine wins go one past the last milestone, so an extra report after the eighth would be
        // caught as well.
        for (var win = 0; win < 9; win++)
            Finish(isWin: true, seconds: 60);

        Assert.Equal(
            ["FirstDayWinLevel3", "FirstDayWinLevel6", "FirstDayWinLevel8"],
            reports.Select(report => report.eventType).Where(name => name.StartsWith("FirstDayWin"))
        );
    }

    private void Finish(bool isWin, int seconds, int moves = 0) =>
        Game.SendCommand(
            new SaveStatisticsDataCommand
            {
                IsWin = isWin,
                exTime = seconds,
                exMove = moves,
            }
        );
}
