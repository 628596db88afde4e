using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Draws a turned or scaled picture over pixels of four bytes each, smoothed between its pixels and without mipmaps, as
/// Skia does, eight pixels at a time. Skia's own loop for a turned picture reads the four neighbours of each pixel one
/// by one where it was built for the oldest processors, which is most of what a frame over the sea costs: a fish, a
/// blade of seaweed, a rabbit's ear; and it smooths a scaled one a pixel at a time, as a panel springs open. Only the
/// pixels within the picture's ink outline are drawn, row by row. The four neighbours are weighed in 256ths, two
/// channels at a time in sixteen bits each. A pixel may come out a level or two off Skia's, which rounds otherwise.
/// </summary>
internal static unsafe class TurnedPictures
{
    private const int Lanes = 8;

    /// <summary>
    /// Shrunk more than this along either side, a picture is read from a mipmap, as Skia picks it: half its size and
    /// less. Up to there Skia reads the picture itself, as this does, though it is asked for mipmaps.
    /// </summary>
    public const float LeastScale = 0.51f;

    public static bool IsSupported => Avx2.IsSupported && Sse41.X64.IsSupported;

    /// <summary>Draws the picture over the target, blending it over what is there; false where it cannot.</summary>
    /// <param name="clip">The target's pixels that may change: all those of these rectangles, which may overlap.</param>
    /// <param name="toTarget">From the picture's pixels to the target's.</param>
    /// <param name="alpha">What the picture's pixels are multiplied by, out of 255.</param>
    /// <param name="outline">Around all of the picture's ink, convex, its corners in order, in its pixels.</param>
    /// <param name="rowsAtOnce">Whether neighbours that lie side by side in a row may be read at once, which gives the
    /// same pixels as reading each on its own.</param>
    /// <param name="clear">Where the picture is wholly transparent, if known: eight pixels whose neighbours all lie
    /// there are passed over unread, as they would be left once read.</param>
    /// <param name="oneColour">Where the picture is one colour throughout, at each pixel's alpha: that alpha, read in
    /// place of its pixels.</param>
    public static bool TryDraw(
        SKPixmap target,
        ReadOnlySpan<SKRectI> clip,
        SKPixmap picture,
        SKMatrix toTarget,
        byte alpha,
        ReadOnlySpan<SKPoint> outline,
        bool rowsAtOnce = true,
        ClearSquares.Squares? clear = null,
        OneColour? oneColour = null
    )
    {
        if (
            !IsSupported
            || !ClipSpans.Fit(target, picture, out var targetInfo, out var pictureInfo)
            || !IsAffine(toTarget)
            || !toTarget.TryInvert(out var back)
            || outline.Length < 3
        )
            return false;
        var (width, height) = (pictureInfo.Width, pictureInfo.Height);
        Span<SKPoint> corners =
        [
            Map(toTarget, 0, 0),
            Map(toTarget, width, 0),
            Map(toTarget, width, height),
            Map(toTarget, 0, height),
        ];
        Span<SKPoint> ink = stackalloc SKPoint[outline.Length];
        for (var i = 0; i < outline.Length; i++)
            ink[i] = Map(toTarget, outline[i].X, outline[i].Y);
        var targetPixels = new SKRectI(0, 0, targetInfo.Width, targetInfo.Height);
        Span<SKRectI> parts = stackalloc SKRectI[clip.Length];
        parts = parts[..ClipSpans.Within(clip, targetPixels, parts)];
        if (parts.IsEmpty)
            return true;
        var within = ClipSpans.Bounds(parts, targetPixels);
        var source = new Source(
            (uint*)picture.GetPixels(),
            picture.RowBytes / 4,
            width,
            height,
            new SKPoint(back.ScaleX, back.SkewY),
            alpha,
            rowsAtOnce,
            clear is null ? null : clear.Clear,
            clear?.Across ?? 0,
            oneColour is { } one ? (byte*)one.Alphas : null,
            oneColour?.Pixel(pictureInfo.ColorType) ?? 0
        );
        DrawRows(target, parts, within, corners, !IsWithin(outline, width, height), ink, back, in source);
        return true;
    }

