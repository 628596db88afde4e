namespace Kelmar.Common;

/// <summary>
/// A player's progress through a game's level files: the fixed deals in order, then the others without repeats.
/// Each way of taking a deal makes it the current one, or answers null when the file has none to give.
/// </summary>
public abstract class AbstractLevelModel(LevelFiles files, string curLevelKey, string fixedKey, string totalKey)
    : AbstractModel
{
    public LevelFiles LevelConfig { get; } = files;

    /// <summary>The deal in play; null before the first one.</summary>
    public CurLevelConfig? CurLevel { get; private set; }

    /// <summary>Fixed deals handed out so far, which is the index of the next one.</summary>
    public int FixedLevels { get; private set; }

    /// <summary>Deals chosen so far, restarts included.</summary>
    public int TotalLevels { get; private set; }

    protected StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    /// <summary>The deal in play once more; null when there is none, or it is not one that the game can deal.</summary>
    public CurLevelConfig? TakeAgain()
    {
        if (CurLevel is null || !LevelConfig.IsWellFormed(CurLevel.CurLevel))
            return null;
        CurLevel.IsRestart = true;
        CountLevel();
        return CurLevel;
    }

    public CurLevelConfig? TakeFixed(string file)
    {
        var deals = LevelConfig[file].data;
        if (FixedLevels < 0 || FixedLevels >= deals.Count)
            return null;
        var index = FixedLevels++;
        Storage.SaveInt(fixedKey, FixedLevels);
        return Take(file, deals[index], index, isDaily: false);
    }

    /// <summary>Takes a deal that is not in <paramref name="played"/>, starting over once all of them are.</summary>
    public CurLevelConfig? TakeUnplayed(string file, List<string> played)
    {
        var left = LevelConfig[file].data.Except(played).ToList();
        if (left.Count == 0)
        {
            played.Clear();
            left = LevelConfig[file].data;
        }
        if (left.Count == 0)
            return null;

        // The last deal of the list comes up only when it is the only one left.
        var index = World.Current.Random.Next(left.Count - 1);
        played.Add(left[index]);
        return Take(file, left[index], index, isDaily: false);
    }

    public CurLevelConfig? TakeDaily(string file, DateTime date)
    {
        var deals = LevelConfig[file].data;
        if (deals.Count == 0)
            return null;
        var index = LevelConfig.DailyIndex(file, date);
        return Take(file, deals[index], index, isDaily: true);
    }

    protected override void OnInit()
    {
        CurLevel = Storage.LoadJson<CurLevelConfig?>(curLevelKey, null);
        FixedLevels = Storage.LoadInt(fixedKey, 0);
        TotalLevels = Storage.LoadInt(totalKey, 0);
    }

    /// <summary>Whether deals of that file are meant for drawing three cards at a time.</summary>
    protected virtual bool IsDraw3File(string file) => false;

    // Only the shipped files are not tested when they are loaded.
    private CurLevelConfig? Take(string file, string deal, int index, bool isDaily)
    {
        if (!LevelConfig.IsWellFormed(deal))
            return null;
        CurLevel = new CurLevelConfig
        {
            curLevelIndex = index,
            CurLevel = deal,
            FileName = LevelConfig.PathOf(file),
            Version = LevelConfig[file].version,
            IsDaily = isDaily,
            IsDraw3 = IsDraw3File(file),
        };
        Storage.SaveJson(curLevelKey, CurLevel);
        CountLevel();
        return CurLevel;
    }

    private void CountLevel() => Storage.SaveInt(totalKey, ++TotalLevels);
}
