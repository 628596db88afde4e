using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>The way in which an <see cref="Image"/> grows with its fill amount.</summary>
public enum FillMode
{
    LeftToRight,
    BottomToTop,
    Clockwise,
}

/// <summary>A picture on a screen. It keeps its proportions inside its rectangle, unless it is a nine-slice.</summary>
public class Image : Widget, IColored, IPictured
{
    public Image(string? path = null)
    {
        if (path is not null)
            SetPicture(path);
    }

    public Picture? Picture
    {
        get;
        set
        {
            MissingPath = null;
            Redraw(ref field, value);
        }
    }

    public string? MissingPath { get; private set; }

    /// <summary>Multiplies the picture's own colours.</summary>
    public Color Color
    {
        get;
        set => Redraw(ref field, value, reshapes: false);
    } = Color.White;

    /// <summary>Covers the whole rectangle, whatever that does to the proportions.</summary>
    public bool Stretches
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => Redraw(ref field, Math.Clamp(value, 0, 1), reshapes: false);
    } = 1;

    public FillMode FillMode { get; init; }

    public void SetPicture(string path)
    {
        Picture = World.Pictures(path);
        MissingPath = Picture is null ? path : null;
    }

    /// <summary>The picture's ink keeps inside the rectangle, and its smoothed edge a pixel beyond.</summary>
    protected internal override Rect? InkOnScreen() => InkOnScreen(ScreenMatrix, measured: false);

    protected internal sealed override Rect? InkMeasuredOnScreen() => InkOnScreen(ScreenMatrix, measured: true);

    private protected sealed override Rect? InkOnScreen(in Matrix3x2 toScreen, bool measured) =>
        Picture is null
            ? Bounds.Transformed(toScreen).Inflated(1)
            : Picture.InkOnScreen(Area(Picture), toScreen, upright: measured);

    private protected sealed override (Rect? Ink, Rect? Measured) InksOnScreen(in Matrix3x2 toScreen)
    {
        if (Picture is null)
        {
            var around = Bounds.Transformed(toScreen).Inflated(1);
            return (around, around);
        }
        return Picture.InksOnScreen(Area(Picture), toScreen);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Picture is null || FillAmount == 0)
            return;
        var area = Area(Picture);

        if (FillAmount == 1)
        {
            painter.DrawPicture(Picture, area, Color);
            return;
        }
        painter.Canvas.Save();
        ClipToFill(painter.Canvas, area);
        painter.DrawPicture(Picture, area, Color);
        painter.Canvas.Restore();
    }

    /// <summary>Where the picture is drawn: all of the rectangle, or the middle of it in the picture's proportions.</summary>
    private Rect Area(Picture picture) =>
        Stretches || picture.Slice != default
            ? Bounds
            : Rect.Around(
                Bounds.Center,
                picture.Size * Math.Min(Bounds.Width / picture.Size.X, Bounds.Height / picture.Size.Y)
            );

    protected override Vector2 Measure(Vector2 given)
    {
        if (Picture is null || given is { X: > 0, Y: > 0 })
            return given;
        return Picture.Size
            * (
                given.X > 0 ? given.X / Picture.Size.X
                : given.Y > 0 ? given.Y / Picture.Size.Y
                : 1
            );
    }

    private void ClipToFill(SKCanvas canvas, Rect area)
    {
        if (FillMode != FillMode.Clockwise)
        {
            var share = FillMode == FillMode.LeftToRight ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount);
            canvas.ClipRect(Painter.ToCanvas(area with { Size = area.Size * share }));
            return;
        }
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(area.Center.X, -area.Center.Y);
        wedge.ArcTo(Painter.ToCanvas(Rect.Around(area.Center, area.Size * 2)), -90, 360 * FillAmount, false);
        using var path = wedge.Detach();
        canvas.ClipPath(path, antialias: true);
    }
}
