namespace Kelmar.Common;

/// <summary>Makes callbacks that an outside service may call on any thread. They run in the world's next frame.</summary>
public static class MainThread
{
    public static Action Wrap(Action callback)
    {
        var world = World.Current;
        return () => world.Post(callback);
    }

    public static Action<T> Wrap<T>(Action<T> callback)
    {
        var world = World.Current;
        return value => world.Post(() => callback(value));
    }
}
