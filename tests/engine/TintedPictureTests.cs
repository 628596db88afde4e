using Kelmar.Dev;
using SkiaSharp;

namespace Kelmar.Tests.Engine;

/// <summary>On the processor a tint that holds is applied to a copy of the picture once, not at every pixel drawn.</summary>
public sealed class TintedPictureTests : EngineTest
{
    private readonly Image _glow;

    public TintedPictureTests()
    {
        Screen.Add(new Box(Color.Hex(0x04263f)).Filling());
        _glow = Screen.Add(
            new Image { Picture = Glow(), Color = Color.Hex(0xffb020) }
                .Sized(360, 360)
                .At(0, 100)
        );
    }

    [Fact]
    public void A_tint_applied_ahead_looks_as_the_tint_drawn_through_and_a_new_tint_shows_at_once()
    {
        using var throughFilter = Player.Picture();
        using var fromCopy = Player.Picture();
        Assert.InRange(PictureDifference.Between(throughFilter, fromCopy).Largest, 0, 2);

        (Color Tint, bool Grey)[] changes =
        [
            (Color.Hex(0x3080ff), false),
            (Color.Hex(0x3080ff), true),
            (Color.White, false),
        ];
        foreach (var (tint, grey) in changes)
        {
            (_glow.Color, _glow.Grey) = (tint, grey);
            using var changed = Player.Picture();
            using var held = Player.Picture();
            using var fresh = DrawnAfresh(tint, grey);
            Assert.InRange(PictureDifference.Between(fresh, changed).Largest, 0, 2);
            Assert.InRange(PictureDifference.Between(fresh, held).Largest, 0, 2);
        }
    }

    /// <summary>
    /// A picture that is turned, or stretched over more than twice its pixels, has its tint applied at once, and looks as
    /// Skia draws it through its tint.
    /// </summary>
    [Theory]
    [InlineData(20, 360)]
    [InlineData(0, 600)]
    public void A_picture_tinted_ahead_at_once_looks_as_Skia_draws_it_through_its_tint(float degrees, float side)
    {
        (_glow.Rotation, _glow.Size) = (degrees, new Vector2(side));
        using var drawn = Player.Picture();

        using var surface = SKSurface.Create(new SKImageInfo((int)Design.Width, (int)Design.Height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x04, 0x26, 0x3f));
        canvas.Translate(Design.Width / 2, Design.Height / 2 - 100);
        canvas.RotateDegrees(-degrees);
        using var glow = SKImage.FromEncodedData(GlowPng());
        using var tint = SKColorFilter.CreateBlendMode(new SKColor(0xff, 0xb0, 0x20), SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = tint };
        canvas.DrawImage(
            glow,
            SKRect.Create(-side / 2, -side / 2, side, side),
            new SKSamplingOptions(SKFilterMode.Linear),
            paint
        );
        using var expected = surface.Snapshot();

        var (largest, mean, _, _) = PictureDifference.Between(drawn, expected);
        Assert.True(largest <= 3 && mean < 0.5, $"Largest difference {largest}, mean {mean}");
    }

    /// <summary>
    /// The glow and the rays behind a reward, each as large as the screen, are both tinted ahead; a turned picture's tint
    /// is applied at once, and that of one that is not once it has held for a frame.
    /// </summary>
    [Fact]
    public void Two_glows_as_large_as_the_screen_are_both_tinted_ahead_and_a_turned_one_at_once()
    {
        using var copies = new TintedCopies();
        using var rays = Blank(1024);
        using var glow = Blank(1024);
        using var tint = SKColorFilter.CreateBlendMode(new SKColor(0xff, 0xe0, 0x66), SKBlendMode.Modulate);

        Assert.NotNull(copies.For(rays, tint, null, atOnce: true, fresh: false, out _));
        Assert.Null(copies.For(glow, tint, null, atOnce: false, fresh: false, out _));
        copies.EndFrame(shown: 1);
        Assert.NotNull(copies.For(rays, tint, null, atOnce: true, fresh: false, out _));
        Assert.NotNull(copies.For(glow, tint, null, atOnce: false, fresh: false, out _));

        static SKImage Blank(int side)
        {
            using var surface = SKSurface.Create(new SKImageInfo(side, side));
            surface.Canvas.Clear(SKColors.White);
            return surface.Snapshot();
        }
    }

    /// <summary>
    /// A tint that only multiplies is applied by hand, and comes out as Skia applies it, channel for channel, in either
    /// order of the bytes and over a row whose pixels do not come in eights.
    /// </summary>
    [Theory]
    [InlineData(SKColorType.Bgra8888)]
    [InlineData(SKColorType.Rgba8888)]
    public void A_tint_multiplied_by_hand_comes_out_as_Skia_applies_it(SKColorType order)
    {
        var random = new Random(7);
        using var bitmap = new SKBitmap(new SKImageInfo(101, 37, order, SKAlphaType.Premul));
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
        {
            var alpha = (byte)random.Next(256);
            bitmap.SetPixel(x, y, new SKColor(Below(alpha), Below(alpha), Below(alpha), alpha));
        }
        using var image = SKImage.FromBitmap(bitmap);
        var colour = new SKColor(0xff, 0xb0, 0x20);
        using var tint = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
        using var byHand = new TintedCopies();
        using var bySkia = new TintedCopies();

        using var expected = Bgra(bySkia.For(image, tint, null, atOnce: true, fresh: false, out _));
        using var multiplied = Bgra(byHand.For(image, tint, null, atOnce: true, fresh: false, out _, multiply: colour));
        Assert.Equal(0, PictureDifference.Between(expected, multiplied).Largest);

        byte Below(byte alpha) => (byte)random.Next(alpha + 1);
    }

    private static SKImage Bgra(SKImage? image)
    {
        Assert.NotNull(image);
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return surface.Snapshot();
    }

    /// <summary>The same screen in a new world, whose painter has applied no tint ahead.</summary>
    private static SKImage DrawnAfresh(Color tint, bool grey)
    {
        using var other = new TintedPictureTests();
        (other._glow.Color, other._glow.Grey) = (tint, grey);
        return other.Player.Picture();
    }

    /// <summary>White, fading out from the middle: as the glows of the game are drawn.</summary>
    private static Picture Glow() => Picture.FromBytes("glow.png", GlowPng().ToArray())!;

    private static SKData GlowPng()
    {
        const int Side = 256;
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var fade = SKShader.CreateRadialGradient(
            new SKPoint(Side / 2f, Side / 2f),
            Side / 2f,
            [SKColors.White, SKColors.White.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = fade };
        surface.Canvas.DrawRect(0, 0, Side, Side, paint);
        using var image = surface.Snapshot();
        return image.Encode(SKEncodedImageFormat.Png, 100);
    }
}
