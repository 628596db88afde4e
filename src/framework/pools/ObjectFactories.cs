using System.Reflection;

namespace Kelmar.Framework;

/// <summary>Makes the objects of a pool.</summary>
public interface IObjectFactory<out T>
{
    T Create();
}

/// <summary>Through the public constructor.</summary>
public sealed class DefaultObjectFactory<T> : IObjectFactory<T>
    where T : new()
{
    public T Create() => new();
}

/// <summary>Through a function.</summary>
public sealed class CustomObjectFactory<T>(Func<T> factoryMethod) : IObjectFactory<T>
{
    public T Create() => factoryMethod();
}

/// <summary>Through a hidden constructor, for a type that must only ever come from its pool.</summary>
public sealed class NonPublicObjectFactory<T> : IObjectFactory<T>
{
    public T Create() =>
        typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, []) is { } constructor
            ? (T)constructor.Invoke(null)
            : throw new InvalidOperationException($"Non-Public Constructor() not found! in {typeof(T).FullName}");
}
