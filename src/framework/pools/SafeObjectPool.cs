namespace Kelmar.Framework;

/// <summary>An object that a <see cref="SafeObjectPool{T}"/> can take back and hand out again.</summary>
public interface IPoolable
{
    bool IsRecycled { get; set; }

    /// <summary>Forgets the last use. Also called when the pool is full and lets the object go.</summary>
    void OnRecycled();
}

/// <summary>The world's pool of <typeparamref name="T"/>: last in, first out, and safe against a second recycling.</summary>
public sealed class SafeObjectPool<T>() : Pool<T>(new DefaultObjectFactory<T>())
    where T : class, IPoolable, new()
{
    private const int DefaultMaxCount = 12;

    public static SafeObjectPool<T> Instance => World.Current.Get<SafeObjectPool<T>>();

    /// <summary>How many idle objects are kept; 0 or less means any number.</summary>
    public int MaxCacheCount
    {
        get;
        set
        {
            field = value;
            while (value > 0 && Idle.Count > value)
                Idle.Pop();
        }
    } = DefaultMaxCount;

    /// <summary>Sets the limit and fills the pool up to <paramref name="initCount"/> objects.</summary>
    public void Init(int maxCount, int initCount)
    {
        MaxCacheCount = maxCount;
        var wanted = maxCount > 0 ? Math.Min(maxCount, initCount) : initCount;
        while (Idle.Count < wanted)
            Recycle(new T());
    }

    public override T Allocate()
    {
        var item = base.Allocate();
        item.IsRecycled = false;
        return item;
    }

    public override bool Recycle(T? item)
    {
        if (item is null || item.IsRecycled)
            return false;
        var kept = MaxCacheCount <= 0 || Idle.Count < MaxCacheCount;
        item.IsRecycled = kept;
        item.OnRecycled();
        if (kept)
            Idle.Push(item);
        return kept;
    }
}
