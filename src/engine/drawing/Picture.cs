using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// A bitmap at twice its design size. It is decoded when first drawn, or ahead of that on another thread, and can be
/// dropped again.
/// </summary>
public sealed class Picture
{
    /// <summary>Bitmap pixels to a design pixel.</summary>
    public const float Density = 2;

    internal const int PngHeaderLength = 24;

    private const int LargestSide = 8192;

    /// <summary>In pixels: on a card, a larger picture is mostly a background, which is hardly ever shrunk.</summary>
    private const int MipmappedUpTo = 1024 * 1024;

    /// <summary>A little over 1, so that the overshoot of a dialog that springs open needs no second decoding.</summary>
    private const float HalfLimit = 1.12f;

    private Func<byte[]?> _read;
    private SKImage? _image;
    private bool _isHalf;
    private bool _broken;
    private Ahead? _ahead;
    private SKImage? _inkOf;
    private readonly Dictionary<int, Engine.InkOutline.Hull?> _inkOutlines = [];

    /// <summary>The pixels of <see cref="_inkOf"/> halved once, twice, and so on, as far as they were asked for.</summary>
    private readonly List<Halved> _halved = [];

    /// <summary>Shares of the picture's width and height, y down, around all its ink; null until first decoded.</summary>
    private (float Left, float Top, float Right, float Bottom)? _inkBox;

    /// <summary>As <see cref="OpaqueBox"/>, all 0 where it has none; null until asked for once decoded.</summary>
    private (float Left, float Top, float Right, float Bottom)? _opaqueBox;

    internal Picture(string name, SKSizeI pixels, Func<byte[]?> read, Insets slice = default)
    {
        (Name, _read, Slice) = (name, read, slice);
        Size = new Vector2(pixels.Width, pixels.Height) / Density;
    }

    public string Name { get; }

    /// <summary>In design pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The borders that a nine-slice keeps when it is stretched; all 0 for an ordinary picture.</summary>
    public Insets Slice { get; }

    /// <summary>Reads a copy at half the size, which takes a quarter of the time and memory; null when there is none.</summary>
    internal Func<byte[]?>? ReadHalf { get; set; }

    internal long ByteCount { get; private set; }
    internal long LastDrawn { get; set; }
    internal double LastDrawnAt { get; set; }

    /// <summary>From the bytes of a PNG or JPEG file; null when they are neither.</summary>
    public static Picture? FromBytes(string name, byte[] bytes) =>
        Measure(bytes) is { } pixels ? new Picture(name, pixels, () => bytes) : null;

    /// <summary>The picture as a PNG file, whatever it was read from.</summary>
    public byte[]? ToPng()
    {
        using var data = Decode(Density)?.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray();
    }

    /// <summary>Frees the pixels, also those being decoded ahead. They are decoded again if the picture is drawn again.</summary>
    public void Drop()
    {
        _ahead?.Abandon();
        _image?.Dispose();
        ForgetInk();
        (_image, _ahead, ByteCount) = (null, null, 0);
    }

    public override string ToString() => Name;

