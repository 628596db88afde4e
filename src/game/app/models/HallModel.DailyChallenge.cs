namespace Kelmar.Common;

// The daily challenges won in the current game.
//
// A won day is stored under its year, month and day joined without padding, and saved games rely on that. It makes
// 11-19 and 21-29 January share their keys with 1-9 November and 1-9 December, so for those days the exact date is
// stored as well. A shared key without such a record counts for both of its dates.
public sealed partial class HallModel
{
    private const int January = 1;
    private const int November = 11;

    private List<DateOnly> _exactDates = [];

    /// <summary>The stored day keys. Ask <see cref="IsChallengeWon"/> about a date.</summary>
    public Dictionary<string, bool> DailyChallenge { get; private set; } = [];
    public int DailyPassTimes { get; private set; }

    /// <summary>What a won challenge leaves for the calendar that pops up in the hall.</summary>
    public DailyPanelData? ChallengeData;

    /// <summary>The calendar was opened since the last return to the hall.</summary>
    public bool EnterChallenge;

    /// <summary>Loads the record of <see cref="NowGameId"/>; call it after changing the game.</summary>
    public void LoadDailyChallenge()
    {
        DailyChallenge = Stored.LoadDailyChallenge(NowGameId);
        _exactDates = Stored.LoadDailyChallengeDates(NowGameId);
        DailyPassTimes = Stored.LoadDailyPassCount(NowGameId);
    }

    public bool IsToDayChallengeDone() => IsChallengeWon(World.Current.Now);

    public bool IsChallengeWon(DateTime date)
    {
        var day = DateOnly.FromDateTime(date);
        var wonOnlyByTwin = TwinOf(day) is { } twin && _exactDates.Contains(twin) && !_exactDates.Contains(day);
        return DailyChallenge.ContainsKey(DayKey(day)) && !wonOnlyByTwin;
    }

    public int CountChallengesWon(int year, int month) =>
        Enumerable.Range(1, TimeUtility.GetMonthDays(year, month)).Count(day => IsChallengeWon(new(year, month, day)));

    /// <summary>Records and counts a win, and saves both. A date won before is not counted again.</summary>
    public void MarkChallengeWon(DateTime date)
    {
        if (IsChallengeWon(date))
            return;
        var day = DateOnly.FromDateTime(date);
        DailyChallenge[DayKey(day)] = true;
        Stored.SaveDailyChallenge(NowGameId, DailyChallenge);
        Stored.SaveDailyPassCount(NowGameId, ++DailyPassTimes);
        if (TwinOf(day) is null)
            return;
        _exactDates.Add(day);
        Stored.SaveDailyChallengeDates(NowGameId, _exactDates);
    }

    private static string DayKey(DateOnly day) => $"{day.Year}{day.Month}{day.Day}";

    /// <summary>The other date with the same key, if there is one: it is the same digits, split one place along.</summary>
    private static DateOnly? TwinOf(DateOnly day) =>
        (day.Month, day.Day) switch
        {
            (January, (> 10 and < 20) or (> 20 and < 30)) => new DateOnly(day.Year, 10 + day.Day / 10, day.Day % 10),
            (>= November, < 10) => new DateOnly(day.Year, January, day.Month % 10 * 10 + day.Day),
            _ => null,
        };
}
