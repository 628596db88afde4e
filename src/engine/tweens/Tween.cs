namespace Kelmar.Engine;

/// <summary>
/// A change over time. It is running from its creation but moves nothing until the next update; when its delay ends
/// it fires on-start and then reads its start value.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    /// <summary>Durations are floats and frames add up: moments this close are one moment.</summary>
    internal const double Tolerance = 1e-5;

    private readonly World _world = World.Current;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onLap;
    private Action? _onComplete;
    private float _delay;
    private int _loops = 1;
    private int _lap;
    private bool _yoyo;
    private bool _started;
    private bool _completed;
    private bool _killed;

    private protected Tween(Node? target)
    {
        Target = target;
        _world.Tweens.Add(this);
    }

    /// <summary>The tween ends silently when this node is destroyed, and is found by it for killing.</summary>
    public Node? Target { get; private set; }

    /// <summary>Of one lap, without the delay.</summary>
    public float Duration { get; private protected set; }

    public float TimeScale { get; set; } = 1;
    public bool Paused { get; set; }
    public bool IsAlive => !_completed && !_killed && Target is not { Destroyed: true };

    /// <summary>
    /// How often a new pose is shown; 0 for every frame. As a rig's (see <see cref="Rig.PosesPerSecond"/>), poses fall on
    /// the shared beats of the world's clock, so that a slow pulse is drawn in the frames of whatever else moves at that
    /// rate, and the world rests between them, rather than being stepped and drawn at the display's rate of its own.
    /// </summary>
    public float PosesPerSecond { get; private set; }

    /// <summary>Whether a pose is shown in this frame: see <see cref="PosesPerSecond"/>.</summary>
    internal bool PosesNow => Beats.Begins(_world, PosesPerSecond);

    /// <summary>Seconds until the next pose is shown; 0 at the display's rate.</summary>
    internal double UntilPose => Beats.Until(_world, PosesPerSecond);

    /// <summary>Seconds played since creation, the delay included.</summary>
    internal double Time { get; set; }

    /// <summary>A sequence drives it, not the runner.</summary>
    internal bool IsNested { get; set; }

    internal double TotalDuration => _delay + (_loops == Forever ? double.PositiveInfinity : (double)Duration * _loops);

    /// <summary>The <see cref="Time"/> at which it next starts, ends a lap or calls back.</summary>
    internal double NextEvent =>
        !_started ? _delay : LapStart + (IsBackward(_lap) ? Duration : Math.Min(Duration, NextInnerEvent));

    /// <summary>Between events it changes something that can be seen.</summary>
    internal bool IsMoving =>
        _started && (MovesNow || _onUpdate is not null) && Target is not { ActiveInHierarchy: false };

    private protected abstract bool MovesNow { get; }
    private protected virtual double NextInnerEvent => double.PositiveInfinity;
    private protected Ease Curve { get; private set; } = Ease.OutQuad;

    private double LapStart => _delay + (double)Duration * _lap;

    /// <summary>A delayed call. Without a target it outlives whoever asked for it.</summary>
    public static Tween Delay(float seconds, Action action, Node? target = null) =>
        new Motion(target, 0, null).After(seconds).OnComplete(action);

    public static Tween Value(float from, float to, float duration, Action<float> set, Node? target = null) =>
        new Motion(target, duration, () => t => set(float.Lerp(from, to, t)));

    public static Sequence Sequence(Node? target = null) => new(target);

    public Tween Eased(Ease ease) => Set(() => Curve = ease);

    /// <summary>Waits before the first lap.</summary>
    public Tween After(float delay) => Set(() => _delay = Math.Max(0, delay));

    /// <summary>Each lap starts again from the start values; with <paramref name="yoyo"/> every second runs backwards.</summary>
    public Tween Loop(int laps = Forever, bool yoyo = false) =>
        Set(() => (_loops, _yoyo) = (laps == 0 ? 1 : laps, yoyo));

    /// <summary>Shows its poses only so often, on the shared beats: see <see cref="PosesPerSecond"/>.</summary>
    public Tween Posed(float perSecond) => Set(() => PosesPerSecond = Math.Max(0, perSecond));

    public Tween OwnedBy(Node? target) => Set(() => Target = target);

    public Tween OnStart(Action? action) => Set(() => _onStart += action);

    public Tween OnUpdate(Action? action) => Set(() => _onUpdate += action);

    public Tween OnLap(Action? action) => Set(() => _onLap += action);

    public Tween OnComplete(Action? action) => Set(() => _onComplete += action);

    /// <summary>Stops where it stands; the completion is skipped.</summary>
    public void Kill() => _killed = true;

    /// <summary>Goes to the end and runs what was still to be called, at once. An endless tween only stops.</summary>
    public void Finish()
    {
        if (_loops == Forever)
            Kill();
        while (IsAlive && !double.IsInfinity(NextEvent))
            FireNextEvent();
    }

    /// <summary>Jumps, at once, to a time counted from the end of the delay.</summary>
    public Tween Seek(float seconds)
    {
        Time = _delay + seconds;
        if (Time < LapStart && Duration > 0)
            _lap = (int)(seconds / Duration);
        while (IsAlive && NextEvent <= Time + Tolerance)
            FireNextEvent();
        Sample(Time);
        return this;
    }

    internal void FireNextEvent()
    {
        if (!_started)
        {
            _started = true;
            _world.Guard(_onStart);
            if (IsAlive)
                Begin();
        }
        else if (!IsBackward(_lap) && NextInnerEvent <= Duration + Tolerance)
            FireInnerEvent();
        else
            EndLap();
    }

    /// <summary>Shows a moment between two events.</summary>
    internal void Sample(double time)
    {
        if (!_started || !IsAlive)
            return;
        var local = Math.Clamp(time - LapStart, 0, Duration);
        if (IsBackward(_lap))
            Pose(Duration - local);
        else
            Play(local);
        _world.Guard(_onUpdate);
    }

    /// <summary>Shows any moment of a tween that has played, calling nothing back.</summary>
    internal void Replay(double time)
    {
        if (_killed || Target is { Destroyed: true })
            return;
        var played = Math.Clamp(time, _delay, TotalDuration) - _delay;
        var lap = Duration > 0 ? (int)Math.Max(0, Math.Ceiling(played / Duration - Tolerance) - 1) : 0;
        var local = played - (double)lap * Duration;
        Pose(IsBackward(lap) ? Duration - local : local);
    }

    /// <summary>Makes it ready for another lap of its sequence, with the start values it has read.</summary>
    internal void Reset()
    {
        (_started, _completed, _lap) = (false, false, 0);
        Rewind();
    }

    private protected virtual void Begin() { }

    private protected virtual void FireInnerEvent() { }

    private protected virtual void Rewind() { }

    /// <summary>Shows a moment of a lap that is being played forwards.</summary>
    private protected virtual void Play(double time) => Pose(time);

    private protected abstract void Pose(double time);

    private bool IsBackward(int lap) => _yoyo && lap % 2 == 1;

    private void EndLap()
    {
        Sample(double.PositiveInfinity);
        if (!IsAlive)
            return;
        _lap++;
        _completed = _lap == _loops || Duration <= 0;
        if (!_completed && !IsBackward(_lap))
        {
            Pose(0);
            Rewind();
        }
        _world.Guard(_onLap);
        if (_completed)
            _world.Guard(_onComplete);
    }

    private Tween Set(Action change)
    {
        change();
        return this;
    }
}
