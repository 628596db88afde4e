using System.Runtime.CompilerServices;

namespace Kelmar.Deals.Solvers;

/// <summary>Spider with any number of suits. Each row dealt starts a new round of the search.</summary>
internal struct SpiderPosition : IPosition
{
    private const int ColumnCount = 10;
    private const int FirstDeal = 54;
    private const int Rows = 5;

    /// <summary>Building stops here, which leaves room for every row still to come.</summary>
    private const int TallestColumn = Pile.Capacity - Rows;

    private readonly byte[] cards;
    private InlineArray10<Pile> columns;

    // A step touches two columns, so the shares of the other eight are kept.
    private InlineArray10<int> columnCosts;
    private InlineArray10<ulong> columnKeys;

    public SpiderPosition(byte[] cards)
    {
        this.cards = cards;
        for (var i = 0; i < FirstDeal; i++)
            columns[i % ColumnCount].Push(cards[i]);
        for (var column = 0; column < ColumnCount; column++)
        {
            columns[column].HideAllButTop();
            Settle(column);
        }
    }

    public int Round { get; private set; }

    public int Cost { get; private set; }

    /// <summary>Ignores the order of the columns: a beam full of rearrangements would find nothing new.</summary>
    public ulong Key { get; private set; }

    // Only an empty column costs nothing.
    public readonly bool IsWon => Cost == 0 && Round == Rows;

    public readonly void ListSteps(List<Step> steps)
    {
        Span<int> runs = stackalloc int[ColumnCount];
        Span<int> topRanks = stackalloc int[ColumnCount];
        for (var column = 0; column < ColumnCount; column++)
        {
            runs[column] = RunLength(columns[column]);
            topRanks[column] = runs[column] == 0 ? -1 : Cards.Rank(columns[column].Top);
        }
        var empty = runs.IndexOf(0);

        for (var from = 0; from < ColumnCount; from++)
        {
            var run = runs[from];
            if (empty >= 0 && run < columns[from].Count)
                steps.Add(Step.Play(Spot.Column(from), Spot.Column(empty), run));
            for (var to = 0; to < ColumnCount; to++)
            {
                var count = topRanks[to] - topRanks[from];
                if (count < 1 || count > run || columns[to].Count + count > TallestColumn)
                    continue;
                // A run is split only to make a longer one.
                if (count == run || (columns[to].Top == columns[from].Top + count && runs[to] + count > run))
                    steps.Add(Step.Play(Spot.Column(from), Spot.Column(to), count));
            }
        }
        if (Round < Rows)
            steps.Add(Step.DrawOnly(1));
    }

    public void Apply(Step step)
    {
        if (step.HasPlay)
        {
            columns[step.From.Index].MoveTo(ref columns[step.To.Index], step.Count);
            Settle(step.From.Index);
            Settle(step.To.Index);
            return;
        }
        for (var column = 0; column < ColumnCount; column++)
        {
            columns[column].Push(cards[FirstDeal + Round * ColumnCount + column]);
            Settle(column);
        }
        Round++;
    }

    private static int RunLength(in Pile column)
    {
        var length = Math.Min(column.Count, 1);
        while (length < column.FaceUp && column[column.Count - length - 1] == column.Top + length)
            length++;
        return column.Count == 0 ? 0 : Math.Min(length, Cards.Ranks - Cards.Rank(column.Top));
    }

    /// <summary>Collects a finished suit from a changed column and brings cost and key up to date.</summary>
    private void Settle(int index)
    {
        ref var column = ref columns[index];
        if (column.FaceUp >= Cards.Ranks && RunLength(column) == Cards.Ranks)
            column.Drop(Cards.Ranks);
        var (cost, key) = (SpiderColumnCost.Of(column), column.Key);
        Cost += cost - columnCosts[index];
        Key += key - columnKeys[index];
        (columnCosts[index], columnKeys[index]) = (cost, key);
    }
}
