/*
 * Chooses the next Pyramid deal from the level file that matches the number of passes set in the
 * hall. FileOf builds the names both for the list that PyramidGame loads and for the Take methods,
 * so the two cannot drift apart. The setting is read anew at each call, so a change counts from
 * the next deal taken.
 */
namespace Kelmar.Pyramid;

/// <summary>The player's way through the Pyramid level files, of which each number of passes has its own.</summary>
public sealed class PyramidLevelModel()
    : TemplateLevelModel(
        "pyramidLevels/",
        "config/pyramidtemplete.json",
        StorageKeys.PyramidCurLevel,
        StorageKeys.PyramidCurFixedLevel,
        StorageKeys.PyramidTotalLevel
    )
{
    private const string Fixed = "Fixed";
    private const string Random = "Random";
    private const string NewDeal = "NewDeal";
    private const string Daily = "Daily";

    /// <summary>The fixed deals exist for this number of passes alone.</summary>
    private const int FixedPasses = 5;

    /// <summary>
    /// Three kinds times three pass counts, plus the fixed file, make ten names, such as
    /// stock3RandomLevels.
    /// </summary>
    public static IReadOnlyList<string> FileNames { get; } =
    [
        .. from kind in (string[])[Random, NewDeal, Daily] from passes in (int[])[1, 3, 5] select FileOf(kind, passes),
        FileOf(Fixed, FixedPasses),
    ];

    private int Passes => this.GetModel<HallModel>().NowPyramidStockRuns;

    public CurLevelConfig? TakeNext(bool isRandom)
    {
        // With five passes the fixed deals come first, even when a random one was asked for; a
        // null from TakeFixed falls through to the other files.
        if (Passes == FixedPasses && TakeFixed(FileOf(Fixed, FixedPasses)) is { } level)
            return level;
        return isRandom
            ? TakeUnplayed(FileOf(Random, Passes), RandomLevelsComplete)
            : TakeUnplayed(FileOf(NewDeal, Passes), NewDealLevelsComplete);
    }

    public CurLevelConfig? TakeDaily(DateTime date) => TakeDaily(FileOf(Daily, Passes), date);

    private static string FileOf(string kind, int passes) => $"stock{passes}{kind}Levels";
}
