namespace Kelmar.Common;

/// <summary>Makes a game the current one, with its own daily-challenge calendar.</summary>
public sealed class ChooseGameTypeCommand : AbstractCommand
{
    public GAME_ID Type;

    protected override void HandleModelData()
    {
        var hall = this.GetModel<HallModel>();
        hall.NowGameId = Type;
        this.GetModel<HallStorageModel>().SaveNowGameId(Type);
        hall.LoadDailyChallenge();
    }
}

/// <summary>Sets Spider's suit mode for the deals to come.</summary>
public sealed class ChangeSpiderSuitCommand : AbstractCommand
{
    public int SuitNum;

    protected override void HandleModelData()
    {
        this.GetModel<HallModel>().NowSpiderSuitNum = SuitNum;
        this.GetModel<HallStorageModel>().SaveSpiderSuitType(SuitNum);
    }
}

/// <summary>Sets Pyramid's passes through the stock for the deals to come.</summary>
public sealed class ChangePyramidStockRunCommand : AbstractCommand
{
    public int StockRun;

    protected override void HandleModelData()
    {
        this.GetModel<HallModel>().NowPyramidStockRuns = StockRun;
        this.GetModel<HallStorageModel>().SavePyramidStockRuns(StockRun);
    }
}
