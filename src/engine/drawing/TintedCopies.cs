using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Pictures with their tint already applied, for drawing on the processor. There a colour filter takes a picture off
/// Skia's fastest path, and a large glow that is not turned then costs four times as much; a copy tinted once is drawn
/// as a plain picture. A tint is applied ahead once it has held for a frame, so a colour that fades costs nothing more,
/// or at once for a picture that comes onto the screen whole; a turned picture's at once, since Skia turns a picture
/// through a colour filter at several times what tinting its pixels costs, and so is that of a picture stretched over
/// more than twice its pixels, such as the glow behind a reward, which drawn through its tint took a quarter of the
/// frame in which it sprang open. The copy rounds a shade otherwise than the filter: where it is first drawn over part
/// of its picture, the rest is drawn from it in the next frame, and it is kept while the picture is on the screen, or a
/// glow drawn again in parts would show the seams of the two. A copy of a picture that is off the screen for a frame is
/// let go of. There is room for the glow and the rays behind a reward at the size of the screen, with some to spare.
/// </summary>
internal sealed unsafe class TintedCopies : IDisposable
{
    private const long MostBytes = 16 << 20;

    private readonly Dictionary<
        (SKImage Image, SKColorFilter Filter),
        (SKImage? Copy, long Seen, Picture? Picture)
    > _copies = [];
    private readonly List<(SKImage, SKColorFilter)> _stale = [];
    private long _frame = 1;
    private long _bytes;

    /// <summary>The image of the picture with the filter applied, or null while it is to be drawn through the filter.</summary>
    /// <param name="picture">Whose image it is, kept while it is on the screen; none to let it go unless drawn.</param>
    /// <param name="atOnce">Whether to tint it now rather than after a frame.</param>
    /// <param name="fresh">
    /// Whether the picture was not on the screen in the last frame, and all of it is drawn in this one: no part of it
    /// drawn through the filter stays beside the copy.
    /// </param>
    /// <param name="made">Whether the copy was made just now, and the rest of the picture has yet to be drawn from it.</param>
    /// <param name="multiply">The opaque colour that the filter multiplies each channel by, where that is all it does.</param>
    public SKImage? For(
        SKImage image,
        SKColorFilter filter,
        Picture? picture,
        bool atOnce,
        bool fresh,
        out bool made,
        SKColor? multiply = null
    )
    {
        var key = (image, filter);
        var known = _copies.TryGetValue(key, out var entry);
        made = false;
        if (entry.Copy is null && (atOnce || fresh || (known && entry.Seen == _frame - 1)))
        {
            entry.Copy = Apply(image, filter, multiply);
            made = entry.Copy is not null;
        }
        if (entry.Seen != _frame || entry.Copy is not null)
            _copies[key] = (entry.Copy, _frame, picture);
        return entry.Copy;
    }

    /// <summary>The copy already made of the image with the filter applied, if any; it makes none.</summary>
    public SKImage? Made(SKImage image, SKColorFilter filter) =>
        _copies.TryGetValue((image, filter), out var entry) ? entry.Copy : null;

    /// <param name="shown">The frame of the decoded pictures that ends: a picture seen in it is on the screen.</param>
    public void EndFrame(long shown)
    {
        foreach (var (key, entry) in _copies)
            if (entry.Seen < _frame && (entry.Picture is not { } picture || picture.LastDrawn < shown))
                _stale.Add(key);
        foreach (var key in _stale)
            Forget(key);
        _stale.Clear();
        _frame++;
    }

    public void Dispose()
    {
        foreach (var entry in _copies.Values)
            entry.Copy?.Dispose();
        _copies.Clear();
        _bytes = 0;
    }

