using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The parts of the scene that stand as they were last drawn, with what each of them draws: where its ink lies on the
/// canvas, and the pictures and kept pictures that it shows. A frame that draws the screen again only where something
/// changed leaves out, without walking it, each such part whose ink lies apart from all that the frame draws: the cost
/// of a still panel behind a twinkle is that of the twinkle's pixels, not of the walk of all the panel holds.
/// </summary>
internal sealed class StillParts(
    CanvasState state,
    RedrawnAreas redrawn,
    KeptPictures kept,
    DecodedPictures pictures,
    Hiders hiders
)
{
    /// <summary>A part drawn from its kept picture tells its ink by that of all it holds, up to this many nodes.</summary>
    private const int MostNodesOfKept = 256;

    /// <summary>The pictures and kept pictures shown in this walk so far, in the order in which they were shown.</summary>
    private readonly List<Picture> _shown = [];
    private readonly List<Node> _keepers = [];

    private int _contentChanges;

    /// <summary>Counts the walks of the scene: what a part was found to draw holds for the walk in which it was found.</summary>
    private long _walk;

    /// <summary>Whether this walk notes what the parts draw: on the screen, and neither afresh nor ahead.</summary>
    private bool _noting;

    /// <summary>Whether this walk draws the screen again only where something changed, and may leave parts out.</summary>
    private bool _leavesOut;

    /// <summary>A walk of the screen begins.</summary>
    /// <param name="partly">Whether only what changed is drawn again.</param>
    public void BeginWalk(int contentChanges, bool partly)
    {
        _walk++;
        (_contentChanges, _noting, _leavesOut) = (contentChanges, true, partly);
        _shown.Clear();
        _keepers.Clear();
        pictures.Noting = _shown;
        kept.Noting = _keepers;
    }

    public void EndWalk()
    {
        (_noting, _leavesOut) = (false, false);
        pictures.Noting = null;
        kept.Noting = null;
    }

    /// <summary>
    /// Whether the node, with all it holds, stands as it was last walked and draws nothing that this frame draws
    /// again: then it is left out, and what it shows counts as shown.
    /// </summary>
    public bool LeavesOut(Node node, Matrix3x2 matrix, float alpha, bool grey)
    {
        if (
            !_leavesOut
            || kept.IsDrawingInto
            // A kept picture is copied from itself at little cost, once it has been kept.
            || state.KeepsPicture(node)
            || node.KeepsLayer
            || node.Still is not { Stale: false, Ink: { } ink } still
            || !still.Stands(matrix * state.View, alpha, grey, _contentChanges)
            || !redrawn.Misses(ink, node)
        )
            return false;
        Skipped(node);
        return true;
    }

    /// <summary>The walk leaves out a node that stands as it was last walked: what it shows counts as shown.</summary>
    public void Skipped(Node node)
    {
        if (node.Still is not { } still)
            return;
        // Left out while something in it changed, it does not tell where it draws now.
        if (!still.Stale)
            still.Walk = _walk;
        foreach (var picture in still.Pictures)
            pictures.Seen(picture);
        foreach (var keeper in still.Keepers)
            kept.Use(keeper);
        hiders.LeftOut(node);
    }

    /// <summary>The walk comes to a node, which it draws: what it shows from here on is noted as its own.</summary>
    /// <returns>Where its own begins, for <see cref="End"/>; none where it is not noted, or stands as noted.</returns>
    public (int Pictures, int Keepers) Begin(Node node, Matrix3x2 matrix, float alpha, bool grey)
    {
        if (!_noting || kept.IsDrawingInto)
            return (-1, -1);
        var still = node.Still ??= new();
        // Drawn again only where the frame draws, what stands as it was noted draws what was noted.
        if (!still.Stale && still.Stands(matrix * state.View, alpha, grey, _contentChanges))
        {
            still.Walk = _walk;
            return (-1, -1);
        }
        // A change from now on is one that this walk did not draw.
        still.Stale = false;
        return (_shown.Count, _keepers.Count);
    }

    /// <summary>The node has been drawn with all it holds: notes what it drew, and where.</summary>
    /// <param name="walked">Whether what it holds was walked, rather than shown by its kept picture.</param>
    public void End(Node node, (int Pictures, int Keepers) from, Matrix3x2 matrix, float alpha, bool grey, bool walked)
    {
        if (from.Pictures < 0 || node.Still is not { } still || kept.IsDrawingInto)
            return;
        (still.Device, still.Alpha, still.Grey, still.ContentChanges, still.Walk) = (
            matrix * state.View,
            alpha,
            grey,
            _contentChanges,
            _walk
        );
        still.Ink = walked ? InkOf(node, alpha) : KeptInk(node);
        still.Note(_shown, from.Pictures, _keepers, from.Keepers);
    }

    /// <summary>On the canvas, around what the node draws itself and what its children were found to draw in this walk.</summary>
    private SKRectI? InkOf(Node node, float alpha)
    {
        var ink = SKRectI.Empty;
        if (node.DrawsItself)
        {
            if (!node.TellsItsInk || node.InkOnScreen() is not { } own)
                return null;
            ink = RedrawnAreas.Around(own, state.View);
        }
        foreach (var child in node.DrawOrder)
        {
            if (!child.Active)
                continue;
            if (child.Still is { Ink: { } more } found && found.Walk == _walk)
                ink = Union(ink, more);
            else if (!child.ShowsNothingAt(alpha * Math.Min(child.Alpha, 1)))
                return null;
        }
        return ink;
    }

    private SKRectI? KeptInk(Node node)
    {
        var budget = MostNodesOfKept;
        return node.InkOfAll(ref budget) is { } ink ? RedrawnAreas.Around(ink, state.View) : null;
    }

    private static SKRectI Union(SKRectI one, SKRectI other) =>
        one.IsEmpty ? other
        : other.IsEmpty ? one
        : SKRectI.Union(one, other);
}