    internal static SKSizeI? MeasurePng(ReadOnlySpan<byte> header) =>
        header.Length >= PngHeaderLength && header[1..4].SequenceEqual("PNG"u8)
            ? Sane(BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]))
            : null;

    internal static SKSizeI? Measure(byte[]? bytes)
    {
        if (bytes is null or [])
            return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : Sane(codec.Info.Width, codec.Info.Height);
    }

    /// <summary>Takes a copy of the file, because its package is about to close.</summary>
    internal void Detach()
    {
        var bytes = _read();
        (_read, ReadHalf) = (() => bytes, null);
    }

    /// <summary>Starts decoding on another thread what <see cref="Decode"/> will want at that density, unless it is there.</summary>
    internal void DecodeAhead(float density)
    {
        var half = UsesHalf(density);
        if (!_broken && !Serves(density) && (_ahead is null || (_ahead.IsHalf && !half)))
        {
            _ahead?.Abandon();
            _ahead = new Ahead(half, half ? ReadHalf! : _read);
        }
    }

    /// <param name="density">Device pixels to a design pixel of the picture, as it is about to be drawn.</param>
    internal SKImage? Decode(float density)
    {
        if (_broken || Serves(density))
            return _image;
        var (half, started) = (UsesHalf(density), _ahead);
        _ahead = null;
        // A full copy decoded ahead will do where the half would; the half will not do for the full.
        var ahead = started is not null && (half || !started.IsHalf) ? started.Take() : null;
        if (ahead is null)
            started?.Abandon();
        Drop();
        if (ahead is not null)
            return Keep(ahead, started!.IsHalf);
        var image = DecodeBytes(half ? ReadHalf!() : _read());
        if (image is null)
        {
            _broken = true;
            Log.Warning($"The picture {Name} cannot be decoded.");
        }
        return Keep(image, half);
    }

    /// <summary>The outline around the ink of the pixels that <see cref="Decode"/> gave, found once for each margin.</summary>
    /// <param name="scale">Of the picture's pixels on the canvas, along the side where they are shrunk most.</param>
    internal Engine.InkOutline.Hull? InkOutline(SKImage image, float scale)
    {
        InkOf(image);
        return OutlineOf(image, scale, _inkOutlines);
    }

    /// <summary>Lets go of what was found of the pixels decoded before these: their outlines and halved copies.</summary>
    private void InkOf(SKImage image)
    {
        if (_inkOf == image)
            return;
        ForgetInk();
        _inkOf = image;
    }

    /// <summary>The outline around the ink of the image for the margin that the scale asks, found once into the cache.</summary>
    private static Engine.InkOutline.Hull? OutlineOf(
        SKImage image,
        float scale,
        Dictionary<int, Engine.InkOutline.Hull?> found
    )
    {
        var margin = Engine.InkOutline.Margin(scale);
        if (!found.TryGetValue(margin, out var outline))
            found[margin] = outline = Engine.InkOutline.Around(image, margin);
        return outline;
    }

    private static void Forget(Dictionary<int, Engine.InkOutline.Hull?> found)
    {
        foreach (var outline in found.Values)
            outline?.Dispose();
        found.Clear();
    }

    private void ForgetInk()
    {
        Forget(_inkOutlines);
        foreach (var halved in _halved)
            halved.Dispose();
        _halved.Clear();
        _inkOf = null;
    }

    /// <summary>
    /// Whether the image can be halved that many times as Skia halves it for its mipmaps, from an even number of pixels
    /// along each side each time, and by <see cref="Halved.Of"/>, which takes pixels of four bytes.
    /// </summary>
    internal static bool CanHalve(SKImage image, int times) =>
        times >= 1
        && image.Width % (1 << times) == 0
        && image.Height % (1 << times) == 0
        && image.ColorType.GetBytesPerPixel() == 4;

    /// <summary>
    /// The pixels that <see cref="Decode"/> gave, halved <paramref name="times"/> times, each pixel the mean of the four
    /// it stands for, as Skia makes the mipmaps that it reads a shrunk picture from: made once, and kept with the
    /// outlines of their ink. Null where it cannot be halved so (see <see cref="CanHalve"/>), which Skia does otherwise.
    /// </summary>
    internal Halved? HalvedCopy(SKImage image, int times)
    {
        if (!CanHalve(image, times))
            return null;
        InkOf(image);
        while (_halved.Count < times)
        {
            var from = _halved.Count == 0 ? image : _halved[^1].Image;
            if (Halved.Of(from) is not { } halved)
                return null;
            _halved.Add(halved);
        }
        return _halved[times - 1];
    }

    /// <summary>
    /// How often Skia drew it shrunk so far as to be read from a mipmap, up to
    /// <see cref="PictureDrawing.ShrunkByItself"/>; one more once it has been drawn from a halved copy.
    /// </summary>
    internal int ShrunkDraws { get; set; }

    /// <summary>
    /// The nodes that drew it shrunk by Skia before it was drawn from its halved copies, at most one for each of those
    /// draws: once it is, they are drawn again, or each would stand apart from the same picture drawn elsewhere. Held
    /// weakly: a panel closed meanwhile is not kept alive by a picture that may never turn. Made at the first such draw,
    /// as most pictures are never shrunk so.
    /// </summary>
    internal ConditionalWeakTable<Node, object?>? ShrunkBySkia { get; set; }

    /// <summary>Whether it has no pixel to see through, as a backdrop has; known once it has been decoded.</summary>
    internal bool IsOpaque { get; private set; }

    /// <summary>
    /// Whether all its pixels are alike, as a dimmer's are, and so are those of every copy of it, tinted or halved;
    /// known once it has been decoded.
    /// </summary>
    internal bool IsFlat { get; private set; }

    /// <summary>
    /// Shares of the picture's width and height, y down, of the largest rectangle of its pixels through which nothing
    /// shows, a pixel in from its edges; null where it has none a few dozen pixels a side, or has not been decoded.
    /// Found once, at the first ask, as it is first drawn straight; a picture only ever turned or faded is never asked.
    /// </summary>
    internal (float Left, float Top, float Right, float Bottom)? OpaqueBox
    {
        get
        {
            if (_opaqueBox is null && _image is { } image)
                _opaqueBox = OpaqueBoxOf(image);
            return _opaqueBox is { } box && box.Right > box.Left ? box : null;
        }
    }

    /// <summary>How many halved copies of its pixels are kept.</summary>
    internal int Halvings => _halved.Count;

    /// <summary>A picture's pixels halved, and the outlines of its ink.</summary>
    internal sealed class Halved(SKImage image) : IDisposable
    {
        private readonly Dictionary<int, Engine.InkOutline.Hull?> _inkOutlines = [];

        public SKImage Image { get; } = image;

        /// <summary>
        /// Each pixel the mean of the four under it, rounded, eight at a time where the processor can: as Skia halves a
        /// picture of an even size for its mipmaps, and some twenty times as fast as Skia smooths it to half its size.
        /// </summary>
        public static Halved? Of(SKImage image)
        {
            using var from = image.PeekPixels();
            if (from is null || from.BytesPerPixel != 4)
                return null;
            var info = new SKImageInfo(image.Width / 2, image.Height / 2, image.ColorType, SKAlphaType.Premul);
            // Halved into native memory that the copy then holds, so that halving leaves no garbage.
            using var bitmap = new SKBitmap(info);
            var source = MemoryMarshal.Cast<byte, uint>(from.GetPixelSpan());
            var stride = from.RowBytes / 4;
            var target = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            for (var y = 0; y < info.Height; y++)
                HalveRow(
                    source.Slice(2 * y * stride, 2 * info.Width),
                    source.Slice((2 * y + 1) * stride, 2 * info.Width),
                    target.Slice(y * info.Width, info.Width)
                );
            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap) is { } halved ? new Halved(halved) : null;
        }

        private static void HalveRow(ReadOnlySpan<uint> upper, ReadOnlySpan<uint> lower, Span<uint> into)
        {
            var x = 0;
            if (Avx2.IsSupported)
            {
                var (pairs, half) = (Vector256.Create(0x00FF00FFu), Vector256.Create(0x00020002u));
                for (; x + 8 <= into.Length; x += 8)
                {
                    var (a, b) = (Vector256.Create(upper.Slice(2 * x, 8)), Vector256.Create(upper.Slice(2 * x + 8, 8)));
                    var (c, d) = (Vector256.Create(lower.Slice(2 * x, 8)), Vector256.Create(lower.Slice(2 * x + 8, 8)));
                    // Blue and red, then green and alpha, two channels to a lane, summed down and then across.
                    var blueRed = Across((a & pairs) + (c & pairs), (b & pairs) + (d & pairs));
                    var greenAlpha = Across(
                        ((a >>> 8) & pairs) + ((c >>> 8) & pairs),
                        ((b >>> 8) & pairs) + ((d >>> 8) & pairs)
                    );
                    var mean = (((blueRed + half) >>> 2) & pairs) | ((((greenAlpha + half) >>> 2) & pairs) << 8);
                    mean.CopyTo(into.Slice(x, 8));
                }
            }
            for (; x < into.Length; x++)
                into[x] = Mean(upper[2 * x], upper[2 * x + 1], lower[2 * x], lower[2 * x + 1]);

            // Neighbours summed, in order: within each half of a vector they come out two from one, two from the other.
            static Vector256<uint> Across(Vector256<uint> one, Vector256<uint> other) =>
                Avx2.Permute4x64(Avx2.HorizontalAdd(one.AsInt32(), other.AsInt32()).AsInt64(), 0b11_01_10_00)
                    .AsUInt32();
        }

        private static uint Mean(uint a, uint b, uint c, uint d)
        {
            const uint pairs = 0x00FF00FF;
            var blueRed = (a & pairs) + (b & pairs) + (c & pairs) + (d & pairs) + 0x00020002;
            var greenAlpha =
                ((a >> 8) & pairs) + ((b >> 8) & pairs) + ((c >> 8) & pairs) + ((d >> 8) & pairs) + 0x00020002;
            return ((blueRed >> 2) & pairs) | (((greenAlpha >> 2) & pairs) << 8);
        }

        /// <inheritdoc cref="Picture.InkOutline"/>
        public Engine.InkOutline.Hull? InkOutline(float scale) => OutlineOf(Image, scale, _inkOutlines);

        public void Dispose()
        {
            Forget(_inkOutlines);
            Image.Dispose();
        }
    }

    /// <summary>
    /// Sends the pixels to a graphics card, to be drawn from there, and lets go of them here. A texture that is made
    /// without mipmaps has them made on the card when it is first shrunk, which a software rasteriser takes a tenth of
    /// a second over: so all but the largest pictures take theirs along.
    /// </summary>
    internal SKImage? MoveToCard(GRContext card)
    {
        if (_image is null || _image.IsTextureBacked)
            return _image;
        var mipmapped = _image.Width * _image.Height <= MipmappedUpTo;
        if (_image.ToTextureImage(card, mipmapped) is not { } texture)
            return _image;
        _image.Dispose();
        return _image = texture;
    }

    /// <summary>Safe on any thread: it touches no picture.</summary>
    private static SKImage? DecodeBytes(byte[]? bytes)
    {
        using var bitmap = Measure(bytes) is null ? null : SKBitmap.Decode(bytes);
        if (bitmap is null)
            return null;
        if (bitmap.AlphaType == SKAlphaType.Premul && HasOnlyOpaquePixels(bitmap))
        {
            using var pixels = bitmap.PeekPixels();
            using var opaque = pixels.WithAlphaType(SKAlphaType.Opaque);
            return SKImage.FromPixelCopy(opaque);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Whether every pixel is wholly opaque, as a backdrop is. Skia copies such pixels where it would otherwise blend
    /// them. Most pictures have a transparent corner, and show it in their first row.
    /// </summary>
    private static bool HasOnlyOpaquePixels(SKBitmap bitmap)
    {
        if (bitmap.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return false;
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(pixels.Slice(y * bitmap.RowBytes, bitmap.Width * 4));
            // Alpha is each pixel's top byte, and it is 255 in all of them where it is in all of them together.
            var together = new Vector<uint>(uint.MaxValue);
            foreach (var some in MemoryMarshal.Cast<uint, Vector<uint>>(row))
                together &= some;
            var all = uint.MaxValue;
            for (var i = 0; i < Vector<uint>.Count; i++)
                all &= together[i];
            foreach (var pixel in row[(row.Length - row.Length % Vector<uint>.Count)..])
                all &= pixel;
            if (all >> 24 != 0xFF)
                return false;
        }
        return true;
    }

    /// <summary>Whether every pixel is the same; most pictures differ within their first row.</summary>
    private static bool IsAllAlike(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4)
            return false;
        var all = pixels.GetPixelSpan();
        var first = MemoryMarshal.Read<uint>(all);
        for (var y = 0; y < pixels.Height; y++)
        {
            foreach (var pixel in MemoryMarshal.Cast<byte, uint>(all.Slice(y * pixels.RowBytes, pixels.Width * 4)))
            {
                if (pixel != first)
                    return false;
            }
        }
        return true;
    }

    private bool UsesHalf(float density) => density <= HalfLimit && ReadHalf is not null;

    private bool Serves(float density) => _image is not null && (density <= HalfLimit || !_isHalf);

    private SKImage? Keep(SKImage? image, bool isHalf)
    {
        (_image, _isHalf, ByteCount) = (image, isHalf, image?.Info.BytesSize64 ?? 0);
        if (image is not null)
        {
            IsOpaque = image.AlphaType == SKAlphaType.Opaque;
            IsFlat = IsAllAlike(image);
        }
        if (_inkBox is null && image is not null)
            _inkBox = InkBoxOf(image);
        return image;
    }

    /// <summary>
    /// Around every pixel that drawing the picture over the area may touch, in the area's space: its ink, and what
    /// smoothing spreads of it. The whole area until the picture has been decoded once, and for a nine-slice, whose
    /// borders are set in pixels.
    /// </summary>
    /// <param name="scale">Pixels on the screen to a pixel of the picture's design size, where it is shrunk most.</param>
    private Rect InkWithin(Rect area, float scale)
    {
        if (_inkBox is not { } box || Slice != default)
            return area;
        // In the picture's design pixels: those of a mipmap stand for a square of the picture's and a little more.
        var margin = Engine.InkOutline.Margin(scale / Density) / Density;
        var (across, down) = (area.Width / Size.X, area.Height / Size.Y);
        var left = Math.Max(box.Left * Size.X - margin, 0);
        var right = Math.Min(box.Right * Size.X + margin, Size.X);
        var top = Math.Max(box.Top * Size.Y - margin, 0);
        var bottom = Math.Min(box.Bottom * Size.Y + margin, Size.Y);
        return new Rect(
            new Vector2(area.Left + left * across, area.Top - bottom * down),
            new Vector2((right - left) * across, (bottom - top) * down)
        );
    }

    /// <summary>Around every pixel that drawing the picture over the area may touch, on the screen.</summary>
    /// <param name="area">In the space that <paramref name="toScreen"/> takes to the screen.</param>
    /// <param name="upright">Around the ink upright, turned, rather than around its outline turned.</param>
    internal Rect InkOnScreen(Rect area, Matrix3x2 toScreen, bool upright = false)
    {
        var (ink, scale) = UprightInk(area, toScreen);
        return upright ? ink : Turned(ink, area, toScreen, scale);
    }

    /// <summary>Both of <see cref="InkOnScreen"/>, upright second, found from the same place.</summary>
    internal (Rect Ink, Rect Upright) InksOnScreen(Rect area, Matrix3x2 toScreen)
    {
        var (ink, scale) = UprightInk(area, toScreen);
        return (Turned(ink, area, toScreen, scale), ink);
    }

    private (Rect Ink, float Scale) UprightInk(Rect area, Matrix3x2 toScreen)
    {
        var across = Vector2.TransformNormal(new(area.Width / Size.X, 0), toScreen).Length();
        var down = Vector2.TransformNormal(new(0, area.Height / Size.Y), toScreen).Length();
        var scale = Math.Min(across, down);
        return (InkWithin(area, scale).Transformed(toScreen).Inflated(1), scale);
    }

    private Rect Turned(Rect ink, Rect area, Matrix3x2 toScreen, float scale) =>
        Turns(toScreen) && TurnedInk(area, toScreen, scale) is { } turned ? turned.Intersect(ink) : ink;

    private static bool Turns(Matrix3x2 matrix) => matrix.M12 != 0 || matrix.M21 != 0;

    /// <summary>
    /// Around the outline of the ink turned, which is what a turned picture is drawn within: a ray of light turning
    /// in its square stays within a circle, and the upright rectangle around its turned square is up to twice as
    /// large. Null where the picture has no outline worth drawing within, or is not decoded.
    /// </summary>
    private Rect? TurnedInk(Rect area, Matrix3x2 toScreen, float scale)
    {
        if (_image is not { } image || Slice != default)
            return null;
        var perDesign = image.Width / Size.X;
        if (InkOutline(image, scale / perDesign) is not { } outline)
            return null;
        var (across, down) = (area.Width / image.Width, area.Height / image.Height);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in outline.Corners)
        {
            var point = Vector2.Transform(new(area.Left + corner.X * across, area.Top - corner.Y * down), toScreen);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return new Rect(min, max - min).Inflated(1);
    }

    /// <summary>
    /// In whole design pixels, one more around: the copy at half the size and the full one smooth the same edges of the
    /// art into pixels of their own sizes.
    /// </summary>
    private (float, float, float, float) InkBoxOf(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4 || pixels.AlphaType == SKAlphaType.Opaque)
            return (0, 0, 1, 1);
        var bytes = pixels.GetPixelSpan();
        var (width, height) = (image.Width, image.Height);
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            if (Engine.InkOutline.InkOf(bytes.Slice(y * pixels.RowBytes, width * 4)) is not (var first, var last))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, last + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        if (right <= left)
            return (0, 0, 0, 0);
        var perDesign = width / Size.X;
        return (
            Share(MathF.Floor(left / perDesign) - 1, Size.X),
            Share(MathF.Floor(top / perDesign) - 1, Size.Y),
            Share(MathF.Ceiling(right / perDesign) + 1, Size.X),
            Share(MathF.Ceiling(bottom / perDesign) + 1, Size.Y)
        );

        static float Share(float designPixels, float of) => Math.Clamp(designPixels / of, 0, 1);
    }

    private static (float, float, float, float) OpaqueBoxOf(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null)
            return default;
        var largest = OpaqueParts.Largest(pixels, LeastOpaque);
        if (largest.IsEmpty)
            return default;
        var (width, height) = ((float)image.Width, (float)image.Height);
        return (
            (largest.Left + 1) / width,
            (largest.Top + 1) / height,
            (largest.Right - 1) / width,
            (largest.Bottom - 1) / height
        );
    }

    /// <summary>Pixels a side of the least opaque part worth finding: what hides less is not worth a cut.</summary>
    private const int LeastOpaque = 24;

    private static SKSizeI? Sane(int width, int height) =>
        width is > 0 and <= LargestSide && height is > 0 and <= LargestSide ? new SKSizeI(width, height) : null;

    /// <summary>
    /// One decoding on a decoder thread, which gives the decoder nothing but the bytes to read. The picture's own
    /// thread takes the result, waiting if the decoder is at it, and does the work itself if it has not yet begun.
    /// </summary>
    private sealed class Ahead
    {
        private readonly Func<byte[]?> _read;
        private readonly Task<SKImage?> _decoding;
        private int _claimed;

        public Ahead(bool isHalf, Func<byte[]?> read)
        {
            (IsHalf, _read) = (isHalf, read);
            _decoding = Decoders.Run(() => Claim() ? DecodeBytes(read()) : null);
        }

        public bool IsHalf { get; }

        /// <summary>Null when the decoding failed, which the picture's own decoding then finds out again.</summary>
        public SKImage? Take() => Claim() ? DecodeBytes(_read()) : _decoding.Result;

        public void Abandon()
        {
            if (!Claim())
                _decoding.ContinueWith(done => done.Result?.Dispose(), TaskScheduler.Default);
        }

        private bool Claim() => Interlocked.Exchange(ref _claimed, 1) == 0;
    }
}

/// <summary>A node that shows a picture.</summary>
public interface IPictured
{
    Picture? Picture { get; set; }

    /// <summary>The path last asked for, when there was no such picture.</summary>
    string? MissingPath { get; }

    void SetPicture(string path);
}
