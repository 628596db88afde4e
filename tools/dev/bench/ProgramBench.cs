using System.Diagnostics;
using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>The published program, seen from outside: by the screen, the pointer, its store and the system.</summary>
public sealed class ProgramBench(string program)
{
    public const int StillBackground = 1;
    public const int Sea = 41;
    private const int Launches = 7;

    /// <summary>What each renderer may hold in memory, in play.</summary>
    private const int ProcessorMegabytes = 110;
    private const int OpenGlMegabytes = 220;

    /// <summary>A renderer, as the command line asks for it.</summary>
    /// <param name="OpenGL">Its driver's threads are not the game's own.</param>
    public sealed record Renderer(string Name, string[] Options, int Megabytes, bool OpenGL);

    /// <summary>A program started on a virtual screen, with what it took to come up.</summary>
    /// <param name="Click">Clicks the stock this often, as a player in a hurry.</param>
    public sealed record Started(Process Game, double Picture, double Input, Func<int, Process> Click);

    public void Launch()
    {
        foreach (var (name, options, _, _) in Renderers())
        {
            var launches = Enumerable
                .Range(0, Launches)
                .Select(_ =>
                {
                    using var data = new TempFolder();
                    using var screen = new VirtualScreen(Bench.ScreenSize);
                    return Start(screen, data, options, Sea, hall: false);
                })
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

    /// <summary>
    /// The renderer the game picks by itself, with no option, and then the other one, each with the memory it may
    /// hold. Which one it picked, its log says.
    /// </summary>
    public Renderer[] Renderers()
    {
        using var data = new TempFolder();
        using var screen = new VirtualScreen(Bench.ScreenSize);
        screen.Start(program, ["--data-dir", data.Path]);
        var log = "";
        RealTime.Until(() => (log = Log()).Contains("drawing with"));
        return log.Contains("drawing with OpenGL")
            ?
            [
                new("OpenGL, picked by itself", [], OpenGlMegabytes, OpenGL: true),
                new("the processor, --software", ["--software"], ProcessorMegabytes, OpenGL: false),
            ]
            :
            [
                new("the processor, picked by itself", [], ProcessorMegabytes, OpenGL: false),
                new("OpenGL, --opengl", ["--opengl"], OpenGlMegabytes, OpenGL: true),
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

    /// <summary>
    /// Launches into a saved Klondike deal, and clicks its stock until a move has been saved; or into the hall, as a
    /// player who comes back on a day when nothing pops up.
    /// </summary>
    public Started Start(VirtualScreen screen, TempFolder data, string[] options, int background, bool hall)
    {
        var stock = hall ? Vector2.Zero : DealTable(data.Path, background);
        if (hall)
            ComeBackToHall(data.Path, background);
        var hand = hall ? null : Click(1000, pause: 30);

        var clock = Stopwatch.StartNew();
        var game = Open(screen, data.Path, options);
        var picture = clock.Elapsed.TotalSeconds;
        if (hand is not null)
        {
            RealTime.Until(() => data.Stored(StorageKeys.GameMoves) is not (null or "0"));
            hand.Kill();
            screen.Do("mouseup 1");
        }
        return new(game, picture, clock.Elapsed.TotalSeconds, times => Click(times, pause: 150));

        Process Click(int times, int pause) =>
            screen.Start(
                "xdotool",
                $"mousemove {stock.X:0} {stock.Y:0} click --repeat {times} --delay {pause} 1".Split(' ')
            );
    }

    /// <summary>Resumes a deal of this game, with the settings of a new player, whose clock has begun to run.</summary>
    public Process Table(VirtualScreen screen, string data, string[] options, GAME_ID table, int background)
    {
        using (var player = new Player(data))
        {
            player.Preset(StorageKeys.NowMainBgId, background).Deal(table);
            // Quick play moves the card, and any move starts the clock.
            player.Click(player.Table.Cards.Last(card => player.FindPointOn(card) is not null)).Settle().Wait(1.5f);
            if (player.Model<CommonGameModel>().TimeCount.Value == 0)
                throw new PlayException($"The clock of {table} did not start.");
        }
        return Open(screen, data, options);
    }

    /// <summary>Goes into the garden from the hall, by its button, with this map and all before it full.</summary>
    public Process Garden(VirtualScreen screen, string data, string[] options, int map)
    {
        Vector2 button;
        Vector2 play;
        SKColor green;
        using (var player = new Player(data))
        {
            var maps = Enumerable.Range(1, map).Select(id => PlayerGarden.Progress(id, PlayerGarden.Points, 12, 3));
            ComeBackToHall(player.PresetGarden(0, [.. maps]), StillBackground);
            button = BenchWindow.At(player.PointOn(player.Get<Node>(PlayerGarden.HallButton)));
            play = player.PointOn(player.Get<Node>(nameof(ReportBtnName.hall_play)));
            // Drawn at the window's size, as smoothed as the window draws it.
            using var hall = player.Picture(BenchWindow.Scale);
            using var pixels = hall.PeekPixels();
            green = pixels.GetPixelColor((int)(play.X * BenchWindow.Scale), (int)(play.Y * BenchWindow.Scale));
        }
        var game = Open(screen, data, options);
        // The hall takes input once its play button is there.
        RealTime.Until(() => Near(screen.ColourAt(BenchWindow.At(play)), green));
        screen.Do($"mousemove {button.X:0} {button.Y:0} click 1");
        return game;

        // The renderers round a little differently.
        static bool Near(SKColor one, SKColor other) =>
            Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue) < 24;
    }

    /// <summary>Starts the program, and waits for its first picture.</summary>
    private Process Open(VirtualScreen screen, string data, string[] options)
    {
        var game = screen.Start(program, ["--data-dir", data, .. options]);
        // Away from the pointer, whose own picture is there from the start.
        RealTime.Until(() => screen.ColourAt(BenchWindow.At(Design.Size / 4)).Blue > 0);
        return game;
    }

    /// <returns>Where the stock is on the virtual screen.</returns>
    private static Vector2 DealTable(string data, int background)
    {
        using var player = new Player(data);
        player
            .Preset(StorageKeys.NowMainBgId, background)
            .Preset(StorageKeys.SetViewAutoHint, false)
            .Deal(GAME_ID.klondike);
        return BenchWindow.At(player.PointOn(player.Get<Node>("placeholder_Stock")));
    }

    private static void ComeBackToHall(string data, int background)
    {
        using var player = new Player(data);
        ComeBackToHall(player, background);
    }

    /// <summary>
    /// Visits the hall on the real clock, which the program will read too, until a visit opens no panel: what was due
    /// today has then been shown.
    /// </summary>
    private static void ComeBackToHall(Player player, int background)
    {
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
