namespace Kelmar.Common;

/// <summary>The rows of the two statistics panels: the keys of their captions, and a record's values in that order.</summary>
public static class StatisticsTexts
{
    // What only a win can tell shows as this before the first win: a fastest win of no seconds would be a false record.
    private const string Nothing = "-";

    public static readonly IReadOnlyList<string> InGameKeys =
    [
        "stat_won",
        "stat_rate",
        "stat_played",
        "stat_fastest",
        "stat_average_time",
        "stat_fewest_moves",
        "stat_average_moves",
    ];

    public static readonly IReadOnlyList<string> HallKeys =
    [
        "stat_won",
        "stat_played",
        "stat_rate",
        "stat_fastest",
        "stat_fewest_moves",
        "stat_best_score",
        "stat_total_time",
    ];

    public static IReadOnlyList<string> InGame(StatisticsData record) =>
        record.GamesPlayed == 0
            ? [.. InGameKeys.Select(_ => Nothing)]
            :
            [
                $"{record.GamesWon}",
                Percent(record.WinRate),
                $"{record.GamesPlayed}",
                FastestWin(record) is { } seconds ? $"{seconds:N1}s" : Nothing,
                record.GamesWon > 0 ? $"{MathF.Round(record.AvgTimeWin):N1}s" : Nothing,
                FewestMoves(record) is { } moves ? $"{moves}" : Nothing,
                record.GamesWon > 0 ? $"{record.AvgMoves}" : Nothing,
            ];

    public static IReadOnlyList<string> Hall(StatisticsData record) =>
        [
            $"{record.GamesWon}",
            $"{record.GamesPlayed}",
            Percent(record.WinRate),
            FastestWin(record) is { } seconds ? $"{(int)seconds}s" : Nothing,
            FewestMoves(record) is { } moves ? $"{moves}" : Nothing,
            $"{record.BestScore}",
            TimeUtility.FormatTime(record.TotalTime),
        ];

    private static string Percent(float share) => $"{share * 100:F2}%";

    private static float? FastestWin(StatisticsData record) =>
        record.FastestWin < float.MaxValue ? record.FastestWin : null;

    private static int? FewestMoves(StatisticsData record) =>
        record.FewestMoves < int.MaxValue ? record.FewestMoves : null;
}
