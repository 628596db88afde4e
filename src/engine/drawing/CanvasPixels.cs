using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The pixels of the canvas in memory, for a node or a loop that draws into them itself, and the layers of Skia's own
/// open over them, under which what is drawn goes to the layer and not to those pixels.
/// </summary>
internal sealed class CanvasPixels(CanvasState state, RedrawnAreas redrawn, CutShapes cut) : IDisposable
{
    /// <summary>Reused, as a frame makes no garbage.</summary>
    private readonly SKPixmap _target = new();
    private readonly SKRectI[] _oneClip = new SKRectI[1];

    /// <summary>The canvas of each layer open now.</summary>
    private readonly List<SKCanvas> _layers = [];

    /// <summary>Whether a layer is open, under which nothing is drawn straight onto the canvas.</summary>
    public bool HasLayers => _layers.Count > 0;

    /// <inheritdoc cref="Painter.PixelsToDraw"/>
    public SKPixmap? ToDraw(out ReadOnlySpan<SKRectI> clip) => ToDraw(out clip, null, alone: false);

    /// <inheritdoc cref="Painter.PixelsToDraw"/>
    /// <param name="drawn">The pixels that the drawing may touch, where known: within a rounded box that clips what it
    /// holds, a drawing clear of its corners may be made into the pixels too.</param>
    /// <param name="alone">Whether the canvas was clipped since, in a save of its own, to one rectangle.</param>
    public SKPixmap? ToDraw(out ReadOnlySpan<SKRectI> clip, SKRectI? drawn, bool alone)
    {
        var canvas = state.InNodeSpace;
        clip = default;
        if (IsInLayer(canvas))
            return null;
        if (cut.IsClipping)
        {
            clip = cut.Areas;
            return cut.Pixmap;
        }
        if (canvas.IsClipRect)
        {
            _oneClip[0] = canvas.DeviceClipBounds;
            clip = _oneClip;
        }
        else if (redrawn.IsClippedToDrawn)
            clip = redrawn.Drawn;
        else if (drawn is not { } within || !cut.LeaveWhole(within, alone, out clip))
            return null;
        return
            canvas.Surface is { } surface
            && surface.PeekPixels(_target)
            && _target.Info
                is { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul }
            ? _target
            : null;
    }

    /// <inheritdoc cref="Painter.SaveLayer"/>
    public void SaveLayer(SKRect? bounds, SKPaint? paint)
    {
        var canvas = state.InNodeSpace;
        _layers.Add(canvas);
        if (bounds is { } within)
            canvas.SaveLayer(within, paint);
        else
            canvas.SaveLayer(paint);
    }

    /// <inheritdoc cref="Painter.RestoreLayer"/>
    public void RestoreLayer()
    {
        _layers[^1].Restore();
        _layers.RemoveAt(_layers.Count - 1);
    }

    /// <summary>Forgets the layers left open by a frame.</summary>
    public void EndFrame() => _layers.Clear();

    public void Dispose() => _target.Dispose();

    private bool IsInLayer(SKCanvas canvas)
    {
        foreach (var layer in _layers)
        {
            if (ReferenceEquals(layer, canvas))
                return true;
        }
        return false;
    }
}
