namespace Kelmar.Framework.AssetBundles;

/// <summary>The build's list of packages, with the hash of each and the packages it needs. Empty until it is loaded.</summary>
public sealed class Manifest
{
    private const string AssetName = "AssetBundleManifest";

    private Dictionary<string, Entry> _entries = [];

    public int Length => _entries.Count;

    /// <summary>The packages that two or more others need, directly or not.</summary>
    public IEnumerable<string> SharedPackages =>
        _entries
            .Keys.SelectMany(GetAllDependencies)
            .CountBy(name => name)
            .Where(use => use.Value >= 2)
            .Select(use => use.Key);

    public void LoadManifestFormAssetBundle(Package? package)
    {
        if (JsonUtils.FormJson<Dictionary<string, Entry>>(package?.ReadText(AssetName), out var entries))
            _entries = entries;
        else
            Log.Error("Manifest LoadManifestFormAssetBundle assetbundle null!");
    }

    public IReadOnlyCollection<string> GetAllAssetBundleNames() => _entries.Keys;

    public string GetAssetBundleHash(string name) => _entries.GetValueOrDefault(name)?.hash ?? "";

    public string[] GetDirectDependencies(string name) => _entries.GetValueOrDefault(name)?.dependencies ?? [];

    /// <summary>Everything the package needs, directly or not, without itself.</summary>
    public List<string> GetAllDependencies(string name)
    {
        List<string> found = [name];
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. GetDirectDependencies(found[i]).Except(found)]);
        return found[1..];
    }

    /// <summary>The other build's packages that this one lacks, or has with other contents.</summary>
    public List<string> CompareTo(Manifest other) =>
        [
            .. other._entries.Keys.Where(name =>
                !_entries.ContainsKey(name) || GetAssetBundleHash(name) != other.GetAssetBundleHash(name)
            ),
        ];

    private sealed record Entry(string? hash, string[]? dependencies);
}
