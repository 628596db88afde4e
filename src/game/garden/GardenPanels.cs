/*
 * Opens the garden's shared panels, and fixes for each its prefab, layer, opening motion and
 * sounds, so that callers bring only the data. Everything goes through UIHub, and nothing is kept
 * here. Play is a shortcut that fills in the data for OpenTransition.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>How the panels are opened that several parts of the garden lead to.</summary>
internal static class GardenPanels
{
    /// <summary>
    /// Null when there is no such panel, so callers need another way out. GardenBoxOpenPanel, for
    /// one, then sends its second gift to the coin counter.
    /// </summary>
    public static GardenMenuView? Display => UIHub.GetPanel<GardenMenuView>();

    public static void OpenTransition(GardenEnterLoadingData data) =>
        UIHub.OpenPanel(
            GardenPrefabRes.GARDEN_ENTER_LOADING,
            UILevel.Forward,
            PanelOpenAction.Normal,
            uiData: data,
            openAudio: false,
            closeAudio: false
        );

    /// <summary>Leaves the garden for a deal of the chosen game.</summary>
    public static void Play(ENUM_ENTER_GAME_LEVEL_TYPE how) =>
        OpenTransition(new() { loadTo = ENNUM_GARDEN_SHOW_LOADING_TO.game, enterGameType = how });

    public static void OpenReminder(GardenRemindPanelUIData data, bool openAudio = true) =>
        UIHub.OpenPanel(
            GardenPrefabRes.GARDEN_REMIND_PANEL,
            UILevel.Menu,
            PanelOpenAction.Scale,
            uiData: data,
            openAudio: openAudio
        );

    public static void OpenWellDone() =>
        UIHub.OpenPanel(
            GardenPrefabRes.GARDEN_COMPLETE_ALL_STEP_PANEL,
            UILevel.Panel,
            PanelOpenAction.Scale,
            openAudio: false,
            closeAudio: false
        );

    /// <summary>
    /// The panel looks up its coins by boxIndex in a table of four entries, so an index above 3
    /// would throw. The boxes on the bar are numbered 1 to 3.
    /// </summary>
    public static void OpenBox(GardenBoxOpenPanelData data) =>
        UIHub.OpenPanel(GardenPrefabRes.GARDEN_BOX_OPEN_PANEL, UILevel.Panel, PanelOpenAction.Normal, uiData: data);

    public static void OpenShop() =>
        UIHub.OpenPanel(
            PrefabRes.SHOP_PANEL,
            UILevel.Panel,
            PanelOpenAction.Fade,
            uiData: new ShopPanelData { OpenSelectPanel = false }
        );
}
