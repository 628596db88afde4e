namespace Kelmar.Framework;

/// <summary>Hands objects out and takes them back.</summary>
public interface IPool<T>
{
    T Allocate();

    /// <summary>Answers whether the pool kept the object.</summary>
    bool Recycle(T? item);
}

/// <summary>An object that knows the way back to its pool.</summary>
public interface IPoolType
{
    void Recycle2Cache();
}

/// <summary>Idle objects, last in and first out; when there is none, the factory makes one.</summary>
public abstract class Pool<T>(IObjectFactory<T> factory) : IPool<T>
{
    public int CurCount => Idle.Count;

    protected Stack<T> Idle { get; } = [];

    public void SetObjectFactory(IObjectFactory<T> objectFactory) => factory = objectFactory;

    public void SetFactoryMethod(Func<T> create) => SetObjectFactory(new CustomObjectFactory<T>(create));

    public virtual T Allocate() => Idle.TryPop(out var idle) ? idle : factory.Create();

    public abstract bool Recycle(T? item);
}

/// <summary>Base of objects that recycle themselves, into a pool of their type that has no limit.</summary>
public abstract class PoolableObject<T> : IPoolType
    where T : PoolableObject<T>, new()
{
    private bool _inPool;

    private static Stack<T> Idle => World.Current.Get<Stack<T>>();

    public static T Allocate()
    {
        var item = Idle.TryPop(out var idle) ? idle : new T();
        item._inPool = false;
        return item;
    }

    public void Recycle2Cache()
    {
        if (_inPool)
            return;
        OnRecycle();
        _inPool = true;
        Idle.Push((T)this);
    }

    protected abstract void OnRecycle();
}

/// <summary>Spare lists, which come back empty.</summary>
public static class ListPool<T>
{
    private static Stack<List<T>> Spare => World.Current.Get<Stack<List<T>>>();

    public static List<T> Get() => Spare.TryPop(out var list) ? list : [];

    public static void Release(List<T> list)
    {
        list.Clear();
        Spare.Push(list);
    }
}

/// <summary>The way back for a list of a <see cref="ListPool{T}"/>.</summary>
public static class ListPoolExtensions
{
    public static void Release2Pool<T>(this List<T> list) => ListPool<T>.Release(list);
}
