using SkiaSharp;

namespace Kelmar.Tests.Engine;

/// <summary>
/// A turned or scaled picture drawn eight pixels at a time gives the same pixels however its neighbours are read: each on
/// its own, or a row of them at once.
/// </summary>
public sealed class TurnedPictureTests
{
    private const int Side = 200;

    /// <summary>
    /// Standing and scaled up, as the glow behind a reward, by more along one side, mirrored, one for one and shrunk;
    /// turned a little and a lot, as its rays; whole, faded, half off the canvas, and under a clip of rectangles that cut
    /// through it. Passing over the squares of the picture known to be clear, unread, leaves every pixel as reading them.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.64f, 1.64f)]
    [InlineData(0f, 1.1f, 2.3f)]
    [InlineData(0f, -1.5f, 1.2f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0f, 0.8f, 0.8f)]
    [InlineData(0.25f, 0.8f, 0.8f)]
    [InlineData(-7f, 1.3f, 2.1f)]
    [InlineData(31f, 0.8f, 0.8f)]
    [InlineData(-135f, 0.55f, 0.6f)]
    [InlineData(90f, -1f, 1f)]
    [InlineData(180.5f, -1.2f, 0.9f)]
    public void Each_way_of_reading_a_turned_picture_gives_the_same_pixels(float degrees, float across, float down)
    {
        if (!TurnedPictures.IsSupported)
            return;
        using var image = Rays();
        using var source = image.PeekPixels();
        SKPoint[] corners = [new(0, 0), new(Side, 0), new(Side, Side), new(0, Side)];
        using var clear = ClearSquares.Squares.Find(source);
        Assert.True(clear.Count() > 20, $"only {clear.Count()} clear squares");
        using var ground = Drawn(_ => true);
        foreach (
            var (alpha, clip, shift) in new (byte, SKRectI[], float)[]
            {
                (255, [SKRectI.Create(2 * Side, 2 * Side)], 0),
                (204, [SKRectI.Create(2 * Side, 2 * Side)], 0),
                (255, [SKRectI.Create(2 * Side, 2 * Side)], -Side * 0.9f),
                (
                    255,
                    [
                        SKRectI.Create(60, 70, 150, 90),
                        SKRectI.Create(130, 120, 200, 130),
                        SKRectI.Create(17, 300, 360, 41),
                    ],
                    0
                ),
            }
        )
        {
            var toTarget = SKMatrix
                .CreateTranslation(Side + 0.37f + shift, Side - 0.21f)
                .PreConcat(SKMatrix.CreateRotationDegrees(degrees))
                .PreConcat(SKMatrix.CreateScaleTranslation(across, down, -Side * across / 2, -Side * down / 2));
            using var each = Drawn(target =>
                TurnedPictures.TryDraw(target, clip, source, toTarget, alpha, corners, rowsAtOnce: false)
            );
            using var rows = Drawn(target => TurnedPictures.TryDraw(target, clip, source, toTarget, alpha, corners));
            using var passed = Drawn(target =>
                TurnedPictures.TryDraw(target, clip, source, toTarget, alpha, corners, clear: clear)
            );
            var drawn = Changed(each, ground);
            Assert.True(drawn > Side * 10, $"{alpha} {clip.Length} {shift}: only {drawn} pixels drawn");
            Assert.Equal(Pixels(each), Pixels(rows));
            Assert.Equal(Pixels(each), Pixels(passed));
        }
    }

