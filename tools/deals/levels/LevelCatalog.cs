/*
 * Lists the level files with their game, mode, number of deals and, for some, a difficulty ramp.
 * Fixed and Family build the entries, and the generator and the verifier take their work from All.
 * A file's key seeds its shuffles, so renaming a file also changes its deals.
 */
namespace Kelmar.Deals;

/// <summary>Every level file that ships.</summary>
public static class LevelCatalog
{
    private const int FixedDeals = 10;
    private const int GuideDeals = 20;
    private const int FreePlayDeals = 300;
    private const int DailyDeals = 366;

    /// <summary>
    /// The ramps are shares of the generator's 400 ranked deals: this one takes ranks from 0 to
    /// below 60, the next from 60 to below 160. Static initializers run from top to bottom, so both
    /// must stand above Opening and All.
    /// </summary>
    private static readonly DifficultyRamp FixedRamp = new(0, 0.15);
    private static readonly DifficultyRamp GuideRamp = new(0.15, 0.4);

    /// <summary>The file whose first deal is a new player's very first game.</summary>
    public static LevelFile Opening { get; } = Fixed(DealGame.Klondike);

    public static IReadOnlyList<LevelFile> All { get; } =
    [
        Opening,
        new(DealGame.Klondike, "guideLevels", 1, GuideDeals, GuideRamp),
        .. Family(DealGame.Klondike),
        .. Family(DealGame.Klondike, "draw3", 3),
        Fixed(DealGame.Tripeaks),
        .. Family(DealGame.Tripeaks),
        Fixed(DealGame.Pyramid, "stock5", 5),
        .. Family(DealGame.Pyramid, "stock1", 1),
        .. Family(DealGame.Pyramid, "stock3", 3),
        .. Family(DealGame.Pyramid, "stock5", 5),
        Fixed(DealGame.FreeCell),
        .. Family(DealGame.FreeCell),
        Fixed(DealGame.Spider),
        .. Family(DealGame.Spider, "oneSuit", 1),
        .. Family(DealGame.Spider, "twoSuit", 2),
        .. Family(DealGame.Spider, "fourSuit", 4),
    ];

    /// <summary>The file with this key, such as "spiderLevels/twoSuitDailyLevels".</summary>
    public static LevelFile Get(string key) =>
        All.FirstOrDefault(file => file.Key == key) ?? throw new ArgumentException($"No level file is named {key}");

    private static LevelFile Fixed(DealGame game, string prefix = "", int mode = 1) =>
        new(game, Name(prefix, "FixedLevels"), mode, FixedDeals, FixedRamp);

    /// <summary>
    /// Without a ramp, these files take the first solved shuffles unranked.
    /// </summary>
    private static LevelFile[] Family(DealGame game, string prefix = "", int mode = 1) =>
        [
            new(game, Name(prefix, "RandomLevels"), mode, FreePlayDeals),
            new(game, Name(prefix, "NewDealLevels"), mode, FreePlayDeals),
            new(game, Name(prefix, "DailyLevels"), mode, DailyDeals),
        ];

    /// <summary>
    /// No prefix gives "fixedLevels"; "twoSuit" gives "twoSuitDailyLevels".
    /// </summary>
    private static string Name(string prefix, string kind) =>
        prefix == "" ? char.ToLowerInvariant(kind[0]) + kind[1..] : prefix + kind;
}
