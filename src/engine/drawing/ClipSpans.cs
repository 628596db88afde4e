using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>For drawing straight into pixels under a clip of rectangles that may overlap, row by row.</summary>
public static class ClipSpans
{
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
    public static int Of(ReadOnlySpan<SKRectI> rectangles, int y, int first, int end, Span<(int From, int To)> spans)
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
}
