/*
 * Turns the host's pause signal into reports and, at times, an interstitial. A pause only stamps
 * the time, while a LeaveAppEvent notes why the player left; the return reports first, then uses
 * up both facts and decides on the ad.
 */
using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>Reports each return from the background, and offers an interstitial after a long absence of the player's own.</summary>
public sealed class ForegroundWatcher : Node
{
    private DateTimeOffset? _leftAt;
    private LEAVE_APP_TYPE _leaveType;
    private bool _hasReturned;

    protected override void OnCreate()
    {
        this.RegisterEvent<LeaveAppEvent>(e => _leaveType = e.leaveType);
        World.PauseChanged += OnApplicationPause;
    }

    protected override void OnDestroy() => World.PauseChanged -= OnApplicationPause;

    public void OnApplicationPause(bool paused)
    {
        if (paused)
            _leftAt = World.Host.Now;
        else
            OnReturn();
    }

    private void OnReturn()
    {
        this.SendEvent<TryReportNewUserLogInToAttributionEvent>();
        // The first return since this node was created reports "0", later ones "1".
        Platform.OnReportEvent(ReportEvent.AppOpen, ReportKey.type, _hasReturned ? "1" : "0");

        // Both locals are taken before the reset, so a noted reason excuses one return only.
        var absence = World.Host.Now - _leftAt;
        var leftForAd = _leaveType != LEAVE_APP_TYPE.normal;
        (_leftAt, _leaveType, _hasReturned) = (null, LEAVE_APP_TYPE.normal, true);
        // Without a recorded pause the absence is null, the comparison is false and no ad is
        // requested.
        if (!leftForAd && absence?.TotalSeconds >= this.GetModel<ConfigModel>().AdsConfig.bringToFrontThreshold)
            this.SendCommand(
                new InterstitialAdCommoand(ReportEvent.BackInterstitials, ENUM_AD_LOCATION.BackInterstitials)
            );
    }
}
