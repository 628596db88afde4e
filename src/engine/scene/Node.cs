namespace Kelmar.Engine;

/// <summary>
/// Anything in the scene: a card, a screen, or a behaviour without a picture. This file is its place in the tree;
/// its pose and its life are beside it.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = [];
    private List<Node>? _sortedChildren;
    private bool _sorted = true;
    private int _childrenVersion;

    /// <summary>The round of its world's moving nodes in which this one was noted among them.</summary>
    internal long MovingRound { get; set; }

    /// <summary>Whether, among its world's moving nodes, it was moved by what moves in every frame.</summary>
    internal bool MovesInEveryFrame { get; set; }

    public Node(string? name = null) => Name = name ?? GetType().Name;

    public World World { get; } = World.Current;
    public string Name { get; set; }
    public Node? Parent { get; private set; }

    /// <summary>In the order of attachment. Copy it before moving or destroying children in a loop.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>Among siblings, higher is drawn later and hit first, with all it holds. Ties go to the later child.</summary>
    public int SortOrder
    {
        get;
        set
        {
            if (field == value)
                return;
            // It comes in front of, or goes behind, only what lies where it is drawn.
            if (InkOfAllNow() is { } drawn)
            {
                field = value;
                World.Invalidate(drawn, Parent ?? this);
            }
            else
                Change(ref field, value);
            if (Parent is not null)
                Parent._sorted = false;
        }
    }

    /// <summary>When false, widgets in this subtree still block the pointer but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When true, the pointer passes through every widget in this subtree.</summary>
    public bool IgnoresInput { get; set; }

    /// <summary>The area that the scene's point and overlap queries find.</summary>
    public BoxCollider? Collider { get; set; }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || Destroyed)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.ChildrenChanged();
        }
    }

    /// <summary>The nearest node that is or holds both; null where either is not known, or they share no root.</summary>
    internal static Node? Holding(Node? one, Node? other)
    {
        if (one is null || other is null)
            return null;
        for (var holder = one; holder is not null; holder = holder.Parent)
        {
            if (other.IsWithin(holder))
                return holder;
        }
        return null;
    }

    /// <summary>The children from back to front.</summary>
    internal List<Node> DrawOrder
    {
        get
        {
            if (!_sorted)
                SortChildren();
            return _sortedChildren ?? _children;
        }
    }

    /// <summary>Attaches a child with its local pose unchanged. Under a live parent its creation hook runs now.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Moves this node to the top of a parent's children, also when it is there already.</summary>
    public void SetParent(Node parent, bool keepWorldPose = true)
    {
        if (Destroyed)
            return;
        if (parent.Destroyed)
            throw new InvalidOperationException($"{Name} cannot be attached to the destroyed {parent.Name}.");
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot be attached inside itself.");

        var pose = keepWorldPose ? ScreenPose : default;
        LeaveParent();
        Parent = parent;
        parent._children.Add(this);
        // It changes only where it comes, which is known once the frame's updates are done, unless the others move.
        parent.ChildrenChanged(Active && parent.PlacesChildren ? null : default(Rect));
        if (keepWorldPose)
            ScreenPose = pose;
        RefreshActivity();
        if (ActiveInHierarchy)
            World.Coming(this);
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Whether a child that comes or goes moves the others, as in a row: then all is drawn again.</summary>
    internal virtual bool PlacesChildren => false;

    /// <summary>True for the node itself, too.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Everything below this node, active or not, parents first.</summary>
    public IEnumerable<Node> Descendants() => _children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>The first descendant of a class, and of a name when one is given.</summary>
    public T? Find<T>(string? name = null)
        where T : Node => Descendants().OfType<T>().FirstOrDefault(node => name is null || node.Name == name);

    /// <summary>The nearest of this node and its ancestors that is a <typeparamref name="T"/>.</summary>
    public T? FindUp<T>()
        where T : class => this as T ?? Parent?.FindUp<T>();

    public override string ToString() => Name;

    /// <summary>A child came, went, was shown or hidden, or changed its size.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>
    /// Drawn once with all it holds into a picture of its own, at the window's resolution, which is then copied until
    /// something in it changes or it moves: for a still part that costs much to draw, such as a gradient, a large soft
    /// picture or a table of cards, that moving things are drawn over or under.
    /// </summary>
    public bool KeepsPicture
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Keeps a picture as <see cref="KeepsPicture"/> does, but only on the processor, where the parts of the picture
    /// that nothing shows through are read from its pixels and hide what changes behind it. A graphics card's pixels
    /// are not read back, so that a kept frame in front of the sea would let all that moves behind it be drawn: there
    /// it is drawn as usual. For a still frame in front of what moves, as a dialog's is.
    /// </summary>
    public bool KeepsPictureOnProcessor
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether it asks for its picture to be kept, on every canvas or on the processor only.</summary>
    internal bool KeepsAnyPicture => KeepsPicture || KeepsPictureOnProcessor;

    /// <summary>
    /// Keeps a picture as <see cref="KeepsPicture"/> does, but one that stays when something in it changes: only where
    /// that changed is it drawn again, into the picture, which is then copied. For a large part in which a few things
    /// keep moving, that other moving things are drawn over: the deep of a sea under its turning light. Only on the
    /// processor; a graphics card draws it as usual.
    /// </summary>
    public bool KeepsLayer
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Something in it moved since its picture was kept.</summary>
    internal bool KeptPictureStale { get; set; }

    /// <summary>What it drew, with all it holds, when it was last drawn; null until it is.</summary>
    internal StillPart? Still { get; set; }

    /// <summary>
    /// Of a layer, in screen space: around what changed in it while something opaque in front hid it, which was not
    /// drawn into it then, and must be before any of it shows.
    /// </summary>
    internal Rect? HiddenChanges { get; set; }

    /// <summary>Sets a field that shows on screen, and asks for a new picture if it changed.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Invalidate();
        return true;
    }

    /// <summary>
    /// Sets a field that changes only what the node draws itself, as its picture or its colour: only its pixels where
    /// they were and where they are now are drawn again.
    /// </summary>
    protected bool Redraw<T>(ref T field, T value)
    {
        if (!ActiveInHierarchy)
            return Change(ref field, value);
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        var ink = InkOnScreen();
        field = value;
        InvalidateOwn(ink);
        return true;
    }

    /// <summary>Asks for the node's own pixels to be drawn again, where they were and where they are now.</summary>
    /// <param name="before">Where its ink was; null where that could not be told, and then all is drawn again.</param>
    private protected void InvalidateOwn(Rect? before)
    {
        if (before is { } was && InkOnScreen() is { } now)
            World.Invalidate(was.Union(now), this);
        else
            World.InvalidateWithin(this);
    }

    /// <summary>Asks for a new picture, where what changed is the node's own, or what it holds.</summary>
    protected void Invalidate()
    {
        if (ActiveInHierarchy)
            World.InvalidateWithin(this);
    }

    /// <summary>
    /// Where the node with all it holds is drawn, as it goes out of sight: null where that is not known, or where it is
    /// not in sight.
    /// </summary>
    private Rect? InkOfAllNow()
    {
        var budget = MostNodesGone;
        return ActiveInHierarchy ? InkOfAll(ref budget) : null;
    }

    /// <summary>Of a node that goes, with all it holds, as many as are looked through to find where it was drawn.</summary>
    private const int MostNodesGone = 256;

    private void LeaveParent()
    {
        if (Parent is not { } parent)
            return;
        // What was not drawn leaves nothing to draw again; what was, only where it was drawn, unless the others move.
        var (drawn, gone) = (Active, parent.PlacesChildren ? null : InkOfAllNow());
        if (parent._children.Remove(this))
            parent.ChildrenChanged(drawn ? gone : default(Rect));
    }

    /// <param name="gone">Where a child that went was drawn; null where that is not known, and all is drawn again.</param>
    private void ChildrenChanged(Rect? gone = null)
    {
        _childrenVersion++;
        _sorted = false;
        if (gone is not { } area)
            Invalidate();
        else if (ActiveInHierarchy && area.Width > 0 && area.Height > 0)
            World.Invalidate(area, this);
        OnChildrenChanged();
    }

    // An insertion sort: stable, quick on children that are nearly in order, and without garbage.
    private void SortChildren()
    {
        var sorted = _sortedChildren ??= [];
        sorted.Clear();
        foreach (var child in _children)
        {
            var place = sorted.Count;
            while (place > 0 && sorted[place - 1].SortOrder > child.SortOrder)
                place--;
            sorted.Insert(place, child);
        }
        _sorted = true;
    }
}
