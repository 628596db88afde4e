/*
 * Checks when banners, interstitials and rewarded videos appear, using a timed break on screen in
 * place of real ads. The "ads" host setting picks the mode and, like the stored deal counts and
 * VIP flag, is set before the game launches. NewDeal and AskForVideo act on the shared _player and
 * return the test itself, so that IsInBreak can be read straight after them. Time matters
 * throughout: a break must be sat through before it pays, and interstitials need a gap between
 * them.
 */
using Kelmar.Tests.Klondike;
using Sdk.Ad;

namespace Kelmar.Tests.Services;

/// <summary>When advertisements show in the real game, with the desktop's break standing in for them.</summary>
public sealed class AdRulesTests : IDisposable
{
    private readonly Player _player = new() { Host = { Settings = { ["ads"] = "all" } } };
    private int _rewards;

    private bool IsInBreak => _player.IsOpen(AdBreak.Path);

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The banner needs an earlier launch and at least six deals, and neither a VIP nor the
    /// "rewarded" mode gets one.
    /// </summary>
    [Theory]
    [InlineData("all", 0, 9, false, false)]
    [InlineData("all", 1, 5, false, false)]
    [InlineData("all", 1, 6, false, true)]
    [InlineData("all", 1, 6, true, false)]
    [InlineData("rewarded", 1, 6, false, false)]
    public void TheBannerSparesNewAndVipPlayers(string mode, int earlierLaunches, int deals, bool vip, bool shown)
    {
        _player.Host.Settings["ads"] = mode;
        _player
            .Preset(StorageKeys.LaunchGameNum, earlierLaunches)
            .Preset(StorageKeys.AllTotalDeals, deals)
            .Preset(StorageKeys.UserVIP, vip);

        _player.Launch().SendEvent(new CommonStartEvent());

        Assert.Equal(shown, _player.Find<PlaceholderBanner>() is not null);
    }

    [Fact]
    public void InterstitialsBeginWithTheSeventhDealAndKeepTheirDistance()
    {
        // Four stored deals make this one the fifth, so the first NewDeal is the sixth and the
        // second is the seventh.
        _player.Preset(StorageKeys.AllTotalDeals, 4).Deal(GAME_ID.klondike);
        Assert.False(NewDeal().IsInBreak);
        Assert.True(NewDeal().IsInBreak);

        _player.Click("Close").Wait(26);
        Assert.Equal(1, _player.Store.GetInt("LifeTimeInterstitialCount"));
        // NewDeal itself waits 3 seconds, so this deal is asked for about 26 seconds after the
        // close and the next about 31 seconds after it. Only the later one is far enough from the
        // first interstitial.
        Assert.False(NewDeal().IsInBreak);
        _player.Wait(2);
        Assert.True(NewDeal().IsInBreak);
    }

    [Fact]
    public void TheSixthDealsWinBringsAnInterstitialAndItsResultStillOffersTheVideo()
    {
        _player.Preset(StorageKeys.AllTotalDeals, 5).Deal(KlondikePlay.OneClickWin).Draw();
        // Six seconds outlast the break, so the result screen is in front again when its video
        // button is looked up.
        _player.WaitUntil(() => IsInBreak).Wait(6);
        var video = _player.Get<VideoButton>();
        var coins = _player.Model<UserModel>().GetPropNum(PropId.coin);

        Assert.False(video.Grey);
        _player.Click(video).Wait(6);

        Assert.True(_player.Model<UserModel>().GetPropNum(PropId.coin) > coins);
        // The interstitial and the video are counted under separate locations, one showing each.
        Assert.Equal("""{"605":1,"610":1}""", _player.Store.GetString("_adLocationPlaySuccessCountMap"));
    }

    [Fact]
    public void AVipSeesNoInterstitialButMayWatchVideos()
    {
        _player.Preset(StorageKeys.AllTotalDeals, 9).Preset(StorageKeys.UserVIP, true).Deal(GAME_ID.klondike);

        Assert.False(NewDeal().IsInBreak);
        Assert.True(AskForVideo().IsInBreak);
    }

