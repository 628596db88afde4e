/*
 * Plays the ad, analytics, attribution and platform services of a player's world with one object,
 * which Serve puts into all four slots. What the game reports is added to lists, and callbacks it
 * hands over are kept for the test to call later. Starting the ads, checking dependencies and
 * asking for the ad id call back before they return, whereas loads, shown ads and push messages
 * wait for the test. The tests call Serve before they start or connect the player, so that the
 * game meets these services from its first frame.
 */
using Sdk.Ad;

namespace Kelmar.Tests.Services;

/// <summary>Outside services that write down what they are told, and answer only when a test makes them.</summary>
public sealed class FakeServices : IAdService, IAd, IAnalyticsService, IAttributionService, IPlatformPlugin
{
    public List<string> Calls { get; } = [];
    public List<string> Events { get; } = [];
    public List<string> Tokens { get; } = [];
    /// <summary>
    /// Each load keeps both of its callbacks, so the test decides by calling one whether that load
    /// succeeds or fails.
    /// </summary>
    public List<(ENUM_AD_TYPE Type, Action<IAd> Succeed, Action<AdError> Fail)> Loads { get; } = [];
    /// <summary>
    /// Null in spite of its type until Show is called; a later Show replaces the listener.
    /// </summary>
    public AdListener Showing { get; private set; } = null!;
    public Action<string> SendToken { get; private set; } = null!;
    public Action<IEnumerable<KeyValuePair<string?, string?>>> SendMessage { get; private set; } = null!;
    /// <summary>
    /// Asked anew at each query, so the status can change between two calls.
    /// </summary>
    public Func<int> ConsentStatus { get; set; } = () => 0;
    public string InstallId { get; set; } = "";
    public (float Inset, bool HasNotch) Screen { get; set; }
    public bool CanShow => true;

    public Player Serve(Player player)
    {
        var services = player.World.Get<PlatformServices>();
        (services.Ads, services.Analytics, services.Attribution, services.Plugin) = (this, this, this, this);
        return player;
    }

    public void SetConsent(bool given) => Calls.Add($"consent {given}");

    public void Start(IReadOnlyList<string> testDevices, Action onStarted)
    {
        Calls.Add("ads");
        onStarted();
    }

    public void Load(ENUM_AD_TYPE type, string unitId, Action<IAd> onLoaded, Action<AdError> onFailed) =>
        Loads.Add((type, onLoaded, onFailed));

    public IBannerView CreateBanner(string unitId, AdListener listener, Action onLoaded, Action<AdError> onFailed) =>
        new PlaceholderBanner();

    public void Show(AdListener listener) => Showing = listener;

    public void CheckDependencies(Action<string?> onChecked) => onChecked(null);

    /// <summary>
    /// SendToken and SendMessage are null until the game has called this.
    /// </summary>
    public void Start(Action<string> onToken, Action<IEnumerable<KeyValuePair<string?, string?>>> onMessage) =>
        (SendToken, SendMessage) = (onToken, onMessage);

    public void LogEvent(string name, string key, string value) => Events.Add(name);

    public void GetAdId(Action<string> onId) => onId("ad-id");

    public void TrackEvent(string token) => Tokens.Add(token);

    public void TrackAdRevenue(double revenue, string currency, string network, string unitId, string placement) =>
        Calls.Add($"{placement} paid {revenue} {currency}");

    public void CmpUpdate() => Calls.Add("refresh");

    public int GetCmpConsentStatus() => ConsentStatus();

    public float GetTopInset() => Screen.Inset;

    public bool IsNotchInScreen() => Screen.HasNotch;

    public bool HasCmpConsentForm() => true;

    public void Start(string appToken, IReadOnlyDictionary<string, string> sessionParameters) { }

    public void OpenInspector() { }

    public void Destroy() { }

    public void LogCrashLine(string text) { }

    public void MoveTaskToBack() { }

    public void SetCmpTestMode(bool on) { }

    public void CmpPresentForm() { }

    public void CmpResetConsent() { }
}
