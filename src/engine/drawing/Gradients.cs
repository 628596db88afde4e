using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Fills a rounded rectangle with a gradient from its top to its bottom. On the processor a gradient costs several times
/// as much a pixel as a flat colour, which made a screen-filling one most of a frame; there, where the canvas is neither
/// turned nor slanted, the rows between the corners are filled in bands of the one colour that the gradient gives each
/// row, and only the corners and the rows of the top and bottom edges through the gradient. Where the canvas's pixels are
/// at hand, an opaque band's whole pixels are set in memory: each band cost Skia a call through the clip, and a tall
/// gradient has one for every few rows, which made a card sliding over a dialog's felt pay for some fifty of them.
/// </summary>
internal static class Gradients
{
    /// <summary>Fewer columns between the corners than this are left to the gradient with them.</summary>
    private const int MiddleOfCorners = 16;

    /// <param name="canvas">Set to the space being drawn in, as <see cref="Painter.Canvas"/> is.</param>
    /// <param name="cut">Clips the rows of the corners, where the areas drawn again cut the rectangle.</param>
    /// <param name="pixels">The canvas's pixels, where the bands may be set in memory.</param>
    /// <param name="alone">Whether the canvas is clipped, in a save of its own, to the one area drawn again that the
    /// rectangle touches.</param>
    /// <param name="paint">The shared paint, as <see cref="Painter.Tinting"/> leaves it.</param>
    /// <param name="rect">On the canvas, y down, as <see cref="Painter.ToCanvas(Rect)"/> gives it.</param>
    /// <param name="gradient">From <paramref name="top"/> at the rectangle's top to <paramref name="bottom"/>.</param>
    public static void Fill(
        SKCanvas canvas,
        CutShapes cut,
        CanvasPixels pixels,
        bool alone,
        SKPaint paint,
        bool onCard,
        SKRect rect,
        float radius,
        SKShader gradient,
        Color top,
        Color bottom
    )
    {
        paint.Shader = gradient;
        var m = canvas.TotalMatrix;
        if (onCard || m.SkewX != 0 || m.SkewY != 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0)
        {
            canvas.DrawRoundRect(rect, radius, radius, paint);
            return;
        }
        // The rows of the device between the corners, within the clip. Skia smooths the sides of a rounded rectangle a
        // little otherwise than those of a rectangle in the row next to a corner, so that row is left to the corner.
        var clip = canvas.DeviceClipBounds;
        var beside = radius > 0 ? 1 : 0;
        var first = Math.Max((int)MathF.Ceiling(m.MapPoint(0, rect.Top + radius).Y) + beside, clip.Top);
        var end = Math.Min((int)MathF.Floor(m.MapPoint(0, rect.Bottom - radius).Y) - beside, clip.Bottom);
        if (end <= first)
        {
            canvas.DrawRoundRect(rect, radius, radius, paint);
            return;
        }
        var onCanvas = (float row) => (row - m.TransY) / m.ScaleY;
        var (from, to) = (onCanvas(first), onCanvas(end));
        // Clipped to whole rows, with room around the rectangle for the smoothed pixels of its edges.
        var around = SKRect.Inflate(rect, 1 / MathF.Abs(m.ScaleX), 1 / m.ScaleY);
        // Within the rows of the corners, the columns between them, but for the rows of the top and the bottom edge,
        // are whole pixels of the rectangle too: there only the corners themselves are left to the gradient.
        var (left, right) =
            m.ScaleX > 0
                ? (
                    Math.Max((int)MathF.Ceiling(m.MapPoint(rect.Left + radius, 0).X) + beside, clip.Left),
                    Math.Min((int)MathF.Floor(m.MapPoint(rect.Right - radius, 0).X) - beside, clip.Right)
                )
                : (0, 0);
        var (inside, below) = (
            Math.Max((int)MathF.Ceiling(m.MapPoint(0, rect.Top).Y) + 1, clip.Top),
            Math.Min((int)MathF.Floor(m.MapPoint(0, rect.Bottom).Y) - 1, clip.Bottom)
        );
        if (right - left < MiddleOfCorners || inside >= first || below <= end)
            (inside, below) = (first, end);
        var across = (float column) => (column - m.TransX) / m.ScaleX;
        var (side, otherSide) = (across(left), across(right));
        var (upper, lower) = (onCanvas(inside), onCanvas(below));
        // Clipped to whole rows, less the pixels between the corners: Skia smooths a curve otherwise where a clip's
        // bounds cut it across.
        ReadOnlySpan<(SKRect Rows, SKRect Between)> corners =
        [
            (around with { Bottom = from }, new SKRect(side, upper, otherSide, from)),
            (around with { Top = to }, new SKRect(side, to, otherSide, lower)),
        ];
        foreach (var (rows, between) in corners)
        {
            cut.Narrow(canvas, rows, inside < first ? between : null);
            canvas.DrawRoundRect(rect, radius, radius, paint);
            cut.Widen(canvas);
        }

        paint.Shader = null;
        var alpha = paint.Color.Alpha / 255f;
        // Where all of it lands: the rows between the corners, and those of the corners between them.
        var bands = new SKRectI(
            (int)MathF.Floor(m.MapPoint(rect.Left, 0).X),
            Math.Min(inside, first),
            (int)MathF.Ceiling(m.MapPoint(rect.Right, 0).X),
            Math.Max(below, end)
        );
        var target = default(SKPixmap);
        var areas = default(ReadOnlySpan<SKRectI>);
        if (paint.ColorFilter is null && paint.BlendMode == SKBlendMode.SrcOver && m.ScaleX > 0)
            target = pixels.ToDraw(out areas, bands, alone);
        Rows(inside, first, side, otherSide, areas);
        Rows(first, end, rect.Left, rect.Right, areas);
        Rows(end, below, side, otherSide, areas);

        // Rows of the device, each in the one colour that the gradient gives it, those of a colour together.
        void Rows(int from, int end, float left, float right, ReadOnlySpan<SKRectI> areas)
        {
            if (end <= from)
                return;
            var (start, colour) = (from, ColourOf(from));
            var (x, toX) = (m.MapPoint(left, 0).X, m.MapPoint(right, 0).X);
            for (var row = from + 1; row <= end; row++)
            {
                var next = row < end ? ColourOf(row) : default;
                if (row < end && next == colour)
                    continue;
                if (target is null || !TrySet(target, areas, start, row, x, toX, colour))
                {
                    paint.Color = colour;
                    canvas.DrawRect(new SKRect(left, onCanvas(start), right, onCanvas(row)), paint);
                }
                (start, colour) = (row, next);
            }
        }

        // As Skia shades a pixel: at its centre, between the two colours as they are, and then by the paint's alpha.
        SKColor ColourOf(int row)
        {
            var share = Math.Clamp((onCanvas(row + 0.5f) - rect.Top) / rect.Height, 0, 1);
            var shade = Color.Lerp(top, bottom, share);
            return shade.WithAlpha(shade.A * alpha).ToSkia();
        }
    }

