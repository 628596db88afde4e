using System.Buffers.Binary;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>A bitmap at twice its design size. It is decoded when first drawn, and can be dropped again.</summary>
public sealed class Picture
{
    /// <summary>Bitmap pixels to a design pixel.</summary>
    public const float Density = 2;

    internal const int PngHeaderLength = 24;

    private const int LargestSide = 8192;

    /// <summary>A little over 1, so that the overshoot of a dialog that springs open needs no second decoding.</summary>
    private const float HalfLimit = 1.12f;

    private Func<byte[]?> _read;
    private SKImage? _image;
    private bool _isHalf;
    private bool _broken;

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

    /// <summary>From the bytes of a PNG or JPEG file; null when they are neither.</summary>
    public static Picture? FromBytes(string name, byte[] bytes) =>
        Measure(bytes) is { } pixels ? new Picture(name, pixels, () => bytes) : null;

    /// <summary>The picture as a PNG file, whatever it was read from.</summary>
    public byte[]? ToPng()
    {
        using var data = Decode(Density)?.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray();
    }

    /// <summary>Frees the pixels. They are decoded again if the picture is drawn again.</summary>
    public void Drop()
    {
        _image?.Dispose();
        (_image, ByteCount) = (null, 0);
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

    /// <param name="density">Device pixels to a design pixel of the picture, as it is about to be drawn.</param>
    internal SKImage? Decode(float density)
    {
        var halfWillDo = density <= HalfLimit;
        if (_broken || (_image is not null && (halfWillDo || !_isHalf)))
            return _image;
        Drop();
        _isHalf = halfWillDo && ReadHalf is not null;
        var bytes = _isHalf ? ReadHalf!() : _read();
        using var bitmap = Measure(bytes) is null ? null : SKBitmap.Decode(bytes);
        if (bitmap is null)
        {
            _broken = true;
            Log.Warning($"The picture {Name} cannot be decoded.");
            return null;
        }
        bitmap.SetImmutable();
        ByteCount = bitmap.ByteCount;
        return _image = SKImage.FromBitmap(bitmap);
    }

    private static SKSizeI? Sane(int width, int height) =>
        width is > 0 and <= LargestSide && height is > 0 and <= LargestSide ? new SKSizeI(width, height) : null;
}

/// <summary>A node that shows a picture.</summary>
public interface IPictured
{
    Picture? Picture { get; set; }

    /// <summary>The path last asked for, when there was no such picture.</summary>
    string? MissingPath { get; }

    void SetPicture(string path);
}
