using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The rectangles of the canvas's pixels that a frame draws again, where only what changed is drawn, and the clips to
/// them: what touches none of them is left out, and what touches only one of several is clipped to that one alone.
/// </summary>
internal sealed class RedrawnAreas(CanvasState state, KeptPictures kept, Hiders hiders) : IDisposable
{
    private readonly SKRectI[] _drawn = new SKRectI[World.MostAreas];

    /// <summary>All of <see cref="_drawn"/>, while a layer is drawn again only where they show.</summary>
    private readonly SKRectI[] _allDrawn = new SKRectI[World.MostAreas];
    private readonly SKRegion _clip = new();
    private readonly SKRegion _layerClip = new();

    /// <summary>
    /// The canvas clipped to all of <see cref="_drawn"/>, at its count of saves then, with the pixels that it was
    /// clipped to before, as where it is drawn whole.
    /// </summary>
    private (SKCanvas? Canvas, int Saves, SKRectI Whole) _clippedToDrawn;

    /// <summary>Which of <see cref="_drawn"/> a picture must touch to be drawn; none while all is drawn.</summary>
    private (int From, int Count) _drawing;

    /// <summary>How many of <see cref="_drawn"/> this frame draws again, in all; none while all is drawn.</summary>
    private int _drawnCount;

    /// <summary>Whether the node being drawn is clipped to one rectangle already.</summary>
    public bool ClippedAlone { get; set; }

    /// <summary>All the rectangles drawn again in this frame, which may overlap; none while all is drawn.</summary>
    public ReadOnlySpan<SKRectI> Drawn => _drawn.AsSpan(0, _drawnCount);

    /// <summary>The rectangles being drawn again now, of which a picture must touch one to be drawn.</summary>
    public ReadOnlySpan<SKRectI> Drawing => _drawn.AsSpan(_drawing.From, _drawing.Count);

    /// <summary>
    /// Whether the canvas is clipped to the rectangles being drawn again and to nothing more: every other clip is made
    /// in a save of its own.
    /// </summary>
    public bool IsClippedToDrawn =>
        _drawnCount > 0
        && ReferenceEquals(_clippedToDrawn.Canvas, state.Canvas)
        && state.Canvas.SaveCount == _clippedToDrawn.Saves;

    /// <summary>A graphics card clips at no cost, and a picture being kept is drawn whole.</summary>
    public bool MayClipAlone => _drawing.Count > 1 && !ClippedAlone && !kept.IsKeeping && state.Card is null;

    /// <summary>Takes the areas that the frame draws again, as rectangles of the canvas's pixels.</summary>
    /// <inheritdoc cref="Painter.Paint"/>
    public ReadOnlySpan<SKRectI> BeginFrame(ReadOnlySpan<Rect> areas, ReadOnlySpan<Node?> by)
    {
        var drawn = ToPixels(areas, by);
        _drawing = (0, _drawnCount = drawn.Length);
        return drawn;
    }

    /// <summary>Clips the canvas to one of the rectangles alone, which alone is drawn until the next.</summary>
    public void ClipApart(int index)
    {
        ClipToPixels(_drawn[index]);
        _drawing = (index, 1);
    }

    /// <summary>Clips the canvas to all the rectangles at once.</summary>
    public void ClipToAll()
    {
        var whole = state.Canvas.DeviceClipBounds;
        ClipToPixels(_clip);
        _clippedToDrawn = (state.Canvas, state.Canvas.SaveCount, whole);
    }

    /// <summary>The canvas clipped to the rectangles being drawn again, while any are.</summary>
    public SKCanvas? ClippedCanvas => _drawnCount > 0 ? _clippedToDrawn.Canvas : null;

    /// <summary>The canvas's count of saves with the clip to all the rectangles.</summary>
    public int ClippedSaves => _clippedToDrawn.Saves;

    /// <summary>The pixels that the canvas was clipped to before it was clipped to the rectangles.</summary>
    public SKRectI ClippedWhole => _clippedToDrawn.Whole;

    public void EndFrame() => (_drawing, _drawnCount, _clippedToDrawn) = (default, 0, default);

    /// <summary>
    /// Sets out to walk the scene where it changed: a rectangle that something opaque covers whole is left undrawn
    /// until the walk comes to the frontmost such thing, until <see cref="EndWalk"/>.
    /// </summary>
    public void BeginWalk() => hiders.HideBehind(_drawn.AsSpan(0, _drawing.From + _drawing.Count));

