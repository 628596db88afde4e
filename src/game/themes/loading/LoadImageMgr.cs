namespace Kelmar.Common;

/// <summary>
/// Turns an http or https address into a picture or a package, from memory, the <see cref="ImageCache"/> or the network.
/// Each load is a routine for the caller to run, so it ends with the caller. A failed download calls nothing.
/// </summary>
public sealed partial class LoadImageMgr : Singleton<LoadImageMgr>, IDisposable
{
    private static readonly TimeSpan PictureTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan PackageTimeout = TimeSpan.FromSeconds(15);

    private readonly Dictionary<string, Picture> imageDic = [];
    private readonly Dictionary<string, Package> bundleDic = [];

    /// <param name="index">Comes back with each report of progress.</param>
    public IEnumerable<Wait> LoadImage(
        string url,
        Action<Picture> loadEnd,
        Action<float, int>? downloadAction = null,
        int index = -1
    )
    {
        var file = ImageCache.PictureFile(url);
        var picture = imageDic.GetValueOrDefault(url) ?? ReadPicture(url, file);
        if (picture == null)
            yield return Wait.For(
                Download(url, PictureTimeout, progress => downloadAction?.Invoke(progress, index), Keep)
            );
        if (picture == null)
            yield break;
        imageDic.TryAdd(url, picture);
        loadEnd(picture);

        void Keep(byte[] bytes)
        {
            var arrived = Picture.FromBytes(url, bytes);
            if (arrived?.ToPng() is not { } png)
            {
                LogFailure("not a picture");
                return;
            }
            picture = arrived;
            FileUtils.SafeWriteAllBytes(file, png);
        }
    }

    /// <summary><paramref name="loadEnd"/> gets null when what arrived does not open.</summary>
    public IEnumerable<Wait> LoadBundle(
        string url,
        Action<Package?> loadEnd,
        Action<float, int>? downloadAction = null,
        int index = -1
    )
    {
        if (OpenCached(url) is { } package)
            loadEnd(package);
        else
            yield return Wait.For(
                Download(url, PackageTimeout, progress => downloadAction?.Invoke(progress, index), Keep)
            );

        void Keep(byte[] bytes)
        {
            // An overlapping request may have stored it, and opened it, in the meantime.
            if (!bundleDic.ContainsKey(url))
                FileUtils.SafeWriteAllBytes(ImageCache.PackageFile(url), bytes);
            loadEnd(OpenCached(url));
        }
    }

    /// <summary>Opens a package that was shipped with the game; null when it does not open.</summary>
    public Package? LoadBundleLocal(string path) => Open(path, path);

    public void Dispose()
    {
        foreach (var package in bundleDic.Values)
            package.Dispose();
    }

    private static Picture? ReadPicture(string url, string file) =>
        FileUtils.SafeReadAllBytes(file) is { } bytes ? Picture.FromBytes(url, bytes) : null;

    private static IEnumerable<Wait> Download(
        string url,
        TimeSpan timeout,
        Action<float> report,
        Action<byte[]> arrived
    )
    {
        var transfer = new ResourceWebRequester(url, timeout);
        while (!transfer.IsDone)
        {
            report(transfer.Progress);
            yield return Wait.Frame;
        }
        report(1);
        if (transfer.Bytes is { } bytes)
            arrived(bytes);
        else
            LogFailure($"nothing came from \"{url}\"");
    }

    private static void LogFailure(string reason) => Log.Warning($"download error >>>>{reason}");

    // A file that stayed would count as downloaded, and so never be fetched again.
    private Package? OpenCached(string url)
    {
        var file = ImageCache.PackageFile(url);
        var package = File.Exists(file) ? Open(url, file) : null;
        if (package == null)
            FileUtils.SafeDeleteFile(file);
        return package;
    }

    private Package? Open(string key, string file) =>
        bundleDic.GetValueOrDefault(key) ?? (Package.Open(file) is { } package ? bundleDic[key] = package : null);
}
