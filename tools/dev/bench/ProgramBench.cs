using System.Diagnostics;

namespace Kelmar.Dev;

/// <summary>The published program, seen from outside: by the screen, the pointer, its store and the system.</summary>
public sealed class ProgramBench(string program)
{
    private const int Launches = 7;
    private const int StillBackground = 1;
    private const int Sea = 41;

    /// <summary>
    /// A fish of the sea waits off the screen for up to fifty seconds before it first swims, and for fifteen to twenty-five
    /// between swims: over ten seconds, the same build gave the table on the sea 8 % in one run and 17 % in another.
    /// </summary>
    private const int RestSeconds = 40;

    /// <summary>The window is centred on a screen that is a little larger.</summary>
    private static readonly Vector2 WindowOrigin = new(40, 60);

    /// <summary>What each renderer may hold in memory, in play.</summary>
    private const int ProcessorMegabytes = 110;
    private const int OpenGlMegabytes = 220;

    /// <summary>Where the game is left alone, and how much of one core that may cost.</summary>
    private static readonly (string What, bool Hall, int Background, double Target)[] AtRest =
    [
        ("table on the sea", false, Sea, 10),
        ("hall on the sea", true, Sea, 10),
        ("hall on a still background", true, StillBackground, 3),
        ("table on a still background, clock running", false, StillBackground, 1),
    ];

    public void Launch()
    {
        foreach (var (name, options, _) in Renderers())
        {
            var launches = Enumerable
                .Range(0, Launches)
                .Select(_ => Play(options, Sea, hall: false, (_, _) => { }))
                .ToList();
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
        foreach (var (name, options, megabytes) in Renderers())
        {
            foreach (var (what, hall, background, target) in AtRest)
                Play(
                    options,
                    background,
                    hall,
                    (game, click) =>
                    {
                        Bench.Report($"At rest: {what}, {name}", Load(game), target, "%");
                        if (hall || background != Sea)
                            return;
                        click(40).WaitForExit();
                        game.Refresh();
                        Bench.Report($"Resident memory in play, {name}", game.WorkingSet64 / 1e6, megabytes, "MB");
                    }
                );
        }
    }

    /// <summary>
    /// The renderer the game picks by itself, with no option, and then the other one, each with the memory it may
    /// hold. Which one it picked, its log says.
    /// </summary>
    private (string Name, string[] Options, int Megabytes)[] Renderers()
    {
        using var data = new TempFolder();
        using var screen = new VirtualScreen(Bench.ScreenSize);
        screen.Start(program, ["--data-dir", data.Path]);
        var log = "";
        RealTime.Until(() => (log = Log()).Contains("drawing with"));
        return log.Contains("drawing with OpenGL")
            ?
            [
                ("OpenGL, picked by itself", [], OpenGlMegabytes),
                ("the processor, --software", ["--software"], ProcessorMegabytes),
            ]
            :
            [
                ("the processor, picked by itself", [], ProcessorMegabytes),
                ("OpenGL, --opengl", ["--opengl"], OpenGlMegabytes),
            ];

        string Log()
        {
            try
            {
                return File.ReadAllText(data["tessary.log"]);
            }
            catch (IOException)
            {
                return "";
            }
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

    /// <summary>
    /// Launches into a saved Klondike deal, and clicks its stock until a move has been saved; or into the hall, as a
    /// player who comes back on a day when nothing pops up.
    /// </summary>
    private (double Picture, double Input) Play(
        string[] options,
        int background,
        bool hall,
        Action<Process, Func<int, Process>> then
    )
    {
        using var data = new TempFolder();
        var stock = hall ? Vector2.Zero : DealTable(data.Path, background);
        if (hall)
            ComeBackToHall(data.Path, background);
        using var screen = new VirtualScreen(Bench.ScreenSize);
        var hand = hall ? null : Click(1000, pause: 30);

        var clock = Stopwatch.StartNew();
        var game = screen.Start(program, ["--data-dir", data.Path, .. options]);
        // Away from the pointer, whose own picture is there from the start.
        RealTime.Until(() => screen.ColourAt(WindowOrigin + Design.Size / 4).Blue > 0);
        var picture = clock.Elapsed.TotalSeconds;
        if (hand is not null)
        {
            RealTime.Until(() => data.Stored(StorageKeys.GameMoves) is not (null or "0"));
            hand.Kill();
            screen.Do("mouseup 1");
        }
        var input = clock.Elapsed.TotalSeconds;

        then(game, times => Click(times, pause: 150));
        return (picture, input);

        Process Click(int times, int pause) =>
            screen.Start(
                "xdotool",
                $"mousemove {stock.X:0} {stock.Y:0} click --repeat {times} --delay {pause} 1".Split(' ')
            );
    }

    /// <returns>Where the stock is on the virtual screen.</returns>
    private static Vector2 DealTable(string data, int background)
    {
        using var player = new Player(data);
        player
            .Preset(StorageKeys.NowMainBgId, background)
            .Preset(StorageKeys.SetViewAutoHint, false)
            .Deal(GAME_ID.klondike);
        return WindowOrigin + player.PointOn(player.Get<Node>("placeholder_Stock"));
    }

    /// <summary>
    /// Visits the hall on the real clock, which the program will read too, until a visit opens no panel: what was due
    /// today has then been shown.
    /// </summary>
    private static void ComeBackToHall(string data, int background)
    {
        using var player = new Player(data);
#pragma warning disable RS0030 // The program that is measured reads the wall clock, so its preparation must too.
        player.Host.Now = DateTimeOffset.Now;
#pragma warning restore RS0030
        player.Preset(StorageKeys.NowMainBgId, background).SkipGift().LaunchInHall();
        for (var visit = 1; Covered(); visit++)
        {
            if (visit == 3)
                throw new PlayException($"The hall keeps showing: {string.Join(" | ", player.Texts())}");
            player.CloseDialogs().Relaunch();
        }

        bool Covered()
        {
            player.Wait(3).World.MakeCurrent();
            return UIHub.Root.IsCovered;
        }
    }
}
