namespace Kelmar.Common;

/// <summary>Opens the VIP panel, which looks the same for everyone.</summary>
public sealed class VipPanelData : UIPanelData;

/// <summary>Goes from the settings to the VIP panel.</summary>
public sealed class OpenVipPanelCommand : AbstractCommand
{
    public bool IsCloseSetPanel = true;

    protected override void HandleEvent()
    {
        if (IsCloseSetPanel)
            UIHub.ClosePanel(PrefabRes.GAME_SETTING, closeAction: false);
        UIHub.OpenPanel(PrefabRes.VIP_PANEL, uiData: new VipPanelData());
    }
}

/// <summary>What a VIP enjoys, with an explanation on request.</summary>
[Prefab(PrefabRes.VIP_PANEL)]
public sealed class VipPanel : UIPanel<VipPanelData>
{
    const float TipTime = 0.3f;

    readonly ColumnLayout vipTip = ToastBubble(new Label(Localization.GetString("vip_introduce"), 26)).Named("VipTip");
    Routine? hiding;

    protected override void OnInit()
    {
        var crown = Space(180).With(Sunburst(520), Icon(VipRes.Crown, 260).At(0, 4), Sparks.Glints(300, 180));
        var dialog = Dialog(
                "vip",
                Column(VipRes.Benefits.Select(Benefit)).Spaced(12),
                GreenButton("subscribe", this.SendCommand<PurchaseCommand>),
                Row(
                    Link("vip_info", ShowTip),
                    Link("privacy_policy", PrivacyPage.Open).Reported(ReportBtnName.vip_privacyPolicy)
                )
            )
            .Crowned(crown)
            .Closable(() => CloseSelf(), ReportBtnName.vip_panel_close);
        vipTip.Pivoted(Anchors.Bottom).At(0, -400).Hidden();
        this.With(Dimmer(), dialog.Padded(new Insets(32, 88, 32, 16)).At(0, -100), vipTip);
    }

    static VipPanelItem Benefit(VipBenefit benefit) =>
        Prefabs.Instance.Create<VipPanelItem>(PrefabRes.VIP_ITEM)!.Showing(benefit);

    static ScaleAniBtn Link(string key, Action onClick) =>
        Pressable(onClick, Note(key).Tinted(Palette.Accent).Within(260, 64).Named("Caption")).Sized(264, 72).Named(key);

    void ShowTip()
    {
        vipTip.Active = true;
        vipTip.KillTweens();
        vipTip.Scaled(0).ScaleTo(1, TipTime);
        hiding?.Stop();
        hiding = Run(HideAtNextTouch());
    }

    // The touch that puts the tip away, wherever it lands, still does what it was meant for: the tip takes no pointer.
    IEnumerable<Wait> HideAtNextTouch()
    {
        yield return Wait.Until(() => World.Input.Phase == TouchPhase.Began);
        vipTip.KillTweens();
        vipTip.ScaleTo(0, TipTime).OnComplete(() => vipTip.Active = false);
    }
}
