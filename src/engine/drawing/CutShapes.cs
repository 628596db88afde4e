using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Draws a shape that the areas drawn again cut as it is drawn whole. Skia follows a curve's edge otherwise where the
/// bounds of the clip cut it than where they hold it, and so smooths it by up to some tens of shades otherwise along
/// that edge; where the screen is drawn in parts, a rounded box, a disc or a ring would show a seam along every edge of
/// an area that cuts it. Such a shape is clipped to those areas and to a pixel in the middle of each side of the
/// rectangle that it may touch, so that the clip's bounds hold it as a whole drawing's do, and those pixels are put
/// back as they were once it is drawn. It is drawn through a canvas of its own on the same pixels, which the clips of
/// the widgets that it lies in clip again as they clipped the screen's, so that the screen's canvas keeps its clips.
/// </summary>
internal sealed class CutShapes(CanvasState state, RedrawnAreas redrawn) : IDisposable
{
    private readonly SKRegion _clip = new();
    private readonly SKRegion _narrowed = new();
    private readonly SKPixmap _pixels = new();

    /// <summary>The areas drawn again within what the shape may touch: what it is drawn on.</summary>
    private readonly SKRectI[] _areas = new SKRectI[World.MostAreas];
    private int _areaCount;

    /// <summary>
    /// The widgets that clip what they hold, as far as the walk is in them, each with its canvas and the matrix with
    /// which it clipped it.
    /// </summary>
    private readonly List<Clip> _widgets = [];

    /// <summary>
    /// A widget that clips what it holds: the canvas, its matrix, the canvas's count of saves with the widget's clip and
    /// before it, and the pixels that the canvas was clipped to before it, where that was a rectangle.
    /// </summary>
    private readonly record struct Clip(
        SKCanvas Canvas,
        Widget Widget,
        SKMatrix Matrix,
        int Saves,
        int SavesUnder,
        SKRectI? RectUnder,
        bool DrawnUnder
    );

    /// <summary>The rectangles of <see cref="LeaveWhole"/>.</summary>
    private readonly SKRectI[] _whole = new SKRectI[World.MostAreas];

    private readonly SKRectI[] _rectUnder = new SKRectI[1];

    /// <summary>How many of <see cref="_widgets"/> the shape being drawn lies in.</summary>
    private int _widgetsIn;

    /// <summary>The pixels of the sides, each as it was before the shape was drawn, in the order they were kept.</summary>
    private readonly List<(int X, int Y, uint Was)> _kept = [];

    /// <summary>On the canvas, what the shape may touch.</summary>
    private SKRectI _touched;

    /// <summary>While <see cref="IsClipping"/>, the node that draws the shape.</summary>
    private Node? _shape;

    /// <summary>Canvases of their own on the pixels of canvases drawn on lately: the screen's and a few layers'.</summary>
    private readonly List<(IntPtr Pixels, SKImageInfo Info, int RowBytes, SKBitmap Bitmap, SKCanvas Canvas)> _own = [];

    /// <summary>While <see cref="IsClipping"/>, the canvas that the shape's own one stands in for.</summary>
    private SKCanvas? _outer;

    /// <summary>Whether the canvas is clipped so now, until <see cref="End"/>.</summary>
    public bool IsClipping { get; private set; }

    /// <summary>While <see cref="IsClipping"/>, the rectangles of pixels that the shape is drawn on; they may overlap.</summary>
    public ReadOnlySpan<SKRectI> Areas => _areas.AsSpan(0, _areaCount);

    /// <summary>While <see cref="IsClipping"/>, the pixels that the shape is drawn on, as <see cref="Areas"/> tell.</summary>
    public SKPixmap Pixmap => _pixels;

