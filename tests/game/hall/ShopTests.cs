/*
 * Tests the shop, its videos and the VIP panel from the hall. A watched video pays 100 coins, and
 * videos share one daily counter, which also decides whether the free button is grey and the
 * turntable shows. OpenShop launches the player itself, so presets and host settings must be made
 * before it.
 */
namespace Kelmar.Tests.Hall;

public sealed class ShopTests : HallTest
{
    private int Videos => Player.Store.GetInt("ShowVideoAndTurntableTimes");

    [Fact]
    public void PacksSellNothingWhileTheShopAndItsOfferEachPayForAVideo()
    {
        OpenShop().Click("pack_50000").Wait(0.2f);
        Assert.Contains("Purchases are not available in this version.", Player.Texts());

        Player.Wait(2.5f).Click("shop_free").Wait(9);
        Assert.Equal((300, 300, 1), (Stored(PropId.coin), Player.Get<PropBar>().Count, Videos));

        // Closing the shop brings the offer of a second video, which raises the coins from 300 to
        // 400.
        Player.Click("shop_close").WaitForPanel(PrefabRes.VIDEO_REWARD_PANEL).Click("video_claim").Wait(9.5f);
        Assert.Equal((400, "400", 2, false), (Stored(PropId.coin), Coins, Videos, IsBlocked));
    }

    [Fact]
    public void AnAbandonedVideoUsesUpTheDaysLastAndTomorrowBringsNewOnes()
    {
        // The limit is 15, so one video is left; starting it uses it up even though it is closed
        // early and pays nothing.
        OpenShop().Model<HallModel>().VideoAndTurntableShowTimes.Value = 14;
        Player.Click("shop_free").Wait(1).Click("Close").Wait(1);
        Assert.True(Player.Get<VideoButton>().Grey);

        Player.Click("shop_free_no_ad").Wait(0.2f);
        Assert.True(Player.IsOpen(PrefabRes.COMMON_TIP));
        Player.Wait(2.5f).Click("shop_close").Wait(1);
        Assert.Equal(("200", 15, false, false), (Coins, Videos, IsBlocked, Shows("turntable")));

        // Thirteen hours lead into the next day; the counter is read as 0 after a panel has been
        // opened and closed.
        Player.Host.Now += TimeSpan.FromHours(13);
        Player.Click("hall_task").Wait(0.5f).Click("Close").Wait(0.7f);
        Assert.Equal((0, true), (Videos, Shows("turntable")));
    }

    [Fact]
    public void AGreyButtonThatIsAllowedAgainGetsItsColourBack()
    {
        var videos = OpenShop().Model<HallModel>().VideoAndTurntableShowTimes;
        foreach (var (count, isGrey) in ((int, bool)[])[(15, true), (0, false)])
        {
            videos.Value = count;
            // The colour is checked after this event, not straight after the counter changes.
            Player.SendEvent(new Sdk.Ad.AdLoadedEvent(Sdk.Ad.ENUM_AD_TYPE.Reward));
            Assert.Equal(isGrey, Player.Get<VideoButton>().Grey);
        }
    }

    [Fact]
    public void WithoutVideosThereIsNoWheelAndNoOfferAndAVipSeesNoBanner()
    {
        Player.Host.Settings["ads"] = "none";
        Player.Preset(StorageKeys.UserVIP, true);
        OpenShop();
        Assert.False(Shows("subscribe"));
        Player.Click("shop_close").Wait(1);
        // Had an offer opened on closing the shop, the play button would be blocked.
        Assert.False(IsBlocked || Shows("turntable"));
    }

    [Fact]
    public void TheVipPanelExplainsItselfAndGrantsNothing()
    {
        Player.LaunchInHall().Click("hall_vip").WaitForPanel(PrefabRes.VIP_PANEL).Click("vip_info").Wait(0.4f);
        Assert.True(Shows("VipTip"));
        Player.Click(20, 20).Wait(0.4f);
        Assert.False(Shows("VipTip"));

        Player.Click("vip_privacyPolicy").Click("subscribe").Wait(2.5f).Click("Close").Wait(0.4f);
        Assert.Single(Player.Host.OpenedUrls);
        Assert.False(Player.Model<UserModel>().IsVIP.Value || IsBlocked);
    }

    private Player OpenShop() => Player.LaunchInHall().Click("hall_shop").WaitForPanel(PrefabRes.SHOP_PANEL);
}
