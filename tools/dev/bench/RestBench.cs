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

    /// <summary>
    /// A table left alone shows a hint fifteen seconds after the last one ended, for some seconds of its own, which a span
    /// of <see cref="StillSeconds"/> does not cover: over twenty seconds, freecell read 0.25 % in one run and 2.30 % in
    /// another, klondike 0.85 % and 1.25 %, as the span caught a hint or not. Three times as long holds two or three of
    /// them, under a panel as on the bare table.
    /// </summary>
    private const int TableStillSeconds = 3 * StillSeconds;

    /// <summary>A panel over the sea may cost this many points more than the screen under it.</summary>
    private const double OverTheSea = 2;

    private static readonly Targets OnTheProcessor = new(Sea: 10, Still: 3, TableOnStill: 1);

    /// <summary>Under OpenGL the game's own threads stand for what a machine with a graphics card pays.</summary>
    private static readonly Targets OnOpenGl = new(Sea: 10, Still: 3, TableOnStill: 3);

    /// <summary>
    /// A panel that closes by itself is measured while it is open from this long after its window opened, once the
    /// window's first pictures are drawn, if it then stays open for <see cref="LeastOpen"/> more.
    /// </summary>
    private const double Settling = 1;

    private const double LeastOpen = 2;

    /// <summary>Seconds for which a panel's screen is drawn before its window opens: see <see cref="Kelmar.Dev.LeaveOpen"/>.</summary>
    private const float Warming = 2;

    /// <summary>How often what a window has spent is read while its panel is open.</summary>
    private static readonly TimeSpan Reading = TimeSpan.FromSeconds(0.25);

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

    private static readonly SKRectI Window = BenchWindow.Area;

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
            var targets = rows.ToDictionary(row => row.What, row => row.Target);
            double? TargetOf(string what) => targets.TryGetValue(what, out var target) ? target(figures) : null;
            var width = kept.Max(row => row.What.Length);
            foreach (var row in kept)
                row.Report(figures, TargetOf, width);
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
                yield return new Row(Name($"{table} {ground}"), each, Seconds(background, table: true))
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

        string PanelRow(PanelList.Found panel, bool onSea) =>
            Name($"{panel.Panel} over {(onSea ? "the sea" : "a still background")} ({panel.Under})");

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
                var row = new Row(PanelRow(panel, onSea), each, Seconds(background, table: panel.Under == "table"))
                {
                    Base = under,
                    // What a panel that closed by itself leaves open: the panel then in front, or the screen it opened over.
                    Leaving = leaves =>
                        panels.Find(other => other.Panel == leaves) is { } left ? PanelRow(left, onSea)
                        : leaves != "nothing" ? null
                        : onSea ? under
                        : panel.Under == "table" ? Name("table on a still background, clock running")
                        : Name("hall on a still background"),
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

    /// <param name="table">Whether the screen is a table, which shows its hint now and then.</param>
    private static int Seconds(int background, bool table = false) =>
        background == ProgramBench.Sea ? SeaSeconds
        : table ? TableStillSeconds
        : StillSeconds;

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
            [
                "open",
                panel.Panel,
                "--feature",
                panel.Feature,
                "--background",
                $"{background}",
                "--warm",
                $"{Warming}",
                .. drawn,
            ]
        );
        for (var line = ""; line != "open"; )
        {
            line = open.StandardOutput.ReadLine() ?? throw new PlayException(open.StandardError.ReadToEnd());
            if (line.StartsWith(Shows))
                row.Shows = int.Parse(line[Shows.Length..]);
        }
        row.Opened = Stopwatch.StartNew();
        _ = Task.Run(() =>
        {
            for (string? line; (line = open.StandardOutput.ReadLine()) is not null; )
            {
                if (line == "closed")
                    row.Close(open);
                else if (line.StartsWith("leaves "))
                    row.Leaves = line["leaves ".Length..];
            }
        });
        RealTime.Until(() => screen.ColourAt(BenchWindow.At(Design.Size / 4)).Blue > 0);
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

        /// <summary>Since the panel's window opened; null for a row of no panel.</summary>
        public Stopwatch? Opened { get; set; }

        /// <summary>What the game had spent when and since the panel's window opened, while the panel was open.</summary>
        private readonly List<RestLoad.Reading> _whileOpen = [];

        /// <summary>When the panel closed by itself, in seconds after its window opened.</summary>
        private double? _closedAt;

        /// <summary>The panel closed by itself.</summary>
        public bool Closed => _closedAt is not null;

        /// <summary>What the panel left open when it closed: a panel, or "nothing".</summary>
        public string? Leaves { get; set; }

        /// <summary>The row of what the panel leaves open, by what <see cref="Leaves"/> says; null if it has none.</summary>
        public Func<string, string?> Leaving { get; init; } = _ => null;

        /// <summary>Over the span in which the panel was open, once its window had settled, if that was long enough.</summary>
        private RestLoad? _open;

        private double _openSeconds;

        public double? Figure { get; private set; }
        private RestLoad _load;
        private double _changed;
        private double _megabytes;

        /// <summary>What the resident memory is made of, in megabytes, as a note.</summary>
        private string _residentParts = "";

        public void Measure()
        {
            using var data = new TempFolder();
            using var screen = new VirtualScreen(Bench.ScreenSize);
            var game = Reach(screen, data);
            // A player who leaves the game alone leaves the pointer elsewhere.
            screen.Do("mousemove 0 0");
            var reading = Opened is null ? Task.CompletedTask : Task.Run(() => ReadWhileOpen(game));
            _load = RestLoad.Of(game, seconds, renderer.OpenGL);
            reading.Wait();
            lock (_whileOpen)
            {
                var span = _whileOpen.Where(each => each.Seconds >= Settling).ToList();
                if (Closed && span.Count >= 2 && span[^1].Seconds - span[0].Seconds >= LeastOpen)
                {
                    _open = RestLoad.Over(span, renderer.OpenGL);
                    _openSeconds = span[^1].Seconds - span[0].Seconds;
                }
            }
            var load = _open ?? _load;
            Figure = renderer.OpenGL ? load.Own : load.All;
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
            _residentParts = ResidentParts.Of(game.Id);
        }

        /// <summary>Reads what the game spends, until the panel closes by itself or the span has been measured.</summary>
        private void ReadWhileOpen(Process game)
        {
            var until = TimeSpan.FromSeconds(5 + seconds);
            while (!Closed && Opened!.Elapsed < until)
            {
                lock (_whileOpen)
                {
                    if (!Closed)
                        _whileOpen.Add(RestLoad.Reading.Now(game, Opened.Elapsed.TotalSeconds));
                }
                Thread.Sleep(Reading);
            }
        }

        /// <summary>The panel has closed by itself: what the game had spent then ends the span in which it was open.</summary>
        public void Close(Process game)
        {
            lock (_whileOpen)
            {
                _closedAt = Opened!.Elapsed.TotalSeconds;
                try
                {
                    _whileOpen.Add(RestLoad.Reading.Now(game, _closedAt.Value));
                }
                catch (IOException)
                {
                    // The game has ended.
                }
            }
        }

        /// <param name="targetOf">The target of another row, by its name.</param>
        public void Report(IReadOnlyDictionary<string, double> figures, Func<string, double?> targetOf, int width)
        {
            if (Figure is not { } figure)
            {
                Console.WriteLine($"{What.PadRight(width)}  not measured");
                return;
            }
            var load = _open ?? _load;
            List<string> notes =
            [
                $"halves {load.Halves.First:0.0} {load.Halves.Second:0.0}",
                $"{_changed:0.00}% of pixels changed in {ChangeInterval} s{(Closed ? " at the end" : "")}",
            ];
            if (renderer.OpenGL)
                notes.Add($"all threads {load.All:0.0}");
            if (Shows is { } shows)
                notes.Add($"background shows through by {shows}/255{(Covers ? ", covered" : "")}");
            var target = Target(figures);
            if (_closedAt is { } closedAt)
            {
                var left = Leaving(Leaves ?? "nothing");
                var leaves = $"{Leaves ?? "nothing"} left open";
                if (_open is not null)
                {
                    var after = renderer.OpenGL ? _load.Own : _load.All;
                    notes.Add(
                        $"closed by itself {closedAt:0.0} s after its window opened: measured while open, over "
                            + $"{_openSeconds:0.0} s from {Settling} s after that; after it, "
                            + $"with {leaves}, {after:0.00} %"
                    );
                }
                else
                {
                    // Too soon for any span: what the row measured is what it left open, held to that one's target.
                    target = left is null ? null : targetOf(left);
                    notes.Add(
                        $"closed by itself {closedAt:0.0} s after its window opened, before any span: measures what it "
                            + $"leaves open ({leaves}), against the target of that"
                    );
                }
            }
            Bench.Report(What.PadRight(width), figure, target, "%", string.Join("; ", notes));
            if (Memory)
                Bench.Report(
                    $"Resident memory in play, {renderer.Name}".PadRight(width),
                    _megabytes,
                    renderer.Megabytes,
                    "MB",
                    _residentParts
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
