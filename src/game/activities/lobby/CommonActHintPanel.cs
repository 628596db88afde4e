/*
 * Shows one notice with either a running countdown or a fixed tip above its text. OnInit puts both
 * into the dialog, and the CountDown routine decides which is active: the Ready type starts from
 * the model's seconds, the other type from 0. The two answers run their optional callback and then
 * close the panel.
 */
namespace Kelmar.Common;

/// <summary>A notice of the activity: it starts, it has ended, or it is cooling down.</summary>
[Prefab(PrefabRes.ACT_COMMON_HINT_PANEL)]
public sealed class CommonActHintPanel : UIPanel<CommonActHintData>
{
    private readonly Countdown timeObj = new();
    private Box endedObj = null!;

    public static void Open(CommonActHintData notice) =>
        UIHub.OpenPanel(PrefabRes.ACT_COMMON_HINT_PANEL, uiData: notice);

    protected override void OnInit()
    {
        var tipText = new Label(Localization.GetString(Data.TipText), 28).Named("tipText").OneLine().Within(200);
        // Takes the countdown's size and radius, so that it can stand in for it when the time is
        // up.
        endedObj = new Box(Palette.Glass, timeObj.Radius).Sized(timeObj.Width, timeObj.Height).With(tipText);
        var dialog = Dialog(
                "act_title",
                Space(248).With(Sunburst(340), new ActivityEmblem(240)),
                timeObj,
                endedObj,
                Body(Data.ExplainText),
                GreenButton(Data.BtnText, () => Answer(Data.BtnCb)).Reported(Data.BtnRep)
            )
            .Closable(() => Answer(Data.CloseCb), Data.CloseRep);
        this.With(Dimmer(), dialog);
        Run(CountDown(Data.type == CommonActType.Ready ? this.GetModel<ActivityModel>().ReadySecondsLeft : 0));
    }

    /// <summary>
    /// The time is read once and counted down here. From 3 it shows 3, 2 and 1, then swaps to the
    /// tip after three seconds; from 0 the loop is skipped and the tip is there at once.
    /// </summary>
    private IEnumerable<Wait> CountDown(long seconds)
    {
        endedObj.Active = false;
        for (; seconds > 0; seconds--)
        {
            timeObj.Show(seconds);
            yield return Wait.Seconds(1);
        }
        (timeObj.Active, endedObj.Active) = (false, true);
    }

    private void Answer(Action? callback)
    {
        callback?.Invoke();
        CloseSelf();
    }
}
