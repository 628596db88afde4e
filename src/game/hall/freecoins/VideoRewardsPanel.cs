using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>Opens the offer of free coins, which needs to be told nothing.</summary>
public sealed class VideoRewardsPanelData : UIPanelData;

/// <summary>Free coins for a video, offered as the player leaves the shop.</summary>
[Prefab(PrefabRes.VIDEO_REWARD_PANEL)]
public sealed class VideoRewardsPanel : UIPanel<VideoRewardsPanelData>
{
    const ENUM_AD_LOCATION Location = ENUM_AD_LOCATION.RwwardAdsShopClose;

    readonly Image picture = new(FreeCoins.Picture);
    readonly PropNumChange counter = new(PropId.coin, HallTopBar.CoinsWidth);
    readonly Widget shield = Shield().Hidden();

    protected override void OnInit()
    {
        var dialog = Dialog(
            "free_coin",
            Space(280).With(Sunburst(480), picture, Sparks.Glints(320, 240)),
            Row(Icon(Icons.Coin), Figure($"x{FreeCoins.Amount}", 56)).Spaced(10),
            Body("free_coin_text"),
            new VideoButton(Localization.GetString("common_claim"), Location, Claim).Reported(ReportBtnName.video_claim)
        );
        // The hall's own counter may lie right beneath, and must not shine through.
        counter.Find<Box>()!.Color = Palette.Night;
        this.With(
            Dimmer(),
            dialog.Closable(() => CloseSelf(), ReportBtnName.video_close),
            counter.At(HallTopBar.CoinsPlace).Faded(0),
            shield
        );
    }

    void Claim() => this.SendCommand(new WatchForFreeCoinsCommand(ReportEvent.RwwardAdsShopClose, Location, Collect));

    void Collect()
    {
        (shield.Active, counter.Alpha) = (true, 1);
        FreeCoins.Fly(picture, counter, rolled: () => CloseSelf());
    }
}
