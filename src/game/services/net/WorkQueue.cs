namespace Kelmar.Common;

/// <summary>Runs at most one task a frame, oldest first, so that a burst of requests never costs one frame much.</summary>
public sealed class WorkQueue : SceneSingleton<WorkQueue>
{
    readonly Queue<Task> tasks = [];
    Routine? draining;

    public bool IsEmpty => tasks.Count == 0;

    public void AddTask(Task task)
    {
        tasks.Enqueue(task);
        if (draining is not { IsRunning: true })
            draining = Run(Drain());
    }

    IEnumerable<Wait> Drain()
    {
        while (!IsEmpty)
        {
            yield return Wait.Frame;
            World.Guard(tasks.Dequeue().Work);
        }
    }

    /// <summary>One piece of queued work.</summary>
    public sealed record Task(string TaskName, Action Work);
}
