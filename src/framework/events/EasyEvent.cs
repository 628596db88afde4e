namespace Kelmar.Framework;

/// <summary>
/// Handlers, called in the order of registration. A delivery goes to those registered when it began, except that a
/// destroyed owner hears nothing more.
/// </summary>
public sealed class EasyEvent<T>
{
    // Replaced, never changed in place: that gives a running delivery its fixed sequence. A plain array, since the
    // library of immutable collections costs most of a megabyte of memory for as long as the game runs.
    private Listener[] _listeners = [];

    public int Count => _listeners.Length;

    public IUnRegister Register(Action<T> onEvent, Node? owner = null)
    {
        var listener = new Listener(onEvent, owner);
        _listeners = [.. _listeners, listener];
        var handle = new CustomUnRegister(() => Remove(listener));
        if (owner is not null)
            owner.Destroying += handle.UnRegister;
        return handle;
    }

    /// <summary>Removes the last registration of an equal handler.</summary>
    public void UnRegister(Action<T> onEvent) => RemoveLast(handler => handler == onEvent);

    public void Clear() => _listeners = [];

    public void Trigger(T value)
    {
        foreach (var listener in _listeners)
            if (listener.Owner is not { Destroyed: true })
                listener.Handler(value);
    }

    /// <summary>Removes the last handler that is a method of an object equal to <paramref name="receiver"/>.</summary>
    internal void UnRegisterOf(object receiver) => RemoveLast(handler => receiver.Equals(handler.Target));

    private void RemoveLast(Func<Action<T>, bool> isMeant)
    {
        if (_listeners.LastOrDefault(listener => isMeant(listener.Handler)) is { } last)
            Remove(last);
    }

    private void Remove(Listener listener)
    {
        var at = Array.IndexOf(_listeners, listener);
        if (at >= 0)
            _listeners = [.. _listeners.AsSpan(0, at), .. _listeners.AsSpan(at + 1)];
    }

    private sealed class Listener(Action<T> handler, Node? owner)
    {
        public Action<T> Handler => handler;
        public Node? Owner => owner;
    }
}
