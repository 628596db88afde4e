using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The pixels that <see cref="TurnedPictures"/> gave a picture which stands still, smoothed at the same place frame
/// after frame, laid again as that loop lays them: the same bytes, for a fraction of the cost of reading four
/// neighbours for each. What stands in front of rays that turn, a box or an emblem a quarter of a pixel off the grid,
/// is drawn in every frame where they are drawn. A picture is kept once what was smoothed of it in the frames after the
/// one it came to stand in comes near all of it, as in the next frame for an emblem before rays: a plant that stands
/// while its neighbour sways over a corner of it would otherwise be smoothed whole, and move on before its pixels are
/// laid again. Kept pixels are let go of a second after the last frame that drew the picture so. A picture that fades
/// where it stands, as a frame that blinks round a hinted card and the copy of the card under it, is kept as it is
/// wholly opaque and laid at each alpha times that, within a few levels of smoothing it again.
/// </summary>
internal sealed unsafe class StillSmoothing : IDisposable
{
    private const int Lanes = 8;

    /// <summary>As many pictures as are followed at once; more in a frame are drawn as usual.</summary>
    private const int MostFollowed = 48;

    /// <summary>How many frames a followed picture and its kept pixels wait to be drawn again as it stood.</summary>
    private const int KeptFor = 60;

    /// <summary>A smaller picture costs too little to be worth its copy.</summary>
    private const int LeastPixels = 64 * 64;

    /// <summary>
    /// All the pixels kept at once, four bytes each: the glow under a reward's rays, which may reach across the screen,
    /// and a few pictures in front of it. Where the glow did not fit, it was smoothed again in every frame that the copy
    /// of the screen did not hold it, which was a third of what the rays cost.
    /// </summary>
    private const long MostKept = 1536 * 1024;

    /// <summary>
    /// On a target larger than the screen at its design size, as many screens as <see cref="MostKept"/> holds at that
    /// size: on a display of one and a half times the usual density, the sea's backdrop alone is larger than all that
    /// it holds.
    /// </summary>
    private const float ScreensKept = (float)MostKept / (Design.Width * Design.Height);

    private readonly Still[] _followed = new Still[MostFollowed];
    private readonly SKPixmap _kept = new();
    private long _frame = 1;
    private long _keptPixels;

    /// <summary>How often a picture has been laid from its kept pixels, rather than smoothed again.</summary>
    public int Laid { get; private set; }

    public StillSmoothing()
    {
        for (var i = 0; i < _followed.Length; i++)
            _followed[i] = new Still();
    }

    /// <summary>
    /// Lays the picture's kept pixels over the target, kept first if it stood so in the last frame too; false where it
    /// must be drawn by the loop, as it is coming in or moving.
    /// </summary>
    /// <param name="image">Of which only its identity is held.</param>
    /// <param name="outline">The one that the loop would be given, which depends on the picture alone.</param>
    /// <inheritdoc cref="TurnedPictures.TryDraw"/>
    public bool TryLay(
        SKImage image,
        SKPixmap picture,
        SKPixmap target,
        ReadOnlySpan<SKRectI> clip,
        SKMatrix toTarget,
        byte alpha,
        ReadOnlySpan<SKPoint> outline,
        OneColour? oneColour = null
    )
    {
        if (!Avx2.IsSupported || !ClipSpans.Fit(target, picture, out var targetInfo, out var pictureInfo))
            return false;
        // Sparks and confetti are not followed at all: each would be looked for among the rest in every frame.
        var onTarget =
            pictureInfo.Width
            * pictureInfo.Height
            * MathF.Abs(toTarget.ScaleX * toTarget.ScaleY - toTarget.SkewX * toTarget.SkewY);
        if (onTarget < LeastPixels)
            return false;
        var id = image.UniqueId;
        var (type, size) = (targetInfo.ColorType, targetInfo.Size);
        var still = Find(id, toTarget, type, size);
        if (still is null)
        {
            Follow(id, toTarget, alpha, type, size);
            return false;
        }
        if (alpha != still.Alpha && !still.Fades)
        {
            // Pixels kept at a part of their alpha cannot be laid at more: kept again, they are kept wholly opaque.
            if (still.Alpha != 255 && still.Pixels is not null)
                Unkeep(still);
            (still.Fades, still.Alpha) = (true, 255);
        }
        if (still.Pixels is null)
        {
            // Kept, it is smoothed whole at once: worth it once what was smoothed of it after the frame that it came to
            // stand in, where it was drawn whole anyway, comes near that. Half of the rectangle around its ink is near
            // enough, with a row or column of it outside what changed: the loop smooths no more than its outline.
            if (still.Since == _frame)
                return false;
            var area = Area(size, toTarget, outline);
            still.Smoothed += Smoothing(clip, area);
            if (2 * still.Smoothed < (long)area.Width * area.Height)
                return false;
            if (!Keep(still, picture, area, toTarget, still.Alpha, outline, oneColour))
                return false;
        }
        Lay(still, target, clip, alpha);
        Laid++;
        return true;
    }

