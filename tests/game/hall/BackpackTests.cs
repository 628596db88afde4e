/*
 * Checks the JSON text that GetBackpackInfoQuery answers for a player whose garden maps, suns and
 * klondike statistics were set beforehand. The presets go in before Connect, while the statistics
 * are saved through HallStorageModel on the connected player.
 */
using Kelmar.Peripheral.Garden;

namespace Kelmar.Tests.Hall;

public sealed class BackpackTests : HallTest
{
    [Fact]
    public void TheLoginSummaryListsGoodsVariantsAndEnteredMapsInTheirOrder()
    {
        const string Maps = """
            {"3":{"MapId":3,"IsActive":true,"Unlocks":{"0":[false,true,true]},"Selects":{"0":1},
                  "BoxGetAwardkNum":1,"gardenTotalProgress":21},
             "1":{"MapId":1,"IsActive":true,"gardenTotalProgress":18},
             "2":{"MapId":-1}}
            """;
        Player.Preset(GardenModel.GARDEN_LOCAL_MAP_INFO, Maps).Preset(GardenModel.SUN_COUNT, 6).Connect();
        var played = new StatisticsData { GamesPlayed = 12, GamesWon = 5 };
        Player.Model<HallStorageModel>().SaveStatisticsInfo(played, GAME_ID.klondike, StatisticsType.klondikeCard3);

        // In map 3 the flags [false,true,true] with selection 1 come out as [0,2,1]: locked,
        // selected, unlocked. Map 2, whose MapId is -1, is left out, and the 12 games with 5 wins
        // end up in "2|1|12|5".
        const string Expected = """
            {"pack":{"1001":200,"1003":0,"1006":6,"1005":0,"12000":5,"11000":4,"10000":2,"100000":1,"13000":2},
            "progress":{"level":["1|-1|0|0","2|0|0|0","2|1|12|5","3|2|0|0","3|3|0|0","3|4|0|0","4|-1|0|0","5|-1|0|0"],
            "garden":{"map":{"3":{"id":3,"unlocks":{"0":[0,2,1]},"getboxs":1,"total":21},
            "1":{"id":1,"unlocks":{},"getboxs":0,"total":0}},"gardenver":"1.0.0"}}}
            """;
        Assert.Equal(Expected.ReplaceLineEndings(""), Player.Ask(new GetBackpackInfoQuery()));
    }
}
