/*
 * Draws the VIP banner: a crown, a row with one icon for each entry in VipRes.Benefits, and a
 * subscribe button. OpenVip is wired to that button, not to the banner around it.
 */
namespace Kelmar.Common;

/// <summary>The shop's way to the VIP panel.</summary>
public sealed class VipBanner : Image
{
    public VipBanner()
        : base("common/texture/shop/vip_banner.png") =>
        this.With(
            Icon(VipRes.Crown, 164).Rotated(8).Pinned(Anchors.Left, 100, 4),
            Bright(Localization.GetString("vip"), 56).Tinted(Palette.Gold.Top).At(-30, 38),
            Row(VipRes.Benefits.Select(benefit => Icon(benefit.Icon, 60))).Spaced(4).At(-30, -30),
            GoldButton("subscribe", OpenVip).Sized(208, 84).Docked(Anchors.Right, -20),
            Sparks.Glints(180, 120, rate: 2).At(-230, 0)
        );

    static void OpenVip() =>
        UIHub.OpenPanel(PrefabRes.VIP_PANEL, action: PanelOpenAction.Fade, uiData: new VipPanelData());
}
