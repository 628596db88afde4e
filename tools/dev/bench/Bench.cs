using System.Diagnostics;
using Kelmar.Desktop;

namespace Kelmar.Dev;

/// <summary>The "bench" command. It publishes the game and itself, and measures those copies under a virtual screen.</summary>
public static class Bench
{
    /// <summary>
    /// Large enough, unless asked otherwise, for the window to open at 720 x 1280. On a smaller screen it opens smaller,
    /// as on most players' displays, and everything drawn in it is smoothed.
    /// </summary>
    public static string ScreenSize { get; private set; } = "800x1400";

    private static readonly string Repository = Path.GetFullPath(Path.Join(AppContext.BaseDirectory, "../../../.."));

    public static int Run(Arguments arguments)
    {
        var only = arguments.Text("--only") ?? "";
        var renderer = arguments.Text("--renderer");
        var drawing = Drawn(renderer);
        ScreenSize = arguments.Text("--screen") ?? ScreenSize;
        if (BenchWindow.Screen.Width <= 0 || BenchWindow.Screen.Height <= 0)
            throw new UsageException($"--screen cannot be {ScreenSize}.");
        if (arguments.Text("--published") is not { } game)
            return PublishAndRun(only, renderer);
        // "rest:shop,calendar" keeps the rows at rest whose names hold one of the words.
        var (part, words) = only.Split(':', 2) is [var name, var list] ? (name, list.Split(',')) : (only, []);

        (string Name, Action Measure)[] parts =
        [
            ("launch", new ProgramBench(game).Launch),
            ("frames", () => FrameBench.Run(drawing)),
            ("panels", () => PanelBench.Run(drawing)),
            ("clicks", LongPlayBench.Clicks),
            ("rest", new RestBench(game, Environment.ProcessPath!, words, renderer).Run),
            ("growth", LongPlayBench.Growth),
        ];
        foreach (var measured in parts.Where(measured => measured.Name.Contains(part)))
            measured.Measure();
        return 0;
    }

    public static Drawing Drawn(string? renderer) =>
        renderer switch
        {
            null => Drawing.Chosen,
            "opengl" => Drawing.OpenGL,
            "processor" => Drawing.Processor,
            _ => throw new UsageException($"--renderer cannot be {renderer}."),
        };

    /// <summary>One line of the result: a figure that should not exceed its target.</summary>
    /// <param name="note">What else was seen, after the target.</param>
    public static void Report(string what, double figure, double? target, string unit, string note = "") =>
        Console.WriteLine(
            $"{what, -68}{figure, 9:0.00} {unit, -6}"
                + (target is null ? "" : $"target {target, 7:0.00}  {(figure <= target ? "met   " : "MISSED")}")
                + (note == "" ? "" : $"  {note}")
        );

    public static double Percentile(this IEnumerable<double> samples, double share) =>
        samples.Order().ToList() is var sorted ? sorted[(int)Math.Ceiling(share * sorted.Count) - 1] : 0;

    /// <summary>Opens the window in which the frame and panel rows are drawn, and says which renderer draws them.</summary>
    internal static GameWindow OpenWindow(Drawing drawing)
    {
        var window = new GameWindow(new RendererChoice(drawing));
        Console.WriteLine($"Drawn with {window.Renderer}, {window.Why}.");
        return window;
    }

    private static int PublishAndRun(string only, string? renderer)
    {
        var (game, tool) = (Publish("src/desktop"), Publish("tools/dev"));
        using var screen = new VirtualScreen(ScreenSize);
        var command = VirtualScreen.Command(
            Path.Join(tool, "Kelmar.Dev"),
            screen.Display,
            [
                "bench",
                "--only",
                only,
                .. renderer is null ? Array.Empty<string>() : ["--renderer", renderer],
                "--screen",
                ScreenSize,
                "--published",
                Path.Join(game, "tessary"),
            ]
        );
        command.RedirectStandardOutput = command.RedirectStandardError = false;
        return Finish(command);
    }

    private static string Publish(string project)
    {
        var folder = Path.Join(Repository, "artifacts", "bench", Path.GetFileName(project));
        return
            Finish(new("dotnet", ["publish", Path.Join(Repository, project), "-o", folder, "-v", "quiet", "--nologo"]))
            == 0
            ? folder
            : throw new PlayException($"{project} could not be published.");
    }

    private static int Finish(ProcessStartInfo command)
    {
        using var process = Process.Start(command)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
