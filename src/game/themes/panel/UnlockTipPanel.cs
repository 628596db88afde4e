namespace Kelmar.Common;

/// <summary>Where a locked theme comes from; with neither flag, from a star box.</summary>
public sealed record UnlockTipPanelData(bool isActivityOnly, bool isGardenOnly) : IUIData;

/// <summary>Tells how a locked theme is won.</summary>
[Prefab(PrefabRes.UNLOCK_TIP_PANEL)]
public sealed class UnlockTipPanel : UIPanel<UnlockTipPanelData>
{
    protected override void OnInit()
    {
        var (icon, tip) = DataOrNone switch
        {
            { isActivityOnly: true } => (AppGameConfig.GetPropDetail(PropId.currency).Res, "jigsaw_lock_tip"),
            { isGardenOnly: true } => (Icons.Sun, "garden_lock_theme_tip"),
            _ => (Icons.Gift, "lock_tip"),
        };
        var dialog = Dialog(
                "theme_locked_title",
                Icon(icon, 128),
                Body(tip),
                GreenButton("common_ok", () => CloseSelf()).Reported(ReportBtnName.unlock_tip_ok)
            )
            .Closable(() => CloseSelf(), ReportBtnName.unlock_tip_close);
        this.With(Dimmer(), dialog);
    }
}
