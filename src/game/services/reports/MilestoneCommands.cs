namespace Kelmar.Common;

/// <summary>Reports the milestone, if any, that the deal just started has reached.</summary>
public sealed class AttributionReportLevelCommand : AbstractCommand
{
    protected override void HandleEvent() =>
        Platform.ReportMilestone("Level", this.GetModel<CommonDataModel>().AllTotalDeals.Value);
}

/// <summary>Counts a rewarded video, and reports the milestone that it has reached, if any.</summary>
public sealed class AttributionRewardReportCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<CommonDataModel>().RewardAdsCount.Value++;

    protected override void HandleEvent() =>
        Platform.ReportMilestone("RewardedAd", this.GetModel<CommonDataModel>().RewardAdsCount.Value);
}
