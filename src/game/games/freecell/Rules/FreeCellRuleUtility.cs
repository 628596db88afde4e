namespace Kelmar.FreeCell;

/// <summary>Which moves are legal, where a tap sends a card, and when a deal is over. Each answer needs all piles.</summary>
public sealed class FreeCellRuleUtility : IUtility
{
    /// <summary>The most cards that move at once. An empty column that is itself the target cannot help.</summary>
    public static int GetMaxNumOfCanMoveCards(Piles piles, bool needDecreaseTableEmpty)
    {
        var columns = piles.EmptyAmong(PileKinds.Columns).Count();
        var helping = needDecreaseTableEmpty ? Math.Max(0, columns - 1) : columns;
        return (piles.EmptyAmong(PileKinds.Cells).Count() + 1) << helping;
    }

    public static bool CanMoveCards(Piles piles, Move move)
    {
        // The light is a run within the capacity, and a foundation has none.
        var light = piles[move.From].lightList;
        if (move.Count < 1 || move.Count > light.Count || !piles.TryGetValue(move.To, out var target))
            return false;
        var head = light[^move.Count];
        if (move.To.IsColumn())
            return target.IsEmpty()
                ? move.Count <= GetMaxNumOfCanMoveCards(piles, needDecreaseTableEmpty: true)
                : CardStacking.FitsColumn(target.GetTotalEnd(), head);
        return move.Count == 1
            && (move.To.IsCell() ? target.IsEmpty() : CardStacking.FitsFoundation(target.totalList, head));
    }

    /// <summary>The move for a tap on a pile's top cards: a foundation, the longest run, a cell, an empty column.</summary>
    public static Move? ClickCardToMoveHint(Piles piles, FreeCellPilesType from, int count)
    {
        FreeCellPilesType[] targets =
        [
            .. PileKinds.Foundations,
            .. piles
                .FilledAmong(PileKinds.Columns)
                .OrderByDescending(column => piles[column].GetDragonLenghtIgnoreShade()),
            .. from.IsCell() ? [] : PileKinds.Cells,
            .. piles.EmptyAmong(PileKinds.Columns),
        ];
        return LegalMoves(piles, from, count, targets).Cast<Move?>().FirstOrDefault();
    }

    /// <summary>The moves of a pile's top cards to those of the targets that take them, in the targets' order.</summary>
    public static IEnumerable<Move> LegalMoves(
        Piles piles,
        FreeCellPilesType from,
        int count,
        IEnumerable<FreeCellPilesType> targets
    ) => targets.Select(to => new Move(from, to, count)).Where(move => CanMoveCards(piles, move));

    /// <summary>Whether the lowest missing card will always lie free, so that the rest plays itself.</summary>
    public static bool CanAutoCollect(Piles piles) =>
        PileKinds.Columns.All(column => piles[column].IsOrderList()) && !IsGameVictory(piles);

    public static bool IsGameVictory(Piles piles) =>
        PileKinds.Foundations.Sum(pile => piles.GetValueOrDefault(pile)?.totalList.Count) == CardUtillity.DeckSize;

    /// <summary>A dead end is a position without a hint, even if splitting a run is still legal.</summary>
    public static bool IsGameLose(Piles piles) => HintSearch.MultiStepHint(piles).Count == 0;
}
