namespace Kelmar.Peripheral.Garden;

/// <summary>The hall's garden button: explains the lock, asks for the map's download, or enters.</summary>
public sealed class CheckEnterGardenCommand : AbstractCommand
{
    private GardenModel Garden => this.GetModel<GardenModel>();

    protected override void HandleModelData()
    {
        if (this.GetModel<ConfigModel>().Version.common?.GetValueOrDefault("garden") is { } version)
            Garden.SetAndSaveGardenVersion(version);
        if (Garden.isGardenUnlock)
            this.SendCommand<InitGardenMapCommands>();
    }

    protected override void HandleEvent()
    {
        var map = Garden.GetMapItemConfig(Garden.GetCurShowMapId());
        if (!Garden.isGardenUnlock)
            UIHub.OpenPanel(GardenPrefabRes.GARDEN_UNLOCK_TIP_PANEL, UILevel.Menu, PanelOpenAction.Scale);
        else if (this.SendQuery(new CheckCurMapNeedDownLoad(map.MapId)))
            GardenMapDownload.Offer(map, () => this.SendEvent<GardenHallBtnStartDownloadEvent>());
        else
            this.SendCommand<EnterCurrentMapCommand>();
    }
}

/// <summary>The hall's garden button is to download the current map, and enter it when that is done.</summary>
public sealed class GardenHallBtnStartDownloadEvent;

/// <summary>Goes from the hall to the current map, whose package must be on the device.</summary>
public sealed class EnterCurrentMapCommand : AbstractCommand
{
    private PrefsIntProperty Entries => this.GetModel<GardenModel>().gardenEnterCount;

    protected override void HandleModelData() => Entries.Value++;

    protected override void HandleEvent()
    {
        GardenPanels.OpenTransition(new() { loadTo = ENNUM_GARDEN_SHOW_LOADING_TO.mapView });
        Platform.OnReportEvent(
            ReportEvent.GardenEnterFromHall,
            ReportKey.name,
            nameof(ReportEvent.GardenEnterFromHall)
        );
        if (Entries.Value == 1)
            Platform.OnAttributionReportEvent(AttributionReportEvent.EnterGardenFirst);
        else if (Entries.Value == 2)
            Platform.OnAttributionReportEvent(AttributionReportEvent.EnterGardenSecond);
    }
}

/// <summary>Does nothing: the way into the garden is <see cref="CheckEnterGardenCommand"/>.</summary>
public sealed class EnterGardenCommand : AbstractCommand;

/// <summary>
/// Makes a map the current one and shows it; -1 means the current or else the first map. A scene of that map that has
/// been built already is shown rather than built again.
/// </summary>
public sealed class ShowGardenMapConmmand(int curMapId = -1, GardenMapView? built = null) : AbstractCommand
{
    protected override void HandleModelData()
    {
        var garden = this.GetModel<GardenModel>();
        garden.SetEnterMap(curMapId >= 0 ? curMapId : garden.GetCurShowMapId());
    }

    protected override void HandleEvent()
    {
        this.SendEvent(new GardenShowMapEvent(built));
        this.SendEvent<GardenCheckEndEvent>();
    }
}

public sealed record GardenShowMapEvent(GardenMapView? Built);

/// <summary>Starts the way back to the hall.</summary>
public sealed class ExitGardenCommand : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent<GardenExitEvent>();
}

public sealed class GardenExitEvent;

/// <summary>Takes the map and its display off the screen.</summary>
public sealed class GardenClearMapViewCommand : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent<GardenClearMapViewEvent>();
}

public sealed class GardenClearMapViewEvent;
