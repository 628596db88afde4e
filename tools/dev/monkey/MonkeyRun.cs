/*
 * Splits the wanted number of actions into lives, plays them on parallel threads and sums up what
 * they found. Each life is a Monkey with its own seed, and the finished lives meet in a concurrent
 * bag. Parallel.For returns only when the lives have ended, so the totals after it read a complete
 * bag. Faults are reported as they occur; the panels that no life opened come at the end.
 */
using System.Collections.Concurrent;

namespace Kelmar.Dev;

/// <summary>The "monkey" command: many short lives of random play, one seed each, side by side.</summary>
public static class MonkeyRun
{
    private const int ActionsPerLife = 2500;

    /// <summary>The kinds of panel that no player of this build can open, and why. They are not sought.</summary>
    private static readonly Dictionary<string, string> OutOfReach = new()
    {
        [nameof(GameHintLightPanel)] = "nothing opens it",
        [nameof(GameLosePanel)] = "nothing opens it",
        [nameof(GameTestPanel)] = "hidden, for testers",
        [nameof(GuidePanel)] = "nothing opens it",
        [nameof(NoNetworkPanel)] = "nothing opens it",
        [nameof(RemoveAdsPanel)] = "nothing opens it",
        [nameof(ShowLevelName)] = "nothing opens it",
        [nameof(UpdatePanel)] = "only a game server's answer opens it",
        [nameof(WaitingLayer)] = "every request asks for no overlay",
    };

    public static int Run(Arguments arguments)
    {
        var firstSeed = arguments.Value<int>("--seed") ?? 1;
        var wanted = arguments.Value<int>("--actions") ?? 10_000;
        var lives = new ConcurrentBag<Monkey>();
        // The number of lives is rounded up: 6000 actions make three, of 2500, 2500 and 1000. Zero
        // actions make none, and the run then ends with code 0.
        Parallel.For(
            0,
            (wanted + ActionsPerLife - 1) / ActionsPerLife,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            life =>
            {
                var monkey = new Monkey(firstSeed + life);
                monkey.Play(Math.Min(ActionsPerLife, wanted - life * ActionsPerLife));
                if (monkey.Fault is not null)
                    Report(monkey);
                // A life with a fault is added too, since the exit code is counted from the bag.
                lives.Add(monkey);
            }
        );

        var reached = lives.SelectMany(monkey => monkey.Reached).ToHashSet();
        // Compared by bare type name, which is how a monkey records its panels.
        var missed = typeof(TessaryGame)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(UIPanel)))
            .Select(type => type.Name)
            .Where(kind => !reached.Contains(kind) && !OutOfReach.ContainsKey(kind));
        Console.WriteLine($"Reached: {string.Join(", ", reached.Order())}");
        Console.WriteLine($"Not reached: {string.Join(", ", missed.Order())}");
        Console.WriteLine(
            $"Not for a player: {string.Join(", ", OutOfReach.Select(kind => $"{kind.Key} ({kind.Value})"))}"
        );
        var faults = lives.Count(monkey => monkey.Fault is not null);
        Console.WriteLine($"{lives.Sum(monkey => monkey.Script.Count)} actions, {faults} faults");
        return faults == 0 ? 0 : 1;
    }

    private static void Report(Monkey monkey)
    {
        // A line enters the script before it is acted, so the file includes one that failed. A
        // later run of the same seed overwrites it.
        var file = Path.Combine(Path.GetTempPath(), $"tessary-monkey-{monkey.Seed}.txt");
        File.WriteAllLines(file, monkey.Script);
        // A failed check is explained by its message; any other exception is printed with its
        // stack trace.
        var what = monkey.Fault is PlayException ? monkey.Fault.Message : $"{monkey.Fault}";
        Console.WriteLine($"Seed {monkey.Seed}: {what}\n  Repeat it with: dev play {file} --seed {monkey.Seed}");
    }
}
