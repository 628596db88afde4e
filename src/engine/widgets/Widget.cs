using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// A rectangle anchored in its parent's. Anchors and the pivot are fractions, (0, 0) bottom left; the pivot is the
/// widget's own origin, about which it turns and scales.
/// </summary>
public class Widget(string? name = null) : Node(name)
{
    public Vector2 AnchorMin
    {
        get;
        set => Reshape(ref field, value);
    } = Anchors.Center;

    /// <summary>Where it differs from <see cref="AnchorMin"/>, the widget stretches with its parent.</summary>
    public Vector2 AnchorMax
    {
        get;
        set => Reshape(ref field, value);
    } = Anchors.Center;

    public Vector2 Pivot
    {
        get;
        set => Reshape(ref field, value);
    } = Anchors.Center;

    /// <summary>The size on top of what stretching gives.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>A side left at 0 takes the size of the content: a picture, a text or the children of a layout.</summary>
    public Vector2 Size
    {
        get => Measure(GivenSize);
        set => SizeDelta = value - Stretch;
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = new(value - Stretch.X, SizeDelta.Y);
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = new(SizeDelta.X, value - Stretch.Y);
    }

    /// <summary>The pointer stops here, instead of reaching what lies behind.</summary>
    public bool TakesInput { get; set; }

    public bool ClipsChildren
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Inside a layout, this widget keeps to its anchors: a backdrop, a badge.</summary>
    public bool IgnoresLayout
    {
        get;
        set => Reshape(ref field, value);
    }

    public override Rect Bounds => Size is var size ? new(-Pivot * size, size) : default;

    /// <summary>Where its layout put it: its top left corner from the content's, y down.</summary>
    internal Vector2 Slot { get; set; }

    internal Vector2 GivenSize => SizeDelta + Stretch;

    private protected override Vector2 Anchor
    {
        get
        {
            if (Parent is Layout layout && !IgnoresLayout)
                return layout.PlaceOf(this);
            var outer = Parent is Widget parent ? parent.Bounds : default;
            return outer.Min + outer.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    private Vector2 Stretch =>
        AnchorMin == AnchorMax
            ? Vector2.Zero
            : (AnchorMax - AnchorMin)
                * Parent switch
                {
                    // A layout may take its size from this very widget, so only a size given to it counts.
                    Layout layout when !IgnoresLayout => Vector2.Max(layout.GivenSize - layout.Padding.Total, default),
                    Widget parent => parent.Size,
                    _ => Vector2.Zero,
                };

    protected internal virtual void ClipCanvas(SKCanvas canvas) => canvas.ClipRect(Painter.ToCanvas(Bounds));

    /// <summary>
    /// The pixels of the canvas to which the clip of <see cref="ClipCanvas"/>, made under an upright matrix, cuts a
    /// rectangle of them, leaving each pixel within them as it is; null where it cuts into some pixel of it otherwise.
    /// </summary>
    protected internal virtual SKRectI? LeavesWhole(SKMatrix matrix, SKRectI pixels) =>
        CutShapes.Rounded(matrix.MapRect(Painter.ToCanvas(Bounds)));

    /// <summary>Fills in the sides that were not given.</summary>
    protected virtual Vector2 Measure(Vector2 given) => given;

    /// <summary>Sets a field on which the size or the place in a layout depends.</summary>
    protected bool Reshape<T>(ref T field, T value)
    {
        if (!Change(ref field, value))
            return false;
        OnReshaped();
        return true;
    }

    protected virtual void OnReshaped() => Parent?.OnChildrenChanged();

    /// <summary>
    /// Sets a field that changes only what the widget draws itself, as its picture, its text or its colour: only its
    /// pixels where they were and where they are now are drawn again, as when a clock ticks over or a fish takes on
    /// another look. Should its size change with it, what it holds or its neighbours in a layout move, and all is
    /// drawn again.
    /// </summary>
    /// <param name="reshapes">Whether the size may depend on it.</param>
    protected bool Redraw<T>(ref T field, T value, bool reshapes = true)
    {
        if (!ActiveInHierarchy)
            return reshapes ? Reshape(ref field, value) : Change(ref field, value);
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        var (size, ink) = (Size, InkOnScreen());
        field = value;
        if (reshapes)
            OnReshaped();
        if (Size != size && (Parent is Layout || Children.Count > 0))
            World.InvalidateWithin(Parent is Layout layout ? layout : this);
        else
            InvalidateOwn(ink);
        return true;
    }
}

/// <summary>The nine usual points of a rectangle.</summary>
public static class Anchors
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}
