namespace Kelmar.Framework.Audio;

/// <summary>A notice that falls due after a delay, once or repeatedly.</summary>
public sealed class TimeItem(Action callback, float delayTime, int repeatCount = 1) : IBinaryHeapElement
{
    public const int Endless = -1;

    public float DelayTime => delayTime;

    /// <summary>The game time at which it is due.</summary>
    public double SortScore { get; internal set; }

    int IBinaryHeapElement.HeapIndex { get; set; }

    internal bool IsEnabled => repeatCount != 0;

    public void Cancel() => repeatCount = 0;

    internal void OnTimeTick()
    {
        if (repeatCount > 0)
            repeatCount--;
        callback();
    }
}

/// <summary>Tells the players when their clips have ended, by game time, so that none has to poll the sound device.</summary>
public sealed class AudioTimer : SceneSingleton<AudioTimer>
{
    private readonly BinaryHeap<TimeItem> _pending = new();

    /// <summary>The item fires in the first frame after its delay has passed.</summary>
    public TimeItem Post2Scale(TimeItem item)
    {
        item.SortScore = World.Time + item.DelayTime;
        _pending.Insert(item);
        return item;
    }

    protected override void OnUpdate()
    {
        while (_pending.Top() is { } item && (!item.IsEnabled || item.SortScore < World.Time))
        {
            _pending.Pop();
            if (item.IsEnabled)
                item.OnTimeTick();
            if (item.IsEnabled)
                Post2Scale(item);
        }
    }
}
