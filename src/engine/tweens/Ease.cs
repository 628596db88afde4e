/*
 * Maps the progress of a motion, 0 to 1, to eased progress; Motion calls At for each pose. At
 * settles both ends first, then computes an "in" curve directly or sends an "out" or "in-out"
 * curve through Out or InOut, which call At again with the "in" curve. OutBounce has its own
 * formula.
 */
namespace Kelmar.Engine;

public enum Ease
{
    /// <summary>
    /// Has no arm in At and takes the default one, as would a new member added without an arm.
    /// </summary>
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
}

/// <summary>The easing curves. Each "out" and "in-out" curve is its "in" curve mirrored.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42 before it rises to 1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Exactly 0 and 1 at the ends, so that a motion arrives exactly.</summary>
    public static float At(this Ease ease, float t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : ease switch
        {
            Ease.InSine => 1 - float.CosPi(t / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutSine => Out(Ease.InSine, t),
            Ease.OutQuad => Out(Ease.InQuad, t),
            Ease.OutCubic => Out(Ease.InCubic, t),
            Ease.OutQuart => Out(Ease.InQuart, t),
            Ease.OutExpo => Out(Ease.InExpo, t),
            Ease.OutBack => Out(Ease.InBack, t),
            Ease.InOutSine => InOut(Ease.InSine, t),
            Ease.InOutQuad => InOut(Ease.InQuad, t),
            Ease.InOutCubic => InOut(Ease.InCubic, t),
            Ease.InOutQuart => InOut(Ease.InQuart, t),
            Ease.InOutBack => InOut(Ease.InBack, t),
            Ease.OutBounce => Bounce(t),
            _ => t,
        };

    /// <summary>
    /// Plays the curve backwards and upside down: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Out(Ease curve, float t) => 1 - curve.At(1 - t);

    /// <summary>
    /// Each half runs the curve at double speed and half height, and both meet at 0.5. InOutQuad
    /// gives 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    private static float InOut(Ease curve, float t) => t < 0.5f ? curve.At(2 * t) / 2 : 1 - curve.At(2 - 2 * t) / 2;

    // A fall that lasts 1, then three hops, each half as long as the one before.
    private static float Bounce(float t)
    {
        // The fall and the hops last 1 + 1 + 0.5 + 0.25 = 2.75.
        var time = t * 2.75f;
        var (peak, halfWidth) = time switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        // The parabola is 1 at peak ± halfWidth, so neighbouring pieces join there. At time 1.5 it
        // gives 1 - 0.25 = 0.75, the top of the first hop.
        return 1 - halfWidth * halfWidth + (time - peak) * (time - peak);
    }
}