    /// <summary>
    /// The frame is over: what was not drawn as it stood for a while is let go of. A picture is followed, and its kept
    /// pixels held, for as long as it stands where it was, though frames leave it out: a twinkle that touches a large
    /// still picture now and then would otherwise have it smoothed whole each time, and the sea's backdrop, drawn again
    /// under its sunlight on every tenth of a second but in no frame between, would never be kept at all.
    /// </summary>
    public void EndFrame()
    {
        foreach (var still in _followed)
        {
            if (still.Seen != 0 && still.Seen < _frame - KeptFor)
                Forget(still);
        }
        _frame++;
    }

    public void Dispose()
    {
        foreach (var still in _followed)
            Forget(still);
        _kept.Dispose();
    }

    /// <summary>The picture followed as it stands, at whatever alpha.</summary>
    private Still? Find(uint id, SKMatrix toTarget, SKColorType type, SKSizeI target)
    {
        foreach (var still in _followed)
        {
            if (
                still.Seen != 0
                && still.Image == id
                && still.Type == type
                && still.Target == target
                && still.ToTarget.Equals(toTarget)
            )
            {
                // Drawn in parts, a frame draws it more than once.
                still.Seen = _frame;
                return still;
            }
        }
        return null;
    }

    /// <summary>
    /// Follows a picture in a place that follows none, or else in the one not drawn in this frame that keeps nothing,
    /// or whose kept pixels were drawn longest ago, before the last frame: confetti that falls before an emblem would
    /// otherwise take the emblem's place in every frame, and have it smoothed whole again.
    /// </summary>
    private void Follow(uint id, SKMatrix toTarget, byte alpha, SKColorType type, SKSizeI target)
    {
        Still? free = null;
        foreach (var still in _followed)
        {
            if (still.Seen == 0)
            {
                free = still;
                break;
            }
            // Kept pixels drawn in the last frame are likely to be drawn again in this one, after what moves before them.
            if (still.Seen == _frame || (still.Pixels is not null && still.Seen >= _frame - 1))
                continue;
            if (
                free is null
                || (still.Pixels is null && free.Pixels is not null)
                || (still.Pixels is null) == (free.Pixels is null) && still.Seen < free.Seen
            )
                free = still;
        }
        if (free is { } place)
        {
            Forget(place);
            (place.Image, place.ToTarget, place.Alpha, place.Type, place.Target, place.Since, place.Seen) = (
                id,
                toTarget,
                alpha,
                type,
                target,
                _frame,
                _frame
            );
            (place.Smoothed, place.Fades) = (0, false);
        }
    }

