/*
 * Plays the real game with simulated time and checks when a banner, an interstitial or a rewarded
 * video appears and what it pays. The "ads" setting and the stored counters are set before the
 * launch; NewDeal and AskForVideo then trigger the rules, and IsInBreak tells whether a break is
 * open. The rewards field counts the calls of the reward callback. NewDeal waits three seconds
 * before it returns while AskForVideo does not wait, which matters when adding up the times in a
 * test.
 */
using Sdk.Ad;

namespace Kelmar.Tests.Services;

/// <summary>When advertisements show in the real game, with the desktop's break standing in for them.</summary>
public sealed class AdRulesTests : IDisposable
{
    readonly Player player = new() { Host = { Settings = { ["ads"] = "all" } } };
    int rewards;

    bool IsInBreak => player.IsOpen(AdBreak.Path);

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Starting from a case that shows nothing, the fourth launch condition is met in one row: an
    /// earlier launch, six deals, no VIP and the mode "all". Each other row breaks one of these.
    /// </summary>
    [Theory]
    [InlineData("all", 0, 9, false, false)]
    [InlineData("all", 1, 5, false, false)]
    [InlineData("all", 1, 6, false, true)]
    [InlineData("all", 1, 6, true, false)]
    [InlineData("rewarded", 1, 6, false, false)]
    public void TheBannerSparesNewAndVipPlayers(string mode, int earlierLaunches, int deals, bool vip, bool shown)
    {
        player.Host.Settings["ads"] = mode;
        player
            .Preset(StorageKeys.LaunchGameNum, earlierLaunches)
            .Preset(StorageKeys.AllTotalDeals, deals)
            .Preset(StorageKeys.UserVIP, vip);

        player.Launch().SendEvent(new CommonStartEvent());

        Assert.Equal(shown, player.Find<PlaceholderBanner>() is not null);
    }

    [Fact]
    public void InterstitialsBeginWithTheSeventhDealAndKeepTheirDistance()
    {
        // With 4 deals stored, dealing here makes the fifth, the first NewDeal the sixth and the
        // second the seventh, which is the first to bring a break.
        player.Preset(StorageKeys.AllTotalDeals, 4).Deal(GAME_ID.klondike);
        Assert.False(NewDeal().IsInBreak);
        Assert.True(NewDeal().IsInBreak);

        // The next deal comes about 26 seconds after the close and shows nothing. Its own wait of
        // 3 seconds and 2 more put the following one at about 31, which does.
        player.Click("Close").Wait(26);
        Assert.Equal(1, player.Store.GetInt("LifeTimeInterstitialCount"));
        Assert.False(NewDeal().IsInBreak);
        player.Wait(2);
        Assert.True(NewDeal().IsInBreak);
    }

    [Fact]
    public void AVipSeesNoInterstitialButMayWatchVideos()
    {
        player.Preset(StorageKeys.AllTotalDeals, 9).Preset(StorageKeys.UserVIP, true).Deal(GAME_ID.klondike);

        Assert.False(NewDeal().IsInBreak);
        Assert.True(AskForVideo().IsInBreak);
    }

    [Fact]
    public void AVideoPaysOnlyWhenSatThroughAndTheNextIsReadyAtOnce()
    {
        player.Host.Settings["ads"] = "rewarded";
        var loaded = player.LaunchInHall().Record<AdLoadedEvent>();

        AskForVideo();
        // Closing after 4.8 seconds pays nothing, while a wait of 5.5 seconds further down does
        // pay. A new video is loaded in both cases.
        player.Wait(4.8f).Click("Close").Wait(1);
        Assert.Equal((0, 1), (rewards, loaded.Count));

        // The second request arrives while the first video is running and must neither pay nor
        // load another one.
        AskForVideo().AskForVideo();
        player.Wait(5.5f);
        Assert.Equal((1, 2, false), (rewards, loaded.Count, IsInBreak));
        // Three requests leave a count of 2 but a single reward, so these stored counts do not
        // follow the rewards.
        Assert.Equal("""{"1":2}""", player.Store.GetString("_adTypePlaySuccessCountMap"));
        Assert.Equal("""{"613":2}""", player.Store.GetString("_adLocationPlaySuccessCountMap"));
    }

    [Fact]
    public void WithoutAdvertisingNoVideoIsEverReady()
    {
        player.Host.Settings["ads"] = "none";
        var reports = player.LaunchInHall().Record<WebPostReportEvent>();

        Assert.False(AskForVideo().IsInBreak);
        // The player is told by a tip instead of being left without an answer.
        Assert.Contains(reports, report => report.value == PrefabRes.COMMON_TIP);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void AVideoDoesNotSwallowTheNextRealReturn(int secondsAway, bool interstitial)
    {
        player.Preset(StorageKeys.AllTotalDeals, 9).Deal(GAME_ID.klondike);
        AskForVideo();
        // Six seconds let the video finish, so the pause that follows is a real departure and not
        // part of the break.
        player.Wait(6).World.SetPaused(true);

        // The time away is measured on the host's clock, moved here by hand: 9 seconds bring no
        // interstitial, 10 do.
        player.Host.Now += TimeSpan.FromSeconds(secondsAway);
        player.World.SetPaused(false);

        Assert.Equal(interstitial, IsInBreak);
    }

    [Fact]
    public void TheGameStandsStillBehindABreak()
    {
        var stock = player.Deal(GAME_ID.klondike).Get<Node>("placeholder_Stock");
        // The position is taken before the break opens, so the later click goes to that spot on
        // the screen, whatever lies on top.
        var onStock = Design.ToTopLeft(stock.ScreenPosition);
        var reports = player.Record<WebPostReportEvent>();
        player.Click(onStock).Wait(1.5f);
        var clock = player.Model<CommonGameModel>().TimeCount;
        Assert.Equal(1, clock.Value);
        // A text copy keeps the state as it is now; holding on to the live cards would compare
        // them with themselves.
        var before = JsonUtils.ToJson(player.Model<Kelmar.Klondike.GameModel>().GameCards);

        AskForVideo();
        // The break is still running after these four seconds. The click and both keys must stop
        // at it, or the cards would change or the quit tip would open.
        player.Wait(1).Click(onStock).Key(Key.Z).Key(Key.Escape).Wait(3);

        Assert.Equal(before, JsonUtils.ToJson(player.Model<Kelmar.Klondike.GameModel>().GameCards));
        Assert.Equal(1, clock.Value);
        Assert.DoesNotContain(reports, report => report.value == PrefabRes.QUIT_TIP);
    }

    /// <summary>
    /// Returns the test itself so that IsInBreak can be read in the same expression.
    /// </summary>
    AdRulesTests NewDeal()
    {
        player.SendCommand(new SendDealEventCommand(GAME_DEAL_TYPE.NEW)).Wait(3);
        return this;
    }

    AdRulesTests AskForVideo()
    {
        player.SendCommand(
            new ShowRewardAdCommand(ReportEvent.RewardAdsSpin, () => rewards++, ENUM_AD_LOCATION.RewardAdsSpin)
        );
        return this;
    }
}
