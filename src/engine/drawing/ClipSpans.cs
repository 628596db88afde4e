using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>For drawing straight into pixels under a clip of rectangles that may overlap, row by row.</summary>
public static class ClipSpans
{
    /// <summary>
    /// Whether a picture's pixels may be drawn by hand into a target's: both of four premultiplied bytes each, in the
    /// same order, and in memory. Skia is asked anew for each of a pixmap's facts, each time with its colour space
    /// looked up, so what the drawing needs of them is read here with the rest, once.
    /// </summary>
    public static bool Fit(SKPixmap target, SKPixmap picture, out SKImageInfo to, out SKImageInfo from)
    {
        (to, from) = (target.Info, picture.Info);
        return to.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888
            && to.AlphaType == SKAlphaType.Premul
            && from.ColorType == to.ColorType
            && from.AlphaType is SKAlphaType.Premul or SKAlphaType.Opaque
            && from.Width > 0
            && from.Height > 0
            && picture.RowBytes % 4 == 0
            && target.GetPixels() != 0
            && picture.GetPixels() != 0;
    }

    /// <summary>Around all of the rectangles, within the pixels.</summary>
    public static SKRectI Bounds(ReadOnlySpan<SKRectI> rectangles, SKRectI pixels)
    {
        var bounds = SKRectI.Empty;
        foreach (var rectangle in rectangles)
        {
            var within = SKRectI.Intersect(rectangle, pixels);
            bounds = bounds.IsEmpty ? within : SKRectI.Union(bounds, within);
        }
        return bounds;
    }

    /// <summary>
    /// The parts of the rectangles that lie within an area, those that are not empty: a drawing walks only the few that
    /// it touches, row by row, of a frame's many.
    /// </summary>
    /// <param name="parts">As many as there are rectangles.</param>
    /// <returns>How many of <paramref name="parts"/> were filled.</returns>
    public static int Within(ReadOnlySpan<SKRectI> rectangles, SKRectI area, Span<SKRectI> parts)
    {
        var count = 0;
        foreach (var rectangle in rectangles)
        {
            var part = SKRectI.Intersect(rectangle, area);
            if (!part.IsEmpty)
                parts[count++] = part;
        }
        return count;
    }

    /// <summary>The parts of a row's pixels from first to end that lie in any of the rectangles, in order, apart.</summary>
    /// <param name="spans">As many as there are rectangles.</param>
    /// <returns>How many of <paramref name="spans"/> were filled.</returns>
    private static int Of(ReadOnlySpan<SKRectI> rectangles, int y, int first, int end, Span<(int From, int To)> spans)
    {
        var count = 0;
        foreach (var rectangle in rectangles)
        {
            var (from, to) = (Math.Max(first, rectangle.Left), Math.Min(end, rectangle.Right));
            if (y < rectangle.Top || y >= rectangle.Bottom || to <= from)
                continue;
            var at = count++;
            for (; at > 0 && spans[at - 1].From > from; at--)
                spans[at] = spans[at - 1];
            spans[at] = (from, to);
        }
        // Those that overlap or meet are joined, so that no pixel is drawn twice.
        var joined = 0;
        for (var i = 0; i < count; i++)
        {
            if (joined > 0 && spans[i].From <= spans[joined - 1].To)
                spans[joined - 1].To = Math.Max(spans[joined - 1].To, spans[i].To);
            else
                spans[joined++] = spans[i];
        }
        return joined;
    }

    /// <summary>
    /// The spans of rows taken from the top down, found anew only at a row where one of the rectangles begins or ends:
    /// between, every row has the same.
    /// </summary>
    /// <param name="spans">As many as there are rectangles.</param>
    public ref struct Rows(ReadOnlySpan<SKRectI> rectangles, int first, int end, Span<(int From, int To)> spans)
    {
        private readonly ReadOnlySpan<SKRectI> _rectangles = rectangles;
        private readonly Span<(int From, int To)> _spans = spans;
        private int _until = int.MinValue;
        private int _count;

        /// <summary>The parts of a row from first to end that lie in any of the rectangles, in order, apart.</summary>
        /// <param name="y">Below the row asked for before.</param>
        // Asked for each row of a drawing, and most often the same as for the row before.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public ReadOnlySpan<(int From, int To)> At(int y)
        {
            if (y >= _until)
                Find(y);
            return _spans[.._count];
        }

        private void Find(int y)
        {
            _count = Of(_rectangles, y, first, end, _spans);
            _until = int.MaxValue;
            foreach (var rectangle in _rectangles)
            {
                if (rectangle.Top > y)
                    _until = Math.Min(_until, rectangle.Top);
                if (rectangle.Bottom > y)
                    _until = Math.Min(_until, rectangle.Bottom);
            }
        }
    }
}
