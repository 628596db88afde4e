namespace Kelmar.Peripheral.Garden;

/// <summary>Fetches a map's package. The hall's button and the map list share one transfer; the last to ask hears of it.</summary>
internal static class GardenMapDownload
{
    private const float KilobytesPerMegabyte = 1024;

    public static bool IsRunning(GardenMapItemCfg map) => AssetBundleDownload.Instance.IsAssetDownloading(map.abUrl);

    public static string SizeText(GardenMapItemCfg map) => $"{map.size}KB";

    /// <summary>Runs <paramref name="download"/> once the player agrees, or at once if they asked not to be asked.</summary>
    public static void Offer(GardenMapItemCfg map, Action download)
    {
        if (Architecture.Current.GetModel<HallModel>() is { IsShowDownloadTip: true })
            UIHub.OpenPanel(
                PrefabRes.GAME_DOWNLOAD_TIP,
                UILevel.Panel,
                PanelOpenAction.Scale,
                uiData: new DownloadTipData { ResSize = Megabytes(map), Action = download }
            );
        else
            download();
    }

    /// <summary>The prompt speaks of megabytes. Tenths are rounded up, so that a small package is not "0".</summary>
    private static float Megabytes(GardenMapItemCfg map) => MathF.Ceiling(map.size * 10 / KilobytesPerMegabyte) / 10;

    /// <summary>A download that fails, or cannot be written, calls nothing back and records nothing.</summary>
    public static void Start(GardenMapItemCfg map, Node listener, Action<float> onProgress, Action onEnd)
    {
        var url = map.abUrl ?? "";
        AssetBundleDownload.Instance.RequestAssetBundleAsync(
            GardenPrefabRes.MapPackage(map.MapId),
            url,
            listener,
            Ended,
            downloadErrorCallback: null,
            onProgress,
            new GardenSaveMapUrlCommand(map.MapId, url)
        );

        // The downloader sends its command only after this callback, which already needs the map to count as present.
        void Ended()
        {
            listener.SendCommand(new GardenSaveMapUrlCommand(map.MapId, url));
            onEnd();
        }
    }
}
