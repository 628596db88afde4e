using static Kelmar.Klondike.RuleUtility;

namespace Kelmar.Klondike;

/// <summary>What a hint suggests.</summary>
public enum HintType
{
    Draw,
    Move,
}

/// <summary>One step of a hint. A draw names the waste as both piles.</summary>
public sealed record HintData(HintType Type, PilesType From, PilesType To, int Count = 1);

/// <summary>Finds the moves that get a player somewhere, as opposed to those that are merely legal.</summary>
public static class HintSearch
{
    /// <summary>The useful moves, those to a foundation first; failing any, a draw while there are cards to draw.</summary>
    public static List<HintData> MultistepHint(Piles piles)
    {
        List<HintData> hints =
        [
            .. UsefulMoves(piles)
                .OrderBy(move => !move.To.IsFoundation())
                .Select(move => new HintData(HintType.Move, move.From, move.To, move.Count)),
        ];
        if (hints.Count == 0 && !IsWasteAndStockEmpty(piles))
            hints.Add(new HintData(HintType.Draw, PilesType.Waste, PilesType.Waste));
        return hints;
    }

    public static List<Move> UsefulMoves(Piles piles)
    {
        List<Move> moves = [];
        foreach (var from in PileKinds.Sources.Where(pile => piles[pile].Up.Count > 0))
        {
            var pile = piles[from];
            if (FirstTaking(piles, pile.GetUpLast(), PileKinds.Foundations) is { } foundation)
                moves.Add(new Move(from, foundation));
            else if (from == PilesType.Waste)
                AddUncoveringMoves(piles, from, 1, moves);
            else if (pile.Down.Count > 0)
                AddUncoveringMoves(piles, from, pile.Up.Count, moves);
            else
                AddMoveOntoCards(piles, from, pile.Up.Count, moves);
        }
        foreach (var foundation in PileKinds.Foundations)
            AddMoveFreeingNextCard(piles, foundation, moves);
        return moves;
    }

    /// <summary>
    /// Moves the cards off what they hide, or takes a card back from a foundation to give them somewhere to go.
    /// Once one such take-back is listed, a search gives up at the first column that does not fit.
    /// </summary>
    private static void AddUncoveringMoves(Piles piles, PilesType from, int count, List<Move> moves)
    {
        var head = piles[from].Up[^count];
        foreach (var to in PileKinds.Columns.Where(column => column != from))
        {
            if (GoesOn(piles, head, to))
            {
                moves.Add(new Move(from, to, count));
                return;
            }
            if (moves.Exists(move => move.From.IsFoundation()))
                return;
            var takeBacks = PileKinds.Foundations.Where(foundation =>
                piles[foundation].Up is [.., var top]
                && IsDiffColorDecrease(top, head)
                && IsDiffColorDecrease(piles[to].GetUpLast(), top)
            );
            moves.AddRange(takeBacks.Take(1).Select(foundation => new Move(foundation, to)));
        }
    }

    /// <summary>Splits a run above the card that the foundation needs next.</summary>
    private static void AddMoveFreeingNextCard(Piles piles, PilesType foundation, List<Move> moves)
    {
        var top = piles[foundation].GetUpLast();
        foreach (var column in PileKinds.Columns)
        {
            var run = piles[column].Up;
            var index = run.FindIndex(card => IsSameSuitIncrease(top, card));
            if (index >= 0 && index < run.Count - 1)
                AddMoveOntoCards(piles, column, run.Count - index - 1, moves);
        }
    }

    // An empty column is no target: the move would only trade one empty column for another.
    private static void AddMoveOntoCards(Piles piles, PilesType from, int count, List<Move> moves)
    {
        var targets = PileKinds.Columns.Where(column => column != from && piles[column].Up.Count > 0);
        if (FirstTaking(piles, piles[from].Up[^count], targets) is { } to)
            moves.Add(new Move(from, to, count));
    }
}
