/*
 * Loops a tapping hand and its ripple around the node's own origin, so whoever places the node
 * places the fingertip.
 */
namespace Kelmar.Common;

/// <summary>A hand that keeps tapping the place where it is put.</summary>
public sealed class PointingHand : Rig
{
    /// <summary>The fingertip in the hand's picture.</summary>
    static readonly Vector2 Fingertip = new(0.32f, 0.92f);

    /// <summary>
    /// The fingertip rests on the origin from 0.4 to 0.6 seconds, and the ripple spreads from
    /// there. The hand's last keys equal its first, so the loop restarts without a jump.
    /// </summary>
    public PointingHand() =>
        this.With(
                new Box(Color.Clear, 60).Bordered(Color.White, 6).Named("ripple").Sized(120),
                Icon(Icons.Hand, 132).Named("hand").Pivoted(Fingertip)
            )
            .WithClips(
                new Clip("tap", 1.2f)
                    .Key("hand", Channel.X, (0, 20), (0.4f, 0), (0.6f, 0), (1.2f, 20))
                    .Key("hand", Channel.Y, (0, -24), (0.4f, 0), (0.6f, 0), (1.2f, -24))
                    .Key("hand", Channel.Scale, (0, 1), (0.4f, 0.88f), (0.6f, 0.88f), (1.2f, 1))
                    .Key("ripple", Channel.Scale, Ease.OutQuad, (0.4f, 0.1f), (1, 1))
                    .Key("ripple", Channel.Alpha, (0.38f, 0), (0.42f, 0.9f), (1, 0))
            )
            .Loop("tap");
}
