namespace Kelmar.Common;

/// <summary>A reward in flight: its picture, and a trail of sparks.</summary>
[Prefab(PrefabRes.FLY_ICON)]
public class FlyIcon : Node
{
    public const string ImageName = "icon";
    public const string TrailName = "effect";

    /// <summary>The picture's side at scale 1. Flights show it at a quarter to a half of that.</summary>
    public const float Side = 232;

    public FlyIcon() => Add(Sparks.Trail().Named(TrailName));

    /// <summary>A prop without an icon flies as its trail alone.</summary>
    public FlyIcon Showing(PropId prop) =>
        Showing(AppGameConfig.GetPropDetail(prop).Res is { Length: > 0 } path ? Icon(path, Side) : new Image());

    public FlyIcon Showing(Widget picture) => this.With(picture.Named(ImageName));
}

/// <summary>A background or a card back in flight.</summary>
[Prefab(PrefabRes.BG_FLY_ICON)]
public sealed class BgFlyIcon : FlyIcon
{
    private const float PictureHeight = 1.5f * Side;

    public FlyIcon Showing(ThemeConfig theme) => Showing(new WonTheme(theme, PictureHeight));
}

/// <summary>The flash where a reward lands.</summary>
[Prefab(PrefabRes.FLY_END_EFFECT)]
public sealed class LandingFlash : Node
{
    protected override void OnCreate()
    {
        var glow = Add(Icon(Effects.Glow, 170).Tinted(Sparks.Warm).Scaled(0.3f));
        glow.ScaleTo(1, 0.25f);
        glow.FadeTo(0, 0.3f).After(0.1f);
        Add(Sparks.Spray(220).Tap(spray => spray.Life = (0.3f, 0.48f))).Burst(12);
    }
}
