using System.Diagnostics;
using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>
/// The game left alone on each screen, in a window of its own on a virtual screen of its own, several at once: each
/// figure is what its own process spent of one core.
/// </summary>
/// <param name="tool">This program, published, which leaves the panels open.</param>
/// <param name="only">Words of which a row's name must hold one; none keeps every row.</param>
public sealed class RestBench(string game, string tool, string[] only, string? renderer)
{
    /// <summary>
    /// A fish of the sea waits off the screen for up to fifty seconds before it first swims, and for fifteen to twenty-five
    /// between swims: over ten seconds, the same build gave the table on the sea 8 % in one run and 17 % in another.
    /// </summary>
    private const int SeaSeconds = 40;

    /// <summary>Nothing moves at random without the sea: its beats, a second's tick or a twinkle's, repeat within this.</summary>
    private const int StillSeconds = 20;

    /// <summary>A panel over the sea may cost this many points more than the screen under it.</summary>
    private const double OverTheSea = 2;

    private static readonly Targets OnTheProcessor = new(Sea: 10, Still: 3, TableOnStill: 1);

    /// <summary>Under OpenGL the game's own threads stand for what a machine with a graphics card pays.</summary>
    private static readonly Targets OnOpenGl = new(Sea: 10, Still: 3, TableOnStill: 3);

    private const int MemoryClicks = 40;
    private const double ChangeInterval = 0.75;
    private const string Shows = "background shows by ";

    /// <summary>
    /// Of 255 in a channel: a panel through which the background changes no pixel by more covers it. The shop's cards
    /// let the sea through by that much, too little to see.
    /// </summary>
    private const int Unseen = 5;

    /// <summary>
    /// Windows measured at once. Each costs a few percent of a core once it is up; llvmpipe draws each frame on
    /// threads of its own, which take up to two cores for a panel over the sea.
    /// </summary>
    private static readonly int AtOnce = Math.Max(2, Environment.ProcessorCount / 2);

    private static readonly int AtOnceOnOpenGl = Math.Max(1, Environment.ProcessorCount / 3);

    /// <summary>Between two windows that start, so that their launches, the busiest part of a run, seldom meet.</summary>
    private static readonly TimeSpan Stagger = TimeSpan.FromSeconds(2);

    private readonly ProgramBench _program = new(game);

    /// <summary>Where a picture of each screen measured is left, beside the published programs.</summary>
    private static readonly string Pictures = Directory
        .CreateDirectory(Path.Join(AppContext.BaseDirectory, "..", "rest"))
        .FullName;

