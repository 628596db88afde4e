using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Lays a kept picture, which stands on whole pixels of the canvas, over what is there, eight pixels at a time, as
/// Skia blends it: each channel of what is under kept by 256 less the picture's alpha, in 256ths, rounded down. Skia's
/// own loop takes four pixels at a time, which is most of what the hall costs wherever a fish swims under its glow.
/// </summary>
internal static unsafe class KeptOver
{
    private const int Lanes = 8;

    public static bool IsSupported => Avx2.IsSupported;

    /// <summary>Draws the picture with its top left pixel at a pixel of the target; false where it cannot.</summary>
    /// <param name="clip">The target's pixels that may change: all those of these rectangles, which may overlap.</param>
    public static bool TryDraw(SKPixmap target, ReadOnlySpan<SKRectI> clip, SKPixmap picture, SKPointI at)
    {
        if (!IsSupported || !ClipSpans.Fit(target, picture, out var targetInfo, out var pictureInfo))
            return false;
        var targetRows = (byte*)target.GetPixels();
        var pictureRows = (byte*)picture.GetPixels();
        var (targetRowBytes, pictureRowBytes) = (target.RowBytes, picture.RowBytes);
        var area = SKRectI.Intersect(
            SKRectI.Create(at.X, at.Y, pictureInfo.Width, pictureInfo.Height),
            new SKRectI(0, 0, targetInfo.Width, targetInfo.Height)
        );
        Span<SKRectI> parts = stackalloc SKRectI[clip.Length];
        parts = parts[..ClipSpans.Within(clip, area, parts)];
        if (parts.IsEmpty)
            return true;
        var within = ClipSpans.Bounds(parts, area);
        var spans = new ClipSpans.Rows(parts, within.Left, within.Right, stackalloc (int, int)[parts.Length]);
        for (var y = within.Top; y < within.Bottom; y++)
        {
            var row = (uint*)(targetRows + (long)y * targetRowBytes);
            // Indexed by the target's columns.
            var over = (uint*)(pictureRows + (long)(y - at.Y) * pictureRowBytes) - at.X;
            foreach (var (from, to) in spans.At(y))
                Lay(row, over, from, to);
        }
        return true;
    }

    // Optimised from its first call: until it has been called a thousand times it would run as first compiled, without
    // its helpers inlined, at a fraction of its speed, as a picture first shown is drawn.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Lay(uint* row, uint* over, int first, int end)
    {
        var whole = Vector256.Create(256);
        var x = first;
        for (; x + Lanes <= end; x += Lanes)
        {
            var picture = Avx.LoadVector256((int*)(over + x));
            if (Avx.TestZ(picture, picture))
                continue;
            var alpha = picture >>> 24;
            if (Avx.TestC(Avx2.CompareEqual(alpha, Vector256.Create(0xFF)), Vector256<int>.AllBitsSet))
            {
                Avx.Store((int*)(row + x), picture);
                continue;
            }
            var under = Avx.LoadVector256((int*)(row + x));
            Avx.Store((int*)(row + x), picture + Channels.Times(under, Channels.Paired(whole - alpha), 0));
        }
        for (; x < end; x++)
            row[x] = Over(row[x], over[x]);
    }

    private static uint Over(uint under, uint picture)
    {
        var keep = 256 - (picture >> 24);
        return picture
            + ((((under & 0x00FF00FF) * keep) >> 8) & 0x00FF00FF | (((under >> 8) & 0x00FF00FF) * keep) & 0xFF00FF00);
    }
}