    /// <summary>
    /// Clips the canvas so, where the areas drawn again cut what a shape may touch, and the canvas is pixels in memory
    /// clipped to those areas and to the clips of widgets: on a graphics card there are no pixels in memory to put back.
    /// </summary>
    /// <param name="ink">On the canvas, all that the shape may touch.</param>
    /// <returns>Whether it was clipped so, until <see cref="End"/>.</returns>
    /// <param name="shape">The node that draws the shape, which tells where its edges are curved.</param>
    public bool Begin(Node shape, Rect ink)
    {
        if (IsClipping || state.Card is not null || redrawn.ClippedCanvas != state.Canvas)
            return false;
        var (widgets, within) = (0, redrawn.ClippedWhole);
        for (; widgets < _widgets.Count && _widgets[^(widgets + 1)].Canvas == state.Canvas; widgets++)
            within = SKRectI.Intersect(within, Clipped(_widgets[^(widgets + 1)]));
        if (state.Canvas.SaveCount != redrawn.ClippedSaves + widgets || state.GroundPending && widgets > 0)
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
        // Within the clip's bounds the shape is drawn as it is whole; so are its straight edges anywhere.
        // The canvas's pixels are asked for only then: Skia is asked through several calls, for each shape drawn.
        if (_clip.IsEmpty || _clip.Bounds.Contains(touched) || !CurvesIn(shape, touched) || !Peek())
            return false;
        // Under the whole of what is drawn, not of what the shape touches.
        state.LayGround();
        (_touched, _shape) = (touched, shape);
        _widgetsIn = widgets;
        _kept.Clear();
        KeepSides(_clip, _touched);
        _outer = state.Canvas;
        state.Canvas = Own();
        ClipTo(_clip);
        return IsClipping = true;
    }

    /// <summary>Whether the shape has a curved edge in any of <see cref="Areas"/>, within a rectangle of them.</summary>
    private bool CurvesIn(Node shape, SKRectI within)
    {
        foreach (var area in Areas)
        {
            var drawn = SKRectI.Intersect(area, within);
            if (
                drawn.Width > 0
                && drawn.Height > 0
                && shape.DrawsCurvesIn(
                    new Rect(new(drawn.Left, drawn.Top), new(drawn.Width, drawn.Height)),
                    state.Device
                )
            )
                return true;
        }
        return false;
    }

