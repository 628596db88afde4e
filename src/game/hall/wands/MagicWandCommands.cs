namespace Kelmar.Common;

/// <summary>Wands fly to the hall's play button.</summary>
public sealed record DoHallFlyMagicWandEvent(int MagicWandCount, Action? AnimFinishAction = null);

/// <summary>The player can pay for a wand.</summary>
public sealed class CheckBuyMagicWandCostEnough : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        this.GetModel<UserModel>().GetPropNum(PropId.coin) >= TessaryConst.MAGIC_WAND_PRICE;
}

/// <summary>Pays coins for a wand that is used at once, so the count of wands stays as it is.</summary>
public sealed class BuyMagicWandCommand : AbstractCommand
{
    public bool buySuccess { get; private set; }

    protected override void HandleModelData()
    {
        buySuccess = this.SendQuery(new CheckBuyMagicWandCostEnough());
        if (!buySuccess)
            return;
        this.SendCommand(
            new PropChangeCommand(PropId.coin, -TessaryConst.MAGIC_WAND_PRICE, PropSource.consumeMagicWand)
        );
        this.SendCommand(new ClearChangePropNumCommand(PropId.coin));
    }

    protected override void HandleEvent()
    {
        if (!buySuccess)
            return;
        this.SendCommand<AddUseMagicWandCountCommand>();
        this.SendCommand<CheckSendUseMagicWandEventCommand>();
        this.SendCommand(new RollCountersCommand(PropId.coin));
    }
}

/// <summary>The one free wand has been used.</summary>
public sealed class ChangeFreeMagicCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        this.GetModel<HallModel>().FreeMagic = true;
        this.GetModel<HallStorageModel>().SaveFreeMagic(true);
    }
}

/// <summary>Offers a VIP the wands of the day.</summary>
public sealed class OpenVipMagicWandPanelCommand : AbstractCommand
{
    protected override void HandleEvent() =>
        UIHub.OpenPanel(PrefabRes.VIP_MAGIC_WAND_PANEL, UILevel.Panel, PanelOpenAction.Scale);
}

/// <summary>Pays a VIP the wands of the day. The next popup waits until they have landed.</summary>
public sealed class ClaimVipMagicWandsCommand : AbstractCommand
{
    public const int WandsPerDay = 2;

    protected override void HandleModelData()
    {
        this.GetModel<HallModel>().LastClaimVipMagicWandTime.Value = TimeUtility.GetCurTimeNum();
        this.SendCommand(new PropChangeCommand(PropId.magicWand, WandsPerDay, PropSource.outputVIP));
    }

    protected override void HandleEvent() => this.SendEvent(new DoHallFlyMagicWandEvent(WandsPerDay, OnLanded));

    void OnLanded()
    {
        AudioHub.PlaySound(AudioRes.PROP_FLY);
        this.SendCommand(new RollCountersCommand(PropId.magicWand));
        this.SendCommand<CheckPanelPopCommand>();
    }
}
