using static Kelmar.Pyramid.PyramidGameConst;

namespace Kelmar.Pyramid;

/// <summary>The saved board as card objects. A card's place, order, mask and collider all follow from the board.</summary>
public sealed class TablePiles(PyramidGameLayer table)
{
    /// <summary>Of a squared-up pile, only this many cards are drawn: enough for an edge and a shadow.</summary>
    private const int ShownCards = 3;

    private const float StockFlipTime = 0.3f;
    private const float PyramidResumCardMovTime = 0.5f;
    private const float InPlace = 0.001f;

    /// <summary>Top first.</summary>
    public List<CommonCard> Stock => CardsOf(Board.LeftHandCardList);

    /// <summary>Top first.</summary>
    public List<CommonCard> Waste => CardsOf(Board.RightHandCardList);

    private PyramidGameCard Board => table.Board;

    public List<CommonCard> CardsOf(IEnumerable<int> numbers) => [.. numbers.Select(number => table.Cards[number])];

    /// <summary>Where the card lies when it is at rest.</summary>
    public Vector2 PlaceOf(CommonCard card) =>
        Board.PileOf(card.Extra) switch
        {
            PilesCardType.Deck => table.Template.PositionOf(Board.GetDeckCardIndex(card.Extra)),
            PilesCardType.LeftHand => HandLeftPos,
            PilesCardType.RightHand => HandRightPos,
            _ => RecoverRecycleCardPos,
        };

    /// <summary>What the undo record keeps of a card that is about to be removed.</summary>
    public CardInfo InfoOf(CommonCard card) =>
        new()
        {
            Number = card.Extra,
            CardType = Board.PileOf(card.Extra),
            Order = OrderOf(card),
            Index = Board.GetDeckCardIndex(card.Extra),
            PosX = PlaceOf(card).X,
            PosY = PlaceOf(card).Y,
        };

    /// <summary>Puts every card in its place at once, without showing it.</summary>
    public void PlaceAll()
    {
        foreach (var card in table.Cards)
            card.At(PlaceOf(card)).Sorted(OrderOf(card));
    }

    /// <summary>Shows a saved position, at rest.</summary>
    public void Restore()
    {
        PlaceAll();
        foreach (var card in table.Cards.Except(Stock.Skip(1)))
            card.UpdateFaceUp(true);
        RefreshHands();
        RefreshRows();
    }

    /// <summary>Carries the card over the piles to its place.</summary>
    public Tween Slide(CommonCard card, float time)
    {
        table.Lift(card);
        return card.MoveTo(PlaceOf(card), time).OnComplete(() => Land(card));
    }

    /// <summary>Sends a dropped card home, with a small bounce.</summary>
    public void Fly(CommonCard card, float time) =>
        card.FlyTo(table.AnimationLayer, PlaceOf(card), time).OnComplete(() => Land(card));

    /// <summary>Lets the free cards take touches, before the others have been darkened.</summary>
    public void OpenFreeCards() => CardsOf(Board.GetDeckNoMaskCards()).ForEach(card => card.SetColliderEnable(true));

    /// <summary>Darkens the covered cards, and moves up those that the board has given another slot.</summary>
    public void RefreshRows()
    {
        foreach (var card in CardsOf(Board.DeckCards))
        {
            card.Shown(true).SetMaskEnable(Board.IsDeckCardOverlaping(card.Extra));
            if (table.IsLifted(card))
                continue;
            card.SortOrder = OrderOf(card);
            if (Vector2.Distance(card.Position, PlaceOf(card)) > InPlace)
                card.SlideTo(table.PileLayer, PlaceOf(card), PyramidResumCardMovTime).Eased(Ease.InOutSine);
        }
    }

    /// <summary>Brings the stock and the waste in line with the board, and turns a new top of the stock up.</summary>
    public void RefreshHands()
    {
        foreach (var (depth, card) in Stock.Index().Concat(Waste.Index()))
        {
            card.SetColliderEnable(depth == 0);
            if (!table.IsLifted(card))
                card.Shown(depth < ShownCards).Sorted(OrderOf(card));
        }
        if (Stock is [{ FaceUp: false } top, ..] && !table.IsLifted(top))
            top.UpdateFaceUp(true, StockFlipTime);
    }

    private void Land(CommonCard card)
    {
        card.CanTouch = true;
        card.SetParent(table.PileLayer);
        if (Board.PileOf(card.Extra) == PilesCardType.Deck)
            RefreshRows();
        else
            RefreshHands();
    }

    private int OrderOf(CommonCard card) =>
        Board.PileOf(card.Extra) switch
        {
            PilesCardType.LeftHand => Board.LeftHandCardList.Count - 1 - Board.LeftHandCardList.IndexOf(card.Extra),
            PilesCardType.RightHand => Board.RightHandCardList.Count - 1 - Board.RightHandCardList.IndexOf(card.Extra),
            _ => Board.GetDeckCardIndex(card.Extra),
        };
}
