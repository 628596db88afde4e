namespace Kelmar.Common;

/// <summary>The level reached.</summary>
public sealed class LevelUpLayerData : UIPanelData
{
    public int Level;
}

/// <summary>Congratulates the player on a new level: a shield that spreads its wings over a dialog.</summary>
[Prefab(PrefabRes.LEVEL_UP_PANEL)]
public sealed class LevelUpLayer : UIPanel<LevelUpLayerData>
{
    const string Folder = "common/texture/level/";
    const float EmblemY = 190;

    /// <summary>Where the dialog's top edge, and so its ribbon, lies: just under the shield's point.</summary>
    const float DialogTop = -40;
    const float LandTime = 0.45f;

    /// <summary>The shoulder in the wing's picture.</summary>
    static readonly Vector2 WingRoot = new(0.91f, 0.33f);

    protected override void OnInit()
    {
        AudioHub.PlaySound(AudioRes.LEVEL_UP);
        var emblem = Emblem(Data.Level);
        var confetti = Sparks.Confetti();
        this.With(
            DeepDimmer(),
            new Widget().At(0, EmblemY).With(Sunburst(820), Sparks.Glints(560, 420), confetti, emblem),
            // Pinned by its top, so that a longer text lengthens the dialog downwards, away from the shield.
            Dialog("level_up_title", Body("level_up_text"), GreenButton("common_ok", OnClickOK))
                .Pivoted(Anchors.Top)
                .At(0, DialogTop)
        );
        emblem.Play("appear", () => emblem.Loop("hover"));
        After(LandTime, () => confetti.Burst(70));
        this.SendEvent<UpdateExpEvent>();
    }

    static Rig Emblem(int level)
    {
        var number = new Label($"{level}", 128) { Name = "LevelText", Shadow = (Palette.Blue.Edge, 6) };
        return new Rig(
            Wing(1),
            Wing(-1),
            new Image(Folder + "level_shield.png").With(number.OneLine().Within(160))
        ).WithClips(
            new Clip("appear", 0.9f)
                .Key(Clip.Self, Channel.Scale, Ease.OutBack, (0, 0), (LandTime, 1.15f))
                .Key("wing", Channel.Scale, Ease.OutBack, (0.35f, 0), (0.75f, 1))
                .Key("wing", Channel.Rotation, Ease.OutBack, (0.35f, 50), (0.9f, 0)),
            new Clip("hover", 2.4f)
                .Key(Clip.Self, Channel.Scale, (0, 1.15f))
                .Sway(Clip.Self, Channel.Y, 0, 12)
                .Sway("wing", Channel.Rotation, 0, 9)
        );
    }

    /// <param name="facing">1 for the left wing, -1 for its mirror image.</param>
    static Widget Wing(int facing) =>
        new Widget { Scale = new(facing, 1) }.With(
            new Image(Folder + "level_wing.png").Named("wing").Pivoted(WingRoot).At(-84, -10)
        );

    void OnClickOK()
    {
        this.SendCommand<CheckPanelPopCommand>();
        CloseSelf();
    }
}
