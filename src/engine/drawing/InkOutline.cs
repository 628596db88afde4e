using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// A convex outline around all the pixels of a picture that are not wholly transparent, in the picture's own pixels.
/// On the processor a turned picture costs about five times as much a pixel as one that is only moved and scaled, and
/// Skia spends that on every pixel of its rectangle, the transparent margins too: a ray of light, a blade of seaweed or
/// a fish fills half of its rectangle or less. Filled with the picture, the outline draws the same pixels, since
/// smoothing reads no further than the margin that it keeps, and spares the rest.
/// </summary>
internal static class InkOutline
{
    /// <summary>
    /// In pixels of the picture, drawn at least at this scale: smoothing between pixels reads one and a half of them
    /// around a point, and a shrunk picture is read from a mipmap, whose pixels each stand for a square of the picture's
    /// and a little more.
    /// </summary>
    public static int Margin(float scale) =>
        scale >= 1 ? 2 : 3 * (1 << (int)Math.Min(MathF.Ceiling(MathF.Log2(1 / Math.Max(scale, 1e-3f))), 10)) + 1;

    /// <summary>Of the picture's rectangle: an outline that covers more saves too little to pay for itself.</summary>
    private const float WorthBelow = 0.85f;

    /// <summary>An outline as a path for Skia, and as its corners in order.</summary>
    public sealed record Hull(SKPath Path, SKPoint[] Corners) : IDisposable
    {
        public void Dispose() => Path.Dispose();
    }

    /// <summary>Null where the picture fills nearly all of its rectangle, or its pixels cannot be read.</summary>
    /// <param name="margin">See <see cref="Margin"/>.</param>
    public static Hull? Around(SKImage image, int margin)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4 || pixels.AlphaType == SKAlphaType.Opaque)
            return null;
        var points = InkedRows(pixels, image.Width, image.Height, margin);
        if (points.Count == 0)
            return null;
        var hull = ConvexHull(points);
        if (Area(hull) > WorthBelow * (image.Width + 2 * margin) * (image.Height + 2 * margin))
            return null;
        using var outline = new SKPathBuilder();
        outline.MoveTo(hull[0].X, hull[0].Y);
        foreach (var (x, y) in hull.Skip(1))
            outline.LineTo(x, y);
        outline.Close();
        return new Hull(outline.Detach(), [.. hull.Select(corner => new SKPoint(corner.X, corner.Y))]);
    }

    /// <summary>
    /// Draws the image over the rectangle as <see cref="SKCanvas.DrawImage(SKImage, SKRect, SKSamplingOptions, SKPaint)"/>
    /// does, but only within the outline, which reaches out beyond the rectangle's edges so as to leave them as they are.
    /// </summary>
    public static void Fill(
        SKCanvas canvas,
        SKImage image,
        SKPath outline,
        SKRect onCanvas,
        SKSamplingOptions sampling,
        SKPaint paint
    )
    {
        var matrix = canvas.TotalMatrix;
        canvas.Save();
        canvas.Translate(onCanvas.Left, onCanvas.Top);
        canvas.Scale(onCanvas.Width / image.Width, onCanvas.Height / image.Height);
        canvas.ClipPath(outline, antialias: false);
        canvas.SetMatrix(matrix);
        canvas.DrawImage(image, onCanvas, sampling, paint);
        canvas.Restore();
    }

    /// <summary>The corners of each row's span of ink, widened by the margin.</summary>
    private static List<(int X, int Y)> InkedRows(SKPixmap pixels, int width, int height, int margin)
    {
        var bytes = pixels.GetPixelSpan();
        var points = new List<(int X, int Y)>();
        for (var y = 0; y < height; y++)
        {
            if (InkOf(bytes.Slice(y * pixels.RowBytes, width * 4)) is not (var left, var right))
                continue;
            var (top, bottom) = (y - margin, y + 1 + margin);
            (left, right) = (left - margin, right + 1 + margin);
            points.AddRange([(left, top), (right, top), (left, bottom), (right, bottom)]);
        }
        return points;
    }

    /// <summary>
    /// The first and the last pixel of a row of four bytes a pixel that are not wholly transparent; null where none is.
    /// From each end inwards, so that a row with ink near its ends costs a few pixels.
    /// </summary>
    public static (int First, int Last)? InkOf(ReadOnlySpan<byte> row)
    {
        var width = row.Length / 4;
        var first = 0;
        while (first < width && row[first * 4 + 3] == 0)
            first++;
        if (first == width)
            return null;
        var last = width - 1;
        while (row[last * 4 + 3] == 0)
            last--;
        return (first, last);
    }

    /// <summary>Andrew's monotone chain: the corners in order, without those that lie on a side.</summary>
    private static List<(int X, int Y)> ConvexHull(List<(int X, int Y)> points)
    {
        var sorted = points.Distinct().Order().ToList();
        if (sorted.Count < 3)
            return sorted;
        var hull = new List<(int X, int Y)>();
        foreach (var pass in new[] { sorted, Enumerable.Reverse(sorted).ToList() })
        {
            var start = hull.Count;
            foreach (var point in pass)
            {
                while (hull.Count >= start + 2 && Turn(hull[^2], hull[^1], point) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    private static long Turn((int X, int Y) from, (int X, int Y) over, (int X, int Y) to) =>
        (long)(over.X - from.X) * (to.Y - from.Y) - (long)(over.Y - from.Y) * (to.X - from.X);

    private static double Area(List<(int X, int Y)> hull) =>
        Math.Abs(hull.Select((point, i) => Turn((0, 0), point, hull[(i + 1) % hull.Count])).Sum()) / 2.0;
}
