using System.Diagnostics;
using Kelmar.Desktop;

namespace Kelmar.Dev;

/// <summary>Walks through the whole gallery, and times the frames in which each kind of panel first comes in.</summary>
internal sealed class PanelBench(GameWindow window) : PanelWalk
{
    private const int OpeningFrames = 24;
    private const double Target = 33;

    private readonly Dictionary<Type, double> _longest = [];
    private UIPanel? _fresh;

    public static void Run(Drawing drawing)
    {
        using var display = new Display();
        using var window = Bench.OpenWindow(drawing);
        var bench = new PanelBench(window);
        // As the game does in its first idle moments, which a player spends looking at the hall.
        using (var player = new Player())
        {
            while (window.Rehearse(player.World)) { }
        }
        bench.Walk(_ => true);

        var ranked = bench._longest.OrderByDescending(panel => panel.Value).ToList();
        foreach (var (panel, time) in ranked.Take(8))
            Bench.Report($"Longest frame when a panel first opens: {panel.Name}", time, Target, "ms");
        Bench.Report(
            $"Panels whose first opening misses that, of {ranked.Count}",
            ranked.Count(panel => panel.Value > Target),
            0,
            ""
        );
    }

    public override Player NewPlayer()
    {
        var player = base.NewPlayer();
        player.Stepped += Watch(player);
        return player;
    }

    protected override void Opened(UIPanel panel, Player player) => _fresh = panel;

    /// <summary>Hears of a panel after the walk, in the same frame.</summary>
    private Action Watch(Player player)
    {
        var clock = Stopwatch.StartNew();
        var (opening, framesLeft) = (typeof(UIPanel), 0);
        return () =>
        {
            if (_fresh is { } fresh)
            {
                (opening, framesLeft, _fresh) = (fresh.GetType(), OpeningFrames, null);
                _longest[opening] = 0;
                DrawWhatWasThere(fresh, player, clock);
            }
            if (framesLeft-- > 0)
            {
                window.Show(player.World);
                _longest[opening] = Math.Max(_longest[opening], clock.Elapsed.TotalMilliseconds);
            }
            clock.Restart();
        };
    }

    // The frames before were skipped to save time; in play they would have decoded all but the panel's own pictures.
    private void DrawWhatWasThere(UIPanel panel, Player player, Stopwatch clock)
    {
        clock.Stop();
        var alpha = panel.Alpha;
        panel.Alpha = 0;
        window.Show(player.World);
        panel.Alpha = alpha;
        clock.Start();
    }
}
