namespace Kelmar.Common;

/// <summary>A white tick on a green disc: this reward has been collected.</summary>
public sealed class DoneMark : Box
{
    const float StampTime = 0.3f;
    const float StampScale = 2.2f;

    public DoneMark(float side)
        : base(Palette.Green.Top, Palette.Green.Bottom, side / 2) =>
        Bordered(Color.White, side / 15).Shadowed(2, 2).Sized(side).With(Icon(Icons.Check, 0.6f * side));

    /// <summary>Comes down like a stamp, in a spray of sparks.</summary>
    public void Stamp()
    {
        this.Scaled(StampScale).ScaleTo(1, StampTime).Eased(Ease.OutBack);
        Add(Sparks.Spray(200)).Burst(12);
    }
}
