using static Kelmar.Tripeaks.TripeaksGameDef;

namespace Kelmar.Tripeaks;

/// <summary>The saved piles as card objects. A card's place, order and collider all follow from the saved lists.</summary>
public sealed class TablePiles(TripeaksGameLayer table)
{
    private const float HandDis = 0.1f;

    /// <summary>The last place of the stock's fan; all deeper cards lie there too.</summary>
    private const int HandMaxShowNum = 18;

    private const float FanTime = 0.2f;
    private const float FanTimePerCard = 0.02f;
    private const int ShownWasteCards = 2;

    public List<CommonCard> Peaks => CardsOf(table.Rules.Peaks);

    /// <summary>Top first.</summary>
    public List<CommonCard> Stock => CardsOf(table.Saved.Hand);

    /// <summary>Top first.</summary>
    public List<CommonCard> Waste => CardsOf(Enumerable.Reverse(table.Saved.Face));

    /// <summary>The place of a stock card with that many on it.</summary>
    public static Vector2 GetHandCardPos(int depth) =>
        HandStartPos - new Vector2(HandDis * Math.Min(depth, HandMaxShowNum), 0);

    /// <summary>The peak cards that can go onto the waste now.</summary>
    public List<CommonCard> GetCanMathCardList() =>
        CardsOf(table.Rules.Peaks.Where(table.Rules.CheckFaceCardIsMathHandCard));

    /// <summary>Where the card lies when it is at rest.</summary>
    public Vector2 PlaceOf(CommonCard card) =>
        table.Saved.Hand.IndexOf(card.Extra) is >= 0 and var depth ? GetHandCardPos(depth)
        : table.Rules.Peaks.Contains(card.Extra) ? table.Template.PositionOf(card.Extra)
        : FaceStartPos;

    /// <summary>Puts every card in its place at once, without showing it.</summary>
    public void PlaceAll()
    {
        foreach (var card in table.Cards)
            card.Position = PlaceOf(card);
        SortCards();
    }

    /// <summary>Carries the card over the piles, and sets it down there.</summary>
    public Tween Slide(CommonCard card, Vector2 target, float time)
    {
        table.Lift(card);
        return card.MoveTo(target, time).OnComplete(() => Land(card));
    }

    public void Land(CommonCard card)
    {
        card.SetParent(table.PileLayer);
        Refresh();
    }

    /// <summary>Fans stock cards out, given top first, leaving room for <paramref name="offset"/> more on top.</summary>
    public void UpdateHandCardsPos(IEnumerable<CommonCard> cards, int offset)
    {
        foreach (var (depth, card) in cards.Index())
        {
            var (place, time) = (GetHandCardPos(offset + depth), FanTime + FanTimePerCard * depth);
            // One that is still on its way to the stock is only redirected, and lands as before.
            var slide = card.SlideTo(card.Parent!, place, time);
            if (table.IsLifted(card))
                slide.OnComplete(() => Land(card));
        }
    }

    /// <summary>Brings orders, colliders and what is drawn in line with the saved lists.</summary>
    public void Refresh()
    {
        SortCards();
        foreach (var card in Peaks.Concat(Stock))
            card.Shown(true).SetColliderEnable(true);
        CheckStockShadows();
    }

    /// <summary>Draws only the top of the waste, and enough under it for a shadow.</summary>
    public void CheckStockShadows()
    {
        var resting = 0;
        foreach (var card in Waste)
        {
            // A card in the air would catch the press meant for the one that lay beside it.
            card.SetColliderEnable(!table.IsLifted(card));
            card.Active = table.IsLifted(card) || ++resting <= ShownWasteCards;
        }
    }

    private List<CommonCard> CardsOf(IEnumerable<int> numbers) => [.. numbers.Select(number => table.Cards[number])];

    private void SortCards()
    {
        IEnumerable<int> backToFront =
        [
            .. table.Rules.Peaks.Order(),
            .. Enumerable.Reverse(table.Saved.Hand),
            .. table.Saved.Face,
        ];
        foreach (var (order, card) in CardsOf(backToFront).Index().Where(entry => !table.IsLifted(entry.Item)))
            card.SortOrder = order;
    }
}
