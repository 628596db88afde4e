namespace Kelmar.Common;

/// <summary>How urgently the server wants this version replaced.</summary>
public enum UpdatePriority
{
    NoUpdate = 0,
    ForcedUpdate = 1,
    PromptUpdate = 2,
}

/// <summary>The update that the server asks for.</summary>
public sealed class UpdateInfo : UIPanelData
{
    public UpdatePriority Priority;
}

/// <summary>Points to a newer version. A forced update cannot be dismissed.</summary>
[Prefab(PrefabRes.UPDATE_PANEL)]
public sealed class UpdatePanel : UIPanel<UpdateInfo>
{
    protected override void OnInit()
    {
        var isForced = DataOrNone is { Priority: UpdatePriority.ForcedUpdate };
        var dialog = Dialog(
            "update_title",
            new Image(InGameIcons.Rocket),
            Body(isForced ? "update_forced_text" : "update_text"),
            Column(
                    GreenButton("update_now", OnClickUpdate),
                    isForced ? null : TextButton("update_not_now", OnClickClose)
                )
                .Spaced(8)
        );
        this.With(Dimmer(), isForced ? dialog : dialog.Closable(OnClickClose));
    }

    private static void OnClickUpdate()
    {
        AudioHub.PlaySound(AudioRes.BTN_CLICK);
        Platform.OpenAppStore(AppConfig.AppId);
    }

    private void OnClickClose()
    {
        AudioHub.PlaySound(AudioRes.BTN_CLICK);
        CloseSelf();
    }
}
