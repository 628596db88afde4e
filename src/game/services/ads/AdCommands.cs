using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>Banners spare VIP players, the first launch and the first few deals.</summary>
public sealed class CheckPlayBannerAds : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        this.SendQuery(new IsPastFreeDealsQuery()) && this.GetModel<CommonDataModel>().LaunchGameNum.Value >= 2;
}

/// <summary>Interstitials spare VIP players, the first few deals and the start of every run.</summary>
public sealed class CheckPlayInterstitiaAds : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        this.SendQuery(new IsPastFreeDealsQuery())
        && this.GetModel<CommonDataModel>().CurDeals >= this.GetModel<ConfigModel>().AdsConfig.freeDealsAfterLaunch;
}

/// <summary>The player has had the deals that come without advertisements. A VIP never runs out of them.</summary>
internal sealed class IsPastFreeDealsQuery : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        !this.GetModel<UserModel>().IsVIP.Value
        && this.GetModel<CommonDataModel>().AllTotalDeals.Value
            > this.GetModel<ConfigModel>().AdsConfig.freeDealsForNewUser;
}

/// <summary>Shows the banner, when the rules allow one.</summary>
public sealed class CheckAndShowBannerAdCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        if (this.SendQuery(new CheckPlayBannerAds()))
            AdSdk.Instance.ShowAd(new ShowAdData(ENUM_AD_TYPE.Banner, ENUM_AD_LOCATION.banner));
    }
}

/// <summary>Shows an interstitial, when the rules allow one. The sender goes on at once either way.</summary>
public sealed class InterstitialAdCommoand(ReportEvent reportEvent, ENUM_AD_LOCATION location, Action? endCall = null)
    : AbstractCommand
{
    private long _startTime;

    public ReportEvent ReportEvent => reportEvent;

    protected override void HandleModelData()
    {
        if (!this.SendQuery(new CheckPlayInterstitiaAds()))
            return;
        _startTime = TimeUtility.GetCurTimeNum();
        if (
            AdSdk.Instance.ShowAd(
                new ShowAdData(ENUM_AD_TYPE.Interstitial, location, interstitialAdCloseCall: OnClosed)
            )
        )
            this.SendEvent(new LeaveAppEvent(LEAVE_APP_TYPE.insertAd));
        else
            endCall?.Invoke();
    }

    private void OnClosed()
    {
        endCall?.Invoke();
        var seconds = TimeUtility.GetCurTimeNum() - _startTime;
        Platform.OnReportEvent(ReportEvent.InterstitialAdInterval, ReportKey.value, $"{seconds}");

        var hall = this.GetModel<HallModel>();
        Platform.ReportMilestone("LifeTimeInterstitial", hall.LifeTimeInterstitialCountAdd());
        if (this.SendQuery(new CheckFirstDayQuery()))
            Platform.ReportMilestone("FirstDayInterstitial", hall.FirstDayInterstitialCountAdd());
    }
}

/// <summary>Shows a rewarded video, or says that there is none. <paramref name="rewardCall"/> runs only if it is watched.</summary>
public sealed class ShowRewardAdCommand(ReportEvent reportEvent, Action rewardCall, ENUM_AD_LOCATION location)
    : AbstractCommand
{
    private long _startTime;

    public ReportEvent ReportEvent => reportEvent;

    protected override void HandleModelData()
    {
        _startTime = TimeUtility.GetCurTimeNum();
        if (AdSdk.Instance.ShowAd(new ShowAdData(ENUM_AD_TYPE.Reward, location, rewardAdGetRewardCall: OnEarned)))
            this.SendEvent(new LeaveAppEvent(LEAVE_APP_TYPE.rewardAd));
        else
            Toast.Show("no_ads");
    }

    private void OnEarned()
    {
        var seconds = TimeUtility.GetCurTimeNum() - _startTime;
        Platform.OnReportEvent(ReportEvent.RewardAdInterval, ReportKey.value, $"{seconds}");
        rewardCall();

        this.SendCommand<AttributionRewardReportCommand>();
        if (this.SendQuery(new CheckFirstDayQuery()))
            Platform.ReportMilestone("FirstDayRewardedAd", this.GetModel<HallModel>().FirstDayRewardedAdCountAdd());
    }
}
