namespace Kelmar.Common;

/// <summary>Changes the stored score at once, and the shown one after <see cref="delay"/>. There is no floor.</summary>
public sealed class ChangeScoreCommand : AbstractCommand
{
    public int scoreNum;
    public bool isDecrease;
    public float delay;

    /// <summary>The new total, worked out by the command.</summary>
    public int score;

    protected override void HandleModelData()
    {
        var storage = this.GetUtility<StorageUtillity>();
        score = storage.LoadInt(StorageKeys.GameScore, 0) + (isDecrease ? -scoreNum : scoreNum);
        storage.SaveInt(StorageKeys.GameScore, score);
    }

    protected override void HandleEvent()
    {
        if (delay == 0)
            this.SendCommand(new OnlyChangeScore { score = score });
        // The table hears of an immediate change too, since that outdates the totals it still holds back.
        this.SendEvent(new DelayChangeScoreEvent { delay = delay, score = score });
    }
}

/// <summary>Shows a score without storing it.</summary>
public sealed class OnlyChangeScore : AbstractCommand
{
    public int score;

    protected override void HandleModelData() => this.GetModel<CommonGameModel>().Score.Value = score;
}

/// <summary>Counts a move, or takes one back, and reports it during a player's first deals.</summary>
public sealed class ChangeMoveStepCommand : AbstractCommand
{
    private const int NormalDeal = 1;
    private const int DailyDeal = 2;

    public bool isDecrease;
    public int from;
    public int to;
    public int count;
    public ReportCardsOpType opType;
    public int extra;

    public ChangeMoveStepCommand() { }

    public ChangeMoveStepCommand(bool isDecrease) => this.isDecrease = isDecrease;

    protected override void HandleModelData()
    {
        var deal = this.GetModel<CommonGameModel>();
        deal.CountMoves(isDecrease ? -1 : 1);
        var dealType = deal.IsDaily ? DailyDeal : NormalDeal;
        StepReport.Send(from, to, count, dealType, (int)opType, CardGames.Current?.StepReportExtra ?? extra);
    }
}
