/*
 * Passes the game's ad calls to an IAdService and its answers back to Callbacks. Init leads to
 * OnStarted, which marks the SDK ready and requests both videos; each lands in _loaded, from where
 * ShowAd plays it. A banner skips that store: BannerAdShow creates it on demand and _bannerView
 * holds it. Service callbacks go through MainThread.Wrap before they touch this state.
 */
namespace Sdk.Ad;

/// <summary>Keeps one advertisement of each kind from the service, and brings its callbacks to the main thread.</summary>
public sealed class MediationAdSdk(IAdService service, AdCallbackData callbacks) : BaseAdSdk(callbacks)
{
    private const int ConsentRefused = 2;
    private const int ConsentObtained = 3;

    private readonly Dictionary<ENUM_AD_TYPE, IAd> _loaded = [];
    private IBannerView? _bannerView;

    public override void Init(bool passConsent)
    {
        // Consent reaches the service before it starts. Status 2 sends false and 3 sends true;
        // with any other status SetConsent is not called.
        if (passConsent && Platform.GetCmpConsentStatus() is var status and (ConsentRefused or ConsentObtained))
            service.SetConsent(status == ConsentObtained);
        if (!IsInit)
            service.Start(AdUnitConfig.TestDevices, MainThread.Wrap(OnStarted));
    }

    public override void LoadAd(ENUM_AD_TYPE type)
    {
        // The old video leaves the dictionary before the request, so IsAdLoaded answers false for
        // its type until OnLoaded stores the new one.
        if (_loaded.Remove(type, out var previous))
            previous.Destroy();
        service.Load(type, AdUnitConfig.UnitOf(type), MainThread.Wrap<IAd>(OnLoaded), LoadFailure(type));

        void OnLoaded(IAd ad)
        {
            _loaded[type] = ad;
            Callbacks.OnAdLoaded(type);
        }
    }

    /// <summary>
    /// A banner needs no loading beforehand, since ShowAd creates it on the spot. A shown video may
    /// still be stored, so CanShow decides.
    /// </summary>
    public override bool IsAdLoaded(ENUM_AD_TYPE type) =>
        type == ENUM_AD_TYPE.Banner || _loaded.GetValueOrDefault(type) is { CanShow: true };

    /// <summary>
    /// For a video, check IsAdLoaded first: the indexer throws when nothing is stored for the type.
    /// </summary>
    public override void ShowAd(ENUM_AD_TYPE type)
    {
        if (type == ENUM_AD_TYPE.Banner)
            BannerAdShow();
        else
            _loaded[type].Show(Listener(type));
        Callbacks.OnAdShow(type);
    }

    public override float BannerHeight => _bannerView?.ShownHeight ?? 0;

    public override void SetBannerViewActive(bool active)
    {
        // Hiding keeps the banner for later; with none held, only a request to show does anything.
        if (_bannerView != null)
            _bannerView.SetVisible(active);
        else if (active)
            BannerAdShow();
    }

    public override void BannerAdDestroy()
    {
        _bannerView?.Destroy();
        _bannerView = null;
    }

    public override void OnOpenAdInspector() => service.OpenInspector();

    private void OnStarted()
    {
        IsInit = true;
        LoadAd(ENUM_AD_TYPE.Reward);
        LoadAd(ENUM_AD_TYPE.Interstitial);
    }

    private void BannerAdShow()
    {
        const ENUM_AD_TYPE banner = ENUM_AD_TYPE.Banner;
        BannerAdDestroy();
        var onLoaded = MainThread.Wrap(() => Callbacks.OnAdLoaded(banner));
        _bannerView = service.CreateBanner(
            AdUnitConfig.UnitOf(banner),
            Listener(banner),
            onLoaded,
            LoadFailure(banner)
        );
    }

    private Action<AdError> LoadFailure(ENUM_AD_TYPE type) =>
        MainThread.Wrap<AdError>(error => OnLoadFailed(type, error));

    private AdListener Listener(ENUM_AD_TYPE type) =>
        new(
            Opened: MainThread.Wrap(() => Callbacks.OnAdOpened(type)),
            Earned: MainThread.Wrap(() => Callbacks.OnUserGetAdReward(type)),
            Closed: MainThread.Wrap(() => Callbacks.OnAdClosed(type)),
            Failed: MainThread.Wrap<AdError>(_ => Callbacks.OnAdShowFailed(type)),
            Paid: MainThread.Wrap<AdPayment>(payment => Callbacks.OnAdRevenue(type, payment))
        );
}
