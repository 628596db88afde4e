namespace Kelmar.Engine;

/// <summary>A task that runs across frames, written as an iterator of <see cref="Wait"/>.</summary>
public sealed class Routine
{
    private readonly World _world;
    private readonly Stack<IEnumerator<Wait>> _stack = new();
    private Wait _wait;
    private long _waitFrame;
    private double _due;
    private bool _stopped;

    internal Routine(World world, IEnumerable<Wait> steps, Node? owner)
    {
        _world = world;
        Owner = owner;
        _stack.Push(steps.GetEnumerator());
    }

    public bool IsRunning => !_stopped && Owner is not { Destroyed: true };

    internal Node? Owner { get; }

    internal double RestTime =>
        _wait.Kind switch
        {
            WaitKind.Seconds => _due - _world.Time,
            // Only a step can change a condition, but it may have done so after this routine had its turn.
            WaitKind.Condition => ConditionHolds() ? 0 : double.PositiveInfinity,
            _ => 0,
        };

    public void Stop() => _stopped = true;

    internal void Update()
    {
        if (_wait.Kind == WaitKind.Seconds && IsDue)
            Resume(_due);
        else if (
            _wait.Kind == WaitKind.Frame
                ? _waitFrame < _world.Frame
                : _wait.Kind == WaitKind.Condition && ConditionHolds()
        )
            Resume(_world.Time);
    }

    internal bool WaitsForEndOfFrame => _wait.Kind == WaitKind.EndOfFrame;

    /// <param name="now">The moment the last wait was meant to end, from which the next timed one counts.</param>
    internal void Resume(double now)
    {
        _due = now;
        try
        {
            while (IsRunning && Advance()) { }
        }
        catch (Exception fault)
        {
            Fail(fault);
        }
    }

    private bool IsDue => _due <= _world.Time + Tween.Tolerance;

    /// <summary>Runs to the next wait, and answers whether that is over already.</summary>
    private bool Advance()
    {
        var steps = _stack.Peek();
        if (!steps.MoveNext())
        {
            _stack.Pop();
            _stopped |= _stack.Count == 0;
            return true;
        }

        _wait = steps.Current;
        _waitFrame = _world.Frame;
        switch (_wait.Kind)
        {
            case WaitKind.Steps:
                _stack.Push(((IEnumerable<Wait>)_wait.Subject!).GetEnumerator());
                return true;
            case WaitKind.Seconds:
                _due += _wait.Duration;
                return IsDue;
            case WaitKind.Condition:
                return ConditionHolds();
            default:
                return false;
        }
    }

    private bool ConditionHolds()
    {
        try
        {
            return ((Func<bool>)_wait.Subject!)();
        }
        catch (Exception fault)
        {
            Fail(fault);
            return false;
        }
    }

    private void Fail(Exception fault)
    {
        Stop();
        _world.Host.OnFault(fault);
    }
}
