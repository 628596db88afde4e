namespace Kelmar.Common;

/// <summary>Covers the screen for a second, while the new background and cards are drawn.</summary>
[Prefab(PrefabRes.THEME_LOADING)]
public sealed class BgLoadLayer : UIPanel
{
    public const float CoverTime = 1;

    private const string Emblem = "emblem";

    protected override void OnInit()
    {
        var rocking = new Rig(Icon(Icons.Theme, 160).Named(Emblem))
            .WithClips(new Clip("rock", CoverTime).Sway(Emblem, Channel.Rotation, -12, 12))
            .Loop("rock");
        this.With(
            new Box(Palette.Blue.Edge, Palette.Night, 0).Filling().Blocking(),
            Column(rocking.Sized(160), Bright(Localization.GetString("common_loading"), TypeSize.Heading))
        );
        After(CoverTime, () => CloseSelf());
    }
}
