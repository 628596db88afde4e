/*
 * Ties each Spider level file to its suit count and deal type in one table. Picking a file for a
 * new deal, restoring a saved deal and choosing the statistics category all go through that table.
 * A saved deal keeps its file name, index, version and deal text; its suit count and daily flag
 * are looked up again by name, so a renamed table entry orphans the deals saved under the old
 * name.
 */
namespace Kelmar.Spider;

/// <summary>The Spider level files: the fixed deals, all of one suit, and three files for each number of suits.</summary>
public sealed class SpiderLevelModel()
    : PickedLevelModel(
        new LevelFiles("spiderLevels/", Piles.IsDeal),
        StorageKeys.SpiderCurFixedLevel,
        StorageKeys.SpiderLevelStatisticData
    )
{
    private const string FirstVersion = "1.0.0";

    private static readonly LevelFile[] Files =
    [
        new(FixedFile, 1, GAME_DEAL_TYPE.FIEXD),
        .. Family("RandomLevels", GAME_DEAL_TYPE.RANDOM),
        .. Family("NewDealLevels", GAME_DEAL_TYPE.NEW),
        .. Family("DailyLevels", GAME_DEAL_TYPE.DAILY),
    ];

    public static IEnumerable<string> FileNames => Files.Select(file => file.Name);

    /// <summary>What a new deal is: the next fixed one while any are left and one suit is played.</summary>
    public GAME_DEAL_TYPE NewDealType =>
        ChosenSuitCount == 1 && !IsFixedLevelComplete ? GAME_DEAL_TYPE.FIEXD : GAME_DEAL_TYPE.NEW;

    /// <summary>
    /// Read from the settings at each use, so it can differ from the suit count of the deal in
    /// play.
    /// </summary>
    private int ChosenSuitCount => this.GetModel<HallModel>().curSpiderSuitCount;

    /// <summary>The suits of the deal in play, whatever the settings have chosen since.</summary>
    public int GetCurLevelSuitCount() => Find(CurLevel?.FileName)?.Suits ?? ChosenSuitCount;

    /// <summary>
    /// With no deal in play this follows the settings, and any count but 1 or 2 falls to four
    /// suits.
    /// </summary>
    public StatisticsType GetSpiderCurSuitType() =>
        GetCurLevelSuitCount() switch
        {
            1 => StatisticsType.spdierSuit1,
            2 => StatisticsType.spdierSuit2,
            _ => StatisticsType.spdierSuit4,
        };

    /// <summary>
    /// With 2 suits chosen, DAILY gives twoSuitDailyLevels. The chosen count must be 1, 2 or 4, or
    /// First throws; the fixed file ignores it.
    /// </summary>
    protected override string GetLevelFileNameByDealType(GAME_DEAL_TYPE type) =>
        type == GAME_DEAL_TYPE.FIEXD
            ? FixedFile
            : Files.First(file => file.Type == type && file.Suits == ChosenSuitCount).Name;

    protected override void SaveCurLevel(CurLevelConfig level)
    {
        Storage.SaveString(StorageKeys.SpiderCurLevel, level.FileName);
        Storage.SaveInt(StorageKeys.SpiderCurLevelIndex, level.curLevelIndex);
        Storage.SaveString(StorageKeys.SpiderCurLevelVersion, level.Version);
        Storage.SaveString(StorageKeys.SpiderCurLevelArry, level.CurLevel);
    }

    protected override void OnInit()
    {
        base.OnInit();
        // A missing or unknown name ends the restore here, before a level is built.
        if (Find(Storage.LoadString(StorageKeys.SpiderCurLevel)) is not { } file)
            return;
        CurLevel = new CurLevelConfig
        {
            FileName = file.Name,
            IsDaily = file.Type == GAME_DEAL_TYPE.DAILY,
            curLevelIndex = Storage.LoadInt(StorageKeys.SpiderCurLevelIndex),
            Version = Storage.LoadString(StorageKeys.SpiderCurLevelVersion, FirstVersion),
            CurLevel = Storage.LoadString(StorageKeys.SpiderCurLevelArry),
        };
    }

    private static LevelFile? Find(string? name) => Array.Find(Files, file => file.Name == name);

    private static LevelFile[] Family(string kind, GAME_DEAL_TYPE type) =>
        [new($"oneSuit{kind}", 1, type), new($"twoSuit{kind}", 2, type), new($"fourSuit{kind}", 4, type)];

    private sealed record LevelFile(string Name, int Suits, GAME_DEAL_TYPE Type);
}
