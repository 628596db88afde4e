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
                .Sized(600, 600)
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

    /// <summary>The same screen in a new world, whose painter has applied no tint ahead.</summary>
    private static SKImage DrawnAfresh(Color tint, bool grey)
    {
        using var other = new TintedPictureTests();
        (other._glow.Color, other._glow.Grey) = (tint, grey);
        return other.Player.Picture();
    }

    /// <summary>White, fading out from the middle: as the glows of the game are drawn.</summary>
    private static Picture Glow()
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
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return Picture.FromBytes("glow.png", png.ToArray())!;
    }
}