    /// <summary>
    /// A white picture drawn in a colour from its alpha alone, as a tinted light is, comes out within two levels of its
    /// tinted copy drawn from all four channels: turned a little and a lot, scaled, mirrored, faded, half off the canvas
    /// and by the picture's edges, where a neighbour lies past them; and drawn in parts, each pixel as drawn whole. A
    /// picture that is not white has no alpha of its own to be drawn from, nor has a small one.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.8f, 0.8f)]
    [InlineData(-7f, 1.3f, 2.1f)]
    [InlineData(90f, -1f, 1f)]
    [InlineData(180.5f, -1.2f, 0.9f)]
    [InlineData(-135f, 0.55f, 0.6f)]
    public void A_white_picture_is_drawn_in_one_colour_from_its_alpha(float degrees, float across, float down)
    {
        if (!TurnedPictures.IsSupported)
            return;
        const int Large = 256;
        var colour = new SKColor(0xff, 0xe0, 0x66);
        using var white = Rays(SKColors.White, Large);
        using var tinted = Tinted(white, colour);
        using var pictures = new WhitePictures();
        var oneColour = pictures.Of(white, colour);
        Assert.NotNull(oneColour);
        Assert.Null(pictures.Of(tinted, colour));
        using (var small = Rays(SKColors.White))
            Assert.Null(pictures.Of(small, colour));
        using var source = tinted.PeekPixels();
        SKPoint[] corners = [new(0, 0), new(Large, 0), new(Large, Large), new(0, Large)];
        SKRectI[] parts =
        [
            SKRectI.Create(60, 70, 150, 90),
            SKRectI.Create(130, 120, 200, 130),
            SKRectI.Create(17, 300, 360, 41),
        ];
        foreach (var (alpha, shift) in new (byte, float)[] { (255, 0), (204, 0), (255, -Side * 0.9f) })
        {
            var toTarget = SKMatrix
                .CreateTranslation(Side + 0.37f + shift, Side - 0.21f)
                .PreConcat(SKMatrix.CreateRotationDegrees(degrees))
                .PreConcat(SKMatrix.CreateScaleTranslation(across, down, -Large * across / 2, -Large * down / 2));
            SKRectI[] all = [SKRectI.Create(2 * Side, 2 * Side)];
            using var fourChannels = Drawn(target =>
                TurnedPictures.TryDraw(target, all, source, toTarget, alpha, corners)
            );
            using var fromAlpha = Drawn(target =>
                TurnedPictures.TryDraw(target, all, source, toTarget, alpha, corners, oneColour: oneColour)
            );
            using var inParts = Drawn(target =>
                TurnedPictures.TryDraw(target, parts, source, toTarget, alpha, corners, oneColour: oneColour)
            );
            using var ground = Drawn(_ => true);
            Assert.True(Changed(fromAlpha, ground) > Side * 10, $"{alpha} {shift}: too little drawn");
            var (most, at) = Farthest(fromAlpha, fourChannels);
            Assert.True(most <= 2, $"{alpha} {shift}: {most} at {at}");
            using var expected = Drawn(target =>
            {
                using var surface = SKSurface.Create(target);
                surface.Canvas.DrawImage(ground, 0, 0, SKSamplingOptions.Default);
                foreach (var part in parts)
                {
                    surface.Canvas.Save();
                    surface.Canvas.ClipRect(part);
                    surface.Canvas.DrawImage(fromAlpha, 0, 0, SKSamplingOptions.Default);
                    surface.Canvas.Restore();
                }
                return true;
            });
            Assert.Equal(Pixels(expected), Pixels(inParts));
        }
    }

