using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>The coins that the shop, and the offer after it, give for a video.</summary>
public static class FreeCoins
{
    public const int Amount = 100;
    public const string Picture = "common/texture/shop/free_coins.png";

    /// <summary>Flies the coins to a counter, and rolls every counter when they land.</summary>
    public static void Fly(Node from, PropNumChange counter, Action? rolled = null)
    {
        void Roll() => counter.SendCommand(new RollCountersCommand(PropId.coin, rolled));
        counter.SendEvent(new PropFlyEvent(PropFlyParam.TenCoins(from, counter.Icon, Roll)));
    }
}

/// <summary>The wheel, the shop and the offer share one daily limit of videos, and it has not been reached.</summary>
public sealed class HasVideoRewardsLeftQuery : AbstractQuery<bool>
{
    const int VideosPerDay = 15;

    protected override bool OnDo() => this.GetModel<HallModel>().VideoAndTurntableShowTimes.Value < VideosPerDay;
}

/// <summary>Forgets the videos and spins counted so far, if the last check was on another day.</summary>
public sealed class ResetVideoRewardsCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var (hall, now) = (this.GetModel<HallModel>(), TimeUtility.GetCurTimeNum());
        if (!TimeUtility.IsSameDay(hall.ShowVideoAndTurntableLastDate.Value, now))
            hall.VideoAndTurntableShowTimes.Value = hall.UseTurntableNums.Value = 0;
        hall.ShowVideoAndTurntableLastDate.Value = now;
    }
}

/// <summary>Shows a video and pays the free coins for it. It counts against the limit even if it is abandoned.</summary>
public sealed class WatchForFreeCoinsCommand(ReportEvent report, ENUM_AD_LOCATION location, Action onPaid)
    : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<HallModel>().VideoAndTurntableShowTimes.Value++;

    protected override void HandleEvent()
    {
        this.SendEvent<RefreshHallTurntableAndVideoEvent>();
        this.SendCommand(new ShowRewardAdCommand(report, Pay, location));
    }

    void Pay()
    {
        this.SendCommand(new PropChangeCommand(PropId.coin, FreeCoins.Amount, PropSource.outputShopCloseAds));
        onPaid();
    }
}

/// <summary>Opens the offer of free coins, if there is a video to watch for them.</summary>
public sealed class OfferFreeCoinsCommand : AbstractCommand
{
    protected override void HandleEvent()
    {
        if (AdSdk.Instance.IsAdLoaded(ENUM_AD_TYPE.Reward) && this.SendQuery(new HasVideoRewardsLeftQuery()))
            UIHub.OpenPanel(PrefabRes.VIDEO_REWARD_PANEL, uiData: new VideoRewardsPanelData());
    }
}
