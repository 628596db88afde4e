/*
 * Asks for consent before a download and runs the caller's action if it is given. The tick box has
 * no effect until then: OnConfirm reads it, sends ChangeDownloadTipCommand if it is set, starts
 * the action and closes the panel.
 */
namespace Kelmar.Common;

/// <summary>A download that waits for the player's consent.</summary>
public sealed class DownloadTipData : UIPanelData
{
    /// <summary>In megabytes.</summary>
    public float ResSize;
    public Action? Action;
}

/// <summary>Downloads start without asking from now on.</summary>
public sealed class ChangeDownloadTipCommand : SwitchCommand
{
    /// <summary>
    /// The one assignment clears the flag in the hall's model and hands the same false to the
    /// store, so the two agree.
    /// </summary>
    protected override void HandleModelData() => Stored.SaveDownloadTipToggle(Hall.IsShowDownloadTip = false);
}

/// <summary>Asks before a download.</summary>
[Prefab(PrefabRes.GAME_DOWNLOAD_TIP)]
public sealed class DownloadTip : UIPanel<DownloadTipData>
{
    private readonly CheckBox _neverAsk = new(false, _ => AudioHub.PlaySound(AudioRes.TOGGLE_CLICK));

    protected override void OnInit() =>
        this.With(
            Dimmer(),
            Dialog(
                    "download_title",
                    new Image(InGameIcons.Cloud),
                    Body("download_tip", Data.ResSize),
                    Row(_neverAsk, Note("download_never_ask")).Spaced(0),
                    GreenButton("download_title", OnConfirm)
                        .Reported(ReportBtnName.download_ok)
                        .WithIcon(Icons.Download)
                )
                .Closable(() => CloseSelf(), ReportBtnName.download_close)
        );

    private void OnConfirm()
    {
        // Closing the panel does not come here, so a tick is dropped with it.
        if (_neverAsk.IsOn)
            this.SendCommand<ChangeDownloadTipCommand>();
        Data.Action?.Invoke();
        CloseSelf();
    }
}
