namespace Kelmar.Peripheral.Garden;

/// <summary>
/// Buys a choice. Coins are paid at once; sun first flies to <paramref name="sunPos"/> and is paid when it lands.
/// </summary>
public sealed class GardenUnlockDecorateCommand(GardenDecorateIndex index, Vector2 sunPos = default) : AbstractCommand
{
    private bool canUnlock;

    private GardenModel Garden => this.GetModel<GardenModel>();
    private GardenDecorateChild Choice => Garden.GetGardenDecorateChild(index.DecorateIndex, index.IndexChild);

    protected override void HandleModelData()
    {
        if (Choice.UnLockCostType == ENUM_GARDEN_ITEM_UNLOCK_COST_TYPE.coin)
            canUnlock = TryPayCoins();
        else if (Choice.UnLockCostType == ENUM_GARDEN_ITEM_UNLOCK_COST_TYPE.suns)
            canUnlock = Garden.sunCount >= Choice.CostNum;
    }

    protected override void HandleEvent()
    {
        switch (Choice.UnLockCostType)
        {
            case ENUM_GARDEN_ITEM_UNLOCK_COST_TYPE.coin when canUnlock:
                this.SendEvent(new GardenUnlockDecorateEvent(index));
                break;
            case ENUM_GARDEN_ITEM_UNLOCK_COST_TYPE.coin:
                GardenPanels.OpenShop();
                break;
            case ENUM_GARDEN_ITEM_UNLOCK_COST_TYPE.suns when canUnlock:
                SendSun();
                break;
            case ENUM_GARDEN_ITEM_UNLOCK_COST_TYPE.suns:
                GardenPanels.OpenReminder(new GardenRemindPanelUIData { toGame = true }, openAudio: false);
                break;
        }
    }

    private bool TryPayCoins()
    {
        if (this.GetModel<UserModel>().GetPropNum(PropId.coin) < Choice.CostNum)
            return false;
        this.SendCommand(new GardenCoinChangeCommand(-Choice.CostNum, PropSource.gardenUnlockFlower));
        Garden.SetGardenDecorateStepUnlock(index);
        if (Garden.GetGardenItem(index.DecorateIndex).IsFlower)
        {
            var bought = ++Garden.playerCostCoinUnlockFlowerCount.Value;
            Platform.OnReportEvent(ReportEvent.GardenCostCoinUnlockFlower, ReportKey.value, $"{bought}");
        }
        return true;
    }

    private void SendSun()
    {
        AudioHub.PlaySound(AudioRes.PLAY_TWINKLE);
        if (++Garden.gardenUnlockFlowerCount.Value == 1)
            Platform.OnAttributionReportEvent(AttributionReportEvent.UnlockGardenFlowerFirst);
        this.SendEvent(new GardenPlayUnlockSunFlyAniEvent(index, sunPos));
    }
}

/// <summary>The sun has landed: pays it, unlocks the point and offers the next.</summary>
public sealed class GardSunUnlockFlyEndCommand(GardenDecorateIndex index) : AbstractCommand
{
    private int? sunDeltaCount;

    protected override void HandleModelData()
    {
        var garden = this.GetModel<GardenModel>();
        var choice = garden.GetGardenDecorateChild(index.DecorateIndex, index.IndexChild);
        if (choice.HasUnlock)
            return;
        sunDeltaCount = -choice.CostNum;
        garden.ChangeSunCount(-choice.CostNum);
        garden.RefreshDisplaySunCount();
        garden.SetGardenDecorateStepUnlock(index);
        garden.SetNextUnlockingState();
        if (garden.gardenInfo.IsAllStepUnlocked)
        {
            garden.CurMapShowEnd = true;
            garden.CheckWaitEnterNewMapId();
        }

        var isFlower = garden.GetGardenItem(index.DecorateIndex).IsFlower;
        var source = isFlower ? PropSource.gardenUnlockFlower : PropSource.gardenUnlockDecorate;
        this.SendCommand(new PropChangeCommand(PropId.sun, -choice.CostNum, source));
        var unlocks = ++garden.playerCostSunUnlockDecorateCount.Value;
        Platform.OnReportEvent(
            ReportEvent.GardenCostSunUnlockDecorate,
            ReportKey.value,
            $"{unlocks}",
            isFlower ? "1" : "2"
        );
    }

    protected override void HandleEvent()
    {
        if (sunDeltaCount is not { } delta)
            return;
        this.SendEvent(new GardenUnlockDecorateEvent(index));
        this.SendEvent(new GardenSunCountChangeEvent(delta, autoRefreshButton: true));
    }
}

/// <summary>Selects a flower that the player has, and buys one that they have not.</summary>
public sealed class GardenSelectDecorateChildCommand(GardenDecorateIndex index) : AbstractCommand
{
    private bool isHasUnlock;

    protected override void HandleModelData()
    {
        var garden = this.GetModel<GardenModel>();
        isHasUnlock = garden.GetGardenDecorateChild(index.DecorateIndex, index.IndexChild).HasUnlock;
        if (isHasUnlock)
            garden.SetGardenDecorateChildSelect(index);
    }

    protected override void HandleEvent()
    {
        if (isHasUnlock)
            this.SendEvent(new GardenSelectDecorateChildEvent(index));
        else
            this.SendCommand(new GardenUnlockDecorateCommand(index));
    }
}

/// <summary>Saves a finished map as complete, and congratulates the player who has just finished it.</summary>
public sealed class GardenCheckEndCommand : AbstractCommand
{
    private bool isEndIndex;

    protected override void HandleModelData()
    {
        var garden = this.GetModel<GardenModel>();
        isEndIndex = garden.CheckUnlockAllStep() && garden.CurMapShowEnd;
        if (!isEndIndex)
            return;
        garden.CurMapShowEnd = false;
        Platform.OnReportEvent(ReportEvent.GardenComplete, ReportKey.value, $"{++garden.gardenCompleteCount.Value}");
    }

    protected override void HandleEvent()
    {
        if (!isEndIndex)
            return;
        GardenPanels.OpenWellDone();
        this.SendEvent<GardenCheckEndEvent>();
    }
}

/// <summary>Gives or takes coins, shown at once: no counter in the garden waits for a flight.</summary>
internal sealed class GardenCoinChangeCommand(int change, PropSource source) : AbstractCommand
{
    protected override void HandleModelData()
    {
        this.SendCommand(new PropChangeCommand(PropId.coin, change, source));
        this.SendCommand(new ClearChangePropNumCommand(PropId.coin));
    }

    protected override void HandleEvent() =>
        this.SendEvent(new UpdatePropNumEvent(PropId.coin, this.GetModel<UserModel>().GetPropNum(PropId.coin)));
}

public sealed record GardenUnlockDecorateEvent(GardenDecorateIndex gardenDecorateIndex);

public sealed record GardenSelectDecorateChildEvent(GardenDecorateIndex gardenDecorateIndex);

/// <summary>Sun is to fly from the counter to a point that the player can pay.</summary>
public sealed record GardenPlayUnlockSunFlyAniEvent(GardenDecorateIndex gardenDecorateIndex, Vector2 endSunPos);

/// <summary>A new map may be waiting, or no longer waiting.</summary>
public sealed class GardenCheckEndEvent;
