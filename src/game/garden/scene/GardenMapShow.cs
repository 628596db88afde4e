/*
 * Listens for the garden's show, exit and clear events and keeps at most one map as its child.
 * Showing hides the hall background and replaces the children; clearing does the reverse and
 * closes the garden menu. Exit only opens the transition to the hall and leaves the map in place.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>Swaps the hall's background for the current map, and back.</summary>
public sealed class GardenMapShow(Node hallBg) : Node
{
    /// <summary>A map's scene, not yet on screen. Null, logged, when its package lacks one or it cannot be read.</summary>
    public static GardenMapView? Build(int mapId)
    {
        var path = GardenPrefabRes.GARDEN_MAP_VIEW(mapId);
        // Only the type names listed here are given a constructor, so a new kind of node in a
        // map's scene needs its own entry.
        var scenes = new SceneFile()
            .Allow("gardenMap", _ => new GardenMapView())
            .Allow("flowerBed", json => new GardenFlowerGroup(DecorateId(json)))
            .Allow("flower", _ => new GardenFlowerAni())
            .Allow("decoration", json => new GardenDecorateGroup(DecorateId(json)))
            .Allow("touch", _ => new GardenDecorateTouch());
        if (ResLoad.GetAssetCache<string>(path) is { } text && scenes.Build(text) is GardenMapView map)
            return map;
        Log.Error($"{path} is missing or is not a garden map.");
        return null;

        // A node without the number gets -1 as its id.
        static int DecorateId(System.Text.Json.JsonElement json) => (int)(json.Number("decorateId") ?? -1);
    }

    protected override void OnCreate()
    {
        this.RegisterEvent<GardenShowMapEvent>(ShowMap);
        this.RegisterEvent<GardenExitEvent>(() =>
            GardenPanels.OpenTransition(new() { loadTo = ENNUM_GARDEN_SHOW_LOADING_TO.hall })
        );
        this.RegisterEvent<GardenClearMapViewEvent>(ClearMap);
    }

    private void ShowMap(GardenShowMapEvent show)
    {
        hallBg.Active = false;
        DestroyChildren();
        // A map built beforehand comes with the event and is used as it is; otherwise the current
        // map is built now.
        this.With(show.Built ?? Build(this.GetModel<GardenModel>().GetCurShowMapId()));
        // The map registers its event handlers when it is created, so it is added before this
        // command goes out.
        this.SendCommand<GardenInitDecorateCommand>();
        World.DecodeAhead(this);
    }

    private void ClearMap()
    {
        hallBg.Active = true;
        UIHub.ClosePanel(GardenPrefabRes.GARDEN_MENU_VIEW);
        DestroyChildren();
    }
}
