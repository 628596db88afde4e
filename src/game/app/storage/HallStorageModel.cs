/*
 * Gives each stored value of the hall and the user a load and a save that agree on key, type and
 * starting value. Nothing is cached in the class: a load goes to the storage utility again, and a
 * changed list or record is kept only once it is passed to its save. The settings, themes and
 * per-game values use the same Storage property, and the per-game ones build their keys with
 * GetGameStorageKey.
 */
namespace Kelmar.Common;

/// <summary>Loads and saves the values of the hall and user models. Each load knows what a new player starts with.</summary>
public sealed partial class HallStorageModel : AbstractModel
{
    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    /// <summary>The key of a value that each game, or each variant of a game, keeps for itself.</summary>
    public static string GetGameStorageKey(string key, GAME_ID gameId, int extra = -1) =>
        extra < 0 ? $"{key}_gameid_{(int)gameId}" : $"{key}_gameid_{(int)gameId}_extra_{extra}";

    /// <summary>
    /// The game is stored as its number, so renumbering GAME_ID would turn a saved choice into
    /// another game, and would also shift the per-game keys. The cast does not check that the
    /// number names a member.
    /// </summary>
    public GAME_ID LoadNowGameId() => (GAME_ID)Storage.LoadInt(StorageKeys.NowGameId, (int)GAME_ID.klondike);

    public void SaveNowGameId(GAME_ID value) => Storage.SaveInt(StorageKeys.NowGameId, (int)value);

    public int LoadSpiderSuitType() => Storage.LoadInt(StorageKeys.SpiderSuitType, 0);

    public void SaveSpiderSuitType(int value) => Storage.SaveInt(StorageKeys.SpiderSuitType, value);

    public int LoadPyramidStockRuns() => Storage.LoadInt(StorageKeys.PyramidStockRun, 5);

    public void SavePyramidStockRuns(int value) => Storage.SaveInt(StorageKeys.PyramidStockRun, value);

    /// <summary>
    /// False until the player agrees. LoadingScene reads it before the resident packages are
    /// loaded, to choose between starting at once and showing the gate.
    /// </summary>
    public bool LoadPrivacyCheck() => Storage.LoadBool(StorageKeys.PrivacyCheck, false);

    public void SavePrivacyCheck(bool value) => Storage.SaveBool(StorageKeys.PrivacyCheck, value);

    public bool LoadIsBuyAds() => Storage.LoadBool(StorageKeys.IsBuyAds, false);

    public void SaveIsBuyAds(bool value) => Storage.SaveBool(StorageKeys.IsBuyAds, value);

    public int LoadUserLevel() => Storage.LoadInt(StorageKeys.UserLevel, 1);

    public void SaveUserLevel(int value) => Storage.SaveInt(StorageKeys.UserLevel, value);

    public int LoadNowAvatarId() => Storage.LoadInt(StorageKeys.NowAvatarId, 0);

    public void SaveNowAvatarId(int value) => Storage.SaveInt(StorageKeys.NowAvatarId, value);

    public bool LoadFreeMagic() => Storage.LoadBool(StorageKeys.FreeMagic, false);

    public void SaveFreeMagic(bool value) => Storage.SaveBool(StorageKeys.FreeMagic, value);

    /// <summary>
    /// The default is a new list on each call, so adding to it changes nothing stored until
    /// SaveTaskCompleteList is called.
    /// </summary>
    public List<int> LoadTaskCompleteList() => Storage.LoadJson<List<int>>(StorageKeys.TaskCompleteList, []);

    public void SaveTaskCompleteList(List<int> value) => Storage.SaveJson(StorageKeys.TaskCompleteList, value);

    /// <summary>
    /// The three task counters and the list of completed tasks are separate entries: saving one
    /// leaves the others as they were.
    /// </summary>
    public int LoadTaskChallengeNum() => Storage.LoadInt(StorageKeys.TaskChallengeNum, 0);

    public void SaveTaskChallengeNum(int value) => Storage.SaveInt(StorageKeys.TaskChallengeNum, value);

    public int LoadTaskWinNum() => Storage.LoadInt(StorageKeys.TaskGameWinNum, 0);

    public void SaveTaskWinNum(int value) => Storage.SaveInt(StorageKeys.TaskGameWinNum, value);

    public int LoadTaskPackNum() => Storage.LoadInt(StorageKeys.TaskPackNum, 0);

    public void SaveTaskPackNum(int value) => Storage.SaveInt(StorageKeys.TaskPackNum, value);

    public FirstDayStatisticData LoadFirstDayStatisticData() =>
        Storage.LoadJson<FirstDayStatisticData>(StorageKeys.FirstDayStatisticData, new());

    public void SaveFirstDayStatisticData(FirstDayStatisticData value) =>
        Storage.SaveJson(StorageKeys.FirstDayStatisticData, value);

    /// <summary>
    /// Loads like the methods named Load, and pairs with SaveFirstDayRevenueRecordDic.
    /// </summary>
    public Dictionary<string, bool> GetFirstDayRevenueRecordDic() =>
        Storage.LoadJson<Dictionary<string, bool>>(StorageKeys.FirstDayRevenueRecord, []);

    public void SaveFirstDayRevenueRecordDic(Dictionary<string, bool> value) =>
        Storage.SaveJson(StorageKeys.FirstDayRevenueRecord, value);

    /// <summary>
    /// A long, read through Prefs and not through Storage; the save does the same, and the two must
    /// move together. The caller may name the value that stands for no update yet.
    /// </summary>
    public long LoadTaskUpdateTime(long defaultValue = 0) => Prefs.GetLong(StorageKeys.TaskUpdateTime, defaultValue);

    public void SaveTaskUpdateTime(long value) => Prefs.SetLong(StorageKeys.TaskUpdateTime, value);
}
