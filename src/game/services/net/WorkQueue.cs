namespace Kelmar.Common;

/// <summary>Runs at most one task a frame, oldest first, so that a burst of requests never costs one frame much.</summary>
public sealed class WorkQueue : SceneSingleton<WorkQueue>
{
    private readonly Queue<Task> _tasks = [];
    private Routine? _draining;

    public bool IsEmpty => _tasks.Count == 0;

    public void AddTask(Task task)
    {
        _tasks.Enqueue(task);
        if (_draining is not { IsRunning: true })
            _draining = Run(Drain());
    }

    private IEnumerable<Wait> Drain()
    {
        while (!IsEmpty)
        {
            yield return Wait.Frame;
            World.Guard(_tasks.Dequeue().Work);
        }
    }

    /// <summary>One piece of queued work.</summary>
    public sealed record Task(string TaskName, Action Work);
}