    public void EndWalk() => hiders.ShowAll();

    /// <summary>
    /// Clips to the one rectangle being drawn again that an area of the canvas touches, if it touches only one of
    /// several. Under a clip of many, Skia walks their spans for every row that it draws; under one, it only keeps to
    /// its edges.
    /// </summary>
    /// <returns>The canvas's count of saves to restore to after the drawing, or -1 where it was not clipped.</returns>
    public int ClipToTheOneTouched(Rect onCanvas)
    {
        if (!MayClipAlone)
            return -1;
        // Under the whole of what is drawn, not one rectangle of it.
        state.LayGround();
        var touched = -1;
        for (var i = _drawing.From; i < _drawing.From + _drawing.Count; i++)
        {
            if (!Touches(onCanvas, _drawn[i]))
                continue;
            if (touched >= 0)
                return -1;
            touched = i;
        }
        if (touched < 0)
            return -1;
        var canvas = state.Canvas;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(_drawn[touched]);
        state.MatrixChanged();
        return saved;
    }

    public void Unclip(int saved)
    {
        if (saved < 0)
            return;
        state.Canvas.RestoreToCount(saved);
        state.MatrixChanged();
    }

    /// <summary>
    /// Whether an area of the space being drawn in lies apart from every rectangle being drawn again. Skia would find
    /// that out too, but only after it has walked the clip of them all, span by span, for every picture on the screen.
    /// </summary>
    public bool Misses(Rect area)
    {
        if (_drawing.Count == 0 || kept.IsKeeping)
            return false;
        var onCanvas = area.Transformed(state.Device);
        for (var i = _drawing.From; i < _drawing.From + _drawing.Count; i++)
        {
            // A layer is drawn again where it changed, though hidden for now.
            if (Touches(onCanvas, _drawn[i]) && (kept.IsRefreshing || !hiders.IsHidden(i)))
                return false;
        }
        return true;
    }

