using System.Diagnostics;

namespace Kelmar.Dev;

/// <summary>The published program, seen from outside: by the screen, the pointer, its store and the system.</summary>
public sealed class ProgramBench(string program)
{
    private const int Launches = 7;
    private const int StillBackground = 1;
    private const int Sea = 41;
    private const int RestSeconds = 10;

    /// <summary>The window is centred on a screen that is a little larger.</summary>
    private static readonly Vector2 WindowOrigin = new(40, 60);

    private static readonly (string Name, string[] Options, int Megabytes)[] Renderers =
    [
        ("software OpenGL", [], 220),
        ("--software", ["--software"], 110),
    ];

    public void Launch()
    {
        foreach (var (name, options, _) in Renderers)
        {
            var launches = Enumerable.Range(0, Launches).Select(_ => Play(options, Sea, (_, _) => { })).ToList();
            Bench.Report(
                $"Launch to first picture, {name}",
                launches.Select(times => times.Picture).Percentile(0.5),
                0.25,
                "s"
            );
            Bench.Report(
                $"Launch to a resumed table that takes input, {name}",
                launches.Select(times => times.Input).Percentile(0.5),
                1.3,
                "s"
            );
        }
    }

    public void Rest()
    {
        foreach (var (name, options, megabytes) in Renderers)
        {
            Play(
                options,
                StillBackground,
                (game, _) => Bench.Report($"Processor at rest on a still background, {name}", Load(game), 1, "%")
            );
            Play(
                options,
                Sea,
                (game, click) =>
                {
                    Bench.Report($"Processor with the animated sea, {name}", Load(game), null, "%");
                    click(40).WaitForExit();
                    game.Refresh();
                    Bench.Report($"Resident memory in play, {name}", game.WorkingSet64 / 1e6, megabytes, "MB");
                }
            );
        }
    }

    /// <summary>Of one core, once the runtime has finished compiling what the start made hot.</summary>
    private static double Load(Process game)
    {
        Thread.Sleep(TimeSpan.FromSeconds(5));
        WaitForCompiling(game);
        game.Refresh();
        var before = game.TotalProcessorTime;
        Thread.Sleep(TimeSpan.FromSeconds(RestSeconds));
        game.Refresh();
        return (game.TotalProcessorTime - before).TotalSeconds * 100 / RestSeconds;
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

    /// <summary>Launches into a saved Klondike deal, and clicks its stock until a move has been saved.</summary>
    private (double Picture, double Input) Play(
        string[] options,
        int background,
        Action<Process, Func<int, Process>> then
    )
    {
        using var data = new TempFolder();
        Vector2 stock;
        using (var player = new Player(data.Path))
        {
            player
                .Preset(StorageKeys.NowMainBgId, background)
                .Preset(StorageKeys.SetViewAutoHint, false)
                .Deal(GAME_ID.klondike);
            stock = WindowOrigin + player.PointOn(player.Get<Node>("placeholder_Stock"));
        }
        using var screen = new VirtualScreen(Bench.ScreenSize);
        var hand = Click(1000, pause: 30);

        var clock = Stopwatch.StartNew();
        var game = screen.Start(program, ["--data-dir", data.Path, .. options]);
        // Away from the pointer, whose own picture is there from the start.
        RealTime.Until(() => screen.ColourAt(WindowOrigin + Design.Size / 4).Blue > 0);
        var picture = clock.Elapsed.TotalSeconds;
        RealTime.Until(() => data.Stored(StorageKeys.GameMoves) is not (null or "0"));
        var input = clock.Elapsed.TotalSeconds;

        hand.Kill();
        screen.Do("mouseup 1");
        then(game, times => Click(times, pause: 150));
        return (picture, input);

        Process Click(int times, int pause) =>
            screen.Start(
                "xdotool",
                $"mousemove {stock.X:0} {stock.Y:0} click --repeat {times} --delay {pause} 1".Split(' ')
            );
    }
}
