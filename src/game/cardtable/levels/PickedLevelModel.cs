namespace Kelmar.Common;

/// <summary>
/// The levels of a game that takes its fixed deals in order and picks the others freely, repeats allowed. The game
/// says which file serves each kind of deal, and stores the choice under its own keys.
/// </summary>
public abstract class PickedLevelModel(LevelFiles files, string fixedKey, string statisticsKey) : AbstractModel
{
    public const string FixedFile = "fixedLevels";

    public LevelFiles LevelConfig { get; } = files;

    /// <summary>The deal in play, with the bare name of its file; null before the first one.</summary>
    public CurLevelConfig? CurLevel { get; protected set; }

    /// <summary>The index of the next fixed deal.</summary>
    public int FixedLevels { get; private set; }

    public CommonLevelStatisticData curLevelStatisticData { get; private set; } = new();

    public bool IsFixedLevelComplete => FixedLevels >= LevelConfig[FixedFile].data.Count;

    protected StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    /// <summary>Makes a deal of that kind the current one; null when there is none to give.</summary>
    public CurLevelConfig? Take(GAME_DEAL_TYPE type, DateTime day, ENUM_ENTER_GAME_LEVEL_TYPE mode)
    {
        // A restart never reads the file again, which may have been replaced since.
        if (
            (type == GAME_DEAL_TYPE.RESTART ? CurLevel : Pick(type, day)) is not { } level
            || !LevelConfig.IsWellFormed(level.CurLevel)
        )
            return null;
        level.IsRestart = type == GAME_DEAL_TYPE.RESTART;
        CurLevel = level;
        SaveCurLevel(level);
        if (UsesUpFixedDeal(level))
            Storage.SaveInt(fixedKey, ++FixedLevels);

        curLevelStatisticData = new CommonLevelStatisticData
        {
            startat = TimeUtility.GetCurTimeNum(),
            endat = curLevelStatisticData.endat,
            mode = (int)mode,
        };
        Storage.SaveJson(statisticsKey, curLevelStatisticData);
        return level;
    }

    public void AddUndo() => ChangeStatistics(record => record.undo++);

    public void AddHint() => ChangeStatistics(record => record.hint++);

    public void AddWand() => ChangeStatistics(record => record.magicwand++);

    public void AddDead() => ChangeStatistics(record => record.deadend++);

    public void SetEndData() => ChangeStatistics(record => record.endat = TimeUtility.GetCurTimeNum());

    /// <summary>The bare name of the file for any kind of deal but a restart.</summary>
    protected abstract string GetLevelFileNameByDealType(GAME_DEAL_TYPE type);

    protected abstract void SaveCurLevel(CurLevelConfig level);

    protected virtual bool UsesUpFixedDeal(CurLevelConfig level) => level is { FileName: FixedFile, IsRestart: false };

    /// <summary>An override calls the base and loads <see cref="CurLevel"/>.</summary>
    protected override void OnInit()
    {
        FixedLevels = Math.Max(0, Storage.LoadInt(fixedKey, 0));
        curLevelStatisticData = Storage.LoadJson(statisticsKey, curLevelStatisticData);
    }

    private void ChangeStatistics(Action<CommonLevelStatisticData> change)
    {
        change(curLevelStatisticData);
        Storage.SaveJson(statisticsKey, curLevelStatisticData);
    }

    private CurLevelConfig? Pick(GAME_DEAL_TYPE type, DateTime day)
    {
        var name = GetLevelFileNameByDealType(type);
        var file = LevelConfig[name];
        if (file.data.Count == 0 || (type == GAME_DEAL_TYPE.FIEXD && IsFixedLevelComplete))
            return null;
        var index = type switch
        {
            GAME_DEAL_TYPE.FIEXD => FixedLevels,
            GAME_DEAL_TYPE.DAILY => LevelConfig.DailyIndex(name, day),
            _ => World.Current.Random.Next(file.data.Count),
        };
        return new CurLevelConfig
        {
            curLevelIndex = index,
            CurLevel = file.data[index],
            FileName = name,
            Version = file.version,
            IsDaily = type == GAME_DEAL_TYPE.DAILY,
        };
    }
}

/// <summary>Starts a deal from a <see cref="PickedLevelModel"/>. Only a daily challenge has a day.</summary>
public abstract class PickLevelCommand<TLevels>(
    GAME_DEAL_TYPE dealType,
    ENUM_ENTER_GAME_LEVEL_TYPE enterType,
    DateTime? day
) : ChooseLevelCommand
    where TLevels : PickedLevelModel
{
    protected sealed override DateTime? ChallengeDay => day;

    /// <summary>Tells the game's model. A restarted challenge comes without a day, and keeps the one it has.</summary>
    protected abstract void ChangeDailyChallengeData(bool isDaily, DateTime? day);

    protected sealed override CurLevelConfig? Choose()
    {
        var isReplay = day is { } date && this.GetModel<HallModel>().IsChallengeWon(date);
        var mode = isReplay ? ENUM_ENTER_GAME_LEVEL_TYPE.DailyReplay : enterType;
        var level = this.GetModel<TLevels>().Take(dealType, day ?? AppConfig.StartData, mode);
        ChangeDailyChallengeData(level is { IsDaily: true }, day);
        return level;
    }
}
