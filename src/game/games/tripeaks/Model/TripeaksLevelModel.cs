/*
 * Names the level files and storage keys that the shared template model works with, and chooses
 * the file for the next deal.
 */
namespace Kelmar.Tripeaks;

/// <summary>The player's way through the Tripeaks level files: the fixed deals, then the large files.</summary>
public sealed class TripeaksLevelModel()
    : TemplateLevelModel(
        "tripeaksLevels/",
        TemplatePath,
        StorageKeys.TripeaksCurLevel,
        StorageKeys.TripeaksCurFixedLevel,
        StorageKeys.TripeaksTotalLevel
    )
{
    public const string TemplatePath = "config/templete1.json";
    public const string Daily = "dailyLevels";

    private const string Fixed = "fixedLevels";
    private const string Random = "randomLevels";
    private const string NewDeal = "newDealLevels";

    public static IReadOnlyList<string> FileNames { get; } = [Fixed, Random, NewDeal, Daily];

    /// <summary>
    /// The right side runs only once TakeFixed returns null, so until then isRandom has no effect.
    /// </summary>
    public CurLevelConfig? TakeNext(bool isRandom) =>
        TakeFixed(Fixed)
        ?? (isRandom ? TakeUnplayed(Random, RandomLevelsComplete) : TakeUnplayed(NewDeal, NewDealLevelsComplete));
}
