namespace Kelmar.Framework;

/// <summary>A service with one instance in each world, made on first use.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>
{
    public static T Instance => World.Current.Get<T>();
}

/// <summary>A service that needs hooks or routines: an unseen node, made on first use, that lives as long as the world.</summary>
public abstract class SceneSingleton<T> : Node
    where T : SceneSingleton<T>
{
    public static T Instance => World.Current.Get<T>();
}
