namespace Kelmar.Tripeaks;

/// <summary>Loads one level file.</summary>
public sealed class InitTripeaksLevelCommands : InitTemplateLevelCommand<TripeaksLevelModel>;

/// <summary>Replaces one level file by a downloaded copy.</summary>
public sealed class UpdateLevelCommands : UpdateTemplateLevelCommand<TripeaksLevelModel>;

/// <summary>Starts a new deal, a random one, or the same one again.</summary>
public sealed class GetTripeaksNormalLevelCommands(bool isRandom, bool isRestart) : ChooseLevelCommand
{
    private TripeaksLevelModel Levels => this.GetModel<TripeaksLevelModel>();

    protected override CurLevelConfig? Choose() => isRestart ? Levels.TakeAgain() : Levels.TakeNext(isRandom);
}

/// <summary>Starts the daily challenge of a day.</summary>
public sealed class GetTripeaksDailyLevelCommands(DateTime curTime) : ChooseLevelCommand
{
    protected override DateTime? ChallengeDay => curTime;

    protected override CurLevelConfig? Choose() =>
        this.GetModel<TripeaksLevelModel>().TakeDaily(TripeaksLevelModel.Daily, curTime);
}
