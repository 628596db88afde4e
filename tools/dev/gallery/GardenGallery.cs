/*
 * Takes the garden from its locked button in the hall to its finished maps. Each helper gets a new
 * player with a coarser frame time, so the helpers do not depend on each other's order. Inside a
 * helper the player either plays on or is closed, given another preset progress and launched
 * again, which reaches a late state without playing up to it. ShowMaps instead swaps the progress
 * while the player runs.
 */
using Kelmar.Peripheral.Garden;
using static Kelmar.Dev.PlayerGarden;

namespace Kelmar.Dev;

/// <summary>Each map empty, half done and complete, and every screen of the garden.</summary>
public sealed class GardenGallery : IGallery
{
    /// <summary>Nothing here needs smooth frames, and the gallery runs once for each language.</summary>
    private const float FrameTime = 1 / 15f;

    public void Show(Gallery gallery)
    {
        ShowOpening(gallery);
        ShowDownloads(gallery);
        ShowDecorating(gallery);
        ShowBoxes(gallery);
        ShowMaps(gallery);
    }

    /// <summary>
    /// Players are to be made here and not by the gallery directly, or they would run without the
    /// frame time above.
    /// </summary>
    private static Player NewPlayer(Gallery gallery)
    {
        var player = gallery.NewPlayer();
        player.FrameTime = FrameTime;
        return player;
    }

    private static void ShowOpening(Gallery gallery)
    {
        var player = NewPlayer(gallery).LaunchInHall();
        gallery.Add("button-locked", player);
        gallery.Add("locked", player.Click(HallButton).WaitForPanel(GardenPrefabRes.GARDEN_UNLOCK_TIP_PANEL));
        // The locked tip is closed and given half a second to go before the garden is made active
        // and its reminder called up.
        player
            .Click("Close")
            .Wait(0.5f)
            .SendCommand(new GardenTestActiveCommand())
            .SendCommand(new ShowRemindGardenUnlockCommand());
        gallery.Add("opened", player.WaitForPanel(GardenPrefabRes.GARDEN_REMIND_PANEL));
        player.Click("Close").Wait(0.5f).SendCommand(new GardenTestAddSunCommand(1)).SendEvent(new GardenUnlockEvent());
        gallery.Add("button-short", player.Wait(0.5f));
        gallery.AddStrip("transition", player.Click(HallButton), 8, 0.25f);
        // Only one sun was added above, and the purchase is expected to end in the reminder panel;
        // more sun there would leave this wait without its panel.
        gallery.Add("no-sun", player.Wait(1).BuyNextPoint().WaitForPanel(GardenPrefabRes.GARDEN_REMIND_PANEL));
    }

    private static void ShowDownloads(Gallery gallery)
    {
        // Nothing listens there, and a download that fails keeps its look.
        var player = NewPlayer(gallery).ForceMapDownload(2, "http://127.0.0.1:1/map");
        player
            .Preset(StorageKeys.DownloadTip, false)
            .PresetGarden(7, Progress(2, 2), Progress(1, Points, bought: 2, boxes: 1));
        gallery.Add("button-ready", player.LaunchInHall());
        gallery.Add("map-list-size", player.EnterGarden().Click("garden_main_show_map").Step());
        gallery.Add("map-list-download", player.Click("map_2"));
        // The player starts over with progress for map 2 alone, where the launch before also had
        // map 1 with all its points.
        player.Close().PresetGarden(7, Progress(2, 2)).LaunchInHall();
        gallery.Add("button-download", player.Click(HallButton));
    }

    private static void ShowDecorating(Gallery gallery)
    {
        var player = NewPlayer(gallery)
            .PresetGarden(12, Progress(1, 4, bought: 2, boxes: 1))
            .LaunchInHall()
            .EnterGarden();
        gallery.Add("price", player.Click("garden_unlock").Step());
        // The strip begins with the click that pays, and WaitForGarden then lets the unlocking end
        // before the flowers are shot.
        gallery.AddStrip("unlock", player.Click("garden_cost_sun_unlock"), 8, 0.33f);
        gallery.Add("flowers", player.WaitForGarden());
        gallery.Add("decorate-mode", player.TapBlank().Wait(1).Click("garden_right_top_decorate").Wait(1));
    }

    private static void ShowBoxes(Gallery gallery)
    {
        // Each box has a starting state of its own: 7 points for the first, 8 points with 6 bought
        // for the second, and 8 points with 12 bought and 2 boxes for the third.
        var player = NewPlayer(gallery).PresetGarden(9, Progress(1, 7)).LaunchInHall().EnterGarden();
        gallery.Add("box-1", player.WaitForGifts());
        player.Close().PresetGarden(9, Progress(1, 8, bought: 6)).LaunchInHall().EnterGarden();
        gallery.Add("box-2", player.WaitForGifts());
        // Here one more point is bought, and the third box opens from that purchase. The screens
        // after it, up to the map list, follow from claiming this box, so they have to stay in
        // this order.
        player
            .Close()
            .PresetGarden(9, Progress(1, 8, bought: 12, boxes: 2))
            .LaunchInHall()
            .EnterGarden()
            .BuyNextPoint();
        gallery.AddStrip("box-opening", player.WaitForPanel(GardenPrefabRes.GARDEN_BOX_OPEN_PANEL), 8, 0.25f);
        gallery.Add("box-3", player.Wait(0.5f));
        gallery.AddStrip("box-claim", player.Click("common_claim"), 4, 0.3f);
        gallery.Add("well-done", player.WaitForPanel(GardenPrefabRes.GARDEN_COMPLETE_ALL_STEP_PANEL).Wait(1.5f));
        gallery.Add("new-map-tip", player.Click("common_ok").Wait(1));
        gallery.Add("map-list", player.Click("garden_main_show_map").Wait(0.5f));
        gallery.Add("map-list-end", player.Wheel(360, 640, -30).Wait(0.5f));
    }

    private static void ShowMaps(Gallery gallery)
    {
        var player = NewPlayer(gallery).PresetGarden(3).LaunchInHall();
        // Three maps in three states give nine pictures from a single launch.
        foreach (var mapId in (int[])[1, 2, 3])
        {
            foreach (var (state, points, bought) in new[] { ("empty", 0, 0), ("half", 5, 0), ("complete", Points, 3) })
            {
                // The progress has to be in place before the command enters the map, since the
                // picture is taken as soon as the transition is over.
                player.Garden.localMaps[mapId] = Progress(mapId, points, bought, boxes: 1);
                player.Garden.SetEnterMap(mapId);
                gallery.Add(
                    $"map-{mapId}-{state}",
                    player.SendCommand(new CheckEnterGardenCommand()).WaitForTransition()
                );
            }
        }
    }
}
