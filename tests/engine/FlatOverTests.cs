using Kelmar.Dev;
using SkiaSharp;

namespace Kelmar.Tests.Engine;

/// <summary>A picture of one colour stretched over the screen, as a dimmer is, comes out as any picture smoothed.</summary>
public sealed class FlatOverTests
{
    private const int Side = 240;

    [Fact]
    public void A_flat_picture_over_the_pixels_comes_out_as_a_smoothed_one_does()
    {
        if (!FlatOver.IsSupported)
            return;
        SKRectI[] all = [SKRectI.Create(Side, Side)];
        // A tinted one, not opaque, under a clip of rectangles that overlap, as a frame's may.
        SKRectI[] parts =
        [
            SKRectI.Create(10, 20, 100, 90),
            SKRectI.Create(60, 70, 150, 40),
            SKRectI.Create(0, 230, 240, 3),
        ];
        var cases = new List<(SKColor, byte, float, SKRectI[])>
        {
            (new SKColor(255, 255, 255), 255, 40.5f, all),
            (new SKColor(90, 20, 60, 120), 200, 33.3f, parts),
        };
        // A dimmer fading in over all of the screen, at every step of its alpha.
        for (var alpha = 0; alpha < 256; alpha++)
            cases.Add((SKColors.Black, (byte)alpha, 180, all));
        foreach (var (colour, alpha, scale, clip) in cases)
        {
            using var picture = Flat(colour);
            using var pixels = picture.PeekPixels();
            // From the picture's pixels to the target's: over all of it, from a part of a pixel above and left.
            var toTarget = SKMatrix.CreateScaleTranslation(scale, scale, -3.3f, -7.6f);
            using var smoothed = Laid(
                clip,
                target => TurnedPictures.TryDraw(target, clip, pixels, toTarget, alpha, Corners(pixels))
            );
            using var flat = Laid(clip, target => FlatOver.TryDraw(target, clip, pixels, toTarget, alpha));
            var difference = PictureDifference.Between(smoothed, flat);
            Assert.True(difference.Largest == 0, $"{colour} {alpha} {scale}: {difference}");
        }
    }

    [Fact]
    public void A_flat_picture_whose_edge_lies_within_what_is_drawn_is_left_to_the_smoothing()
    {
        if (!FlatOver.IsSupported)
            return;
        using var picture = Flat(SKColors.Black);
        using var pixels = picture.PeekPixels();
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var target = surface.PeekPixels();
        // The picture covers the left half only.
        var half = SKMatrix.CreateScale(Side / 2f / picture.Width, Side / picture.Height);
        Assert.False(FlatOver.TryDraw(target, [SKRectI.Create(Side, Side)], pixels, half, 100));
    }

    private static SKImage Flat(SKColor colour)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(colour);
        return SKImage.FromPixelCopy(bitmap.PeekPixels());
    }

    private static SKPoint[] Corners(SKPixmap picture) =>
        [new(0, 0), new(picture.Width, 0), new(picture.Width, picture.Height), new(0, picture.Height)];

    /// <summary>Drawn over pixels of every level and alpha, as a kept picture under a dimmer may hold them.</summary>
    private static SKImage Laid(SKRectI[] clip, Func<SKPixmap, bool> lay)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using (var under = surface.PeekPixels())
        {
            var random = new Random(11);
            var all = under.GetPixelSpan<uint>();
            for (var i = 0; i < all.Length; i++)
            {
                var alpha = (byte)(i % 4 == 0 ? random.Next(256) : 255);
                all[i] =
                    (uint)alpha << 24
                    | (uint)random.Next(alpha + 1) << 16
                    | (uint)random.Next(alpha + 1) << 8
                    | (uint)random.Next(alpha + 1);
            }
        }
        using (var target = surface.PeekPixels())
            Assert.True(lay(target));
        return surface.Snapshot();
    }
}
