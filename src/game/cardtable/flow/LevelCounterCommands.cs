namespace Kelmar.Common;

/// <summary>Notes how the next level is started, and starts its counters afresh.</summary>
public sealed class ChangeGameStartTypeCommand(ENUM_ENTER_GAME_LEVEL_TYPE startType) : AbstractCommand
{
    protected override void HandleModelData()
    {
        this.SendCommand<ClearLevelDateCommand>();
        this.GetModel<CommonDataModel>().GameStartType.Value = (int)startType;
    }
}

/// <summary>Zeroes what the level-end report counts.</summary>
public sealed class ClearLevelDateCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var data = this.GetModel<CommonDataModel>();
        data.GameStartTime.Value = TimeUtility.GetCurTimeNum();
        data.GameStartType.Value = 0;
        data.ClearLevelCounters();
    }
}

/// <summary>Counts a deal that was just chosen.</summary>
public sealed class DealGatherCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var data = this.GetModel<CommonDataModel>();
        data.CurDeals++;
        data.AllTotalDeals.Value++;
        data.TodayTotalDeals.Value++;
        data.TotalDeals[this.GetModel<HallModel>().NowGameId].Value++;
    }

    protected override void HandleEvent() => this.SendCommand<AttributionReportLevelCommand>();
}

/// <summary>Counts a hint the player asked for.</summary>
public sealed class AddUseHintCountCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<CommonDataModel>().UseHintCount.Value++;
}

/// <summary>Counts an undo.</summary>
public sealed class AddUseUndoCountCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<CommonDataModel>().UseUndoCount.Value++;
}

/// <summary>Counts a magic wand.</summary>
public sealed class AddUseMagicWandCountCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<CommonDataModel>().UseMagicWandCount.Value++;
}

/// <summary>Counts a dead end.</summary>
public sealed class AddDeadCountCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<CommonDataModel>().DeadCount.Value++;
}

/// <summary>Hands a granted wand to the table, and counts it towards the first day's milestones.</summary>
public sealed class CheckSendUseMagicWandEventCommand : AbstractCommand
{
    protected override void HandleEvent()
    {
        this.SendEvent<UseMagicWandEvent>();
        if (this.SendQuery(new CheckFirstDayQuery()))
            Platform.ReportMilestone("FirstDayWand", this.GetModel<HallModel>().FirstDayWandCountAdd());
    }
}
