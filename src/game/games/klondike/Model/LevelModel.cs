/*
 * Picks the next Klondike deal and keeps track of those handed out. TakeNext tries its sources in
 * order, moving on when one yields null. Progress through the guide deals is stored and outlasts
 * the program, whereas the four lists for the large files live in memory only.
 */
namespace Kelmar.Klondike;

/// <summary>
/// The player's way through the Klondike level files: the fixed deals, the guide deals, then the large files.
/// </summary>
public sealed class LevelModel()
    : AbstractLevelModel(
        new LevelFiles("klondikeLevels/", DealString.IsOneDeck),
        StorageKeys.CurLevel,
        StorageKeys.FixedLevels,
        StorageKeys.TotalLevels
    )
{
    public const string Fixed = "fixedLevels";
    public const string Guide = "guideLevels";
    public const string Random = "randomLevels";
    public const string NewDeal = "newDealLevels";
    public const string Daily = "dailyLevels";
    public const string Draw3Random = "draw3RandomLevels";
    public const string Draw3NewDeal = "draw3NewDealLevels";
    public const string Draw3Daily = "draw3DailyLevels";

    // The deals handed out since the program started.
    private readonly List<string> _randomLevelsComplete = [];
    private readonly List<string> _newDealLevelsComplete = [];
    private readonly List<string> _randomLevelsCompleteDraw3 = [];
    private readonly List<string> _newDealLevelsCompleteDraw3 = [];

    /// <summary>
    /// KlondikeGame.LoadLevels loads the names listed here; a new draw-three file must also be
    /// added to IsDraw3File.
    /// </summary>
    public static IReadOnlyList<string> FileNames { get; } =
    [Fixed, Guide, Random, NewDeal, Daily, Draw3Random, Draw3NewDeal, Draw3Daily];

    public List<string> GuideLevelsComplete { get; private set; } = [];

    /// <summary>
    /// Draw-three deals skip the fixed and guide files. With draw one, isRandom matters only once
    /// both of those return null.
    /// </summary>
    public CurLevelConfig? TakeNext(bool isRandom, bool isDraw3) =>
        (isDraw3, isRandom) switch
        {
            (true, true) => TakeUnplayed(Draw3Random, _randomLevelsCompleteDraw3),
            (true, false) => TakeUnplayed(Draw3NewDeal, _newDealLevelsCompleteDraw3),
            (false, true) => TakeFixed(Fixed) ?? TakeGuide() ?? TakeUnplayed(Random, _randomLevelsComplete),
            (false, false) => TakeFixed(Fixed) ?? TakeGuide() ?? TakeUnplayed(NewDeal, _newDealLevelsComplete),
        };

    protected override void OnInit()
    {
        base.OnInit();
        GuideLevelsComplete = Storage.LoadJson(StorageKeys.GuideLevelsComplete, GuideLevelsComplete);
    }

    protected override bool IsDraw3File(string file) => file is Draw3Random or Draw3NewDeal or Draw3Daily;

    private CurLevelConfig? TakeGuide()
    {
        var deals = LevelConfig[Guide].data;
        // The second test covers repeats: with a file of A, A, B and a list of A, B, the count 2
        // is below 3, yet no deal is left. An empty file stops at the first test, as 0 >= 0.
        if (GuideLevelsComplete.Count >= deals.Count || deals.All(GuideLevelsComplete.Contains))
            return null;
        var level = TakeUnplayed(Guide, GuideLevelsComplete);
        Storage.SaveJson(StorageKeys.GuideLevelsComplete, GuideLevelsComplete);
        return level;
    }
}