    /// <summary>Draws the rows of the target within the clip and the outline.</summary>
    /// <param name="byCorners">Whether the picture's sides may bound a row more than the outline does.</param>
    private static void DrawRows(
        SKPixmap target,
        ReadOnlySpan<SKRectI> parts,
        SKRectI within,
        ReadOnlySpan<SKPoint> corners,
        bool byCorners,
        ReadOnlySpan<SKPoint> ink,
        SKMatrix back,
        in Source source
    )
    {
        var rowBytes = target.RowBytes;
        var (top, bottom) = Rows(corners);
        var rows = (byte*)target.GetPixels();
        var down = new Chain(ink, 1);
        var up = new Chain(ink, -1);
        var spans = new ClipSpans.Rows(parts, within.Left, within.Right, stackalloc (int, int)[parts.Length]);
        // Standing, and not shrunk, a picture's eight neighbours of a row lie in two of its rows and nine columns.
        var inRows = source.RowsAtOnce && source.Step.Y == 0 && Math.Abs(source.Step.X) <= 1;
        for (var y = Math.Max(within.Top, top); y < Math.Min(within.Bottom, bottom); y++)
        {
            var middle = y + 0.5f;
            var (one, other) = (down.At(middle), up.At(middle));
            var (left, right) = (float.NegativeInfinity, float.PositiveInfinity);
            if (float.IsNaN(one) || float.IsNaN(other) || (byCorners && !Across(corners, middle, out left, out right)))
                continue;
            // The pixels whose centres lie within both.
            var first = (int)MathF.Ceiling(Math.Max(left, Math.Min(one, other)) - 0.5f);
            var end = (int)MathF.Ceiling(Math.Min(right, Math.Max(one, other)) - 0.5f);
            var row = (uint*)(rows + (long)y * rowBytes);
            // Where the centre of the row's first pixel falls in the picture, from the centre of its top left pixel:
            // each pixel is found from its own place, so that a drawing in part gives the same as a drawing whole.
            // Written out: Skia's own subtraction of points was left a call in every row, a tenth of a small picture's drawing.
            var centre = Map(back, 0.5f, middle);
            var start = new SKPoint(centre.X - 0.5f, centre.Y - 0.5f);
            foreach (var (from, to) in spans.At(y))
            {
                var (at, until) = (Math.Max(from, first), Math.Min(to, end));
                if (at >= until)
                    continue;
                if (source.Alphas is not null)
                    DrawInOneColour(row, at, until, start, in source);
                else if (inRows)
                    DrawSpan<InRows>(row, at, until, start, in source);
                else
                    DrawSpan<EachOnItsOwn>(row, at, until, start, in source);
            }
        }
    }

    /// <summary>
    /// One side of a convex outline, from its top corner down, for rows taken from the top: where each crosses it.
    /// </summary>
    private ref struct Chain(ReadOnlySpan<SKPoint> corners, int step)
    {
        private readonly ReadOnlySpan<SKPoint> _corners = corners;
        private int _at = Top(corners);
        private int _passed;

        /// <returns>NaN where the row misses the outline.</returns>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float At(float y)
        {
            var count = _corners.Length;
            var next = Next(_at);
            while (_corners[next].Y <= y)
            {
                // Past the bottom corner, the side goes up again.
                if (_corners[next].Y < _corners[_at].Y || ++_passed >= count)
                    return float.NaN;
                (_at, next) = (next, Next(next));
            }
            var (from, to) = (_corners[_at], _corners[next]);
            if (y < from.Y || to.Y < from.Y)
                return float.NaN;
            return from.X + (y - from.Y) * (to.X - from.X) / (to.Y - from.Y);
        }

        /// <summary>The corner after this one, going round the way the chain goes.</summary>
        private readonly int Next(int corner)
        {
            var next = corner + step;
            return next == _corners.Length ? 0
                : next < 0 ? _corners.Length - 1
                : next;
        }

        private static int Top(ReadOnlySpan<SKPoint> corners)
        {
            var top = 0;
            for (var i = 1; i < corners.Length; i++)
            {
                if (corners[i].Y < corners[top].Y)
                    top = i;
            }
            return top;
        }
    }

