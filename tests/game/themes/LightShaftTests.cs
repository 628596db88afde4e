using Kelmar.Dev;
using SkiaSharp;

namespace Kelmar.Tests.Themes;

/// <summary>A shaft of light, drawn in bands of one shade, looks as the same light drawn with a gradient.</summary>
public sealed class LightShaftTests : IDisposable
{
    private readonly Player _player = new();

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.55f, 0f)]
    [InlineData(0.9f, 4f)]
    public void ItFadesDownwardsFromItsNarrowTopAsAGradientWould(float alpha, float degrees)
    {
        Shaft(alpha, degrees).Sized(210, 1050).Docked(Anchors.Top, 10);
        using var banded = _player.Picture();

        using var surface = SKSurface.Create(new SKImageInfo(banded.Width, banded.Height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x1b, 0x6f, 0x9f));
        canvas.Translate(Design.Width / 2f + 10, 0);
        canvas.RotateDegrees(-degrees);
        using var light = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(0, 1050),
            [SKColors.White.WithAlpha((byte)MathF.Round(0.19f * alpha * 255)), SKColors.White.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        using var shaft = SKPath.ParseSvgPathData("M-33.6 0H33.6L105 1050H-105Z");
        using var paint = new SKPaint { Shader = light, IsAntialias = true };
        canvas.DrawPath(shaft, paint);
        using var gradient = surface.Snapshot();

        // Within a level or two where the gradient rounds, and a few more along the smoothed edges.
        var difference = PictureDifference.Between(gradient, banded);
        Assert.True(difference.Largest <= 8 && difference.Mean < 0.5, $"{difference}");
    }

    /// <summary>
    /// As the sea has them, hanging from above the screen: drawn straight into the screen's pixels, a shaft comes out
    /// as its bands do, but for a level or two where two bands meet and a few along its sides.
    /// </summary>
    [Theory]
    [InlineData(1f, -3.5f, 2.1f)]
    [InlineData(0.55f, 1.2f, 1.3f)]
    [InlineData(0.9f, 0f, 2.1f)]
    [InlineData(0.7f, 40f, 1.2f)]
    public void DrawnIntoThePixelsItLooksAsItsBands(float alpha, float degrees, float across)
    {
        var shaft = Shaft(alpha, degrees);
        (shaft.Pivot, shaft.Scale) = (new(0.5f, 1), new(across, 2.1f));
        shaft.Sized(100, 500).At(10, 660);
        _player.Step(0.1f);
        using var pixels = _player.Picture();
        // A canvas that is no surface has no pixels to be drawn into, and is drawn the bands.
        using var bitmap = new SKBitmap(pixels.Width, pixels.Height);
        using (var canvas = new SKCanvas(bitmap))
            _player.World.Draw(canvas);
        using var bands = SKImage.FromBitmap(bitmap);

        // Alike but where two bands meet, and where Skia smooths a side otherwise: a few thousand pixels of a million.
        var anyAtAll = PictureDifference.Between(bands, pixels);
        Assert.True(anyAtAll.Largest <= 6 && anyAtAll.Shaded < 15_000, $"{anyAtAll}");
    }

    /// <summary>
    /// On a graphics card a shaft is left out of the changed areas that its light does not reach: tiles of the
    /// rectangle around it that it is not drawn in must stay untouched by drawing it smoothed there, and those beside
    /// its narrow top must be among them.
    /// </summary>
    [Theory]
    [InlineData(-3.5f)]
    [InlineData(40f)]
    public void ItIsLeftOutOnlyWhereItsSmoothedEdgesLeaveTheAreaUntouched(float degrees)
    {
        const int Tile = 5;
        using var surface = SKSurface.Create(new SKImageInfo(900, 600));
        using var pixels = surface.PeekPixels();
        var canvas = surface.Canvas;
        canvas.Translate(450.3f, 60.6f);
        canvas.RotateDegrees(degrees);
        using var shaft = SKPath.ParseSvgPathData("M-22.4 0H22.4L70 400H-70Z");
        var corners = canvas.TotalMatrix.MapPoints([new(-22.4f, 0), new(22.4f, 0), new(70, 400), new(-70, 400)]);
        // A card smooths an edge over the pixel beyond it; here, stroked half a pixel out all round.
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = 1,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var (leftOut, reached) = (0, 0);
        var around = SKRectI.Ceiling(canvas.TotalMatrix.MapRect(shaft.Bounds));
        Assert.True(
            SKRectI.Inflate(around, 2 * Tile, 2 * Tile) is { Left: >= 0, Top: >= 0, Right: <= 900, Bottom: <= 600 }
        );
        for (var y = around.Top - Tile; y < around.Bottom + Tile; y += Tile)
        {
            for (var x = around.Left - Tile; x < around.Right + Tile; x += Tile)
            {
                var clip = SKRectI.Create(x, y, Tile, Tile);
                canvas.Save();
                canvas.ClipRect(clip);
                canvas.Clear(SKColors.Transparent);
                canvas.DrawPath(shaft, paint);
                canvas.Restore();
                var touched = false;
                for (var row = clip.Top; row < clip.Bottom; row++)
                {
                    for (var column = clip.Left; column < clip.Right; column++)
                        touched |= pixels.GetPixelColor(column, row).Alpha > 0;
                }
                if (LightShaft.Reaches(clip, corners))
                    reached++;
                else
                {
                    Assert.False(touched, $"left out of {clip} but drawn there");
                    leftOut++;
                }
            }
        }
        // Beside the narrow top, the rectangle around it holds more off the light than on it.
        Assert.True(leftOut > reached / 3, $"{leftOut} tiles left out, {reached} reached");
    }

    /// <summary>A shaft as the sea's, over water of the sea's colour.</summary>
    private LightShaft Shaft(float alpha, float degrees)
    {
        var screen = _player.World.Scene.Screen;
        screen.Add(new Box(Color.Hex(0x1b6f9f)).Filling());
        return screen.Add(
            new LightShaft
            {
                TopShare = 0.32f,
                Light = 0.19f,
                Alpha = alpha,
                Rotation = degrees,
            }
        );
    }

    public void Dispose() => _player.Dispose();
}
