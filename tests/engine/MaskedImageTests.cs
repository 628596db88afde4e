using SkiaSharp;

namespace Kelmar.Tests.Engine;

/// <summary>A picture seen through the shape of another, as a jigsaw piece carries its part of the picture.</summary>
public sealed class MaskedImageTests : EngineTest
{
    private static readonly SKColor Backdrop = new(0x20, 0x40, 0x60);

    // Standing, scaled, turned, and both, as a piece that flies to its place: each drawn by a loop of its own.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, 0.8f)]
    [InlineData(-14f, 1f)]
    [InlineData(20f, 1.3f)]
    public void A_masked_picture_shows_its_content_within_the_mask_and_nothing_around_it(float degrees, float scale)
    {
        Screen.Add(new Box(Color.Hex(0x204060)).Filling());
        var masked = Screen.Add(
            new MaskedImage("disc.png") { Content = Square(SKColors.Red), Region = new(default, Vector2.One) }
        );
        masked.Picture = Disc();
        (masked.Rotation, masked.Scale) = (degrees, new(scale));
        Player.Step(0.1f);

        // Twice the design's size, so that a picture's pixel falls on one of the screen's as the piece stands.
        using var picture = Player.Picture(2);
        using var pixels = picture.PeekPixels();
        SKColor At(Vector2 design) =>
            pixels.GetPixelColor((int)(Design.Width + 2 * design.X), (int)(Design.Height - 2 * design.Y));
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateScale(scale);

        Assert.Equal(SKColors.Red, At(Vector2.Zero));
        // Within the rectangle of both pictures, outside the disc: neither the content nor the mask's own white.
        foreach (var corner in new Vector2[] { new(42, 42), new(-42, 42), new(42, -42), new(-42, -42) })
            Assert.Equal(Backdrop, At(Vector2.Transform(corner, turn)));
    }

    private static Picture Disc() =>
        Drawn(
            "disc.png",
            canvas => canvas.DrawCircle(100, 100, 60, new SKPaint { IsAntialias = true, Color = SKColors.White })
        );

    private static Picture Square(SKColor colour) => Drawn("square.png", canvas => canvas.Clear(colour));

    private static Picture Drawn(string name, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(200, 200);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
            draw(canvas);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Picture.FromBytes(name, png.ToArray())!;
    }
}
