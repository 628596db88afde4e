using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Walks the scene and draws it. A node draws in its own space through the calls here. The walk draws through those
/// that each do one job of it: <see cref="PictureDrawing"/> the ways a picture is drawn, <see cref="RedrawnAreas"/>
/// the clips to what changed, <see cref="CutShapes"/> the shapes that those clips cut, <see cref="KeptDrawing"/> the
/// kept pictures and layers, <see cref="BlurredShadows"/> and <see cref="Gradients"/> a box's looks,
/// <see cref="ColorFilters"/> the tints, <see cref="OpaqueCovers"/> what hides what is drawn before it,
/// <see cref="StillParts"/> the parts left out where they stand still apart from what changed; all of them on the
/// canvas of <see cref="CanvasState"/>.
/// </summary>
public sealed class Painter : IDisposable
{
    internal const float Invisible = 1 / 512f;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly KeptPictures _kept = new();
    private readonly Hiders _hiders = new();
    private readonly DecodedPictures _pictures = new();
    private readonly ColorFilters _filters = new();
    private readonly CanvasState _state;
    private readonly RedrawnAreas _redrawn;
    private readonly CanvasPixels _pixels;
    private readonly PictureDrawing _pictureDrawing;
    private readonly KeptDrawing _keptDrawing;
    private readonly BlurredShadows _shadows;
    private readonly OpaqueCovers _covers;
    private readonly StillParts _still;
    private readonly Backdrop _backdrop;
    private readonly CutShapes _cut;

    /// <summary>Changes any of which a kept picture or a still part may show, counted by the world.</summary>
    private int _contentChanges;

    /// <summary>
    /// In the screen's space, the areas of the changes left undrawn, or cut, since the last frame, where something opaque
    /// in front of them hid them, each with the node that holds all that changed there, or null where that is not known.
    /// </summary>
    private readonly List<(Rect Area, Node? By)> _hidChanges = [];
    private Rect[] _alsoAreas = [];
    private Node?[] _alsoBy = [];

    /// <summary>As many areas of hidden changes as are told apart; more, as while nothing else asks for a picture, join.</summary>
    private const int MostHidChanges = 16;

    /// <summary>Walking the scene only to have its pictures decoded ahead: see <see cref="DecodeAhead"/>.</summary>
    private bool _onlyAhead;

    /// <summary>Drawing the scene with nothing kept, to hold what is kept against.</summary>
    private bool _afresh;

    /// <summary>The node being drawn, whose pictures are drawn.</summary>
    private Node? _drawing;

    /// <summary>
    /// In the screen's space, pictures first drawn from their tinted copy in this frame but only in part, with the nodes
    /// that drew them: the rest is drawn from it in the next, or the two would show a seam where they meet.
    /// </summary>
    private readonly List<(Rect Area, Node Node)> _owed = [];

    /// <summary>What is owed to the next frame: see <see cref="_owed"/>. Taken, it is cleared.</summary>
    internal List<(Rect Area, Node Node)> Owed => _owed;

    public Painter()
    {
        _state = new(_kept);
        _redrawn = new(_state, _kept, _hiders);
        _cut = new(_state, _redrawn);
        _pixels = new(_state, _redrawn, _cut);
        _pictureDrawing = new(_state, _redrawn, _pixels);
        _keptDrawing = new(this, _state, _kept, _hiders, _pictures, _redrawn, _pixels);
        _shadows = new(_state);
        _covers = new(_state, _kept, _pixels, _hiders);
        _still = new(_state, _redrawn, _kept, _pictures, _hiders);
        _backdrop = new(_state, _still, _hiders, _pictureDrawing, _pixels, _owed);
    }

    /// <summary>Set to the node's own space, but with y down as Skia has it: see <see cref="ToCanvas(Rect)"/>.</summary>
    public SKCanvas Canvas => _state.InNodeSpace;

    /// <summary>From the space being drawn in to the screen. A node may replace it for its own drawing.</summary>
    public Matrix3x2 Matrix
    {
        get => _state.Matrix;
        set => _state.Matrix = value;
    }

    /// <inheritdoc cref="StillSmoothing.Laid"/>
    internal int LaidStill => _pictureDrawing.LaidStill;

