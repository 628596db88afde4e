using System.Collections.Concurrent;

namespace Kelmar.Dev;

/// <summary>The "monkey" command: many short lives of random play, one seed each, side by side.</summary>
public static class MonkeyRun
{
    private const int ActionsPerLife = 2500;

    public static int Run(Arguments arguments)
    {
        var firstSeed = arguments.Value<int>("--seed") ?? 1;
        var wanted = arguments.Value<int>("--actions") ?? 10_000;
        var lives = new ConcurrentBag<Monkey>();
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
                lives.Add(monkey);
            }
        );

        var reached = lives.SelectMany(monkey => monkey.Reached).ToHashSet();
        var missed = typeof(TessaryGame)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(UIPanel)) && !reached.Contains(type.Name));
        Console.WriteLine($"Reached: {string.Join(", ", reached.Order())}");
        Console.WriteLine($"Not reached: {string.Join(", ", missed.Select(type => type.Name).Order())}");
        var faults = lives.Count(monkey => monkey.Fault is not null);
        Console.WriteLine($"{lives.Sum(monkey => monkey.Script.Count)} actions, {faults} faults");
        return faults == 0 ? 0 : 1;
    }

    private static void Report(Monkey monkey)
    {
        var file = Path.Combine(Path.GetTempPath(), $"tessary-monkey-{monkey.Seed}.txt");
        File.WriteAllLines(file, monkey.Script);
        var what = monkey.Fault is PlayException ? monkey.Fault.Message : $"{monkey.Fault}";
        Console.WriteLine($"Seed {monkey.Seed}: {what}\n  Repeat it with: dev play {file} --seed {monkey.Seed}");
    }
}
