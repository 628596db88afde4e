namespace Kelmar.Framework;

/// <summary>One screen-sized layer for each <see cref="UILevel"/>.</summary>
public sealed class UIRoot : Singleton<UIRoot>
{
    private readonly Dictionary<UILevel, Widget> _layers = [];

    public UIRoot()
    {
        var scene = World.Current.Scene;
        var behindTable = scene.Table.Add(new PixelSpace().Named("BehindTable").Sorted(int.MinValue));
        foreach (var level in Enum.GetValues<UILevel>())
        {
            Node parent = level <= UILevel.Bg ? behindTable : scene.Screen;
            _layers[level] = parent.Add(new Widget($"{level}") { Size = Design.Size, SortOrder = (int)level });
        }
    }

    public Widget this[UILevel level] => _layers[level];

    public Widget Menu => this[UILevel.Menu];
    public Widget Panel => this[UILevel.Panel];
    public Widget AlwayTop => this[UILevel.AlwayTop];

    /// <summary>
    /// A dialog or a full screen is up, or still closing, or something in front of them shuts the screen off. The table
    /// takes no input meanwhile.
    /// </summary>
    public bool IsCovered => Panel.Children.Count > 0 || IsShutInFrontOf(UILevel.Panel);

    /// <summary>
    /// A layer in front of <paramref name="level"/> holds what takes the pointer over the whole screen: a prompt with its
    /// dimmer, a loading screen, a break. Anything opened at that level would be out of reach, and mostly out of sight.
    /// </summary>
    public bool IsShutInFrontOf(UILevel level) => FrontmostShutInFrontOf(level) is not null;

    /// <summary>
    /// Of what <see cref="IsShutInFrontOf"/> finds, the one in front: the panel or screen itself, as its layer holds it.
    /// Null when nothing in front of <paramref name="level"/> shuts the screen.
    /// </summary>
    public Node? FrontmostShutInFrontOf(UILevel level) =>
        _layers
            .Where(layer => layer.Key > level)
            .OrderByDescending(layer => layer.Key)
            .SelectMany(layer => FrontToBack(layer.Value))
            .FirstOrDefault(ShutsTheScreen);

    // Siblings of one order are drawn in the order they were added, so the last of them is in front.
    private static IEnumerable<Node> FrontToBack(Node layer) =>
        layer
            .Children.Select((child, index) => (child, index))
            .OrderByDescending(sibling => sibling.child.SortOrder)
            .ThenByDescending(sibling => sibling.index)
            .Select(sibling => sibling.child);

    private static bool ShutsTheScreen(Node node) =>
        node.Active
        && !node.IgnoresInput
        && (
            node is Widget { TakesInput: true } widget && HoldsTheScreen(widget.ScreenBounds)
            || node.Children.Any(ShutsTheScreen)
        );

    // Within a pixel, so that a dimmer that fills its layer counts whatever the rounding.
    private static bool HoldsTheScreen(Rect area) =>
        Rect.Around(Vector2.Zero, Design.Size).Inflated(-1) is var screen
        && area.Left <= screen.Left
        && area.Right >= screen.Right
        && area.Bottom <= screen.Bottom
        && area.Top >= screen.Top;
}
