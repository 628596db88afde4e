namespace Kelmar.Common;

/// <summary>Starts the tick that drives every countdown and check of the activity, for the life of the program.</summary>
public sealed class StartActivityTimerCommand : AbstractCommand
{
    protected override void HandleEvent()
    {
        var timer = TimerMgr.Instance.RegisterTimer(TimerType.ActivityTimer, new Timer());
        if (timer.isRunning)
            return;
        timer.UpdateAction += this.SendEvent<UpdateActivityTimeEvent>;
        TimerMgr.Instance.StartTimer(TimerType.ActivityTimer);
    }
}

/// <summary>Sets the run's clock going.</summary>
public sealed class StandActToRunningCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<ActivityModel>().StandAct2Running();
}

/// <summary>The player has answered the offer of a run: it starts, with a gift the first time, and its screen opens.</summary>
public sealed class AcceptStandActCommand : AbstractCommand
{
    private const int StartBonus = 5;

    protected override void HandleModelData()
    {
        var activity = this.GetModel<ActivityModel>();
        this.SendCommand(new ReportActivityEventCommand(ACTIVITY_EVENT_TYPE.unlock, activity.Edition.Seq));
        this.SendCommand<StandActToRunningCommand>();
        this.SendCommand(new ReportActivityEventCommand(ACTIVITY_EVENT_TYPE.show, activity.Edition.Seq));
        if (!activity.HasSeenHelp)
            activity.AddCurrency(StartBonus);
    }

    protected override void HandleEvent() => this.SendCommand(new OpenNowStandChildActPanelCommand(isForce: true));
}

/// <summary>Ends the run and makes the next edition current, with nothing of it played.</summary>
public sealed class CircleStandActivityQueueCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var activity = this.GetModel<ActivityModel>();
        activity.EnterActivityCount.Value = 0;
        activity.CircleStandActivityQueue();
        this.SendCommand<DownloadChildActAssetsCommand>();
        this.SendCommand<ClearNowChildDataCommand>();
    }

    protected override void HandleEvent() => this.SendEvent<UpdateStandIconRedDotEvent>();
}

/// <summary>Forgets what was played of the current type's last edition.</summary>
public sealed class ClearNowChildDataCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        if (this.GetModel<ActivityModel>().Current.Type == StandActType.JigsawFrag)
            this.GetModel<JigsawModel>().ClearCurUserData();
    }
}
