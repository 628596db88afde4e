using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Rounded rectangles blurred, as the shadows under boxes. Blurring one while it is drawn would cost a new mask each
/// frame in which it is scaled or moved by a part of a pixel, which is every frame of a dialog that springs open; so
/// each blur is drawn once, at the least size that has its corners and edges, kept, and stretched over the rectangle.
/// </summary>
internal sealed class BlurredShadows(CanvasState state) : IDisposable
{
    private const int Most = 64;

    /// <summary>How far a blur reaches, in its sigmas.</summary>
    public const float BlurReach = 3;

    private readonly Dictionary<(int Width, int Height, int Radius, int Blur, SKColor Shade), SKImage> _shadows = [];

    /// <inheritdoc cref="Painter.DrawShadow"/>
    public void Draw(SKRect rect, float radius, float blur, SKPaint paint, SKRect covered, float corner)
    {
        // Pixels of the shadow's picture to a unit of the canvas: a power of two, a little above what is on the screen.
        var onScreen = Vector2.TransformNormal(Vector2.UnitX, state.Device).Length();
        var density = MathF.Pow(2, Math.Clamp(MathF.Ceiling(MathF.Log2(onScreen)), -4, 2));
        var reach = BlurReach * blur;
        var least = 2 * (radius + reach) + 1 / density;
        var (width, height) = (Pixels(Math.Min(rect.Width, least)), Pixels(Math.Min(rect.Height, least)));
        var shade = paint.Color.WithAlpha(255);
        var key = (width, height, Pixels(radius), Pixels(blur), shade);
        if (!_shadows.TryGetValue(key, out var shadow))
        {
            if (_shadows.Count >= Most)
                Forget();
            _shadows[key] = shadow = BlurredBox(width, height, radius * density, blur * density, Pixels(reach), shade);
        }
        // The shadow's picture has its colour already: only the paint's alpha is taken from it.
        paint.Color = SKColors.White.WithAlpha(paint.Color.Alpha);
        var margin = (shadow.Width - width) / 2;
        // The middle pixels lie beyond the reach of the corners, so stretching them changes nothing but the length.
        var middle = new SKRectI(shadow.Width / 2, shadow.Height / 2, shadow.Width / 2 + 1, shadow.Height / 2 + 1);
        var own = state.Matrix;
        var saved = LeaveOut(covered, corner);
        state.Matrix = Matrix3x2.CreateScale(1 / density) * own;
        var area = SKRect.Inflate(rect, margin / density, margin / density);
        state.InNodeSpace.DrawImageNinePatch(
            shadow,
            middle,
            new SKRect(area.Left * density, area.Top * density, area.Right * density, area.Bottom * density),
            SKFilterMode.Linear,
            paint
        );
        state.Matrix = own;
        if (saved)
        {
            state.Canvas.Restore();
            state.MatrixChanged();
        }

        int Pixels(float units) => (int)MathF.Ceiling(units * density);
    }

    public void Dispose() => Forget();

    /// <summary>
    /// Clips away the whole pixels of a rounded rectangle, of the canvas, that is drawn opaque over the shadow next:
    /// on the processor, stretching the shadow's picture over them would cost most of its drawing, for nothing that
    /// shows; a graphics card draws them for less than a clip of that shape costs it. Only where the canvas is neither
    /// turned nor slanted; then the canvas is saved, to be restored.
    /// </summary>
    private bool LeaveOut(SKRect covered, float corner)
    {
        if (covered.IsEmpty || state.Card is not null)
            return false;
        var canvas = state.InNodeSpace;
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0)
            return false;
        canvas.Save();
        canvas.ResetMatrix();
        // The rectangle as a cross of two, clear of its corners, each of the pixels that lie wholly within it.
        foreach (
            var arm in (ReadOnlySpan<SKRect>)[SKRect.Inflate(covered, -corner, 0), SKRect.Inflate(covered, 0, -corner)]
        )
        {
            var on = m.MapRect(arm);
            var within = new SKRectI(
                (int)MathF.Ceiling(on.Left) + 1,
                (int)MathF.Ceiling(on.Top) + 1,
                (int)MathF.Floor(on.Right) - 1,
                (int)MathF.Floor(on.Bottom) - 1
            );
            if (within.HasPixels())
                canvas.ClipRect(within, SKClipOperation.Difference);
        }
        canvas.SetMatrix(m);
        return true;
    }

    /// <summary>
    /// The blur in its colour, opaque but for its alpha. On the processor Skia stretches a mask drawn in a paint's colour
    /// by a slow way, which cost the shop's tiles, each with a shadow, most of each frame in which the shop sprang open.
    /// </summary>
    private static SKImage BlurredBox(int width, int height, float radius, float sigma, int margin, SKColor shade)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width + 2 * margin, height + 2 * margin));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        using var blurred = new SKPaint
        {
            IsAntialias = true,
            MaskFilter = blur,
            Color = shade,
        };
        surface.Canvas.DrawRoundRect(SKRect.Create(margin, margin, width, height), radius, radius, blurred);
        return surface.Snapshot();
    }

    private void Forget()
    {
        foreach (var shadow in _shadows.Values)
            shadow.Dispose();
        _shadows.Clear();
    }
}
