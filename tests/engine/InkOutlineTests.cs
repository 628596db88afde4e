using Kelmar.Dev;
using SkiaSharp;

namespace Kelmar.Tests.Engine;

/// <summary>A turned picture filled into the outline of its ink draws exactly the pixels that the whole picture does.</summary>
public sealed class InkOutlineTests
{
    private const int Side = 256;

    public static TheoryData<string, float, float, float> Drawings()
    {
        var data = new TheoryData<string, float, float, float>();
        (float Degrees, float Across, float Down)[] poses =
        [
            (0.7f, 1, 1),
            (0, 1, 1),
            (0, 1.3f, 1.3f),
            (0, 0.8f, 0.6f),
            (-3.5f, 1.3f, 2.1f),
            (31, 1.7f, 1.7f),
            (95, 0.69f, 0.69f),
            (-12, 0.65f, 2.1f),
            (40, 0.53f, 0.8f),
            (20, 0.3f, 0.3f),
            (200, 0.2f, 0.16f),
        ];
        foreach (var ink in new[] { "blob", "ray", "edges", "dot", "card" })
        foreach (var (degrees, across, down) in poses)
            data.Add(ink, degrees, across, down);
        return data;
    }

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_picture_filled_into_its_outline_looks_as_drawn_whole(
        string ink,
        float degrees,
        float across,
        float down
    )
    {
        // One that fills its rectangle has no outline to be filled into.
        if (ink == "card")
            return;
        using var image = Art(ink);
        var rect = SKRect.Create(-Side * across / 2, -Side * down / 2, Side * across, Side * down);
        var shrunk = Math.Min(across, down) < 0.7f;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, shrunk ? SKMipmapMode.Nearest : SKMipmapMode.None);
        using var outline = InkOutline.Around(image, InkOutline.Margin(Math.Min(across, down)));
        Assert.NotNull(outline);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(200) };

        using var whole = Drawn(canvas => canvas.DrawImage(image, rect, sampling, paint));
        using var inked = Drawn(canvas => InkOutline.Fill(canvas, image, outline.Path, rect, sampling, paint));
        // Only a pixel whose centre lies on an edge of the rectangle may fall to one side or the other.
        var difference = PictureDifference.Between(whole, inked);
        Assert.True(difference.Shaded <= 2, $"{difference}");

        SKImage Drawn(Action<SKCanvas> draw)
        {
            using var surface = SKSurface.Create(new SKImageInfo(2 * Side, 2 * Side));
            surface.Canvas.Clear(new SKColor(0x10, 0x40, 0x60));
            surface.Canvas.Translate(Side + 0.37f, Side - 0.21f);
            surface.Canvas.RotateDegrees(degrees);
            draw(surface.Canvas);
            return surface.Snapshot();
        }
    }

    /// <summary>
    /// Drawn eight pixels at a time, a turned or scaled picture comes out as Skia draws it, but for rounding: over a
    /// clip that cuts through it, under one of several rectangles, faded, half off the canvas, and shrunk by nearly
    /// half; and one that fills its rectangle, drawn all over it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_turned_picture_drawn_eight_pixels_at_a_time_looks_as_Skia_draws_it(
        string ink,
        float degrees,
        float across,
        float down
    )
    {
        if (!TurnedPictures.IsSupported || Math.Min(across, down) < TurnedPictures.LeastScale)
            return;
        // Asked for mipmaps where it is shrunk, as the painter asks, Skia reads none until it is shrunk by half.
        var mipmaps = Math.Min(across, down) < 0.7f ? SKMipmapMode.Nearest : SKMipmapMode.None;
        using var image = Art(ink);
        var rect = SKRect.Create(-Side * across / 2, -Side * down / 2, Side * across, Side * down);
        using var outline = InkOutline.Around(image, InkOutline.Margin(Math.Min(across, down)));
        // The painter draws one that fills its rectangle all over it.
        Assert.Equal(ink == "card", outline is null);
        SKPoint[] corners = outline?.Corners ?? [new(0, 0), new(Side, 0), new(Side, Side), new(0, Side)];
        foreach (
            var (alpha, clip, shift) in new (byte, SKRectI[], float)[]
            {
                (255, [SKRectI.Create(2 * Side, 2 * Side)], 0),
                (200, [SKRectI.Create(Side - 40, 30, 130, 2 * Side - 90)], 0),
                (255, [SKRectI.Create(2 * Side, 2 * Side)], -Side),
                // Two that overlap, and one apart, as a frame's rectangles may.
                (
                    255,
                    [
                        SKRectI.Create(100, 100, 200, 150),
                        SKRectI.Create(150, 180, 250, 120),
                        SKRectI.Create(40, 400, 400, 60),
                    ],
                    0
                ),
            }
        )
        {
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
            using var skia = Drawn(canvas =>
            {
                canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear, mipmaps), paint);
                return true;
            });
            using var own = Drawn(canvas =>
            {
                using var target = canvas.Surface!.PeekPixels();
                using var source = image.PeekPixels();
                var toTarget = canvas.TotalMatrix.PreConcat(
                    SKMatrix.CreateScaleTranslation(rect.Width / Side, rect.Height / Side, rect.Left, rect.Top)
                );
                return TurnedPictures.TryDraw(target, clip, source, toTarget, alpha, corners);
            });

            // Rounded otherwise, a pixel may be a level or two off; and one whose centre lies on an edge of the
            // rectangle may fall to the other side, where the ink reaches the edge: Skia places a turned edge by 64ths
            // of a pixel, so that along a picture that fills its rectangle one pixel in some thirty may. A picture that
            // stands square Skia smooths by sixteenths of a pixel, which at a sharp edge may be some twenty levels off,
            // and a fraction of one over the whole.
            var difference = PictureDifference.Between(skia, own, shade: 3);
            var edge = 2 * (across + down) * Side;
            if (degrees == 0)
                Assert.True(
                    difference.Largest <= 20 && difference.Mean < 0.25,
                    $"{alpha} {clip.Length} {shift}: {difference}"
                );
            else
                Assert.True(
                    difference.Shaded <= (ink == "card" ? edge / 32 : 2),
                    $"{alpha} {clip.Length} {shift}: {difference}"
                );

            SKImage Drawn(Func<SKCanvas, bool> draw)
            {
                using var surface = SKSurface.Create(new SKImageInfo(2 * Side, 2 * Side));
                surface.Canvas.Clear(new SKColor(0x10, 0x40, 0x60));
                using var region = new SKRegion();
                foreach (var part in clip)
                    region.Op(part, SKRegionOperation.Union);
                surface.Canvas.ClipRegion(region);
                surface.Canvas.Translate(Side + 0.37f + shift, Side - 0.21f);
                surface.Canvas.RotateDegrees(degrees);
                Assert.True(draw(surface.Canvas));
                return surface.Snapshot();
            }
        }
    }

    /// <summary>
    /// Drawn eight pixels at a time, a picture is read from its own pixels however it is shrunk, never from a mipmap:
    /// within the outline of its ink with the margin of one drawn at full size, it comes out pixel for pixel as drawn
    /// all over its rectangle, shrunk nearly to half its size or grown, turned, faded and clipped.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_picture_drawn_eight_pixels_at_a_time_within_its_outline_at_full_size_looks_as_drawn_whole(
        string ink,
        float degrees,
        float across,
        float down
    )
    {
        if (!TurnedPictures.IsSupported || Math.Min(across, down) < TurnedPictures.LeastScale || ink == "card")
            return;
        using var image = Art(ink);
        var rect = SKRect.Create(-Side * across / 2, -Side * down / 2, Side * across, Side * down);
        using var outline = InkOutline.Around(image, InkOutline.Margin(1));
        Assert.NotNull(outline);
        SKPoint[] whole = [new(0, 0), new(Side, 0), new(Side, Side), new(0, Side)];
        foreach (
            var (alpha, clip) in new (byte, SKRectI)[]
            {
                (255, SKRectI.Create(2 * Side, 2 * Side)),
                (200, SKRectI.Create(Side - 40, 30, 130, 2 * Side - 90)),
            }
        )
        {
            using var all = Drawn(whole, alpha, clip);
            using var within = Drawn(outline.Corners, alpha, clip);
            var difference = PictureDifference.Between(all, within);
            Assert.True(difference.Largest == 0, $"{alpha}: {difference}");
        }

        SKImage Drawn(SKPoint[] corners, byte alpha, SKRectI clip)
        {
            using var surface = SKSurface.Create(new SKImageInfo(2 * Side, 2 * Side));
            surface.Canvas.Clear(new SKColor(0x10, 0x40, 0x60));
            surface.Canvas.Translate(Side + 0.37f, Side - 0.21f);
            surface.Canvas.RotateDegrees(degrees);
            using var target = surface.PeekPixels();
            using var source = image.PeekPixels();
            var toTarget = surface.Canvas.TotalMatrix.PreConcat(
                SKMatrix.CreateScaleTranslation(rect.Width / Side, rect.Height / Side, rect.Left, rect.Top)
            );
            Assert.True(TurnedPictures.TryDraw(target, [clip], source, toTarget, alpha, corners));
            return surface.Snapshot();
        }
    }

    [Fact]
    public void A_picture_that_fills_its_rectangle_or_has_no_ink_has_no_outline()
    {
        using var full = Art("full");
        using var empty = Art("empty");
        Assert.Null(InkOutline.Around(full, 2));
        Assert.Null(InkOutline.Around(empty, 2));
    }

    /// <summary>Ink as the game's art has it: a soft blob in a wide margin, a faint shaft, a line from corner to corner, one pixel.</summary>
    private static SKImage Art(string ink)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xf2, 0x70, 0x1d) };
        switch (ink)
        {
            case "blob":
                using (var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8))
                {
                    paint.MaskFilter = soft;
                    canvas.DrawOval(new SKRect(80, 110, 180, 170), paint);
                }
                break;
            case "ray":
                using (
                    var fade = SKShader.CreateLinearGradient(
                        new SKPoint(0, 0),
                        new SKPoint(0, Side),
                        [SKColors.White.WithAlpha(48), SKColors.White.WithAlpha(0)],
                        SKShaderTileMode.Clamp
                    )
                )
                using (var shaft = SKPath.ParseSvgPathData("M110 0H146L216 256H40Z"))
                {
                    paint.Shader = fade;
                    canvas.DrawPath(shaft, paint);
                }
                break;
            case "edges":
                paint.StrokeWidth = 6;
                canvas.DrawLine(0, 0, Side, Side, paint);
                break;
            case "dot":
                canvas.DrawRect(SKRect.Create(161, 47, 1, 1), new SKPaint { Color = SKColors.White });
                break;
            case "card":
                // Opaque but for its rounded corners, with sharp edges across it, as a card's face.
                canvas.DrawRoundRect(SKRect.Create(Side, Side), 12, 12, paint);
                paint.Color = SKColors.White;
                for (var x = 20; x < Side; x += 37)
                    canvas.DrawRect(SKRect.Create(x, 30, 9, Side - 60), paint);
                break;
            case "full":
                canvas.Clear(SKColors.White.WithAlpha(128));
                break;
        }
        return surface.Snapshot();
    }
}
