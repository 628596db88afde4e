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
    private readonly List<(SKPath Path, byte Level, Rect Band)> _bands = [];
    private readonly SKPoint[] _corners = new SKPoint[4];
    private (float Top, Rect Bounds, float TopShare, bool OnCard) _bandsFor;
    private SKShader? _fade;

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

    /// <summary>Its bands have straight sides.</summary>
    protected override bool DrawsCurvesIn(Rect onCanvas, Matrix3x2 toCanvas) => false;

    protected override void Draw(Painter painter)
    {
        var bounds = Bounds;
        var top = Light * painter.Alpha * 255;
        if (bounds.Width <= 0 || bounds.Height <= 0 || top < 0.5f || painter.IsOffScreen(bounds))
            return;
        var canvas = painter.Canvas;
        var onCard = painter.IsOnCard;
        if (
            !onCard
            && painter.PixelsToDraw(out var clip) is { } pixels
            && ShaftPixels.TryDraw(pixels, clip, Corners(Painter.ToCanvas(bounds)), canvas.TotalMatrix, top)
        )
            return;
        if (onCard && !Reaches(canvas, Corners(Painter.ToCanvas(bounds))))
            return;
        if (_bandsFor != (top, bounds, TopShare, onCard))
            Cut(top, bounds, onCard);
        var paint = painter.Solid(Color.White);
        foreach (var (path, level, band) in _bands)
        {
            if (onCard)
            {
                (paint.Color, paint.Shader) = (SKColors.White.WithAlpha(level), _fade);
                canvas.DrawPath(path, paint);
                paint.Shader = null;
            }
            else
            {
                paint.Color = new SKColor(255, 255, 255, level);
                painter.FillPath(path, paint, band);
            }
        }
    }

    /// <summary>
    /// Whether the shaft, with the pixel that smooths its edges, reaches into what the canvas is clipped to. A change
    /// beside its narrow top lies within its rectangle but off the light, and a graphics card would be handed the whole
    /// shaft to draw nothing there.
    /// </summary>
    private static bool Reaches(SKCanvas canvas, SKPoint[] corners)
    {
        Span<SKPoint> shaft = stackalloc SKPoint[4];
        var matrix = canvas.TotalMatrix;
        for (var i = 0; i < 4; i++)
            shaft[i] = matrix.MapPoint(corners[i]);
        return Reaches(canvas.DeviceClipBounds, shaft);
    }

    /// <summary>Whether any pixel of the clip lies within a pixel of the shaft.</summary>
    /// <param name="shaft">Its corners in the clip's pixels, in order round it, as <see cref="Corners"/> gives them.</param>
    public static bool Reaches(SKRectI clip, ReadOnlySpan<SKPoint> shaft)
    {
        Span<SKPoint> box =
        [
            new(clip.Left - 1, clip.Top - 1),
            new(clip.Right + 1, clip.Top - 1),
            new(clip.Right + 1, clip.Bottom + 1),
            new(clip.Left - 1, clip.Bottom + 1),
        ];
        // Two convex shapes lie apart where some edge of one has all of the other outside it. The clip's own edges are
        // left to Skia, which holds the rectangle around the shaft against it; the bottom is never a point, as the top
        // may be, so the way round is read from there.
        var turn = Cross(shaft[1], shaft[2], shaft[3]);
        for (var i = 0; i < 4; i++)
        {
            var (from, to) = (shaft[i], shaft[(i + 1) % 4]);
            var outside = true;
            foreach (var corner in box)
                outside &= Cross(from, to, corner) * turn < 0;
            if (outside)
                return false;
        }
        return true;

        static float Cross(SKPoint from, SKPoint to, SKPoint point) =>
            (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
    }

    /// <summary>Top left, top right, bottom right, bottom left, of the shaft in its rectangle on the canvas.</summary>
    private SKPoint[] Corners(SKRect rect)
    {
        var (narrow, wide) = (rect.Width / 2 * TopShare, rect.Width / 2);
        _corners[0] = new(rect.MidX - narrow, rect.Top);
        _corners[1] = new(rect.MidX + narrow, rect.Top);
        _corners[2] = new(rect.MidX + wide, rect.Bottom);
        _corners[3] = new(rect.MidX - wide, rect.Bottom);
        return _corners;
    }

    protected override void OnDestroy()
    {
        Forget();
        base.OnDestroy();
    }

    /// <summary>
    /// Cuts the shaft into its bands, kept for as long as its light and its rectangle stay: between two of its poses,
    /// what moves in front of it draws it again. A graphics card draws the gradient whole, at no cost.
    /// </summary>
    private void Cut(float top, Rect bounds, bool onCard)
    {
        Forget();
        _bandsFor = (top, bounds, TopShare, onCard);
        var rect = Painter.ToCanvas(bounds);
        using var band = new SKPathBuilder();
        if (onCard)
        {
            Quad(0, 1);
            _fade = SKShader.CreateLinearGradient(
                new SKPoint(0, Across(0)),
                new SKPoint(0, Across(1)),
                [SKColors.White, SKColors.White.WithAlpha(0)],
                SKShaderTileMode.Clamp
            );
            _bands.Add((band.Detach(), (byte)MathF.Round(top), bounds));
            return;
        }
        // Each band holds the rows whose shade rounds to one level: from the brightest at the top down to level 1.
        for (var level = (int)MathF.Round(top); level >= 1; level--)
        {
            var (from, to) = (Math.Max(0, 1 - (level + 0.5f) / top), Math.Min(1, 1 - (level - 0.5f) / top));
            if (to <= from)
                continue;
            Quad(from, to);
            _bands.Add((band.Detach(), (byte)level, Band(from, to)));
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

    private void Forget()
    {
        foreach (var band in _bands)
            band.Path.Dispose();
        _bands.Clear();
        _fade?.Dispose();
        (_fade, _bandsFor) = (null, default);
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
