using System.Globalization;

namespace Kelmar.Common;

/// <summary>An advertisement has paid this much, in units of its currency.</summary>
public sealed record TryReportRevenueToAttributionEvent(double revenue);

/// <summary>The game has started or come back to the foreground.</summary>
public sealed class TryReportNewUserLogInToAttributionEvent;

/// <summary>Adds up the first day's revenue and reports, once, the highest threshold that it has reached.</summary>
public sealed class ReportFirstDayRevenueCommand(double revenue) : AbstractCommand
{
    protected override void HandleModelData()
    {
        if (!this.SendQuery(new CheckFirstDayQuery()))
            return;
        var user = this.GetModel<UserModel>();
        var total =
            revenue
            + (double.TryParse(user.FirstDayRevenue.Value, CultureInfo.InvariantCulture, out var sum) ? sum : 0);
        user.FirstDayRevenue.Value = total.ToString(CultureInfo.InvariantCulture);
        if (MilestoneOf(total) is { } milestone && user.FirstDayRevenueRecordDic.TryAdd($"{milestone}", true))
            Platform.OnAttributionReportEvent(milestone);
        this.GetModel<HallStorageModel>().SaveFirstDayRevenueRecordDic(user.FirstDayRevenueRecordDic);
    }

    private static AttributionReportEvent? MilestoneOf(double total) =>
        total switch
        {
            >= 0.3 => AttributionReportEvent.FirstDayRevenue0_3,
            >= 0.25 => AttributionReportEvent.FirstDayRevenue0_25,
            >= 0.2 => AttributionReportEvent.FirstDayRevenue0_2,
            _ => null,
        };
}

/// <summary>Reports a new player's return in the second 24 hours, and on each of the first days in a row.</summary>
public sealed class ReportLogInDaysCommand : AbstractCommand
{
    private const int LastCountedDay = 4;

    protected override void HandleModelData()
    {
        var data = this.GetModel<CommonDataModel>();
        var now = TimeUtility.GetCurTimeNum();
        var isSecondDay = (now - data.FirstLaunchTime.Value) / TimeUtility.SecondsPerDay == 1;
        if (isSecondDay && !data.IsSecondDayReport.Value)
        {
            data.IsSecondDayReport.Value = true;
            Platform.OnAttributionReportEvent(AttributionReportEvent.LogInInterval2);
        }

        var days = data.LogInNatureDayCount;
        var counts =
            days.Value == 0
                ? this.SendQuery(new CheckFirstDayQuery())
                : days.Value < LastCountedDay && TimeUtility.IsAdjacentNaturalDay(data.LastLogInTime.Value, now);
        if (!counts)
            return;
        data.LastLogInTime.Value = now;
        Platform.ReportMilestone("LogInNatural", ++days.Value);
    }
}
