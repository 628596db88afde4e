namespace Kelmar.Common;

/// <summary>Replaces the celebrations still to be played in this cycle; null ends the cycle.</summary>
public sealed class ChangeNeedPlayAnimCommand(List<int>? animList) : AbstractCommand
{
    protected override void HandleModelData()
    {
        this.GetModel<HallStorageModel>().SaveNeedPlayAnimList(animList);
        this.GetModel<HallModel>().NeedPlayAnimList = animList ?? [];
    }
}

/// <summary>Switches a celebration on or off. The next win starts a new cycle from the new set.</summary>
public sealed class ChangeAnimaitonCommand(int id) : AbstractCommand
{
    protected override void HandleModelData()
    {
        var enabled = this.GetModel<HallModel>().NowAnimationList;
        if (!enabled.Remove(id))
            enabled.Add(id);
        this.GetModel<HallStorageModel>().SaveNowAnimaitonList(enabled);
        this.SendCommand(new ChangeNeedPlayAnimCommand(null));
    }
}

/// <summary>Buys a celebration and switches it on. It takes more coins than the price; otherwise the shop opens.</summary>
/// <param name="index">The celebration's place in the theme panel.</param>
public sealed class BuyAnimationCommand(int price, int id, int index) : AbstractCommand
{
    public bool success { get; private set; }

    private int Coins => this.GetModel<UserModel>().GetPropNum(PropId.coin);

    protected override void HandleModelData()
    {
        success = Coins > price;
        if (!success)
        {
            UIHub.OpenPanel(PrefabRes.SHOP_PANEL, UILevel.Panel, PanelOpenAction.Fade);
            return;
        }
        PropData[] trade =
        [
            new() { Id = PropId.coin, Num = -price },
            new()
            {
                Id = PropId.cardAni,
                Num = 1,
                ThemeId = id,
            },
        ];
        this.SendCommand(new PropListChangeCommand(trade, PropSource.outputBuyAnimation));
        this.SendEvent(new UpdatePropNumEvent(PropId.coin, Coins));
        this.SendCommand(new ChangeAnimaitonCommand(id));
    }

    protected override void HandleEvent()
    {
        if (!success)
            return;
        this.SendEvent(new ThemeItemUpdateEvent(ThemeItemType.animation, index));
        this.SendCommand(new ClearChangePropNumCommand(PropId.coin));
    }
}
