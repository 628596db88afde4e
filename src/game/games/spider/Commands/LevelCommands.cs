namespace Kelmar.Spider;

/// <summary>Loads one level file.</summary>
public sealed class SpiderInitLevelCommands(string fileName) : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<SpiderLevelModel>().LevelConfig.Load(fileName);
}

/// <summary>Replaces one level file by a downloaded copy.</summary>
public sealed class UpdateLevelCommands(string fileName, string json) : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<SpiderLevelModel>().LevelConfig.Update(fileName, json);
}

/// <summary>Starts a deal of that kind, in the number of suits that the settings have chosen.</summary>
public sealed class GetNormalLevelCommands(
    GAME_DEAL_TYPE dealType,
    ENUM_ENTER_GAME_LEVEL_TYPE enterType,
    DateTime? day = null
) : PickLevelCommand<SpiderLevelModel>(dealType, enterType, day)
{
    protected override void ChangeDailyChallengeData(bool isDaily, DateTime? day) =>
        this.GetModel<SpiderGameModel>().Challenge.Change(isDaily, day);
}
