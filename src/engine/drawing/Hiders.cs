using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// What hid a part of the screen in the last frame and still stands as it was drawn: the opaque parts of a kept
/// picture, and an opaque picture that a node draws over a rectangle, as a backdrop or the wall behind a panel does.
/// What changes behind them only, and is drawn before them, need not be drawn again there; nor is it drawn at all
/// where a frame draws the screen again for what changes in front of them.
/// </summary>
internal sealed class Hiders
{
    /// <summary>An opaque picture smaller than this many pixels a side hides too little to be worth its tests.</summary>
    private const int LeastSide = 32;

    /// <summary>As many rectangles as one node may hide by.</summary>
    private const int MostCovered = 8;

    private readonly List<SKRectI> _covered = [];

    /// <summary>For each rectangle drawn again, the hider before which nothing need be drawn there.</summary>
    private readonly Node?[] _hiddenUntil = new Node?[World.MostAreas];
    private int _hidden;

    private readonly Dictionary<Node, Hider> _hiders = [];

    /// <summary>
    /// In this frame, how each node that holds a hider stands, with all that holds it, as a holder: the hiders of a panel
    /// share most of what holds them, and a widget's place is found anew at each ask.
    /// </summary>
    private readonly Dictionary<Node, Holding?> _holding = [];
    private readonly List<Node> _gone = [];

    /// <summary>The parts of the scene that the last walk left out, and those that this one leaves out.</summary>
    private HashSet<Node> _leftOut = [],
        _leavingOut = [];
    private Scene? _scene;
    private SKRectI _canvas;
    private Matrix3x2 _view;
    private long _frame;

    /// <summary>A kept picture is copied onto the screen as it stands.</summary>
    public void Shown(Node keeper, KeptPictures.Kept kept)
    {
        if (kept.Hiding.Length == 0)
            Forget(keeper);
        else if (!_hiders.TryGetValue(keeper, out var known) || !ReferenceEquals(known.Kept, kept))
            _hiders[keeper] = new Hider(kept.Hiding, kept.Origin, kept.HidingBounds, kept.Device, kept.Alpha, kept.Grey)
            {
                Kept = kept,
                Seen = _frame,
            };
        else
            known.Seen = _frame;
    }

    /// <summary>The node being drawn has covered a rectangle of the canvas with opaque pixels.</summary>
    public void Covered(SKRect onCanvas)
    {
        // Only the pixels that it covers whole, for its edges may be smoothed with what lies under them.
        var hiding = SKRectI.Floor(onCanvas, inwards: true);
        if (hiding.Width >= LeastSide && hiding.Height >= LeastSide && _covered.Count < MostCovered)
            _covered.Add(hiding);
    }

