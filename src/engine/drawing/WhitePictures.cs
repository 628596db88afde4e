using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The alpha of large white pictures, a byte a pixel, for <see cref="TurnedPictures"/> to read in place of their four
/// bytes: a white light, tinted, is one colour throughout, so that smoothing its alpha alone gives each pixel within a
/// level or two of smoothing all four channels, at half the cost. The rays behind a reward are such a picture, turned
/// in every pose. Kept for each picture drawn so in the last second, as found in its pixels; none for one that is not
/// white throughout.
/// </summary>
internal sealed unsafe class WhitePictures : IDisposable
{
    /// <summary>A smaller picture is read quickly enough: finding its alpha would cost more than it saves.</summary>
    private const int LeastPixels = 256 * 256;

    /// <summary>Bytes past the last pixel: by the picture's edge, the loop reads four bytes where it needs the first.</summary>
    private const int Past = 3;

    /// <summary>Zero for a picture that is not white throughout.</summary>
    private readonly FoundLately<nint> _found = new(alphas => NativeMemory.Free((void*)alphas));

    /// <summary>
    /// The picture drawn in the colour, from its alpha; null where it is too small to be worth it, or is not white
    /// throughout: every pixel's three colours as high as its alpha, as premultiplied white.
    /// </summary>
    /// <param name="colour">Wholly opaque.</param>
    public OneColour? Of(SKImage image, SKColor colour)
    {
        if ((long)image.Width * image.Height < LeastPixels)
            return null;
        if (!_found.TryGet(image, out var alphas))
        {
            using var pixels = image.PeekPixels();
            alphas = _found.Keep(image, pixels is null ? 0 : (nint)Find(pixels));
        }
        return alphas == 0 ? null : new OneColour(alphas, colour);
    }

    /// <summary>Lets go of what no frame drew for a second.</summary>
    public void EndFrame() => _found.EndFrame();

    public void Dispose() => _found.Dispose();

    /// <summary>The alpha of a white picture of four premultiplied bytes a pixel; null for any other.</summary>
    private static byte* Find(SKPixmap picture)
    {
        if (
            picture.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
            || picture.AlphaType != SKAlphaType.Premul
            || picture.RowBytes % 4 != 0
        )
            return null;
        var (width, height, stride) = (picture.Width, picture.Height, picture.RowBytes / 4);
        var pixels = (uint*)picture.GetPixels();
        var alphas = (byte*)NativeMemory.AllocZeroed((nuint)((long)width * height + Past));
        for (var y = 0; y < height; y++)
        {
            var row = pixels + (long)y * stride;
            var to = alphas + (long)y * width;
            for (var x = 0; x < width; x++)
            {
                var alpha = row[x] >> 24;
                if (row[x] != alpha * 0x01010101u)
                {
                    NativeMemory.Free(alphas);
                    return null;
                }
                to[x] = (byte)alpha;
            }
        }
        return alphas;
    }
}

/// <summary>A white picture drawn in one colour: its alpha, as <see cref="WhitePictures"/> found it, and the colour.</summary>
/// <param name="alphas">A byte a pixel, the rows as long as the picture is wide.</param>
/// <param name="colour">Wholly opaque, as what a tint multiplies by.</param>
internal readonly struct OneColour(nint alphas, SKColor colour)
{
    public nint Alphas { get; } = alphas;
    public SKColor Colour { get; } = colour;

    /// <summary>The colour as a pixel of the kind given: its bytes in memory, first to last, the lowest to the highest.</summary>
    public uint Pixel(SKColorType type) =>
        type == SKColorType.Bgra8888
            ? Colour.Blue | (uint)Colour.Green << 8 | (uint)Colour.Red << 16 | 0xFF000000
            : Colour.Red | (uint)Colour.Green << 8 | (uint)Colour.Blue << 16 | 0xFF000000;
}
