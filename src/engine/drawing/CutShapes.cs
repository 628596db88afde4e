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

    /// <summary>The rectangles of <see cref="_clip"/> but the pixels at the corners: what the shape is drawn on.</summary>
    private readonly SKRectI[] _areas = new SKRectI[World.MostAreas];
    private int _areaCount;
    private readonly (int X, int Y, uint Was)[] _corners = new (int, int, uint)[8];
    private int _cornersKept;

    /// <summary>All that a whole drawing may draw on, as the canvas's pixels.</summary>
    private SKRectI _whole;

    /// <summary>Whether the clip is narrowed to a rectangle now, until <see cref="Widen"/>.</summary>
    private bool _narrowed;

    /// <summary>
    /// The clips of the widgets that clip what they hold, as far as the walk is in them, each with its canvas and the
    /// pixels that it clips to as Skia rounds them; none where it is not a rectangle of whole pixels on the canvas.
    /// </summary>
    private readonly List<(SKCanvas Canvas, SKRectI? Pixels)> _widgets = [];

    /// <summary>How many of <see cref="_widgets"/> are taken away while a shape is drawn, to be made again.</summary>
    private int _widgetsOff;

    /// <summary>Whether the canvas is clipped so now, until <see cref="End"/>.</summary>
    public bool IsClipping { get; private set; }

    /// <summary>While <see cref="IsClipping"/>, the rectangles of pixels that the shape is drawn on, which may overlap.</summary>
    public ReadOnlySpan<SKRectI> Areas => _areas.AsSpan(0, _areaCount);

    /// <summary>
    /// Clips the canvas so, where the areas drawn again cut what a shape may touch, and the canvas is pixels in memory
    /// clipped to those areas and to nothing more: on a graphics card there are no pixels in memory to put back.
    /// </summary>
    /// <param name="ink">On the canvas, all that the shape may touch.</param>
    /// <returns>Whether it was clipped so, until <see cref="End"/>.</returns>
    public bool Begin(Rect ink)
    {
        if (IsClipping || state.Card is not null || redrawn.ClippedCanvas != state.Canvas || !Peek())
            return false;
        // Only the clips of widgets, each a rectangle, may lie over the clip to the areas drawn again.
        var (widgets, within) = (0, new SKRectI(0, 0, _pixels.Width, _pixels.Height));
        for (var i = _widgets.Count - 1; i >= 0 && _widgets[i].Canvas == state.Canvas; i--, widgets++)
        {
            if (_widgets[i].Pixels is not { } pixels)
                return false;
            within = SKRectI.Intersect(within, pixels);
        }
        if (state.Canvas.SaveCount != redrawn.ClippedSaves + widgets)
            return false;
        var touched = SKRectI.Intersect(
            SKRectI.Ceiling(new SKRect(ink.Left, ink.Bottom, ink.Right, ink.Top), outwards: true),
            within
        );
        _clip.SetEmpty();
        _areaCount = 0;
        foreach (var area in redrawn.Drawing)
        {
            if (!area.IntersectsWith(touched))
                continue;
            _areas[_areaCount++] = SKRectI.Intersect(area, touched);
            _clip.Op(_areas[_areaCount - 1], SKRegionOperation.Union);
        }
        // Within the clip's bounds the shape is drawn as it is whole.
        if (_clip.IsEmpty || _clip.Bounds.Contains(touched))
            return false;
        // Under the whole of what is drawn, not of what the shape touches; within a widget's clip, as before.
        if (state.GroundPending && widgets > 0)
            return false;
        state.LayGround();
        _whole = SKRectI.Intersect(redrawn.Unclip(), within);
        (_cornersKept, _widgetsOff) = (0, widgets);
        Keep(_clip, _whole);
        ClipTo(_clip);
        return IsClipping = true;
    }

    /// <summary>
    /// Notes the clip of a widget that clips what it holds, just made in a save of its own, until
    /// <see cref="LeaveClip"/>: a rectangle of whole pixels is made again after a shape that it holds.
    /// </summary>
    /// <param name="canvas">Set to the widget's space.</param>
    public void EnterClip(Widget widget, SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        var pixels = (SKRectI?)null;
        if (widget is not Box && m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0)
            pixels = Rounded(m.MapRect(Painter.ToCanvas(widget.Bounds)));
        _widgets.Add((canvas, pixels));
    }

    public void LeaveClip() => _widgets.RemoveAt(_widgets.Count - 1);

    /// <summary>Forgets the clips left open by a frame.</summary>
    public void EndFrame() => _widgets.Clear();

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
        var within = Rounded(matrix.MapRect(rect));
        _within.SetRect(within);
        _within.Op(_clip, SKRegionOperation.Intersect);
        Keep(_within, SKRectI.Intersect(within, _whole));
        ClipTo(_within);
        canvas.SetMatrix(matrix);
        _narrowed = true;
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
        var canvas = state.Canvas;
        for (var i = _widgets.Count - _widgetsOff; i < _widgets.Count; i++)
        {
            canvas.Save();
            canvas.ClipRect(_widgets[i].Pixels!.Value);
        }
        _widgetsOff = 0;
    }

    /// <summary>As Skia takes a rectangle that is not smoothed to the pixels: to the nearest edges between them.</summary>
    private static SKRectI Rounded(SKRect onCanvas) =>
        new(Round(onCanvas.Left), Round(onCanvas.Top), Round(onCanvas.Right), Round(onCanvas.Bottom));

    private static int Round(float at) => (int)MathF.Floor(at + 0.5f);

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
            if (IsDrawnOn(x, y))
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

    private bool IsDrawnOn(int x, int y)
    {
        foreach (var area in Areas)
        {
            if (area.Contains(x, y))
                return true;
        }
        return false;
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
