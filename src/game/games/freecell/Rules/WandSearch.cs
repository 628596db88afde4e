namespace Kelmar.FreeCell;

/// <summary>The wand's choice: it frees a cell if one is taken, and otherwise helps the lowest foundation.</summary>
public static class WandSearch
{
    private static readonly CardSuit[] AceOrder = [CardSuit.Club, CardSuit.Heart, CardSuit.Diamond, CardSuit.Spade];

    /// <summary>The cards to lift, lowest first and all to one foundation; none once the deal is won.</summary>
    public static List<WandMove> UseMagicWand(Piles piles)
    {
        if (FreeCellRuleUtility.IsGameVictory(piles))
            return [];
        if (piles.FilledAmong(PileKinds.Cells).Any())
            return ChainUpTo(piles, GetMinCardFromStock(piles));
        var (card, foundation) = GetMinCardFromFoundation(piles);
        return FindInColumns(piles, card) is { } move ? [move with { To = foundation }] : [];
    }

    private static (int Card, FreeCellPilesType Foundation) GetMinCardFromFoundation(Piles piles)
    {
        var started = piles
            .FilledAmong(PileKinds.Foundations)
            .Select(pile => CardUtillity.SuitOf(piles[pile].GetTotalEnd()));
        if (piles.EmptyAmong(PileKinds.Foundations).ToList() is [.., var lastEmpty])
            return (CardUtillity.GetCardIdBySuitAndValue(AceOrder.Except(started).First(), CardValue.Ace), lastEmpty);
        var lowest = LowestTop(piles, PileKinds.Foundations);
        return (CardUtillity.PlainId(piles[lowest].GetTotalEnd()) + 1, lowest);
    }

    private static (int Card, FreeCellPilesType Cell) GetMinCardFromStock(Piles piles)
    {
        var cell = LowestTop(piles, PileKinds.Cells);
        return (piles[cell].GetTotalEnd(), cell);
    }

    /// <summary>A cell's card, after the lower ones of its suit that are still in the columns.</summary>
    private static List<WandMove> ChainUpTo(Piles piles, (int Card, FreeCellPilesType Cell) last)
    {
        List<WandMove> chain = [new(last.Cell, FreeCellPilesType.Unknow, last.Card)];
        while (
            CardUtillity.GetCardValue(chain[0].CardId) != CardValue.Ace
            && FindInColumns(piles, CardUtillity.PlainId(chain[0].CardId) - 1) is { } lower
        )
            chain.Insert(0, lower);
        return
            PileKinds
                .Foundations.Where(pile => CardStacking.FitsFoundation(piles[pile].totalList, chain[0].CardId))
                .ToList()
                is [var foundation, ..]
            ? chain.ConvertAll(move => move with { To = foundation })
            : [];
    }

    /// <summary>Of equal values, the later pile.</summary>
    private static FreeCellPilesType LowestTop(Piles piles, IEnumerable<FreeCellPilesType> among) =>
        piles.FilledAmong(among).Reverse().MinBy(pile => CardUtillity.GetCardValue(piles[pile].GetTotalEnd()));

    /// <summary>A move of that card, as it is stored, whose target is still open.</summary>
    private static WandMove? FindInColumns(Piles piles, int plainId) =>
        (
            from column in PileKinds.Columns
            from id in piles[column].totalList
            where CardUtillity.PlainId(id) == plainId
            select (WandMove?)new WandMove(column, FreeCellPilesType.Unknow, id)
        ).FirstOrDefault();
}
