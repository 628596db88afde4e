/*
 * Asks the garden model directly, without opening the hall or the garden. It covers when all maps
 * count as complete, and how the map list is built and ordered.
 */
using Kelmar.Peripheral.Garden;
using static Kelmar.Dev.PlayerGarden;

namespace Kelmar.Tests.Garden;

public sealed class GardenModelTests : GardenTest
{
    [Fact]
    public void APlaceholderIsNoOpenMapAndKeepsTheGardenFromCountingAsComplete()
    {
        var garden = Game.PresetGarden(0, Progress(1, Points, bought: 12, boxes: 3)).Connect().Garden;
        Assert.True(garden.IsAllGardenComplete() && garden.IsAllGardenSunCostComplete());

        // Asking for the save of a map that has none leaves an entry without progress. That entry
        // must not open the map, yet it ends the state of everything being complete.
        garden.getGardenLocalSaveMap(2);

        Assert.False(garden.IsAllGardenComplete() || garden.IsAllGardenSunCostComplete() || garden.IsMapUnlocked(2));
        Assert.Equal((Points, 0), (garden.GetMapUnlockDecorateCount(1), garden.GetMapUnlockDecorateCount(2)));
    }

    [Fact]
    public void TheListIsReadOnceWithTheOpenMapsFirst()
    {
        var garden = Game.PresetGarden(0, Progress(2, points: 1)).Connect().Garden;
        var builds = Game.Record<GardenInitDecorateEvent>();

        Game.SendCommand(new CheckInitGardenModelCommand()).SendCommand(new CheckInitGardenModelCommand());

        Assert.Single(builds);
        // Map 2 is the one with progress, so it comes before 1 and 3.
        Assert.Equal([2, 1, 3], garden.GardenMapCfg!.Select(map => map.MapId));
        garden.Clear();
        // Clear puts the current map back to 1 in memory, while the stored choice of map 2 stays.
        Assert.Equal((1, 2), (garden.GetCurShowMapId(), Game.Store.GetInt(GardenModel.GARDEN_CUR_SHOW_MAP_ID)));
    }
}
