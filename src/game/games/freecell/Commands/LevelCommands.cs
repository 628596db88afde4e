namespace Kelmar.FreeCell;

/// <summary>Loads one level file.</summary>
public sealed class FreeCellInitLevelCommands(string fileName) : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<FreeCellLevelModel>().LevelConfig.Load(fileName);
}

/// <summary>Replaces one level file by a downloaded copy.</summary>
public sealed class UpdateLevelCommands(string fileName, string json) : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<FreeCellLevelModel>().LevelConfig.Update(fileName, json);
}

/// <summary>Starts a deal of that kind.</summary>
public sealed class FreeCellGetLevelCommand(
    GAME_DEAL_TYPE dealType,
    ENUM_ENTER_GAME_LEVEL_TYPE enterType,
    DateTime? day = null
) : PickLevelCommand<FreeCellLevelModel>(dealType, enterType, day)
{
    protected override void ChangeDailyChallengeData(bool isDaily, DateTime? day) =>
        this.GetModel<FreeCellGameModel>().Challenge.Change(isDaily, day);
}
