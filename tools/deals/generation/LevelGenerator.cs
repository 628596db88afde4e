using Kelmar.Deals.Solvers;

namespace Kelmar.Deals.Generation;

/// <summary>How far a file has come: deals won, of those needed, and shuffles tried for them.</summary>
public readonly record struct Tally(int Solved, int Needed, int Tried);

/// <summary>Fills a level file with honest shuffles that a solver has won. The file's key is its seed.</summary>
public static class LevelGenerator
{
    /// <summary>How many winnable deals are ranked to choose those of a beginner's file.</summary>
    private const int RankedDeals = 400;

    public static IReadOnlyList<SolvedDeal> Generate(LevelFile file, Action<Tally>? report = null)
    {
        var solver = Solver.For(file.Game, file.Mode);
        if (file.Ramp is not { } ramp)
            return FirstSolved(file, file.Count, solver.Solve, report);

        var ranked = Rank(FirstSolved(file, RankedDeals, solver.Solve, report), solver);
        var deals = Enumerable
            .Range(0, file.Count)
            .Select(index => ranked[(int)(RankedDeals * double.Lerp(ramp.From, ramp.To, (double)index / file.Count))])
            .ToList();
        if (file == LevelCatalog.Opening)
        {
            // A seed of its own, or the search could come upon one of the file's other deals.
            var foolproof = FirstSolved(file with { Name = "opening" }, file.Count, KlondikeHintFollower.Solve, null);
            deals[0] = foolproof.MinBy(deal => deal.Moves.Count)!;
        }
        return deals;
    }

    private static List<SolvedDeal> Rank(List<SolvedDeal> deals, Solver solver) =>
        [
            .. deals
                .AsParallel()
                .AsOrdered()
                .Select(deal => (Deal: deal, Difficulty: solver.Difficulty(deal.Deal)))
                .AsEnumerable()
                .OrderBy(rated => (rated.Difficulty, rated.Deal.Moves.Count))
                .Select(rated => rated.Deal),
        ];

    /// <summary>
    /// The first shuffles of the file's sequence that can be won. Every shuffle begun is also finished, so the
    /// answer is the same however the work falls among the cores.
    /// </summary>
    private static List<SolvedDeal> FirstSolved(
        LevelFile file,
        int count,
        Func<string, IReadOnlyList<DealMove>?> solve,
        Action<Tally>? report
    )
    {
        var pack = DealText.PackOf(file);
        var solved = new SortedList<int, SolvedDeal>();
        var gate = new Lock();
        var begun = 0;
        Parallel.For(0, Environment.ProcessorCount, _ => Work());
        return [.. solved.Values.Take(count)];

        int? NextShuffle()
        {
            lock (gate)
                return solved.Count < count ? begun++ : null;
        }

        void Work()
        {
            while (NextShuffle() is { } number)
            {
                var deal = new SeededRandom($"{file.Key}/{number}").Shuffle(pack);
                if (solve(deal) is not { } moves)
                    continue;
                lock (gate)
                {
                    solved.Add(number, new SolvedDeal(deal, moves));
                    report?.Invoke(new Tally(Math.Min(solved.Count, count), count, begun));
                }
            }
        }
    }
}
