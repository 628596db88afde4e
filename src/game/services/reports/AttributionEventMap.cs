namespace Kelmar.Common;

/// <summary>
/// The tokens under which the attribution service knows the game and its milestones. No account stands behind the
/// desktop game, so a milestone's token is made from its number.
/// </summary>
public static class AttributionEventMap
{
    public const string AppToken = "tessary00000";

    /// <summary>Empty for the milestones that only the game server and analytics hear of.</summary>
    public static string GetCodeByEevnt(AttributionReportEvent milestone) =>
        milestone
            is AttributionReportEvent.FirstDayRevenue0_25
                or AttributionReportEvent.LogInNatural3
                or AttributionReportEvent.LogInNatural4
                or AttributionReportEvent.LogInInterval2
            ? ""
            : $"ev{(int)milestone:0000}";
}
