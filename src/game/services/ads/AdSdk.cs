using static Sdk.Ad.ENUM_AD_PLAY_FAILED_CODE;
using static Sdk.Ad.ENUM_AD_REPORT_TYPE;

namespace Sdk.Ad;

/// <summary>
/// Shows advertisements, keeps the next ones loaded and reports what becomes of them. Whether one may be shown at all
/// is for the ad commands to say.
/// </summary>
public sealed class AdSdk : SceneSingleton<AdSdk>
{
    private const float ReloadDelay = 5;
    private const double MicrosPerUnit = 1_000_000;

    private readonly Dictionary<ENUM_AD_TYPE, ShowAdData> _lastRequests = [];
    private readonly BaseAdSdk _curAdSdk;
    private int _interstitialCooldown = 30;
    private long? _lastInterstitialClose;

    public AdSdk() =>
        _curAdSdk = new MediationAdSdk(
            Platform.Services.Ads,
            new(
                OnAdLoaded,
                OnAdLoadFailed,
                OnAdShow,
                OnAdShowFailed,
                OnAdOpened,
                OnAdClosed,
                OnUserGetAdReward,
                OnAdRevenue
            )
        );

    private static long UtcSeconds => World.Current.Host.Now.ToUnixTimeSeconds();

    public void Init() => _curAdSdk.Init(this.SendQuery(new CheckShowGDPRQuery()));

    public bool IsAdLoaded(ENUM_AD_TYPE type) => _curAdSdk.IsAdLoaded(type);

    public void SetInterstitialCoolCount(float seconds) => _interstitialCooldown = (int)seconds;

    /// <summary>How much of the foot of the screen a banner covers, in design pixels: none without one.</summary>
    public float BannerHeight => _curAdSdk.BannerHeight;

    public void BannerAdDestroy() => _curAdSdk.BannerAdDestroy();

    public void OnOpenAdInspector() => _curAdSdk.OnOpenAdInspector();

    public ENUM_AD_LOCATION GetCurAdLocation(ENUM_AD_TYPE type) =>
        _lastRequests.GetValueOrDefault(type)?.ad_LOCATION
        ?? (type == ENUM_AD_TYPE.Banner ? ENUM_AD_LOCATION.banner : ENUM_AD_LOCATION.unknown);

    /// <summary>True when the advertisement was handed to the service to show.</summary>
    public bool ShowAd(ShowAdData data)
    {
        var type = data.ad_TYPE;
        if (!data.extraShowCondition || IsCoolingDown(type))
            return false;
        AdSdkManager.Instance.OnReportAdEvent(AD_SHOULD_PLAY, type, data.ad_LOCATION);
        if (IsAdLoaded(type))
        {
            // Remembered only now: a request refused while a video plays must not take over that video's reward.
            _lastRequests[type] = data;
            _curAdSdk.ShowAd(type);
            return true;
        }
        ReportNoAd(type, data.ad_LOCATION, _curAdSdk.LastLoadError(type));
        return false;
    }

    private bool IsCoolingDown(ENUM_AD_TYPE type) =>
        type == ENUM_AD_TYPE.Interstitial && UtcSeconds - _lastInterstitialClose < _interstitialCooldown;

    private void OnAdLoaded(ENUM_AD_TYPE type) => this.SendEvent(new AdLoadedEvent(type));

    private void OnAdLoadFailed(ENUM_AD_TYPE type, AdError error)
    {
        After(ReloadDelay, () => LoadNext(type));
        ReportNoAd(type, ENUM_AD_LOCATION.unknown, error);
    }

    private void OnAdShow(ENUM_AD_TYPE type)
    {
        this.SendEvent(new AdShowEvent(type));
        Report(AD_PLAY_SUCCESS, type);
    }

    private void OnAdShowFailed(ENUM_AD_TYPE type)
    {
        Report(AD_PLAY_FAILED, type, nameof(AD_SHOW_FAILED));
        this.SendEvent(new AdShowFailedEvent(type));
        LoadNext(type);
    }

    private void OnAdOpened(ENUM_AD_TYPE type)
    {
        if (type == ENUM_AD_TYPE.Banner)
            Report(AD_PLAY_SUCCESS, type);
    }

    private void OnAdClosed(ENUM_AD_TYPE type)
    {
        if (type == ENUM_AD_TYPE.Interstitial)
        {
            _lastRequests[type].interstitialAdCloseCall?.Invoke();
            _lastInterstitialClose = UtcSeconds;
        }
        this.SendEvent(new AdClosedEvent(type));
        LoadNext(type);
    }

    private void OnUserGetAdReward(ENUM_AD_TYPE type) => _lastRequests[type].rewardAdGetRewardCall?.Invoke();

    private void OnAdRevenue(ENUM_AD_TYPE type, AdPayment payment)
    {
        var revenue = payment.Micros / MicrosPerUnit;
        var unit = AdUnitConfig.UnitOf(type);
        var typeName = $"{AdUnitConfig.NameOf(type)}";
        var config = new AdsRevenueConfig(
            payment.Network,
            Platform.ToDeviceNumber(revenue),
            payment.Currency,
            payment.Precision,
            unit,
            typeName
        );
        this.SendEvent(new TryReportRevenueToAttributionEvent(revenue));
        Report(AD_PLAY_EARN, type, JsonUtils.ToJson(config));
        Platform.Services.Attribution.TrackAdRevenue(
            revenue,
            payment.Currency,
            payment.Network,
            unit,
            placement: typeName
        );
    }

    private void LoadNext(ENUM_AD_TYPE type)
    {
        if (type != ENUM_AD_TYPE.Banner)
            _curAdSdk.LoadAd(type);
    }

    private void Report(ENUM_AD_REPORT_TYPE report, ENUM_AD_TYPE type, string extra1 = "") =>
        AdSdkManager.Instance.OnReportAdEvent(report, type, GetCurAdLocation(type), extra1);

    private static void ReportNoAd(ENUM_AD_TYPE type, ENUM_AD_LOCATION location, AdError? error) =>
        AdSdkManager.Instance.OnReportAdEvent(
            AD_PLAY_FAILED,
            type,
            location,
            nameof(NO_AD),
            error?.Code,
            error?.Message
        );
}

/// <summary>An advertisement has been handed to the service to show.</summary>
public sealed record AdShowEvent(ENUM_AD_TYPE adType);

/// <summary>The player has closed an advertisement.</summary>
public sealed record AdClosedEvent(ENUM_AD_TYPE adType);

/// <summary>An advertisement that was ready could not be shown after all.</summary>
public sealed record AdShowFailedEvent(ENUM_AD_TYPE adType);

/// <summary>One paid impression, as the game server receives it.</summary>
internal sealed record AdsRevenueConfig(
    string Network,
    string Revenue,
    string RevenueCode,
    string Precision,
    string AdUnitId,
    string AdType
);
