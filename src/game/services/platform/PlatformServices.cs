using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>
/// The outside services of this world. A desktop has none of the phone's, so each starts as a stand-in that sends
/// nothing anywhere; a host that has a real one sets it before the game starts.
/// </summary>
public sealed class PlatformServices
{
    public IAdService Ads { get; set; } = new BreakAdService();
    public IAnalyticsService Analytics { get; set; } = new AbsentServices();
    public IAttributionService Attribution { get; set; } = new AbsentServices();
    public ISocialService Social { get; set; } = new AbsentServices();
    public IPlatformPlugin Plugin { get; set; } = new DesktopPlugin();
}

/// <summary>Analytics, crash reports and push messages. Callbacks may come on any thread.</summary>
public interface IAnalyticsService
{
    /// <summary>Answers null when the service can run, or else what it lacks.</summary>
    void CheckDependencies(Action<string?> onChecked);

    /// <summary>Turns on analytics and the registration for push messages.</summary>
    void Start(Action<string> onToken, Action<IEnumerable<KeyValuePair<string?, string?>>> onMessage);

    void LogEvent(string name, string key, string value);

    void LogCrashLine(string text);
}

/// <summary>Finds out which campaign brought a player, from milestones and revenue.</summary>
public interface IAttributionService
{
    string InstallId { get; }

    void Start(string appToken, IReadOnlyDictionary<string, string> sessionParameters);

    /// <summary>Answers later, on any thread.</summary>
    void GetAdId(Action<string> onId);

    void TrackEvent(string token);

    void TrackAdRevenue(double revenue, string currency, string network, string unitId, string placement);
}

/// <summary>A social network, which is only told that the game has started.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    void Init(Action onReady);

    void ActivateApp();
}

/// <summary>The system's own help with the screen, the foreground and the privacy-consent form. Any call may throw.</summary>
public interface IPlatformPlugin
{
    /// <summary>The pixels above the screen's safe area.</summary>
    float GetTopInset();

    bool IsNotchInScreen();

    void MoveTaskToBack();

    void SetCmpTestMode(bool on);

    /// <summary>Refreshes the consent; a dialog that this opens is announced to <see cref="PluginCallbacks"/>.</summary>
    void CmpUpdate();

    void CmpPresentForm();

    void CmpResetConsent();

    bool HasCmpConsentForm();

    /// <summary>2 when consent is needed and was not given, 3 when it was given.</summary>
    int GetCmpConsentStatus();
}