    /// <inheritdoc cref="Backdrop.CopiesMade"/>
    internal int BackdropCopiesMade => _backdrop.CopiesMade;

    /// <inheritdoc cref="KeptPictures.Made"/>
    internal int PicturesKept => _kept.Made;

    /// <summary>Whether the screen is drawn on a graphics card, rather than on the processor.</summary>
    public bool IsOnCard => _state.Card is not null;

    /// <summary>The group's alpha, by which <see cref="Solid"/> multiplies.</summary>
    public float Alpha => _state.Alpha;

    public static SKRect ToCanvas(Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    /// <summary>The shared paint, set to fill with a colour under the group's alpha and grey.</summary>
    public SKPaint Solid(Color color)
    {
        var paint = Tinting(Color.White);
        paint.Color = color.WithAlpha(color.A * _state.Alpha).ToSkia();
        return paint;
    }

    /// <summary>The shared paint, set to multiply a picture or a shader by a colour.</summary>
    public SKPaint Tinting(Color tint)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = Color.White.WithAlpha(tint.A * _state.Alpha).ToSkia();
        var opaque = tint.WithAlpha(1).ToSkia();
        if (_state.Grey || opaque != SKColors.White)
            _paint.ColorFilter = _filters.For(opaque, _state.Grey);
        return _paint;
    }

    /// <param name="pixel">The size of a design pixel in the node's space, for the borders of a nine-slice.</param>
    public void DrawPicture(Picture picture, Rect area, Color tint, float pixel = 1)
    {
        if ((!_onlyAhead && tint.A * _state.Alpha < Invisible) || IsOffScreen(area))
            return;
        var across = Vector2.TransformNormal(new(area.Width / picture.Size.X, 0), _state.Device);
        if (_onlyAhead)
        {
            _pictures.Ahead(picture, across.Length());
            return;
        }
        _covers.Picture(picture, area, tint);
        if (_redrawn.Misses(area))
        {
            _pictures.Seen(picture);
            return;
        }
        var fresh = picture.LastDrawn == 0 || picture.LastDrawn < _pictures.Frame - 1;
        if (_pictures.Use(picture, across.Length()) is not { } decoded)
            return;
        if (_kept.IsDrawingInto)
            _kept.Holds(picture);
        var forNow = _pictureDrawing.DrawnForNow;
        _pictureDrawing.Draw(picture, decoded, area, tint, Tinting(tint), pixel, across.Length(), fresh);
        if (_pictureDrawing.Owes && _drawing is { } node)
            _owed.Add((area.Transformed(_state.Matrix), node));
        if (_pictureDrawing.ShrunkForNow && _drawing is { } drawer)
            (picture.ShrunkBySkia ??= []).AddOrUpdate(drawer, null);
        if (_pictureDrawing.TurnedToHalvesNow)
            OweShrunkBySkia(picture);
        if (_pictureDrawing.DrawnForNow > forNow)
            OweKeepersOf(picture);
    }

    /// <summary>
    /// A picture is drawn from its halved copies from now on: wherever else it still stands as Skia shrank it, as the
    /// glows of a shop's cards do while a sparkle draws one of them again and again, it is drawn again so.
    /// </summary>
    private void OweShrunkBySkia(Picture picture)
    {
        if (picture.ShrunkBySkia is not { } shrunk)
            return;
        foreach (var (node, _) in shrunk)
        {
            if (
                node != _drawing
                && node.World == _drawing?.World
                && node.ActiveInHierarchy
                && node.InkOnScreen() is { } ink
            )
                _owed.Add((ink, node));
        }
        picture.ShrunkBySkia = null;
    }

    /// <summary>
    /// A picture is drawn otherwise from now on, from a tinted or a halved copy that Skia's own drawing smooths a little
    /// otherwise: the kept pictures that show it as drawn before are owed a new one, or a part kept once, while its
    /// pictures were shrunk by Skia, would stand apart from the same pictures drawn elsewhere, and from the whole picture
    /// drawn afresh, for as long as it stands.
    /// </summary>
    private void OweKeepersOf(Picture picture)
    {
        if (_afresh || !Matrix3x2.Invert(_state.View, out var toScreen))
            return;
        foreach (var (keeper, pixels) in _kept.Showing(picture))
        {
            var area = new Rect(new(pixels.Left, pixels.Top), new(pixels.Width, pixels.Height));
            _owed.Add((area.Transformed(toScreen), keeper));
        }
    }

