/*
 * Reads a build's package tables once, in the constructor, and afterwards only answers questions
 * from them. TextIn takes a text out of a package and Table parses it, giving an empty table on
 * failure, so the lookups need no check for a missing one. Dependencies are worked out from the
 * manifest at each call.
 */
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

/// <summary>What the build recorded about its packages. A missing file leaves its table empty, and packages still load.</summary>
public sealed class PackageCatalogue
{
    private const string ManifestAsset = "AssetBundleManifest";
    private const string AssetsMapPackage = "assetsmap_bytes.ab";
    private const string AssetsMapAsset = "AssetsMap.bytes";

    private readonly Dictionary<string, ManifestEntry> _manifest;
    private readonly Dictionary<string, AssetBundleInfo> _infos;
    private readonly Dictionary<string, string> _packageOfAsset = new(StringComparer.OrdinalIgnoreCase);

    public PackageCatalogue()
    {
        // The channel file comes first because its content is the name of the package that holds
        // the manifest.
        var channel = FileUtils.SafeReadAllText(
            AssetBundleUtility.GetStreamingAssetsFilePath(BuildConfig.ChannelNameFileName)
        );
        if (string.IsNullOrEmpty(channel))
            Log.Error("You should set ManifestBundleName first!");
        _manifest = Table<ManifestEntry>(
            TextIn(channel ?? "", ManifestAsset),
            "Manifest LoadManifestFormAssetBundle assetbundle null!"
        );

        // The file lists assets by package, and the loop turns that around. An asset listed under
        // two packages ends up with the later one.
        foreach (
            var (package, assets) in Table<string[]>(
                TextIn(AssetsMapPackage, AssetsMapAsset),
                "ResourceNameMap empty!!"
            )
        )
        foreach (var asset in assets)
            _packageOfAsset[asset] = package;

        // The copy in the data folder replaces the shipped one as a whole; the two are not merged.
        var infoText =
            FileUtils.SafeReadAllText(AssetBundleUtility.GetPersistentDataPath(BuildConfig.AssetBundlesInfoFileName))
            ?? FileUtils.SafeReadAllText(
                AssetBundleUtility.GetStreamingAssetsFilePath(BuildConfig.AssetBundlesInfoFileName)
            );
        _infos = Table<AssetBundleInfo>(infoText, "AssetBundleInfos empty!!");
    }

    /// <summary>The packages that two or more others need, directly or not.</summary>
    public IEnumerable<string> SharedPackages =>
        _manifest
            .Keys.SelectMany(GetAllDependencies)
            .CountBy(name => name)
            .Where(use => use.Value >= 2)
            .Select(use => use.Key);

    public string? GetAssetBundleName(string assetPath) => _packageOfAsset.GetValueOrDefault(assetPath);

    /// <summary>
    /// An unknown package gets size 0 and LocalBundle, so the answer alone does not tell it from a
    /// shipped one.
    /// </summary>
    public AssetBundleInfo GetBundleInfo(string name) => _infos.GetValueOrDefault(name) ?? new AssetBundleInfo();

    /// <summary>Everything the package needs, directly or not, without itself.</summary>
    public List<string> GetAllDependencies(string name)
    {
        List<string> found = [name];
        // The list grows while it is walked. If A needs B and C, and B needs C and A, it goes from
        // [A] to [A, B, C], B adds nothing, and the result is [B, C]. Except drops names already
        // found, which also ends cycles. A package can come before the ones it needs, so this is
        // not a loading order.
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. (_manifest.GetValueOrDefault(found[i])?.dependencies ?? []).Except(found)]);
        return found[1..];
    }

    private static string? TextIn(string packageName, string asset)
    {
        // The package stays open only for this read, and is closed once the text is out.
        using var package = AssetBundleUtility.OpenPackage(packageName);
        return package?.ReadText(asset);
    }

    private static Dictionary<string, T> Table<T>(string? json, string complaint)
    {
        if (JsonUtils.FormJson<Dictionary<string, T>>(json, out var table))
            return table;
        Log.Error(complaint);
        return [];
    }

    /// <summary>
    /// The list may be null, which GetAllDependencies takes as needing nothing.
    /// </summary>
    private sealed record ManifestEntry(string[]? dependencies);
}
