namespace Kelmar.Framework.AssetBundles;

/// <summary>Where packages lie: shipped with the game, or downloaded into the player's data folder.</summary>
public static class AssetBundleUtility
{
    public const string AssetBundleSuffix = ".ab";

    private const string AssetBundlesFolderName = "AssetBundles";

    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public static string GetStreamingAssetsFilePath(string fileName) =>
        PathIn(World.Current.Host.ShippedFolder, fileName);

    /// <inheritdoc cref="GetStreamingAssetsFilePath"/>
    public static string GetPersistentDataPath(string fileName) => PathIn(World.Current.Host.DataFolder, fileName);

    public static bool CheckPersistentFileExsits(string fileName) =>
        FileUtils.IsPlainFileName(fileName) && File.Exists(GetPersistentDataPath(fileName));

    /// <summary>Opens the downloaded copy if there is a sound one, else the shipped one. Null, logged, if neither opens.</summary>
    public static Package? OpenPackage(string fileName)
    {
        if (!FileUtils.IsPlainFileName(fileName))
        {
            Log.Error($"Refused to load a package named {fileName}");
            return null;
        }
        return (CheckPersistentFileExsits(fileName) ? Package.Open(GetPersistentDataPath(fileName)) : null)
            ?? Package.Open(GetStreamingAssetsFilePath(fileName));
    }

    // Package names can come from a server's configuration, so none may lead out of its folder.
    private static string PathIn(string root, string fileName) =>
        FileUtils.IsPlainFileName(fileName)
            ? Path.Join(root, AssetBundlesFolderName, fileName)
            : throw new ArgumentException($"Not a plain file name: {fileName}", nameof(fileName));
}