    /// <summary>
    /// An opaque picture with clear wedges between its leaves, as a plant, whose eight pixels are laid without what lies
    /// under them where all come out opaque: each pixel within two levels of Skia's over any ground, turned a little, as a
    /// plant sways, and a lot, scaled, read both ways, and cut by a clip whose edges fall within eight pixels. (Skia
    /// smooths a picture that stands more coarsely, so that one is held only against the other way of reading.)
    /// </summary>
    [Theory]
    [InlineData(-2f, 1f, 1f)]
    [InlineData(3f, 0.67f, 0.67f)]
    [InlineData(-4f, 1.5f, 1.5f)]
    [InlineData(47f, 1.2f, 0.9f)]
    public void An_opaque_picture_is_laid_over_any_ground_as_Skia_smooths_it(float degrees, float across, float down)
    {
        if (!TurnedPictures.IsSupported)
            return;
        using var image = Leaves();
        using var source = image.PeekPixels();
        SKPoint[] corners = [new(0, 0), new(Side, 0), new(Side, Side), new(0, Side)];
        SKRectI[] clip = [SKRectI.Create(2 * Side, 2 * Side), SKRectI.Create(63, 50, 203, 301)];
        var toTarget = SKMatrix
            .CreateTranslation(Side + 0.37f, Side - 0.21f)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateScaleTranslation(across, down, -Side * across / 2, -Side * down / 2));
        foreach (var ground in new[] { new SKColor(0x10, 0x40, 0x60), new SKColor(0xf0, 0x80, 0x08) })
        {
            foreach (var (rowsAtOnce, part) in new[] { (true, clip[..1]), (false, clip[..1]), (true, clip[1..]) })
            {
                using var drawn = Drawn(
                    target => TurnedPictures.TryDraw(target, part, source, toTarget, 255, corners, rowsAtOnce),
                    ground
                );
                using var skia = Drawn(
                    target =>
                    {
                        using var surface = SKSurface.Create(target);
                        var canvas = surface.Canvas;
                        canvas.ClipRect(part[0]);
                        canvas.SetMatrix(toTarget);
                        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
                        return true;
                    },
                    ground
                );
                var (most, at) = Farthest(drawn, skia);
                Assert.True(most <= 2, $"{ground} {rowsAtOnce} {part[0]}: {most} at {at}");
            }
        }
    }

    /// <summary>
    /// The outline of a picture's ink reaches past its sides where the ink touches them, by the pixel and a half that
    /// smoothing reads; drawn within it, the picture draws nothing beyond its own rectangle: the same pixels as drawn
    /// within its corners. An outline clear of the sides is all that bounds the rows, and one past them is not.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.3f)]
    [InlineData(-3f, 1f)]
    [InlineData(31f, 0.8f)]
    [InlineData(-135f, 0.6f)]
    public void An_outline_past_the_pictures_sides_draws_nothing_beyond_them(float degrees, float scale)
    {
        if (!TurnedPictures.IsSupported)
            return;
        using var image = Bands();
        using var source = image.PeekPixels();
        SKPoint[] corners = [new(0, 0), new(Side, 0), new(Side, Side), new(0, Side)];
        SKRectI[] clip = [SKRectI.Create(2 * Side, 2 * Side)];
        var toTarget = SKMatrix
            .CreateTranslation(Side + 0.37f, Side - 0.21f)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateScaleTranslation(scale, scale, -Side * scale / 2, -Side * scale / 2));
        using var within = Drawn(target => TurnedPictures.TryDraw(target, clip, source, toTarget, 255, corners));
        foreach (var past in new[] { 1.5f, 0.02f })
        {
            SKPoint[] beyond =
            [
                new(-past, -past),
                new(Side + past, -past),
                new(Side + past, Side + past),
                new(-past, Side + past),
            ];
            using var drawn = Drawn(target => TurnedPictures.TryDraw(target, clip, source, toTarget, 255, beyond));
            Assert.Equal(Pixels(within), Pixels(drawn));
        }
    }

    /// <summary>Rays from the centre that fade outwards, with transparent wedges between them, as behind a reward.</summary>
    private static SKImage Rays() => Rays(new SKColor(0xff, 0xe0, 0x66));

    /// <param name="side">Of the square, in pixels.</param>
    private static SKImage Rays(SKColor colour, int side = Side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var fade = SKShader.CreateRadialGradient(
            // About the centre, where the canvas is moved to.
            new SKPoint(0, 0),
            side / 2f,
            [colour, colour.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        canvas.Translate(side / 2f, side / 2f);
        canvas.Scale(side / (float)Side);
        for (var ray = 0; ray < 12; ray++)
        {
            using var path = SKPath.ParseSvgPathData(ray % 2 == 0 ? "M0 0L-14 -100H14Z" : "M0 0L-7 -100H7Z");
            canvas.DrawPath(path, paint);
            canvas.RotateDegrees(30);
        }
        // A speck on the edge, which a neighbour read past the last column must not lose.
        canvas.ResetMatrix();
        paint.Shader = null;
        paint.Color = SKColors.White;
        canvas.DrawRect(SKRect.Create(side - 1, 37, 1, 1), paint);
        return surface.Snapshot();
    }

    /// <summary>The picture with each channel multiplied by the colour's, as a tint multiplies it.</summary>
    private static SKImage Tinted(SKImage image, SKColor colour)
    {
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate) };
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    /// <summary>
    /// An opaque disc of bands of colour, with clear wedges between leaves, whose edges are smoothed as a drawn picture's
    /// are.
    /// </summary>
    private static SKImage Leaves()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var bands = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(9, 31),
            [new SKColor(0x20, 0x90, 0x30), new SKColor(0xd0, 0xf0, 0x40), new SKColor(0x60, 0x10, 0x80)],
            SKShaderTileMode.Mirror
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = bands };
        canvas.Translate(Side / 2f, Side / 2f);
        for (var leaf = 0; leaf < 5; leaf++)
        {
            canvas.DrawOval(SKRect.Create(-25, -Side / 2f + 2, 50, Side / 2f), paint);
            canvas.RotateDegrees(72);
        }
        return surface.Snapshot();
    }

    /// <summary>Opaque bands of colour to its very edges.</summary>
    private static SKImage Bands()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var bands = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(13, 29),
            [new SKColor(0xe0, 0x30, 0x30), new SKColor(0x30, 0xe0, 0x90)],
            SKShaderTileMode.Mirror
        );
        using var paint = new SKPaint { Shader = bands };
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }

    /// <summary>The most that any channel of a pixel differs between the two, and where.</summary>
    private static (int Most, SKPointI At) Farthest(SKImage one, SKImage other)
    {
        var (a, b) = (Pixels(one), Pixels(other));
        var (most, at) = (0, 0);
        for (var i = 0; i < a.Length; i++)
        {
            if (Math.Abs(a[i] - b[i]) > most)
                (most, at) = (Math.Abs(a[i] - b[i]), i / 4);
        }
        return (most, new SKPointI(at % (2 * Side), at / (2 * Side)));
    }

    private static SKImage Drawn(Func<SKPixmap, bool> draw) => Drawn(draw, new SKColor(0x10, 0x40, 0x60));

    private static SKImage Drawn(Func<SKPixmap, bool> draw, SKColor ground)
    {
        using var surface = SKSurface.Create(new SKImageInfo(2 * Side, 2 * Side));
        surface.Canvas.Clear(ground);
        using (var target = surface.PeekPixels())
            Assert.True(draw(target));
        return surface.Snapshot();
    }

    private static byte[] Pixels(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    private static int Changed(SKImage image, SKImage ground)
    {
        var (pixels, under) = (Pixels(image), Pixels(ground));
        var count = 0;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            if (!pixels.AsSpan(i, 4).SequenceEqual(under.AsSpan(i, 4)))
                count++;
        }
        return count;
    }
}
