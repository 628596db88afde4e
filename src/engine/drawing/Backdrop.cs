using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The screen as drawn up to the first part of the scene that changed: while everything before that part stands as it
/// was, a frame copies it and walks only from that part on. A dimmer that fades over a still table costs the copy and
/// the dimmer, not a walk of the whole table. It is kept from a frame that drew it whole, or, where frames draw only
/// what changed, from each such frame within what it drew: the rays that turn behind a reward on a still panel are
/// laid over the copy of the glow, the panel and all behind them, which are drawn once. The copy serves as long as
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
    CanvasPixels canvasPixels,
    List<(Rect Area, Node Node)> owed
) : IDisposable
{
    private readonly DriftRoom _room = new(state);
    private readonly KeptScreen _copy = new();
    private readonly ChangedWithin _changedWithin = new(hiders);

    /// <summary>
    /// In the order of the walk, what stood before the first part that changed, with all that holds that part: what was
    /// drawn into the kept picture, and what the walk in this frame found.
    /// </summary>
    private List<Found> _before = [];
    private List<Found> _found = [];
    private readonly HashSet<Node> _holders = [];

    /// <summary>What this frame draws, on the canvas; none where it draws it all.</summary>
    private SKRectI[] _drawn = [];
    private int _drawnCount;

    /// <summary>The first part that changed in the last frame, and where that frame drew, unless whole.</summary>
    private Node? _lastFirst;

    /// <summary>What <see cref="_lastFirst"/> was as this frame began.</summary>
    private Node? _previousFirst;

    private readonly SKRegion _lastDrawn = new();

    /// <summary>How many pictures had turned to their halved copies when the kept picture was taken.</summary>
    private int _turnedToHalves;

    /// <summary>Whether this frame draws the whole canvas, and whether the kept picture was kept from such a frame.</summary>
    private bool _whole;
    private bool _keptWhole;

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

    /// <summary>
    /// Frames in a row in which all that changed lay within parts that the kept picture holds whole, and nothing was
    /// found changed beyond them.
    /// </summary>
    private int _withinOnly;

    /// <summary>
    /// As many such frames in a row as something that changes only now and then may give, as a bunny's ear that twitches
    /// between two poses of the rays; past them, the parts are no longer held whole.
    /// </summary>
    private const int WithinOnlyFrames = 3;

    /// <summary>Whether this walk finds every part in which something changed as changed, held whole or not.</summary>
    private bool _holdsNoneWhole;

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
    /// <param name="drawn">Where the frame draws, on the canvas, when not whole.</param>
    /// <param name="changes">What changed since the last frame, and where.</param>
    /// <param name="apart">Whether the scene is walked once for each of those areas, so that none is kept or mended.</param>
    public void BeginFrame(
        Scene scene,
        bool whole,
        ReadOnlySpan<SKRectI> drawn,
        in ChangedWithin.Changes changes,
        bool apart,
        int contentChanges
    )
    {
        (Lays, _keeps, _mends, _first, _resume, _screen) = (false, false, false, null, null, state.Canvas);
        _room.BeginFrame();
        (_previousFirst, _lastFirst) = (_lastFirst, null);
        BeginWalk(changes, whole);
        // Where a change was left undrawn behind something opaque, what the frame draws does not hold all that changed.
        var hidChanges = !changes.Hid.IsEmpty;
        _whole = whole;
        Note(drawn);
        // With nothing kept, a frame drawn once for each area has nothing to keep or to lay.
        if (!_copy.Holds() && !whole && apart)
            return;
        if (state.Card is not null)
        {
            Forget(letGo: true);
            return;
        }
        // A picture held in the copy may have turned to its halved copy since, and be drawn otherwise now.
        if (pictures.TurnedToHalves != _turnedToHalves)
            Forget(letGo: false);
        // The sea, which changes in every frame, is the first part found, with nothing before it: nothing is kept.
        var changed = Find(scene, contentChanges);
        // Where all that changes, frame after frame, lies within parts that the copy holds whole, as rays that turn on a
        // panel that the copy was kept beyond while something in front of it moved, no frame lays the copy: each draws
        // all under the rays again. The walk then finds the first of those parts as it changed, and the copy is kept
        // up to it again.
        _withinOnly = !changed && _changedWithin.Any ? _withinOnly + 1 : 0;
        if (_withinOnly >= WithinOnlyFrames)
        {
            _holdsNoneWhole = true;
            BeginWalk(changes, whole);
            changed = Find(scene, contentChanges);
            _holdsNoneWhole = false;
        }
        // Where all that stands before it is one kept picture, or a kept layer as the sea's deep is, the copy would lay
        // no more than that lays by itself: it is neither kept nor mended nor laid. Over the sea such a frame comes a
        // few times a second between frames that keep the screen again, so the pixels stay, to be copied into then:
        // made anew each time, they cost the kernel more than all the copying. Two such frames in a row let them go.
        if (!IsWorthKeeping(state.Canvas.DeviceClipBounds))
        {
            Forget(letGo: !_copy.Holds());
            NoteLast(whole ? [] : drawn);
            return;
        }
        var from = _copy.Holds() ? Serves() : -1;
        // Where something changed within a part that the kept picture holds whole, it gives up only where that changed,
        // but where the frame draws it whole.
        if (from >= 0 && _changedWithin.Any && whole)
        {
            Forget(letGo: false);
            from = -1;
        }
        else if (from >= 0 && _changedWithin.Any)
            _changedWithin.GiveUp(_copy, changes, _first, state.View);
        if (from >= 0)
            _changedBefore = false;
        var more = _found.Count > _holders.Count;
        // Where nothing changed but something went, the frame is drawn as it stands, and no copy left on the screen: as
        // the last of a hint goes, say.
        if (from >= 0 && changed && _copy.Holds(whole ? [] : drawn))
        {
            Lays = _skipping = true;
            _room.Laid();
            _resume = ResumeAt(from);
            // Kept up to a part before the first that changed, the screen is kept again up to that one, from a frame
            // that draws it whole, or within what a frame draws where the same part changed there in the last: kept
            // again within what a card that glides draws, it would hold no more than that, while mended where it goes
            // it serves wherever the card goes; rays that turn in place are laid over the copy of all under them again.
            // A copy kept from a frame that drew it whole is not given up for one of only that, though something in it
            // changed since: it serves a dimmer that fades in later, and what changes anywhere else.
            _keeps = from < _found.Count && more && (whole || (!apart && !_keptWhole && RepeatsInPlace(drawn)));
        }
        else if (whole)
        {
            Forget(letGo: false);
            _keeps = changed && more;
        }
        else if (from >= 0)
        {
            var resume = ResumeAt(from);
            // What the kept picture holds stands, but not as it holds it where this frame draws: the walk mends it.
            if (changed && !apart)
            {
                (_resume, _mends) = (resume, true);
                _room.Mended(_first, _previousFirst, _copy);
            }
        }
        else
        {
            // Something that it holds changed: where the frame draws, it no longer holds the screen, and elsewhere it
            // still does, as under a clock that ticks behind a dimmer.
            var drops = _copy.Holds() && !hidChanges && _drawnCount > 0 && !_changedBefore;
            if (drops)
            {
                for (var i = 0; i < _drawnCount; i++)
                    _copy.Drop(_drawn[i]);
                _changedBefore = true;
            }
            // Unless a change was left undrawn where it was hidden, it changes in every frame, as the sea, or nothing is
            // left: then the copy is let go of, and kept anew within what this frame draws.
            if (!drops || !_copy.Holds())
            {
                Forget(letGo: false);
                _keeps = changed && more && !apart && _drawnCount > 0;
            }
        }
        if (!Lays && !_keeps && !_mends && !_copy.Holds())
            Forget(letGo: true);
        NoteLast(whole ? [] : drawn);
    }

    /// <inheritdoc cref="KeptScreen.Made"/>
    public int CopiesMade => _copy.Made;

    /// <summary>Where the next frame is to draw too, in the screen's space, with the part whose change it shows.</summary>
    public (Rect Area, Node By)? AlsoDrawn => _room.Next;

    /// <summary>Notes the first part that changed in this frame, and where it draws unless whole, for the next.</summary>
    private void NoteLast(ReadOnlySpan<SKRectI> drawn)
    {
        _lastFirst = _first;
        _lastDrawn.SetEmpty();
        foreach (var area in drawn)
            _lastDrawn.Op(area, SKRegionOperation.Union);
    }

    /// <summary>Lays the kept picture under all that the frame draws, where it draws.</summary>
    public void Lay()
    {
        if (!Lays)
            return;
        _skipping = true;
        // The copy hides the ground, being opaque.
        state.GroundPending = false;
        if (canvasPixels.ToDraw(out var clip) is { } target && _copy.LayOnto(target, clip))
            return;
        state.Canvas.ResetMatrix();
        state.MatrixChanged();
        state.Canvas.DrawImage(_copy.Picture, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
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
            Keep();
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

    /// <summary>
    /// The walk leaves out a node whose ink lies apart from where it draws. If it holds the first part that changed,
    /// the walk will not come to that part, and all that comes after it is drawn over the copy all the same: where the
    /// scene is walked once for each area, what holds that part stands after the first walk as that walk drew it, and
    /// the others leave it out.
    /// </summary>
    public void LeftOut(Node node)
    {
        if (_skipping && _holders.Contains(node))
            _skipping = false;
    }

    public void EndWalk() => _skipping = false;

    public void EndFrame() =>
        (Lays, _keeps, _mends, _skipping, _first, _resume) = (false, false, false, false, null, null);

    public void Dispose()
    {
        Forget(letGo: true);
        _copy.Dispose();
        _lastDrawn.Dispose();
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

    /// <summary>
    /// Whether the parts found before the first that changed draw more on the canvas than a kept picture or layer of one
    /// of them would lay: a copy of them costs as much to keep and to lay as that picture, and saves nothing.
    /// </summary>
    private bool IsWorthKeeping(SKRectI canvas)
    {
        var kept = 0;
        foreach (var found in _found)
        {
            if (found.Holds || found.Node.Still is { Ink: { } ink } && !ink.IntersectsWith(canvas))
                continue;
            if (!state.KeepsPicture(found.Node) && !found.Node.KeepsLayer || ++kept > 1)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Where the walk takes up again after the first parts that the kept picture holds: what it held beyond them drew
    /// nothing, and is no longer held.
    /// </summary>
    private Node? ResumeAt(int from)
    {
        _before.RemoveRange(from, _before.Count - from);
        return from < _found.Count ? _found[from].Node : _first;
    }

    /// <summary>Whether the first part that changed is that of the last frame, and all that this one draws, it drew.</summary>
    private bool RepeatsInPlace(ReadOnlySpan<SKRectI> drawn)
    {
        if (_first != _previousFirst || drawn.IsEmpty)
            return false;
        foreach (var area in drawn)
        {
            if (!area.IsEmpty && !_lastDrawn.Contains(area))
                return false;
        }
        return true;
    }

    private void Note(ReadOnlySpan<SKRectI> drawn)
    {
        if (_drawn.Length < drawn.Length)
            _drawn = new SKRectI[drawn.Length];
        drawn.CopyTo(_drawn);
        _drawnCount = drawn.Length;
    }

    /// <summary>Copies the screen as it stands, where the frame draws, into the kept picture, which holds it from here.</summary>
    private void Keep()
    {
        _keeps = false;
        if (!Take(anew: true))
            return;
        (_before, _found) = (_found, _before);
        _keptWhole = _whole;
    }

    /// <summary>
    /// The walk comes to where the kept picture holds the screen up to, having drawn all before it afresh where the
    /// frame draws: the kept picture takes those pixels, but where something in front hides them for now.
    /// </summary>
    private void Mend()
    {
        _mends = false;
        Take(anew: false);
    }

    /// <returns>False where the kept picture was let go of.</returns>
    private bool Take(bool anew)
    {
        // What a picture drawn only for now shows is kept from a later frame.
        if (state.Canvas != _screen || pictures.DrawnForNow > 0)
        {
            Forget(letGo: true);
            return false;
        }
        state.LayGround();
        if (!_copy.Take(state.Canvas, _drawn.AsSpan(0, _drawnCount), hiders, anew))
        {
            Forget(letGo: true);
            return false;
        }
        if (anew)
            _turnedToHalves = pictures.TurnedToHalves;
        // Where a picture drawn so far is owed the rest of its drawing, the kept picture waits for the next frame.
        foreach (var (area, _) in owed)
            _copy.Drop(RedrawnAreas.Around(area, state.View));
        return true;
    }

    /// <param name="letGo">Whether to let go of the kept pixels too, rather than keep them to be copied into again.</param>
    private void Forget(bool letGo)
    {
        if (letGo)
            _copy.LetGo();
        else
            _copy.Clear();
        _before.Clear();
        _changedBefore = _keptWhole = false;
    }

    /// <summary>Forgets what a walk of the scene found, for the next to find it afresh.</summary>
    private void BeginWalk(in ChangedWithin.Changes changes, bool whole)
    {
        _found.Clear();
        _holders.Clear();
        _changedWithin.BeginFrame(changes, whole);
    }

    private bool Find(Scene scene, int contentChanges) =>
        Find(scene.Table, Matrix3x2.Identity, 1, false, contentChanges)
        || Find(scene.Screen, Matrix3x2.Identity, 1, false, contentChanges);

    /// <summary>Walks the scene as the painter does, up to the first part that does not stand as it was last drawn.</summary>
    /// <returns>Whether that part was found.</returns>
    private bool Find(Node node, Matrix3x2 outer, float alpha, bool grey, int contentChanges)
    {
        alpha *= Math.Min(node.Alpha, 1);
        if (!node.Active || node.ShowsNothingAt(alpha))
            return false;
        grey |= node.Grey;
        var matrix = node.LocalMatrix * outer;
        if (
            node.Still is { } part
            && part.Stands(matrix * state.View, alpha, grey, contentChanges)
            && (!part.Stale || IsHeldWhole(node, part))
        )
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

    /// <summary>Whether a part in which something changed is held whole: see <see cref="ChangedWithin.HoldsWhole"/>.</summary>
    private bool IsHeldWhole(Node node, StillPart part)
    {
        if (_holdsNoneWhole)
            return false;
        var at = _found.Count;
        var held = _copy.Holds() && at < _before.Count && _before[at].IsAlike(new(node, Holds: false));
        return _changedWithin.HoldsWhole(node, part, held);
    }

    /// <summary>A part found before the first that changed: one that stands, drawn whole, or one walked into.</summary>
    private readonly record struct Found(Node Node, bool Holds)
    {
        public bool IsAlike(Found other) => ReferenceEquals(Node, other.Node) && Holds == other.Holds;
    }
}
