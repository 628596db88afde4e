using System.Diagnostics;

namespace Kelmar.Deals.Generation;

/// <summary>One console line a file, rewritten as its deals come in. A log gets only the last state.</summary>
internal sealed class ProgressLine(string title)
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private Tally latest;

    private string Text =>
        $"{title, -38} {latest.Solved, 3}/{latest.Needed} won of {latest.Tried, 4} shuffles {clock.Elapsed.TotalSeconds, 6:0.0} s";

    public void Show(Tally tally)
    {
        latest = tally;
        if (!Console.IsOutputRedirected)
            Console.Write($"{Text}\r");
    }

    public void Finish() => Console.WriteLine(Text);
}
