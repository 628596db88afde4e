/*
 * Adds a finished deal to the stored record of the current game and variant, and sends on what
 * follows from a win. HandleModelData loads the record, changes it and saves it, leaving the
 * figures that only a win can change to RecordWin. HandleEvent does nothing for a loss; for a win
 * it sends the report, the daily and task commands and the award.
 */
using Kelmar.Peripheral.Garden;

namespace Kelmar.Common;

/// <summary>Records the deal in play as won or as lost. A win also brings its rewards and counts for the tasks.</summary>
public sealed class SaveStatisticsDataCommand : AbstractCommand
{
    private const int QuickWinSeconds = 24;
    private const float QuickWinBonus = 10000;
    private const float BonusTimesSeconds = 250000;

    public bool IsDaily;
    public bool IsWin = true;

    /// <summary>The seconds and moves of an automatic finish that is still to be shown.</summary>
    public int exTime;
    public int exMove;

    private CommonGameModel Deal => this.GetModel<CommonGameModel>();

    protected override void HandleModelData()
    {
        if (IsWin)
            this.GetModel<CommonDataModel>().WinCount.Value++;
        // Without a current game no record is touched, though a win has already been added to
        // WinCount.
        if (CardGames.Current is not { } game)
            return;

        var stored = this.GetModel<HallStorageModel>();
        var variant = game.StatisticsVariant;
        var record = stored.LoadStatisticsInfo(game.Id, variant);
        // A missing timer counts as 0, and the fraction of a second is dropped before exTime is
        // added.
        var seconds = (int)(TimerMgr.Instance.GetTimer(TimerType.CorePlayTimer)?.curTime ?? 0) + exTime;
        if (IsWin)
            RecordWin(record, seconds, Deal.Moves.Value + exMove);
        record.GamesPlayed++;
        // Needs both counts up to date, so it follows RecordWin and the increment above, which
        // also keeps the divisor above zero. The cast keeps the fraction: 3 wins in 4 games give
        // 0.75.
        record.WinRate = (float)record.GamesWon / record.GamesPlayed;
        record.TotalTime += seconds;
        stored.SaveStatisticsInfo(record, game.Id, variant);
    }

    protected override void HandleEvent()
    {
        if (!IsWin)
            return;
        this.SendEvent(new LevelEndReportEvent { IsWon = true });
        if (IsDaily)
            this.SendCommand(new DailyCompleteCommand { Time = Deal.ChallengeTime });
        this.SendCommand(new TaskCompleteCommand { IsDaily = IsDaily });
        this.SendCommand<GetResultAwardCommand>();
        if (this.SendQuery(new CheckFirstDayQuery()))
            Platform.ReportMilestone("FirstDayWinLevel", this.GetModel<HallModel>().FirstDayWinCountAdd());
    }

    private void RecordWin(StatisticsData record, int seconds, int moves)
    {
        (Deal.curWinCostTime, Deal.curWinCostMove) = (seconds, moves);

        // The stored score, because the shown one may still be catching up.
        var points = this.GetUtility<StorageUtillity>().LoadInt(StorageKeys.GameScore);
        // The bonus is flat up to 24 seconds, which also keeps a time of 0 out of the division. At
        // 25 seconds 250000 / 25 is still 10000, and at 50 it is 5000.
        record.Score = (int)(points + (seconds <= QuickWinSeconds ? QuickWinBonus : BonusTimesSeconds / seconds));
        record.BestScore = Math.Max(record.BestScore, record.Score);
        record.GamesWon++;

        record.TotalMoves += moves;
        record.FewestMoves = Math.Min(record.FewestMoves, moves);
        // GamesWon was raised above, so this win is in both the total and the divisor.
        record.AvgMoves = record.TotalMoves / record.GamesWon;

        // Grows with wins alone, whereas TotalTime also takes in lost deals.
        record.TotalTimeToWin += seconds;
        record.FastestWin = Math.Min(record.FastestWin, seconds);
        record.AvgTimeWin = record.TotalTimeToWin / record.GamesWon;

        if (!this.GetModel<GardenModel>().isGardenUnlock)
            this.SendCommand<ReduceGardenUnlockNeedLevel>();
    }
}
