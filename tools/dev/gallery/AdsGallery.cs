/*
 * Calls up a banner, an interstitial and a rewarded video in turn over one Klondike deal, with a
 * single player throughout.
 */
using Sdk.Ad;

namespace Kelmar.Dev;

/// <summary>What stands for advertisements on a desktop.</summary>
public sealed class AdsGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer();
        player.Host.Settings["ads"] = "all";
        player.Deal(GAME_ID.klondike);

        AdSdk.Instance.ShowAd(new(ENUM_AD_TYPE.Banner, ENUM_AD_LOCATION.banner));
        gallery.Add("banner", player.Wait(0.4f));

        AdSdk.Instance.ShowAd(new(ENUM_AD_TYPE.Interstitial, ENUM_AD_LOCATION.WinInterstitials));
        gallery.Add("interstitial", player.Wait(1.3f));
        // The interstitial is closed and given a second to go, so that the video is not shot with
        // it; the banner is left open.
        player.Click("Close").Wait(1);

        AdSdk.Instance.ShowAd(new(ENUM_AD_TYPE.Reward, ENUM_AD_LOCATION.RewardAdsWin));
        gallery.Add("video", player.Wait(2.2f));
        gallery.AddStrip("video_motion", player, frames: 5, interval: 0.5f);
    }
}
