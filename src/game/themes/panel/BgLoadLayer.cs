namespace Kelmar.Common;

/// <summary>
/// Covers the screen for a second, while the new background and cards are drawn. Its path is also
/// <see cref="PrefabRes.COMMON_LOADING"/>: opened with a <see cref="WaitingData"/>, it is the plain waiting overlay.
/// </summary>
[Prefab(PrefabRes.THEME_LOADING)]
public sealed class BgLoadLayer : WaitingLayer
{
    public const float CoverTime = 1;

    private const string Emblem = "emblem";

    protected override void OnInit()
    {
        if (DataOrNone is null)
            Cover();
        else
            base.OnInit();
    }

    private void Cover()
    {
        var rocking = new Rig(Icon(Icons.Theme, 160).Named(Emblem))
            .WithClips(new Clip("rock", CoverTime).Sway(Emblem, Channel.Rotation, -12, 12))
            .Loop("rock");
        var light = Sunburst(560, Palette.Blue.Top.WithAlpha(0.55f), Color.White.WithAlpha(0.16f));
        var glow = new Widget().Sized(160).With(light, Sparks.Glints(360, 280), rocking.Sized(160));
        this.With(
            new Box(Palette.Blue.Edge, Palette.Night, 0).Filling().Blocking(),
            Column(glow, Bright(Localization.GetString("common_loading"), TypeSize.Heading)).Spaced(40)
        );
        After(CoverTime, () => CloseSelf());
    }
}
