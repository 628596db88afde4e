namespace Kelmar.FreeCell;

/// <summary>What a hint step shows.</summary>
public enum FreeCellHintType
{
    /// <summary>No move is known, but there is room to put a card aside.</summary>
    Empty,
    Move,
}

/// <summary>One hint step: a move, or the empty columns and cells.</summary>
public sealed record FreeCellHintData(FreeCellHintType Type, Move Move, IReadOnlyList<FreeCellPilesType> EmptyPiles);

/// <summary>The moves worth showing: to a foundation, or of a whole run onto another column.</summary>
public static class HintSearch
{
    public static List<FreeCellHintData> MultiStepHint(Piles piles)
    {
        List<FreeCellHintData> hints =
        [
            .. FoundationMoves(piles)
                .Concat(RunSources(piles).SelectMany(source => GetLinkList(piles, source)))
                .Select(move => new FreeCellHintData(FreeCellHintType.Move, move, [])),
        ];
        if (hints.Count == 0 && piles.EmptyAmong(PileKinds.Sources).ToList() is { Count: > 0 } empty)
            hints.Add(new FreeCellHintData(FreeCellHintType.Empty, default, empty));
        return hints;
    }

    private static IEnumerable<Move> FoundationMoves(Piles piles) =>
        PileKinds
            .Sources.OrderBy(source => piles[source].GetTotalEnd())
            .SelectMany(source => FreeCellRuleUtility.LegalMoves(piles, source, 1, PileKinds.Foundations).Take(1));

    /// <summary>First the piles that a move would empty; then the columns whose run the capacity does not cut.</summary>
    private static IEnumerable<FreeCellPilesType> RunSources(Piles piles) =>
        piles
            .FilledAmong(PileKinds.Sources)
            .Where(source => !piles[source].HasShade())
            .Concat(
                LargestFirst(piles)
                    .Where(column =>
                        piles[column].HasShade()
                        && piles[column].GetDragonLenghtIgnoreShade() == piles[column].lightList.Count
                    )
            );

    private static IEnumerable<Move> GetLinkList(Piles piles, FreeCellPilesType source) =>
        FreeCellRuleUtility.LegalMoves(piles, source, piles[source].lightList.Count, LargestFirst(piles));

    private static IEnumerable<FreeCellPilesType> LargestFirst(Piles piles) =>
        piles.FilledAmong(PileKinds.Columns).OrderByDescending(column => piles[column].totalList.Count);
}
