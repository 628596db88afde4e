using Sdk.Ad;

namespace Kelmar.Common;

// Starting the outside services, and the few things that are asked of them directly.
public static partial class Platform
{
    public static PlatformServices Services => World.Current.Get<PlatformServices>();

    public static void InitAllSdk()
    {
        AnalyticsSDK.Instance.InitAnalyticsSdk();
        SocialSDK.Init();
        InitAttribution();
    }

    public static void InitAds()
    {
        if (Architecture.Current.SendQuery(new CheckShowGDPRQuery()))
            CmpUpdate();
        AdSdk.Instance.Init();
    }

    public static string GetAttributionId() => Services.Attribution.InstallId;

    /// <summary>The answer comes later, and not on the main thread.</summary>
    public static void GetAdId(Action<string> callback) => Services.Attribution.GetAdId(callback);

    public static string GetSaveDeviceInfoJson() => JsonUtils.ToJson(DeviceInfo.OfThisMachine());

    public static void ReportCrashLog(string text) => AnalyticsSDK.Instance.AnalyticsCrashLog(text);

    /// <summary>A desktop has no app store of its own: this opens the page that settings.json names, if any.</summary>
    public static void OpenAppStore(string appId)
    {
        if (ServerDef.StoreUrl == "")
            Log.Info($"No store page is set for {appId}.");
        WebPage.Open(ServerDef.StoreUrl);
    }

    private static void InitAttribution()
    {
        var deviceId = Architecture.Current.GetModel<UserModel>()!.DeviceId;
        Services.Attribution.Start(
            AttributionEventMap.AppToken,
            new Dictionary<string, string> { ["customid"] = deviceId }
        );
    }
}
