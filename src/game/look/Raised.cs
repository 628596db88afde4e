namespace Kelmar.Common;

/// <summary>The surface of a button: a gradient with one highlight, standing on a darker edge.</summary>
public sealed class Raised : Widget
{
    public const float Depth = 8;

    private readonly Box _edge;
    private readonly Box _face;

    public Raised(Tone tone, float radius)
    {
        var isDisc = radius >= 48;
        var shine = new Box(Color.White.WithAlpha(0.2f), 20)
        {
            AnchorMin = new(isDisc ? 0.2f : 0, 0.58f),
            AnchorMax = new(isDisc ? 0.8f : 1, 0.93f),
            SizeDelta = new(isDisc ? 0 : -28, 0),
        };
        _edge = Add(new Box(default, radius).Shadowed().Filling(new Insets(0, Depth, 0, 0)));
        _face = Add(new Box(default, radius).Filling(new Insets(0, 0, 0, Depth)).With(shine));
        SetTone(tone);
        // A gradient with a soft shadow costs more to draw than most pictures, and a button stands still for long.
        KeepsPicture = true;
    }

    public void SetTone(Tone tone) =>
        (_face.Color, _face.BottomColor, _edge.Color) = (tone.Top, tone.Bottom, tone.Edge);
}
