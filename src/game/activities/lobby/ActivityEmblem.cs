namespace Kelmar.Common;

/// <summary>A small jigsaw whose last piece hovers over its place.</summary>
public sealed class ActivityEmblem : Rig
{
    private const string Piece = "piece";

    public ActivityEmblem(float side)
    {
        // A slow hover: shown at the rate of the game's slow motions, the piece moves about a pixel a pose.
        PosesPerSecond = SlowPoses;
        this.Sized(side)
            .With(Icon(ActivityRes.EmblemBoard, side), Icon(ActivityRes.EmblemPiece, side).Named(Piece))
            .WithClips(
                new Clip("hover", 2.6f)
                    .Sway(Piece, Channel.X, side * 0.03f, side * 0.06f)
                    .Sway(Piece, Channel.Y, side * 0.05f, side * 0.1f)
                    .Sway(Piece, Channel.Rotation, -3, -8)
            )
            .Loop("hover");
    }
}
