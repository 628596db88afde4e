using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The screen as drawn up to the first part of the scene that changed: while everything before that part stands as it
/// was, a frame copies it and walks only from that part on. A dimmer that fades over a still table costs the copy and
/// the dimmer, not a walk of the whole table. It is kept from a frame that drew it whole, or, where frames draw only
/// what changed, from each such frame within what it drew: the rays that turn behind a reward on a still panel are
/// laid over the copy of the glow, the panel and all behind them, which are drawn once.
/// </summary>
internal sealed class Backdrop(CanvasState state, StillParts still, Hiders hiders) : IDisposable
{
    /// <summary>The pixels of the canvas; reused, as a frame makes no garbage.</summary>
    private readonly SKPixmap _canvas = new();

    /// <summary>In the order of the walk, what stood before the first part that changed, with all that holds that part.</summary>
    private List<Node> _before = [];
    private List<Node> _found = [];
    private readonly HashSet<Node> _holders = [];

    private SKImage? _kept;

    /// <summary>The pixels that <see cref="_kept"/> shows, copied in from the canvas where frames drew.</summary>
    private SKBitmap? _pixels;

    /// <summary>On the canvas, where the kept picture holds the screen: all of it, or what the frames that kept it drew.</summary>
    private readonly SKRegion _within = new();

    /// <summary>The first part that changed in the last frame, and where that frame drew, unless whole.</summary>
    private Node? _lastFirst;

    /// <summary>What <see cref="_lastFirst"/> was as this frame began.</summary>
    private Node? _previousFirst;

    private readonly SKRegion _lastDrawn = new();

    /// <summary>What this frame draws, on the canvas; none where it draws it all.</summary>
    private SKRectI[] _drawn = [];
    private int _drawnCount;

    /// <summary>The part up to which the kept picture holds the screen.</summary>
    private Node? _keptUpTo;

    /// <summary>The first part that changed in this frame, found in the order of the walk.</summary>
    private Node? _first;

    /// <summary>Whether this frame copies the kept picture and leaves out what lies before the first part.</summary>
    public bool Lays { get; private set; }

    /// <summary>Whether this frame keeps the screen as it stands when the walk comes to the first part.</summary>
    private bool _keeps;

    /// <summary>Whether the walk is still before the first part that changed, leaving out what it comes to.</summary>
    private bool _skipping;

