/*
 * Asks whether to leave, and on consent closes itself and then sends the app to the background.
 * Staying and the close control do the same thing.
 */
namespace Kelmar.Common;

/// <summary>Asks before the program closes.</summary>
[Prefab(PrefabRes.QUIT_TIP)]
public sealed class QuitPanel : UIPanel
{
    private const float LeaveDelay = 0.2f;

    protected override void OnInit() =>
        this.With(
            Dimmer(),
            Dialog(
                    "quit_title",
                    new Image(InGameIcons.Door),
                    Body("quit_question"),
                    Row(
                        BlueButton("quit_leave", OnLeave).Reported(ReportBtnName.quit_exit).Half(),
                        GreenButton("quit_stay", OnStay).Reported(ReportBtnName.quit_arrow).Half()
                    )
                )
                .Closable(OnStay, ReportBtnName.quit_close)
        );

    /// <summary>
    /// Static, as it runs after the panel has been told to close and needs nothing from it. The
    /// timer is stopped before it is unregistered.
    /// </summary>
    private static void Leave()
    {
        TimerMgr.Instance.StopTimer(TimerType.VideoAndTurntableTimer);
        TimerMgr.Instance.UnRegisterTimer(TimerType.VideoAndTurntableTimer);
        Platform.MoveTaskToBack();
    }

    private void OnStay() => CloseSelf();

    private void OnLeave()
    {
        CloseSelf();
        Tween.Delay(LeaveDelay, Leave);
    }
}
