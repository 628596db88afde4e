/*
 * Puts a wheel button in the hall or in a game and decides when it is seen. The button starts
 * hidden; Refresh runs on start and on each RefreshHallTurntableAndVideoEvent, and shows it if
 * video rewards are left and a reward ad is loaded. A click closes the game menu and opens the
 * wheel panel with the coin source that fits the button's address.
 */
using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>Where a wheel button stands.</summary>
public enum TurntableAddress
{
    InHall,
    InGaming,
}

/// <summary>The way to the wheel, shown while there are videos to watch. It also begins the videos' new day.</summary>
public sealed class VideoAndTurntableBtn : Widget
{
    const TimerType Clock = TimerType.VideoAndTurntableTimer;

    readonly TurntableAddress address;
    readonly HallIcon turntableBtn;

    public VideoAndTurntableBtn(TurntableAddress address = TurntableAddress.InHall)
    {
        this.address = address;
        turntableBtn = Add(
            new HallIcon(HallRes.Wheel, "hall_spin", OpenWheel).Reported(ReportBtnName.turntable).Hidden()
        );
    }

    static TimerMgr Timers => TimerMgr.Instance;

    protected override void OnCreate()
    {
        // The manager is shared, so a later button that finds the clock there leaves it running.
        if (!Timers.HasTimer(Clock))
        {
            Timers.RegisterTimer(Clock, new Timer());
            Timers.StartTimer(Clock);
        }
        this.RegisterEvent<RefreshHallTurntableAndVideoEvent>(() => Refresh(restartsTimer: true));
    }

    protected override void OnStart() => Refresh(restartsTimer: false);

    void Refresh(bool restartsTimer)
    {
        // Comes before the query, so that the answer reflects any reset.
        this.SendCommand<ResetVideoRewardsCommand>();
        if (!this.SendQuery(new HasVideoRewardsLeftQuery()))
        {
            turntableBtn.Active = false;
            return;
        }
        if (restartsTimer)
        {
            Timers.PauseTimer(Clock);
            Timers.GetTimer(Clock)?.curTime = 1;
            Timers.ContinueTimer(Clock);
        }
        // Without a loaded ad the button keeps its present state rather than being hidden.
        if (AdSdk.Instance.IsAdLoaded(ENUM_AD_TYPE.Reward))
            turntableBtn.Active = true;
    }

    void OpenWheel()
    {
        SelectGameMenu.Close();
        var source = address == TurntableAddress.InHall ? PropSource.outputSpin : PropSource.outputGamingSpin;
        UIHub.OpenPanel(PrefabRes.TURNTABLE_PANEL, uiData: new TurntablePanelData { Source = source });
    }
}
