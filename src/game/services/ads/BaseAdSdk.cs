namespace Sdk.Ad;

/// <summary>An adapter's calls back into the facade, all on the main thread.</summary>
public sealed record AdCallbackData(
    Action<ENUM_AD_TYPE> OnAdLoaded,
    Action<ENUM_AD_TYPE, AdError> OnAdLoadFailed,
    Action<ENUM_AD_TYPE> OnAdShow,
    Action<ENUM_AD_TYPE> OnAdShowFailed,
    Action<ENUM_AD_TYPE> OnAdOpened,
    Action<ENUM_AD_TYPE> OnAdClosed,
    Action<ENUM_AD_TYPE> OnUserGetAdReward,
    Action<ENUM_AD_TYPE, AdPayment> OnAdRevenue
);

/// <summary>An advertising network as the facade sees it.</summary>
public abstract class BaseAdSdk(AdCallbackData callbacks)
{
    private readonly Dictionary<ENUM_AD_TYPE, AdError> _lastLoadErrors = [];

    public bool IsInit { get; protected set; }
    protected AdCallbackData Callbacks => callbacks;

    public abstract void Init(bool passConsent);

    /// <summary>Replaces the waiting rewarded video or interstitial with a fresh one.</summary>
    public abstract void LoadAd(ENUM_AD_TYPE type);

    public abstract bool IsAdLoaded(ENUM_AD_TYPE type);

    public abstract void ShowAd(ENUM_AD_TYPE type);

    /// <summary>How much of the foot of the screen the banner covers, in design pixels.</summary>
    public abstract float BannerHeight { get; }

    public abstract void SetBannerViewActive(bool active);

    public abstract void BannerAdDestroy();

    public abstract void OnOpenAdInspector();

    public AdError? LastLoadError(ENUM_AD_TYPE type) => _lastLoadErrors.GetValueOrDefault(type);

    protected void OnLoadFailed(ENUM_AD_TYPE type, AdError error)
    {
        callbacks.OnAdLoadFailed(type, error);
        _lastLoadErrors[type] = error;
    }
}
