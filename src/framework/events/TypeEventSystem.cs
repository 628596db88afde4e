namespace Kelmar.Framework;

/// <summary>The event bus: synchronous, and keyed by the exact type named at the call.</summary>
public sealed class TypeEventSystem
{
    private readonly IOCContainer _events = new();
    private readonly List<Func<int>> _counts = [];

    /// <summary>Of all event types together. It must not grow with play.</summary>
    public int HandlerCount => _counts.Sum(count => count());

    public IUnRegister Register<T>(Action<T> onEvent, Node? owner = null)
    {
        if (_events.Get<EasyEvent<T>>() is not { } handlers)
        {
            _events.Register(handlers = new EasyEvent<T>());
            _counts.Add(() => handlers.Count);
        }
        return handlers.Register(onEvent, owner);
    }

    public void UnRegister<T>(Action<T> onEvent) => _events.Get<EasyEvent<T>>()?.UnRegister(onEvent);

    public void Send<T>()
        where T : new() => _events.Get<EasyEvent<T>>()?.Trigger(new T());

    public void Send<T>(T e) => _events.Get<EasyEvent<T>>()?.Trigger(e);
}
