namespace Kelmar.Common;

/// <summary>The basket, with a sign standing in it.</summary>
public sealed class TubPicture : Widget
{
    public TubPicture() => this.Sized(144).With(new Image(ActivityRes.TubBack), Sign, new Image(ActivityRes.TubFront));

    public Image Sign { get; } = Icon(ActivityRes.Currency, 72).At(2, 40).Rotated(-14);
}
