namespace Kelmar.Peripheral.Garden;

/// <summary>Which box of which map opens, and the box on the bar that it rises from.</summary>
public sealed class GardenBoxOpenPanelData : UIPanelData
{
    public int boxIndex = 1;
    public Node? ctn_startPos;
    public GardenMapItemCfg mapCfg = new();
}

/// <summary>Opens a box: coins, and a card, the map's card back or its background. A video doubles the coins.</summary>
[Prefab(GardenPrefabRes.GARDEN_BOX_OPEN_PANEL)]
public sealed class GardenBoxOpenPanel : UIPanel<GardenBoxOpenPanelData>
{
    /// <summary>By box number.</summary>
    private static readonly int[] GARDEN_BOX_COIN_REWARD = [0, 100, 100, 200];

    /// <summary>Where the coin counter is, also while its bar is away.</summary>
    private static readonly Vector2 CoinTarget = Design.FromTopLeft(374, 68);

    protected override void OnInit()
    {
        var coins = new BoxGift(PropId.coin, GARDEN_BOX_COIN_REWARD[Data.boxIndex]);
        var start = Data.ctn_startPos?.ScreenPosition ?? default;
        Add(new BoxOpening(Data.boxIndex, [coins, Item() ?? coins], Claim)).Open(start, Ease.InQuint);
    }

    /// <summary>The box's second gift; null when the player has it already.</summary>
    private BoxGift? Item()
    {
        var user = this.GetModel<UserModel>();
        var (kind, id, owned) = Data.boxIndex switch
        {
            1 => (PropId.cardUnlock, user.DrawMissingFaceCard(), []),
            2 => (PropId.cardBack, Data.mapCfg.backId, user.UnlockCardBack),
            _ => (PropId.background, Data.mapCfg.bgId, user.UnlockBg),
        };
        return id == -1 || owned.Contains(id) ? null : new BoxGift(kind, 1, id);
    }

    private void Claim(IReadOnlyList<GiftHolder> holders, bool doubled)
    {
        foreach (var gift in holders.Select(holder => holder.Gift))
            this.SendCommand(
                new GetPropRewardCommand(gift.Kind, gift.Id, gift.IsCoins && doubled ? gift.Count * 2 : gift.Count)
            );
        this.SendCommand(new GardenBoxClaimCommand(Data.boxIndex));

        // The landing may bring the well-done panel, so the player must not have left the garden by then.
        this.SendEvent(new ChangeShieldState(active: true));
        holders[0].FlyTo(CoinTarget, OnLanded);
        if (holders[1].Gift.IsCoins || GardenPanels.Display?.ThemeTable is not { } table)
            holders[1].FlyTo(CoinTarget, null);
        else
        {
            table.ShowThemTable();
            holders[1].FlyTo(table.Target, table.HideThemTable);
        }
        CloseSelf();
    }

    private void OnLanded()
    {
        this.SendCommand<GardenCheckEndCommand>();
        this.SendEvent<GardenCheckTopResetEvent>();
    }
}
