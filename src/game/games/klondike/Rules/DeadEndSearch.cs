namespace Kelmar.Klondike;

/// <summary>Guesses whether a position is stuck, looking through the rest of this pass of the stock and the next.</summary>
public static class DeadEndSearch
{
    public static bool HasValidStep(Piles piles, bool needDraw3)
    {
        if (HintSearch.UsefulMoves(piles).Count > 0)
            return true;
        var step = needDraw3 ? 3 : 1;
        var nextPass = MakeNewStock(piles);
        return TopCards(piles[PilesType.Stock].Down, step)
            .Concat(TopCards(nextPass, step))
            .Concat(nextPass.Take(1))
            .Any(card => CanStockMoveToFoundationOrTable(piles, card));
    }

    public static bool CanStockMoveToFoundationOrTable(Piles piles, int card) =>
        PileKinds.All.Any(to => RuleUtility.GoesOn(piles, card, to));

    /// <summary>The stock as it would be after drawing it out and turning the waste over.</summary>
    public static List<int> MakeNewStock(Piles piles)
    {
        var waste = piles[PilesType.Waste];
        return [.. piles[PilesType.Stock].Down, .. waste.Down.Concat(waste.Up).Reverse()];
    }

    /// <summary>The cards that full draws from this stock leave on top of the waste.</summary>
    private static IEnumerable<int> TopCards(List<int> stock, int step)
    {
        for (var index = stock.Count - step; index >= 0; index -= step)
            yield return stock[index];
    }
}