    [Fact]
    public void AVideoPaysOnlyWhenSatThroughAndTheNextIsReadyAtOnce()
    {
        _player.Host.Settings["ads"] = "rewarded";
        // Recording starts after launch, so the first load is not in the count; each event here is
        // a video made ready after an earlier one ended.
        var loaded = _player.LaunchInHall().Record<AdLoadedEvent>();

        AskForVideo();
        _player.Wait(4.8f).Click("Close").Wait(1);
        Assert.Equal((0, 1), (_rewards, loaded.Count));

        // Two requests in a row show one video and pay once.
        AskForVideo().AskForVideo();
        _player.Wait(5.5f);
        Assert.Equal((1, 2, false), (_rewards, loaded.Count, IsInBreak));
        // Both showings are counted, including the one closed at 4.8 seconds, although only the
        // second paid.
        Assert.Equal("""{"1":2}""", _player.Store.GetString("_adTypePlaySuccessCountMap"));
        Assert.Equal("""{"613":2}""", _player.Store.GetString("_adLocationPlaySuccessCountMap"));
    }

    [Fact]
    public void WithoutAdvertisingNoVideoIsEverReady()
    {
        _player.Host.Settings["ads"] = "none";
        _player.LaunchInHall();

        Assert.False(AskForVideo().IsInBreak);
        Assert.Contains(Localization.GetString("no_ads"), _player.Wait(0.5f).Texts());
    }

    /// <summary>
    /// Ten seconds away is enough for an interstitial on return, and nine is not. The video watched
    /// just before must not cause the real return to be skipped.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void AVideoDoesNotSwallowTheNextRealReturn(int secondsAway, bool interstitial)
    {
        _player.Preset(StorageKeys.AllTotalDeals, 9).Deal(GAME_ID.klondike);
        AskForVideo();
        _player.Wait(6).World.SetPaused(true);

        // The host's time is moved by hand while the world is paused, so no game time passes.
        _player.Host.Now += TimeSpan.FromSeconds(secondsAway);
        _player.World.SetPaused(false);

        Assert.Equal(interstitial, IsInBreak);
    }

    [Fact]
    public void TheGameStandsStillBehindABreak()
    {
        var stock = _player.Deal(GAME_ID.klondike).Get<Node>("placeholder_Stock");
        // The spot is worked out beforehand so that the same point can be clicked once the break
        // lies over the stock.
        var onStock = Design.ToTopLeft(stock.ScreenPosition);
        var reports = _player.Record<WebPostReportEvent>();
        // The draw sets the clock going, and after 1.5 seconds it reads 1.
        _player.Click(onStock).Wait(1.5f);
        var clock = _player.Model<CommonGameModel>().TimeCount;
        Assert.Equal(1, clock.Value);
        var before = JsonUtils.ToJson(_player.Model<Kelmar.Klondike.GameModel>().GameCards);

        AskForVideo();
        // These 3 seconds fall within the break. A click or an undo key that got through would
        // change the cards, and a running clock would move past 1.
        _player.Wait(1).Click(onStock).Key(Key.Z).Wait(2);

        Assert.Equal(before, JsonUtils.ToJson(_player.Model<Kelmar.Klondike.GameModel>().GameCards));
        Assert.Equal(1, clock.Value);

        // The back key ends it early, as its close button does: not sat through, and nothing opens beneath it.
        _player.Key(Key.Escape).Wait(0.5f);
        Assert.False(_player.IsOpen(AdBreak.Path));
        Assert.Equal(0, _rewards);
        Assert.DoesNotContain(reports, report => report.value == PrefabRes.QUIT_TIP);
    }

    private AdRulesTests NewDeal()
    {
        _player.SendCommand(new SendDealEventCommand(GAME_DEAL_TYPE.NEW)).Wait(3);
        return this;
    }

    private AdRulesTests AskForVideo()
    {
        _player.SendCommand(
            new ShowRewardAdCommand(ReportEvent.RewardAdsSpin, () => _rewards++, ENUM_AD_LOCATION.RewardAdsSpin)
        );
        return this;
    }
}