    /// <summary>
    /// A node has been drawn straight onto the screen: it hides what lies under the rectangles it covered, and nothing
    /// if it covered none.
    /// </summary>
    /// <param name="device">From the node's space to the canvas's pixels.</param>
    public void Drawn(Node node, Matrix3x2 device, float alpha, bool grey)
    {
        if (_covered.Count == 0)
        {
            Forget(node);
            return;
        }
        var bounds = ClipSpans.Bounds(CollectionsMarshal.AsSpan(_covered), _canvas);
        if (
            _hiders.TryGetValue(node, out var known)
            && known.Kept is null
            && known.Device == device
            && known.Hiding.AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(_covered))
        )
            known.Seen = _frame;
        else
            _hiders[node] = new Hider([.. _covered], default, bounds, device, alpha, grey) { Seen = _frame };
        _covered.Clear();
    }

    /// <summary>
    /// Takes those shown in the last frame that will be shown again as they were: those that moved or went are let go.
    /// </summary>
    /// <param name="canvas">The canvas's pixels, in this frame.</param>
    /// <param name="view">From the screen's space to the canvas's pixels, in this frame.</param>
    public void BeginFrame(Scene scene, KeptPictures kept, SKRectI canvas, Matrix3x2 view, int contentChanges)
    {
        (_scene, _canvas, _view) = (scene, canvas, view);
        // Those that the last frame left out are held against; this frame notes its own.
        (_leftOut, _leavingOut) = (_leavingOut, _leftOut);
        _leavingOut.Clear();
        _gone.Clear();
        _holding.Clear();
        foreach (var (node, hider) in _hiders)
        {
            if ((hider.Seen != _frame && !IsWithinLeftOut(node)) || !Stands(node, hider, kept, contentChanges))
                _gone.Add(node);
        }
        foreach (var node in _gone)
            _hiders.Remove(node);
        _frame++;
    }

    /// <summary>What is left to draw of an area of the canvas's pixels in which the node, with all it holds, changed.</summary>
    /// <param name="by">Null where that is not known.</param>
    public SKRectI Unhidden(SKRectI area, Node? by)
    {
        if (by is null)
            return area;
        foreach (var (node, hider) in _hiders)
        {
            if (!area.IsEmpty && hider.Bounds.IntersectsWith(area) && IsDrawnBefore(by, node))
                area = OpaqueParts.Trim(area, hider.Hiding, hider.Origin);
        }
        return area;
    }

    /// <summary>Cuts an area of the screen as <see cref="Uncovered(SKRectI, Node, Span{SKRectI}, bool)"/> cuts its pixels.</summary>
    /// <param name="pieces">In the screen's space, what is left to draw.</param>
    /// <returns>How many pieces are left; none where nothing was cut.</returns>
    /// <param name="inLayer">Whether a kept layer holds the node.</param>
    public int Uncovered(Rect area, Node by, Span<Rect> pieces, bool inLayer)
    {
        if (_scene is null || _hiders.Count == 0 || !Matrix3x2.Invert(_view, out var toScreen))
            return 0;
        Span<SKRectI> cut = stackalloc SKRectI[pieces.Length];
        var count = Uncovered(SKRectI.Intersect(RedrawnAreas.Around(area, _view), _canvas), by, cut, inLayer);
        for (var i = 0; i < count; i++)
        {
            // Taken out by a pixel all round again as it is drawn, a piece would reach into what hides, and the edge of
            // its clip there would smooth the edges of what is drawn over the hider otherwise than they were drawn.
            var pixels = cut[i].Width > 2 && cut[i].Height > 2 ? SKRectI.Inflate(cut[i], -1, -1) : cut[i];
            pieces[i] = new Rect(new(pixels.Left, pixels.Top), new(pixels.Width, pixels.Height)).Transformed(toScreen);
        }
        return count;
    }

    /// <summary>
    /// Cuts an area of the canvas's pixels in which the node, with all it holds, changed, around the opaque parts of
    /// what hid it when the screen was last drawn, where one lies across the middle of it: a light's shaft that runs
    /// down the whole screen behind a dialog is drawn again above and below the dialog, not through it. Only a cut that
    /// hides a good share of a piece is made, since each piece costs a clip of its own: an eighth of it, as the dialog
    /// under a reward hides a sixth of the rays that turn behind both; and a quarter where a kept layer holds the node,
    /// since the layer is then drawn again over the whole area anyway, and kept anew.
    /// </summary>
    /// <param name="pieces">What is left to draw, at most as many rectangles as it holds, which touch but do not overlap.</param>
    /// <returns>How many pieces are left; none where nothing was cut, and the area is drawn as it is.</returns>
    /// <param name="inLayer">Whether a kept layer holds the node.</param>
    public int Uncovered(SKRectI area, Node by, Span<SKRectI> pieces, bool inLayer)
    {
        if (pieces.IsEmpty || !area.HasPixels())
            return 0;
        pieces[0] = area;
        var (count, cut) = (1, false);
        var share = inLayer ? 4L : 8L;
        foreach (var (node, hider) in _hiders)
        {
            if (!hider.Bounds.IntersectsWith(area) || !IsDrawnBefore(by, node))
                continue;
            foreach (var part in hider.Hiding)
            {
                var hiding = SKRectI.Create(
                    part.Left + hider.Origin.X,
                    part.Top + hider.Origin.Y,
                    part.Width,
                    part.Height
                );
                // The pieces that a cut leaves lie apart from what it cut, so they need not be tested again.
                for (var i = 0; i < count; i++)
                {
                    var piece = pieces[i];
                    var hidden = SKRectI.Intersect(piece, hiding);
                    if (hidden.Width < LeastSide || hidden.Height < LeastSide || share * Size(hidden) < Size(piece))
                        continue;
                    Span<SKRectI> rest =
                    [
                        new(piece.Left, piece.Top, piece.Right, hidden.Top),
                        new(piece.Left, hidden.Bottom, piece.Right, piece.Bottom),
                        new(piece.Left, hidden.Top, hidden.Left, hidden.Bottom),
                        new(hidden.Right, hidden.Top, piece.Right, hidden.Bottom),
                    ];
                    var left = 0;
                    foreach (var one in rest)
                        left += one.HasPixels() ? 1 : 0;
                    if (count - 1 + left > pieces.Length)
                        continue;
                    // The piece gives its place to the last, which is tested in its turn.
                    pieces[i--] = pieces[--count];
                    foreach (var one in rest)
                    {
                        if (one.HasPixels())
                            pieces[count++] = one;
                    }
                    cut = true;
                }
            }
        }
        return cut ? count : 0;

        static long Size(SKRectI rect) => (long)rect.Width * rect.Height;
    }

    /// <summary>
    /// Whether an area of the screen in which the node, with all it holds, changed, lies wholly behind what hid it when
    /// the screen was last drawn, so that the change need not be drawn at all.
    /// </summary>
    public bool Hides(Rect area, Node by)
    {
        if (_scene is null || _hiders.Count == 0)
            return false;
        var pixels = SKRectI.Intersect(RedrawnAreas.Around(area, _view), _canvas);
        return !pixels.IsEmpty && Unhidden(pixels, by).IsEmpty;
    }

    /// <summary>
    /// Whether an area of the screen in which the node, with all it holds, changed lies wholly behind what hides and is
    /// drawn after it but before another node.
    /// </summary>
    public bool HidesBefore(Rect area, Node by, Node before)
    {
        if (_scene is null || _hiders.Count == 0)
            return false;
        var pixels = SKRectI.Intersect(RedrawnAreas.Around(area, _view), _canvas);
        foreach (var (node, hider) in _hiders)
        {
            if (
                !pixels.IsEmpty
                && hider.Bounds.IntersectsWith(pixels)
                && IsDrawnBefore(by, node)
                && IsDrawnBefore(node, before)
            )
                pixels = OpaqueParts.Trim(pixels, hider.Hiding, hider.Origin);
        }
        return pixels.IsEmpty;
    }

    /// <summary>
    /// Sets out to draw the scene where it changed: each rectangle that one hider covers whole is left undrawn until
    /// the walk comes to the frontmost such hider, since nothing before it shows there.
    /// </summary>
    public void HideBehind(ReadOnlySpan<SKRectI> drawn)
    {
        _hidden = 0;
        for (var i = 0; i < drawn.Length; i++)
        {
            Node? frontmost = null;
            foreach (var (node, hider) in _hiders)
            {
                if (
                    hider.Bounds.Contains(drawn[i])
                    && OpaqueParts.Trim(drawn[i], hider.Hiding, hider.Origin).IsEmpty
                    && (frontmost is null || IsDrawnBefore(frontmost, node))
                )
                    frontmost = node;
            }
            _hiddenUntil[i] = frontmost;
            if (frontmost is not null)
                _hidden++;
        }
    }

    /// <summary>The walk of the scene comes to a node: the rectangles that it hides are drawn from it on.</summary>
    public void Reached(Node node)
    {
        if (_hidden == 0)
            return;
        for (var i = 0; i < _hiddenUntil.Length; i++)
        {
            if (_hiddenUntil[i] == node)
            {
                _hiddenUntil[i] = null;
                _hidden--;
            }
        }
    }

    /// <summary>The walk passes a part of the scene without going into it: what hides in it is passed too.</summary>
    public void Passed(Node part)
    {
        if (_hidden == 0)
            return;
        for (var i = 0; i < _hiddenUntil.Length; i++)
        {
            if (_hiddenUntil[i] is { } hider && hider.IsWithin(part))
            {
                _hiddenUntil[i] = null;
                _hidden--;
            }
        }
    }

    /// <summary>Whether the rectangle drawn again is hidden at this point of the walk.</summary>
    public bool IsHidden(int drawn) => _hidden > 0 && _hiddenUntil[drawn] is not null;

    /// <summary>Whether the rectangle drawn again is hidden at this point of the walk by what the part does not hold.</summary>
    public bool IsHiddenFrom(int drawn, Node part) =>
        _hidden > 0 && _hiddenUntil[drawn] is { } hider && !hider.IsWithin(part);

    /// <summary>The walk is over, or all is drawn: nothing is left undrawn.</summary>
    public void ShowAll()
    {
        Array.Clear(_hiddenUntil);
        _hidden = 0;
    }

    /// <summary>
    /// The walk left out a part of the scene that stands as it was drawn: what hides in it hides as before, though not
    /// drawn again.
    /// </summary>
    public void LeftOut(Node part)
    {
        if (_hiders.Count > 0)
            _leavingOut.Add(part);
    }

    private bool IsWithinLeftOut(Node node)
    {
        if (_leftOut.Count == 0)
            return false;
        for (Node? holder = node; holder is not null; holder = holder.Parent)
        {
            if (_leftOut.Contains(holder))
                return true;
        }
        return false;
    }

    /// <summary>A node changed what it draws itself: until it is drawn again, it is not known to hide anything.</summary>
    public void Forget(Node node)
    {
        if (_hiders.Count > 0)
            _hiders.Remove(node);
    }

    /// <summary>
    /// Whether the hider would be drawn as it is now, at the same pixels: as <see cref="Painter"/> walks the scene,
    /// unclipped by what holds it.
    /// </summary>
    private bool Stands(Node node, Hider hider, KeptPictures all, int contentChanges)
    {
        if (
            node.Destroyed
            || hider.Kept is { } kept
                && (
                    !node.KeepsAnyPicture
                    || node.KeptPictureStale
                    || kept.Image is null
                    || kept.ContentChanges != contentChanges
                    || !all.Holds(node, kept)
                )
        )
            return false;
        var outer = node.Parent is null ? (IsRoot(node) ? Holding.Root : null) : HoldingOf(node.Parent);
        return outer is { } under
            && Below(node, under) is { } own
            && own.Matrix * _view == hider.Device
            && own.Alpha == hider.Alpha
            && own.Grey == hider.Grey;
    }

    /// <summary>How a node stands as what holds a hider: null where it is not drawn, or clips what it holds.</summary>
    private Holding? HoldingOf(Node holder)
    {
        if (_holding.TryGetValue(holder, out var known))
            return known;
        Holding? holding = null;
        if (holder is not Widget { ClipsChildren: true })
        {
            if (holder.Parent is null)
                holding = IsRoot(holder) ? Below(holder, Holding.Root) : null;
            else if (HoldingOf(holder.Parent) is { } outer)
                holding = Below(holder, outer);
        }
        _holding[holder] = holding;
        return holding;
    }

    private bool IsRoot(Node node) => node == _scene!.Table || node == _scene.Screen;

    /// <summary>How a node stands in what holds it, as the painter walks it: null where it is not drawn.</summary>
    private static Holding? Below(Node node, Holding outer)
    {
        var alpha = outer.Alpha * Math.Min(node.Alpha, 1);
        if (!node.Active || node.ShowsNothingAt(alpha))
            return null;
        return new Holding(node.LocalMatrix * outer.Matrix, alpha, outer.Grey | node.Grey);
    }

    /// <summary>From a node's space to the screen's, with its alpha and grey under all that holds it.</summary>
    private readonly record struct Holding(Matrix3x2 Matrix, float Alpha, bool Grey)
    {
        /// <summary>What the root of the scene stands in.</summary>
        public static Holding Root => new(Matrix3x2.Identity, 1, false);
    }

    /// <summary>Whether the node, with all it holds, is drawn before the other, which neither holds.</summary>
    private bool IsDrawnBefore(Node node, Node other)
    {
        var (one, two) = (node, other);
        var (depth, otherDepth) = (Depth(one), Depth(two));
        for (; depth > otherDepth; depth--)
            one = one.Parent!;
        for (; otherDepth > depth; otherDepth--)
            two = two.Parent!;
        if (one == two)
            return false;
        while (one.Parent != two.Parent)
            (one, two) = (one.Parent!, two.Parent!);
        if (one.Parent is not { } holder)
            return one == _scene!.Table && two == _scene.Screen;
        var order = holder.DrawOrder;
        return order.IndexOf(one) < order.IndexOf(two);

        static int Depth(Node node)
        {
            var depth = 0;
            for (var holder = node.Parent; holder is not null; holder = holder.Parent)
                depth++;
            return depth;
        }
    }

    /// <summary>What hides, and how it stood when drawn.</summary>
    /// <param name="Hiding">The rectangles through which nothing shows, from <paramref name="Origin"/>.</param>
    /// <param name="Bounds">Around all of them, in the canvas's pixels.</param>
    /// <param name="Device">From the node's space to the canvas's pixels.</param>
    private sealed record Hider(
        SKRectI[] Hiding,
        SKPointI Origin,
        SKRectI Bounds,
        Matrix3x2 Device,
        float Alpha,
        bool Grey
    )
    {
        /// <summary>The kept picture whose opaque parts these are; null for a picture drawn opaque.</summary>
        public KeptPictures.Kept? Kept { get; init; }

        /// <summary>The frame in which it was last drawn so.</summary>
        public long Seen { get; set; }
    }
}
