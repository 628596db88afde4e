using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The screen as drawn up to the first part of the scene that changed, kept from a frame that drew it whole: while
/// everything before that part stands as it was, a frame copies it and walks only from that part on. A dimmer that
/// fades over a still table costs the copy and the dimmer, not a walk of the whole table. The copy serves as long as
/// what was drawn into it stands: the part it was kept up to may stand since, go, or have something come before it
/// that drew nothing then, as a dimmer fading in from nothing or a frame lit on a card's copy.
/// </summary>
/// <param name="owed">
/// In the screen's space, the pictures drawn so far in this frame that are owed the rest of their drawing in the next:
/// the kept picture does not hold the screen there until then.
/// </param>
/// <param name="pictures">Tells whether a picture drawn so far in this frame is drawn only for now.</param>
internal sealed class Backdrop(
    CanvasState state,
    StillParts still,
    Hiders hiders,
    PictureDrawing pictures,
    List<(Rect Area, Node Node)> owed
) : IDisposable
{
    /// <summary>The pixels of the canvas; reused, as a frame makes no garbage.</summary>
    private readonly SKPixmap _canvas = new();

    /// <summary>
    /// In the order of the walk, what stood before the first part that changed, with all that holds that part: what was
    /// drawn into the kept picture, and what the walk in this frame found.
    /// </summary>
    private List<Found> _before = [];
    private List<Found> _found = [];
    private readonly HashSet<Node> _holders = [];

    /// <summary>The kept picture, on pixels of its own, which are mended where it no longer holds the screen.</summary>
    private SKBitmap? _pixels;
    private SKImage? _kept;

    /// <summary>
    /// The canvas's pixels where what the kept picture holds changed since it was kept: it is laid only where a frame
    /// draws apart from them, and mended where a frame draws them again before the part it holds up to.
    /// </summary>
    private readonly SKRegion _stale = new();

    /// <summary>The rectangles of the canvas's pixels that this frame draws, to mend the kept picture with.</summary>
    private SKRectI[] _drawn = [];
    private int _drawnCount;

    /// <summary>Whether something that the kept picture holds changed in the last frame too.</summary>
    private bool _changedBefore;

    /// <summary>Whether this frame mends the kept picture when the walk comes to where it takes up again.</summary>
    private bool _mends;

    /// <summary>The canvas of the screen in this frame: nothing is kept or mended from one a kept picture is drawn on.</summary>
    private SKCanvas? _screen;

    /// <summary>The first part that changed in this frame, found in the order of the walk.</summary>
    private Node? _first;

    /// <summary>Where the walk takes up again after the kept picture is laid; null where nothing follows what it holds.</summary>
    private Node? _resume;

    /// <summary>Whether this frame copies the kept picture and leaves out what lies before the first part.</summary>
    public bool Lays { get; private set; }

    /// <summary>Whether this frame keeps the screen as it stands when the walk comes to the first part.</summary>
    private bool _keeps;

    /// <summary>Whether the walk is still before the first part that changed, leaving out what it comes to.</summary>
    private bool _skipping;

    /// <summary>
    /// Finds, before a frame is drawn, the first part in the order of the walk that changed, and whether the kept
    /// picture holds what the parts before it draw.
    /// </summary>
    /// <param name="whole">Whether the frame draws every pixel of the canvas, so that the screen may be kept.</param>
    /// <param name="areas">In screen space, what changed, as the world told it; none for everything.</param>
    /// <param name="drawn">The rectangles of the canvas's pixels that the frame draws, each of them at once.</param>
    /// <param name="hidChanges">
    /// Whether a change was left undrawn, or cut, since the last frame, where something opaque in front hid it: the
    /// areas then do not hold all that changed.
    /// </param>
    public void BeginFrame(
        Scene scene,
        bool whole,
        int contentChanges,
        ReadOnlySpan<Rect> areas,
        ReadOnlySpan<SKRectI> drawn,
        bool hidChanges
    )
    {
        (Lays, _keeps, _mends, _first, _resume, _screen) = (false, false, false, null, null, state.Canvas);
        _found.Clear();
        _holders.Clear();
        // With nothing kept, a frame that draws only where something changed has nothing to keep or to lay: the sea,
        // which changes in every frame, is not walked twice.
        if (_kept is null && !whole)
            return;
        if (state.Card is not null)
        {
            Forget();
            return;
        }
        var changed =
            Find(scene.Table, Matrix3x2.Identity, 1, false, contentChanges)
            || Find(scene.Screen, Matrix3x2.Identity, 1, false, contentChanges);
        var from = _kept is null || (whole && !_stale.IsEmpty) ? -1 : Serves();
        if (from >= 0)
            _changedBefore = false;
        // Where nothing changed but something went, the frame is drawn as it stands, and no copy left on the screen: as
        // the last of a hint goes, say.
        if (from >= 0 && changed && !TouchesStale(areas))
        {
            Lays = _skipping = true;
            _resume = from < _found.Count ? _found[from].Node : _first;
            // What the kept picture held beyond that drew nothing.
            _before.RemoveRange(from, _before.Count - from);
        }
        else if (whole)
            Forget();
        else
        {
            if (from >= 0 && !changed)
                _before.RemoveRange(from, _before.Count - from);
            else if (from >= 0)
            {
                // What the kept picture holds stands, but not as it holds it where this frame draws: the walk mends it.
                _resume = from < _found.Count ? _found[from].Node : _first;
                _before.RemoveRange(from, _before.Count - from);
                _mends = _resume is not null && TakeDrawn(drawn);
            }
            // Something that it holds changed: where the frame draws, it no longer holds the screen, and elsewhere it
            // still does, unless a change was left undrawn where it was hidden. What changes in every frame, as the
            // sea, is let go of at once.
            else if (hidChanges || areas.IsEmpty || _changedBefore)
                Forget();
            else
            {
                foreach (var area in areas)
                    _stale.Op(RedrawnAreas.Around(area, state.View), SKRegionOperation.Union);
                _changedBefore = true;
            }
            return;
        }
        // The screen is kept again up to the first part that changed where more stands before it than the copy holds;
        // with nothing before it, there is nothing to copy.
        _keeps = whole && changed && _found.Count > _holders.Count && (!Lays || from < _found.Count);
    }

    /// <summary>Lays the kept picture under all that the frame draws, where it draws.</summary>
    public void Lay()
    {
        if (!Lays)
            return;
        _skipping = true;
        state.Canvas.ResetMatrix();
        state.MatrixChanged();
        state.Canvas.DrawImage(_kept!, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
        state.GroundPending = false;
    }

    /// <summary>
    /// The walk comes to a node: whether it lies before the first part that changed, and is left out; the screen is kept
    /// as it stands when the walk comes to that part.
    /// </summary>
    public bool LeavesOut(Node node)
    {
        if (node == _resume || node == _first)
            _skipping = false;
        if (node == _resume && _mends)
            Mend();
        if (node == _first && _keeps)
            Keep(node);
        if (!_skipping)
            return false;
        if (_holders.Contains(node))
            return false;
        still.Skipped(node);
        // What it hides lies in the copy, under all that is drawn from here on.
        hiders.Passed(node);
        return true;
    }

    /// <summary>
    /// Whether the node holds the first part that changed, while the walk has not come to it: it is walked into, and
    /// any picture that it keeps is left aside, for the screen is kept, or copied, as it stands at that part.
    /// </summary>
    public bool Holds(Node node) => (_skipping || _keeps || _mends) && _holders.Contains(node);

    public void EndWalk() => _skipping = false;

    public void EndFrame() =>
        (Lays, _keeps, _mends, _skipping, _first, _resume) = (false, false, false, false, null, null);

    public void Dispose()
    {
        Forget();
        _stale.Dispose();
        _canvas.Dispose();
    }

    /// <summary>
    /// How many of the parts found in this frame the kept picture holds as they draw now: those that it was drawn
    /// from, found alike, each standing or walked into as it was then; what it held beyond them must have drawn nothing,
    /// as what is walked into draws nothing of its own.
    /// </summary>
    /// <returns>-1 where the kept picture does not serve.</returns>
    private int Serves()
    {
        var most = Math.Min(_before.Count, _found.Count);
        var alike = 0;
        while (alike < most && _before[alike].IsAlike(_found[alike]))
            alike++;
        for (var i = alike; i < _before.Count; i++)
        {
            if (!_before[i].Holds)
                return -1;
        }
        return alike;
    }

    private void Keep(Node first)
    {
        _keeps = false;
        // What a picture drawn only for now shows is kept from a later frame.
        if (state.Canvas != _screen || pictures.DrawnForNow > 0)
        {
            Forget();
            return;
        }
        state.LayGround();
        if (state.Canvas.Surface is not { } surface || !surface.PeekPixels(_canvas))
        {
            Forget();
            return;
        }
        var info = _canvas.Info;
        if (_pixels is null || _pixels.Info != info)
        {
            Forget();
            _pixels = new SKBitmap(info);
        }
        CopyRows(_canvas, _pixels, SKRectI.Create(info.Width, info.Height));
        Wrap();
        _stale.SetEmpty();
        AddOwed();
        (_before, _found) = (_found, _before);
    }

    /// <summary>
    /// The walk comes to where the kept picture holds the screen up to, having drawn all before it afresh where the
    /// frame draws: the kept picture takes those pixels, but where something in front hides them for now.
    /// </summary>
    private void Mend()
    {
        _mends = false;
        if (state.Canvas != _screen || pictures.DrawnForNow > 0)
        {
            Forget();
            return;
        }
        state.LayGround();
        if (state.Canvas.Surface is not { } surface || !surface.PeekPixels(_canvas) || _pixels is null)
            return;
        if (_canvas.Info != _pixels.Info)
        {
            Forget();
            return;
        }
        var bounds = SKRectI.Create(_canvas.Width, _canvas.Height);
        var mended = 0;
        for (var i = 0; i < _drawnCount; i++)
        {
            var rect = SKRectI.Intersect(_drawn[i], bounds);
            if (rect.IsEmpty || hiders.IsHidden(i))
                continue;
            CopyRows(_canvas, _pixels, rect);
            // There the kept picture holds the screen again.
            _stale.Op(rect, SKRegionOperation.Difference);
            mended++;
        }
        if (mended > 0)
            Wrap();
        AddOwed();
    }

    /// <summary>Where a picture drawn so far is owed the rest of its drawing, the kept picture waits for the next frame.</summary>
    private void AddOwed()
    {
        foreach (var (area, _) in owed)
            _stale.Op(RedrawnAreas.Around(area, state.View), SKRegionOperation.Union);
    }

    private static void CopyRows(SKPixmap from, SKBitmap to, SKRectI rect)
    {
        var source = from.GetPixelSpan<byte>();
        var target = to.GetPixelSpan();
        var (fromRow, toRow, width) = (from.RowBytes, to.RowBytes, rect.Width * from.BytesPerPixel);
        for (var y = rect.Top; y < rect.Bottom; y++)
        {
            var x = rect.Left * from.BytesPerPixel;
            source.Slice(y * fromRow + x, width).CopyTo(target.Slice(y * toRow + x, width));
        }
    }

    /// <summary>A picture over the kept pixels, made anew as they change, since Skia takes a picture not to.</summary>
    private void Wrap()
    {
        _kept?.Dispose();
        using var pixmap = _pixels!.PeekPixels();
        _kept = SKImage.FromPixels(pixmap);
    }

    private bool TouchesStale(ReadOnlySpan<Rect> areas)
    {
        if (_stale.IsEmpty)
            return false;
        if (areas.IsEmpty)
            return true;
        foreach (var area in areas)
        {
            if (_stale.Intersects(RedrawnAreas.Around(area, state.View)))
                return true;
        }
        return false;
    }

    /// <summary>Takes the rectangles that the frame draws, to mend with; false where there are none.</summary>
    private bool TakeDrawn(ReadOnlySpan<SKRectI> drawn)
    {
        if (drawn.IsEmpty)
            return false;
        if (_drawn.Length < drawn.Length)
            _drawn = new SKRectI[drawn.Length];
        drawn.CopyTo(_drawn);
        _drawnCount = drawn.Length;
        return true;
    }

    private void Forget()
    {
        _kept?.Dispose();
        _kept = null;
        _pixels?.Dispose();
        _pixels = null;
        _before.Clear();
        _stale.SetEmpty();
        _changedBefore = false;
    }

    /// <summary>Walks the scene as the painter does, up to the first part that does not stand as it was last drawn.</summary>
    /// <returns>Whether that part was found.</returns>
    private bool Find(Node node, Matrix3x2 outer, float alpha, bool grey, int contentChanges)
    {
        alpha *= Math.Min(node.Alpha, 1);
        if (!node.Active || alpha < Painter.Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
            return false;
        grey |= node.Grey;
        var matrix = node.LocalMatrix * outer;
        if (node.Still is { Stale: false } part && part.Stands(matrix * state.View, alpha, grey, contentChanges))
        {
            _found.Add(new(node, Holds: false));
            return false;
        }
        // What draws itself, or keeps a layer of all it holds, is drawn whole from here on; what keeps its picture is
        // walked into, since that picture is not copied while something in it changes.
        if (node.DrawsItself || node.KeepsLayer)
        {
            _first = node;
            return true;
        }
        _found.Add(new(node, Holds: true));
        _holders.Add(node);
        foreach (var child in node.DrawOrder)
        {
            if (Find(child, matrix, alpha, grey, contentChanges))
                return true;
        }
        return false;
    }

    /// <summary>A part found before the first that changed: one that stands, drawn whole, or one walked into.</summary>
    private readonly record struct Found(Node Node, bool Holds)
    {
        public bool IsAlike(Found other) => ReferenceEquals(Node, other.Node) && Holds == other.Holds;
    }
}
