namespace Kelmar.Framework.Audio;

/// <summary>A notice that falls due after a delay, once or repeatedly.</summary>
/// <param name="callback">Hears how often the notice has fired, this time included.</param>
public sealed class TimeItem(Action<int> callback, float delayTime, int repeatCount = 1) : IBinaryHeapElement
{
    public const int Endless = -1;

    private int _fired;

    public float DelayTime => delayTime;

    /// <summary>When it is due, on the clock of its queue.</summary>
    public double SortScore { get; internal set; }

    int IBinaryHeapElement.HeapIndex { get; set; }

    public bool NeedRepeat() => repeatCount != 0;

    public void Cancel() => repeatCount = 0;

    internal void OnTimeTick()
    {
        if (repeatCount > 0)
            repeatCount--;
        callback(++_fired);
    }
}

/// <summary>
/// Tells the players when their clips have ended, so that none has to poll the sound device. A notice fires in the
/// first frame after its delay has passed.
/// </summary>
public sealed class AudioTimer : SceneSingleton<AudioTimer>
{
    private readonly BinaryHeap<TimeItem> _onGameTime = new();
    private readonly BinaryHeap<TimeItem> _onRealTime = new();

    private double RealTime => (World.Host.Now - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>On game time, which stands still while the game is paused.</summary>
    public TimeItem Post2Scale(TimeItem item) => Post(item, _onGameTime, World.Time);

    public TimeItem Post2Scale(Action<int> callback, float delay, int repeat = 1) =>
        Post2Scale(new TimeItem(callback, delay, repeat));

    /// <summary>On real time.</summary>
    public TimeItem Post2Really(TimeItem item) => Post(item, _onRealTime, RealTime);

    public TimeItem Post2Really(Action<int> callback, float delay, int repeat = 1) =>
        Post2Really(new TimeItem(callback, delay, repeat));

    /// <summary>At a time of the local clock, to the whole second; at once if that has passed.</summary>
    public TimeItem Post2Really(Action<int> callback, DateTime time)
    {
        var seconds = (long)(time - World.Now).TotalSeconds;
        if (seconds < 0)
            Log.Warning("Timer Set Pass Time...");
        return Post2Really(callback, Math.Max(0, seconds));
    }

    public void ResetMgr()
    {
        _onGameTime.Clear();
        _onRealTime.Clear();
    }

    protected override void OnUpdate()
    {
        Fire(_onRealTime, RealTime);
        Fire(_onGameTime, World.Time);
    }

    private static TimeItem Post(TimeItem item, BinaryHeap<TimeItem> queue, double now)
    {
        item.SortScore = now + item.DelayTime;
        queue.Insert(item);
        return item;
    }

    private static void Fire(BinaryHeap<TimeItem> queue, double now)
    {
        while (queue.Top() is { } item && (!item.NeedRepeat() || item.SortScore < now))
        {
            queue.Pop();
            if (item.NeedRepeat())
                item.OnTimeTick();
            if (item.NeedRepeat())
                Post(item, queue, now);
        }
    }
}
