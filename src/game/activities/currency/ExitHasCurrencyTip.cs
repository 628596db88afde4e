/*
 * Asks for confirmation before the player leaves a deal, and shows the count held in
 * CurrencyTempCount. The caller supplies both outcomes through the panel data, and every way out
 * goes through Answer, which runs the chosen action and closes the dialog. Closing the dialog
 * counts as staying.
 */
namespace Kelmar.Common;

/// <summary>What follows when the player leaves the deal after all, and when the player stays.</summary>
public sealed class ExitHasCurrencyTipData : UIPanelData
{
    public Action? leaveAction;
    public Action? closeAction;
}

/// <summary>Warns that leaving a deal forfeits the signs collected in it.</summary>
[Prefab(PrefabRes.EXIT_HAS_CURRENCY)]
public sealed class ExitHasCurrencyTip : UIPanel<ExitHasCurrencyTipData>
{
    protected override void OnInit()
    {
        var collected = this.GetModel<ActivityModel>().CurrencyTempCount.Value;
        var dialog = Dialog(
                "act_exit_title",
                Row(new TubPicture(), Figure($"×{collected}", TypeSize.Title)),
                Body("act_exit_question"),
                Row(new CheckBox(false, OnToggle).Named("toggle"), Note("act_exit_never").Within(440)).Spaced(0),
                Row(
                    BlueButton("act_exit_leave", () => Answer(Data.leaveAction))
                        .Half()
                        .Reported(ReportBtnName.act_game_exit_ok),
                    GreenButton("act_exit_stay", Stay).Half().Reported(ReportBtnName.act_game_exit_no)
                )
            )
            .Closable(Stay, ReportBtnName.act_game_exit_close);
        this.With(Dimmer(), dialog);
    }

    private void OnToggle(bool isOn)
    {
        AudioHub.PlaySound(AudioRes.TOGGLE_CLICK);
        // The box starts unticked, and a tick means "never show again", hence the negation. The
        // choice is stored at once, whichever button follows.
        this.GetModel<HallModel>().NeedShowExitTip.Value = !isOn;
    }

    private void Stay() => Answer(Data.closeAction);

    private void Answer(Action? action)
    {
        // Either action may be null, in which case the dialog just closes.
        action?.Invoke();
        CloseSelf();
    }
}
