namespace Kelmar.Engine;

/// <summary>
/// Places its active child widgets, and takes their size on a side that was not given. It is rebuilt whenever it is
/// read, so sizes and places are never stale. A child's own position is an offset from its place.
/// </summary>
public abstract class Layout : Widget
{
    private readonly List<Widget> _items = [];
    private Vector2 _content;
    private Vector2 _builtFor;
    private bool _stale = true;

    protected Layout(IEnumerable<Node?> children) => this.With(children);

    public float Spacing
    {
        get;
        set => Reshape(ref field, value);
    }

    public Insets Padding
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>One of the <see cref="Anchors"/>: where the children lie when there is room to spare.</summary>
    public Vector2 Alignment
    {
        get;
        set => Reshape(ref field, value);
    } = Anchors.Center;

    internal Vector2 PlaceOf(Widget child)
    {
        var inner = Padding.Inside(Bounds);
        var corner = inner.Min + (inner.Size - _content) * Alignment + new Vector2(0, _content.Y);
        var size = child.Size;
        return corner + new Vector2(child.Slot.X, -child.Slot.Y - size.Y) + size * child.Pivot;
    }

    protected internal override void OnChildrenChanged() => OnReshaped();

    internal override bool PlacesChildren => true;

    protected override void OnReshaped()
    {
        _stale = true;
        base.OnReshaped();
    }

    protected override Vector2 Measure(Vector2 given)
    {
        if (_stale || given != _builtFor)
        {
            (_stale, _builtFor) = (false, given);
            _items.Clear();
            _items.AddRange(Children.OfType<Widget>().Where(child => child.Active && !child.IgnoresLayout));
            _content = _items.Count == 0 ? Vector2.Zero : Arrange(_items, given - Padding.Total);
        }
        var natural = _content + Padding.Total;
        return new(given.X > 0 ? given.X : natural.X, given.Y > 0 ? given.Y : natural.Y);
    }

    /// <summary>Sets each item's slot and answers the size of them all.</summary>
    private protected abstract Vector2 Arrange(List<Widget> items, Vector2 room);
}

/// <summary>Children one after another along an axis.</summary>
public abstract class LineLayout(int axis, IEnumerable<Node?> children) : Layout(children)
{
    /// <summary>Shares the spare room out between the children, so that the first and last touch the ends.</summary>
    public bool Spreads
    {
        get;
        set => Reshape(ref field, value);
    }

    private protected override Vector2 Arrange(List<Widget> items, Vector2 room)
    {
        var across = 1 - axis;
        var length = items.Sum(item => item.Size[axis]);
        var breadth = items.Max(item => item.Size[across]);
        var gap = Spreads && items.Count > 1 ? Math.Max(Spacing, (room[axis] - length) / (items.Count - 1)) : Spacing;
        var side = across == 0 ? Alignment.X : 1 - Alignment.Y;

        var along = 0f;
        foreach (var item in items)
        {
            item.Slot = Point(along, (breadth - item.Size[across]) * side);
            along += item.Size[axis] + gap;
        }
        return Point(along - gap, breadth);
    }

    private Vector2 Point(float along, float across) => axis == 0 ? new(along, across) : new(across, along);
}

/// <summary>Left to right.</summary>
public class RowLayout(params IEnumerable<Node?> children) : LineLayout(0, children);

/// <summary>Top to bottom.</summary>
public class ColumnLayout(params IEnumerable<Node?> children) : LineLayout(1, children);

/// <summary>In reading order, each child centred in a cell as large as the largest child.</summary>
public class GridLayout(int columns, params IEnumerable<Node?> children) : Layout(children)
{
    private protected override Vector2 Arrange(List<Widget> items, Vector2 room)
    {
        var cell = items.Aggregate(Vector2.Zero, (largest, item) => Vector2.Max(largest, item.Size));
        var pitch = cell + new Vector2(Spacing);
        foreach (var (i, item) in items.Index())
            item.Slot = new Vector2(i % columns, i / columns) * pitch + (cell - item.Size) / 2;
        return new Vector2(columns, (items.Count + columns - 1) / columns) * pitch - new Vector2(Spacing);
    }
}

/// <summary>The setters of a layout, in the manner of <see cref="NodeBuilding"/>.</summary>
public static class LayoutBuilding
{
    extension<T>(T layout)
        where T : Layout
    {
        public T Spaced(float spacing) => layout.Tap(_ => layout.Spacing = spacing);

        public T Padded(float horizontal, float vertical) => layout.Padded(new Insets(horizontal, vertical));

        public T Padded(Insets padding) => layout.Tap(_ => layout.Padding = padding);

        public T Aligned(Vector2 alignment) => layout.Tap(_ => layout.Alignment = alignment);
    }

    public static T Spread<T>(this T layout)
        where T : LineLayout => layout.Tap(_ => layout.Spreads = true);
}
