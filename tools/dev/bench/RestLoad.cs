using System.Diagnostics;

namespace Kelmar.Dev;

/// <summary>What a process spends of one core while it is left alone, read from the system's accounts of it.</summary>
/// <param name="All">All of its threads.</param>
/// <param name="Own">All but the OpenGL driver's.</param>
/// <param name="Halves">What was measured as <paramref name="All"/> or <paramref name="Own"/>, over each half of the span.</param>
public readonly record struct RestLoad(double All, double Own, (double First, double Second) Halves)
{
    /// <summary>Linux counts a thread's time in hundredths of a second, whatever the machine.</summary>
    private const double TicksPerSecond = 100;

    /// <summary>Of one core, once the runtime has finished compiling what the start made hot.</summary>
    /// <param name="own">The halves are of the game's own threads, else of all.</param>
    public static RestLoad Of(Process game, int seconds, bool own)
    {
        Thread.Sleep(TimeSpan.FromSeconds(5));
        WaitForCompiling(game);
        var start = Spent(game.Id);
        Thread.Sleep(TimeSpan.FromSeconds(seconds / 2.0));
        var middle = Spent(game.Id);
        Thread.Sleep(TimeSpan.FromSeconds(seconds / 2.0));
        var end = Spent(game.Id);
        var (all, ownThreads) = Between(start, end, seconds);
        var (first, second) = (Between(start, middle, seconds / 2.0), Between(middle, end, seconds / 2.0));
        return new(all, ownThreads, own ? (first.Own, second.Own) : (first.All, second.All));
    }

    /// <summary>Over a span whose end is not known beforehand: from readings taken along it, at least two.</summary>
    /// <param name="own">As in <see cref="Of"/>.</param>
    public static RestLoad Over(IReadOnlyList<Reading> readings, bool own)
    {
        var (start, end) = (readings[0], readings[^1]);
        var half = (start.Seconds + end.Seconds) / 2;
        var middle = readings.MinBy(reading => Math.Abs(reading.Seconds - half))!;
        var (all, ownThreads) = Between(start.Spent, end.Spent, end.Seconds - start.Seconds);
        var first = Between(start.Spent, middle.Spent, middle.Seconds - start.Seconds);
        var second = Between(middle.Spent, end.Spent, end.Seconds - middle.Seconds);
        return new(all, ownThreads, own ? (first.Own, second.Own) : (first.All, second.All));
    }

    /// <summary>What the process had spent at a moment, in seconds from some start.</summary>
    public sealed record Reading(double Seconds, Ticks Spent)
    {
        public static Reading Now(Process game, double seconds) => new(seconds, RestLoad.Spent(game.Id));
    }

    private static (double All, double Own) Between(Ticks before, Ticks after, double seconds)
    {
        var driver = after.Driver.Sum(thread => thread.Value - before.Driver.GetValueOrDefault(thread.Key));
        var all = after.All - before.All;
        return (Share(all), Share(all - driver));

        double Share(double ticks) => ticks / TicksPerSecond * 100 / seconds;
    }

    /// <summary>
    /// The threads that the OpenGL driver starts in the program: llvmpipe's, which draw, and those of Mesa's queues,
    /// such as its cache on disk, which it names "program:queue".
    /// </summary>
    public static bool IsDriver(string thread) => thread.StartsWith("llvmpipe-") || thread.Contains(':');

    /// <summary>Ticks spent by the whole process, its threads that have ended among them, and by each driver thread.</summary>
    public sealed record Ticks(long All, Dictionary<int, long> Driver);

    /// <summary>Reads what the process has spent so far.</summary>
    private static Ticks Spent(int process)
    {
        var driver = new Dictionary<int, long>();
        foreach (var thread in Directory.EnumerateDirectories($"/proc/{process}/task"))
        {
            try
            {
                if (IsDriver(File.ReadAllText(Path.Join(thread, "comm")).Trim()))
                    driver[int.Parse(Path.GetFileName(thread))] = Read(Path.Join(thread, "stat"));
            }
            catch (IOException)
            {
                // It ended meanwhile.
            }
        }
        return new(Read($"/proc/{process}/stat"), driver);
    }

    /// <summary>Time in user and in system mode, the fourteenth and fifteenth fields, which follow the name in brackets.</summary>
    private static long Read(string stat)
    {
        var text = File.ReadAllText(stat);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11]) + long.Parse(fields[12]);
    }

    /// <summary>
    /// The runtime compiles a method again, better, once it has been called often enough; at one frame a second that
    /// goes on for half a minute after the start, and then stops.
    /// </summary>
    private static void WaitForCompiling(Process game)
    {
        var compiler = Directory
            .EnumerateDirectories($"/proc/{game.Id}/task")
            .FirstOrDefault(thread => File.ReadAllText(Path.Join(thread, "comm")).StartsWith(".NET Tiered"));
        if (compiler is null)
            return;
        var (quiet, waited) = (0, 0);
        for (var busy = Busy(); busy is not null && quiet < 3 && waited < 90; waited++)
        {
            Thread.Sleep(TimeSpan.FromSeconds(1));
            var now = Busy();
            quiet = now == busy ? quiet + 1 : 0;
            busy = now;
        }

        // Nanoseconds on the processor, the first figure of the thread's scheduling statistics; null once it has
        // ended, which it does when it has had nothing to do for a while.
        string? Busy()
        {
            try
            {
                return File.ReadAllText(Path.Join(compiler, "schedstat")).Split(' ')[0];
            }
            catch (IOException)
            {
                return null;
            }
        }
    }
}
