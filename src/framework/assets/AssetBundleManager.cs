using static Kelmar.Framework.AssetBundles.AssetBundleUtility;

namespace Kelmar.Framework.AssetBundles;

/// <summary>
/// Loads packages, one a frame and in the order asked for, and knows which package holds each asset. Assets are decoded
/// on first use, so a package stays open for as long as it is the source of any.
/// </summary>
public sealed class AssetBundleManager : SceneSingleton<AssetBundleManager>, IDisposable
{
    private readonly Dictionary<string, Package> _sources = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _loaded = [];
    private readonly HashSet<string> _resident = [];
    private Routine? _lastLoad;

    public Manifest Manifest { get; } = new();
    public AssetsPathMapping AssetsPathMapping { get; } = new();
    public AssetBundleInfos AssetBundlesInfo { get; } = new();

    /// <summary>Reads the three tables above. A missing file leaves its table empty, and packages still load.</summary>
    public void Initialize()
    {
        var channel = FileUtils.SafeReadAllText(GetStreamingAssetsFilePath(BuildConfig.ChannelNameFileName));
        if (string.IsNullOrEmpty(channel))
            Log.Error("You should set ManifestBundleName first!");
        using var manifest = OpenPackage(channel ?? "");
        Manifest.LoadManifestFormAssetBundle(manifest);
        using var map = OpenPackage(AssetsPathMapping.AssetBundleName);
        AssetsPathMapping.Initialize(map?.ReadText(AssetsPathMapping.AssetName));
        AssetBundlesInfo.Initialize(
            FileUtils.SafeReadAllText(GetPersistentDataPath(BuildConfig.AssetBundlesInfoFileName))
                ?? FileUtils.SafeReadAllText(GetStreamingAssetsFilePath(BuildConfig.AssetBundlesInfoFileName))
        );
        _resident.UnionWith(Manifest.SharedPackages);
    }

    /// <summary>A resident package is read once; any other is read again at each load, for assets it may have gained.</summary>
    public void SetAssetBundleResident(string name, bool resident)
    {
        if (resident)
            _resident.Add(name);
        else
            _resident.Remove(name);
    }

    public bool IsAssetBundleResident(string name) => _resident.Contains(name);

    /// <summary>False for a package that failed to load, so that the next load tries again.</summary>
    public bool IsAssetBundleLoaded(string name) => _loaded.Contains(name);

    /// <summary>Loads a package after those it depends on. The routine ends whether or not they open.</summary>
    public Routine LoadAssetBundleAsync(string name) => _lastLoad = Run(LoadAfter(_lastLoad, name));

    /// <summary>Loads a package within the call, for the little that is needed before the first frame.</summary>
    public void LoadAssetBundle(string name)
    {
        if (IsAssetBundleLoaded(name) && IsAssetBundleResident(name))
            return;
        if (OpenPackage(name) is not { } package)
        {
            Log.Error($"The package {name} could not be loaded.");
            return;
        }
        _loaded.Add(name);
        // An asset that is known already, from whichever package, stays as it is.
        if (package.Names.Count(asset => _sources.TryAdd(asset, package)) == 0)
            package.Dispose();
    }

    /// <summary>The loaded package that holds an asset, whatever the case of its path.</summary>
    public Package? SourceOf(string assetPath) => _sources.GetValueOrDefault(assetPath);

    public void Dispose()
    {
        foreach (var package in _sources.Values.Distinct())
            package.Dispose();
    }

    private IEnumerable<Wait> LoadAfter(Routine? earlier, string name)
    {
        if (earlier is not null)
            yield return Wait.For(earlier);
        foreach (var needed in Manifest.GetAllDependencies(name).Append(name))
        {
            yield return Wait.Frame;
            LoadAssetBundle(needed);
        }
    }
}
