namespace Kelmar.Framework;

/// <summary>An object that a <see cref="SafeObjectPool{T}"/> can take back and hand out again.</summary>
public interface IPoolable
{
    bool IsRecycled { get; set; }

    /// <summary>Forgets the last use. Also called when the pool is full and lets the object go.</summary>
    void OnRecycled();
}

/// <summary>The world's pool of <typeparamref name="T"/>: last in, first out, and safe against a second recycling.</summary>
public sealed class SafeObjectPool<T> : Singleton<SafeObjectPool<T>>
    where T : class, IPoolable, new()
{
    private const int DefaultMaxCount = 12;

    private readonly Stack<T> _cache = [];
    private Func<T> _factory = () => new T();

    public int CurCount => _cache.Count;

    /// <summary>How many idle objects are kept; 0 or less means any number.</summary>
    public int MaxCacheCount
    {
        get;
        set
        {
            field = value;
            while (value > 0 && _cache.Count > value)
                _cache.Pop();
        }
    } = DefaultMaxCount;

    public void SetFactoryMethod(Func<T> create) => _factory = create;

    /// <summary>Sets the limit and fills the pool up to <paramref name="initCount"/> objects.</summary>
    public void Init(int maxCount, int initCount)
    {
        MaxCacheCount = maxCount;
        var wanted = maxCount > 0 ? Math.Min(maxCount, initCount) : initCount;
        while (_cache.Count < wanted)
            Recycle(new T());
    }

    public T Allocate()
    {
        var item = _cache.TryPop(out var idle) ? idle : _factory();
        item.IsRecycled = false;
        return item;
    }

    /// <summary>Answers whether the pool kept the object.</summary>
    public bool Recycle(T? item)
    {
        if (item is null || item.IsRecycled)
            return false;
        var kept = MaxCacheCount <= 0 || _cache.Count < MaxCacheCount;
        item.IsRecycled = kept;
        item.OnRecycled();
        if (kept)
            _cache.Push(item);
        return kept;
    }
}
