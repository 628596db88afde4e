namespace Kelmar.Deals.Solvers;

/// <summary>
/// Measures how hard a deal feels: plays it many times with no planning and no undo, taking the step that looks
/// best among those it happens to notice.
/// </summary>
internal static class CasualPlayer
{
    private const int Games = 48;
    private const int MostSteps = 250;
    private const int OverlooksOneIn = 4;
    private const int OverlookedCost = 1_000_000;

    /// <summary>The mean number of steps to a win, where a lost game counts as a very long one.</summary>
    public static double Difficulty<TPosition>(TPosition start)
        where TPosition : struct, IPosition
    {
        var random = new SeededRandom(nameof(CasualPlayer));
        return Enumerable.Range(0, Games).Average(_ => StepsToWin(start, random));
    }

    private static int StepsToWin<TPosition>(TPosition position, SeededRandom random)
        where TPosition : struct, IPosition
    {
        var visited = new HashSet<ulong> { position.Key };
        var steps = new List<Step>();
        for (var taken = 0; taken < MostSteps; taken++)
        {
            if (position.IsWon)
                return taken;
            steps.Clear();
            position.ListSteps(steps);
            var (choice, lowest) = (position, int.MaxValue);
            foreach (var step in steps)
            {
                var next = position;
                next.Apply(step);
                var cost = next.Cost + (random.Below(OverlooksOneIn) == 0 ? OverlookedCost : 0);
                if (cost < lowest && !visited.Contains(next.Key))
                    (choice, lowest) = (next, cost);
            }
            if (!visited.Add(choice.Key))
                break;
            position = choice;
        }
        return MostSteps;
    }
}
