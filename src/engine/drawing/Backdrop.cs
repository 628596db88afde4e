using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The screen as drawn up to the first part of the scene that changed, kept from a frame that drew it whole: while
/// everything before that part stands as it was, a frame copies it and walks only from that part on. A dimmer that
/// fades over a still table costs the copy and the dimmer, not a walk of the whole table.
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
    public void BeginFrame(Scene scene, bool whole, int contentChanges)
    {
        (Lays, _keeps, _first) = (false, false, null);
        _found.Clear();
        _holders.Clear();
        // With nothing kept, a frame that draws only where something changed has nothing to keep or to lay: the sea,
        // which changes in every frame, is not walked twice.
        if (_kept is null && !whole)
            return;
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
        if (_kept is not null && StandsUpTo(_keptUpTo!))
            Lays = _skipping = true;
        else if (whole)
            Forget();
        else
        {
            Forget();
            return;
        }
        // Kept up to a part before the first that changed, the screen is kept again up to that one.
        if (whole && _first != _keptUpTo)
        {
            _keeps = true;
            (_before, _found) = (_found, _before);
        }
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

    public void EndWalk() => _skipping = false;

    public void EndFrame() => (Lays, _keeps, _skipping, _first) = (false, false, false, null);

    public void Dispose() => Forget();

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

    private void Keep(Node first)
    {
        _keeps = false;
        state.LayGround();
        if (state.Canvas.Surface is not { } surface || !surface.PeekPixels(_canvas))
        {
            Forget();
            return;
        }
        _kept?.Dispose();
        _kept = SKImage.FromPixelCopy(_canvas);
        _keptUpTo = first;
    }

    private void Forget()
    {
        _kept?.Dispose();
        (_kept, _keptUpTo) = (null, null);
        _before.Clear();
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