    /// <summary>
    /// Finds, before a frame is drawn, the first part in the order of the walk that changed, and whether all that comes
    /// before it stands as it did when the kept picture was taken.
    /// </summary>
    /// <param name="whole">Whether the frame draws every pixel of the canvas, so that the screen may be kept.</param>
    /// <param name="drawn">Where the frame draws, on the canvas, when not whole.</param>
    /// <param name="apart">Whether the scene is walked once for each of those areas, so that none is kept.</param>
    public void BeginFrame(Scene scene, bool whole, ReadOnlySpan<SKRectI> drawn, bool apart, int contentChanges)
    {
        (Lays, _keeps, _first) = (false, false, null);
        (_previousFirst, _lastFirst) = (_lastFirst, null);
        _found.Clear();
        _holders.Clear();
        Note(drawn);
        // With nothing kept, a frame drawn once for each area has nothing to keep or to lay.
        if (_kept is null && !whole && apart)
            return;
        // The sea, which changes in every frame, is the first part found, with nothing before it: nothing is kept.
        var found =
            state.Card is null
            && (
                Find(scene.Table, Matrix3x2.Identity, 1, false, contentChanges)
                || Find(scene.Screen, Matrix3x2.Identity, 1, false, contentChanges)
            )
            // With nothing before it, there is nothing to copy.
            && _found.Count > _holders.Count;
        if (!found)
        {
            Forget();
            return;
        }
        var stands = _keptUpTo is { } upTo && StandsUpTo(upTo);
        if (stands && Holds(whole ? [] : drawn))
            Lays = _skipping = true;
        // Where the same part changes again, the screen is kept up to it where this frame draws beyond the copy.
        else if (stands && !whole && !apart && _first == _keptUpTo)
            _keeps = true;
        else if (whole || !apart)
            Forget(letGo: false);
        else
        {
            Forget();
            return;
        }
        // Kept up to a part before the first that changed, the screen is kept again up to that one, from a frame that
        // draws it whole, or within what a frame draws where the same part changed there in the last: kept again
        // within what a card that glides draws, it would hold no more than that, while laid from where it was kept it
        // serves wherever the card goes; rays that turn in place are laid over the copy of all under them again.
        if (_first != _keptUpTo && (whole || _keptUpTo is null || (Lays && !apart && RepeatsInPlace(drawn))))
            _keeps = true;
        _lastFirst = _first;
        _lastDrawn.SetEmpty();
        foreach (var area in whole ? [] : drawn)
            _lastDrawn.Op(area, SKRegionOperation.Union);
        if (_keeps)
            (_before, _found) = (_found, _before);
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
        if (node == _keptUpTo || node == _first)
            _skipping = false;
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
    public bool Holds(Node node) => (_skipping || _keeps) && _holders.Contains(node);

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

    /// <param name="owes">
    /// Whether a picture was first drawn from a copy of it in only a part of what it covers, to be drawn from it all in
    /// the next frame: the copy, kept where it was drawn before, would keep the seam.
    /// </param>
    public void EndFrame(bool owes)
    {
        (Lays, _keeps, _skipping, _first) = (false, false, false, null);
        if (owes && _kept is not null)
            Forget(letGo: false);
    }

    public void Dispose()
    {
        Forget();
        _within.Dispose();
        _lastDrawn.Dispose();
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

    /// <summary>Whether the kept picture holds the screen wherever the frame draws: none for all of it.</summary>
    private bool Holds(ReadOnlySpan<SKRectI> drawn)
    {
        if (drawn.IsEmpty)
            return _pixels is { } pixels && _within.Contains(new SKRectI(0, 0, pixels.Width, pixels.Height));
        foreach (var area in drawn)
        {
            if (!area.IsEmpty && !_within.Contains(area))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether all that was walked before the part up to which the screen was kept was found as it was then, and that
    /// part is the first that changed or stands next: a copy laid under a dimmer that has faded in serves each frame of
    /// what then moves over it.
    /// </summary>
    private bool StandsUpTo(Node kept)
    {
        var count = _before.Count;
        if (_found.Count < count || (_found.Count == count ? _first != kept : _found[count] != kept))
            return false;
        for (var i = 0; i < count; i++)
        {
            if (_found[i] != _before[i])
                return false;
        }
        return true;
    }

    /// <summary>Copies the screen as it stands, where the frame draws, into the kept picture.</summary>
    private void Keep(Node first)
    {
        _keeps = false;
        state.LayGround();
        if (state.Canvas.Surface is not { } surface || !surface.PeekPixels(_canvas))
        {
            Forget();
            return;
        }
        var info = _canvas.Info;
        if (_pixels is null || _pixels.Info != info)
        {
            _kept?.Dispose();
            _pixels?.Dispose();
            _within.SetEmpty();
            _pixels = new SKBitmap(info);
            using var pixels = _pixels.PeekPixels();
            _kept = SKImage.FromPixels(pixels);
        }
        var bounds = new SKRectI(0, 0, info.Width, info.Height);
        if (first != _keptUpTo)
            _within.SetEmpty();
        if (_drawnCount == 0)
        {
            Copy(bounds);
            _within.SetRect(bounds);
        }
        for (var i = 0; i < _drawnCount; i++)
        {
            var area = SKRectI.Intersect(_drawn[i], bounds);
            // What lies behind something opaque in front was left undrawn there, and the copy does not hold it.
            if (area.IsEmpty || hiders.IsHidden(i))
                continue;
            Copy(area);
            _within.Op(area, SKRegionOperation.Union);
        }
        _keptUpTo = first;
    }

    private unsafe void Copy(SKRectI area)
    {
        var from = (byte*)_canvas.GetPixels();
        var into = (byte*)_pixels!.GetPixels();
        var (fromRow, intoRow) = (_canvas.RowBytes, _pixels.RowBytes);
        var bytes = area.Width * 4;
        for (var y = area.Top; y < area.Bottom; y++)
            Buffer.MemoryCopy(
                from + (long)y * fromRow + area.Left * 4,
                into + (long)y * intoRow + area.Left * 4,
                bytes,
                bytes
            );
    }

    /// <param name="letGo">Whether to let go of the kept pixels too, rather than keep them to be copied into again.</param>
    private void Forget(bool letGo = true)
    {
        _within.SetEmpty();
        _keptUpTo = null;
        _before.Clear();
        if (!letGo)
            return;
        _kept?.Dispose();
        _pixels?.Dispose();
        (_kept, _pixels) = (null, null);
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
            _found.Add(node);
            return false;
        }
        // What draws itself, or keeps a layer of all it holds, is drawn whole from here on; what keeps its picture is
        // walked into, since that picture is not copied while something in it changes.
        if (node.DrawsItself || node.KeepsLayer)
        {
            _first = node;
            return true;
        }
        _found.Add(node);
        _holders.Add(node);
        foreach (var child in node.DrawOrder)
        {
            if (Find(child, matrix, alpha, grey, contentChanges))
                return true;
        }
        return false;
    }
}
