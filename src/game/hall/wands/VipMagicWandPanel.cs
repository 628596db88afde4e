namespace Kelmar.Common;

/// <summary>A VIP's wands of the day. Closing it claims them too.</summary>
[Prefab(PrefabRes.VIP_MAGIC_WAND_PANEL)]
public sealed class VipMagicWandPanel : UIPanel
{
    protected override void OnInit()
    {
        // A slow sway: shown at the rate of the game's slow motions, the wands' tips move about a pixel a pose.
        var wands = new Rig(new Image("common/texture/wand/wand_pair.png")) { PosesPerSecond = Rig.SlowPoses }
            .WithClips(new Clip("sway", 2.6f).Sway(Clip.Self, Channel.Rotation, -4, 4))
            .Loop("sway");
        var dialog = Dialog(
                "vip_wand_title",
                Space(280)
                    .With(Sunburst(460), wands, Figure($"×{ClaimVipMagicWandsCommand.WandsPerDay}", 56).At(130, -104)),
                Body("vip_wand_text"),
                GreenButton("common_claim", Claim).Reported(ReportBtnName.vip_daily_rewards)
            )
            .Crowned(Icon(Icons.Crown, 128))
            .Closable(Claim, ReportBtnName.vip_daily_rewards_close);
        this.With(Dimmer(), dialog);
    }

    void Claim()
    {
        CloseSelf();
        this.SendCommand<ClaimVipMagicWandsCommand>();
    }
}
