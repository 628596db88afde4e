using Kelmar.Dev;
using SkiaSharp;

namespace Kelmar.Tests.Engine;

/// <summary>A picture shrunk to less than half its size, as a bubble of the sea or a fish far off.</summary>
public sealed class ShrunkPictureTests : EngineTest
{
    /// <summary>
    /// Drawn again and again, it is drawn from a copy of it halved as often as Skia halves it for the mipmap that it
    /// reads, eight pixels at a time, and comes out as Skia draws it, but for rounding: standing or turned, faded,
    /// shrunk to a third, a fifth or a tenth, and more along one side than along the other. Where the painter asks Skia
    /// for no mipmaps, shrunk so little along its width, it is read from itself, as Skia reads it then. Tinted, as the
    /// rays behind a reward are, it is drawn from the halved copy tinted alike, as Skia draws it through its tint.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.45f, 0.45f, 1f, 1, false)]
    [InlineData(0f, 0.3f, 0.3f, 1f, 1, false)]
    [InlineData(12f, 0.2f, 0.2f, 1f, 2, false)]
    [InlineData(0f, 0.14f, 0.14f, 0.6f, 2, false)]
    [InlineData(-30f, 0.09f, 0.09f, 1f, 3, false)]
    [InlineData(0f, 0.3f, 0.2f, 1f, 2, false)]
    [InlineData(-11f, 0.7f, 0.42f, 1f, 0, false)]
    [InlineData(12f, 0.2f, 0.2f, 1f, 2, true)]
    [InlineData(-30f, 0.41f, 0.41f, 0.8f, 1, true)]
    public void It_is_drawn_from_a_halved_copy_as_Skia_draws_it_from_a_mipmap(
        float degrees,
        float across,
        float down,
        float alpha,
        int halvings,
        bool tinted
    )
    {
        Screen.Add(new Box(Color.Hex(0x1b6f9f)).Filling());
        var bubble = Bubble();
        var image = Screen.Add(new Image { Picture = bubble }.At(13.3f, -7.6f));
        // A picture's pixel is half a design pixel.
        (image.Rotation, image.Scale, image.Alpha) = (degrees, new(2 * across, 2 * down), alpha);
        if (tinted)
            image.Tinted(Color.Hex(0xffe066));
        Player.Step(0.1f);
        // Skia draws it the first few times on the screen, as a picture that is shown once. A tinted copy is made only
        // for the screen.
        Func<SKImage> draw = tinted ? () => Player.Picture() : () => Player.PictureAfresh();
        using (var window = SKSurface.Create(new SKImageInfo(Design.Width, Design.Height)))
        {
            for (var i = 0; i < PictureDrawing.ShrunkByItself; i++)
                World.Draw(window.Canvas, whole: true);
        }
        Assert.Equal(0, bubble.Halvings);

        using var own = draw();
        // A canvas that is no surface has no pixels to be drawn into, and Skia draws all on it.
        using var bitmap = new SKBitmap(own.Width, own.Height);
        using (var canvas = new SKCanvas(bitmap))
            World.DrawAfresh(canvas);
        using var skia = SKImage.FromBitmap(bitmap);

        // Skia halves a picture rounding a level otherwise here and there, and smooths one that stands square by
        // sixteenths of a pixel, a dozen levels off at an edge; read from a mipmap halved once more or less, it would
        // be off by more than twice as much.
        var difference = PictureDifference.Between(skia, own);
        Assert.True(difference.Largest <= 16, $"{difference}");
        Assert.Equal(halvings, bubble.Halvings);
    }

    /// <summary>
    /// Pictures that cannot be halved so often, for a side of an odd number of pixels on the way, are drawn by Skia for
    /// good and take none of the few halvings of a frame: two such boxes of a gift drawn before a third that halves, in a
    /// window that shrinks the screen, left it owed its halved copies in every frame, and the panel was drawn again
    /// sixty times a second.
    /// </summary>
    [Fact]
    public void Pictures_that_never_halve_leave_the_halvings_of_a_frame_to_those_that_do()
    {
        Screen.Add(new Box(Color.Hex(0x1b6f9f)).Filling());
        Picture[] bubbles = [Bubble(250), Bubble(250), Bubble(256)];
        // They sway together, as the parts of a box do.
        var box = Screen.Add(new Node().At(20, 10));
        foreach (var bubble in bubbles)
            box.Add(new Image { Picture = bubble }).Scale = new(0.4f, 0.4f);
        Player.Step(0.1f);
        using var window = SKSurface.Create(new SKImageInfo(Design.Width, Design.Height));
        World.Draw(window.Canvas, whole: true);
        for (var frame = 0; frame < PictureDrawing.ShrunkByItself + 3; frame++)
        {
            box.Rotation = frame % 2 == 0 ? 3 : -3;
            Player.Step(1 / 60f);
            World.Draw(window.Canvas, whole: frame < PictureDrawing.ShrunkByItself);
        }

        Assert.Equal([0, 0, 2], bubbles.Select(bubble => bubble.Halvings));
        Player.Step(1 / 60f);
        Assert.False(World.NeedsDraw);
    }

    [Fact]
    public void Each_pixel_of_a_halved_copy_is_the_rounded_mean_of_the_four_under_it()
    {
        // Wide enough for eight pixels at a time and a few left over, in every shade and opacity.
        var random = new Random(7);
        using var bitmap = new SKBitmap(2 * 19, 6);
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
            bitmap.SetPixel(x, y, new SKColor((uint)random.Next()));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var picture = Picture.FromBytes("noise.png", png.ToArray())!;
        using var pixels = picture.Decode(1)!.PeekPixels();

        using var halved = Picture.Halved.Of(picture.Decode(1)!)!;
        using var half = halved.Image.PeekPixels();
        Assert.Equal((19, 3), (half.Width, half.Height));
        var (from, into) = (pixels.GetPixelSpan<uint>().ToArray(), half.GetPixelSpan<uint>().ToArray());
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 19; x++)
        for (var shift = 0; shift < 32; shift += 8)
        {
            uint Channel(int across, int down) => (from[(2 * y + down) * 38 + 2 * x + across] >> shift) & 0xFF;
            var mean = (Channel(0, 0) + Channel(1, 0) + Channel(0, 1) + Channel(1, 1) + 2) / 4;
            Assert.Equal(mean, (into[y * 19 + x] >> shift) & 0xFF);
        }
    }

    /// <summary>A bubble as the sea's: a soft ring with a bright spot, in a clear margin.</summary>
    private static Picture Bubble(int side = 256)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (
            var paint = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 14,
            }
        )
        {
            paint.Color = SKColors.White.WithAlpha(150);
            canvas.DrawCircle(128, 128, 90, paint);
            (paint.Style, paint.Color) = (SKPaintStyle.Fill, SKColors.White.WithAlpha(230));
            canvas.DrawCircle(96, 88, 22, paint);
        }
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Picture.FromBytes("bubble.png", png.ToArray())!;
    }
}
