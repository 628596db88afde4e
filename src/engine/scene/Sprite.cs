/*
 * Shows one picture in table units and reports the screen area it covers. Bounds is the common
 * base: drawing and both ink measurements start from it, so a change of Size or Picture reaches
 * them all. A sprite that is hidden or has no picture draws nothing but still reports an area.
 */
namespace Kelmar.Engine;

/// <summary>A picture on the table, centred on its position; 100 of its design pixels make one unit.</summary>
public class Sprite : Node, IColored, IPictured
{
    public Sprite(string? path = null)
    {
        if (path is not null)
            SetPicture(path);
    }

    public Picture? Picture
    {
        get;
        set
        {
            // Each assignment clears the missing path, even one of the same picture.
            MissingPath = null;
            Redraw(ref field, value);
        }
    }

    public string? MissingPath { get; private set; }

    /// <summary>Multiplies the picture's own colours.</summary>
    public Color Color
    {
        get;
        set => Redraw(ref field, value);
    } = Color.White;

    /// <summary>Hides the picture alone; the children still show.</summary>
    public bool Visible
    {
        get;
        set => Redraw(ref field, value);
    } = true;

    /// <summary>In units. Left unset, it is the picture's own size.</summary>
    public Vector2? Size
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// A picture of 200 by 100 design pixels gives 2 by 1 units. With neither Size nor Picture the
    /// box is empty.
    /// </summary>
    public override Rect Bounds => Rect.Around(Vector2.Zero, Size ?? (Picture?.Size ?? default) / Design.PixelsPerUnit);

    public void SetPicture(string path)
    {
        Picture = World.Pictures(path);
        // Must follow the assignment above, whose setter clears MissingPath.
        MissingPath = Picture is null ? path : null;
    }

    protected internal sealed override Rect? InkOnScreen() => InkOnScreen(ScreenMatrix, measured: false);

    protected internal sealed override Rect? InkMeasuredOnScreen() => InkOnScreen(ScreenMatrix, measured: true);

    /// <summary>
    /// Without a visible picture, the answer is the transformed bounds, widened by 1 on each side
    /// after the transformation and so in screen measure.
    /// </summary>
    private protected sealed override Rect? InkOnScreen(in Matrix3x2 toScreen, bool measured) =>
        Visible && Picture is not null
            ? Picture.InkOnScreen(Bounds, toScreen, upright: measured)
            : Bounds.Transformed(toScreen).Inflated(1);

    /// <summary>
    /// Answers both areas in one call. Its fallback repeats that of InkOnScreen, so change the two
    /// together.
    /// </summary>
    private protected sealed override (Rect? Ink, Rect? Measured) InksOnScreen(in Matrix3x2 toScreen)
    {
        if (!Visible || Picture is null)
        {
            var around = Bounds.Transformed(toScreen).Inflated(1);
            return (around, around);
        }
        return Picture.InksOnScreen(Bounds, toScreen);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Visible && Picture is not null)
            painter.DrawPicture(Picture, Bounds, Color, 1 / Design.PixelsPerUnit);
    }
}
