/*
 * Holds a FreeCell table as a small value that a search copies and changes step by step. ListSteps
 * offers moves, Apply carries one out without checking it, and Cost and Key let the search rank
 * the results and drop repeats. Cards lie in columns with the deepest at index 0, in cells, or on
 * the foundations, which store only heights.
 */
using System.Runtime.CompilerServices;

namespace Kelmar.Deals.Solvers;

/// <summary>FreeCell, played to the last card: the game moves nothing by itself.</summary>
internal struct FreeCellPosition : IPosition
{
    private const int ColumnCount = 8;
    private const int CellCount = 4;
    private const byte NoCard = byte.MaxValue;

    private const int CardCost = 2;
    private const int BlockerCost = 3;
    private const int BreakCost = 1;
    private const int OccupiedCost = 2;

    private InlineArray8<Pile> columns;
    private InlineArray4<byte> cells;
    private Foundations foundations;

    public FreeCellPosition(byte[] cards)
    {
        ((Span<byte>)cells).Fill(NoCard);
        // Deals in rows across the columns, so a full deck gives the first four columns seven
        // cards and the others six.
        for (var i = 0; i < cards.Length; i++)
            columns[i % ColumnCount].Push(cards[i]);
    }

    public readonly bool IsWon => foundations.Total == Cards.Deck;

    /// <summary>
    /// Constant, so the beam search never postpones a step to a later round.
    /// </summary>
    public readonly int Round => 0;

    public readonly int Cost
    {
        get
        {
            // Every term reaches 0 at a win, when cells and columns are empty and all cards are
            // played.
            var cost = CardCost * (Cards.Deck - foundations.Total) + OccupiedCost * (CellCount - FreeCells);
            foreach (ref readonly var column in columns)
                cost += CostOf(column);
            return cost;
        }
    }

    public readonly ulong Key
    {
        get
        {
            // A sum ignores order, so the same cards in different cells give the same key. The
            // foundations are left out because the cards still on the table determine them.
            var key = 0UL;
            foreach (var card in cells)
                key += SeededRandom.Mix(card + 1UL);
            foreach (ref readonly var column in columns)
                key += column.Key;
            return key;
        }
    }

    private readonly int FreeCells => ((ReadOnlySpan<byte>)cells).Count(NoCard);

    public readonly void ListSteps(List<Step> steps)
    {
        for (var place = 0; place < ColumnCount + CellCount; place++)
        {
            var from = place < ColumnCount ? Spot.Column(place) : Spot.Cell(place - ColumnCount);
            var card = TopOf(from);
            if (card == NoCard || !foundations.Accepts(card))
                continue;
            // An unsafe foundation play is only one option among others, since a lower card may
            // still need this one in a column.
            if (foundations.AcceptsSafely(card))
            {
                // Nothing can be better than a safe move, so nothing else is tried.
                steps.Clear();
                steps.Add(Step.Play(from, Spot.Foundation));
                return;
            }
            steps.Add(Step.Play(from, Spot.Foundation));
        }
        ListBuildingSteps(steps);
    }

    public void Apply(Step step)
    {
        if (step is { From.Kind: SpotKind.Column, To.Kind: SpotKind.Column })
        {
            columns[step.From.Index].MoveTo(ref columns[step.To.Index], step.Count);
            return;
        }

        // The card must be read before its place is emptied.
        var card = TopOf(step.From);
        if (step.From.Kind == SpotKind.Cell)
            cells[step.From.Index] = NoCard;
        else
            columns[step.From.Index].Drop(1);

        if (step.To.Kind == SpotKind.Foundation)
            foundations.Add(card);
        else if (step.To.Kind == SpotKind.Cell)
            cells[step.To.Index] = card;
        else
            columns[step.To.Index].Push(card);
    }

    /// <summary>
    /// Charges for each card lying above a lower rank and for each break in a run. Ranks 4, 9, 8
    /// from the bottom, with 9 and 8 alternating, cost 2 for the column, 3 + 1 for the 9 and 3 for
    /// the 8: 9 in all.
    /// </summary>
    private static int CostOf(in Pile column)
    {
        var (cost, lowest) = (column.Count > 0 ? OccupiedCost : 0, Cards.King);
        for (var at = 0; at < column.Count; at++)
        {
            var rank = Cards.Rank(column[at]);
            if (rank > lowest)
                cost += BlockerCost;
            if (at > 0 && !Cards.Alternates(column[at], column[at - 1]))
                cost += BreakCost;
            lowest = Math.Min(lowest, rank);
        }
        return cost;
    }

    private readonly void ListBuildingSteps(List<Step> steps)
    {
        var emptyColumns = 0;
        foreach (ref readonly var column in columns)
            emptyColumns += column.Count == 0 ? 1 : 0;
        // Each empty column doubles the number of cards that can move together: two free cells and
        // one empty column give 3 << 1 = 6.
        var capacity = (FreeCells + 1) << emptyColumns;
        // Cells are interchangeable, so only the first free one is offered; -1 means that all are
        // full.
        var freeCell = ((ReadOnlySpan<byte>)cells).IndexOf(NoCard);

        for (var cell = 0; cell < CellCount; cell++)
        {
            if (cells[cell] != NoCard)
                ListTargets(steps, Spot.Cell(cell), cells[cell], 1, mayOpenColumn: true);
        }
        for (var from = 0; from < ColumnCount; from++)
        {
            ref readonly var column = ref columns[from];
            if (column.Count > 0 && freeCell >= 0)
                steps.Add(Step.Play(Spot.Column(from), Spot.Cell(freeCell)));
            for (var count = 1; count <= Math.Min(column.Count, capacity); count++)
            {
                var at = column.Count - count;
                // An empty target cannot also help with the move, which halves the capacity.
                // Moving a whole column to an empty one would change nothing, hence at > 0.
                ListTargets(
                    steps,
                    Spot.Column(from),
                    column[at],
                    count,
                    mayOpenColumn: at > 0 && count <= capacity / 2
                );
                // A longer group would include this break and could not move as a unit.
                if (at > 0 && !Cards.Alternates(column[at], column[at - 1]))
                    break;
            }
        }
    }

    /// <summary>
    /// The source column needs no exclusion: its top is never one rank above the head of its own
    /// run.
    /// </summary>
    private readonly void ListTargets(List<Step> steps, Spot from, byte head, int count, bool mayOpenColumn)
    {
        for (var to = 0; to < ColumnCount; to++)
        {
            var isEmpty = columns[to].Count == 0;
            if (isEmpty ? mayOpenColumn : Cards.Alternates(head, columns[to].Top))
                steps.Add(Step.Play(from, Spot.Column(to), count));
            // Only the first empty column is offered, as the others would lead to equivalent
            // positions.
            mayOpenColumn &= !isEmpty;
        }
    }

    private readonly byte TopOf(Spot spot) =>
        spot.Kind == SpotKind.Cell ? cells[spot.Index]
        : columns[spot.Index].Count == 0 ? NoCard
        : columns[spot.Index].Top;
}
