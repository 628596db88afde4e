namespace Kelmar.Engine;

/// <summary>Drives a world's routines, in the order in which they were started.</summary>
public sealed class RoutineRunner(World world)
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count(routine => routine.IsRunning);

    internal double RestTime
    {
        get
        {
            var rest = double.PositiveInfinity;
            foreach (var routine in _routines)
            {
                if (routine.IsRunning)
                    rest = Math.Min(rest, routine.RestTime);
            }
            return rest;
        }
    }

    /// <summary>Runs the steps up to their first wait. Without an owner the routine lives as long as the world.</summary>
    public Routine Start(IEnumerable<Wait> steps, Node? owner = null)
    {
        var routine = new Routine(world, steps, owner);
        _routines.Add(routine);
        routine.Resume(world.Time);
        return routine;
    }

    internal void StopAll(Node owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    internal void Update()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].IsRunning)
                _routines[i].Update();
        }
    }

    internal void EndFrame()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i] is { IsRunning: true, WaitsForEndOfFrame: true } routine)
                routine.Resume(world.Time);
        }
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
