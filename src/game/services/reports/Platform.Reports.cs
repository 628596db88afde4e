namespace Kelmar.Common;

// Reports are fire-and-forget: they return at once and raise nothing.
public static partial class Platform
{
    public static void OnReportEvent(
        ReportEvent eventType,
        ReportKey key = ReportKey.unkown,
        string value = "",
        string extra1 = "",
        string extra2 = "",
        string extra3 = "",
        bool isSendToSdk = true
    )
    {
        var keyName = key == ReportKey.unkown ? "" : key.ToString();
        Architecture.Current.SendEvent(new WebPostReportEvent($"{eventType}", keyName, value, extra1, extra2, extra3));
        if (isSendToSdk)
            AnalyticsSDK.Instance.AnalyticsReport($"{eventType}", keyName, value);
    }

    public static void OnAttributionReportEvent(AttributionReportEvent milestone)
    {
        Architecture.Current.SendEvent(new WebPostReportEvent($"{milestone}"));
        AnalyticsSDK.Instance.AnalyticsReport($"{milestone}", "", "");
        if (GetAttributionCode(milestone) is { Length: > 0 } token)
            Services.Attribution.TrackEvent(token);
        else
            Log.Info($"The milestone {milestone} has no attribution token.");
    }

    public static string GetAttributionCode(AttributionReportEvent milestone) =>
        AttributionEventMap.GetCodeByEevnt(milestone);

    /// <summary>Reports the milestone that a counter has just reached, if any: "Level" and 5 give Level5.</summary>
    public static void ReportMilestone(string family, int count)
    {
        if (Enum.TryParse<AttributionReportEvent>($"{family}{count}", out var milestone))
            OnAttributionReportEvent(milestone);
    }
}

/// <summary>A report on its way to the game server.</summary>
public sealed record WebPostReportEvent(
    string eventType,
    string key = "",
    string value = "",
    string extra1 = "",
    string extra2 = "",
    string extra3 = ""
);
