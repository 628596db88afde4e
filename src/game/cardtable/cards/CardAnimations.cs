/*
 * Builds the tweens for a card's flip, shake, spin and squash, each tied to the CommonCardView it
 * moves and returned to the caller.
 */
namespace Kelmar.Common;

/// <summary>What a card does on the spot. All of it moves the view, and belongs to the view for killing.</summary>
internal static class CardAnimations
{
    private const float ShakeStepTime = 0.03f;
    private const float ShakeReach = 0.1f;
    private const float SpinAngle = 720;
    private const float SquashStepTime = 0.2f;
    private const float SquashStagger = 0.1f;

    /// <summary>
    /// The picture changes while the width is 0, so the swap is not seen. A time of 0.3 closes in
    /// 0.1 and opens in 0.2. BaseCard.FaceUp is not set here.
    /// </summary>
    public static Tween Flip(CommonCardView view, bool faceUp, float time, float delay) =>
        Tween
            .Sequence(view)
            .AppendInterval(delay)
            .Append(view.ScaleXTo(0, time / 3))
            .AppendCallback(() => view.UpdateFaceUp(faceUp))
            .Append(view.ScaleXTo(1, time * 2 / 3));

    public static Tween Shake(CommonCardView view)
    {
        var shake = Tween.Sequence(view);
        // Eight steps of 0.03 take 0.24 in all, and the last 0 brings the view back to the middle.
        foreach (var side in (int[])[-1, 0, 1, 0, -1, 0, 1, 0])
            shake.Append(view.MoveXTo(side * ShakeReach, ShakeStepTime));
        return shake;
    }

    /// <summary>
    /// The angle is reset at once, so a spin starts upright; 720 degrees are two full turns, so it
    /// ends upright too.
    /// </summary>
    public static Tween Spin(CommonCardView view, bool isLeft, float time) =>
        view.Rotated(0).SpinTo(isLeft ? -SpinAngle : SpinAngle, time);

    public static Tween Squash(CommonCardView view)
    {
        Vector2[] shapes = [new(1.2f, 0.8f), new(0.8f, 1.2f), new(1.1f, 0.9f), Vector2.One];
        var squash = Tween.Sequence(view);
        // Steps start at 0.1, 0.2, 0.3 and 0.4 but last 0.2, so each overlaps the next; the last
        // restores normal scale at 0.6.
        foreach (var (step, shape) in shapes.Index())
            squash.Insert((step + 1) * SquashStagger, view.ScaleTo(shape, SquashStepTime));
        return squash;
    }
}
