namespace Kelmar.Deals.Solvers;

/// <summary>A game in progress as the search sees it: a value that is cheap to copy, with every card known.</summary>
internal interface IPosition
{
    bool IsWon { get; }

    /// <summary>How far from a win the position looks. Lower is better.</summary>
    int Cost { get; }

    /// <summary>A hash that is equal for positions not worth telling apart.</summary>
    ulong Key { get; }

    /// <summary>Grows with each step that must be paid for by a worse position (a row dealt in Spider).</summary>
    int Round { get; }

    /// <summary>Adds the steps worth trying. They are all legal, but not all legal moves are among them.</summary>
    void ListSteps(List<Step> steps);

    void Apply(Step step);
}

/// <summary>Some draws and then a play. Searching these as one keeps idle draws out of the tree.</summary>
internal readonly record struct Step(int Draws, Spot From, Spot To, int Count = 1)
{
    public bool HasPlay => Count > 0;

    public static Step Play(Spot from, Spot to, int count = 1) => new(0, from, to, count);

    public static Step DrawOnly(int draws) => new(draws, default, default, 0);

    public IEnumerable<DealMove> ToMoves()
    {
        var draws = Enumerable.Repeat(DealMove.Draw, Draws);
        return HasPlay ? draws.Append(new DealMove(From, To, Count)) : draws;
    }
}
