using SkiaSharp;

namespace Kelmar.Common;

/// <summary>
/// A shaft of sunlight in a background's scene file, of type "shaft": white light in its rectangle, narrow at the top
/// ("top", a share of the width) and full width at the bottom, fading from "light" at the top to nothing. It is drawn
/// in bands of one shade each, since a gradient costs about ten times as much a pixel on the processor as a flat
/// colour, and the shade of a pixel steps by whole levels anyway.
/// </summary>
public sealed class LightShaft : Widget
{
    public float TopShare
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>The opacity of the light at the top.</summary>
    public float Light
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    protected override Rect? InkOnScreen() => ScreenBounds.Inflated(1);

    protected override void Draw(Painter painter)
    {
        var bounds = Bounds;
        var top = Light * painter.Alpha * 255;
        if (bounds.Width <= 0 || bounds.Height <= 0 || top < 0.5f || painter.IsOffScreen(bounds))
            return;
        var rect = Painter.ToCanvas(bounds);
        var canvas = painter.Canvas;
        var paint = painter.Solid(Color.White);
        using var band = new SKPathBuilder();
        if (canvas.Context is not null)
        {
            // A graphics card draws the gradient at no cost.
            Quad(0, 1);
            using var shaft = band.Detach();
            using var fade = SKShader.CreateLinearGradient(
                new SKPoint(0, Across(0)),
                new SKPoint(0, Across(1)),
                [SKColors.White, SKColors.White.WithAlpha(0)],
                SKShaderTileMode.Clamp
            );
            (paint.Color, paint.Shader) = (SKColors.White.WithAlpha((byte)MathF.Round(top)), fade);
            canvas.DrawPath(shaft, paint);
            paint.Shader = null;
            return;
        }
        // Each band holds the rows whose shade rounds to one level: from the brightest at the top down to level 1.
        for (var level = (int)MathF.Round(top); level >= 1; level--)
        {
            var (from, to) = (Math.Max(0, 1 - (level + 0.5f) / top), Math.Min(1, 1 - (level - 0.5f) / top));
            if (to <= from || !painter.Touches(Band(from, to)))
                continue;
            Quad(from, to);
            using var path = band.Detach();
            paint.Color = new SKColor(255, 255, 255, (byte)level);
            canvas.DrawPath(path, paint);
        }

        // In the node's own space, y up, around the band.
        Rect Band(float from, float to) =>
            new(
                new(bounds.Center.X - HalfWidth(to), bounds.Top - to * bounds.Height),
                new(2 * HalfWidth(to), (to - from) * bounds.Height)
            );

        void Quad(float from, float to)
        {
            band.MoveTo(Left(from), Across(from));
            band.LineTo(Right(from), Across(from));
            band.LineTo(Right(to), Across(to));
            band.LineTo(Left(to), Across(to));
            band.Close();
        }

        // Where the edges are at a share of the height, from the top.
        float Across(float down) => rect.Top + down * rect.Height;
        float Left(float down) => rect.MidX - HalfWidth(down);
        float Right(float down) => rect.MidX + HalfWidth(down);
        float HalfWidth(float down) => rect.Width / 2 * (TopShare + (1 - TopShare) * down);
    }
}

public static class LightShafts
{
    public static SceneFile AllowLightShafts(this SceneFile file) =>
        file.Allow(
            "shaft",
            json => new LightShaft { TopShare = json.Number("top") ?? 1, Light = json.Number("light") ?? 1 }
        );
}
