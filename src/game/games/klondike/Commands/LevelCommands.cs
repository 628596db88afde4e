namespace Kelmar.Klondike;

/// <summary>Loads one level file.</summary>
public sealed class InitLevelCommands : AbstractCommand
{
    public required string FileName;

    protected override void HandleModelData() => this.GetModel<LevelModel>().LevelConfig.Load(FileName);
}

/// <summary>Replaces one level file by a downloaded copy.</summary>
public sealed class UpdateLevelCommands : AbstractCommand
{
    public required string FileName;
    public required string Json;

    protected override void HandleModelData() => this.GetModel<LevelModel>().LevelConfig.Update(FileName, Json);
}

/// <summary>Starts a new deal, a random one, or the same one again.</summary>
public sealed class GetNormalLevelCommands : ChooseLevelCommand
{
    public bool IsRandom;
    public bool IsRestart;
    public bool IsDraw3;

    protected override CurLevelConfig? Choose()
    {
        var levels = this.GetModel<LevelModel>();
        return IsRestart ? levels.TakeAgain() : levels.TakeNext(IsRandom, IsDraw3);
    }
}

/// <summary>Starts the daily challenge of a day.</summary>
public sealed class GetDailyLevelCommands : ChooseLevelCommand
{
    public DateTime CurTime;

    protected override DateTime? ChallengeDay => CurTime;

    protected override CurLevelConfig? Choose()
    {
        var file = this.GetModel<HallModel>().DrawThreeState ? LevelModel.Draw3Daily : LevelModel.Daily;
        return this.GetModel<LevelModel>().TakeDaily(file, CurTime);
    }
}
