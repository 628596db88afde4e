using SkiaSharp;

namespace Kelmar.Tests.Engine;

public sealed class BoxTests : EngineTest
{
    /// <summary>A dialog, a button, a pill narrower than its blur, and a small badge; drawn shrunk, as is and enlarged.</summary>
    [Theory]
    [InlineData(560, 400, 24, 8, 6, 1)]
    [InlineData(560, 400, 24, 8, 6, 0.37f)]
    [InlineData(560, 400, 24, 8, 6, 0.5f)]
    [InlineData(560, 400, 24, 8, 6, 0.26f)]
    [InlineData(260, 88, 24, 4, 3, 1)]
    [InlineData(300, 80, 40, 4, 3, 2)]
    [InlineData(40, 120, 20, 6, 2, 1)]
    [InlineData(16, 16, 8, 1, 1, 1.5f)]
    public void A_shadow_looks_as_the_blurred_rectangle_would(
        float width,
        float height,
        float radius,
        float blur,
        float drop,
        float scale
    )
    {
        Screen.Add(new Box(Color.White).Filling());
        Screen.Add(new Box(Color.White.WithAlpha(0), radius).Shadowed(blur, drop, 0.6f).Sized(width, height));

        using var drawn = Player.Picture(scale);
        using var expected = Blurred(width, height, Math.Min(radius, Math.Min(width, height) / 2), blur, drop, scale);

        // The blur is drawn at another size before it is scaled, which moves a few shades of a shrunk one by some levels;
        // and it is drawn in its colour first, which rounds a level otherwise.
        var (largest, mean, _, _) = PictureDifference.Between(drawn, expected);
        Assert.True(largest <= 33 && mean < 1, $"Largest difference {largest}, mean {mean}");
    }

    [Fact]
    public void Shadows_of_one_size_in_two_colours_each_keep_their_own()
    {
        Screen.Add(new Box(Color.White).Filling());
        Screen.Add(
            new Box(Color.White, 20) { Shadow = (Color.Hex(0xff0000, 0.8f), 6, 12) }
                .Sized(200, 100)
                .At(-200, 0)
        );
        Screen.Add(
            new Box(Color.White, 20) { Shadow = (Color.Hex(0x0000ff, 0.8f), 6, 12) }
                .Sized(200, 100)
                .At(200, 0)
        );

        using var picture = Player.Picture();
        using var pixels = picture.PeekPixels();
        // Just below the middle of each box, in its shadow's drop.
        var (left, right) = (Below(-200), Below(200));
        Assert.True(left.Red > 200 && left.Blue < 120, $"The red shadow is {left}");
        Assert.True(right.Blue > 200 && right.Red < 120, $"The blue shadow is {right}");

        SKColor Below(float x) => pixels.GetPixelColor((int)(Design.Width / 2 + x), (int)(Design.Height / 2 + 55));
    }

    private static SKImage Blurred(float width, float height, float radius, float blur, float drop, float scale)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo((int)(Design.Width * scale), (int)(Design.Height * scale))
        );
        var canvas = surface.Canvas;
        canvas.Scale(scale);
        canvas.Clear(SKColors.White);
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.Black.WithAlpha(153),
            MaskFilter = mask,
        };
        var box = SKRect.Create((Design.Width - width) / 2, (Design.Height - height) / 2 + drop, width, height);
        canvas.DrawRoundRect(box, radius, radius, shade);
        return surface.Snapshot();
    }
}
