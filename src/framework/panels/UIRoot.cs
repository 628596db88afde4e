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

    /// <summary>A dialog or a full screen is up, or still closing. The table takes no input meanwhile.</summary>
    public bool IsCovered => Panel.Children.Count > 0;
}
