namespace Kelmar.Common;

/// <summary>Which dates can be played, and which of them the calendar proposes. A month is named by any of its dates.</summary>
public sealed class ChallengeCalendar(DateTime today, Func<DateTime, bool> isWon)
{
    const int EarlierMonths = 11;

    public DateTime Today => today.Date;

    DateTime FirstDay => ((DateTime[])[FirstOf(Today).AddMonths(-EarlierMonths), AppConfig.StartData]).Max();

    public static DateTime FirstOf(DateTime month) => new(month.Year, month.Month, 1);

    public static int DaysIn(DateTime month) => TimeUtility.GetMonthDays(month.Year, month.Month);

    public bool HasMonthBefore(DateTime month) => FirstOf(month) > FirstDay;

    public bool HasMonthAfter(DateTime month) => FirstOf(month) < FirstOf(Today);

    /// <summary>The latest date still to be won; today when there is none.</summary>
    public DateTime FirstChoice() =>
        LatestOpenDay(FirstDay, Today) is { } day && day > AppConfig.StartData ? day : Today;

    /// <summary>The month's latest date still to be won; its latest date when there is none.</summary>
    public DateTime ChoiceIn(DateTime month)
    {
        var last = FirstOf(month) == FirstOf(Today) ? Today : FirstOf(month).AddDays(DaysIn(month) - 1);
        return LatestOpenDay(FirstOf(month), last) ?? last;
    }

    DateTime? LatestOpenDay(DateTime first, DateTime last)
    {
        for (var day = last; day >= first; day = day.AddDays(-1))
        {
            if (!isWon(day))
                return day;
        }
        return null;
    }
}