    /// <summary>The picture's pixels, and where in them a step along a row of the target goes.</summary>
    private readonly struct Source(
        uint* pixels,
        int stride,
        int width,
        int height,
        SKPoint step,
        byte alpha,
        bool rowsAtOnce,
        byte* clear,
        int across,
        byte* alphas,
        uint colour
    )
    {
        public uint* Pixels { get; } = pixels;
        public int Stride { get; } = stride;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public SKPoint Step { get; } = step;
        public byte Alpha { get; } = alpha;

        /// <summary>What every row of the drawing shares of where its pixels fall and how they are weighed.</summary>
        public readonly Points Points = new(step, alpha);

        public bool RowsAtOnce { get; } = rowsAtOnce;

        /// <summary>See <see cref="ClearSquares.Squares"/>; null where not known.</summary>
        public byte* Clear { get; } = clear;
        public int Across { get; } = across;

        /// <summary>See <see cref="OneColour"/>: a byte a pixel, the rows as long as the picture is wide; null where the
        /// picture's own pixels are read.</summary>
        public byte* Alphas { get; } = alphas;

        /// <summary>The one colour, wholly opaque, as a pixel of the picture's kind.</summary>
        public uint Colour { get; } = colour;

        /// <summary>
        /// Whether all the pixels from one corner to the other lie in squares that are wholly transparent. The eight
        /// points of a row lie on a line, so that the first and the last bound where all of them read.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool IsClear(Vector256<int> x0, Vector256<int> x1, Vector256<int> y0, Vector256<int> y1)
        {
            var (left, right) = (Math.Min(x0.ToScalar(), x0.GetElement(7)), Math.Max(x1.ToScalar(), x1.GetElement(7)));
            var (top, bottom) = (Math.Min(y0.ToScalar(), y0.GetElement(7)), Math.Max(y1.ToScalar(), y1.GetElement(7)));
            for (var row = top >> ClearSquares.Shift; row <= bottom >> ClearSquares.Shift; row++)
            {
                var squares = Clear + row * Across;
                for (var column = left >> ClearSquares.Shift; column <= right >> ClearSquares.Shift; column++)
                {
                    if (squares[column] == 0)
                        return false;
                }
            }
            return true;
        }
    }

    private static bool IsAffine(SKMatrix m) => m.Persp0 == 0 && m.Persp1 == 0 && m.Persp2 == 1;

    /// <summary>A point through an affine matrix, here rather than by a call into Skia for each corner.</summary>
    private static SKPoint Map(in SKMatrix m, float x, float y) =>
        new(m.ScaleX * x + m.SkewX * y + m.TransX, m.SkewY * x + m.ScaleY * y + m.TransY);

