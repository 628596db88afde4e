using System.Diagnostics;
using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>
/// What each picture of a feature of the gallery costs at rest, in this process: stepped as the window's loop steps
/// it, for as long as it sleeps between frames, and drawn only where it changed, as a window draws it; and how far the
/// picture so drawn ends up from one drawn whole.
/// </summary>
public sealed class RestProbe(string only, float seconds, int rects, bool apart, bool paced, bool frames, float scale)
    : Gallery("en")
{
    /// <summary>The parts named for what they changed, with as many of what holds each.</summary>
    private const int MostChangers = 8,
        HoldersNamed = 3;

    /// <summary>The pictures whose rectangles <c>--rects yes</c> prints; <c>--rects all</c> prints every one.</summary>
    private const int FirstPictures = 12;

    /// <summary>How many pictures' rectangles <c>--rects</c> asks for: none, the first few, or all.</summary>
    internal static int PicturesShown(Arguments arguments) =>
        arguments.Text("--rects") switch
        {
            "yes" => FirstPictures,
            "all" => int.MaxValue,
            _ => 0,
        };

    private string _feature = "";

    public string? Strip { get; init; }

    /// <summary>The background's number; the gallery's own where none.</summary>
    public int? Background { get; init; }

    public static int Run(Arguments arguments)
    {
        var feature = arguments.Required("feature");
        if (arguments.Text("--panel") is { } panel)
            return PanelProbe.Run(feature, panel, arguments);
        var probe = new RestProbe(
            arguments.Text("--only") ?? "",
            arguments.Value<float>("--seconds") ?? 10,
            PicturesShown(arguments),
            arguments.Text("--apart") is "yes",
            arguments.Text("--paced") is "yes",
            arguments.Text("--frames") is "yes",
            ProbeWindow.ScaleOf(arguments)
        )
        {
            Strip = arguments.Text("--strip"),
            Background = arguments.Value<int>("--background"),
        };
        var found = Features.Where(f => f.Key.Contains(feature, StringComparison.OrdinalIgnoreCase)).ToList();
        if (found.Count == 0)
            throw new UsageException($"No feature of the gallery is called {feature}.");
        foreach (var (name, type) in found)
        {
            probe._feature = name;
            probe.Visit(type);
        }
        return 0;
    }

    public override Player NewPlayer() =>
        Background is { } background ? base.NewPlayer().Preset(StorageKeys.NowMainBgId, background) : base.NewPlayer();

    public override void Add(string name, Player player)
    {
        var title = $"{_feature}/{name}";
        if (!title.Contains(only, StringComparison.OrdinalIgnoreCase))
            return;
        var world = player.World;
        using var window = new ProbeWindow(scale);
        window.Draw(world, whole: true);
        Run(player, window, 2, 0, apart);
        if (Strip is { } folder)
        {
            WriteStrip(player, window, folder, title.Replace('/', '-'), apart);
            return;
        }
        Report(title, player, window, seconds, rects, apart, paced, frames);
    }

    /// <summary>
    /// Leaves the picture at rest for that long, and prints what it cost and how far the picture drawn in parts ends
    /// up from the one drawn whole.
    /// </summary>
    /// <param name="rects">How many of the first pictures to print the rectangles of, with what each cost.</param>
    /// <param name="paced">
    /// Rests between steps for as long as they are apart, as the window's loop does, so that each step and picture
    /// begins with what the processor's caches lost meanwhile: a picture of the garden then costs a fifth to a third
    /// more, the week gift's half as much again, as in their windows.
    /// </param>
    /// <param name="frames">Prints how much of the screen changes from each picture to the next, for a few pictures.</param>
    internal static void Report(
        string title,
        Player player,
        ProbeWindow window,
        float seconds,
        int rects,
        bool apart,
        bool paced,
        bool frames
    )
    {
        Dictionary<string, double>? changers = rects > 0 ? [] : null;
        var (steps, draws, whole, pixels, stepMs, drawMs) = Run(player, window, seconds, rects, apart, changers, paced);
        var share = draws == 0 ? 0 : pixels / draws / window.Area * 100;
        Console.WriteLine(
            $"{title, -40} steps/s {steps / seconds, 6:0.0} draws/s {draws / seconds, 6:0.0} whole/s {whole / seconds, 5:0.0} "
                + $"pixels/draw {share, 6:0.0} % step ms/s {stepMs / seconds, 6:0.00} draw ms/s {drawMs / seconds, 7:0.00}"
        );
        foreach (var (changer, area) in (changers ?? []).OrderByDescending(pair => pair.Value).Take(MostChangers))
            Console.WriteLine(
                $"    changed by {changer}: {area / seconds / window.Area * 100, 6:0.0} % of the screen a second"
            );
        // A move too small to be drawn yet is drawn once it stops, as a window would: a bubble that breathes ends the
        // time caught by less than half a pixel, which would read as a picture left stale.
        var world = player.World;
        if (world.HasChanges)
            window.Draw(world, whole: world.ChangedAll, apart);
        using var parts = window.Snapshot();
        using var afresh = player.PictureAfresh(window.Scale);
        var far = PictureDifference.Between(parts, afresh, shade: 8);
        var any = PictureDifference.Between(parts, afresh);
        Console.WriteLine(
            $"    against the picture drawn whole: at most {far.Largest}, at {far.At.X},{far.At.Y}; "
                + $"{far.Shaded} pixels by 8 or more, {any.Shaded} by 1 or more"
        );
        if (frames)
            Console.WriteLine($"    changed from one picture to the next: {FramesChanged(player, window, apart)}");
    }

    /// <summary>
    /// The share of the screen's pixels that change from each picture to the next, over ten pictures, stepped as the
    /// window's loop steps: a frame at a time until the world asks to be drawn.
    /// </summary>
    private static string FramesChanged(Player player, ProbeWindow window, bool apart)
    {
        const int Pictures = 10;
        var world = player.World;
        var shares = new List<string>();
        for (var picture = 0; picture < Pictures; picture++)
        {
            using var before = window.Snapshot();
            // A screen that stands still is waited on for a second at most, and changed in none of its pixels.
            var steps = 0;
            do player.Step(1 / 60f);
            while (!world.NeedsDraw && ++steps < 60);
            window.Draw(world, whole: world.ChangedAll, apart);
            using var after = window.Snapshot();
            shares.Add($"{PictureDifference.Between(before, after).Shaded * 100.0 / window.Area:0.00}");
        }
        return $"{string.Join(" ", shares)} % of the screen";
    }

    public override void AddStrip(string name, Player player, int frames, float interval) =>
        player.Wait((frames - 1) * interval);

    /// <summary>
    /// Five pictures half a second apart, to be held against those of another build: stepped as the window's loop
    /// steps, for as long as the world rests or to the display's next frame, and at each picture's time, on the
    /// world's clock, so that a build that rests otherwise takes them at the same moments.
    /// </summary>
    internal static void WriteStrip(Player player, ProbeWindow window, string folder, string name, bool apart)
    {
        const double Apart = 0.5;
        var world = player.World;
        Directory.CreateDirectory(folder);
        var first = (Math.Floor(world.Time / Apart) + 1) * Apart;
        for (var shot = 0; shot < 5; shot++)
        {
            var at = first + shot * Apart;
            while (world.Time < at - 1e-4)
            {
                player.Step((float)Math.Min(Math.Max(1 / 60.0, world.RestTime), at - world.Time));
                if (world.NeedsDraw)
                    window.Draw(world, whole: world.ChangedAll, apart);
            }
            using var picture = window.Snapshot();
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, $"{name}-{shot}.png"), png.ToArray());
        }
    }

    /// <param name="changers">
    /// Where given, gathers for each part of the scene whose change asked for a picture, by its name and those of what
    /// holds it, the design pixels of the areas in which it changed; where the world cannot tell which part, all.
    /// </param>
    internal static (int Steps, int Draws, int Whole, double Pixels, double StepMs, double DrawMs) Run(
        Player player,
        ProbeWindow window,
        float seconds,
        int rects,
        bool apart,
        Dictionary<string, double>? changers = null,
        bool paced = false
    )
    {
        var world = player.World;
        var (steps, draws, whole, pixels, stepMs, drawMs) = (0, 0, 0, 0.0, 0.0, 0.0);
        var clock = new Stopwatch();
        var wall = Stopwatch.StartNew();
        for (var t = 0.0; t < seconds; )
        {
            var dt = (float)Math.Max(1 / 60.0, world.RestTime);
            t += dt;
            if (paced && t - wall.Elapsed.TotalSeconds is > 0 and var rest)
                Thread.Sleep(TimeSpan.FromSeconds(rest));
            clock.Restart();
            player.Step(dt);
            stepMs += clock.Elapsed.TotalMilliseconds;
            steps++;
            if (!world.NeedsDraw)
                continue;
            if (changers is not null)
                Gather(world, changers, window.Area);
            clock.Restart();
            var all = world.ChangedAll;
            var drawn = window.Draw(world, whole: all, apart);
            var ms = clock.Elapsed.TotalMilliseconds;
            drawMs += ms;
            draws++;
            if (draws <= rects)
                Console.WriteLine(
                    $"    {t, 6:0.000} s {ms, 6:0.000} ms drawn: "
                        + (all || drawn.IsEmpty ? "all" : string.Join(" ", drawn.ToArray().Select(Describe)))
                );
            if (all || drawn.IsEmpty)
            {
                whole++;
                pixels += window.Area;
            }
            else
            {
                foreach (var area in drawn)
                    pixels += (double)area.Width * area.Height;
            }
        }
        return (steps, draws, whole, pixels, stepMs, drawMs);
    }

    private static void Gather(World world, Dictionary<string, double> changers, double screen)
    {
        if (world.ChangedAll)
        {
            changers["all that may have changed"] = changers.GetValueOrDefault("all that may have changed") + screen;
            return;
        }
        var by = world.ChangedBy;
        foreach (var (i, area) in world.ChangedAreas.ToArray().Index())
        {
            var name = by[i] is { } node ? Holders(node) : "a part that cannot be told";
            changers[name] = changers.GetValueOrDefault(name) + (double)area.Width * area.Height;
        }

        static string Holders(Node node)
        {
            List<string> names = [];
            for (Node? holder = node; holder is not null && names.Count <= HoldersNamed; holder = holder.Parent)
                names.Add($"{holder.GetType().Name} {holder.Name}");
            return string.Join(" < ", names);
        }
    }

    private static string Describe(SKRectI area) => $"{area.Left},{area.Top} {area.Width}x{area.Height}";
}
