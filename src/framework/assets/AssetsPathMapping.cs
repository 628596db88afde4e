/*
 * Turns a JSON table of packages and their assets around, so that an asset's path, in any case,
 * leads to its package. Initialize fills the lookup through AddPathLookup, and until then every
 * query finds nothing.
 */
namespace Kelmar.Framework.AssetBundles;

/// <summary>An asset and the package that holds it.</summary>
public sealed record ResourcesMapItem(string AssetbundleName, string AssetName);

/// <summary>Which package holds each asset of the build, whether or not that package is loaded.</summary>
public sealed class AssetsPathMapping
{
    public const string AssetBundleName = "assetsmap_bytes.ab";
    public const string AssetName = "AssetsMap.bytes";

    private readonly Dictionary<string, ResourcesMapItem> _pathLookup = new(StringComparer.OrdinalIgnoreCase);

    public void Initialize(string? content)
    {
        if (!JsonUtils.FormJson<Dictionary<string, string[]>>(content, out var packages))
            Log.Error("ResourceNameMap empty!!");
        // For example, "ui.ab": ["UI/A.png"] becomes one entry, which "ui/a.png" finds too. A null
        // table adds nothing.
        foreach (var (package, assets) in packages ?? [])
        foreach (var asset in assets)
            AddPathLookup(asset, new ResourcesMapItem(package, asset));
    }

    /// <summary>
    /// If two packages list the same path, the later one replaces the earlier.
    /// </summary>
    public void AddPathLookup(string assetPath, ResourcesMapItem item) => _pathLookup[assetPath] = item;

    public ResourcesMapItem? MapAssetPath(string assetPath) => _pathLookup.GetValueOrDefault(assetPath);

    public string? GetAssetBundleName(string assetPath) => MapAssetPath(assetPath)?.AssetbundleName;

    /// <summary>
    /// Walks the whole table, and unlike paths, the package name must match in case.
    /// </summary>
    public List<string> GetAllAssetNames(string bundleName) =>
        [.. _pathLookup.Values.Where(item => item.AssetbundleName == bundleName).Select(item => item.AssetName)];
}
