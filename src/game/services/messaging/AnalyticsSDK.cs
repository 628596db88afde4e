namespace Kelmar.Common;

/// <summary>Analytics, the crash log and push messages. Until the service has started, what it is given is dropped.</summary>
public sealed class AnalyticsSDK : Singleton<AnalyticsSDK>, IArchitectureUser
{
    // The attribution service sends these silently, to learn whether the game is still installed.
    private const string UninstallProbe = "uninstall-tracking";

    private IAnalyticsService? _app;

    public void InitAnalyticsSdk()
    {
        if (_app == null)
            Platform.Services.Analytics.CheckDependencies(MainThread.Wrap<string?>(OnChecked));
    }

    public void AnalyticsReport(string eventType, string key, string value) => _app?.LogEvent(eventType, key, value);

    public void AnalyticsCrashLog(string text) => _app?.LogCrashLine(text);

    private void OnChecked(string? missing)
    {
        if (missing != null)
        {
            Log.Warning($"Analytics and push messages stay off: {missing}");
            return;
        }
        _app = Platform.Services.Analytics;
        _app.Start(
            MainThread.Wrap<string>(OnTokenReceived),
            MainThread.Wrap<IEnumerable<KeyValuePair<string?, string?>>>(OnMessageReceived)
        );
    }

    private void OnTokenReceived(string token)
    {
        this.GetModel<UserModel>().PushMessagingToken = token;
        this.SendCommand<ReportWaitingPushCommand>();
    }

    private void OnMessageReceived(IEnumerable<KeyValuePair<string?, string?>> pairs)
    {
        var data = new OrderedDictionary<string, string>();
        foreach (var (key, value) in pairs)
            if (key != null && value != null)
                data.TryAdd(key, value);
        if (data.Count == 0 || data.ContainsKey(UninstallProbe))
            return;
        this.GetModel<UserModel>().PushNotifyData = JsonUtils.ToJson(data);
        this.SendCommand<ReportWaitingPushCommand>();
    }
}

/// <summary>Sends the push token and message that wait for a session, if there is one now.</summary>
internal sealed class ReportWaitingPushCommand : AbstractCommand
{
    protected override void HandleEvent()
    {
        var user = this.GetModel<UserModel>();
        if (!user.IsUserLogin())
            return;
        if (user.PushMessagingToken != "")
            this.SendEvent(new WebReportPushTokenEvent(user.PushMessagingToken));
        if (user.PushNotifyData != "")
            Platform.OnReportEvent(ReportEvent.PushNotify, ReportKey.json, user.PushNotifyData);
        user.PushMessagingToken = user.PushNotifyData = "";
    }
}