    /// <summary>A column's edge this near a whole pixel falls on it: Skia measures what it covers in 256ths.</summary>
    private const float OnPixel = 1e-4f;

    /// <summary>
    /// Sets the pixels of the clip that an opaque band of rows covers whole, as Skia would fill them; false, with
    /// nothing set, where it is not opaque, or the clip takes in a column that the band covers only in part, which Skia
    /// smooths.
    /// </summary>
    /// <param name="target">Four premultiplied bytes a pixel.</param>
    /// <param name="clip">The target's pixels that may change: all those of these rectangles, which may overlap.</param>
    /// <param name="top">The band's first row of the target's pixels, and the row after its last.</param>
    /// <param name="left">The band's sides, across the target's pixels.</param>
    private static unsafe bool TrySet(
        SKPixmap target,
        ReadOnlySpan<SKRectI> clip,
        int top,
        int bottom,
        float left,
        float right,
        SKColor colour
    )
    {
        if (colour.Alpha != 255)
            return false;
        var (first, end) = (Whole(left, up: true), Whole(right, up: false));
        // The columns on either side that the band covers in part, if any.
        var (before, after) = (
            MathF.Abs(left - first) > OnPixel ? first - 1 : -1,
            MathF.Abs(right - end) > OnPixel ? end : -1
        );
        foreach (var area in clip)
        {
            if (area.Top >= bottom || area.Bottom <= top)
                continue;
            if (
                before >= 0 && area.Left <= before && area.Right > before
                || after >= 0 && area.Left <= after && area.Right > after
            )
                return false;
        }
        var info = target.Info;
        var (rows, rowBytes, pixels) = (
            target.GetPixels(),
            (long)target.RowBytes,
            new SKRectI(0, 0, info.Width, info.Height)
        );
        var value = (uint)colour;
        if (info.ColorType == SKColorType.Rgba8888)
            value = value & 0xFF00FF00 | (value & 0xFF) << 16 | (value >> 16 & 0xFF);
        foreach (var area in clip)
        {
            var within = SKRectI.Intersect(SKRectI.Intersect(area, pixels), new SKRectI(first, top, end, bottom));
            if (!within.HasPixels())
                continue;
            for (var y = within.Top; y < within.Bottom; y++)
                new Span<uint>((uint*)(rows + y * rowBytes) + within.Left, within.Width).Fill(value);
        }
        return true;

        static int Whole(float x, bool up) =>
            MathF.Abs(x - MathF.Round(x)) <= OnPixel ? (int)MathF.Round(x)
            : up ? (int)MathF.Ceiling(x)
            : (int)MathF.Floor(x);
    }
}
