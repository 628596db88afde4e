/*
 * Shows a message supplied by the caller, with one button and a close control. Both go through
 * Answer, which differs only in the callback it is given, so the caller can tell consent from
 * dismissal.
 */
namespace Kelmar.Common;

/// <summary>A message, the caption of its button, and what each way out does.</summary>
public sealed class CommonHintPanelData : UIPanelData
{
    public string des = "";
    public string btnText = Localization.GetString("common_ok");
    public Action? buttonCallback;
    public Action? closeCallback;
}

/// <summary>A message with one button.</summary>
[Prefab(PrefabRes.GAME_COMMON_HINT_PANEL)]
public sealed class CommonHintPanel : UIPanel<CommonHintPanelData>
{
    private const int LongestAtFullSize = 120;
    private const float LongMessageHeight = 240;

    protected override void OnInit()
    {
        // A text of 120 characters passes 0 as its height, one of 121 passes 240.
        var height = Data.des.Length > LongestAtFullSize ? LongMessageHeight : 0;
        this.With(
            Dimmer(),
            Dialog(
                    "message_title",
                    new Image(InGameIcons.Message),
                    Figure(Data.des, TypeSize.Body)
                        .Named("Message")
                        .Weighted(FontWeight.SemiBold)
                        .Within(DialogFrame.ContentWidth, height),
                    new CaptionButton(Palette.Green, Data.btnText, () => Answer(Data.buttonCallback)).Reported(
                        ReportBtnName.common_hint_panel_ok
                    )
                )
                .Closable(() => Answer(Data.closeCallback), ReportBtnName.common_hint_panel_close)
        );
    }

    private void Answer(Action? callback)
    {
        // The callback runs while the panel is still open, and a null one simply lets it close.
        callback?.Invoke();
        CloseSelf();
    }
}
