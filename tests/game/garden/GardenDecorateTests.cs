/*
 * Plays the decorating side of the garden: buying points with sun, buying and choosing flowers
 * with coins, and moving between the normal and the decorate bars. Most checks compare three
 * things, the screen, the saved values and the recorded events, because a purchase is animated and
 * its parts change at different times. The waits are therefore part of each test. A tap must reach
 * the map only when no panel or moving bar is in its way.
 */
using Kelmar.Peripheral.Garden;
using static Kelmar.Dev.PlayerGarden;

namespace Kelmar.Tests.Garden;

public sealed class GardenDecorateTests : GardenTest
{
    private const string Decorate = "garden_right_top_decorate";
    private const string DecorateBack = "garden_right_down_back";

    private string SunCounter => Game.Get<Button>("btn_sun").Find<Label>()!.Text;
    private bool StripIsOpen => Shows<GardenFlowerSelectPannel>();

    [Fact]
    public void ADoubleClickOnThePricePaysOnceWhenTheSunLands()
    {
        // Recording starts before the click, since an event sent earlier would not be in the list.
        var blanks = Enter(sun: 10).Record<GardenClickBlankEvent>();
        Game.Click("garden_unlock");
        // The icon is gone by the end of its click, and still that click was none on the map.
        Assert.Empty(blanks);
        var price = Game.Get<Button>("garden_cost_sun_unlock");
        var flights = Game.Record<GardenPlayUnlockSunFlyAniEvent>();
        Game.DoubleClick(price);
        // Even a click that gets past the shield, and a second landing, must buy nothing.
        price.OnClick();
        Game.Wait(0.6f);
        // The sun is still in flight here, so the counter keeps its 10. One flight shows that
        // neither the double click nor the direct OnClick started another purchase.
        Assert.Equal(("10", 1), (SunCounter, flights.Count));

        // By now the first flight has landed and taken 2 sun. The command sent by hand repeats
        // that landing, and the count must stay at 8 and not drop to 6.
        Game.Wait(0.25f).SendCommand(new GardSunUnlockFlyEndCommand(flights[0].gardenDecorateIndex));
        Assert.Equal(("8", 8), (SunCounter, Game.Store.GetInt("PropInfo_1006")));
        Assert.Contains(
            """
            "Unlocks":{"0":[true,false,false]},"Selects":{"0":0}
            """,
            SavedMaps
        );
        Assert.Equal([1], Game.Garden.gardenInfo.gardenItemInfos.Where(p => p.IsUnlocking).Select(p => p.UnlockSeq));

        Game.WaitForGarden().TapBlank().Wait(1);
        Assert.Single(Game.All<Button>(), button => button.Name == "garden_unlock");
    }

    [Fact]
    public void TooLittleSunOffersAGameWhichStartsBehindTheHedge()
    {
        // One sun is less than the 2 the first point costs, so the attempt to buy ends in the
        // reminder.
        Enter(sun: 1).BuyNextPoint().WaitForPanel(GardenPrefabRes.GARDEN_REMIND_PANEL);
        Assert.Equal((1, 0), (Game.Garden.sunCount, Game.Garden.GetMapBoxCurProgress(1)));

        Game.Click(Game.Get<GardenRemindPanel>().Find<Button>("common_play")!).WaitForTransition();
        Assert.True(Shows<CommonGameLayer>() && Shows<MainBgControl>());
        Assert.False(Shows<GardenMapView>() || Shows<GardenMenuView>());
        Assert.Equal(
            (int)ENUM_ENTER_GAME_LEVEL_TYPE.GardenLackSunPlayClick,
            Game.Model<CommonDataModel>().GameStartType.Value
        );
    }

