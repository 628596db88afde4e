namespace Kelmar.Framework.AssetBundles;

/// <summary>One package to download, and who wants to hear of it.</summary>
public sealed class DownloadInfo
{
    /// <summary>The package's name without its suffix.</summary>
    public required string abName;
    public required string url;
    public Action<float>? downloadingCallback;
    public Action? downloadEndCallback;
    public Action<string>? downloadErrorCallback;

    /// <summary>Once this node is destroyed the callbacks are skipped; the file is still saved and the command sent.</summary>
    public Node? callbackObject;
    public AbstractCommand? completeCommand;

    internal bool IsHeard => callbackObject is not { Destroyed: true };
}

/// <summary>Downloads packages into the data folder, where the package manager finds them by name.</summary>
public sealed class AssetBundleDownload : SceneSingleton<AssetBundleDownload>
{
    private const int MAX_ASSETBUNDLE_DOWNLOAD_NUM = 10;

    private readonly Dictionary<string, DownloadInfo> _requests = [];
    private int _running;

    /// <summary>A second request for a URL takes the running download over: the first caller hears no more.</summary>
    public DownloadInfo RequestAssetBundleAsync(
        string assetBundleName,
        string url,
        Node? callbackObj,
        Action? downloadEndCallback,
        Action<string>? downloadErrorCallback,
        Action<float>? downloadingCallback = null,
        AbstractCommand? completeCommand = null
    )
    {
        var download = _requests.GetValueOrDefault(url) ?? new DownloadInfo { abName = assetBundleName, url = url };
        download.callbackObject = callbackObj;
        download.downloadEndCallback = downloadEndCallback;
        download.downloadErrorCallback = downloadErrorCallback;
        download.downloadingCallback = downloadingCallback;
        download.completeCommand = completeCommand;
        return RequestAssetBundleAsync(download);
    }

    /// <summary>Does nothing when the URL is already being downloaded.</summary>
    public DownloadInfo RequestAssetBundleAsync(DownloadInfo download)
    {
        if (_requests.TryAdd(download.url, download))
            Run(Download(download));
        return download;
    }

    public bool IsAssetDownloading(string? url) => url is not null && _requests.ContainsKey(url);

    private IEnumerable<Wait> Download(DownloadInfo download)
    {
        // No callback comes before the request has returned.
        do yield return Wait.Frame;
        while (_running >= MAX_ASSETBUNDLE_DOWNLOAD_NUM);

        if (!FileUtils.IsPlainFileName(download.abName))
        {
            Finish(download, $"Not a package name: {download.abName}");
            yield break;
        }

        _running++;
        var transfer = new ResourceWebRequester(download.url);
        while (!transfer.IsDone)
        {
            if (download.IsHeard)
                download.downloadingCallback?.Invoke(transfer.Progress);
            yield return Wait.Frame;
        }
        _running--;
        Finish(download, transfer.Bytes is { } bytes ? Save(download.abName, bytes) : "NetworkError");
    }

    /// <summary>Answers what went wrong, or null. A saved file wins over the shipped one, so only a package is saved.</summary>
    private static string? Save(string name, byte[] bytes)
    {
        using var package = Package.Open(bytes);
        if (package is null)
            return "The download is not a package";
        var path = AssetBundleUtility.GetPersistentDataPath(name + AssetBundleUtility.AssetBundleSuffix);
        return FileUtils.SafeWriteAllBytes(path, bytes) ? null : "The package could not be saved";
    }

    private void Finish(DownloadInfo download, string? error)
    {
        _requests.Remove(download.url);
        if (error is not null)
        {
            Log.Warning($"The download of {download.abName} failed: {error}");
            if (download.IsHeard)
                download.downloadErrorCallback?.Invoke(error);
            return;
        }
        if (download.IsHeard)
            download.downloadEndCallback?.Invoke();
        if (download.completeCommand is { } command)
            this.SendCommand(command);
    }
}
