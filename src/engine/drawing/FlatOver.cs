using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Draws a picture whose pixels are all alike, stretched over all of a clip, as a dimmer is: each pixel comes out as
/// <see cref="TurnedPictures"/> smooths it from four neighbours of that one colour, eight pixels at a time, but without
/// reading and weighing them: a dimmer that fades over the whole screen, at a fifteenth of the cost.
/// </summary>
internal static unsafe class FlatOver
{
    private const int Lanes = 8;

    public static bool IsSupported => Avx2.IsSupported;

    /// <summary>Draws the picture over the target, blending it over what is there; false where it cannot.</summary>
    /// <param name="clip">The target's pixels that may change: all those of these rectangles, which may overlap.</param>
    /// <param name="toTarget">From the picture's pixels to the target's: upright, and over every pixel of the clip.</param>
    /// <param name="alpha">What the picture's pixels are multiplied by, out of 255.</param>
    public static bool TryDraw(
        SKPixmap target,
        ReadOnlySpan<SKRectI> clip,
        SKPixmap picture,
        SKMatrix toTarget,
        byte alpha
    )
    {
        if (
            !IsSupported
            || !ClipSpans.Fit(target, picture, out var targetInfo, out var pictureInfo)
            || toTarget.SkewX != 0
            || toTarget.SkewY != 0
            || toTarget.Persp0 != 0
            || toTarget.Persp1 != 0
            || toTarget.Persp2 != 1
        )
            return false;
        var pixels = new SKRectI(0, 0, targetInfo.Width, targetInfo.Height);
        Span<SKRectI> parts = stackalloc SKRectI[clip.Length];
        parts = parts[..ClipSpans.Within(clip, pixels, parts)];
        if (parts.IsEmpty)
            return true;
        var within = ClipSpans.Bounds(parts, pixels);
        // A pixel inside its edges, every pixel of the clip is smoothed from four of the picture's, wherever they fall.
        var over = toTarget.MapRect(SKRect.Create(pictureInfo.Width, pictureInfo.Height));
        if (
            over.Left > within.Left - 1
            || over.Top > within.Top - 1
            || over.Right < within.Right + 1
            || over.Bottom < within.Bottom + 1
        )
            return false;
        var (laid, keep) = Blend(*(uint*)picture.GetPixels(), alpha);
        var rows = (byte*)target.GetPixels();
        var spans = new ClipSpans.Rows(parts, within.Left, within.Right, stackalloc (int, int)[parts.Length]);
        for (var y = within.Top; y < within.Bottom; y++)
        {
            var row = (uint*)(rows + (long)y * target.RowBytes);
            foreach (var (from, to) in spans.At(y))
                Lay(row, from, to, laid, keep);
        }
        return true;
    }

    /// <summary>
    /// The pixel that four neighbours of this one make, weighed in 256ths of the alpha that sum to it, each channel
    /// rounded to the nearest level; and how much of 255 it leaves of what is under it.
    /// </summary>
    private static (uint Laid, int Keep) Blend(uint pixel, byte alpha)
    {
        var whole = (uint)(int)MathF.Round(alpha * (256f / 255));
        uint Part(int shift) => ((pixel >> shift & 0xFF) * whole + 0x80) >> 8;
        var laid = Part(0) | Part(8) << 8 | Part(16) << 16 | Part(24) << 24;
        return (laid, 255 - (int)(laid >> 24));
    }

    // Optimised from its first call: until it has been called a thousand times it would run as first compiled, without
    // its helpers inlined, at a fraction of its speed, as a dimmer first fades in.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Lay(uint* row, int first, int end, uint laid, int keep)
    {
        var added = Vector256.Create(laid).AsByte();
        var kept = Vector256.Create(keep | keep << 16).AsUInt16();
        var x = first;
        for (; x + Lanes <= end; x += Lanes)
        {
            var under = Avx.LoadVector256((int*)(row + x));
            Avx.Store((int*)(row + x), Avx2.AddSaturate(added, Channels.Times(under, kept, 0xFF).AsByte()).AsInt32());
        }
        for (; x < end; x++)
        {
            var under = Vector256.Create(row[x]).AsInt32();
            row[x] = Avx2.AddSaturate(added, Channels.Times(under, kept, 0xFF).AsByte()).AsUInt32().GetElement(0);
        }
    }
}
