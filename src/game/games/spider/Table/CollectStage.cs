namespace Kelmar.Spider;

/// <summary>What the thirteen cards of a suit's flight share. It notes where they lie as the flight begins.</summary>
/// <param name="Layer">Holds the cards; every position is in its space.</param>
/// <param name="Wheel">An empty node at the layer's origin, for cards that turn together.</param>
internal sealed record CollectStage(List<CommonCard> Cards, Vector2 Target, Node Layer, Node Wheel)
{
    private const int MiddleCard = 6;

    public Vector2 Middle { get; } = Cards[MiddleCard].Position;

    public Vector2 End { get; } = Cards[^1].Position;

    public CollectPart PartOf(int index) => new(this, Cards[index], index, Cards[index].Position);
}

/// <summary>One card's part in a flight. The king has index 0.</summary>
internal sealed record CollectPart(CollectStage Stage, CommonCard Card, int Index, Vector2 Start)
{
    public Vector2 Target => Stage.Target;

    /// <summary>Its turn when the cards leave one by one: 1 for the ace, 13 for the king.</summary>
    public int Turn => CardUtillity.RankSize - Index;

    /// <summary>The ace is the hub of a wheel.</summary>
    public bool IsHub => Turn == 1;

    /// <summary>The card's motion, empty so far. Its end is the landing.</summary>
    public Sequence Begin(float delay = 0) => Tween.Sequence(Card).AppendInterval(delay);

    /// <summary>From here on the king lies on top, as it will on the foundation.</summary>
    public void Restack() => Card.SortOrder = Turn;
}
