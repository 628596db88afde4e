namespace Kelmar.Framework;

/// <summary>One object a type. The key is the type named at the call, never the object's own.</summary>
public sealed class IOCContainer
{
    private readonly Dictionary<Type, object> _instances = [];

    public void Register<T>(T instance)
        where T : class => _instances[typeof(T)] = instance;

    public T? Get<T>()
        where T : class => _instances.GetValueOrDefault(typeof(T)) as T;
}
