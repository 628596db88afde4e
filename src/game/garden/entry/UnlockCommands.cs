namespace Kelmar.Peripheral.Garden;

/// <summary>A win brings the locked garden one step nearer.</summary>
public sealed class ReduceGardenUnlockNeedLevel : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<GardenModel>().ReduceUnlockGardenLeftLevel();
}

/// <summary>Opens the garden for good.</summary>
public sealed class UnlockGardenCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<GardenModel>().UnlockGarden();

    protected override void HandleEvent() => this.SendEvent<GardenUnlockEvent>();
}

public sealed class GardenUnlockEvent;

/// <summary>The garden is open and the player has not been told.</summary>
public sealed class IsCanShowGardenRemindQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<GardenModel>() is { isGardenUnlock: true, isRemindShowed: false };
}

/// <summary>Tells the player, once in the game's life, that the garden has opened.</summary>
public sealed class ShowRemindGardenUnlockCommand : AbstractCommand
{
    private bool needCheckPanelPop;

    protected override void HandleModelData()
    {
        var garden = this.GetModel<GardenModel>();
        if (garden is { unlockGardenLeftLevel: 0, isGardenUnlock: false })
            this.SendCommand<UnlockGardenCommand>();
        needCheckPanelPop = !this.SendQuery(new IsCanShowGardenRemindQuery());
        if (!needCheckPanelPop)
            garden.SetRemindShowedState(true);
    }

    protected override void HandleEvent()
    {
        if (needCheckPanelPop)
            this.SendCommand<CheckPanelPopCommand>();
        else
            GardenPanels.OpenReminder(new GardenRemindPanelUIData { showText = true });
    }
}

/// <summary>For the developer panel: opens the garden without the wins.</summary>
public sealed class GardenTestActiveCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var garden = this.GetModel<GardenModel>();
        for (var win = 0; win < GardenModel.WinsToUnlock; win++)
            garden.ReduceUnlockGardenLeftLevel();
        garden.UnlockGarden();
    }
}
