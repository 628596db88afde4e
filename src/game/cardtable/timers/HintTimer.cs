namespace Kelmar.Common;

/// <summary>A table's use of one of the program's timers, which it gives back when it is destroyed.</summary>
/// <param name="onTick">Hears the count after every second.</param>
public sealed class HintTimer(TimerType type, Action<long> onTick) : Node
{
    private readonly TimerMgr _timers = TimerMgr.Instance;

    /// <summary>Lets it run, from the count it has; a running timer keeps its beat.</summary>
    public void Start()
    {
        var timer = _timers.RegisterTimer(type, new Timer());
        timer.UpdateAction = () => onTick(timer.curTime);
        if (!timer.isRunning)
            _timers.StartTimer(type);
    }

    /// <summary>Counts from 0 again, on the same beat.</summary>
    public void Rewind() => _timers.GetTimer(type)?.curTime = 0;

    public void Pause() => _timers.PauseTimer(type);

    /// <summary>The next start counts from 0, on a new beat.</summary>
    public void Stop() => _timers.UnRegisterTimer(type);

    protected override void OnDestroy() => Stop();
}
