namespace Kelmar.Framework.AssetBundles;

/// <summary>Whether a package is shipped, shipped and replaceable, or only ever downloaded.</summary>
public enum AssetBundleType
{
    LocalBundle = 0,
    UpdateBundle = 1,
    RemoteBundle = 2,
}

/// <summary>A package's line in the information file.</summary>
public sealed record AssetBundleInfo(long size = 0, AssetBundleType abType = AssetBundleType.LocalBundle);

/// <summary>The size and the kind of each package. An unknown one is shipped, and of size 0.</summary>
public sealed class AssetBundleInfos
{
    private Dictionary<string, AssetBundleInfo> _bundleInfo = [];

    public void Initialize(string? content)
    {
        if (JsonUtils.FormJson<Dictionary<string, AssetBundleInfo>>(content, out var table))
            _bundleInfo = table;
        else
            Log.Error("AssetBundleInfos empty!!");
    }

    public long GetBundleSize(string bundleName) => InfoOf(bundleName, nameof(GetBundleSize)).size;

    public long GetBundlesSize(IEnumerable<string> names) => names.Sum(GetBundleSize);

    public AssetBundleType GetBundleType(string bundleName) => InfoOf(bundleName, nameof(GetBundleType)).abType;

    public List<string> GetBundlesByType(AssetBundleType type) =>
        [.. _bundleInfo.Keys.Where(name => GetBundleType(name) == type)];

    private AssetBundleInfo InfoOf(string bundleName, string operation)
    {
        if (bundleName.Length == 0)
            Log.Error($"{operation} bundleName empty!");
        return _bundleInfo.GetValueOrDefault(bundleName) ?? new AssetBundleInfo();
    }
}