    private SKImage? Apply(SKImage image, SKColorFilter filter, SKColor? multiply)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (_bytes + info.BytesSize64 > MostBytes)
            LetGoOfUndrawn(info.BytesSize64);
        if (_bytes + info.BytesSize64 > MostBytes)
            return null;
        var copy = multiply is { } colour ? Multiplied(image, colour) : null;
        copy ??= Filtered(image, filter, info);
        if (copy is not null)
            _bytes += copy.Info.BytesSize64;
        return copy;
    }

    /// <summary>
    /// Makes room by letting go of the copies of pictures on the screen that are not drawn in this frame, those drawn
    /// longest ago first: made again, each draws all of its picture from it once more.
    /// </summary>
    private void LetGoOfUndrawn(long bytes)
    {
        foreach (
            var (key, _) in _copies
                .Where(entry => entry.Value.Copy is not null && entry.Value.Seen < _frame)
                .OrderBy(entry => entry.Value.Seen)
                .ToList()
        )
        {
            if (_bytes + bytes <= MostBytes)
                break;
            Forget(key);
        }
    }

    private static SKImage? Filtered(SKImage image, SKColorFilter filter, SKImageInfo info)
    {
        using var surface = SKSurface.Create(info);
        if (surface is null)
            return null;
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    /// <summary>
    /// Each channel of each pixel multiplied by the colour's, eight pixels at a time, rounded as Skia rounds it: Skia
    /// takes about forty nanoseconds a pixel to draw a picture through a colour filter on the processor, and the rays
    /// behind a reward have a quarter of a million. Null where the pixels are not four premultiplied bytes in memory.
    /// </summary>
    // Optimised from its first call: until it has been called a thousand times it would run as first compiled, without
    // its helpers inlined, at a fraction of its speed, as a picture first shown is drawn.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static SKImage? Multiplied(SKImage image, SKColor colour)
    {
        using var source = image.PeekPixels();
        if (
            !Avx2.IsSupported
            || source is null
            || source.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
            || source.AlphaType is not (SKAlphaType.Premul or SKAlphaType.Opaque)
            || source.RowBytes % 4 != 0
        )
            return null;
        var (width, height) = (source.Width, source.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, source.ColorType, SKAlphaType.Premul));
        if (bitmap.GetPixels() == 0)
            return null;
        // The bytes of a pixel in memory, first to last, are the lowest of its four bytes to the highest.
        var (first, third) =
            source.ColorType == SKColorType.Bgra8888 ? (colour.Blue, colour.Red) : (colour.Red, colour.Blue);
        var evens = Vector256.Create((uint)(first | third << 16)).AsUInt16();
        var odds = Vector256.Create((uint)(colour.Green | 255 << 16)).AsUInt16();
        for (var y = 0; y < height; y++)
        {
            var from = (uint*)((byte*)source.GetPixels() + (long)y * source.RowBytes);
            var to = (uint*)((byte*)bitmap.GetPixels() + (long)y * bitmap.RowBytes);
            var x = 0;
            for (; x + 8 <= width; x += 8)
                Avx.Store(to + x, Times(Avx.LoadVector256(from + x), evens, odds));
            for (; x < width; x++)
                to[x] = Times(Vector256.Create(from[x]), evens, odds).GetElement(0);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Two channels of each pixel in the halves of a lane, each times its factor over 255, to the nearest.</summary>
    private static Vector256<uint> Times(Vector256<uint> pixels, Vector256<ushort> evens, Vector256<ushort> odds)
    {
        var pairs = Vector256.Create(0x00FF00FFu);
        var low = Over255(Avx2.MultiplyLow((pixels & pairs).AsUInt16(), evens));
        var high = Over255(Avx2.MultiplyLow(((pixels >>> 8) & pairs).AsUInt16(), odds));
        return low.AsUInt32() | (high.AsUInt32() << 8);

        static Vector256<ushort> Over255(Vector256<ushort> value)
        {
            var half = value + Vector256.Create((ushort)128);
            return (half + (half >>> 8)) >>> 8;
        }
    }

    private void Forget((SKImage, SKColorFilter) key)
    {
        if (_copies.Remove(key, out var entry) && entry.Copy is { } copy)
        {
            _bytes -= copy.Info.BytesSize64;
            copy.Dispose();
        }
    }
}