    /// <summary>
    /// Draws the whole picture into pixels of its own, each where it falls on the target: the loop is given a view of
    /// them whose rows and columns are the target's, so that each pixel comes out as it would on the target.
    /// </summary>
    private bool Keep(
        Still still,
        SKPixmap picture,
        SKRectI area,
        SKMatrix toTarget,
        byte alpha,
        ReadOnlySpan<SKPoint> outline,
        OneColour? oneColour
    )
    {
        var pixels = (long)area.Width * area.Height;
        var most = Math.Max(MostKept, (long)(ScreensKept * still.Target.Width * still.Target.Height));
        if (area.IsEmpty || pixels < LeastPixels || _keptPixels + pixels > most)
            return false;
        var kept = (uint*)NativeMemory.AllocZeroed((nuint)(pixels * 4));
        // As wide as the area's right edge, with rows only as long as the area: the loop touches nothing outside it.
        var view = kept - (long)area.Top * area.Width - area.Left;
        var info = new SKImageInfo(area.Right, area.Bottom, still.Type, SKAlphaType.Premul);
        _kept.Reset(info, (nint)view, area.Width * 4);
        if (!TurnedPictures.TryDraw(_kept, [area], picture, toTarget, alpha, outline, oneColour: oneColour))
        {
            NativeMemory.Free(kept);
            return false;
        }
        still.Pixels = kept;
        still.Area = area;
        _keptPixels += pixels;
        return true;
    }

    /// <summary>The target's pixels that the picture's ink may touch, which are those kept of it.</summary>
    private static SKRectI Area(SKSizeI target, SKMatrix toTarget, ReadOnlySpan<SKPoint> outline)
    {
        var ink = SKRect.Empty;
        for (var i = 0; i < outline.Length; i++)
        {
            var corner = toTarget.MapPoint(outline[i]);
            ink = i == 0 ? new SKRect(corner.X, corner.Y, corner.X, corner.Y) : Union(ink, corner);
        }
        return SKRectI.Intersect(SKRectI.Ceiling(ink, outwards: true), new SKRectI(0, 0, target.Width, target.Height));
    }

    /// <summary>The pixels of the area that lie within the clip, each counted once, as the loop smooths them.</summary>
    private static long Smoothing(ReadOnlySpan<SKRectI> clip, SKRectI area)
    {
        Span<SKRectI> parts = stackalloc SKRectI[clip.Length];
        parts = parts[..ClipSpans.Within(clip, area, parts)];
        if (parts.IsEmpty)
            return 0;
        var within = ClipSpans.Bounds(parts, area);
        var spans = new ClipSpans.Rows(parts, within.Left, within.Right, stackalloc (int, int)[parts.Length]);
        var pixels = 0L;
        for (var y = within.Top; y < within.Bottom; y++)
        {
            foreach (var (from, to) in spans.At(y))
                pixels += to - from;
        }
        return pixels;
    }

    private static SKRect Union(SKRect rect, SKPoint point) =>
        new(
            Math.Min(rect.Left, point.X),
            Math.Min(rect.Top, point.Y),
            Math.Max(rect.Right, point.X),
            Math.Max(rect.Bottom, point.Y)
        );

    /// <param name="alpha">The picture's alpha in this frame, which the kept pixels are laid at where they were kept at
    /// another, wholly opaque.</param>
    private static void Lay(Still still, SKPixmap target, ReadOnlySpan<SKRectI> clip, byte alpha)
    {
        // Weighed in 256ths as the loop weighs the four neighbours of each pixel, which sum to this.
        var share = alpha == still.Alpha ? 0 : (int)MathF.Round(alpha * (256f / 255));
        var area = still.Area;
        Span<SKRectI> parts = stackalloc SKRectI[clip.Length];
        parts = parts[..ClipSpans.Within(clip, area, parts)];
        if (parts.IsEmpty)
            return;
        var within = ClipSpans.Bounds(parts, area);
        var spans = new ClipSpans.Rows(parts, within.Left, within.Right, stackalloc (int, int)[parts.Length]);
        var rows = (byte*)target.GetPixels();
        for (var y = within.Top; y < within.Bottom; y++)
        {
            var row = (uint*)(rows + (long)y * target.RowBytes);
            // Indexed by the target's columns.
            var over = still.Pixels + (long)(y - area.Top) * area.Width - area.Left;
            foreach (var (from, to) in spans.At(y))
            {
                if (share == 0)
                    LaySpan(row, over, from, to);
                else
                    LayFaded(row, over, from, to, share);
            }
        }
    }

