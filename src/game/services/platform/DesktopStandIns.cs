namespace Kelmar.Common;

/// <summary>Takes the place of the analytics, attribution and social services: it starts, and keeps nothing.</summary>
internal sealed class AbsentServices : IAnalyticsService, IAttributionService, ISocialService
{
    public string InstallId => "";
    public bool IsInitialized => true;

    public void CheckDependencies(Action<string?> onChecked) => onChecked(null);

    public void Start(Action<string> onToken, Action<IEnumerable<KeyValuePair<string?, string?>>> onMessage) { }

    public void LogEvent(string name, string key, string value) { }

    public void LogCrashLine(string text) { }

    public void Start(string appToken, IReadOnlyDictionary<string, string> sessionParameters) { }

    public void GetAdId(Action<string> onId) => onId("");

    public void TrackEvent(string token) { }

    public void TrackAdRevenue(double revenue, string currency, string network, string unitId, string placement) { }

    public void Init(Action onReady) => onReady();

    public void ActivateApp() { }
}

/// <summary>A window has no notch, and with no advertising network there is nothing to consent to.</summary>
internal sealed class DesktopPlugin : IPlatformPlugin
{
    public float GetTopInset() => 0;

    public bool IsNotchInScreen() => false;

    /// <summary>A phone keeps a game that was left in the background; on a desktop, leaving means closing.</summary>
    public void MoveTaskToBack() => World.Current.Host.Quit();

    public void SetCmpTestMode(bool on) { }

    public void CmpUpdate() { }

    public void CmpPresentForm() { }

    public void CmpResetConsent() { }

    public bool HasCmpConsentForm() => false;

    public int GetCmpConsentStatus() => 0;
}
