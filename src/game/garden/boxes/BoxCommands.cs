namespace Kelmar.Peripheral.Garden;

/// <summary>A box of the current map has been reached and not claimed.</summary>
public sealed class CanCurGardenOpenBox : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<GardenModel>().getCurGardenLocalSaveMap().DueBox() > 0;
}

/// <summary>Offers the box that is due, if any. Its panel's box will start from its place among <paramref name="boxes"/>.</summary>
public sealed class GardenCheckGetBoxCommand(IReadOnlyList<Node> boxes) : AbstractCommand
{
    protected override void HandleEvent()
    {
        var garden = this.GetModel<GardenModel>();
        var due = garden.getCurGardenLocalSaveMap().DueBox();
        if (due < 0)
            return;
        var map = garden.GetMapItemConfig(garden.GetCurShowMapId());
        this.SendEvent(
            new CanGetGardenBoxEvent(
                new()
                {
                    boxIndex = due,
                    ctn_startPos = boxes[due - 1],
                    mapCfg = map,
                }
            )
        );
    }
}

public sealed record CanGetGardenBoxEvent(GardenBoxOpenPanelData gardenBoxOpenPanelData);

/// <summary>Grants one of a box's gifts. <paramref name="id"/> is a theme's id, or a card's.</summary>
public sealed class GetPropRewardCommand(PropId type, int id, int count) : AbstractCommand
{
    protected override void HandleModelData() =>
        this.SendCommand(
            type switch
            {
                PropId.coin => new GardenCoinChangeCommand(count, PropSource.gardenBox),
                PropId.cardUnlock => new GrantFaceCardCommand(id, PropSource.gardenBox),
                _ => (ICommand)new PropChangeCommand(type, 1, PropSource.gardenBox, id),
            }
        );
}

/// <summary>Records a box of the current map as claimed.</summary>
public sealed class GardenBoxClaimCommand(int boxIndex) : AbstractCommand
{
    private const int ReportValuesPerMap = 1000;

    private GardenModel Garden => this.GetModel<GardenModel>();

    protected override void HandleModelData()
    {
        Garden.SetBoxGetAwardNum(boxIndex);
        var mapNumber = Math.Max(0, Garden.unlockMapId.IndexOf(Garden.curShowMapId)) + 1;
        Platform.OnReportEvent(
            ReportEvent.GardenGetBox,
            ReportKey.value,
            $"{mapNumber * ReportValuesPerMap + boxIndex}"
        );
    }

    protected override void HandleEvent() =>
        this.SendEvent(new GardenBoxOpenedEvent(boxIndex, Garden.GetCurShowMapId()));
}

public sealed record GardenBoxOpenedEvent(int boxIndex, int mapId);

/// <summary>A box on the bar is shaking, or has handed over to its panel.</summary>
public sealed record GardenHaveOpeningBox(bool have);

/// <summary>A box's gifts have landed, so the display may put its bars back.</summary>
public sealed class GardenCheckTopResetEvent;
