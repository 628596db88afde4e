using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// What the node being drawn covers with opaque pixels straight onto the screen, for <see cref="Hiders"/>: only where
/// it is drawn neither turned, nor faded, nor clipped, nor into a kept picture or a layer.
/// </summary>
internal sealed class OpaqueCovers(CanvasState state, KeptPictures kept, CanvasPixels pixels, Hiders hiders)
{
    /// <summary>The node whose own drawing is being done, from its space to the canvas, and the canvas's saves then.</summary>
    private (Node? Node, Matrix3x2 Device, int Saves) _own;

    /// <summary>How many widgets that clip what they hold are being drawn now.</summary>
    private int _clips;

    /// <summary>A node begins its own drawing onto the screen, in the space and on the canvas that it is drawn in.</summary>
    public void Begin(Node node) => _own = (node, state.Device, state.Canvas.SaveCount);

    /// <summary>The node's own drawing is over: it hides what it covered, and nothing if it covered nothing.</summary>
    public void End(Node node, float alpha, bool grey)
    {
        if (_own.Node == node)
            hiders.Drawn(node, _own.Device, alpha, grey);
        _own = default;
    }

    /// <summary>What the node holds is drawn within its clip until <see cref="LeaveClip"/>.</summary>
    public void EnterClip() => _clips++;

    public void LeaveClip() => _clips--;

    /// <summary>
    /// A picture drawn over an area: it covers it where it has no pixel to see through, unfaded; one that has some
    /// covers the largest rectangle of those it has not, as an emblem before rays.
    /// </summary>
    public void Picture(Picture picture, Rect area, Color tint)
    {
        if (tint.A != 1)
            return;
        if (picture.IsOpaque)
            Area(area);
        else if (
            picture.Slice == default
            && _own.Node is not null
            && picture.OpaqueBox is var (left, top, right, bottom)
        )
        {
            var (across, down) = (area.Width, area.Height);
            var part = new Rect(
                new(area.Left + left * across, area.Top - bottom * down),
                new((right - left) * across, (bottom - top) * down)
            );
            // What smoothing, a mipmap or a halved copy reads around each pixel reaches a pixel or two of the picture
            // beyond it, which may be one to see through.
            var perPixel = Vector2.TransformNormal(new(across / picture.Size.X, 0), state.Device).Length();
            Area(part, 2 + 2 * perPixel);
        }
    }

    /// <inheritdoc cref="Painter.Covers"/>
    /// <param name="inset">Pixels of the canvas along each side that it may not cover whole.</param>
    public void Area(Rect area, float inset = 0)
    {
        if (
            _own.Node is null
            || kept.IsDrawingInto
            || pixels.HasLayers
            || _clips > 0
            || state.Canvas.SaveCount != _own.Saves
            || Color.White.WithAlpha(state.Alpha).ToSkia().Alpha != 255
            || state.IsTurned
        )
            return;
        var onCanvas = area.Transformed(state.Device);
        var covered = new SKRect(onCanvas.Left, onCanvas.Bottom, onCanvas.Right, onCanvas.Top).Standardized;
        covered.Inflate(-inset, -inset);
        if (covered.Width > 0 && covered.Height > 0)
            hiders.Covered(covered);
    }
}
