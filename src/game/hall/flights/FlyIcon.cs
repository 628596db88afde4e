namespace Kelmar.Common;

/// <summary>A reward in flight: its picture, and a trail of sparks.</summary>
public class FlyIcon : Node
{
    public const string ImageName = "icon";
    public const string TrailName = "effect";

    /// <summary>The picture's side at scale 1. Flights show it at a quarter to a half of that.</summary>
    public const float Side = 232;

    public FlyIcon(PropId prop)
        : this(AppGameConfig.GetPropDetail(prop).Res is { Length: > 0 } path ? Icon(path, Side) : new Image()) { }

    public FlyIcon(Widget picture) => this.With(Sparks.Trail().Named(TrailName), picture.Named(ImageName));
}

/// <summary>The flash where a reward lands.</summary>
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
