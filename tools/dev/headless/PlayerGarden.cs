using Kelmar.Peripheral.Garden;

namespace Kelmar.Dev;

/// <summary>Short cuts into and around the garden.</summary>
public static class PlayerGarden
{
    public const string HallButton = "garden_hall_enter_btn";
    public const int Points = 9;
    public const int Choices = 21;

    /// <summary>Saved progress of a shipped map, on which every third point is a decoration and the rest are beds.</summary>
    /// <param name="bought">How many further flowers have been bought, from the first bed on; the last is selected.</param>
    /// <param name="boxes">The last box claimed.</param>
    public static GardenLocalSaveMap Progress(int mapId, int points, int bought = 0, int boxes = 0)
    {
        var map = new GardenLocalSaveMap
        {
            MapId = mapId,
            IsActive = true,
            BoxGetAwardkNum = boxes,
            gardenTotalProgress = Choices,
            isAllDecoratePointUnlock = points == Points,
        };
        for (var point = 0; point < points; point++)
        {
            var extra = point % 3 == 2 ? 0 : Math.Min(2, bought);
            bought -= extra;
            for (var choice = 0; choice <= extra; choice++)
                map.Unlock(point, choice);
            map.Select(point, extra);
        }
        return map;
    }

    extension(Player player)
    {
        public GardenModel Garden => player.Model<GardenModel>();

        /// <summary>An open garden whose reminder has been seen. The last of the maps is the current one.</summary>
        public Player PresetGarden(int sun, params GardenLocalSaveMap[] maps) =>
            player
                .SkipGift()
                .Preset(GardenModel.IS_GARDEN_UNLOCK, true)
                .Preset(GardenModel.GARDEN_SHOWED_REMIND, true)
                .Preset(GardenModel.UNLOCK_GARDEN_LEFT_LEVEL, 0)
                .Preset(GardenModel.SUN_COUNT, sun)
                .Preset(GardenModel.GARDEN_LOCAL_MAP_INFO, maps.ToDictionary(map => map.MapId))
                .Preset(GardenModel.GARDEN_UNLOCK_MAP_ID, maps.Select(map => map.MapId))
                .Preset(GardenModel.GARDEN_CUR_SHOW_MAP_ID, maps.LastOrDefault()?.MapId ?? -1);

        /// <summary>Lists two maps, of which one is a download of 2048 KB. The other's addresses are empty.</summary>
        public Player ForceMapDownload(int mapId, string url, int kilobytes = 2048)
        {
            var maps = Enumerable
                .Range(1, 2)
                .Select(id => new GardenMapItemCfg
                {
                    MapId = id,
                    MapSeq = id,
                    size = kilobytes,
                    abUrl = id == mapId ? url : "",
                    sBgUrl = "",
                });
            return player.ForceConfig("common/garden", JsonUtils.ToJson(new GardenVersionCfg { mapData = [.. maps] }));
        }

        public Player EnterGarden() => player.Click(HallButton).WaitForTransition();

        public Player WaitForTransition() =>
            player
                .WaitUntil(() => player.IsOpen(GardenPrefabRes.GARDEN_ENTER_LOADING), 5)
                .WaitUntil(() => !player.IsOpen(GardenPrefabRes.GARDEN_ENTER_LOADING), 10);

        /// <summary>Clicks the badge on offer and then its price.</summary>
        public Player BuyNextPoint() => player.Click("garden_unlock").Click("garden_cost_sun_unlock");

        /// <summary>Waits until the display takes taps again, or a panel has come over it.</summary>
        public Player WaitForGarden() =>
            player.WaitUntil(() =>
                player.Get<GardenMenuView>() is { IsShielded: false, blockDecorate: false }
                || UIHub.Root[UILevel.Panel].Children.Count > 0
            );

        public Player TapPoint(int point) =>
            player.Click(
                player
                    .Get<GardenPointGroup>($"point_{player.Garden.GetGardenItem(point).DecorateId}")
                    .Find<GardenDecorateTouch>()!
            );

        /// <summary>Taps the sky, where no map has a bed.</summary>
        public Player TapBlank() => player.Click(360, 260);

        /// <summary>Waits until a box has opened and its buttons are there.</summary>
        public Player WaitForGifts() => player.WaitForPanel(GardenPrefabRes.GARDEN_BOX_OPEN_PANEL, 8).Wait(2.3f);
    }
}
