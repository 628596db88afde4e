namespace Kelmar.Common;

/// <summary>Makes the program's timers tick, in game time. An operation on a type without a timer does nothing.</summary>
public sealed class TimerMgr : SceneSingleton<TimerMgr>
{
    private readonly Dictionary<TimerType, Timer> _timersDic = [];
    private readonly Dictionary<TimerType, Routine> _timerCoroutineDic = [];
    private bool _isAway;

    public bool HasTimer(TimerType type) => _timersDic.ContainsKey(type);

    public Timer? GetTimer(TimerType type) => _timersDic.GetValueOrDefault(type);

    /// <summary>Registers the timer unless the type has one, and answers the one that it then has.</summary>
    public Timer RegisterTimer(TimerType type, Timer timer)
    {
        if (_timersDic.TryAdd(type, timer))
            timer.isPause = timer.isRunning = false;
        return _timersDic[type];
    }

    public void StartTimer(TimerType type) => Resume(type, GetTimer(type)?.StartAction);

    /// <summary>The next tick comes a whole second from now.</summary>
    public void ContinueTimer(TimerType type) => Resume(type, GetTimer(type)?.ContinueAction);

    public void PauseTimer(TimerType type) => Halt(type, GetTimer(type)?.PauseAction);

    public void StopTimer(TimerType type) => Halt(type, GetTimer(type)?.StopAction);

    public void UnRegisterTimer(TimerType type)
    {
        StopTicking(type);
        if (_timersDic.Remove(type, out var timer))
        {
            timer.StartAction = timer.PauseAction = timer.ContinueAction = timer.StopAction = timer.UpdateAction = null;
            timer.IsHeld = null;
        }
    }

    // An advertisement's seconds are no more the player's than those spent minimised.
    protected override void OnCreate() => World.PauseChanged += paused => _isAway = paused;

    private IEnumerable<Wait> Tick(Timer timer)
    {
        while (!timer.isPause && timer.curTime != long.MaxValue)
        {
            timer.isRunning = true;
            yield return Wait.Seconds(1);
            if (timer.IsHeld is { } held && held())
            {
                yield return Wait.Until(() => !held());
                continue;
            }
            if (_isAway)
                continue;
            timer.curTime++;
            timer.UpdateAction?.Invoke();
        }
    }

    private void Resume(TimerType type, Action? notify)
    {
        if (GetTimer(type) is not { } timer)
            return;
        timer.isPause = timer.isRunning = false;
        notify?.Invoke();
        StopTicking(type);
        _timerCoroutineDic[type] = Run(Tick(timer));
    }

    private void Halt(TimerType type, Action? notify)
    {
        if (GetTimer(type) is not { } timer)
            return;
        (timer.isPause, timer.isRunning) = (true, false);
        StopTicking(type);
        notify?.Invoke();
    }

    private void StopTicking(TimerType type)
    {
        if (_timerCoroutineDic.Remove(type, out var ticking))
            ticking.Stop();
    }
}