    private static (int Top, int Bottom) Rows(ReadOnlySpan<SKPoint> corners)
    {
        var (top, bottom) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var corner in corners)
            (top, bottom) = (Math.Min(top, corner.Y), Math.Max(bottom, corner.Y));
        return (
            (int)Math.Clamp(MathF.Floor(top), int.MinValue / 2, int.MaxValue / 2),
            (int)Math.Clamp(MathF.Ceiling(bottom), int.MinValue / 2, int.MaxValue / 2)
        );
    }

    /// <summary>
    /// Pixels of the picture by which the outline of its ink must keep clear of its sides for the outline alone to
    /// bound its rows: where the outline crosses a row then lies further within the picture's sides than any rounding
    /// of either could take it, so that finding where those cross the row, for every row, would change no pixel.
    /// </summary>
    private const float Clear = 1 / 16f;

    /// <summary>Whether the outline lies within the picture, clear of its sides.</summary>
    private static bool IsWithin(ReadOnlySpan<SKPoint> outline, int width, int height)
    {
        foreach (var point in outline)
        {
            if (point.X < Clear || point.Y < Clear || point.X > width - Clear || point.Y > height - Clear)
                return false;
        }
        return true;
    }

    /// <summary>Where a row's centre line crosses a convex outline.</summary>
    private static bool Across(ReadOnlySpan<SKPoint> outline, float y, out float left, out float right)
    {
        (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        // Each side from the corner before to the corner.
        var from = outline[^1];
        foreach (var to in outline)
        {
            if ((from.Y <= y && y < to.Y) || (to.Y <= y && y < from.Y))
            {
                var x = from.X + (y - from.Y) * (to.X - from.X) / (to.Y - from.Y);
                (left, right) = (Math.Min(left, x), Math.Max(right, x));
            }
            from = to;
        }
        return right > left;
    }

    /// <summary>Draws the pixels of a row from first to end, eight at a time, the last of them in part.</summary>
    /// <param name="start">Where the centre of the row's first pixel falls in the picture.</param>
    // Optimised from its first call: until it has been called a thousand times it would run as first compiled, without
    // its helpers inlined, at a fraction of its speed, as a picture first shown is drawn.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawSpan<TReads>(uint* row, int first, int end, SKPoint start, in Source source)
        where TReads : struct, IReads
    {
        ref readonly var points = ref source.Points;
        var (startX, startY) = (Vector256.Create(start.X), Vector256.Create(start.Y));
        var (lastX, lastY) = (Vector256.Create(source.Width - 1), Vector256.Create(source.Height - 1));
        for (var x = first; x < end; x += Lanes)
        {
            var (column, line, right, down) = points.At(x, startX, startY);
            var (x0, x1) = (Within(column, lastX), Within(column + Vector256<int>.One, lastX));
            var (y0, y1) = (Within(line, lastY), Within(line + Vector256<int>.One, lastY));
            if (source.Clear is not null && source.IsClear(x0, x1, y0, y1))
                continue;
            var (p00, p10, p01, p11) = TReads.Read(in source, x0, x1, y0, y1, out var clear);
            if (clear)
                continue;
            var (w00, w10, w01, w11) = points.Shares(right, down);
            var over = Mix(
                p00,
                p10,
                p01,
                p11,
                Channels.Paired(w00),
                Channels.Paired(w10),
                Channels.Paired(w01),
                Channels.Paired(w11)
            );
            Lay(row + x, end - x, over);
        }
    }

    /// <summary>
    /// As <see cref="DrawSpan"/>, for a picture of one colour: only the alpha of the four neighbours is weighed, and the
    /// colour taken times that. The two neighbours in a row of each point are two bytes side by side, read at once, and
    /// the eight points' pairs of a row put together in the processor's registers before they are spread into sixteen
    /// bits each and weighed a pair at a time: what costs a turned picture most is putting the points' neighbours into
    /// vectors, and a pixel's four bytes are read eight at a time that way. A pixel comes out within a level or two of
    /// all four channels weighed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawInOneColour(uint* row, int first, int end, SKPoint start, in Source source)
    {
        ref readonly var points = ref source.Points;
        var (startX, startY) = (Vector256.Create(start.X), Vector256.Create(start.Y));
        var (lastX, lastY) = (Vector256.Create(source.Width - 1), Vector256.Create(source.Height - 1));
        var width = source.Width;
        var stride = Vector256.Create(width);
        var above = source.Alphas;
        var below = above + width;
        var colour = Vector256.Create((int)source.Colour);
        for (var x = first; x < end; x += Lanes)
        {
            var (column, line, right, down) = points.At(x, startX, startY);
            var (w00, w10, w01, w11) = points.Shares(right, down);
            Vector256<int> weighed;
            // Every point's neighbours lie within the picture where no lane of these is below zero.
            var beyond = column | (lastX - Vector256<int>.One - column) | line | (lastY - Vector256<int>.One - line);
            if (Avx.TestZ(beyond, Vector256.Create(int.MinValue)))
            {
                var at = Avx2.MultiplyLow(line, stride) + column;
                var (low, high) = (at.GetLower().AsInt64(), at.GetUpper().AsInt64());
                var (a, b) = (low.ToScalar(), Sse41.X64.Extract(low, 1));
                var (c, d) = (high.ToScalar(), Sse41.X64.Extract(high, 1));
                var upper = Avx2.ConvertToVector256Int16(
                    Vector128.Create(Pairs(above, a, b), Pairs(above, c, d)).AsByte()
                );
                var lower = Avx2.ConvertToVector256Int16(
                    Vector128.Create(Pairs(below, a, b), Pairs(below, c, d)).AsByte()
                );
                weighed =
                    Avx2.MultiplyAddAdjacent(upper, (w00 | (w10 << 16)).AsInt16())
                    + Avx2.MultiplyAddAdjacent(lower, (w01 | (w11 << 16)).AsInt16());
            }
            else
            {
                // By the picture's edge, a point's neighbours beyond it are those on it.
                var (x0, x1) = (Within(column, lastX), Within(column + Vector256<int>.One, lastX));
                var (y0, y1) = (Within(line, lastY), Within(line + Vector256<int>.One, lastY));
                var (top, bottom) = (Avx2.MultiplyLow(y0, stride), Avx2.MultiplyLow(y1, stride));
                weighed =
                    Avx2.MultiplyLow(Alphas(source.Alphas, top + x0), w00)
                    + Avx2.MultiplyLow(Alphas(source.Alphas, top + x1), w10)
                    + Avx2.MultiplyLow(Alphas(source.Alphas, bottom + x0), w01)
                    + Avx2.MultiplyLow(Alphas(source.Alphas, bottom + x1), w11);
            }
            if (Avx.TestZ(weighed, weighed))
                continue;
            // To the nearest level, then as a share of 256 by which the colour's channels are multiplied.
            var level = (weighed + Vector256.Create(0x80)) >>> 8;
            Lay(row + x, end - x, Channels.Times(colour, Channels.Paired(level + (level >>> 7)), 0x80));
        }
    }

    /// <summary>
    /// Where the centres of a row's pixels fall in the picture, eight at a time, each found from its own place, so that
    /// a drawing in part gives the same as a drawing whole; and the shares of their four neighbours. The same for every
    /// row of a drawing, and so found once for it.
    /// </summary>
    /// <param name="step">Where in the picture a step along a row of the target goes.</param>
    /// <param name="alpha">What the picture's pixels are multiplied by, out of 255.</param>
    private readonly struct Points(SKPoint step, byte alpha)
    {
        private readonly Vector256<float> _lane = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
        private readonly Vector256<float> _stepX = Vector256.Create(step.X);
        private readonly Vector256<float> _stepY = Vector256.Create(step.Y);

        /// <summary>The four neighbours' shares, in 256ths of the picture's alpha, sum to this.</summary>
        private readonly Vector256<float> _shares = Vector256.Create(alpha * (256f / 255));
        private readonly Vector256<int> _whole = Vector256.Create((int)MathF.Round(alpha * (256f / 255)));

        /// <summary>
        /// The picture's pixel whose centre lies at or up and left of each of the eight points from the one at
        /// <paramref name="x"/>, and how far right and down of it each lies, from 0 to 1.
        /// </summary>
        /// <param name="startX">Where the centre of the row's first pixel falls, across, in every lane.</param>
        /// <param name="startY">And down.</param>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (Vector256<int> Column, Vector256<int> Line, Vector256<float> Right, Vector256<float> Down) At(
            int x,
            Vector256<float> startX,
            Vector256<float> startY
        )
        {
            var along = Vector256.Create((float)x) + _lane;
            var (u, v) = (startX + _stepX * along, startY + _stepY * along);
            var (left, up) = (Avx.Floor(u), Avx.Floor(v));
            return (
                Avx.ConvertToVector256Int32WithTruncation(left),
                Avx.ConvertToVector256Int32WithTruncation(up),
                u - left,
                v - up
            );
        }

        /// <summary>
        /// The shares of each point's four neighbours, upper left, upper right, lower left, lower right: three rounded
        /// down, and the last what is left of the whole, so that they never sum to more.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (Vector256<int>, Vector256<int>, Vector256<int>, Vector256<int>) Shares(
            Vector256<float> right,
            Vector256<float> down
        )
        {
            var (stayX, stayY) = (Vector256<float>.One - right, Vector256<float>.One - down);
            var w00 = Avx.ConvertToVector256Int32WithTruncation(stayX * stayY * _shares);
            var w10 = Avx.ConvertToVector256Int32WithTruncation(right * stayY * _shares);
            var w01 = Avx.ConvertToVector256Int32WithTruncation(stayX * down * _shares);
            return (w00, w10, w01, _whole - w00 - w10 - w01);
        }
    }

    /// <summary>Lays eight smoothed pixels, or as many of them as are left of the row, over those there.</summary>
    /// <param name="left">How many pixels of the row are left from here: the last eight are laid in part.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Lay(uint* at, int left, Vector256<int> over)
    {
        // Where all eight come out opaque, nothing of what lies under them shows.
        if (left >= Lanes && Avx.TestC(over, Vector256.Create(unchecked((int)0xFF000000))))
        {
            Avx.Store((int*)at, over);
            return;
        }
        if (left >= Lanes)
        {
            Avx.Store((int*)at, Over(Avx.LoadVector256((int*)at), over));
            return;
        }
        var some = Avx2.CompareGreaterThan(Vector256.Create(left), Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7));
        Avx2.MaskStore((int*)at, some, Over(Avx2.MaskLoad((int*)at, some), over));
    }

    /// <summary>
    /// The two bytes at each of four places, the places two to a number as <see cref="SideBySide"/> takes them out,
    /// side by side in order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Pairs(byte* alphas, long first, long second) =>
        *(ushort*)(alphas + (int)first)
        | (ulong)*(ushort*)(alphas + (int)(first >> 32)) << 16
        | (ulong)*(ushort*)(alphas + (int)second) << 32
        | (ulong)*(ushort*)(alphas + (int)(second >> 32)) << 48;

    /// <summary>The byte at each of eight places.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Alphas(byte* alphas, Vector256<int> at) =>
        Avx2.GatherVector256((int*)alphas, at, 1) & Vector256.Create(0xFF);

    /// <summary>A way to read the four pixels around each of eight points; clear where all four are transparent, which
    /// leaves the target as it is.</summary>
    private interface IReads
    {
        static abstract (Vector256<int>, Vector256<int>, Vector256<int>, Vector256<int>) Read(
            in Source source,
            Vector256<int> x0,
            Vector256<int> x1,
            Vector256<int> y0,
            Vector256<int> y1,
            out bool clear
        );
    }

    /// <summary>Each pixel read on its own, wherever it lies; clear where all are transparent.</summary>
    private struct EachOnItsOwn : IReads
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static (Vector256<int>, Vector256<int>, Vector256<int>, Vector256<int>) Read(
            in Source source,
            Vector256<int> x0,
            Vector256<int> x1,
            Vector256<int> y0,
            Vector256<int> y1,
            out bool clear
        )
        {
            var stride = Vector256.Create(source.Stride);
            var (p00, p10, p01, p11) = Neighbours(
                (int*)source.Pixels,
                x0,
                x1,
                Avx2.MultiplyLow(y0, stride),
                Avx2.MultiplyLow(y1, stride)
            );
            var any = p00 | p10 | p01 | p11;
            clear = Avx.TestZ(any, any);
            return (p00, p10, p01, p11);
        }
    }

    /// <summary>
    /// For a picture that stands and is not shrunk, whose eight points of a row lie in the same two rows of it and within
    /// nine columns: each row's nine pixels read at once and handed out. Where the picture's edge clamps a point's
    /// neighbours, each is read on its own.
    /// </summary>
    private struct InRows : IReads
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static (Vector256<int>, Vector256<int>, Vector256<int>, Vector256<int>) Read(
            in Source source,
            Vector256<int> x0,
            Vector256<int> x1,
            Vector256<int> y0,
            Vector256<int> y1,
            out bool clear
        )
        {
            var last = Vector256.Create(7);
            var first = Avx2.Min(x0, Avx2.PermuteVar8x32(x0, last)).ToScalar();
            var right = Avx2.Max(x1, Avx2.PermuteVar8x32(x1, last)).ToScalar();
            if (
                Avx.TestC(Avx2.CompareEqual(x1 - x0, Vector256<int>.One), Vector256<int>.AllBitsSet)
                && right - first <= Lanes
                && first + Lanes < source.Width
            )
            {
                clear = false;
                var index = x0 - Vector256.Create(first);
                var upper = (int*)source.Pixels + (long)y0.ToScalar() * source.Stride + first;
                var lower = (int*)source.Pixels + (long)y1.ToScalar() * source.Stride + first;
                return (
                    Avx2.PermuteVar8x32(Avx.LoadVector256(upper), index),
                    Avx2.PermuteVar8x32(Avx.LoadVector256(upper + 1), index),
                    Avx2.PermuteVar8x32(Avx.LoadVector256(lower), index),
                    Avx2.PermuteVar8x32(Avx.LoadVector256(lower + 1), index)
                );
            }
            return EachOnItsOwn.Read(in source, x0, x1, y0, y1, out clear);
        }
    }

    /// <summary>The four pixels around each of eight points: left and right in the row above, then in the row below.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<int>, Vector256<int>, Vector256<int>, Vector256<int>) Neighbours(
        int* pixels,
        Vector256<int> x0,
        Vector256<int> x1,
        Vector256<int> y0,
        Vector256<int> y1
    )
    {
        // Where each point's two columns lie side by side in the picture, both are read at once.
        if (Avx.TestC(Avx2.CompareEqual(x1 - x0, Vector256<int>.One), Vector256<int>.AllBitsSet))
        {
            var (p00, p10) = SideBySide(pixels, y0 + x0);
            var (p01, p11) = SideBySide(pixels, y1 + x0);
            return (p00, p10, p01, p11);
        }
        return (
            Avx2.GatherVector256(pixels, y0 + x0, 4),
            Avx2.GatherVector256(pixels, y0 + x1, 4),
            Avx2.GatherVector256(pixels, y1 + x0, 4),
            Avx2.GatherVector256(pixels, y1 + x1, 4)
        );
    }

    /// <summary>
    /// The pixels at eight places in the picture and those just right of them, read in pairs: on this processor, sixteen
    /// reads of eight bytes cost less than four gathers of eight pixels.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<int> At, Vector256<int> Right) SideBySide(int* pixels, Vector256<int> at)
    {
        // Each half of a vector holds two pairs; taking every other pixel of two of them puts the eight back in order.
        // The places are taken out of the vector two at a time: read back from memory one by one, they cost a
        // twentieth more of a turned picture's drawing.
        var (low, high) = (at.GetLower().AsInt64(), at.GetUpper().AsInt64());
        var (a, b) = (low.ToScalar(), Sse41.X64.Extract(low, 1));
        var (c, d) = (high.ToScalar(), Sse41.X64.Extract(high, 1));
        var some = Vector256
            .Create(
                *(long*)(pixels + (int)a),
                *(long*)(pixels + (int)(a >> 32)),
                *(long*)(pixels + (int)c),
                *(long*)(pixels + (int)(c >> 32))
            )
            .AsSingle();
        var others = Vector256
            .Create(
                *(long*)(pixels + (int)b),
                *(long*)(pixels + (int)(b >> 32)),
                *(long*)(pixels + (int)d),
                *(long*)(pixels + (int)(d >> 32))
            )
            .AsSingle();
        return (Avx.Shuffle(some, others, 0b10_00_10_00).AsInt32(), Avx.Shuffle(some, others, 0b11_01_11_01).AsInt32());
    }

    /// <summary>
    /// The four pixels around each of eight points, each weighed by its share: blue and red in the halves of each lane,
    /// then green and alpha, so that no sum leaves its sixteen bits, and each rounded to the nearest level.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Mix(
        Vector256<int> p00,
        Vector256<int> p10,
        Vector256<int> p01,
        Vector256<int> p11,
        Vector256<ushort> w00,
        Vector256<ushort> w10,
        Vector256<ushort> w01,
        Vector256<ushort> w11
    )
    {
        var pairs = Vector256.Create(0x00FF00FF);
        var half = Vector256.Create((ushort)0x80);
        var blueRed =
            Avx2.MultiplyLow((p00 & pairs).AsUInt16(), w00)
            + Avx2.MultiplyLow((p10 & pairs).AsUInt16(), w10)
            + Avx2.MultiplyLow((p01 & pairs).AsUInt16(), w01)
            + Avx2.MultiplyLow((p11 & pairs).AsUInt16(), w11)
            + half;
        var greenAlpha =
            Avx2.MultiplyLow(((p00 >>> 8) & pairs).AsUInt16(), w00)
            + Avx2.MultiplyLow(((p10 >>> 8) & pairs).AsUInt16(), w10)
            + Avx2.MultiplyLow(((p01 >>> 8) & pairs).AsUInt16(), w01)
            + Avx2.MultiplyLow(((p11 >>> 8) & pairs).AsUInt16(), w11)
            + half;
        return (blueRed.AsInt32() >>> 8) & pairs | greenAlpha.AsInt32() & Vector256.Create(unchecked((int)0xFF00FF00));
    }

    /// <summary>
    /// Eight smoothed pixels laid over those under them, each byte apart, so that no channel can spill into the next:
    /// what shows of those under is each channel times what the picture's alpha leaves of 255, over 255 as Skia's
    /// pipeline for pixels of a byte a channel reckons it, with 255 added, in 256ths.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector256<int> Over(Vector256<int> under, Vector256<int> over)
    {
        var shown = Channels.Times(under, Channels.Paired(Vector256.Create(255) - (over >>> 24)), 0xFF);
        return Avx2.AddSaturate(over.AsByte(), shown.AsByte()).AsInt32();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Within(Vector256<int> index, Vector256<int> last) =>
        Avx2.Min(Avx2.Max(index, Vector256<int>.Zero), last);
}
