/*
 * Covers whole garden maps: finishing one and moving to the next, the content of the three shipped
 * ones, and what happens when a package or a save is damaged. The first test follows one player
 * through the map list and back. The others set up their state before the launch, because the
 * garden reads packages and saves on its way in. A broken package must lead back to the hall and
 * leave progress alone, while a broken save must still open and take new purchases.
 */
using Kelmar.Peripheral.Garden;
using static Kelmar.Dev.PlayerGarden;

namespace Kelmar.Tests.Garden;

public sealed class GardenMapTests : GardenTest
{
    [Fact]
    public void TheNinthPointCompletesTheMapAndOffersTheNext()
    {
        // Nine points pass the first box at 7, but it is already claimed, so the panel for the
        // finished map comes up without a box before it.
        Enter(sun: 5, Progress(1, points: 8, boxes: 1)).BuyNextPoint();
        Game.WaitForPanel(GardenPrefabRes.GARDEN_COMPLETE_ALL_STEP_PANEL, 5).Click("common_ok").Wait(1.5f);
        // Map 2 is unlocked at once but not yet entered. Its number waits in the store and goes
        // back to -1 when the player enters it below.
        Assert.Equal(
            (2, "[1,2]"),
            (Game.Store.GetInt("GARDEN_WAIT_ENTER_NEW_MAP_ID"), Game.Store.GetString("GARDEN_UNLOCK_MAP_ID"))
        );
        Assert.True(Game.Get<Badge>("MapTipObj").IsTweening);

        Game.Click("garden_main_show_map").Step();
        Assert.Equal([1, 2, 3], Game.All<GardenMapItem>().Select(item => item.MapId));
        Assert.Equal(2, Game.Get<Badge>("img_new").FindUp<GardenMapItem>()!.MapId);
        Assert.Contains($"0/{Choices}", Game.Texts());
        // Scrolls to the end of the list and clicks the entry for maps to come. The click on map 3
        // after it shows that the list still answers.
        Game.Wheel(360, 640, -30).Wait(0.5f).Click(Design.ToTopLeft(Game.Get<Image>("ctn_comeSoon").ScreenPosition));
        Game.Click("map_3").WaitForPanel(PrefabRes.GAME_COMMON_HINT_PANEL, 1);
        Assert.Contains(Localization.GetString("garden_lock_tip"), Game.Texts());

        Game.Click("common_hint_panel_ok").Wait(0.5f).Click("map_2").WaitForTransition();
        Assert.Equal(
            (-1, 2),
            (Game.Store.GetInt("GARDEN_WAIT_ENTER_NEW_MAP_ID"), Game.Store.GetInt("GARDEN_CUR_SHOW_MAP_ID"))
        );
        Assert.False(Shows<GardenMapPanel>() || Shows<Badge>("MapTipObj"));
        Game.Click("garden_right_top_decorate").Wait(0.7f);
        Assert.Equal("0", Game.Get<Label>("text_curProgressCount").Text);

        // Going back to the finished map must neither show its completion panel again nor count it
        // a second time.
        Game.Click("garden_main_show_map").Wheel(360, 640, 30).Wait(0.5f).Click("map_1").WaitForTransition().Wait(1);
        Assert.False(Shows<GardenCompleteAllStePanel>());
        Assert.Equal(1, Game.Garden.gardenCompleteCount.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryShippedMapHasSceneryAndPicturesForAllItsChoices(int mapId)
    {
        // With every point bought and all three boxes claimed, no reward panel covers the beds
        // that are tapped below.
        Enter(sun: 0, Progress(mapId, Points, bought: 12, boxes: 3));
        var points = Game.Garden.gardenInfo.gardenItemInfos;
        Assert.Equal((Choices, 6), (Game.Garden.GetMapBoxTotalProgress(mapId), points.Count(point => point.IsFlower)));
        // The groups in the scene are sorted by decoration number before the comparison. The
        // configured list is not, so it must already be in that order.
        Assert.Equal(
            points.Select(point => (point.DecorateId, point.IsFlower)),
            Game.All<GardenPointGroup>().Select(group => (group.DecorateId, group is GardenFlowerGroup)).Order()
        );
        foreach (var bed in points.Where(point => point.IsFlower))
        {
            Game.TapPoint(bed.UnlockSeq).Wait(0.7f);
            // The underscore after the number keeps bed 1 from matching the pictures of a bed such
            // as 11.
            Assert.Equal(
                3,
                Game.All<Image>().Count(image => image.Picture?.Name.Contains($"gd_flower_{bed.DecorateId}_") == true)
            );
        }
        Assert.All(Game.Get<GardenMapView>().Descendants().OfType<Image>(), image => Assert.NotNull(image.Picture));

        var (map, hall) = (Game.Garden.GetMapItemConfig(mapId), Game.Model<HallModel>());
        Assert.True(
            hall.ThemeBgCfg.WithId(map.bgId)!.isGardenOnly && hall.ThemeCardBackCfg.WithId(map.backId)!.isGardenOnly
        );
    }

    /// <summary>
    /// The texts go from an empty list of points to a point whose cost has one number where a price
    /// is read from the second.
    /// </summary>
    [Theory]
    [InlineData("config/mapConfig.json", null)]
    [InlineData("config/mapConfig.json", "{\"Unlocks\":[]}")]
    [InlineData("config/mapConfig.json", "{\"Unlocks\":[{\"Useq\":4,\"Ucost\":[[0]]}]}")]
    [InlineData("prefab/prefab_garden_map_1.prefab", null)]
    [InlineData("prefab/prefab_garden_map_1.prefab", "{\"type\":\"System.Object\"}")]
    public void ABrokenPackageLeadsBackToTheHallWithTheProgressUntouched(string asset, string? text)
    {
        Game.PresetGarden(0, Progress(1, points: 4)).LaunchInHall();
        // Taken before the entry, so that the comparison below shows whether the failed load wrote
        // anything.
        var saved = SavedMaps;
        Game.ReplaceAsset("gardenmap_1.ab", $"gardenMap_1/{asset}", text);

        Game.Click(HallButton).WaitForTransition();
        Assert.True(Game.IsOpen(PrefabRes.GAME_SELECT_MENU) && !Shows<GardenMenuView>());
        Assert.Equal((saved, Choices), (SavedMaps, Game.Garden.GetMapBoxTotalProgress(1)));
        Assert.Contains(Game.Host.Logged, line => line.Message.Contains(asset));
    }

    /// <summary>
    /// The first three saves are cut off, null, or hold a null list, and count as no progress. The
    /// last has a list that is too short, a point 40, a choice 7 and a point -3. Its one good
    /// entry, point 0, must survive.
    /// </summary>
    [Theory]
    [InlineData("{\"1\":", 0)]
    [InlineData("{\"1\":null}", 0)]
    [InlineData("{\"1\":{\"MapId\":1,\"Unlocks\":{\"0\":null}}}", 0)]
    [InlineData("{\"1\":{\"MapId\":1,\"Unlocks\":{\"0\":[true],\"40\":[true]},\"Selects\":{\"0\":7,\"-3\":0}}}", 1)]
    public void ADamagedSaveStillOpensAndCanBePlayedOn(string maps, int unlocked)
    {
        Game.PresetGarden(9).Preset(GardenModel.GARDEN_LOCAL_MAP_INFO, maps);
        // The list of open maps and the list of addresses are damaged as well, one cut off and one
        // an array in place of an object.
        Game.Preset(GardenModel.GARDEN_UNLOCK_MAP_ID, "[1,").Preset(GardenModel.GARDEN_MAP_TO_AB_URL, "[]");
        Game.LaunchInHall().EnterGarden();
        Assert.Equal(unlocked, Game.All<GardenFlowerAni>().Count);
        Game.BuyNextPoint().WaitForGarden();
        Assert.Equal(unlocked + 1, Game.All<GardenFlowerAni>().Count);
    }
}
