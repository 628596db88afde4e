namespace Kelmar.Peripheral.Garden;

/// <summary>The asset paths of the garden's screens and their parts.</summary>
public static class GardenPrefabRes
{
    /// <summary>The reminder's key in the popup queue; not a path.</summary>
    public const string GARDEN_REMIND = "GARDEN_REMIND";
    public const string GARDEN_BOOM_MENU = "gardenUi/prefab/prefab_garden_boom_menu.prefab";
    public const string GARDEN_MENU_VIEW = "gardenUi/prefab/prefab_garden_menu_view.prefab";
    public const string GARDEN_ENTER_LOADING = "gardenUi/prefab/prefab_plant_loading_ui.prefab";
    public const string GARDEN_UNLOCK_TIP_PANEL = "gardenUi/prefab/prefab_garden_unlock_tip_panel.prefab";
    public const string GARDEN_BOX_OPEN_PANEL = "gardenUi/prefab/prefab_garden_box_open_panel.prefab";
    public const string GARDEN_REMIND_PANEL = "gardenUi/prefab/prefab_garden_remind_panel.prefab";
    public const string GARDEN_FLOWER_SELECT_PANEL = "gardenUi/prefab/prefab_garden_flower_select.prefab";
    public const string GARDEN_MAP = "gardenUi/prefab/prefab_garden_map.prefab";
    public const string GARDEN_COMPLETE_ALL_STEP_PANEL = "gardenUi/prefab/prefab_garden_victory.prefab";
    public const string GARDEN_MAP_ITEM = "gardenUi/prefab/prefab_garden_map_item.prefab";
    public const string GARDEN_MAP_UNLOCK_ITEM = "gardenUi/prefab/prefab_garden_item_unlock.prefab";
    public const string GARDEN_DECORATE_FLY_LIGHT = "gardenUi/prefab/prefab_garden_fly_light.prefab";

    public static string GARDEN_MAP_VIEW(int mapId) => $"gardenMap_{mapId}/prefab/prefab_garden_map_{mapId}.prefab";

    public static string SelectAnimation(int mapId) => $"gardenMap_{mapId}/prefab/prefab_select_ani.prefab";

    public static string MapConfig(int mapId) => $"gardenMap_{mapId}/config/mapConfig.json";

    /// <summary>The name of a map's package, without its suffix.</summary>
    public static string MapPackage(int mapId) => $"gardenmap_{mapId}";

    /// <summary>Builds one of the garden's own parts. They are all compiled in, so none can be missing.</summary>
    internal static T Make<T>(string path)
        where T : Node => Prefabs.Instance.Create<T>(path)!;
}

/// <summary>The asset paths of the garden's pictures.</summary>
public static class GardenImageRes
{
    public const string IMG_GARDEN_DECORARE_FLOWER_ICON = "gardenUi/texture/icon/icon_gd_flower.png";
    public const string IMG_GARDEN_DECORARE_FLOWER_BG = "gardenUi/texture/icon/icon_gd_decorate_flower_bg.png";
    public const string IMG_GARDEN_DECORARE_HAMMER_BG = "gardenUi/texture/icon/icon_gd_decorate_hammer_bg.png";
    public const string IMG_GARDEN_DECORARE_HAMMER_ICON = "gardenUi/texture/icon/icon_dg_decorate_hammer.png";
    public const string IMG_GARDEN_FLOWER_CHG_GREEN = "gardenUi/texture/icon/icon_gd_flower_chg_green.png";
    public const string IMG_GARDEN_FLOWER_CHG_YELLOW = "gardenUi/texture/icon/icon_gd_flower_chg_yellow.png";

    public static string IMG_GARDEN_FLOWER_ICON(int mapId, int decorateId, int choice) =>
        $"gardenMap_{mapId}/texture/flower/gd_flower_{decorateId}_{choice + 1}.png";

    public static string MapPreview(int mapId) => $"gardenBg/garden_map_{mapId}.png";

    public static string LockedMapPreview(int mapId) => $"gardenBg/garden_map_{mapId}_shadow.png";

    /// <summary>Any other picture of the garden's screens, such as "fx/petal".</summary>
    public static string Art(string name) => $"gardenUi/texture/{name}.png";
}