    /// <summary>Each pixel as <see cref="TurnedPictures"/> lays the one it computed there; a transparent one leaves what is under.</summary>
    // Optimised from its first call, as the loop whose pixels these are.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void LaySpan(uint* row, uint* over, int first, int end)
    {
        var x = first;
        for (; x + Lanes <= end; x += Lanes)
        {
            var picture = Avx.LoadVector256((int*)(over + x));
            if (Avx.TestZ(picture, picture))
                continue;
            if (Avx.TestC(picture, Vector256.Create(unchecked((int)0xFF000000))))
            {
                Avx.Store((int*)(row + x), picture);
                continue;
            }
            Avx.Store((int*)(row + x), TurnedPictures.Over(Avx.LoadVector256((int*)(row + x)), picture));
        }
        for (; x < end; x++)
        {
            if (over[x] != 0)
                row[x] = Over(row[x], over[x]);
        }
    }

    /// <summary>Each pixel as <see cref="LaySpan"/> lays it, each channel first times a share of 256, rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void LayFaded(uint* row, uint* over, int first, int end, int share)
    {
        var shares = Vector256.Create((ushort)share);
        var x = first;
        for (; x + Lanes <= end; x += Lanes)
        {
            var picture = Avx.LoadVector256((int*)(over + x));
            if (Avx.TestZ(picture, picture))
                continue;
            var faded = Channels.Times(picture, shares, 0x80);
            Avx.Store((int*)(row + x), TurnedPictures.Over(Avx.LoadVector256((int*)(row + x)), faded));
        }
        for (; x < end; x++)
        {
            if (over[x] != 0)
                row[x] = Over(row[x], Times(over[x], share));
        }
    }

    /// <summary>One pixel as <see cref="LayFaded"/> takes eight.</summary>
    private static uint Times(uint picture, int share)
    {
        var result = 0u;
        for (var shift = 0; shift < 32; shift += 8)
            result |= (uint)((picture >> shift & 0xFF) * share + 0x80 >> 8) << shift;
        return result;
    }

    /// <summary>One pixel as the loop's eight: each channel of what is under times what the picture leaves of 255, with 255 added, in 256ths.</summary>
    private static uint Over(uint under, uint picture)
    {
        var keep = 255 - (picture >> 24);
        var result = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var channel = ((under >> shift & 0xFF) * keep + 0xFF >> 8) + (picture >> shift & 0xFF);
            result |= Math.Min(channel, 0xFF) << shift;
        }
        return result;
    }

    private void Forget(Still still)
    {
        Unkeep(still);
        (still.Seen, still.Image) = (0, 0);
    }

    /// <summary>Lets go of the kept pixels, and follows the picture on as one yet to be kept.</summary>
    private void Unkeep(Still still)
    {
        if (still.Pixels is not null)
        {
            NativeMemory.Free(still.Pixels);
            _keptPixels -= (long)still.Area.Width * still.Area.Height;
        }
        still.Pixels = null;
        still.Smoothed = 0;
    }

    /// <summary>A picture followed, as it was last drawn: since which frame it has stood so, and its pixels once kept.</summary>
    private sealed class Still
    {
        public uint Image;
        public SKMatrix ToTarget;

        /// <summary>What the pixels are, or are to be, kept at: the alpha at which it stands, or all where it fades.</summary>
        public byte Alpha;

        /// <summary>Whether it has been drawn at more than one alpha where it stands.</summary>
        public bool Fades;
        public SKColorType Type;

        /// <summary>The size of the pixels it was drawn on: the screen's, or a kept picture's or a layer's.</summary>
        public SKSizeI Target;

        public long Since;

        /// <summary>Pixels of it smoothed by the loop after the frame it came to stand in, until it is kept.</summary>
        public long Smoothed;

        /// <summary>The frame in which it was last drawn as it stands; none while nothing is followed here.</summary>
        public long Seen;

        /// <summary>Where on the target it was kept, and its pixels there, row by row.</summary>
        public SKRectI Area;
        public uint* Pixels;
    }
}
