using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Draws a shape that the areas drawn again cut as it is drawn whole. Skia follows a curve's edge otherwise where the
/// bounds of the clip cut it than where they hold it, and so smooths it by up to some tens of shades otherwise along
/// that edge; where the screen is drawn in parts, a rounded box, a disc or a ring would show a seam along every edge of
/// an area that cuts it. Such a shape is clipped to those areas and to one pixel at two opposite corners of all that a
/// whole drawing may draw on, so that the clip's bounds are a whole drawing's, and those two pixels are put back as they
/// were once it is drawn.
/// </summary>
internal sealed class CutShapes(CanvasState state, RedrawnAreas redrawn) : IDisposable
{
    private readonly SKRegion _clip = new();
    private readonly SKPixmap _pixels = new();
    private readonly SKRegion _within = new();
    private readonly (int X, int Y, uint Was)[] _corners = new (int, int, uint)[8];
    private int _cornersKept;

    /// <summary>All that a whole drawing may draw on, as the canvas's pixels.</summary>
    private SKRectI _whole;

    /// <summary>Whether the clip is narrowed to a rectangle now, until <see cref="Widen"/>.</summary>
    private bool _narrowed;

    /// <summary>Whether the canvas is clipped so now, until <see cref="End"/>.</summary>
    public bool IsClipping { get; private set; }

    /// <summary>
    /// Clips the canvas so, where the areas drawn again cut what a shape may touch, and the canvas is pixels in memory
    /// clipped to those areas and to nothing more: on a graphics card there are no pixels in memory to put back.
    /// </summary>
    /// <param name="ink">On the canvas, all that the shape may touch.</param>
    /// <returns>Whether it was clipped so, until <see cref="End"/>.</returns>
    public bool Begin(Rect ink)
    {
        if (IsClipping || state.Card is not null || !redrawn.IsClippedToDrawn)
            return false;
        var touched = SKRectI.Ceiling(new SKRect(ink.Left, ink.Bottom, ink.Right, ink.Top), outwards: true);
        var drawing = redrawn.Drawing;
        _clip.SetEmpty();
        foreach (var area in drawing)
        {
            if (area.IntersectsWith(touched))
                _clip.Op(area, SKRegionOperation.Union);
        }
        // Within the clip's bounds the shape is drawn as it is whole.
        if (_clip.IsEmpty || _clip.Bounds.Contains(touched) || !Peek())
            return false;
        // Under the whole of what is drawn, not of what the shape touches.
        state.LayGround();
        _whole = redrawn.Unclip();
        _cornersKept = 0;
        Keep(_clip, _whole);
        ClipTo(_clip);
        return IsClipping = true;
    }

    /// <summary>
    /// Clips the canvas to a rectangle of the space being drawn in, as <see cref="SKCanvas.ClipRect"/> does in a save of
    /// its own, until <see cref="Widen"/>; where a shape is clipped so, with a whole drawing's bounds within it.
    /// </summary>
    /// <param name="canvas">Set to the space being drawn in.</param>
    public void Narrow(SKCanvas canvas, SKRect rect)
    {
        if (!IsClipping || canvas.SaveCount != redrawn.ClippedSaves)
        {
            canvas.Save();
            canvas.ClipRect(rect);
            return;
        }
        var matrix = canvas.TotalMatrix;
        // As Skia takes a rectangle that is not smoothed to the pixels: to the nearest edge between them.
        var onCanvas = matrix.MapRect(rect);
        var within = new SKRectI(
            Round(onCanvas.Left),
            Round(onCanvas.Top),
            Round(onCanvas.Right),
            Round(onCanvas.Bottom)
        );
        _within.SetRect(within);
        _within.Op(_clip, SKRegionOperation.Intersect);
        Keep(_within, SKRectI.Intersect(within, _whole));
        ClipTo(_within);
        canvas.SetMatrix(matrix);
        _narrowed = true;

        static int Round(float at) => (int)MathF.Floor(at + 0.5f);
    }

    /// <summary>Takes away the clip of <see cref="Narrow"/>.</summary>
    public void Widen(SKCanvas canvas)
    {
        if (!_narrowed)
        {
            canvas.Restore();
            return;
        }
        var matrix = canvas.TotalMatrix;
        ClipTo(_clip);
        canvas.SetMatrix(matrix);
        _narrowed = false;
    }

    /// <summary>Puts back the two pixels at the corners and the clip to the areas drawn again.</summary>
    public void End()
    {
        if (!IsClipping)
            return;
        (IsClipping, _narrowed) = (false, false);
        var pixels = Pixels();
        for (var i = 0; i < _cornersKept; i++)
        {
            var (x, y, was) = _corners[i];
            pixels[y * _pixels.RowBytes / 4 + x] = was;
        }
        redrawn.Reclip();
    }

    public void Dispose()
    {
        _clip.Dispose();
        _within.Dispose();
        _pixels.Dispose();
    }

    private bool Peek() =>
        state.Canvas.Surface is { } surface
        && surface.PeekPixels(_pixels)
        && _pixels.BytesPerPixel == 4
        && _pixels.RowBytes % 4 == 0;

    private Span<uint> Pixels() => MemoryMarshal.Cast<byte, uint>(_pixels.GetPixelSpan());

    /// <summary>
    /// In place of the whole drawing's clip, clips the canvas to a region in a save of its own, over the clip to the
    /// rectangles drawn again; the canvas's matrix is to be set again.
    /// </summary>
    private void ClipTo(SKRegion clip)
    {
        var canvas = state.Canvas;
        canvas.RestoreToCount(redrawn.ClippedSaves - 1);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRegion(clip);
        state.MatrixChanged();
    }

    /// <summary>
    /// Adds to a clip the pixels at the top left and the bottom right of the bounds that a whole drawing's clip has,
    /// each kept to be put back, unless it is drawn again anyway.
    /// </summary>
    private void Keep(SKRegion clip, SKRectI bounds)
    {
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        foreach (
            var (x, y) in (ReadOnlySpan<(int, int)>)[(bounds.Left, bounds.Top), (bounds.Right - 1, bounds.Bottom - 1)]
        )
        {
            if (_clip.Contains(x, y))
                continue;
            if (!IsKept(x, y))
            {
                // Left out, it is drawn as before, at worst a little otherwise than whole.
                if (_cornersKept == _corners.Length)
                    continue;
                _corners[_cornersKept++] = (x, y, Pixels()[y * _pixels.RowBytes / 4 + x]);
            }
            clip.Op(new SKRectI(x, y, x + 1, y + 1), SKRegionOperation.Union);
        }
    }

    private bool IsKept(int x, int y)
    {
        for (var i = 0; i < _cornersKept; i++)
        {
            if (_corners[i].X == x && _corners[i].Y == y)
                return true;
        }
        return false;
    }
}
