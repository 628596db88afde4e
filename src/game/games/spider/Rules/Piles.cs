using static Kelmar.Common.CardUtillity;
using static Kelmar.Spider.SpiderPilesType;

namespace Kelmar.Spider;

/// <summary>
/// A position: the twelve piles, or none at all when no deal is in play. The operations change it without asking
/// whether the rules allow that.
/// </summary>
public sealed class Piles : Dictionary<SpiderPilesType, SpiderCardIdsData>
{
    public const int CardCount = 2 * DeckSize;

    /// <summary>The first cards of a deal, which go round the columns; the others stay in the stock.</summary>
    public const int DealtCount = 54;

    public const int RowSize = 10;

    private List<int> StockEntries => this[Stock].down;

    /// <summary>A fresh deal, with the top card of each column turned up.</summary>
    public static Piles FromDeal(string deal)
    {
        var piles = new Piles();
        piles.Deal(DealString.ToIds(deal));
        foreach (var column in PileKinds.Columns)
            piles[column].FlipDownLastCardToUp();
        return piles;
    }

    /// <summary>Whether the text is a deal that could be won: eight whole suits, of whichever kinds.</summary>
    public static bool IsDeal(string? deal) =>
        DealString.HasCards(deal, CardCount) && AreEightSuits([.. DealString.ToIds(deal!)]);

    /// <summary>Replaces the position by a deal whose cards all lie face down.</summary>
    public void Deal(IReadOnlyList<int> cards)
    {
        foreach (var pile in PileKinds.All)
            this[pile] = new SpiderCardIdsData();
        foreach (var (position, card) in cards.Take(DealtCount).Index())
            this[PileKinds.Columns[position % RowSize]].down.Add(card);
        StockEntries.AddRange(cards.Skip(DealtCount).Reverse());
    }

    /// <summary>Whether this is a whole position: every pile, and the 104 cards where cards can lie.</summary>
    public bool IsComplete() =>
        Count == PileKinds.All.Count
        && PileKinds.All.All(pile => this.GetValueOrDefault(pile) is { up: not null, down: not null })
        && this[Stock].up.Count == 0
        && StockEntries.Count % RowSize == 0
        && this[Foundation].down.Count == 0
        && this[Foundation].up.Count % RankSize == 0
        && PileKinds.Columns.All(column => !SpiderRuleUtility.CanFlipTopCard(this, column))
        && this.All(pile => pile.Key == Stock || pile.Value.GetCards().Count() == pile.Value.GetTotalCount())
        && AreEightSuits([.. Values.SelectMany(pile => pile.GetCards()).Select(PlainId)]);

    public void MoveCards(Move move) => this[move.To].AddToUpList(this[move.From].TakeUpCards(move.Count));

    /// <summary>Deals what is left of the stock's next row, from the first column on, and answers how many that was.</summary>
    public int DealRow()
    {
        List<int> row = [];
        while (row.Count == 0 && StockEntries.Count > 0)
            row = StockEntries.DealOff(RowSize).FindAll(id => id != SpiderCardIdsData.Hole);
        foreach (var (column, card) in PileKinds.Columns.Zip(row))
            this[column].AddToUpList(card);
        return row.Count;
    }

    /// <summary>Gives the stock a whole row back, with holes for the columns that got no card.</summary>
    public void UndoRow(int count)
    {
        foreach (var column in PileKinds.Columns.Reverse())
            StockEntries.Add((int)column < count ? this[column].TakeUpCards(1)[0] : SpiderCardIdsData.Hole);
    }

    /// <summary>Puts those cards on the foundation. The columns close up; the stock keeps its holes.</summary>
    public void LiftToFoundation(IEnumerable<CardPlace> places)
    {
        this[Foundation].AddToUpList([.. places.Select(place => this[place.Pile].MakeEmptyOfTotal(place.Index))]);
        foreach (var column in PileKinds.Columns)
            this[column].CloseHoles();
    }

    /// <summary>The same place with the stock's holes left out of the count, as the table counts.</summary>
    public CardPlace IgnoringHoles(CardPlace place) =>
        place with
        {
            Index = place.Index - this[place.Pile].down.Take(place.Index).Count(id => id == SpiderCardIdsData.Hole),
        };

    private static bool AreEightSuits(List<int> ids) =>
        ids.Count == CardCount
        && ids.TrueForAll(IsCardIdVaild)
        && ids.GroupBy(GetCardSuit)
            .All(suit => suit.CountBy(id => id).All(copies => copies.Value * RankSize == suit.Count()));
}
