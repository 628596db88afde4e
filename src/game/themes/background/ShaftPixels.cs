using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Kelmar.Common;

/// <summary>
/// Draws a shaft of light straight into the canvas's pixels, as its bands would come out: each pixel in the shade of
/// the band its centre lies in, and a pixel that a side crosses in the share of it that lies within. Skia smooths all
/// the edges of forty bands, each one a slanted quad, which cost a whole frame's time at each pose of the light. The
/// shades of two bands that meet differ by a level, which is all that smoothing between them changes.
/// </summary>
internal static class ShaftPixels
{
    private const int Lanes = 8;

    /// <summary>Steeper than this, a side crosses more than one pixel in a row.</summary>
    private const float SteepestSide = 1;

    /// <param name="corners">The shaft's top left, top right, bottom right and bottom left, on the canvas.</param>
    /// <param name="toPixels">From the canvas to its pixels.</param>
    /// <param name="top">The shade at the top, in levels out of 255.</param>
    /// <returns>False where it cannot, and the bands must be drawn: its top is in sight, or its sides lie flat.</returns>
    public static bool TryDraw(
        SKPixmap pixels,
        ReadOnlySpan<SKRectI> clip,
        ReadOnlySpan<SKPoint> corners,
        SKMatrix toPixels,
        float top
    )
    {
        if (!Avx2.IsSupported || toPixels.Persp0 != 0 || toPixels.Persp1 != 0 || !toPixels.TryInvert(out var back))
            return false;
        Span<SKPoint> at = stackalloc SKPoint[corners.Length];
        for (var i = 0; i < at.Length; i++)
            at[i] = toPixels.MapPoint(corners[i]);
        // Skia is asked anew for each of a pixmap's sizes.
        var width = pixels.Width;
        var within = ClipSpans.Bounds(clip, new SKRectI(0, 0, width, pixels.Height));
        var (left, right) = (new Side(at[0], at[3]), new Side(at[1], at[2]));
        // The top is not smoothed: it lies above the screen wherever a shaft is drawn.
        if (Math.Max(at[0].Y, at[1].Y) >= within.Top || !left.IsSteep || !right.IsSteep)
            return false;

        // The shade at a pixel's centre, before rounding: from the top's at the top to none at the bottom.
        var height = corners[3].Y - corners[0].Y;
        var across = -top / height * back.SkewY;
        var down = -top / height * back.ScaleY;
        var start = top - top / height * (back.TransY - corners[0].Y) + 0.5f;

        var rows = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var stride = pixels.RowBytes / 4;
        var spans = new ClipSpans.Rows(clip, within.Left, within.Right, stackalloc (int, int)[clip.Length]);
        var bottom = (int)MathF.Ceiling(Math.Max(at[2].Y, at[3].Y));
        for (var y = Math.Max(within.Top, 0); y < Math.Min(within.Bottom, bottom); y++)
        {
            var middle = y + 0.5f;
            var (one, other) = (left.At(middle), right.At(middle));
            var (from, to) = (Math.Min(one, other), Math.Max(one, other));
            var row = rows.Slice(y * stride, width);
            var shade = start + down * middle;
            var (first, end) = (Math.Max((int)MathF.Floor(from), 0), Math.Min((int)MathF.Ceiling(to), width));
            foreach (var span in spans.At(y))
            {
                if (Math.Max(span.From, first) < Math.Min(span.To, end))
                    DrawSpan(row, (Math.Max(span.From, first), Math.Min(span.To, end)), from, to, shade, across);
            }
        }
        return true;
    }

    /// <summary>A side, from its top corner down.</summary>
    private readonly struct Side(SKPoint from, SKPoint to)
    {
        private readonly float _slope = (to.X - from.X) / (to.Y - from.Y);

        public bool IsSteep => Math.Abs(_slope) <= SteepestSide && to.Y > from.Y;

        public float At(float y) => from.X + (y - from.Y) * _slope;
    }

    /// <summary>
    /// The pixels of a row from the span's start to its end, those that a side crosses by the share within the sides.
    /// </summary>
    private static void DrawSpan(
        Span<uint> row,
        (int From, int To) span,
        float left,
        float right,
        float shade,
        float across
    )
    {
        var (inside, end) = (Math.Max(span.From, (int)MathF.Ceiling(left)), Math.Min(span.To, (int)MathF.Floor(right)));
        if (end <= inside)
            (inside, end) = (span.From, span.From);
        for (var x = span.From; x < inside; x++)
            row[x] = Over(row[x], Level(x) * Covered(x));
        var at = DrawEights(row, inside, end, shade + across * 0.5f, across);
        for (; at < end; at++)
            row[at] = Over(row[at], Level(at));
        for (var x = Math.Max(end, span.From); x < span.To; x++)
            row[x] = Over(row[x], Level(x) * Covered(x));

        float Level(int x) => Math.Max(MathF.Floor(shade + across * (x + 0.5f)), 0);
        float Covered(int x) => Math.Clamp(Math.Min(x + 1, right) - Math.Max(x, left), 0, 1);
    }

    /// <returns>The first pixel left, fewer than eight from the end.</returns>
    // Optimised from its first call: until it has been called a thousand times it would run as first compiled, without
    // its helpers inlined, at a fraction of its speed, as a picture first shown is drawn.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int DrawEights(Span<uint> row, int first, int end, float shade, float across)
    {
        var (lane, step) = (Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7), Vector256.Create(across));
        var (whole, everyChannel) = (Vector256.Create(256), Vector256.Create(0x01010101));
        ref var pixels = ref MemoryMarshal.GetReference(row);
        var x = first;
        for (; x + Lanes <= end; x += Lanes)
        {
            var light = Avx.ConvertToVector256Int32WithTruncation(
                Avx.Max(Avx.Floor(Vector256.Create(shade + across * x) + step * lane), Vector256<float>.Zero)
            );
            var keep = whole - (light + (light >>> 7));
            var under = Vector256.LoadUnsafe(ref pixels, (nuint)x).AsInt32();
            // The light, under 256 in every channel, adds to what is kept of each without spilling into the next.
            var result = Channels.Times(under, Channels.Paired(keep), 0) + Avx2.MultiplyLow(light, everyChannel);
            result.AsUInt32().StoreUnsafe(ref pixels, (nuint)x);
        }
        return x;
    }

    /// <summary>White light of this many levels over a pixel, in every channel alike, rounded as Skia rounds it.</summary>
    private static uint Over(uint under, float light)
    {
        var level = (uint)MathF.Round(light);
        var keep = 256 - (level + (level >> 7));
        return Blend(0) | Blend(8) << 8 | Blend(16) << 16 | Blend(24) << 24;

        uint Blend(int shift) => Math.Min(level + ((((under >> shift) & 0xFF) * keep) >> 8), 0xFF);
    }
}