    /// <summary>Puts back the pixels of the sides, and the canvas that the shape's own one stood in for.</summary>
    public void End()
    {
        if (!IsClipping)
            return;
        (IsClipping, _shape) = (false, null);
        var pixels = Pixels();
        var stride = _pixels.RowBytes / 4;
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            var (x, y, was) = _kept[i];
            if (!IsDrawnOn(x, y))
                pixels[y * stride + x] = was;
        }
        state.Canvas.RestoreToCount(1);
        state.Canvas = _outer!;
        _outer = null;
        state.MatrixChanged();
    }

    /// <summary>
    /// Clips the canvas to a rectangle of the space being drawn in, less another where given, as
    /// <see cref="SKCanvas.ClipRect"/> does in a save of its own, until <see cref="Widen"/>; where a shape is clipped
    /// so, with pixels of its sides within it that the rectangle taken away leaves.
    /// </summary>
    /// <param name="canvas">Set to the space being drawn in.</param>
    /// <param name="except">In the same space, what is left out of the rectangle: the middle of a side may lie in it.</param>
    public void Narrow(SKCanvas canvas, SKRect rect, SKRect? except = null)
    {
        var matrix = canvas.TotalMatrix;
        var within = SKRectI.Intersect(Rounded(matrix.MapRect(rect)), _touched);
        // Where no curve within the rectangle is drawn on, it may cut the shape as Skia will.
        if (!IsClipping || canvas != state.Canvas || canvas.SaveCount != 2 || !CurvesIn(_shape!, within))
        {
            canvas.Save();
            canvas.ClipRect(rect);
            if (except is { } left)
                canvas.ClipRect(left, SKClipOperation.Difference);
            return;
        }
        _narrowed.SetRect(within);
        _narrowed.Op(_clip, SKRegionOperation.Intersect);
        var without = except is { } taken ? Rounded(matrix.MapRect(taken)) : SKRectI.Empty;
        if (!without.IsEmpty)
            _narrowed.Op(without, SKRegionOperation.Difference);
        KeepSides(_narrowed, within, without);
        ClipTo(_narrowed);
        canvas.SetMatrix(matrix);
    }

    /// <summary>As Skia takes a rectangle that is not smoothed to the pixels: to the nearest edges between them.</summary>
    internal static SKRectI Rounded(SKRect onCanvas) =>
        new(Round(onCanvas.Left), Round(onCanvas.Top), Round(onCanvas.Right), Round(onCanvas.Bottom));

    private static int Round(float at) => (int)MathF.Floor(at + 0.5f);

    /// <summary>Takes away the clip of <see cref="Narrow"/>.</summary>
    public void Widen(SKCanvas canvas)
    {
        if (!IsClipping || canvas != state.Canvas || canvas.SaveCount != 2)
        {
            canvas.Restore();
            return;
        }
        var matrix = canvas.TotalMatrix;
        ClipTo(_clip);
        canvas.SetMatrix(matrix);
    }

    /// <summary>
    /// The pixels within which a widget clips what it holds: those of its rectangle as Skia rounds it, those around a
    /// rounded one, all where it is turned.
    /// </summary>
    private static SKRectI Clipped(Clip clip)
    {
        var m = clip.Matrix;
        if (!IsUpright(m))
            return new SKRectI(int.MinValue / 2, int.MinValue / 2, int.MaxValue / 2, int.MaxValue / 2);
        var onCanvas = m.MapRect(Painter.ToCanvas(clip.Widget.Bounds));
        return clip.Widget is Box ? SKRectI.Ceiling(onCanvas, outwards: true) : Rounded(onCanvas);
    }

    private static bool IsUpright(SKMatrix m) => m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0;

    /// <summary>Notes a widget that clips what it holds, which has just clipped the canvas in a save of its own.</summary>
    /// <param name="canvas">Set to the widget's space.</param>
    /// <param name="savesUnder">The canvas's count of saves before that one.</param>
    /// <param name="rectUnder">The pixels that the canvas was clipped to before, where that was a rectangle.</param>
    /// <param name="drawnUnder">Whether the canvas was clipped before to the areas drawn again, and to nothing more.</param>
    public void EnterClip(Widget widget, SKCanvas canvas, int savesUnder, SKRectI? rectUnder, bool drawnUnder) =>
        _widgets.Add(new(canvas, widget, canvas.TotalMatrix, canvas.SaveCount, savesUnder, rectUnder, drawnUnder));

    /// <summary>
    /// The rectangles of the canvas's pixels that a drawing within some of them may change, where the canvas is clipped
    /// to a rectangle or to the areas drawn again, and then only by widgets that clip what they hold, each upright and
    /// leaving those pixels as they are: a rounded box clips a picture in its middle to nothing but its straight edges.
    /// A loop that draws into the pixels by hand may then draw within them, as where the canvas is clipped to rectangles
    /// alone. False where anything else clips the canvas.
    /// </summary>
    /// <param name="drawn">The pixels of the canvas that the drawing may touch, all of them.</param>
    /// <param name="alone">Whether the canvas was clipped since, in a save of its own, to one rectangle.</param>
    public bool LeaveWhole(SKRectI drawn, bool alone, out ReadOnlySpan<SKRectI> clip)
    {
        var canvas = state.Canvas;
        clip = default;
        if (
            _widgets.Count == 0
            || _widgets[^1].Canvas != canvas
            || canvas.SaveCount != _widgets[^1].Saves + (alone ? 1 : 0)
        )
            return false;
        var outer = _widgets.Count - 1;
        for (; outer > 0 && _widgets[outer - 1].Canvas == canvas; outer--)
        {
            if (_widgets[outer].SavesUnder != _widgets[outer - 1].Saves)
                return false;
        }
        var first = _widgets[outer];
        if (first.RectUnder is null && !(first.DrawnUnder && redrawn.ClippedCanvas == canvas))
            return false;
        // Asked of all that the drawing may touch, not of the areas that a frame draws again, so that it is drawn alike
        // in every frame, whatever parts of it are drawn again.
        for (var i = outer; i < _widgets.Count; i++)
        {
            if (
                !IsUpright(_widgets[i].Matrix)
                || _widgets[i].Widget.LeavesWhole(_widgets[i].Matrix, drawn) is not { } whole
            )
                return false;
            drawn = SKRectI.Intersect(drawn, whole);
        }
        _rectUnder[0] = first.RectUnder ?? default;
        var under = first.RectUnder is null ? redrawn.Drawn : _rectUnder;
        drawn = SKRectI.Intersect(drawn, canvas.DeviceClipBounds);
        var count = 0;
        foreach (var area in under)
        {
            if (SKRectI.Intersect(area, drawn) is { IsEmpty: false } within)
                _whole[count++] = within;
        }
        clip = _whole.AsSpan(0, count);
        return true;
    }

    public void LeaveClip() => _widgets.RemoveAt(_widgets.Count - 1);

    /// <summary>Forgets the clips left open by a frame.</summary>
    public void EndFrame() => _widgets.Clear();

    public void Dispose()
    {
        _clip.Dispose();
        _narrowed.Dispose();
        _pixels.Dispose();
        foreach (var own in _own)
        {
            own.Canvas.Dispose();
            own.Bitmap.Dispose();
        }
    }

    private bool Peek() =>
        state.Canvas.Surface is { } surface
        && surface.PeekPixels(_pixels)
        && _pixels.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888
        && _pixels.AlphaType == SKAlphaType.Premul
        && _pixels.RowBytes % 4 == 0;

    /// <summary>A canvas of its own on the pixels of <see cref="_pixels"/>, with no clip and no matrix.</summary>
    private SKCanvas Own()
    {
        var (pixels, info, rowBytes) = (_pixels.GetPixels(), _pixels.Info, _pixels.RowBytes);
        for (var i = 0; i < _own.Count; i++)
        {
            if (_own[i].Pixels == pixels && _own[i].Info == info && _own[i].RowBytes == rowBytes)
                return _own[i].Canvas;
        }
        if (_own.Count == 4)
        {
            _own[0].Canvas.Dispose();
            _own[0].Bitmap.Dispose();
            _own.RemoveAt(0);
        }
        var bitmap = new SKBitmap();
        bitmap.InstallPixels(info, pixels, rowBytes);
        var canvas = new SKCanvas(bitmap);
        _own.Add((pixels, info, rowBytes, bitmap, canvas));
        return canvas;
    }

    private Span<uint> Pixels() => MemoryMarshal.Cast<byte, uint>(_pixels.GetPixelSpan());

    /// <summary>
    /// Clips the shape's own canvas to a region in a save of its own, and then as the widgets that the shape lies in
    /// clip it; the canvas's matrix is to be set again.
    /// </summary>
    private void ClipTo(SKRegion clip)
    {
        var canvas = state.Canvas;
        canvas.RestoreToCount(1);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRegion(clip);
        for (var i = _widgets.Count - _widgetsIn; i < _widgets.Count; i++)
        {
            canvas.SetMatrix(_widgets[i].Matrix);
            _widgets[i].Widget.ClipCanvas(canvas);
        }
        state.MatrixChanged();
    }

    /// <summary>
    /// Adds a pixel in the middle of each side of a rectangle to a clip, each kept to be put back: within the clip of a
    /// rounded widget too, where the rectangle lies within its straight edges. Where the middle of a side lies in what is
    /// left out, the middle of the longer part of that side beside it.
    /// </summary>
    private void KeepSides(SKRegion clip, SKRectI rect, SKRectI without = default)
    {
        if (!rect.HasPixels())
            return;
        var (middle, centre) = ((rect.Left + rect.Right) / 2, (rect.Top + rect.Bottom) / 2);
        ReadOnlySpan<(int X, int Y, bool Across)> sides =
        [
            (middle, rect.Top, true),
            (middle, rect.Bottom - 1, true),
            (rect.Left, centre, false),
            (rect.Right - 1, centre, false),
        ];
        var pixels = Pixels();
        var stride = _pixels.RowBytes / 4;
        foreach (var (x, y, across) in sides)
        {
            if (Beside(x, y, across, rect, without) is not var (sideX, sideY))
                continue;
            _kept.Add((sideX, sideY, pixels[sideY * stride + sideX]));
            clip.Op(new SKRectI(sideX, sideY, sideX + 1, sideY + 1), SKRegionOperation.Union);
        }
    }

    /// <summary>A pixel of a side not in what is left out: the one given, or the middle of the longer part beside it.</summary>
    /// <param name="across">Whether the side runs across, as the top and bottom do.</param>
    private static (int X, int Y)? Beside(int x, int y, bool across, SKRectI rect, SKRectI without)
    {
        if (!without.Contains(x, y))
            return (x, y);
        var (from, to, cutFrom, cutTo) = across
            ? (rect.Left, rect.Right, without.Left, without.Right)
            : (rect.Top, rect.Bottom, without.Top, without.Bottom);
        var (before, after) = (Math.Max(0, cutFrom - from), Math.Max(0, to - cutTo));
        if (before == 0 && after == 0)
            return null;
        var at = before >= after ? from + before / 2 : cutTo + after / 2;
        return across ? (at, y) : (x, at);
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
}
