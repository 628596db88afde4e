/*
 * Packs the arguments into a tuple and leaves registration, order and delivery to a one-argument
 * EasyEvent. Each handler is wrapped in a Spread, which unpacks the tuple again.
 */
namespace Kelmar.Framework;

/// <summary>An <see cref="EasyEvent{T}"/> whose handlers take two arguments.</summary>
public sealed class EasyEvent<T, K>
{
    private readonly EasyEvent<(T, K)> _event = new();

    public IUnRegister Register(Action<T, K> onEvent) => _event.Register(new Spread(onEvent).Call);

    /// <summary>
    /// Delegates compare their targets by reference, so a new Call delegate would match nothing.
    /// The search compares the Spread objects by value instead.
    /// </summary>
    public void UnRegister(Action<T, K> onEvent) => _event.UnRegisterOf(new Spread(onEvent));

    public void Trigger(T first, K second) => _event.Trigger((first, second));

    /// <summary>
    /// Being a record, it equals another Spread with an equal handler, which UnRegister relies on.
    /// </summary>
    private sealed record Spread(Action<T, K> Handler)
    {
        public void Call((T, K) values) => Handler(values.Item1, values.Item2);
    }
}

/// <summary>An <see cref="EasyEvent{T}"/> whose handlers take three arguments.</summary>
public sealed class EasyEvent<T, K, S>
{
    private readonly EasyEvent<(T, K, S)> _event = new();

    public IUnRegister Register(Action<T, K, S> onEvent) => _event.Register(new Spread(onEvent).Call);

    /// <summary>
    /// A handler registered twice needs two calls, the later registration going first.
    /// </summary>
    public void UnRegister(Action<T, K, S> onEvent) => _event.UnRegisterOf(new Spread(onEvent));

    public void Trigger(T first, K second, S third) => _event.Trigger((first, second, third));

    private sealed record Spread(Action<T, K, S> Handler)
    {
        public void Call((T, K, S) values) => Handler(values.Item1, values.Item2, values.Item3);
    }
}
