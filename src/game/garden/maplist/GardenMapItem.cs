/*
 * Shows one map of the list and turns a click into a hint, a download or entry. SetData comes
 * first, since it supplies the map, the panel and the card that the other methods work on. Entry
 * goes through the panel, which reselects its items and passes EnterMap back as the chosen one's
 * tween callback.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>A map in the list. A click explains its lock, fetches its package, or enters it.</summary>
[Prefab(GardenPrefabRes.GARDEN_MAP_ITEM)]
public sealed class GardenMapItem : Button
{
    private const float RestScale = 0.8f;
    private const float SelectTime = 0.2f;

    private GardenMapItemCfg mapData = new();
    private GardenMapPanel? mapPanel;
    private GardenMapCard? ctn_map;
    private bool isDownloading;

    public GardenMapItem() => Clicked += OnMapItemClick;

    public int MapId => mapData.MapId;

    private GardenModel Garden => this.GetModel<GardenModel>();
    /// <summary>
    /// Asked afresh at each read, so a finished download counts at once. A map without an address
    /// is always loaded.
    /// </summary>
    private bool IsLoaded => !this.SendQuery(new CheckCurMapNeedDownLoad(MapId));

    public void SetData(GardenMapItemCfg map, GardenMapPanel panel)
    {
        (mapData, mapPanel, Name) = (map, panel, $"map_{map.MapId}");
        ctn_map = Add(new GardenMapCard(map, IsLoaded));
        SetSelectState(MapId == Garden.GetCurShowMapId(), useTween: false, null);
        // A new item joins a transfer already under way, to show its progress and hear its end.
        if (GardenMapDownload.IsRunning(map))
            DownloadGarden();
    }

    /// <summary>
    /// endCall runs only after a tween; with useTween false it is dropped.
    /// </summary>
    public void SetSelectState(bool selected, bool useTween, Action? endCall)
    {
        if (ctn_map is not { } card)
            return;
        card.ShowSelected(selected);
        var scale = selected ? 1 : RestScale;
        this.KillTweens();
        if (useTween)
            Tween.Value(card.Scale.X, scale, SelectTime, Resize, this).Eased(Ease.OutBack).OnComplete(endCall);
        else
            Resize(scale);

        // The list lays its entries out by their size, which a scale alone would not change.
        void Resize(float now) => Size = card.Scaled(now).Size * now;
    }

    public void EnterMap()
    {
        // Undoes the shield that the panel raised in OnInit.
        this.SendEvent(new ChangeShieldState(active: false));
        GardenPanels.OpenTransition(new() { loadTo = ENNUM_GARDEN_SHOW_LOADING_TO.mapView, mapId = MapId });
    }

    private void OnMapItemClick()
    {
        if (!Garden.IsMapUnlocked(MapId))
            UIHub.OpenPanel(
                PrefabRes.GAME_COMMON_HINT_PANEL,
                UILevel.Panel,
                PanelOpenAction.Scale,
                uiData: new CommonHintPanelData { des = Localization.GetString("garden_lock_tip") }
            );
        else if (isDownloading)
            return;
        else if (IsLoaded)
            mapPanel?.SelectMap(this);
        else
            GardenMapDownload.Offer(mapData, DownloadGarden);
    }

    private void DownloadGarden()
    {
        if (ctn_map is not { } card)
            return;
        isDownloading = true;
        card.ShowDownload(0);
        GardenMapDownload.Start(mapData, this, card.ShowDownload, DownLoadComplete);

        void DownLoadComplete()
        {
            // Cleared before the click is replayed, which would otherwise return early. The
            // address is saved by then, so the replay selects and enters the map.
            isDownloading = false;
            card.ShowLoaded(true);
            OnMapItemClick();
        }
    }
}
