namespace Kelmar.Common;

/// <summary>The star of a win, on its way to the star box.</summary>
[Prefab(PrefabRes.STAR_EFFECT)]
public sealed class WonStar : Node
{
    const float SwallowTime = 0.15f;

    readonly Emitter trail = Sparks.Trail(70);
    readonly Widget star = new Widget().With(Icon(Effects.Glow, 260).Tinted(Sparks.Warm), Icon(Icons.Star, 112));

    public WonStar() => this.With(trail, star);

    /// <summary>The star goes into the box; only its sparks stay.</summary>
    public void Land()
    {
        trail.Rate = 0;
        star.ScaleTo(0, SwallowTime);
        Add(new LandingFlash());
    }

    protected override void OnCreate() =>
        Tween
            .Sequence(star)
            .Append(star.Scaled(0.6f).ScaleTo(1.35f, 0.5f).Eased(Ease.OutBack))
            .Append(star.ScaleTo(0.65f, 0.6f).Eased(Ease.InSine))
            .Join(star.RotateBy(360, 0.6f).Eased(Ease.InSine));
}