    /// <summary>
    /// Tells that the node being drawn has just covered an area of its space with opaque pixels, straight onto the
    /// screen: what lies under it, drawn before, is hidden while the node stands as it does. Only where it is drawn
    /// neither turned, nor faded, nor clipped.
    /// </summary>
    public void Covers(Rect area) => _covers.Area(area);

    /// <summary>
    /// Whether an area of the screen, in which the node with all it holds changed, lay wholly behind something opaque
    /// drawn after it in the last frame that still stands as it was: the change need not be drawn.
    /// </summary>
    internal bool Hides(Rect area, Node by)
    {
        var hides = _hiders.Hides(area, by);
        if (hides)
            HidChange(area, by);
        return hides;
    }

    /// <summary>
    /// Cuts an area of the screen, in which the node with all it holds changed, around what lay opaque across it in front
    /// of it in the last frame and still stands as it was: see <see cref="Hiders.Uncovered(Rect, Node, Span{Rect}, bool)"/>.
    /// </summary>
    internal int Uncovered(Rect area, Node by, Span<Rect> pieces, bool inLayer)
    {
        var count = _hiders.Uncovered(area, by, pieces, inLayer);
        if (count > 0)
            HidChange(area, by);
        return count;
    }

    private void HidChange(Rect area, Node by)
    {
        if (_hidChanges.Count < MostHidChanges)
            _hidChanges.Add((area, by));
        else
            _hidChanges[^1] = (_hidChanges[^1].Area.Union(area), Node.Holding(_hidChanges[^1].By, by));
    }

    /// <summary>A node changed what it draws itself, and may not hide what it hid.</summary>
    internal void Redrawn(Node node) => _hiders.Forget(node);

    /// <summary>
    /// The pixels of the canvas in memory, four premultiplied bytes each, for a node that draws them itself, with the
    /// rectangles of them that it may change, which may overlap; null where the canvas is not such a picture in memory,
    /// or is clipped otherwise. The
    /// canvas's matrix, <see cref="SKCanvas.TotalMatrix"/> of <see cref="Canvas"/>, takes the node's space to them.
    /// </summary>
    public SKPixmap? PixelsToDraw(out ReadOnlySpan<SKRectI> clip) => _pixels.ToDraw(out clip);

    /// <summary>
    /// Opens a layer of the canvas, as <see cref="SKCanvas.SaveLayer(SKRect, SKPaint)"/> does, until
    /// <see cref="RestoreLayer"/>. What is drawn in it is drawn by Skia, since the canvas's own pixels lie under it.
    /// </summary>
    /// <param name="bounds">On the canvas, y down; null for all of it.</param>
    public void SaveLayer(SKRect? bounds, SKPaint? paint) => _pixels.SaveLayer(bounds, paint);

    /// <summary>Closes the last layer opened, and lays it onto what lies under it.</summary>
    public void RestoreLayer() => _pixels.RestoreLayer();

    /// <summary>A rounded rectangle blurred, on the canvas: see <see cref="BlurredShadows"/>.</summary>
    /// <param name="rect">On the canvas, y down, as <see cref="ToCanvas(Rect)"/> gives it.</param>
    /// <param name="covered">A rounded rectangle, with corners of <paramref name="corner"/>, that is drawn opaque over the
    /// shadow next, where the shadow need not be drawn; empty for none.</param>
    internal void DrawShadow(
        SKRect rect,
        float radius,
        float blur,
        SKPaint paint,
        SKRect covered = default,
        float corner = 0
    ) => _shadows.Draw(rect, radius, blur, paint, covered, corner);

    /// <summary>Fills a rounded rectangle of the canvas with a gradient from its top to its bottom.</summary>
    /// <inheritdoc cref="Gradients.Fill"/>
    internal void FillGradient(SKRect rect, float radius, SKShader gradient, Color top, Color bottom) =>
        Gradients.Fill(
            Canvas,
            _cut,
            _pixels,
            _redrawn.ClippedAlone,
            Tinting(Color.White),
            _state.Card is not null,
            rect,
            radius,
            gradient,
            top,
            bottom
        );

