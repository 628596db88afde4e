namespace Kelmar.Common;

/// <summary>An arrow of aces of hearts, borrowed from the card pool. It waits off the screen at the lower left.</summary>
internal sealed class CardArrow
{
    public const float FlightTime = 0.2f;

    /// <summary>What the arrow pierces lies at this order: a card is behind it on the left and over it on the right.</summary>
    public const int TargetOrder = 1;

    private const int BehindOrder = 0;
    private const int OverOrder = 55;
    private const int HalfShaft = 20;
    private const float ShaftAngle = -60;
    private static readonly Vector2 ShaftEnd = new(3, 1.7f);
    private static readonly Vector2 FlightEnd = new(7.8f, 4.5f);

    private static readonly (Vector2 Offset, float Angle)[] HeadAndFeathers =
    [
        (new(2.95f, 1.83f), -100),
        (new(3.12f, 1.6f), -10),
        (new(-2.4f, -1.06f), -120),
        (new(-2.12f, -1.51f), -180),
        (new(-2.87f, -1.91f), -180),
        (new(-3.13f, -1.48f), -120),
    ];

    // The cards are the target's siblings, not one group, so that each can change sides on its own.
    private readonly List<(CommonCard Card, Vector2 Offset)> _cards = [];
    private readonly Node _parent;

    public CardArrow(Node parent, float cardScale)
    {
        _parent = parent;
        var ace = CardUtillity.GetCardIdBySuitAndValue(CardSuit.Heart, CardValue.Ace);
        var shaft = Enumerable.Range(-HalfShaft, 2 * HalfShaft).Select(i => (ShaftEnd * i / HalfShaft, ShaftAngle));
        foreach (var (offset, angle) in HeadAndFeathers.Concat(shaft))
            _cards.Add(
                (CardUtillity.CreateDealCard(ace, faceUp: true, parent).Scaled(cardScale).Rotated(angle), offset)
            );
        Place(-1);
    }

    public void Shoot() => Tween.Value(-1, 1, FlightTime, Place, _parent);

    public void Recycle()
    {
        foreach (var (card, _) in _cards)
            SafeObjectPool<CommonCard>.Instance.Recycle(card);
        _cards.Clear();
    }

    /// <param name="progress">From -1, at the lower left, to 1.</param>
    private void Place(float progress)
    {
        foreach (var (card, offset) in _cards)
        {
            card.Position = FlightEnd * progress + offset;
            card.SortOrder = card.X > 0 ? OverOrder : BehindOrder;
        }
    }
}
