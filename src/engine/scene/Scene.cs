using System.Reflection;

namespace Kelmar.Engine;

/// <summary>The tree of nodes: the table below, the screens above, and the questions asked of both.</summary>
public sealed class Scene
{
    private readonly Dictionary<Type, (bool Updates, bool LateUpdates)> _hooks = [];
    private readonly List<Node> _updating = [];
    private readonly List<Node> _lateUpdating = [];
    private readonly Queue<Node> _starting = new();

    /// <summary>The root of the card table: units of 100 px from the centre of the screen, y up.</summary>
    public Node Table { get; } = new("Table") { Scale = new(Design.PixelsPerUnit) };

    /// <summary>The root of the screens, drawn over the table: pixels from the centre of the screen, y up.</summary>
    public Widget Screen { get; } = new("Screen") { Size = Design.Size };

    /// <summary>The root of nodes that only need their hooks. It is not drawn.</summary>
    public Node Services { get; } = new("Services");

    /// <summary>The widgets that take input at a screen point, front to back.</summary>
    public List<Widget> WidgetsAt(Vector2 screenPoint)
    {
        List<Widget> hits = [];
        Visit(Screen);
        Visit(Table);
        return hits;

        void Visit(Node node)
        {
            if (!node.Active || node.IgnoresInput)
                return;
            if (node is Widget { ClipsChildren: true } && !node.Covers(node.Bounds, screenPoint))
                return;
            var children = node.DrawOrder;
            for (var i = children.Count - 1; i >= 0; i--)
                Visit(children[i]);
            if (node is Widget { TakesInput: true } widget && widget.Covers(widget.Bounds, screenPoint))
                hits.Add(widget);
        }
    }

    /// <summary>The table's nodes whose collider holds a point given in units, front to back.</summary>
    public List<Node> CollidersAt(Vector2 point) =>
        Colliders((node, area) => node.Covers(area, point * Design.PixelsPerUnit));

    /// <summary>The table's nodes whose collider overlaps a box given in units, front to back.</summary>
    public List<Node> CollidersOverlapping(Rect box)
    {
        var pixels = box.Transformed(Matrix3x2.CreateScale(Design.PixelsPerUnit));
        return Colliders((node, area) => area.Transformed(node.ScreenMatrix).Overlaps(pixels));
    }

    internal void Open()
    {
        Table.MakeRoot();
        Screen.MakeRoot();
        Services.MakeRoot();
    }

    internal void Enrol(Node node)
    {
        var type = node.GetType();
        if (!_hooks.TryGetValue(type, out var hooks))
            _hooks[type] = hooks = (Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"));
        if (hooks.Updates)
            _updating.Add(node);
        if (hooks.LateUpdates)
            _lateUpdating.Add(node);
    }

    internal void QueueStart(Node node) => _starting.Enqueue(node);

    internal void RunStartHooks()
    {
        while (_starting.TryDequeue(out var node))
            node.Start();
    }

    internal void Update()
    {
        RunStartHooks();
        Update(_updating, late: false);
        Update(_lateUpdating, late: true);
    }

    private static void Update(List<Node> nodes, bool late)
    {
        for (int i = 0, count = nodes.Count; i < count; i++)
            nodes[i].Update(late);
        nodes.RemoveAll(static node => node.Destroyed);
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Node);

    private List<Node> Colliders(Func<Node, Rect, bool> test)
    {
        List<Node> hits = [];
        Visit(Table);
        return hits;

        void Visit(Node node)
        {
            if (!node.Active)
                return;
            var children = node.DrawOrder;
            for (var i = children.Count - 1; i >= 0; i--)
                Visit(children[i]);
            if (node.Collider is { Enabled: true } collider && test(node, collider.Area))
                hits.Add(node);
        }
    }
}