    /// <summary>
    /// How a shrunk picture is sampled on the canvas. Blending two mipmap levels is free on a graphics card; on the
    /// processor it leaves Skia's fast path for one that works in floats, at six times the cost, so there the nearer
    /// level is taken.
    /// </summary>
    public static SKSamplingOptions Shrinking(SKCanvas canvas) =>
        new(SKFilterMode.Linear, canvas.Context is null ? SKMipmapMode.Nearest : SKMipmapMode.Linear);

    /// <summary>
    /// Fills a path of the space being drawn in, which lies within the area, where the area touches what is drawn in
    /// this frame. Under a clip of many rectangles Skia smooths the edges of a path over all of their bounds.
    /// </summary>
    public void FillPath(SKPath path, SKPaint paint, Rect area)
    {
        if (!Touches(area))
            return;
        var alone = _redrawn.ClipToTheOneTouched(area.Transformed(_state.Device));
        Canvas.DrawPath(path, paint);
        _redrawn.Unclip(alone);
    }

    /// <summary>
    /// Whether an area of the space being drawn in touches what is drawn in this frame: the screen, or only the parts
    /// of it that changed. A node that draws many shapes can leave out those that touch nothing.
    /// </summary>
    public bool Touches(Rect area) => !IsOffScreen(area) && !_redrawn.Misses(area);

    public bool IsOffScreen(Rect area) =>
        !area.Transformed(_state.Matrix).Overlaps(Rect.Around(Vector2.Zero, Design.Size));

    public void Dispose()
    {
        _paint.Dispose();
        _keptDrawing.Dispose();
        _redrawn.Dispose();
        _pixels.Dispose();
        _pictures.Dispose();
        _kept.Dispose();
        _pictureDrawing.Dispose();
        _filters.Dispose();
        _shadows.Dispose();
        _backdrop.Dispose();
        _cut.Dispose();
    }

