/*
 * Stores daily challenges and statistics separately for each game by putting the game's number
 * into the key. Challenge days and dates are saved whole as JSON, while statistics take one entry
 * per field. A load and its save must build the same key, or the stored value is no longer found.
 */
namespace Kelmar.Common;

// What each game keeps for itself: its daily challenges and its statistics.
public sealed partial class HallStorageModel
{
    public Dictionary<string, bool> LoadDailyChallenge(GAME_ID gameId) =>
        Storage.LoadJson<Dictionary<string, bool>>(GetGameStorageKey(StorageKeys.DailyChallengeList, gameId), []);

    /// <summary>
    /// Replaces the stored days as a whole: to add one, load the dictionary, change it and save it
    /// again.
    /// </summary>
    public void SaveDailyChallenge(GAME_ID gameId, Dictionary<string, bool> days) =>
        Storage.SaveJson(GetGameStorageKey(StorageKeys.DailyChallengeList, gameId), days);

    public List<DateOnly> LoadDailyChallengeDates(GAME_ID gameId) =>
        Storage.LoadJson<List<DateOnly>>(GetGameStorageKey(StorageKeys.DailyChallengeDates, gameId), []);

    public void SaveDailyChallengeDates(GAME_ID gameId, List<DateOnly> dates) =>
        Storage.SaveJson(GetGameStorageKey(StorageKeys.DailyChallengeDates, gameId), dates);

    public int LoadDailyPassCount(GAME_ID gameId) =>
        Storage.LoadInt(GetGameStorageKey(StorageKeys.DailyPassCount, gameId));

    public void SaveDailyPassCount(GAME_ID gameId, int value) =>
        Storage.SaveInt(GetGameStorageKey(StorageKeys.DailyPassCount, gameId), value);

    public StatisticsData LoadStatisticsInfo(GAME_ID gameId, StatisticsType variant = StatisticsType.unknow)
    {
        // The variant's number ends the key: klondikeCard3 adds "_extra_1", while unknow, being
        // -1, adds nothing and leaves the key of the game as a whole.
        string Key(string name) => GetGameStorageKey(name, gameId, (int)variant);
        // With nothing stored, the fastest win and the fewest moves read as the largest value of
        // their type, as in a new StatisticsData, so a real result compares as lower.
        return new StatisticsData
        {
            GamesWon = Storage.LoadInt(Key(StaStorageKeys.StaGameWon)),
            WinRate = Storage.LoadFloat(Key(StaStorageKeys.StaWinRate)),
            GamesPlayed = Storage.LoadInt(Key(StaStorageKeys.StaGamePlayed)),
            FastestWin = Storage.LoadFloat(Key(StaStorageKeys.StaFastestWin), float.MaxValue),
            AvgTimeWin = Storage.LoadFloat(Key(StaStorageKeys.StaAvgTime)),
            TotalTimeToWin = Storage.LoadFloat(Key(StaStorageKeys.StaTotalTimeToWin)),
            FewestMoves = Storage.LoadInt(Key(StaStorageKeys.StaFewestMoves), int.MaxValue),
            AvgMoves = Storage.LoadInt(Key(StaStorageKeys.StaAvgMoves)),
            TotalMoves = Storage.LoadInt(Key(StaStorageKeys.StaTotalMoves)),
            Score = Storage.LoadInt(Key(StaStorageKeys.StaScore)),
            BestScore = Storage.LoadInt(Key(StaStorageKeys.StaBestScore)),
            TotalTime = Storage.LoadInt(Key(StaStorageKeys.StaTotalTime)),
        };
    }

    /// <summary>
    /// Writes twelve separate entries, so a field added to StatisticsData is lost at the next load
    /// unless it is added both here and in LoadStatisticsInfo.
    /// </summary>
    public void SaveStatisticsInfo(StatisticsData info, GAME_ID gameId, StatisticsType variant = StatisticsType.unknow)
    {
        string Key(string name) => GetGameStorageKey(name, gameId, (int)variant);
        Storage.SaveInt(Key(StaStorageKeys.StaGameWon), info.GamesWon);
        // The rate and the averages are stored as given and not derived from the totals, so the
        // caller has to bring them up to date before saving.
        Storage.SaveFloat(Key(StaStorageKeys.StaWinRate), info.WinRate);
        Storage.SaveInt(Key(StaStorageKeys.StaGamePlayed), info.GamesPlayed);
        Storage.SaveFloat(Key(StaStorageKeys.StaFastestWin), info.FastestWin);
        Storage.SaveFloat(Key(StaStorageKeys.StaAvgTime), info.AvgTimeWin);
        Storage.SaveFloat(Key(StaStorageKeys.StaTotalTimeToWin), info.TotalTimeToWin);
        Storage.SaveInt(Key(StaStorageKeys.StaFewestMoves), info.FewestMoves);
        Storage.SaveInt(Key(StaStorageKeys.StaAvgMoves), info.AvgMoves);
        Storage.SaveInt(Key(StaStorageKeys.StaTotalMoves), info.TotalMoves);
        Storage.SaveInt(Key(StaStorageKeys.StaScore), info.Score);
        Storage.SaveInt(Key(StaStorageKeys.StaBestScore), info.BestScore);
        Storage.SaveInt(Key(StaStorageKeys.StaTotalTime), info.TotalTime);
    }
}
