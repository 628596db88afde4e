namespace Kelmar.Common;

/// <summary>The cream sheet with its title ribbon. It stacks its content and is as tall as that needs.</summary>
public sealed class DialogFrame : ColumnLayout
{
    public const float FrameWidth = 608;
    public const float ContentWidth = 544;

    private const float Corner = 44;
    private const float EdgeDepth = 12;

    public DialogFrame(string title, params IEnumerable<Node?> content)
    {
        Width = FrameWidth;
        Spacing = 24;
        Padding = new(32, 88, 32, 40);
        Ribbon = new Ribbon(title).Pinned(Anchors.Top);
        this.With(
            // Only the foot of the edge shows, and a second whole sheet would be costly without a graphics card.
            new Box(Palette.DeepSand, Corner)
            {
                AnchorMin = Anchors.BottomLeft,
                AnchorMax = Anchors.BottomRight,
                Pivot = Anchors.Bottom,
                SizeDelta = new(0, 2 * Corner + EdgeDepth),
                IgnoresLayout = true,
            }
                .Shadowed(8, 6, 0.35f)
                .At(0, -EdgeDepth),
            new Box(Palette.Cream, Corner).Filling().Blocking(),
            Ribbon
        );
        this.With(content);
    }

    public Ribbon Ribbon { get; }

    /// <summary>None until <see cref="Closable"/> is called.</summary>
    public ScaleAniBtn? Close { get; private set; }

    /// <param name="report">The name under which a click is reported. In the scene the button is "Close" all the same.</param>
    public DialogFrame Closable(Action onClose, ReportBtnName? report = null)
    {
        Close = Add(CloseButton(onClose).Pinned(Anchors.TopRight, -4, 8));
        if (report is { } name)
            Close.Reported(name).Named("Close");
        return this;
    }

    /// <summary>Stands a picture on the ribbon: stars, a crown, a box.</summary>
    public DialogFrame Crowned(Widget picture)
    {
        Add(picture.Pinned(Anchors.Top, 0, Ribbon.Height / 2 - 4).Pivoted(Anchors.Bottom).Sorted(-1));
        return this;
    }

    // In a panel it is the frame that springs open, while the dimmer behind it only fades.
    protected override void OnCreate() => FindUp<UIPanel>()?.Container ??= this;
}

/// <summary>The red band that carries a title.</summary>
public sealed class Ribbon : Widget
{
    private const string Tail = "common/texture/look/ribbon_tail.png";

    public Ribbon(string title, float width = 424)
    {
        Size = new(width, 92);
        Title = new Label(title, TypeSize.Title) { Name = "Title", Shadow = (Palette.Red.Edge, 2) }.Filling(
            new Insets(20, 12)
        );
        this.With(
            new Image(Tail).Pinned(Anchors.Left, -14, -22),
            new Image(Tail) { Scale = new(-1, 1) }.Pinned(Anchors.Right, 14, -22),
            new Box(Palette.Red.Top, Palette.Red.Bottom, 18).Shadowed().Filling(),
            Title
        );
    }

    public Label Title { get; }
}