    /// <param name="areas">In screen space, what alone must be drawn again; none for everything.</param>
    /// <param name="by">For each area, the node that holds all that changed there, or null where that is not known.</param>
    /// <param name="eachApart">
    /// Whether the scene is drawn once for each area, clipped to it alone, rather than once clipped to them all.
    /// </param>
    /// <param name="now">Seconds of the clock by which the pictures that are not drawn any more age.</param>
    /// <returns>The rectangles of the canvas's pixels that were drawn, or none when all were.</returns>
    /// <param name="contentChanges">Changes any of which a kept picture may show, counted by the world.</param>
    /// <param name="drawing">Which picture of the screen this is, counted by the world as it notes changes.</param>
    internal ReadOnlySpan<SKRectI> Paint(
        SKCanvas canvas,
        Scene scene,
        ReadOnlySpan<Rect> areas,
        ReadOnlySpan<Node?> by,
        bool eachApart,
        double now,
        int contentChanges,
        long drawing
    )
    {
        BeginFrame(canvas, now);
        // What a drawing apart from the screen owes is nothing of the screen's.
        _owed.Clear();
        _contentChanges = contentChanges;
        var saved = canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, Design.Width, Design.Height));
        _kept.BeginFrame(canvas.DeviceClipBounds, contentChanges);
        _hiders.BeginFrame(scene, _kept, canvas.DeviceClipBounds, _state.View, contentChanges);
        if (!areas.IsEmpty && _backdrop.AlsoDrawn is { } also)
        {
            var count = WithAlso(areas, by, also);
            areas = _alsoAreas.AsSpan(0, count);
            by = _alsoBy.AsSpan(0, count);
        }
        var drawn = _redrawn.BeginFrame(areas, by);
        // Drawn in parts, the screen is not whole until the last of them.
        var whole = !(eachApart && drawn.Length > 1) && DrawsAll(drawn, canvas.DeviceClipBounds);
        var changes = new ChangedWithin.Changes(areas, by, drawing, CollectionsMarshal.AsSpan(_hidChanges));
        _backdrop.BeginFrame(scene, whole, drawn, changes, eachApart && drawn.Length > 1, contentChanges);
        _hidChanges.Clear();
        try
        {
            if (eachApart && drawn.Length > 1)
            {
                for (var i = 0; i < drawn.Length; i++)
                {
                    if (drawn[i].IsEmpty)
                        continue;
                    var apart = canvas.Save();
                    _redrawn.ClipApart(i);
                    PaintScene(scene);
                    canvas.RestoreToCount(apart);
                }
            }
            else
            {
                if (!drawn.IsEmpty)
                    _redrawn.ClipToAll();
                PaintScene(scene);
            }
        }
        finally
        {
            _redrawn.EndFrame();
            _pixels.EndFrame();
            _backdrop.EndFrame();
            _cut.EndFrame();
        }
        canvas.RestoreToCount(saved);
        _kept.EndFrame();
        _pictureDrawing.EndFrame(_pictures.Frame);
        _pictures.EndFrame();
        return drawn;
    }

    /// <summary>Copies the areas that changed, with one more that the backdrop asked for in the last frame.</summary>
    /// <returns>How many areas there are now.</returns>
    private int WithAlso(ReadOnlySpan<Rect> areas, ReadOnlySpan<Node?> by, (Rect Area, Node By) also)
    {
        if (_alsoAreas.Length <= areas.Length)
            (_alsoAreas, _alsoBy) = (new Rect[2 * areas.Length + 1], new Node?[2 * areas.Length + 1]);
        areas.CopyTo(_alsoAreas);
        // Where no node was told for an area, none is.
        Array.Clear(_alsoBy);
        by[..Math.Min(by.Length, areas.Length)].CopyTo(_alsoBy);
        _alsoAreas[areas.Length] = also.Area;
        _alsoBy[areas.Length] = also.By;
        return areas.Length + 1;
    }

    private static bool DrawsAll(ReadOnlySpan<SKRectI> drawn, SKRectI canvas)
    {
        if (drawn.IsEmpty)
            return true;
        foreach (var area in drawn)
        {
            if (area.Contains(canvas))
                return true;
        }
        return false;
    }

    /// <summary>Draws the whole scene with no kept picture, and leaves those kept as they are.</summary>
    internal void PaintAfresh(SKCanvas canvas, Scene scene, double now)
    {
        BeginFrame(canvas, now);
        var saved = canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, Design.Width, Design.Height));
        _afresh = _pictureDrawing.Afresh = true;
        try
        {
            PaintScene(scene);
        }
        finally
        {
            _afresh = _pictureDrawing.Afresh = false;
            _pixels.EndFrame();
            canvas.RestoreToCount(saved);
        }
        // The tinted copies stand as the screen has them.
        _pictures.EndFrame();
    }

    /// <summary>Draws a node that is in no scene, as if it were one of the screen's, over what the canvas holds.</summary>
    internal void PaintApart(SKCanvas canvas, Node node)
    {
        _state.Begin(canvas);
        var saved = canvas.Save();
        // Apart from the screen, nothing is kept: each kind of drawing is done for itself.
        _kept.IsKeeping = true;
        try
        {
            Visit(node, Matrix3x2.Identity, 1, false);
        }
        finally
        {
            _kept.IsKeeping = false;
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Begins drawing a frame of the screen.</summary>
    private void BeginFrame(SKCanvas canvas, double now)
    {
        _state.Begin(canvas);
        _pictures.BeginFrame(now);
        _pictureDrawing.BeginFrame();
    }

    /// <summary>
    /// Walks a part of the scene as if to draw it at the last frame's size, but draws nothing: its pictures start
    /// decoding on other threads. Those that are hidden for now, by their alpha, are taken too, since they are about
    /// to fade in. A part built but not placed yet is walked as if it stood at the root.
    /// </summary>
    internal void DecodeAhead(Node node)
    {
        if (!node.ActiveInHierarchy && !(node.Parent is null && node.Active && !node.Destroyed))
            return;
        using var nowhere = new SKNoDrawCanvas(Design.Width, Design.Height);
        var (canvas, matrix, alpha, grey) = (_state.Canvas, _state.Matrix, _state.Alpha, _state.Grey);
        (_state.Canvas, _onlyAhead) = (nowhere, true);
        try
        {
            Visit(node, node.Parent?.ScreenMatrix ?? Matrix3x2.Identity, 1, false);
        }
        finally
        {
            (_state.Canvas, _onlyAhead) = (canvas, false);
            (Matrix, _state.Alpha, _state.Grey) = (matrix, alpha, grey);
        }
    }

    private void PaintScene(Scene scene)
    {
        _state.GroundPending = true;
        _redrawn.BeginWalk();
        // Drawn afresh, the scene is held against what was noted of it, and notes nothing.
        if (!_afresh)
            _still.BeginWalk(_contentChanges, partly: !_redrawn.Drawn.IsEmpty);
        try
        {
            if (!_afresh)
                _backdrop.Lay();
            Visit(scene.Table, Matrix3x2.Identity, 1, false);
            Visit(scene.Screen, Matrix3x2.Identity, 1, false);
            _state.LayGround();
        }
        finally
        {
            _redrawn.EndWalk();
            _still.EndWalk();
            _backdrop.EndWalk();
        }
    }

    private void Visit(Node node, Matrix3x2 outer, float alpha, bool grey)
    {
        alpha *= _onlyAhead ? 1 : Math.Min(node.Alpha, 1);
        if (!node.Active || node.ShowsNothingAt(alpha))
            return;
        _hiders.Reached(node);
        grey |= node.Grey;
        var matrix = node.LocalMatrix * outer;
        if (!_afresh && !_onlyAhead && _backdrop.LeavesOut(node))
            return;
        if (_still.LeavesOut(node, matrix, alpha, grey))
        {
            _backdrop.LeftOut(node);
            return;
        }
        var own = _still.Begin(node, matrix, alpha, grey);
        if (
            (_state.KeepsPicture(node) || _keptDrawing.KeepsLayer(node))
            && !_onlyAhead
            && !_afresh
            && !_backdrop.Holds(node)
            && _keptDrawing.Draw(node, matrix, alpha, grey)
        )
        {
            _still.End(node, own, matrix, alpha, grey, walked: false);
            return;
        }
        DrawWithChildren(node, matrix, alpha, grey);
        _still.End(node, own, matrix, alpha, grey, walked: true);
    }

    /// <summary>Draws a node and all it holds, as it stands, in the space that the matrix gives.</summary>
    internal void DrawWithChildren(Node node, Matrix3x2 matrix, float alpha, bool grey)
    {
        (Matrix, _state.Alpha, _state.Grey) = (matrix, alpha, grey);
        // A node that draws shapes of its own is clipped to the one rectangle that its ink touches, if that is all and
        // holds it, or else so that what cuts it smooths it no otherwise than a whole drawing.
        var ink =
            !_onlyAhead && node.DrawsShapes && !_redrawn.Drawing.IsEmpty
                ? node.InkOnScreen()?.Transformed(_state.View)
                : null;
        var alone = ink is { } onCanvas && !_cut.Begin(node, onCanvas) ? _redrawn.ClipToTheOneTouched(onCanvas) : -1;
        _redrawn.ClippedAlone = alone >= 0 || _cut.IsClipping;
        // Drawing afresh, or only to decode ahead, leaves the screen's hiders as they are.
        if (!_afresh && !_onlyAhead && node.DrawsItself)
            _covers.Begin(node);
        var outer = _drawing;
        _drawing = node;
        try
        {
            node.Draw(this);
        }
        catch (Exception fault)
        {
            node.World.Host.OnFault(fault);
        }
        finally
        {
            _drawing = outer;
            _covers.End(node, alpha, grey);
            _redrawn.ClippedAlone = false;
            _redrawn.Unclip(alone);
            _cut.End();
        }

        var clipping = node is Widget { ClipsChildren: true } widget ? widget : null;
        if (clipping is not null)
        {
            Matrix = matrix;
            var canvas = Canvas;
            var (rectUnder, drawnUnder) = (
                canvas.IsClipRect ? canvas.DeviceClipBounds : (SKRectI?)null,
                _redrawn.IsClippedToDrawn
            );
            var savesUnder = canvas.Save();
            clipping.ClipCanvas(canvas);
            _cut.EnterClip(clipping, canvas, savesUnder, rectUnder, drawnUnder);
            _covers.EnterClip();
        }
        foreach (var child in node.DrawOrder)
            Visit(child, matrix, alpha, grey);
        if (clipping is not null)
        {
            _state.Canvas.Restore();
            _cut.LeaveClip();
            _covers.LeaveClip();
        }
    }
}
