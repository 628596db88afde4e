/*
 * Draws the curtain of the garden's transition as a rig with three clips: closing, turning while
 * shut, and opening. The clips move the hedges, the medal and its wreath by name.
 * GardenEnterLoading plays the closing clip, changes the scene, and waits for the opening clip to
 * run out before it closes itself.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>Two flowering hedges that meet behind the bunny's wreath. "start" ends with the screen covered.</summary>
internal sealed class HedgeCurtain : Rig
{
    private const float CloseTime = 0.5f;

    /// <summary>"end" stays shut this long, since a game is dealt behind it only 0.6 s in.</summary>
    private const float Hold = 0.65f;
    /// <summary>
    /// The wreath's -42 degrees in this time keep the loop's speed of -360 / 9 = -40 a second, so a
    /// new length needs a new angle.
    /// </summary>
    private const float EndTime = 1.05f;
    private const float ClosedX = 110;
    /// <summary>
    /// The clips' X keys are offsets from the closed place: the left hedge comes from -110 - 510 =
    /// -620 to -110.
    /// </summary>
    private const float Travel = 510;
    private const string Left = "left";
    private const string Right = "right";
    private const string Medal = "medal";
    private const string Wreath = "wreath";

    public HedgeCurtain()
    {
        var hedge = GardenImageRes.Art("transition/hedge");
        this.With(
                new Image(hedge).Named(Left).At(-ClosedX, 0),
                new Image(hedge) { Scale = new(-1, 1) }
                    .Named(Right)
                    .At(ClosedX, 0),
                new Widget(Medal).With(
                    new Image(GardenImageRes.Art("transition/wreath")).Named(Wreath),
                    new GardenBunny().Scaled(1.25f).At(0, -50)
                )
            )
            .WithClips(
                new Clip(GardenClips.Start, CloseTime)
                    .Key(Left, Channel.X, Ease.OutSine, (0, -Travel), (CloseTime, 0))
                    .Key(Right, Channel.X, Ease.OutSine, (0, Travel), (CloseTime, 0))
                    .Key(Medal, Channel.Scale, Ease.OutBack, (0.2f, 0), (CloseTime, 1)),
                new Clip(GardenClips.Loop, 9).Key(Wreath, Channel.Rotation, Ease.Linear, (0, 0), (9, -360)),
                new Clip(GardenClips.End, EndTime)
                    .Key(Wreath, Channel.Rotation, Ease.Linear, (0, 0), (EndTime, -42))
                    .Key(Medal, Channel.Scale, Ease.InBack, (Hold - 0.2f, 1), (Hold + 0.15f, 0))
                    .Key(Left, Channel.X, Ease.InCubic, (Hold, 0), (EndTime, -Travel))
                    .Key(Right, Channel.X, Ease.InCubic, (Hold, 0), (EndTime, Travel))
            );
    }
}
