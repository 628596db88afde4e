using SkiaSharp;

namespace Kelmar.Desktop;

/// <summary>
/// The parts of a picture to be shown, joined where showing them as one costs less than apart: each part shown costs
/// a flush of the driver and a round trip to the window's server, as much as the server's copying of many more pixels.
/// </summary>
internal static class ShownParts
{
    /// <summary>Pixels that two parts joined may take in beyond those of the two, for one part fewer to show.</summary>
    public const long Slack = 256 * 256;

    /// <summary>Writes the parts that hold any pixel into <paramref name="joined"/>, joined where that costs less.</summary>
    /// <param name="joined">As long as <paramref name="parts"/>.</param>
    /// <returns>How many there are.</returns>
    public static int Join(ReadOnlySpan<SKRectI> parts, Span<SKRectI> joined)
    {
        var count = 0;
        foreach (var part in parts)
        {
            // Skia calls empty only the rectangle of four zeros.
            if (part.Width > 0 && part.Height > 0)
                joined[count++] = part;
        }
        // The two that cost least to join are joined first, until any two would cost more than showing both.
        while (count > 1)
        {
            var (first, second, least) = (-1, -1, long.MaxValue);
            for (var i = 0; i < count; i++)
            {
                for (var j = i + 1; j < count; j++)
                {
                    var more = Beyond(joined[i], joined[j]);
                    if (more < least)
                        (first, second, least) = (i, j, more);
                }
            }
            if (least > Slack)
                break;
            joined[first] = SKRectI.Union(joined[first], joined[second]);
            joined[second] = joined[--count];
        }
        return count;
    }

    /// <summary>The pixels that the two joined take in beyond those that either covers.</summary>
    private static long Beyond(SKRectI one, SKRectI other)
    {
        var both = SKRectI.Intersect(one, other);
        return Size(SKRectI.Union(one, other)) - Size(one) - Size(other) + Size(both);
    }

    private static long Size(SKRectI rect) => (long)Math.Max(rect.Width, 0) * Math.Max(rect.Height, 0);
}
