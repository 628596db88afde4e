namespace Sdk.Ad;

/// <summary>What the game needs of an advertising service. Its callbacks may come on any thread.</summary>
public interface IAdService
{
    /// <summary>Passes the player's answer on to every network that the service mediates.</summary>
    void SetConsent(bool given);

    void Start(IReadOnlyList<string> testDevices, Action onStarted);

    /// <summary>Requests a rewarded video or an interstitial. The answer may never come.</summary>
    void Load(ENUM_AD_TYPE type, string unitId, Action<IAd> onLoaded, Action<AdError> onFailed);

    /// <summary>Makes a banner across the bottom of the screen, which appears by itself once it has loaded.</summary>
    IBannerView CreateBanner(string unitId, AdListener listener, Action onLoaded, Action<AdError> onFailed);

    void OpenInspector();
}

/// <summary>A loaded full-screen advertisement. It can be shown once.</summary>
public interface IAd
{
    bool CanShow { get; }

    void Show(AdListener listener);

    void Destroy();
}

/// <summary>A banner, loaded or not.</summary>
public interface IBannerView
{
    /// <summary>How much of the foot of the screen it covers, in design pixels: none until it shows.</summary>
    float ShownHeight { get; }

    void SetVisible(bool visible);

    void Destroy();
}

/// <summary>Hears what becomes of one advertisement.</summary>
public sealed record AdListener(
    Action Opened,
    Action Earned,
    Action Closed,
    Action<AdError> Failed,
    Action<AdPayment> Paid
);

/// <summary>Why an advertisement did not load or show.</summary>
public sealed record AdError(string Code, string Message);

/// <summary>What one impression paid, in millionths of the currency's unit.</summary>
public sealed record AdPayment(string Network, long Micros, string Currency, string Precision);