    private static readonly SKRectI Window = SKRectI.Create(
        (int)ProgramBench.WindowOrigin.X,
        (int)ProgramBench.WindowOrigin.Y,
        Design.Width,
        Design.Height
    );

    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var panels = PanelList.All();
        foreach (var (each, index) in _program.Renderers().Select((each, index) => (each, index)))
        {
            if (renderer is not null && (renderer == "opengl") != each.OpenGL)
                continue;
            var rows = Rows(each, panels).ToList();
            var kept = rows.Where(row => Wanted(row.What)).ToList();
            // A panel over the sea is measured against the screen under it, which is then measured too.
            kept = [.. rows.Where(row => kept.Contains(row) || kept.Any(panel => panel.Base == row.What))];
            if (kept.Count == 0)
                continue;
            var atOnce = each.OpenGL ? AtOnceOnOpenGl : AtOnce;
            Console.WriteLine($"{kept.Count} rows at rest, {each.Name}, {atOnce} windows at once.");
            Measure(kept, atOnce);
            var figures = kept.Where(row => row.Figure is not null)
                .ToDictionary(row => row.What, row => row.Figure!.Value);
            var width = kept.Max(row => row.What.Length);
            foreach (var row in kept)
                row.Report(figures, width);
        }
        Console.WriteLine($"Measured at rest in {clock.Elapsed.TotalMinutes:0.0} minutes.");
    }

    private bool Wanted(string what) =>
        only.Length == 0 || only.Any(word => what.Contains(word, StringComparison.OrdinalIgnoreCase));

    private IEnumerable<Row> Rows(ProgramBench.Renderer each, List<PanelList.Found> panels)
    {
        var targets = each.OpenGL ? OnOpenGl : OnTheProcessor;
        string Name(string what) => $"At rest: {what}, {each.Name}";

        foreach (var (what, hall, background) in AtRest)
        {
            var row = new Row(Name(what), each, Seconds(background))
            {
                Target = _ => targets.Of(background, table: !hall),
                Memory = !hall && background == ProgramBench.Sea,
            };
            row.Reach = (screen, data) =>
            {
                var started = _program.Start(screen, data, each.Options, background, hall);
                row.Click = started.Click;
                return started.Game;
            };
            yield return row;
        }

        foreach (var table in CardGames.All.Select(game => game.Id))
        {
            foreach (var background in Backgrounds)
            {
                var ground = background == ProgramBench.Sea ? "on the sea" : "on a still background, clock running";
                yield return new Row(Name($"{table} {ground}"), each, Seconds(background))
                {
                    Reach = (screen, data) => _program.Table(screen, data.Path, each.Options, table, background),
                    Target = _ => targets.Of(background, table: true),
                };
            }
        }

        foreach (var map in GardenMaps)
            yield return new Row(Name($"the garden, map {map}, decorations planted"), each, StillSeconds)
            {
                Reach = (screen, data) => _program.Garden(screen, data.Path, each.Options, map),
                Target = _ => targets.Still,
            };

        foreach (var panel in panels)
        {
            foreach (var background in Backgrounds)
            {
                var onSea = background == ProgramBench.Sea;
                var under = onSea
                    ? panel.Under switch
                    {
                        "hall" or "nothing" => Name("hall on the sea"),
                        "table" => Name($"{GAME_ID.klondike} on the sea"),
                        _ => null,
                    }
                    : null;
                var row = new Row(
                    Name($"{panel.Panel} over {(onSea ? "the sea" : "a still background")} ({panel.Under})"),
                    each,
                    Seconds(background)
                )
                {
                    Base = under,
                };
                row.Reach = (screen, data) => LeaveOpen(screen, data, each, panel, background, row);
                row.Target = figures =>
                    !onSea ? targets.Still
                    : each.OpenGL ? targets.Sea
                    : row.Covers || under is null ? targets.Still
                    : figures.TryGetValue(under, out var bare) ? bare + OverTheSea
                    : null;
                yield return row;
            }
        }
    }

    /// <summary>Where the game is left alone with the settings the bench has always used.</summary>
    private static readonly (string What, bool Hall, int Background)[] AtRest =
    [
        ("table on the sea", false, ProgramBench.Sea),
        ("hall on the sea", true, ProgramBench.Sea),
        ("hall on a still background", true, ProgramBench.StillBackground),
        ("table on a still background, clock running", false, ProgramBench.StillBackground),
    ];

    private static readonly int[] Backgrounds = [ProgramBench.Sea, ProgramBench.StillBackground];
    private static readonly int[] GardenMaps = [1, 2, 3];

    private static int Seconds(int background) => background == ProgramBench.Sea ? SeaSeconds : StillSeconds;

    /// <summary>Starts this program's "open" command, and waits until the panel has been handed to the window.</summary>
    private Process LeaveOpen(
        VirtualScreen screen,
        TempFolder data,
        ProgramBench.Renderer each,
        PanelList.Found panel,
        int background,
        Row row
    )
    {
        string[] drawn = each.Options switch
        {
            ["--opengl"] => ["--renderer", "opengl"],
            ["--software"] => ["--renderer", "processor"],
            _ => [],
        };
        var open = screen.Start(
            tool,
            ["open", panel.Panel, "--feature", panel.Feature, "--background", $"{background}", .. drawn]
        );
        for (var line = ""; line != "open"; )
        {
            line = open.StandardOutput.ReadLine() ?? throw new PlayException(open.StandardError.ReadToEnd());
            if (line.StartsWith(Shows))
                row.Shows = int.Parse(line[Shows.Length..]);
        }
        _ = Task.Run(() =>
        {
            for (string? line; (line = open.StandardOutput.ReadLine()) is not null; )
                row.Closed |= line == "closed";
        });
        RealTime.Until(() => screen.ColourAt(ProgramBench.WindowOrigin + Design.Size / 4).Blue > 0);
        return open;
    }

    private static void Measure(List<Row> rows, int atOnce)
    {
        using var slots = new SemaphoreSlim(atOnce);
        var done = 0;
        List<Task> jobs = [];
        foreach (var row in rows)
        {
            slots.Wait();
            jobs.Add(
                Task.Run(() =>
                {
                    try
                    {
                        row.Measure();
                    }
                    catch (Exception fault)
                    {
                        Console.Error.WriteLine($"{row.What}: {fault.Message}");
                    }
                    finally
                    {
                        slots.Release();
                        Console.Error.WriteLine($"{Interlocked.Increment(ref done)} of {rows.Count}: {row.What}");
                    }
                })
            );
            Thread.Sleep(Stagger);
        }
        Task.WaitAll(jobs);
    }

    /// <summary>How much of one core a screen may cost at rest.</summary>
    /// <param name="TableOnStill">A table on a still background, with its clock running.</param>
    private sealed record Targets(double Sea, double Still, double TableOnStill)
    {
        public double Of(int background, bool table) =>
            background == ProgramBench.Sea ? Sea
            : table ? TableOnStill
            : Still;
    }

    /// <summary>A screen left alone, how the bench brings it up, and what it found.</summary>
    private sealed class Row(string what, ProgramBench.Renderer renderer, int seconds)
    {
        public string What => what;

        /// <summary>Starts the program on the screen, with its data in the folder, and returns once the screen is up.</summary>
        public Func<VirtualScreen, TempFolder, Process> Reach { get; set; } = null!;

        /// <summary>From the figures of the same run, by row.</summary>
        public Func<IReadOnlyDictionary<string, double>, double?> Target { get; set; } = null!;

        /// <summary>The row whose figure this one's target follows.</summary>
        public string? Base { get; init; }

        /// <summary>Clicks the stock of the deal this often.</summary>
        public Func<int, Process>? Click { get; set; }

        /// <summary>Resident memory is read too, after some moves.</summary>
        public bool Memory { get; init; }

        /// <summary>How much the background shows through the panel, of 255 at the pixel where it shows most.</summary>
        public int? Shows { get; set; }

        public bool Covers => Shows <= Unseen;

        /// <summary>The panel closed by itself.</summary>
        public bool Closed { get; set; }

        public double? Figure { get; private set; }
        private RestLoad _load;
        private double _changed;
        private double _megabytes;

        public void Measure()
        {
            using var data = new TempFolder();
            using var screen = new VirtualScreen(Bench.ScreenSize);
            var game = Reach(screen, data);
            // A player who leaves the game alone leaves the pointer elsewhere.
            screen.Do("mousemove 0 0");
            _load = RestLoad.Of(game, seconds, renderer.OpenGL);
            Figure = renderer.OpenGL ? _load.Own : _load.All;
            _changed = Changed(screen);
            using (var picture = screen.PictureOf(Window))
                picture.SavePng(
                    Path.Join(Pictures, $"{string.Concat(What.Split(Path.GetInvalidFileNameChars()))}.png")
                );
            if (!Memory)
                return;
            Click!(MemoryClicks).WaitForExit();
            game.Refresh();
            _megabytes = game.WorkingSet64 / 1e6;
        }

        public void Report(IReadOnlyDictionary<string, double> figures, int width)
        {
            if (Figure is not { } figure)
            {
                Console.WriteLine($"{What.PadRight(width)}  not measured");
                return;
            }
            List<string> notes =
            [
                $"halves {_load.Halves.First:0.0} {_load.Halves.Second:0.0}",
                $"{_changed:0.00}% of pixels changed in {ChangeInterval} s",
            ];
            if (renderer.OpenGL)
                notes.Add($"all threads {_load.All:0.0}");
            if (Shows is { } shows)
                notes.Add($"background shows through by {shows}/255{(Covers ? ", covered" : "")}");
            if (Closed)
                notes.Add("closed by itself");
            Bench.Report(What.PadRight(width), figure, Target(figures), "%", string.Join("; ", notes));
            if (Memory)
                Bench.Report(
                    $"Resident memory in play, {renderer.Name}".PadRight(width),
                    _megabytes,
                    renderer.Megabytes,
                    "MB"
                );
        }

        /// <summary>The share of the window's pixels that differ between two looks a moment apart.</summary>
        private static double Changed(VirtualScreen screen)
        {
            var before = screen.ColoursIn(Window);
            Thread.Sleep(TimeSpan.FromSeconds(ChangeInterval));
            var after = screen.ColoursIn(Window);
            return 100.0 * before.Zip(after).Count(pair => pair.First != pair.Second) / before.Length;
        }
    }
}
