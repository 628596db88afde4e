using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The parts that the backdrop's copy of the screen holds whole in which something changed for a frame: the copy gives
/// up only the pixels where they changed, and holds the rest of them as it did. A bunny's ear that twitches under a
/// dimmer, or a bubble that pulses behind a panel, leaves the hall around it laid from the copy where rays turn.
/// </summary>
internal sealed class ChangedWithin(Hiders hiders)
{
    private readonly List<Node> _parts = [];

    /// <summary>For each area that the frame draws, the node that holds all whose change it shows, or null.</summary>
    private readonly List<Node?> _by = [];

    /// <summary>Which picture of the screen the frame is, as the world counts them when it notes a change.</summary>
    private long _drawing;

    /// <summary>Whether the frame draws every pixel of the canvas.</summary>
    private bool _whole;

    /// <summary>Whether any part that the copy holds whole changed for this frame.</summary>
    public bool Any => _parts.Count > 0;

    public void BeginFrame(in Changes changes, bool whole)
    {
        _parts.Clear();
        _by.Clear();
        foreach (var by in changes.By)
            _by.Add(by);
        (_drawing, _whole) = (changes.Drawing, whole);
    }

    /// <summary>
    /// Whether a part in which something changed is held whole, so that it is found as standing: the copy held it so
    /// where it comes in the order of the walk, and whatever changed in it since was given up where it changed, as what
    /// changed for this frame will be; or it changed only behind something opaque in front, and so shows as it did.
    /// </summary>
    /// <param name="held">Whether the copy holds it whole, where it comes in the order of the walk.</param>
    public bool HoldsWhole(Node node, StillPart part, bool held)
    {
        // A layer is drawn again within itself where something in it changed, which the copy would not show.
        if (node.KeepsLayer)
            return false;
        var now = part.ChangedIn == _drawing;
        // As a bubble that pulses behind a panel: a copy kept in this frame holds it whole.
        if (!held && !(now && !_whole && !ShowsChangeOf(node)))
            return false;
        if (now)
            _parts.Add(node);
        return true;
    }

    /// <summary>
    /// The copy gives up where something changed for this frame within the parts that it holds whole: where each change
    /// that such a part may hold shows, or showed before it, and where one was left undrawn behind something opaque in
    /// front that the copy does not hold.
    /// </summary>
    /// <param name="first">The first part that changed, which the copy holds all before.</param>
    public void GiveUp(KeptScreen copy, in Changes changes, Node? first, Matrix3x2 view)
    {
        for (var i = 0; i < changes.Areas.Length; i++)
        {
            if (i >= changes.By.Length || changes.By[i] is not { } by || IsWithinChanged(by))
                copy.Drop(RedrawnAreas.Around(changes.Areas[i], view));
        }
        // Where what hid a change lies in the copy, the copy shows that as it stands.
        foreach (var (area, by) in changes.Hid)
        {
            if (by is null || IsWithinChanged(by) && (first is null || !hiders.HidesBefore(area, by, first)))
                copy.Drop(RedrawnAreas.Around(area, view));
        }
    }

    /// <summary>Whether an area that this frame draws shows a change that the node may hold.</summary>
    private bool ShowsChangeOf(Node node)
    {
        foreach (var by in _by)
        {
            if (by is null || by.IsWithin(node) || node.IsWithin(by))
                return true;
        }
        return false;
    }

    /// <summary>Whether a node whose change an area shows is or holds, or is held by, a part changed within.</summary>
    private bool IsWithinChanged(Node by)
    {
        foreach (var part in _parts)
        {
            if (by.IsWithin(part) || part.IsWithin(by))
                return true;
        }
        return false;
    }

    /// <summary>
    /// What changed for a frame: in the screen's space, each area that changed with the node that holds all whose
    /// change it shows, or null where that is not known, and the areas of changes left undrawn behind something opaque
    /// in front of them, each with the node whose change it is, or null.
    /// </summary>
    internal readonly ref struct Changes(
        ReadOnlySpan<Rect> areas,
        ReadOnlySpan<Node?> by,
        long drawing,
        ReadOnlySpan<(Rect Area, Node? By)> hid
    )
    {
        public ReadOnlySpan<Rect> Areas { get; } = areas;
        public ReadOnlySpan<Node?> By { get; } = by;

        /// <summary>Which picture of the screen the frame is, as the world counts them when it notes a change.</summary>
        public long Drawing { get; } = drawing;

        public ReadOnlySpan<(Rect Area, Node? By)> Hid { get; } = hid;
    }
}
