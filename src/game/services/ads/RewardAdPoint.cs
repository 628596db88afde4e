namespace Sdk.Ad;

/// <summary>A child of every video button: it reports the offer each time the button appears.</summary>
public sealed class RewardAdPoint(ENUM_AD_LOCATION adLocation) : Node
{
    protected override void OnEnable() =>
        AdSdkManager.Instance.OnReportAdEvent(ENUM_AD_REPORT_TYPE.AD_LOCATION_SHOW, ENUM_AD_TYPE.Reward, adLocation);
}
