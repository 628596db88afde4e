namespace Kelmar.Common;

/// <summary>An icon at the head of a dark pill with a number in it: coins, stars, sun.</summary>
public class Counter : Widget
{
    private const float IconSide = 60;

    public Counter(string icon, string text = "0", float width = 196)
    {
        Size = new(width, IconSide);
        Add(
            new Box(Palette.Night.WithAlpha(0.55f), 24)
                .Bordered(Palette.PillEdge, 1.5f)
                .Filling(new Insets(IconSide / 2, 6, 0, 6))
        );
        Number = Add(new Label(text, 28).Named("Number").OneLine().Filling(new Insets(IconSide + 4, 8, 16, 8)));
        Icon = Add(new Image(icon).Named("Icon").Sized(IconSide).Pinned(Anchors.Left, IconSide / 2));
    }

    public Image Icon { get; }
    public Label Number { get; }

    /// <summary>Adds a green plus, for a counter whose click leads to more.</summary>
    public void ShowPlus()
    {
        Number.Filling(new Insets(IconSide + 4, 8, 46, 8));
        Add(new Box(Palette.Green.Top, Palette.Green.Bottom, 20).Sized(38).Pinned(Anchors.Right, -24))
            .Add(Look.Icon(Icons.Plus, 22));
    }
}
