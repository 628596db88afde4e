using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The rectangles of a kept picture through which nothing shows: a button's face, the cards of a table. What changes
/// behind them only and is drawn before them need not be drawn again there.
/// </summary>
internal static class OpaqueParts
{
    /// <summary>Rows are taken this many at a time, so that a round shape is a few dozen rectangles, not a thousand.</summary>
    private const int Band = 8;

    /// <summary>A run of opaque pixels narrower than this hides too little to be worth a rectangle.</summary>
    private const int LeastRun = 16;

    /// <summary>As many as an area is tested against in every frame.</summary>
    private const int MostParts = 96;

    /// <summary>Of a picture of four bytes a pixel, alpha last, in its own pixels; none where it has no such pixels.</summary>
    public static unsafe SKRectI[] Of(SKPixmap pixels)
    {
        if (
            pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
            || pixels.GetPixels() == 0
            || pixels.Width < LeastRun
        )
            return [];
        var (width, height, rowBytes) = (pixels.Width, pixels.Height, pixels.RowBytes);
        var first = (byte*)pixels.GetPixels();
        var opaque = new bool[width];
        var parts = new List<SKRectI>();
        // The runs of the band above, still growing downwards.
        var open = new List<SKRectI>();
        var runs = new List<(int From, int To)>();
        for (var top = 0; top + Band <= height; top += Band)
        {
            Array.Fill(opaque, true);
            for (var y = top; y < top + Band; y++)
            {
                var row = (uint*)(first + (long)y * rowBytes);
                for (var x = 0; x < width; x++)
                    opaque[x] &= row[x] >= 0xFF000000;
            }
            runs.Clear();
            for (var x = 0; x < width; )
            {
                if (!opaque[x])
                {
                    x++;
                    continue;
                }
                var from = x;
                while (x < width && opaque[x])
                    x++;
                if (x - from >= LeastRun)
                    runs.Add((from, x));
            }
            // A run just like one above carries its rectangle down; the others end, and new ones begin.
            for (var i = open.Count - 1; i >= 0; i--)
            {
                var above = open[i];
                if (runs.Remove((above.Left, above.Right)))
                    open[i] = above with { Bottom = top + Band };
                else
                {
                    parts.Add(above);
                    open.RemoveAt(i);
                }
            }
            foreach (var (from, to) in runs)
                open.Add(new SKRectI(from, top, to, top + Band));
        }
        parts.AddRange(open);
        // The largest first, for they hide the most.
        parts.Sort((one, other) => Size(other).CompareTo(Size(one)));
        return [.. parts.Take(MostParts)];

        static long Size(SKRectI rect) => (long)rect.Width * rect.Height;
    }

    /// <summary>
    /// The largest rectangle of a picture's pixels through which nothing shows, of four bytes a pixel, alpha last; empty
    /// where it has none as wide and as tall as <paramref name="least"/>. An emblem in front of rays that turn hides
    /// their middle: the rays need not be drawn again there.
    /// </summary>
    public static unsafe SKRectI Largest(SKPixmap pixels, int least)
    {
        if (
            pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
            || pixels.GetPixels() == 0
            || pixels.Width < least
            || pixels.Height < least
        )
            return SKRectI.Empty;
        var (width, height, rowBytes) = (pixels.Width, pixels.Height, pixels.RowBytes);
        var first = (byte*)pixels.GetPixels();
        // For each column, how many opaque pixels stand on end down to the row; the largest rectangle that ends in a
        // row is found from these heights as from bars, the stack holding the columns whose bars still grow.
        var heights = new int[width + 1];
        var stack = new int[width + 1];
        var (best, bestSize) = (SKRectI.Empty, (long)least * least - 1);
        for (var y = 0; y < height; y++)
        {
            var row = (uint*)(first + (long)y * rowBytes);
            for (var x = 0; x < width; x++)
                heights[x] = row[x] >= 0xFF000000 ? heights[x] + 1 : 0;
            var depth = 0;
            for (var x = 0; x <= width; x++)
            {
                while (depth > 0 && heights[stack[depth - 1]] >= heights[x])
                {
                    var tall = heights[stack[--depth]];
                    var left = depth > 0 ? stack[depth - 1] + 1 : 0;
                    var wide = x - left;
                    if (tall >= least && wide >= least && (long)tall * wide > bestSize)
                        (best, bestSize) = (new SKRectI(left, y + 1 - tall, x, y + 1), (long)tall * wide);
                }
                stack[depth++] = x;
            }
        }
        return best;
    }

    /// <summary>
    /// What is left of an area of the canvas to draw again when the picture stands with its top left at a pixel: an
    /// area wholly hidden is empty, and one of which a part hides a whole side is cut down to the rest.
    /// </summary>
    public static SKRectI Trim(SKRectI area, ReadOnlySpan<SKRectI> parts, SKPointI at)
    {
        // A cut may bring another part to cover a whole side, so twice over.
        for (var pass = 0; pass < 2 && !area.IsEmpty; pass++)
        {
            foreach (var part in parts)
            {
                var hiding = new SKRectI(part.Left + at.X, part.Top + at.Y, part.Right + at.X, part.Bottom + at.Y);
                if (!hiding.IntersectsWith(area))
                    continue;
                if (hiding.Contains(area))
                    return SKRectI.Empty;
                if (hiding.Top <= area.Top && hiding.Bottom >= area.Bottom)
                {
                    if (hiding.Left <= area.Left)
                        area.Left = hiding.Right;
                    else if (hiding.Right >= area.Right)
                        area.Right = hiding.Left;
                }
                else if (hiding.Left <= area.Left && hiding.Right >= area.Right)
                {
                    if (hiding.Top <= area.Top)
                        area.Top = hiding.Bottom;
                    else if (hiding.Bottom >= area.Bottom)
                        area.Bottom = hiding.Top;
                }
                if (area.IsEmpty)
                    return SKRectI.Empty;
            }
        }
        return area;
    }
}
