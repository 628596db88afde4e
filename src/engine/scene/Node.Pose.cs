using System.Collections.Concurrent;
using System.Reflection;

namespace Kelmar.Engine;

// Where a node is and how it shows. Nothing is cached, so every query sees this moment's values.
public partial class Node
{
    private static readonly ConcurrentDictionary<Type, bool> InkKnown = new();
    private static readonly ConcurrentDictionary<Type, bool> ShapeDrawers = new();
    private static readonly ConcurrentDictionary<Type, bool> ItselfDrawers = new();

    /// <summary>In the parent's space, y up. For a widget it is measured from its anchor or its place in a layout.</summary>
    public Vector2 Position
    {
        get;
        set => Pose(ref field, value);
    }

    public float X
    {
        get => Position.X;
        set => Position = new(value, Position.Y);
    }

    public float Y
    {
        get => Position.Y;
        set => Position = new(Position.X, value);
    }

    public Vector2 Scale
    {
        get;
        set => Pose(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees, counter-clockwise, never normalised.</summary>
    public float Rotation
    {
        get;
        set => Pose(ref field, value);
    }

    /// <summary>Multiplies the opacity of this node and of all it holds.</summary>
    public float Alpha
    {
        get;
        set => Pose(ref field, value);
    } = 1;

    /// <summary>Draws this node and all it holds without colour.</summary>
    public bool Grey
    {
        get;
        set => Pose(ref field, value);
    }

    /// <summary>From the centre of the screen: in units under the table root, in pixels under the screen root.</summary>
    public Vector2 WorldPosition
    {
        get => ScreenPosition / RootScale;
        set => ScreenPosition = value * RootScale;
    }

    /// <summary>Design pixels from the centre of the screen, y up: the space that the table and the screens share.</summary>
    public Vector2 ScreenPosition
    {
        get => Parent?.LocalToScreen(Anchor + Position) ?? Position;
        set => Position = (Parent?.ScreenToLocal(value) ?? value) - Anchor;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Vector2 WorldScale => ScreenScale / RootScale;

    /// <summary>What this node itself covers, in its own space; empty for a node that draws nothing.</summary>
    public virtual Rect Bounds => default;

    public Rect ScreenBounds => Bounds.Transformed(ScreenMatrix);

    public Matrix3x2 ScreenMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.ScreenMatrix;

    internal Matrix3x2 LocalMatrix => LocalMatrixAt(Position, Scale, Rotation);

    /// <summary>What <see cref="LocalMatrix"/> would be in another pose.</summary>
    internal Matrix3x2 LocalMatrixAt(Vector2 position, Vector2 scale, float rotation)
    {
        var (sin, cos) = rotation == 0 ? (0, 1) : float.SinCosPi(rotation / 180);
        var origin = Anchor + position;
        return new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, origin.X, origin.Y);
    }

    /// <summary>The point of the parent's space from which <see cref="Position"/> is measured.</summary>
    private protected virtual Vector2 Anchor => Vector2.Zero;

    private float RootScale => Parent?.RootScale ?? (this == World.Scene.Table ? Design.PixelsPerUnit : 1);

    private Vector2 ScreenScale => Scale * (Parent?.ScreenScale ?? Vector2.One);

    private (Vector2 Position, Vector2 Scale, float Rotation) ScreenPose
    {
        get => (ScreenPosition, ScreenScale, WorldRotation);
        set
        {
            var outer = Parent!.ScreenScale;
            // Under a parent of scale 0 no local value gives the wanted size, so the old one stays.
            Scale = new(
                outer.X == 0 ? Scale.X : value.Scale.X / outer.X,
                outer.Y == 0 ? Scale.Y : value.Scale.Y / outer.Y
            );
            WorldRotation = value.Rotation;
            ScreenPosition = value.Position;
        }
    }

    public Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, ScreenMatrix);

    /// <summary>Answers the origin when this node has no extent.</summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ScreenMatrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    public Vector2 LocalToWorld(Vector2 point) => LocalToScreen(point) / RootScale;

    public Vector2 WorldToLocal(Vector2 point) => ScreenToLocal(point * RootScale);

    /// <summary>Draws this node, before its children, in its own space.</summary>
    protected internal virtual void Draw(Painter painter) { }

    /// <summary>
    /// In screen space, around every pixel that <see cref="Draw"/> may touch; null when that cannot be told. A class
    /// that draws overrides the two together, or its pixels are taken to be anywhere.
    /// </summary>
    protected internal virtual Rect? InkOnScreen() => new Rect(ScreenPosition, Vector2.Zero);

    /// <summary>
    /// Whether what <see cref="Draw"/> draws may have a curved edge within an area of the canvas, which Skia smooths
    /// otherwise where a clip cuts the curve: not where its edges there are straight, as a box's are between its corners.
    /// </summary>
    /// <param name="onCanvas">In the canvas's pixels, as <see cref="InkOnScreen"/> is taken to them.</param>
    /// <param name="toCanvas">From this node's space to the canvas's pixels.</param>
    protected internal virtual bool DrawsCurvesIn(Rect onCanvas, Matrix3x2 toCanvas) => true;

    /// <summary>
    /// Around <see cref="InkOnScreen"/>, upright before it is turned: the corners by which a move is measured to tell
    /// whether it is seen. Those of a turned picture's rectangle move farther than those around its ink, and so a sway
    /// is shown on the frames on which it always was, though less is drawn again.
    /// </summary>
    protected internal virtual Rect? InkMeasuredOnScreen() => InkOnScreen();

    /// <summary>
    /// <see cref="InkOnScreen"/>, or <see cref="InkMeasuredOnScreen"/>, where the node stands as
    /// <paramref name="toScreen"/> takes it, which is its <see cref="ScreenMatrix"/>: a walk through all that a node holds
    /// finds each one's place from its holder's, not again from the root of the scene.
    /// </summary>
    private protected virtual Rect? InkOnScreen(in Matrix3x2 toScreen, bool measured) =>
        measured ? InkMeasuredOnScreen() : InkOnScreen();

    /// <summary>Both of <see cref="InkOnScreen(in Matrix3x2, bool)"/>, for a class that finds them from the same place.</summary>
    private protected virtual (Rect? Ink, Rect? Measured) InksOnScreen(in Matrix3x2 toScreen) =>
        (InkOnScreen(toScreen, measured: false), InkOnScreen(toScreen, measured: true));

    /// <summary>
    /// In screen space, around every pixel that this node and all it shows may touch; null when that cannot be told,
    /// or when they are more than <paramref name="budget"/> nodes, which it counts down.
    /// </summary>
    /// <param name="measured">Whether to take <see cref="InkMeasuredOnScreen"/>, for a move that may not be seen.</param>
    internal Rect? InkOfAll(ref int budget, bool measured = false) => InkOfAll(ref budget, ScreenMatrix, measured);

    /// <inheritdoc cref="InkOfAll(ref int, bool)"/>
    /// <param name="toScreen">The node's <see cref="ScreenMatrix"/>, where the caller has found it already.</param>
    internal Rect? InkOfAll(ref int budget, in Matrix3x2 toScreen, bool measured = false)
    {
        Rect? ink = null;
        return AddInk(ref ink, ref budget, measured, toScreen) ? ink ?? new Rect(ScreenPosition, Vector2.Zero) : null;
    }

    /// <summary>
    /// <see cref="InkOfAll"/> and its measured kind together, in one walk, for a move: where the node is, and the
    /// corners by which the move is told to be seen. False where either cannot be told, or they are more than the
    /// budget, or the two would not be found alike: then each is to be found on its own.
    /// </summary>
    /// <param name="toScreen">The node's <see cref="ScreenMatrix"/>.</param>
    internal bool InksOfAll(ref int budget, in Matrix3x2 toScreen, out Rect ink, out Rect measured)
    {
        (Rect? Ink, Rect? Measured) found = (null, null);
        var apart = false;
        var (both, at) = (AddInks(ref found, ref budget, ref apart, toScreen), new Rect(ScreenPosition, Vector2.Zero));
        (ink, measured) = (found.Ink ?? at, found.Measured ?? at);
        return both && !apart;
    }

    /// <summary>
    /// Whether this node, and so all it holds, is drawn nowhere whatever holds it: faded out or flattened. A dimmer
    /// as large as the screen that waits unseen adds nothing to what changes where its layer comes and goes.
    /// </summary>
    internal bool ShowsNothing => ShowsNothingAt(Alpha);

    /// <summary>
    /// Whether this node, and so all it holds, is drawn as nothing where it is drawn at this alpha, its own times that
    /// of all that holds it: faded out, or flattened. Every walk of what is drawn passes over such a node.
    /// </summary>
    internal bool ShowsNothingAt(float alpha) => alpha < Painter.Invisible || Scale.X == 0 || Scale.Y == 0;

    /// <summary>
    /// Joins to the ink the pixels that this node and all it shows may touch. A node that draws nothing itself adds
    /// none where it stands: a panel at the middle of the screen whose bubble sits far below it. What a widget clips
    /// lies within its rectangle, which stands for all it holds where they cannot be told or are too many: a
    /// demonstration of many cards that fades on a page of the rules.
    /// </summary>
    /// <param name="toScreen">The node's <see cref="ScreenMatrix"/>.</param>
    /// <returns>False where that cannot be told, or the nodes are more than the budget.</returns>
    private bool AddInk(ref Rect? ink, ref int budget, bool measured, in Matrix3x2 toScreen)
    {
        if (ShowsNothing)
            return true;
        if (--budget < 0 || !TellsItsInk || InkOnScreen(toScreen, measured) is not { } own)
            return false;
        if (DrawsItself)
            ink = ink?.Union(own) ?? own;
        if (this is Widget { ClipsChildren: true } && _children.Count > 0)
        {
            var clip = Bounds.Transformed(toScreen);
            var (within, spare) = (ink, budget);
            if (AddInkOfChildren(ref within, ref spare, measured, toScreen))
                (ink, budget) = (within, spare);
            else
                ink = ink?.Union(clip) ?? clip;
            return true;
        }
        return AddInkOfChildren(ref ink, ref budget, measured, toScreen);
    }

    private bool AddInkOfChildren(ref Rect? ink, ref int budget, bool measured, in Matrix3x2 toScreen)
    {
        foreach (var child in _children)
        {
            if (child.Active && !child.AddInk(ref ink, ref budget, measured, child.LocalMatrix * toScreen))
                return false;
        }
        return true;
    }

    /// <summary>
    /// <see cref="AddInk"/> of both kinds at once. Where one kind can be told of a node and the other not, the walks
    /// would part ways, and <paramref name="apart"/> is set.
    /// </summary>
    private bool AddInks(ref (Rect? Ink, Rect? Measured) found, ref int budget, ref bool apart, in Matrix3x2 toScreen)
    {
        if (ShowsNothing)
            return true;
        if (--budget < 0 || !TellsItsInk)
            return false;
        var (own, upright) = InksOnScreen(toScreen);
        if (own is null || upright is null)
        {
            apart |= own is not null || upright is not null;
            return false;
        }
        if (DrawsItself)
            found = (found.Ink?.Union(own.Value) ?? own, found.Measured?.Union(upright.Value) ?? upright);
        if (this is Widget { ClipsChildren: true } && _children.Count > 0)
        {
            var clip = Bounds.Transformed(toScreen);
            var (within, spare) = (found, budget);
            if (AddInksOfChildren(ref within, ref spare, ref apart, toScreen))
                (found, budget) = (within, spare);
            else
                found = (found.Ink?.Union(clip) ?? clip, found.Measured?.Union(clip) ?? clip);
            return true;
        }
        return AddInksOfChildren(ref found, ref budget, ref apart, toScreen);
    }

    private bool AddInksOfChildren(
        ref (Rect? Ink, Rect? Measured) found,
        ref int budget,
        ref bool apart,
        in Matrix3x2 toScreen
    )
    {
        foreach (var child in _children)
        {
            if (child.Active && !child.AddInks(ref found, ref budget, ref apart, child.LocalMatrix * toScreen))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether this node draws shapes of its own, and knows where: not a node that draws nothing itself, nor one whose
    /// drawing is only pictures, which keep to where they are drawn by themselves.
    /// </summary>
    internal bool DrawsShapes =>
        _drawsShapes ??= ShapeDrawers.GetOrAdd(
            GetType(),
            static type =>
                KnowsItsInk(type)
                && DeclarerOf(type, nameof(Draw), [typeof(Painter)]) != typeof(Node)
                && !typeof(IPictured).IsAssignableFrom(type)
        );

    /// <summary>Asked of every node in every frame, and the same for all of its class.</summary>
    private bool? _drawsShapes;

    /// <summary>Whether this node draws anything itself, rather than only holding what does.</summary>
    internal bool DrawsItself =>
        _drawsItself ??= ItselfDrawers.GetOrAdd(
            GetType(),
            static type => DeclarerOf(type, nameof(Draw), [typeof(Painter)]) != typeof(Node)
        );

    /// <inheritdoc cref="_drawsShapes"/>
    private bool? _drawsItself;

    /// <summary>Whether <see cref="InkOnScreen"/> tells where this node draws itself.</summary>
    internal bool TellsItsInk => _tellsItsInk ??= KnowsItsInk(GetType());

    /// <inheritdoc cref="_drawsShapes"/>
    private bool? _tellsItsInk;

    private static bool KnowsItsInk(Type type) =>
        InkKnown.GetOrAdd(
            type,
            static type =>
                DeclarerOf(type, nameof(Draw), [typeof(Painter)]) == DeclarerOf(type, nameof(InkOnScreen), [])
        );

    /// <summary>The class whose own method this is; a class may also have other methods of the same name.</summary>
    private static Type? DeclarerOf(Type type, string method, Type[] parameters) =>
        type.GetMethod(
            method,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            parameters
        )?.DeclaringType;

    /// <summary>Sets a field of the pose, which changes the pixels of this node and all it holds, and none other.</summary>
    private void Pose<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        if (ActiveInHierarchy)
            World.Moving(this);
        field = value;
    }

    internal bool Covers(Rect area, Vector2 screenPoint) =>
        Matrix3x2.Invert(ScreenMatrix, out var inverse) && area.Contains(Vector2.Transform(screenPoint, inverse));
}
