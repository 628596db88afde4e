using System.Diagnostics;
using System.Runtime;
using Kelmar.Desktop;
using Kelmar.Peripheral.Garden;
using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>
/// The "open" command: walks through the gallery until a panel of the bench first comes in, and from there hands the
/// game to a window of its own, on the wall clock, as the program runs it. It says on its standard output what lies
/// under the panel, and how much of the background shows through it; then "open", and "closed" if it closes by itself,
/// followed by "leaves" and the panel opened last of those still open in front of the screen, or "nothing". Without a panel, it lists those of the bench.
/// </summary>
internal sealed class LeaveOpen(string panel, int background, Drawing drawing, float warming) : PanelWalk
{
    /// <summary>Long enough for any panel's opening animation.</summary>
    private const float ComingIn = 0.65f;

    private bool _handedOver;

    public static int Run(Arguments arguments)
    {
        if (arguments.Plain is not { } panel)
        {
            foreach (var found in PanelList.All())
                Console.WriteLine($"{found.Panel, -32} {found.Feature, -14} over {found.Under}");
            return 0;
        }
        var drawing = Bench.Drawn(arguments.Text("--renderer"));
        var feature = arguments.Text("--feature");
        NativeHeap.Settle();
        using var display = new Display();
        var background = arguments.Value<int>("--background") ?? ProgramBench.Sea;
        new LeaveOpen(panel, background, drawing, arguments.Value<float>("--warm") ?? 0).Walk(name =>
            feature is null || name == feature
        );
        Console.Error.WriteLine($"No panel {panel} opens in the gallery.");
        return 1;
    }

    public override Player NewPlayer() => base.NewPlayer().Preset(StorageKeys.NowMainBgId, background);

    protected override void Opened(UIPanel opened, Player player)
    {
        if (_handedOver || opened.GetType().Name != panel)
            return;
        _handedOver = true;
        player.Wait(ComingIn);
        Console.WriteLine($"over {Under(opened, player)}");
        Console.WriteLine($"background shows by {BackgroundShows(player)}");
        Warm(player);
        opened.Destroying += () =>
        {
            Console.WriteLine("closed");
            Console.WriteLine($"leaves {Left(opened)}");
        };

        using (var host = new DesktopHost(player.Host.DataFolder))
        {
            player.Host.RunClock(host.Wake);
            using var window = new GameWindow(new RendererChoice(drawing));
            Console.WriteLine("open");
            new FrameLoop(player.World, host, window).Run();
        }
        // The walk that led here is not to go on, and the stores that it made go with it.
        LetPlayersGo();
        Environment.Exit(0);
    }

    /// <summary>
    /// Draws the screen again and again, for the seconds of "--warm", while its clock stands: afresh, and in parts, one
    /// thing on it after another, through what the world keeps of the rest, as a frame at rest draws what changed in it.
    /// Then it goes on until the runtime has compiled again, for good, what the walk that led here and these drawings ran
    /// often: the window's first seconds then draw with what the runtime has compiled well, as they do at rest, so that a
    /// panel that closes by itself soon after can be measured while it is open. Without that wait, a tip that shows for
    /// two seconds over a table was measured while the runtime compiled the walk's code; without the parts, while it
    /// compiled what draws a part of the screen.
    /// </summary>
    private void Warm(Player player)
    {
        if (warming <= 0)
            return;
        var world = player.World;
        using var surface = SKSurface.Create(new SKImageInfo(Design.Width, Design.Height));
        var shown = Shown(world.Scene.Table).Concat(Shown(world.Scene.Screen)).ToList();
        world.Draw(surface.Canvas, whole: true);
        var (compiled, quiet) = (JitInfo.GetCompiledMethodCount(), Stopwatch.StartNew());
        for (var (clock, next) = (Stopwatch.StartNew(), 0); clock.Elapsed.TotalSeconds < warming + MostCompiling; )
        {
            world.DrawAfresh(surface.Canvas);
            // What changes at rest is drawn again in parts, through what the world keeps of the rest.
            for (var part = 0; part < PartsAFresh && shown.Count > 0; part++, next = (next + 1) % shown.Count)
            {
                world.Invalidate(shown[next].ScreenBounds, shown[next]);
                world.Draw(surface.Canvas, whole: false);
            }
            if (JitInfo.GetCompiledMethodCount() is var now && now != compiled)
            {
                compiled = now;
                quiet.Restart();
            }
            else if (clock.Elapsed.TotalSeconds >= warming && quiet.Elapsed.TotalSeconds >= Compiled)
                return;
        }
    }

    /// <summary>Parts drawn again for each time the screen is drawn afresh while warming.</summary>
    private const int PartsAFresh = 8;

    /// <summary>The nodes of the scene that draw something on the screen.</summary>
    private static IEnumerable<Node> Shown(Node node)
    {
        if (node is Sprite { Visible: false })
            yield break;
        if (node.ScreenBounds.Overlaps(Rect.Around(Vector2.Zero, Design.Size)))
            yield return node;
        foreach (var child in node.Children)
        {
            foreach (var shown in Shown(child))
                yield return shown;
        }
    }

    /// <summary>How long the runtime compiles nothing more before the warming is over, in seconds.</summary>
    private const double Compiled = 1;

    /// <summary>How long the warming waits for the runtime's compiling beyond its own seconds, at most.</summary>
    private const double MostCompiling = 15;

    /// <summary>The screen that the panel opened over.</summary>
    public static string Under(UIPanel opened, Player player) =>
        player.Find<HallView>() is not null ? "hall"
        : UIManager.Instance.OpenPanels.Any(other => other != opened && other is GardenMenuView) ? "garden"
        : player.Find<CommonGameLayer>() is not null ? "table"
        : "nothing";

    /// <summary>
    /// The panel opened last of those still open once this one has gone, or "nothing": the menus of a screen, such as
    /// the row of buttons under a table, are of the screen.
    /// </summary>
    private static string Left(UIPanel closing) =>
        UIManager
            .Instance.OpenPanels.LastOrDefault(other => other != closing && other.Info.Level > UILevel.Menu)
            ?.GetType()
            .Name
        ?? "nothing";

    /// <summary>
    /// How much the screen changes where the background is not drawn, in the channel and at the pixel that change
    /// most: 0 where the panel in front hides it whole.
    /// </summary>
    private static int BackgroundShows(Player player)
    {
        if (player.Find<MainBgControl>() is not { } ground)
            return 0;
        using var shown = player.PictureAfresh();
        var alpha = ground.Alpha;
        ground.Alpha = 0;
        using var hidden = player.PictureAfresh();
        ground.Alpha = alpha;
        return PictureDifference.Between(shown, hidden).Largest;
    }
}
