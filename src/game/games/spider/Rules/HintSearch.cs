/*
 * Ranks the moves open to the player by what they gain, reading the position without changing it.
 * Moves joins groups of candidates in order of promise, and MultiStepHint wraps them as hints and
 * puts the stock's row last.
 */
using static Kelmar.Spider.SpiderRuleUtility;

namespace Kelmar.Spider;

/// <summary>What a hint suggests.</summary>
public enum SpiderHintType
{
    Draw,
    Move,
}

/// <summary>One hint: a row from the stock, or a move.</summary>
public sealed record SpiderHintData(SpiderHintType Type, Move Move = default);

/// <summary>Lists what the player could do, the most promising first.</summary>
public static class HintSearch
{
    public static List<SpiderHintData> MultiStepHint(Piles piles)
    {
        if (piles.Count == 0)
            return [];
        List<SpiderHintData> hints = [.. Moves(piles).Select(move => new SpiderHintData(SpiderHintType.Move, move))];
        // A stock that holds only holes counts as empty and gives no hint.
        if (!IsStockEmpty(piles))
            hints.Add(new SpiderHintData(SpiderHintType.Draw));
        return hints;
    }

    private static List<Move> Moves(Piles piles)
    {
        int Run(SpiderPilesType column) => piles[column].upLight.Count;
        // The sort is stable, so moves that tie on suit keep the order of their columns and
        // targets.
        IEnumerable<Move> OntoCards(IEnumerable<SpiderPilesType> columns) =>
            columns
                .SelectMany(column => MovesOntoCards(piles, column, Run(column)))
                .OrderByDescending(move => IsInSuit(piles, move));

        var sources = PileKinds.Columns.OrderByDescending(Run).ThenBy(column => piles[column].GetTotalCount()).ToList();
        var wholeColumns = sources.Where(column => !piles[column].HasShade() && !piles[column].HasDown());
        var overFaceDown = sources.FindAll(column => !piles[column].HasShade() && piles[column].HasDown());
        var overShaded = sources.FindAll(column => piles[column].HasShade());
        // Whole columns get no moves to gaps, which would only swap one empty column for another.
        // Splits rank by the run they make: 3 cards onto a run of 5 count as 8.
        return
        [
            .. OntoCards(wholeColumns),
            .. OntoCards(overFaceDown),
            .. OntoCards(overShaded).Where(move => IsInSuit(piles, move)),
            .. UsefulSplits(piles).OrderByDescending(move => move.Count + Run(move.To)),
            .. overFaceDown.Concat(overShaded).SelectMany(column => MovesToGaps(piles, column, Run(column))),
        ];
    }
}
