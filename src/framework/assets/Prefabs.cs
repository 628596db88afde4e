using System.Reflection;

namespace Kelmar.Framework;

/// <summary>Registers a node class with a parameterless constructor, or a static method that builds a node, under a path.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class PrefabAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>The builders of the screens and scene objects, by asset path.</summary>
public sealed class Prefabs : Singleton<Prefabs>
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<string, Func<Node>> _builders = new(StringComparer.OrdinalIgnoreCase);

    public IReadOnlyCollection<string> Paths => _builders.Keys;

    /// <summary>Registers everything in an assembly that carries a <see cref="PrefabAttribute"/>.</summary>
    public void Scan(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.Name.StartsWith('<')))
        {
            Claim(type, () => (Node)Activator.CreateInstance(type, nonPublic: true)!);
            foreach (var method in type.GetMethods(StaticMethods))
                Claim(method, () => method.CreateDelegate<Func<Node>>()());
        }
    }

    /// <summary>Replaces whatever the path had before.</summary>
    public void Register(string path, Func<Node> build) => _builders[path] = build;

    /// <summary>A new node that is not yet in the scene. Null, logged, when the path builds no <typeparamref name="T"/>.</summary>
    public T? Create<T>(string path)
        where T : Node
    {
        var node = _builders.GetValueOrDefault(path)?.Invoke() as T;
        if (node is null)
            Log.Error($"No {typeof(T).Name} is registered under {path}");
        return node;
    }

    private void Claim(MemberInfo member, Func<Node> build)
    {
        foreach (var prefab in member.GetCustomAttributes<PrefabAttribute>(inherit: false))
            _builders.Add(prefab.Path, build);
    }
}
