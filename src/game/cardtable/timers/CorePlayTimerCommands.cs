namespace Kelmar.Common;

/// <summary>The deal's clock began to run.</summary>
public sealed class GameTimerStartEvent;

/// <summary>The deal's clock was paused.</summary>
public sealed class GameTimerPauseEvent;

/// <summary>Starts the deal's clock from its stored time.</summary>
public sealed class StartCorePlayTimerCommand : AbstractCommand
{
    private const int LastMilestoneSeconds = 30 * 60;

    private CommonGameModel Deal => this.GetModel<CommonGameModel>();

    private HallModel Hall => this.GetModel<HallModel>();

    protected override void HandleModelData() => Deal.LoadTime();

    protected override void HandleEvent()
    {
        var timers = TimerMgr.Instance;
        var timer = timers.RegisterTimer(TimerType.CorePlayTimer, new Timer());
        timer.curTime = Deal.TimeCount.Value;
        if (timer.isRunning)
            return;

        // Assigned, not added: starting a paused clock again must not count each second twice.
        timer.UpdateAction = () => CountSecond(timer);
        // No move can be made while the table is shut, by a panel or by whatever holds the whole screen in front of the
        // panels: a prompt, a break, a loading screen, a wait. Those seconds are not the deal's.
        timer.IsHeld = () => UIHub.Root.IsCovered;
        if (this.SendQuery(new CheckFirstDayQuery()) && Hall.firstDayData.FirstDayDuration <= LastMilestoneSeconds)
            timer.UpdateAction += CountFirstDaySecond;
        timers.StartTimer(TimerType.CorePlayTimer);
        this.SendEvent<GameTimerStartEvent>();
    }

    private void CountSecond(Timer timer)
    {
        Deal.TimeCount.Value = timer.curTime;
        this.GetUtility<StorageUtillity>().SaveFloat(StorageKeys.GameTime, timer.curTime);
        if (Deal.curWinCostTime == CommonGameModel.NoWinTime || timer.curTime < Deal.curWinCostTime)
            return;
        Deal.TimeCount.Value = Deal.curWinCostTime;
        TimerMgr.Instance.StopTimer(TimerType.CorePlayTimer);
    }

    private void CountFirstDaySecond()
    {
        var (minutes, seconds) = Math.DivRem(Hall.FirstDayDurationCountAdd(), 60);
        if (seconds == 0)
            Platform.ReportMilestone("FirstDayDuration", minutes);
    }
}

/// <summary>Pauses the deal's clock; the part of a second already run is lost.</summary>
public sealed class PauseCorePlayTimerCommand : AbstractCommand
{
    protected override void HandleEvent()
    {
        TimerMgr.Instance.PauseTimer(TimerType.CorePlayTimer);
        this.SendEvent<GameTimerPauseEvent>();
    }
}

/// <summary>Lets a paused clock run on. A clock that was never started stays at rest.</summary>
public sealed class ContinueCorePlayTimerCommand : AbstractCommand
{
    protected override void HandleEvent() => TimerMgr.Instance.ContinueTimer(TimerType.CorePlayTimer);
}

/// <summary>Stops the clock and zeroes the stored time. The timer keeps its count for the result.</summary>
public sealed class StopCorePlayTimerCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetUtility<StorageUtillity>().SaveFloat(StorageKeys.GameTime, 0);

    protected override void HandleEvent() => TimerMgr.Instance.StopTimer(TimerType.CorePlayTimer);
}

/// <summary>Drops the clock, so that the next deal gets a fresh one.</summary>
public sealed class UnRegisterCorePlayTimerCommand : AbstractCommand
{
    protected override void HandleEvent() => TimerMgr.Instance.UnRegisterTimer(TimerType.CorePlayTimer);
}