/// <summary>What a node with all it holds drew when it was last walked, and how it stood then.</summary>
internal sealed class StillPart
{
    /// <summary>Something in it changed since: set by the world, as a kept picture goes stale.</summary>
    public bool Stale { get; set; } = true;

    /// <summary>The picture of the screen in which its last change first shows, counted by the world.</summary>
    public long ChangedIn { get; set; } = -1;

    /// <summary>On the canvas, around all it drew; null where that cannot be told.</summary>
    public SKRectI? Ink { get; set; }

    public Matrix3x2 Device { get; set; }
    public float Alpha { get; set; }
    public bool Grey { get; set; }
    public int ContentChanges { get; set; }

    /// <summary>The walk in which it was last drawn or left out.</summary>
    public long Walk { get; set; }

    public List<Picture> Pictures { get; } = [];
    public List<Node> Keepers { get; } = [];

    public bool Stands(Matrix3x2 device, float alpha, bool grey, int contentChanges) =>
        Device == device && Alpha == alpha && Grey == grey && ContentChanges == contentChanges;

    /// <summary>Takes what the walk showed from the given places on as what it shows; no garbage where it is the same.</summary>
    public void Note(List<Picture> pictures, int fromPicture, List<Node> keepers, int fromKeeper)
    {
        Take(Pictures, pictures, fromPicture);
        Take(Keepers, keepers, fromKeeper);
    }

    private static void Take<T>(List<T> own, List<T> shown, int from)
        where T : class
    {
        var count = shown.Count - from;
        if (own.Count == count)
        {
            var same = true;
            for (var i = 0; i < count && same; i++)
                same = ReferenceEquals(own[i], shown[from + i]);
            if (same)
                return;
        }
        own.Clear();
        for (var i = from; i < shown.Count; i++)
            own.Add(shown[i]);
    }
}
