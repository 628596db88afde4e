namespace Kelmar.Common;

/// <summary>The timers of the program; there is at most one of each.</summary>
public enum TimerType
{
    CorePlayTimer,
    VideoAndTurntableTimer,
    FreeCellHintTimer,
    SpiderHintTimer,
    SpiderCloseHintTimer,
    ActivityTimer,
}

/// <summary>A count of whole seconds, driven by <see cref="TimerMgr"/>.</summary>
public sealed class Timer
{
    public long curTime;
    public bool isPause;
    public bool isRunning;

    public Action? StartAction;
    public Action? PauseAction;
    public Action? ContinueAction;
    public Action? StopAction;

    /// <summary>Runs after every counted second.</summary>
    public Action? UpdateAction;

    /// <summary>
    /// While it holds, the timer counts nothing, as if paused: the second under way is lost, and the next one ends a
    /// whole second after the hold.
    /// </summary>
    public Func<bool>? IsHeld;

    /// <summary>Minutes and seconds; the minutes do not wrap at an hour.</summary>
    public static string Format(long seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    public string GetDurationTimeStr() => Format(curTime);
}