    [Fact]
    public void FlowersAreBoughtOnceSelectedFreelyAndKeptOverARestart()
    {
        Game.PresetProp(PropId.coin, 100);
        Enter(sun: 0, Progress(1, points: 1)).TapPoint(0).Wait(0.7f).Click("flower_1").WaitForGarden();
        // 100 coins less 60 for the flower.
        Assert.Equal((40, 0), (Coins, User.PropChangeInfo[PropId.coin]));

        var reports = Game.Record<WebPostReportEvent>();
        // The first two are owned, so choosing them is free. The third is not, and with 40 coins
        // the click leads to the shop. The choice saved below is therefore still 1, the last owned
        // flower clicked.
        Game.Click("flower_0").Click("flower_1").Click("flower_2");
        Assert.Contains(reports, report => report.value == PrefabRes.SHOP_PANEL);
        Assert.Equal(40, Coins);
        Assert.Contains(
            """
            "Unlocks":{"0":[true,true,false]},"Selects":{"0":1}
            """,
            SavedMaps
        );

        Game.Close().LaunchInHall().EnterGarden();
        // Read after a restart, so the picture can only follow from the saved choice.
        Assert.EndsWith("plant_1_2.png", Game.Get<GardenFlowerGroup>().Shown!.Find<Image>()!.Picture!.Name);
    }

    [Fact]
    public void DecorateModeSwapsTheBarsAndBlankTapsStepBackOut()
    {
        // The blank tap comes straight after the click on the decorate button, while the bars are
        // still moving. Taken at its word it would leave decorate mode again.
        Enter(sun: 0, Progress(1, points: 3)).Click(Decorate).TapBlank().Wait(0.7f);
        Assert.True(Game.Garden.isDecorateDisplay, "A tap while the bars move is dropped.");
        Assert.True(Shows<Widget>("ctn_box") && !Shows<Widget>("ctn_res"));
        Assert.Equal(2, Game.Texts().Count(text => text == "1/3"));

        // The home button's place: its bar has faded out, so the click must not leave the garden.
        Game.Click(64, 68).Click("garden_flower_state").Wait(0.7f);
        Assert.True(StripIsOpen && !Shows<Button>(DecorateBack) && !Shows<GardenEnterLoading>());

        // Stepping out takes two taps: the first closes the flower strip and keeps decorate mode,
        // and the second, below, leaves the mode.
        Game.TapPoint(2).Wait(0.5f);
        Assert.True(!StripIsOpen && Game.Garden.isDecorateDisplay, "A decoration counts as blank map.");
        Game.TapBlank().Wait(0.7f);
        Assert.True(!Game.Garden.isDecorateDisplay && Shows<Widget>("ctn_res") && !Shows<Widget>("ctn_box"));
    }

    [Theory]
    [InlineData("btn_sun", "Close")]
    [InlineData("garden_main_show_map", "Close")]
    [InlineData("btn_shop", "shop_close", "Close")]
    public void NoPanelLetsATapThroughToTheMap(string opener, params string[] closers)
    {
        // The first box counts as claimed, so 8 points bring up no box panel over the buttons
        // under test.
        Enter(sun: 0, Progress(1, points: 8, boxes: 1));
        var blanks = Game.Record<GardenClickBlankEvent>();
        // The point (36, 990) opens the flower strip when the map is free, as the end of the test
        // shows. With a panel open the same click must do nothing.
        Game.Click(opener).Wait(0.7f).Click(36, 990).Wait(0.1f);
        Assert.False(StripIsOpen);

        foreach (var closer in closers)
            Game.Click(closer).Wait(0.6f);
        // Checked after the closing clicks too, so that none of them falls through as a tap on the
        // map.
        Assert.Empty(blanks);
        Game.Click(36, 990).Step();
        Assert.True(StripIsOpen);
    }

    [Fact]
    public void TheHallShowsWhatWasSpentInTheGarden()
    {
        // One point for 2 of the 3 sun and one flower for 60 of the 200 coins. The hall must then
        // show 1 sun and 140 coins.
        Enter(sun: 3).BuyNextPoint().WaitForGarden().Click("flower_1").WaitForGarden().TapBlank().Wait(0.7f);
        Game.Click("garden_left_top_exit").WaitForTransition().Wait(1);
        Assert.Equal("1/2", HallButtonText);
        Assert.Contains("140", Game.Texts());
        Assert.False(Shows<GardenMapView>());
    }
}
