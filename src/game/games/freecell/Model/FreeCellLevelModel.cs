namespace Kelmar.FreeCell;

/// <summary>The four FreeCell level files, and the deal taken from them last.</summary>
public sealed class FreeCellLevelModel()
    : PickedLevelModel(
        new LevelFiles("freecellLevels/", DealString.IsOneDeck),
        StorageKeys.FreeCellFixedLevelCount,
        StorageKeys.FreeCellLevelStatisticData
    )
{
    private const string RandomFile = "randomLevels";
    private const string NewDealFile = "newDealLevels";
    private const string DailyFile = "dailyLevels";

    public static IReadOnlyList<string> FileNames { get; } = [FixedFile, RandomFile, NewDealFile, DailyFile];

    /// <summary>What a new deal is: the next fixed one while any are left.</summary>
    public GAME_DEAL_TYPE NewDealType => IsFixedLevelComplete ? GAME_DEAL_TYPE.NEW : GAME_DEAL_TYPE.FIEXD;

    /// <summary>Only ever read: the days that count as won are in the hall's record.</summary>
    public Dictionary<DateTime, bool> DailyCompleteData { get; private set; } = [];

    /// <summary>Stored, but counted from 0 at each launch.</summary>
    public int TotalLevels { get; private set; }

    public void AddTotalLevels() => Storage.SaveInt(StorageKeys.FreeCellTotaleLevel, ++TotalLevels);

    protected override string GetLevelFileNameByDealType(GAME_DEAL_TYPE type) =>
        type switch
        {
            GAME_DEAL_TYPE.FIEXD => FixedFile,
            GAME_DEAL_TYPE.RANDOM => RandomFile,
            GAME_DEAL_TYPE.DAILY => DailyFile,
            _ => NewDealFile,
        };

    protected override void SaveCurLevel(CurLevelConfig level) =>
        Storage.SaveJson(StorageKeys.FreeCellCurLevelData, level);

    // A restart counts too, so it passes over the next fixed deal.
    protected override bool UsesUpFixedDeal(CurLevelConfig level) => level.FileName == FixedFile;

    protected override void OnInit()
    {
        base.OnInit();
        DailyCompleteData = Storage.LoadJson(StorageKeys.FreeCellDailyComplete, DailyCompleteData);
        CurLevel = Storage.LoadJson<CurLevelConfig?>(StorageKeys.FreeCellCurLevelData, null);
    }
}
