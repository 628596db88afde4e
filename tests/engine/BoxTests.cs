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

    /// <summary>
    /// The shadow is not drawn where the box covers it opaque: what shows of it around the box, and through a box that
    /// a group's alpha leaves translucent, must be all there. A button, shrunk and enlarged by a part, and a pill.
    /// </summary>
    [Theory]
    [InlineData(420, 92, 30, 1, 1)]
    [InlineData(420, 92, 30, 1, 1.1f)]
    [InlineData(420, 92, 30, 1, 0.37f)]
    [InlineData(300, 80, 40, 1, 1.5f)]
    [InlineData(420, 92, 30, 0.6f, 1)]
    public void A_box_over_its_own_shadow_shows_all_of_it_that_it_does_not_cover(
        float width,
        float height,
        float radius,
        float groupAlpha,
        float scale
    )
    {
        var (blur, drop) = (4f, 3f);
        Screen.Add(new Box(Color.White).Filling());
        Screen.Add(
            new Widget { Alpha = groupAlpha }
                .Filling()
                .With(new Box(Color.Hex(0x3080ff), radius).Shadowed(blur, drop, 0.6f).Sized(width, height))
        );

        using var drawn = Player.Picture(scale);
        using var shadow = Blurred(width, height, radius, blur, drop, scale);
        using var surface = SKSurface.Create(
            new SKImageInfo((int)(Design.Width * scale), (int)(Design.Height * scale))
        );
        var canvas = surface.Canvas;
        // A group's alpha is each drawing's, so the shadow shows through a translucent box.
        var alpha = (byte)(groupAlpha * 255 + 0.5f);
        canvas.DrawColor(SKColors.White);
        using (var faded = new SKPaint { Color = SKColors.White.WithAlpha(alpha) })
            canvas.DrawImage(shadow, 0, 0, SKSamplingOptions.Default, faded);
        canvas.Scale(scale);
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0x30, 0x80, 0xff, alpha) };
        var box = SKRect.Create((Design.Width - width) / 2, (Design.Height - height) / 2, width, height);
        canvas.DrawRoundRect(box, radius, radius, fill);
        using var expected = surface.Snapshot();

        // As for the shadow alone, above.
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

    /// <summary>
    /// A screen-filling gradient, a button, a tall bar of few shades and a translucent pill, under a group's alpha and
    /// not, drawn as is, shrunk and enlarged by a part: each must look as Skia's own gradient shades it.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0x2f9a62, 1, 0x0f4a3c, 1, 1, 1)]
    [InlineData(720, 1280, 0, 0x0f4a3c, 0.55f, 0x0a3029, 0.8f, 1, 0.37f)]
    [InlineData(260, 88, 24, 0xfff3c0, 1, 0xffcf5c, 1, 0.5f, 1)]
    [InlineData(260, 88, 44, 0x9a66f2, 1, 0x5b2fb8, 1, 1, 1.3f)]
    [InlineData(90, 1000, 20, 0x808080, 1, 0x848484, 1, 1, 0.75f)]
    [InlineData(300, 80, 40, 0xffffff, 0.2f, 0x3080ff, 0.9f, 0.6f, 1.5f)]
    public void A_gradient_looks_as_Skia_shades_it(
        float width,
        float height,
        float radius,
        int top,
        float topAlpha,
        int bottom,
        float bottomAlpha,
        float groupAlpha,
        float scale
    )
    {
        Screen.Add(new Box(Color.Hex(0xe0d0c0)).Filling());
        var (from, to) = (Color.Hex(top, topAlpha), Color.Hex(bottom, bottomAlpha));
        Screen.Add(
            new Widget { Alpha = groupAlpha }
                .Filling()
                .With(new Box(from, to, radius).Sized(width, height).At(3.3f, 1.6f))
        );

        using var drawn = Player.Picture(scale);
        using var surface = SKSurface.Create(
            new SKImageInfo((int)(Design.Width * scale), (int)(Design.Height * scale))
        );
        var canvas = surface.Canvas;
        canvas.Scale(scale);
        canvas.Clear(new SKColor(0xe0, 0xd0, 0xc0));
        var box = SKRect.Create((Design.Width - width) / 2 + 3.3f, (Design.Height - height) / 2 - 1.6f, width, height);
        using var shader = SKShader.CreateLinearGradient(
            new(0, box.Top),
            new(0, box.Bottom),
            [Skia(from), Skia(to)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = shader,
            Color = SKColors.White.WithAlpha((byte)(groupAlpha * 255 + 0.5f)),
        };
        var corner = Math.Min(radius, Math.Min(width, height) / 2);
        canvas.DrawRoundRect(box, corner, corner, paint);
        using var expected = surface.Snapshot();

        var (largest, mean, _, _) = PictureDifference.Between(drawn, expected);
        Assert.True(largest <= 2 && mean < 0.5, $"Largest difference {largest}, mean {mean}");

        static SKColor Skia(Color c) =>
            new((byte)(c.R * 255 + 0.5f), (byte)(c.G * 255 + 0.5f), (byte)(c.B * 255 + 0.5f), (byte)(c.A * 255 + 0.5f));
    }

    /// <summary>
    /// The bands of a gradient that are set straight into the canvas's pixels come out as Skia fills them, which it does
    /// for all of a box drawn in a layer, and a border is drawn wherever what is drawn again reaches it: a bordered felt
    /// and a tall bar of few shades, at sides that fall on parts of a pixel,
    /// drawn as is, shrunk and enlarged, on both orders of the channels, whole and where only a part in the middle, one
    /// under the bar, one at the inside of a border and one across an edge are drawn again. Only the smoothed pixels of the edges may differ, by the
    /// levels that laying a layer rounds otherwise.
    /// </summary>
    [Theory]
    [InlineData(1f, SKColorType.Bgra8888)]
    [InlineData(0.37f, SKColorType.Bgra8888)]
    [InlineData(1.3f, SKColorType.Rgba8888)]
    public void A_gradient_set_in_memory_is_filled_as_Skia_fills_it(float scale, SKColorType kind)
    {
        using var bySkia = new Player();
        var spots = new[] { (Player, false), (bySkia, true) }.Select(each =>
            Build(each.Item1.World.Scene.Screen, each.Item2)
        );
        Node[] spot = [.. spots];
        using var ours = Surface(scale, kind);
        using var theirs = Surface(scale, kind);

        Vector2[] moves = [new(20, 200), new(-60, 180), new(-230, 60), new(-274, -300), new(-268, 300)];
        foreach (var (move, index) in moves.Select((move, index) => (move, index)))
        {
            foreach (var (player, window, one) in new[] { (Player, ours, spot[0]), (bySkia, theirs, spot[1]) })
            {
                one.Position = move;
                player.Step(0.1f);
                // The first picture is drawn whole; then only where the spot was and is.
                Assert.False(index > 0 && player.World.ChangedAll);
                player.World.Draw(window.Canvas, whole: index == 0);
            }
            using var own = ours.Snapshot();
            using var skia = theirs.Snapshot();
            var (largest, _, at, shaded) = PictureDifference.Between(own, skia);
            var edges = 4 * (int)((544 + 440 + 90 + 700) * scale);
            Assert.True(largest <= 2 && shaded <= edges, $"At {at}: {shaded} pixels differ, by up to {largest}.");
            using var whole = Surface(scale, kind);
            World.DrawAfresh(whole.Canvas);
            using var afresh = whole.Snapshot();
            var apart = PictureDifference.Between(own, afresh);
            Assert.True(apart.Largest <= 1, $"At {apart.At} the picture drawn in part differs by {apart.Largest}.");
        }

        // A bordered felt, and over it a bordered bar of few shades, at sides that fall on parts of a pixel; a spot over
        // both, which reaches only the inner pixels of the bar's border where it comes nearest it.
        static Node Build(Widget screen, bool layered)
        {
            screen.Add(new Box(Color.Hex(0xe0d0c0)).Filling());
            screen.Add(
                Made(Color.Hex(0x2a9d68), Color.Hex(0x146c48), 28)
                    .Bordered(Color.Hex(0x0f5a3b), 4)
                    .Sized(544.3f, 440)
                    .At(3.3f, 200.6f)
            );
            screen.Add(
                Made(Color.Hex(0x808080), Color.Hex(0x848484), 0)
                    .Bordered(Color.Hex(0x404040), 6)
                    .Sized(90.5f, 700)
                    .At(-250.2f, -180)
            );
            return screen.Add(new Box(Color.Hex(0xff0000)).Sized(30, 30));

            Box Made(Color top, Color bottom, float radius) =>
                layered ? new InLayer(top, bottom, radius) : new Box(top, bottom, radius);
        }
    }

    private static SKSurface Surface(float scale, SKColorType kind)
    {
        var surface = SKSurface.Create(
            new SKImageInfo((int)(Design.Width * scale), (int)(Design.Height * scale), kind, SKAlphaType.Premul)
        );
        surface.Canvas.Scale(scale);
        return surface;
    }

    /// <summary>A box drawn in a layer of its own, where Skia draws all of it.</summary>
    private sealed class InLayer(Color top, Color bottom, float radius) : Box(top, bottom, radius)
    {
        protected internal override void Draw(Painter painter)
        {
            painter.SaveLayer(null, null);
            base.Draw(painter);
            painter.RestoreLayer();
        }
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
