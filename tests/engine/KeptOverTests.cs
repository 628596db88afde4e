/*
 * Holds KeptOver.TryDraw against Skia's own drawing of the same picture, at the same place and
 * under the same clip. Laid builds one surface for each of the two, with equal random pixels
 * underneath, and runs the given drawing on it. The two snapshots must then agree in every pixel,
 * with no tolerance. Glow supplies the picture, whose mix of alphas exercises the blending.
 */
using Kelmar.Dev;
using SkiaSharp;

namespace Kelmar.Tests.Engine;

/// <summary>A kept picture laid over the screen eight pixels at a time comes out as Skia lays it, to the level.</summary>
public sealed class KeptOverTests
{
    private const int Side = 300;

    [Fact]
    public void A_kept_picture_laid_over_the_pixels_comes_out_as_Skia_lays_it()
    {
        // Where KeptOver is not supported there is nothing to compare, and the test passes without
        // a check.
        if (!KeptOver.IsSupported)
            return;
        using var picture = Glow();
        using var pixels = picture.PeekPixels();
        // The first case holds the whole picture. In the second it spans x from -120 to 180 and y
        // from 250 to 550, and the clip cuts it at x 10 and y 533. In the third, pixels shared by
        // two rectangles must be blended only once.
        foreach (
            var (at, clip, ground) in new (SKPointI, SKRectI[], byte)[]
            {
                (new(40, 30), [SKRectI.Create(2 * Side, 2 * Side)], 255),
                (new(-120, 250), [SKRectI.Create(10, 200, 170, 333)], 255),
                // Two that overlap, and one apart, as a frame's rectangles may; over a ground that is not opaque.
                (
                    new(50, 60),
                    [
                        SKRectI.Create(100, 100, 200, 150),
                        SKRectI.Create(150, 180, 250, 120),
                        SKRectI.Create(0, 340, 600, 3),
                    ],
                    160
                ),
            }
        )
        {
            using var skia = Laid(canvas =>
            {
                canvas.DrawImage(picture, at.X, at.Y, new SKSamplingOptions(SKFilterMode.Nearest), null);
                return true;
            });
            // TryDraw writes to the surface's pixels directly, where the canvas's clip has no
            // effect, so it is handed the rectangles itself. If it returns false, the assertion in
            // Laid fails.
            using var own = Laid(canvas =>
            {
                using var target = canvas.Surface!.PeekPixels();
                return KeptOver.TryDraw(target, clip, pixels, at);
            });
            var difference = PictureDifference.Between(skia, own);
            Assert.True(difference.Largest == 0, $"{at} {clip.Length}: {difference}");

            SKImage Laid(Func<SKCanvas, bool> lay)
            {
                using var surface = SKSurface.Create(new SKImageInfo(2 * Side, 2 * Side));
                using (var under = surface.PeekPixels())
                {
                    // The fixed seed gives both surfaces the same ground; without it they would
                    // differ before anything is laid.
                    var random = new Random(7);
                    var all = under.GetPixelSpan<uint>();
                    for (var i = 0; i < all.Length; i++)
                    {
                        var alpha = i % 3 == 0 ? ground : (byte)255;
                        // Colours are premultiplied, so no channel may exceed alpha: Next leaves
                        // out its upper bound, and alpha + 1 gives 0 to alpha.
                        all[i] =
                            (uint)alpha << 24
                            | (uint)random.Next(alpha + 1) << 16
                            | (uint)random.Next(alpha + 1) << 8
                            | (uint)random.Next(alpha + 1);
                    }
                }
                var canvas = surface.Canvas;
                using var region = new SKRegion();
                foreach (var part in clip)
                    region.Op(part, SKRegionOperation.Union);
                canvas.ClipRegion(region);
                Assert.True(lay(canvas));
                return surface.Snapshot();
            }
        }
    }

    /// <summary>A soft glow of every alpha, an opaque disc and a faint one with smoothed edges, as kept pictures hold.</summary>
    private static SKImage Glow()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var glow = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(Side / 2f, Side / 2f),
                Side / 2f,
                [new SKColor(255, 200, 80, 160), new SKColor(255, 160, 40, 0)],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawRect(0, 0, Side, Side, glow);
        // Drawn after the glow, the opaque disc replaces its middle, while its smoothed rim blends
        // with it.
        using var disc = new SKPaint { Color = new SKColor(30, 200, 90), IsAntialias = true };
        canvas.DrawCircle(Side / 2f, Side / 2f, 60, disc);
        using var faint = new SKPaint { Color = new SKColor(200, 30, 250, 77), IsAntialias = true };
        canvas.DrawCircle(100, 210, 50, faint);
        return surface.Snapshot();
    }
}
