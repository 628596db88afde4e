/*
 * Times frames drawn in a real window on the bench's display and reports each figure through
 * Bench. Run first measures the bare drawing of cards, because twice that time is the target for
 * every scene that follows. Each scene gets a player of its own, is brought to its starting point
 * untimed, and is then played with a drawing and a sample at each step. Last comes the memory that
 * a steady frame allocates, which has a target of zero.
 */
using System.Diagnostics;
using Kelmar.Desktop;
using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>Whole frames of the busiest scenes in the real window, beside the bare drawing of 104 turning cards.</summary>
public static class FrameBench
{
    private const int Celebrations = 15;
    private const int BareFrames = 300;
    private const int BareCards = 104;

    public static void Run(Drawing drawing)
    {
        using var display = new Display();
        using var window = Bench.OpenWindow(drawing);
        // With 300 samples this is the 297th in order, so the three slowest frames do not count. A
        // bare figure of 6 ms would give the scenes a target of 12 ms.
        var bare = BareFrameTimes(window).Percentile(0.99);
        Bench.Report("Frame, 99th percentile: 104 turning cards drawn bare", bare, null, "ms");

        Scene(
            "Spider's deal",
            player => player.Deal(GAME_ID.spider),
            player => player.SendEvent(new RestartGameEvent()).Wait(3)
        );
        // Both lambdas capture id, which is sound because Scene runs them before the loop raises
        // it. The frame limit of 2000 ends the wait for a celebration that does not finish.
        for (var id = 1; id <= Celebrations; id++)
            Scene(
                $"celebration {id}",
                player => player.Deal(GAME_ID.klondike).Celebrate(id),
                player => player.WaitUntil(() => !player.Table.Victory.IsCelebrating || player.World.Frame > 2000)
            );
        Scene("the hall's fly-ins", player => player.LaunchInHall(), player => player.BringWinHome().Wait(4));
        var garden = PlayerGarden.Progress(1, PlayerGarden.Points, bought: 12, boxes: 3);
        Scene(
            "a full garden",
            player => player.PresetGarden(0, garden).LaunchInHall().EnterGarden(),
            player => player.Wait(4)
        );
        SteadyGarbage(window);

        // Only what play does is timed; reach may take as long as it needs. It must leave the
        // player ready, since the handler that takes the samples is added after it.
        void Scene(string name, Action<Player> reach, Action<Player> play)
        {
            using var player = new Player();
            reach(player);
            // The pictures on the screen were decoded while the player came here.
            window.Show(player.World);
            List<double> times = [];
            var clock = Stopwatch.StartNew();
            // The clock restarts after the drawing, so a sample covers the game's work since the
            // last frame as well as the drawing of this one.
            player.Stepped += () =>
            {
                window.Show(player.World);
                times.Add(clock.Elapsed.TotalMilliseconds);
                clock.Restart();
            };
            play(player);
            Bench.Report(
                $"Frame, 99th percentile: {name} (median {times.Percentile(0.5):0.0})",
                times.Percentile(0.99),
                2 * bare,
                "ms"
            );
        }
    }

    private static void SteadyGarbage(GameWindow window)
    {
        const int Frames = 600;
        using var player = new Player().Deal(GAME_ID.klondike);
        player.Stepped += () => window.Show(player.World);
        // One second is played and drawn before the counting, to keep what happens only at the
        // beginning out of the samples.
        player.Wait(1);
        List<double> bytes = new(Frames);
        for (var frame = 0; frame < Frames; frame++)
        {
            // Counts what this thread allocates, and no other. The second reading is taken before
            // the list stores it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            player.Step();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // The median of 600 samples is the 300th in order, so zero means that at least half of the
        // frames allocated nothing.
        Bench.Report("Garbage of a steady frame over the animated sea, median", bytes.Percentile(0.5), 0, "bytes");
    }

    /// <summary>Skia alone: a background, and one picture a card, as a table without any engine would draw them.</summary>
    private static List<double> BareFrameTimes(GameWindow window)
    {
        using var background = Load("bgbundle_41.ab", "bgBundle_41/texture/backdrop.png");
        using var card = Load("card.ab", "card/texture/cardBack1.png");
        List<double> times = [];
        // Runs 301 times: the first frame, which bears the costs of drawing these pictures for the
        // first time, is cut off at the end, and 300 remain.
        for (var frame = 0; frame <= BareFrames; frame++)
        {
            var clock = Stopwatch.StartNew();
            window.Show(canvas =>
            {
                // Both are shrunk, and sampled as the game samples them on this canvas.
                var sampling = Painter.Shrinking(canvas);
                canvas.DrawImage(background, SKRect.Create(Design.Width, Design.Height), sampling);
                for (var i = 0; i < BareCards; i++)
                {
                    canvas.Save();
                    // Eight cards a row, 80 apart, with rows 90 apart: the last card, 103, is in
                    // column 7 of row 12, at (640, 1180).
                    canvas.Translate(80 + i % 8 * 80, 100 + i / 8 * 90);
                    canvas.RotateDegrees(frame * 3 + i * 7);
                    // The rectangle is centred on the origin, so that each card turns about its
                    // own middle.
                    canvas.DrawImage(card, new SKRect(-49, -72.5f, 49, 72.5f), sampling);
                    canvas.Restore();
                }
            });
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return times[1..];

        static SKImage Load(string package, string picture)
        {
            using var opened = Package.Open(Path.Join(AppContext.BaseDirectory, "AssetBundles", package))!;
            // Decodes the pixels now; otherwise Skia could put that off until the first drawing,
            // inside a timed frame.
            return SKImage.FromEncodedData(opened.ReadBytes(picture)).ToRasterImage(ensurePixelData: true);
        }
    }
}
