using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>A rounded rectangle, sharp at any size: flat or with a vertical gradient, with a border and a shadow.</summary>
public class Box : Widget, IColored
{
    private (Color Top, Color Bottom, float From, float To) _gradientFor;
    private SKShader? _gradient;

    /// <param name="radius">Never more than half the shorter side, so a large one makes a pill or a disc.</param>
    public Box(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    public Box(Color top, Color bottom, float radius)
        : this(top, radius) => BottomColor = bottom;

    public Color Color
    {
        get;
        set => Redraw(ref field, value, reshapes: false);
    }

    public Color? BottomColor
    {
        get;
        set => Redraw(ref field, value, reshapes: false);
    }

    public float Radius
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Drawn inside the rectangle.</summary>
    public (Color Color, float Width) Border
    {
        get;
        set => Change(ref field, value);
    }

    public (Color Color, float Blur, float Drop) Shadow
    {
        get;
        set => Change(ref field, value);
    }

    public Box Bordered(Color color, float width) => this.Tap(_ => Border = (color, width));

    public Box Shadowed(float blur = 4, float drop = 3, float opacity = 0.3f) =>
        this.Tap(_ => Shadow = (Color.Black.WithAlpha(opacity), blur, drop));

    /// <summary>The rectangle, and the shadow as far as its blur and its drop take it.</summary>
    protected internal override Rect? InkOnScreen()
    {
        var reach = Shadow.Color.A > 0 ? BlurredShadows.BlurReach * Shadow.Blur + Math.Abs(Shadow.Drop) : 0;
        var matrix = ScreenMatrix;
        var margin = Math.Max(
            Vector2.TransformNormal(new(reach, 0), matrix).Length(),
            Vector2.TransformNormal(new(0, reach), matrix).Length()
        );
        return ScreenBounds.Inflated(margin + 1);
    }

    /// <summary>Only at its rounded corners, and at those of a shadow that is not blurred.</summary>
    protected internal override bool DrawsCurvesIn(Rect onCanvas, Matrix3x2 toCanvas)
    {
        var bounds = Bounds;
        var radius = Math.Min(Radius, Math.Min(bounds.Width, bounds.Height) / 2);
        if (radius <= 0)
            return false;
        var corner = new Vector2(radius);
        var drops = Shadow.Color.A > 0 && Shadow.Blur <= 0 ? 2 : 1;
        for (var drop = 0; drop < drops; drop++)
        {
            var (min, max) = (
                bounds.Min - new Vector2(0, drop * Shadow.Drop),
                bounds.Max - new Vector2(0, drop * Shadow.Drop)
            );
            ReadOnlySpan<Vector2> corners = [min, new(max.X - radius, min.Y), new(min.X, max.Y - radius), max - corner];
            foreach (var at in corners)
            {
                // With the pixel beside it that smoothing reaches.
                if (new Rect(at, corner).Transformed(toCanvas).Inflated(1).Overlaps(onCanvas))
                    return true;
            }
        }
        return false;
    }

    protected internal override void Draw(Painter painter)
    {
        var bounds = Bounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        var rect = Painter.ToCanvas(bounds);
        var radius = CornerOf(rect);
        // Though it is not drawn again, what it covers stays covered.
        if (Color.A == 1 && (BottomColor?.A ?? 1) == 1)
        {
            // All but the rounded corners, as a cross of two rectangles.
            var (across, down) = (new Vector2(radius, 0), new Vector2(0, radius));
            painter.Covers(new Rect(bounds.Min + across, bounds.Size - 2 * across));
            painter.Covers(new Rect(bounds.Min + down, bounds.Size - 2 * down));
        }
        var reach = Shadow.Color.A > 0 ? BlurredShadows.BlurReach * Shadow.Blur + Math.Abs(Shadow.Drop) : 0;
        if (!painter.Touches(bounds.Inflated(reach + 1)))
            return;
        if (Shadow.Color.A > 0)
        {
            // What the box hides of its own shadow, drawn opaque over it.
            var covers = painter.Solid(Color).Color.Alpha == 255 && (BottomColor?.A ?? 1) == 1;
            var shade = painter.Solid(Shadow.Color);
            var below = SKRect.Create(rect.Left, rect.Top + Shadow.Drop, rect.Width, rect.Height);
            if (Shadow.Blur > 0)
                painter.DrawShadow(below, radius, Shadow.Blur, shade, covers ? rect : default, radius);
            else
                painter.Canvas.DrawRoundRect(below, radius, radius, shade);
        }
        if (BottomColor is { } bottom)
            painter.FillGradient(rect, radius, Gradient(rect, bottom), Color, bottom);
        else
            painter.Canvas.DrawRoundRect(rect, radius, radius, painter.Solid(Color));
        if (Border.Width > 0 && TouchesBorder(painter, bounds, Math.Max(radius, Border.Width)))
        {
            var half = Border.Width / 2;
            var line = painter.Solid(Border.Color);
            (line.IsStroke, line.StrokeWidth) = (true, Border.Width);
            painter.Canvas.DrawRoundRect(SKRect.Inflate(rect, -half, -half), radius - half, radius - half, line);
        }
    }

    /// <summary>
    /// Whether what is drawn in this frame reaches the border, or the curve of a corner, with the pixel that smoothing
    /// spreads each over: a card that slides over the middle of a bordered felt leaves its border as it was, and Skia
    /// would outline the whole of it again to find that.
    /// </summary>
    /// <param name="reach">How far in from the edges the border and the corners' curves reach.</param>
    private static bool TouchesBorder(Painter painter, Rect bounds, float reach)
    {
        var band = reach + 1;
        var (min, max) = (bounds.Min - Vector2.One, bounds.Max + Vector2.One);
        var (width, height) = (max.X - min.X, max.Y - min.Y);
        return band * 2 >= Math.Min(width, height)
            || painter.Touches(new Rect(min, new(width, band)))
            || painter.Touches(new Rect(new(min.X, max.Y - band), new(width, band)))
            || painter.Touches(new Rect(min, new(band, height)))
            || painter.Touches(new Rect(new(max.X - band, min.Y), new(band, height)));
    }

    protected internal override void ClipCanvas(SKCanvas canvas)
    {
        var rect = Painter.ToCanvas(Bounds);
        using var shape = new SKRoundRect(rect, CornerOf(rect));
        canvas.ClipRoundRect(shape, antialias: true);
    }

    /// <summary>
    /// The smoothed clip leaves as they are the pixels that lie wholly within the rounded outline: those of the band
    /// across it between the corners, or of the band down it.
    /// </summary>
    protected internal override SKRectI? LeavesWhole(SKMatrix matrix, SKRectI pixels)
    {
        var rect = Painter.ToCanvas(Bounds);
        var corner = CornerOf(rect);
        var onCanvas = matrix.MapRect(rect);
        var (x, y) = (corner * MathF.Abs(matrix.ScaleX), corner * MathF.Abs(matrix.ScaleY));
        var across = Inside(onCanvas.Left, onCanvas.Top + y, onCanvas.Right, onCanvas.Bottom - y);
        if (across.Contains(pixels))
            return across;
        var down = Inside(onCanvas.Left + x, onCanvas.Top, onCanvas.Right - x, onCanvas.Bottom);
        return down.Contains(pixels) ? down : null;
    }

    private static SKRectI Inside(float left, float top, float right, float bottom) =>
        new((int)MathF.Ceiling(left), (int)MathF.Ceiling(top), (int)MathF.Floor(right), (int)MathF.Floor(bottom));

    private float CornerOf(SKRect rect) => Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2);

    private SKShader Gradient(SKRect rect, Color bottom)
    {
        if (_gradient is null || _gradientFor != (Color, bottom, rect.Top, rect.Bottom))
        {
            _gradientFor = (Color, bottom, rect.Top, rect.Bottom);
            _gradient?.Dispose();
            _gradient = SKShader.CreateLinearGradient(
                new(0, rect.Top),
                new(0, rect.Bottom),
                [Color.ToSkia(), bottom.ToSkia()],
                SKShaderTileMode.Clamp
            );
        }
        return _gradient;
    }
}
