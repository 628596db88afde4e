namespace Kelmar.Deals;

/// <summary>The kinds of place that a move can name.</summary>
public enum SpotKind
{
    Stock,
    Waste,

    /// <summary>The first foundation that takes the card. In Pyramid, where a King goes alone.</summary>
    Foundation,
    Column,
    Cell,

    /// <summary>A position in the Pyramid or Tripeaks layout.</summary>
    Slot,
}

/// <summary>A place on the table. Columns, cells and slots count from 0.</summary>
public readonly record struct Spot(SpotKind Kind, int Index = 0)
{
    public static Spot Stock => new(SpotKind.Stock);
    public static Spot Waste => new(SpotKind.Waste);
    public static Spot Foundation => new(SpotKind.Foundation);

    public static Spot Column(int index) => new(SpotKind.Column, index);

    public static Spot Cell(int index) => new(SpotKind.Cell, index);

    public static Spot Slot(int index) => new(SpotKind.Slot, index);
}

/// <summary>
/// One action of the player: a draw, or the top <paramref name="Count"/> cards of one place played on another.
/// What the game then does by itself (turning a card up, quick play, collecting a suit) is not a move.
/// </summary>
public readonly record struct DealMove(Spot From, Spot To, int Count = 1)
{
    /// <summary>A click on the stock: draws, deals Spider's row, or turns the waste over when the stock is empty.</summary>
    public static DealMove Draw => new(Spot.Stock, Spot.Stock, 0);

    public bool IsDraw => this == Draw;

    public override string ToString() => MoveNotation.Format(this);
}
