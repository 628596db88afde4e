namespace Kelmar.Framework;

/// <summary>
/// Time numbers and countdown texts. A time number is the whole seconds from 1970 to a reading of the local clock, with
/// no conversion of zones, so that a day always starts at a multiple of <see cref="SecondsPerDay"/>.
/// </summary>
public static class TimeUtility
{
    public const int SecondsPerMinute = 60;
    public const int SecondsPerHour = 3600;
    public const int SecondsPerDay = 86400;

    private const int DaysAndHoursTextId = 85;

    private static readonly DateTime Epoch = new(1970, 1, 1);

    public static long GetCurTimeNum() => ConvertDateTimeToLong(World.Current.Now);

    public static long ConvertDateTimeToLong(DateTime time) => (time - Epoch).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime ConvertLongToDateTime(long timeStamp) => Epoch.AddSeconds(timeStamp);

    public static bool IsSameDay(long timeNum, long compareNum) => DayOf(timeNum) == DayOf(compareNum);

    /// <summary>True when <paramref name="thisDay"/> lies on the calendar date after <paramref name="lastDay"/>.</summary>
    public static bool IsAdjacentNaturalDay(long lastDay, long thisDay) => DayOf(lastDay) + 1 == DayOf(thisDay);

    /// <summary>True when the time lies on a date before today: whatever happens once a day is due again.</summary>
    public static bool IsBeforeToday(long timeNum) => DayOf(timeNum) < DayOf(GetCurTimeNum());

    public static int GetMonthDays(int year, int month) => DateTime.DaysInMonth(year, month);

    /// <summary>Monday is 1 and Sunday 7.</summary>
    public static int GetDayOfWeek(int year, int month, int day) =>
        new DateTime(year, month, day).DayOfWeek is var weekday and not DayOfWeek.Sunday ? (int)weekday : 7;

    /// <summary>"25:00:00": hours are not wrapped.</summary>
    public static string FormatTime(long totalSeconds) =>
        $"{totalSeconds / SecondsPerHour:00}:{FormatTwoTime(totalSeconds % SecondsPerHour)}";

    /// <summary>"100:00": minutes are not wrapped.</summary>
    public static string FormatTwoTime(long totalSeconds) =>
        $"{totalSeconds / SecondsPerMinute:00}:{totalSeconds % SecondsPerMinute:00}";

    /// <summary>"01:01:01:01", days first.</summary>
    public static string FormatDayTime(long totalSeconds) =>
        $"{totalSeconds / SecondsPerDay:00}:{FormatTime(totalSeconds % SecondsPerDay)}";

    /// <summary>"1d:1h".</summary>
    public static string FormatDDHHTime(long totalSeconds) =>
        $"{totalSeconds / SecondsPerDay}d:{HourOfDay(totalSeconds)}h";

    /// <summary>A clock during the last day; before that, and once it has run out, days and hours in words.</summary>
    public static string FormatDayHourTime(long totalSeconds)
    {
        if (totalSeconds is > 0 and < SecondsPerDay)
            return FormatTime(totalSeconds);
        var left = Math.Max(0, totalSeconds);
        return string.Format(Localization.GetString(DaysAndHoursTextId), left / SecondsPerDay, HourOfDay(left));
    }

    private static long HourOfDay(long seconds) => seconds % SecondsPerDay / SecondsPerHour;

    private static long DayOf(long timeNum) => (long)Math.Floor((double)timeNum / SecondsPerDay);
}
