/*
 * Holds tweens with their start times and plays them together as one lap of a Tween. Insert takes
 * a tween from the runner and stretches Duration; the base class then asks for the earliest event
 * of a part, fires it through FireInnerEvent, and shows the moments between with Play. Backward
 * laps go through Pose, which calls nothing back from the parts. Rewind readies the parts for the
 * next forward lap.
 */
namespace Kelmar.Engine;

/// <summary>Tweens and callbacks on one timeline. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _parts = [];
    private double _lastStart;

    internal Sequence(Node? target)
        : base(target) { }

    private protected override bool MovesNow => _parts.Exists(static part => part.Tween.IsAlive && part.Tween.IsMoving);

    private protected override double NextInnerEvent => NextPart().Time;

    /// <summary>
    /// The argument is evaluated before Insert grows Duration, so the tween starts at the old end,
    /// and a following Join shares that start.
    /// </summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Starts together with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(double time, Tween tween)
    {
        if (double.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        tween.IsNested = true;
        _parts.Add((time, tween));
        // The part's length is read only here: a delay or loop set on it later would not stretch
        // the sequence.
        Duration = (float)Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(Delay(0, action));

    public Sequence InsertCallback(double time, Action action) => Insert(time, Delay(0, action));

    private protected override void FireInnerEvent() => NextPart().Tween!.FireNextEvent();

    private protected override void Play(double time)
    {
        // Sample runs on-update callbacks, and one that adds a part would make a foreach over the
        // list throw.
        for (var i = 0; i < _parts.Count; i++)
            _parts[i].Tween.Sample(time - _parts[i].Start);
    }

    private protected override void Pose(double time)
    {
        // What has not begun goes back to its start, the earliest last; then what has begun takes over.
        for (var i = _parts.Count - 1; i >= 0; i--)
        {
            if (_parts[i].Start >= time)
                _parts[i].Tween.Replay(0);
        }
        foreach (var (start, tween) in _parts)
        {
            if (start < time)
                tween.Replay(time - start);
        }
    }

    private protected override void Rewind()
    {
        // Clears started, completed and the lap, so the parts fire their events again; a killed
        // part stays ended.
        foreach (var (_, tween) in _parts)
            tween.Reset();
    }

    private (double Time, Tween? Tween) NextPart()
    {
        (double Time, Tween? Tween) next = (double.PositiveInfinity, null);
        foreach (var (start, tween) in _parts)
        {
            // A part must be earlier by more than the tolerance to replace the one found, so of
            // two due at the same moment the one added first fires first.
            if (tween.IsAlive && start + tween.NextEvent < next.Time - Tolerance)
                next = (start + tween.NextEvent, tween);
        }
        return next;
    }
}
