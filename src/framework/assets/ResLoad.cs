using Kelmar.Framework.AssetBundles;

namespace Kelmar.Framework;

/// <summary>The one way to assets. A path is the asset's place below "content", in any case.</summary>
public static class ResLoad
{
    private static AssetBundleManager Packages => AssetBundleManager.Instance;

    /// <summary>
    /// A <see cref="Picture"/>, a <see cref="SoundClip"/> or a string from a package that is loaded. Null, without a log
    /// line, when there is no such asset or it is of another kind.
    /// </summary>
    public static T? GetAssetCache<T>(string assetName)
        where T : class
    {
        if (Packages.SourceOf(assetName) is not { } package)
            return null;
        object? asset = FileUtils.GetFileExtension(assetName) switch
        {
            ".png" or ".jpg" or ".jpeg" => package.GetPicture(assetName),
            ".mp3" => package.GetSound(assetName),
            _ => package.ReadText(assetName),
        };
        return asset as T;
    }

    /// <summary>A text as it was shipped, whether or not its package has been loaded yet.</summary>
    public static string? ReadShippedText(string assetName)
    {
        if (GetAssetCache<string>(assetName) is { } text)
            return text;
        var packageName = assetName.Split('/')[0].ToLowerInvariant() + AssetBundleUtility.AssetBundleSuffix;
        using var package = Package.Open(AssetBundleUtility.GetStreamingAssetsFilePath(packageName));
        return package?.ReadText(assetName);
    }

    /// <summary>
    /// Builds the screen or object registered under a path, as a child of a node, and starts decoding its pictures.
    /// Null, logged, if there is none.
    /// </summary>
    public static T? Instantiate<T>(string path, Node parent)
        where T : Node
    {
        if (Prefabs.Instance.Create<T>(path) is not { } node)
            return null;
        parent.Add(node);
        parent.World.DecodeAhead(node);
        return node;
    }

    public static bool IsLoadAssetBundle(string assetBundleName) => Packages.IsAssetBundleLoaded(assetBundleName);

    /// <summary>Loads a package, and calls back at the end of that frame, also when it did not open.</summary>
    public static Routine LoadAssetBundleAsync(string assetBundleName, Action? onEnd = null) =>
        Packages.Run(LoadAssetBundleCoroutine(assetBundleName, onEnd));

    /// <inheritdoc cref="LoadAssetBundleAsync"/>
    public static IEnumerable<Wait> LoadAssetBundleCoroutine(string assetBundleName, Action? onEnd = null)
    {
        yield return Wait.For(Packages.LoadAssetBundleAsync(assetBundleName));
        if (onEnd is null)
            yield break;
        yield return Wait.EndOfFrame;
        onEnd();
    }

    /// <summary>Loads packages one after the other, and keeps them for the rest of the run.</summary>
    public static IEnumerable<Wait> LoadResident(params IEnumerable<string> assetBundleNames)
    {
        foreach (var name in assetBundleNames)
        {
            Packages.SetAssetBundleResident(name, true);
            yield return Wait.For(Packages.LoadAssetBundleAsync(name));
        }
    }
}
