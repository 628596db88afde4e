/*
 * Checks that the week gift pays as its panel opens, pays again only through the video button, and
 * stays away until a later day. The preset number of earlier showings picks the gift.
 */
namespace Kelmar.Tests.Hall;

public sealed class WeekGiftTests : HallTest
{
    /// <summary>
    /// After seven showings the gifts start over, so 7 pays 120 like 0. A video doubles the
    /// payment: 200 + 300 + 300 = 800.
    /// </summary>
    [Theory]
    [InlineData(0, 120, "week_gift_claim", 320)]
    [InlineData(6, 300, "week_gift_video", 800)]
    [InlineData(7, 120, "week_gift_claim", 320)]
    public void TheDaysGiftIsPaidAsItOpensAndOnceMoreForAVideo(int showings, int gift, string button, int coins)
    {
        Player.Preset("SignTimes", showings).LaunchInHall();
        ComeHome().WaitForPanel(PrefabRes.WEEK_GIFT_PANEL);
        Assert.Equal((200 + gift, showings + 1), (Stored(PropId.coin), Player.Store.GetInt("SignTimes")));

        // Too early: the card is still wrapped.
        Player.Click(button).Wait(9);
        Assert.Equal(200, Player.Get<TopFlyCoin>().Count);

        Player.Click(button).WaitForPanel(PrefabRes.GAME_SELECT_MENU);
        Assert.Equal((coins, $"{coins}"), (Stored(PropId.coin), Coins));
        Assert.False(IsBlocked || Player.Model<PopPanelModel>().IsPopping);

        Assert.False(ComeHome().Wait(1).IsOpen(PrefabRes.WEEK_GIFT_PANEL));
        Player.Host.Now += TimeSpan.FromDays(3);
        Assert.True(ComeHome().Wait(1).IsOpen(PrefabRes.WEEK_GIFT_PANEL));
    }

    /// <summary>
    /// Queued popups are cleared first, so that the return alone decides what opens.
    /// </summary>
    private Player ComeHome() => Player.SendCommand(new ClearAllPanelPopCommand()).SendEvent(new ReturnToHall());
}
