using System.Collections.Concurrent;

namespace Kelmar.Engine;

/// <summary>
/// The threads that decode pictures and sounds ahead of their use: one for each core beside the frame loop's, up to
/// four, made once. A panel can ask for dozens of pictures at once; on the shared pool such a burst makes it add
/// threads, which stay for as long as play keeps it busy, each with buffers of its own. Panels open no faster on more
/// than four, and each thread keeps its stack and buffers for as long as the game runs.
/// </summary>
public sealed class Decoders : TaskScheduler
{
    private const int Most = 4;

    private static readonly Decoders Shared = new(Math.Clamp(Environment.ProcessorCount - 1, 1, Most));

    private readonly BlockingCollection<Task> _waiting = new();
    private readonly int _count;
    private int _unfinished;
    private long _finished;

    private Decoders(int count)
    {
        _count = count;
        for (var i = 0; i < count; i++)
            new Thread(Work) { IsBackground = true, Name = "Decoder" }.Start();
    }

    /// <summary>Whether every decoding asked for so far has ended, one way or another.</summary>
    public static bool AreIdle => Volatile.Read(ref Shared._unfinished) == 0;

    /// <summary>How many decodings have ended so far, so that whoever waits for a burst to end can tell that one has.</summary>
    public static long Finished => Interlocked.Read(ref Shared._finished);

    public override int MaximumConcurrencyLevel => _count;

    internal static Task<T> Run<T>(Func<T> decode) =>
        Task.Factory.StartNew(decode, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Shared);

    protected override void QueueTask(Task task)
    {
        Interlocked.Increment(ref _unfinished);
        _waiting.Add(task);
    }

    /// <summary>Whoever waits for a decoding leaves it to its thread: a picture does what is not yet begun itself.</summary>
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => _waiting.ToArray();

    private void Work()
    {
        foreach (var task in _waiting.GetConsumingEnumerable())
        {
            TryExecuteTask(task);
            Interlocked.Increment(ref _finished);
            Interlocked.Decrement(ref _unfinished);
        }
    }
}
