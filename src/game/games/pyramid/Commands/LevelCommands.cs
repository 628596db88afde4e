namespace Kelmar.Pyramid;

/// <summary>Loads one level file.</summary>
public sealed class InitPyramidLevelCommands : InitTemplateLevelCommand<PyramidLevelModel>;

/// <summary>Replaces one level file by a downloaded copy.</summary>
public sealed class UpdateLevelCommands : UpdateTemplateLevelCommand<PyramidLevelModel>;

/// <summary>Starts a new or a random deal for the chosen number of passes, or the same deal again.</summary>
public sealed class GetPyramidNormalLevelCommands(bool isRandom, bool isRestart) : ChooseLevelCommand
{
    private PyramidLevelModel Levels => this.GetModel<PyramidLevelModel>();

    protected override CurLevelConfig? Choose() => isRestart ? Levels.TakeAgain() : Levels.TakeNext(isRandom);
}

/// <summary>Starts the daily challenge of a day.</summary>
public sealed class GetPyramidDailyLevelCommands(DateTime curTime) : ChooseLevelCommand
{
    protected override DateTime? ChallengeDay => curTime;

    protected override CurLevelConfig? Choose() => this.GetModel<PyramidLevelModel>().TakeDaily(curTime);
}