    /// <summary>Whether pixels of the canvas lie apart from every rectangle being drawn again that shows now.</summary>
    public bool Misses(SKRectI pixels)
    {
        if (_drawing.Count == 0)
            return false;
        for (var i = _drawing.From; i < _drawing.From + _drawing.Count; i++)
        {
            if (_drawn[i].IntersectsWith(pixels) && !hiders.IsHidden(i))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether pixels of the canvas, around all that a part of the scene draws, lie apart from every rectangle being
    /// drawn again that shows now, or that only something the part holds hides.
    /// </summary>
    public bool Misses(SKRectI pixels, Node part)
    {
        if (_drawing.Count == 0)
            return false;
        for (var i = _drawing.From; i < _drawing.From + _drawing.Count; i++)
        {
            if (_drawn[i].IntersectsWith(pixels) && !hiders.IsHiddenFrom(i, part))
                return false;
        }
        return true;
    }

    /// <summary>Whether some of an area of the screen's space is drawn again where it shows now, or all is drawn.</summary>
    public bool ShowsAnyOf(Rect area)
    {
        var pixels = Around(area, state.View);
        for (var i = 0; i < _drawnCount; i++)
        {
            if (_drawn[i].IntersectsWith(pixels) && !hiders.IsHidden(i))
                return true;
        }
        return _drawnCount == 0;
    }

    /// <summary>Whether all of an area of the screen's space is drawn again, within one rectangle, or all is drawn.</summary>
    public bool DrawsAllOf(Rect area)
    {
        if (_drawnCount == 0)
            return true;
        var pixels = Around(area, state.View);
        for (var i = 0; i < _drawnCount; i++)
        {
            if (_drawn[i].Contains(pixels))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Leaves in <see cref="Drawn"/> only the rectangles that show at this point of the walk, until
    /// <see cref="PutBackHidden"/>, and adds those that something in front hides to what a layer owes.
    /// </summary>
    /// <param name="owed">In the screen's space, around what the layer owes.</param>
    /// <returns>How many there were in all; none while all is drawn.</returns>
    public int LeaveOutHidden(ref Rect? owed)
    {
        var all = _drawnCount;
        if (all == 0)
            return 0;
        Array.Copy(_drawn, _allDrawn, all);
        Matrix3x2.Invert(state.View, out var toScreen);
        _drawnCount = 0;
        for (var i = 0; i < all; i++)
        {
            var pixels = _allDrawn[i];
            if (!hiders.IsHidden(i))
                _drawn[_drawnCount++] = pixels;
            else if (!pixels.IsEmpty)
            {
                var hidden = new Rect(new(pixels.Left, pixels.Top), new(pixels.Width, pixels.Height)).Transformed(
                    toScreen
                );
                owed = owed is { } known ? known.Union(hidden) : hidden;
            }
        }
        return all;
    }

    /// <summary>Brings back all the rectangles that <see cref="LeaveOutHidden"/> left out.</summary>
    public void PutBackHidden(int all)
    {
        if (all == 0)
            return;
        Array.Copy(_allDrawn, _drawn, all);
        _drawnCount = all;
    }

    /// <summary>
    /// The canvas's pixels that an area of the screen's space touches: whole pixels, so that nothing is smoothed
    /// along the edge, and one more all round for the smoothing inside it.
    /// </summary>
    /// <param name="view">From the screen's space to the canvas's pixels.</param>
    public static SKRectI Around(Rect area, Matrix3x2 view)
    {
        var onCanvas = area.Transformed(view);
        return SKRectI.Inflate(
            SKRectI.Ceiling(new SKRect(onCanvas.Left, onCanvas.Bottom, onCanvas.Right, onCanvas.Top), outwards: true),
            1,
            1
        );
    }

    /// <summary>
    /// Moves the rectangles to the pixels of a layer's surface that lies at an area of the canvas, and clips its canvas
    /// to them, as what its pictures must touch, until <see cref="LeaveLayer"/>.
    /// </summary>
    /// <returns>What to restore then.</returns>
    public ((int From, int Count) Drawing, (SKCanvas? Canvas, int Saves, SKRectI Whole) Clipped) EnterLayer(
        SKCanvas canvas,
        SKRectI area
    )
    {
        var outer = (_drawing, _clippedToDrawn);
        var whole = canvas.DeviceClipBounds;
        if (_drawnCount > 0)
        {
            _layerClip.SetEmpty();
            for (var i = 0; i < _drawnCount; i++)
            {
                _drawn[i].Offset(-area.Left, -area.Top);
                _layerClip.Op(_drawn[i], SKRegionOperation.Union);
            }
            canvas.ClipRegion(_layerClip);
        }
        _clippedToDrawn = (canvas, canvas.SaveCount, whole);
        _drawing = (0, _drawnCount);
        return outer;
    }

    public void LeaveLayer(
        ((int From, int Count) Drawing, (SKCanvas? Canvas, int Saves, SKRectI Whole) Clipped) outer,
        SKRectI area
    )
    {
        for (var i = 0; i < _drawnCount; i++)
            _drawn[i].Offset(area.Left, area.Top);
        (_drawing, _clippedToDrawn) = outer;
    }

    public void Dispose()
    {
        _clip.Dispose();
        _layerClip.Dispose();
    }

    private ReadOnlySpan<SKRectI> ToPixels(ReadOnlySpan<Rect> areas, ReadOnlySpan<Node?> by)
    {
        if (areas.IsEmpty)
            return default;
        var count = Math.Min(areas.Length, _drawn.Length);
        // Only pixels that the canvas has; a rectangle wholly off it is left empty, not dropped, since none would mean all.
        var canvasPixels = state.Canvas.DeviceClipBounds;
        _clip.SetEmpty();
        for (var i = 0; i < count; i++)
        {
            var around = Around(areas[i], state.View);
            _drawn[i] = hiders.Unhidden(SKRectI.Intersect(around, canvasPixels), by[i]);
            _clip.Op(_drawn[i], SKRegionOperation.Union);
        }
        return new ReadOnlySpan<SKRectI>(_drawn, 0, count);
    }

    private void ClipToPixels(SKRectI pixels)
    {
        var matrix = state.Canvas.TotalMatrix;
        state.Canvas.ResetMatrix();
        state.Canvas.ClipRect(pixels);
        state.Canvas.SetMatrix(matrix);
    }

    private void ClipToPixels(SKRegion pixels)
    {
        var matrix = state.Canvas.TotalMatrix;
        state.Canvas.ResetMatrix();
        state.Canvas.ClipRegion(pixels);
        state.Canvas.SetMatrix(matrix);
    }

    /// <summary>Whether an area of the canvas comes within a pixel of a rectangle of its pixels.</summary>
    private static bool Touches(Rect onCanvas, SKRectI drawn) =>
        onCanvas.Left < drawn.Right + 1
        && onCanvas.Right > drawn.Left - 1
        && onCanvas.Bottom < drawn.Bottom + 1
        && onCanvas.Top > drawn.Top - 1;
}
