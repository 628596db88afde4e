namespace Kelmar.Common;

/// <summary>The coins of a win have landed; the level bar shows the experience gained.</summary>
public sealed class DoExpActionEvent;

/// <summary>The level bar shows the present level and experience.</summary>
public sealed class UpdateExpEvent;

/// <summary>Spends experience on the next level, and leaves the news for the popup queue.</summary>
public sealed class LevelUpCommand(int loseExp) : AbstractCommand
{
    protected override void HandleModelData()
    {
        this.GetModel<HallStorageModel>().SaveUserLevel(++this.GetModel<UserModel>().Level);
        this.SendCommand(new PropChangeCommand(PropId.exp, -loseExp, PropSource.consumeUpgrade));
        this.GetModel<HallModel>().IsLevelUp = true;
    }
}

/// <summary>Announces the level reached.</summary>
public sealed class LevelUpPanelOpenCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<HallModel>().IsLevelUp = false;

    protected override void HandleEvent() =>
        UIHub.OpenPanel(
            PrefabRes.LEVEL_UP_PANEL,
            UILevel.Panel,
            PanelOpenAction.Fade,
            uiData: new LevelUpLayerData { Level = this.GetModel<UserModel>().Level }
        );
}
