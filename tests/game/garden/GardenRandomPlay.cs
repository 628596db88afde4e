/*
 * Plays the garden with seeded random clicks, so a failing run can be repeated by its seed. After
 * each burst it waits for the animations and checks the bars, and at the end it compares the sun
 * spent with the prices of all unlocked points.
 */
using Kelmar.Peripheral.Garden;

namespace Kelmar.Tests.Garden;

/// <summary>Clicks in haste and at random: the garden must neither lock up nor lose count.</summary>
public sealed class GardenRandomPlay : GardenTest
{
    private const int Sun = 200;

    /// <summary>
    /// These buttons are left out of the random choice, as they lead away from the map being
    /// tested.
    /// </summary>
    private static readonly string[] WaysOut =
    [
        "garden_left_top_exit",
        "common_play",
        "garden_main_play",
        "btn_shop",
        "ctn_haveAd",
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void HastyClicksLeaveTheGardenPlayableAndTheSunAccountedFor(int seed)
    {
        var random = new Random(seed);
        Game.PresetProp(PropId.coin, 100_000);
        Enter(Sun);
        for (var round = 0; round < 8; round++)
        {
            for (var click = 0; click < 40; click++)
                ClickAnything(random).Wait(random.NextSingle() * 0.6f);
            Game.Wait(6);
            // The bars are judged only when the garden menu is the sole panel. A round that ends
            // with another panel open is passed over.
            if (Game.All<UIPanel>() is not [GardenMenuView display])
                continue;
            Assert.False(display.IsShielded || display.blockDecorate);
            Assert.NotEqual(Shows<Widget>("ctn_res"), Shows<Widget>("ctn_box"));
            Assert.Equal(Game.Garden.isDecorateDisplay || Shows<GardenFlowerSelectPannel>(), Shows<Widget>("ctn_box"));
        }

        // The price is the second number of a point's first cost. A map without a save adds 0.
        var paid = Game.Garden.GardenMapCfg!.Sum(map =>
            Game.Garden.GetLocalMapInfo(map.MapId)?.Unlocks.Keys.Sum(point => map.Unlocks![point].Ucost[0][1]) ?? 0
        );
        // The lower bound of 10 fails a run whose clicks bought next to nothing.
        Assert.InRange(paid, 10, Sun);
        Assert.Equal(Sun - paid, Game.Garden.sunCount);
    }

    private Player ClickAnything(Random random)
    {
        var targets = Game.All<Widget>()
            .Where(widget => widget is Button or GardenDecorateTouch && !WaysOut.Contains(widget.Name))
            .Select(widget => (widget.Name, Point: Game.FindPointOn(widget)))
            .Where(target => target.Point is not null)
            .ToList();
        // Without an unlock button, Find returns an empty pair whose Point is null.
        var unlock = targets.Find(target => target.Name.EndsWith("_unlock")).Point;
        // Of ten rolls, 0 to 2 tap blank map, 3 to 7 press an unlock button if one can be hit, and
        // 8 and 9 take any target. Without an unlock button, 3 to 9 take any.
        var roll = random.Next(10);
        if (roll < 3 || targets.Count == 0)
            return Game.TapBlank();
        return Game.Click(roll < 8 && unlock is { } point ? point : random.Pick(targets).Point!.Value);
    }
}
