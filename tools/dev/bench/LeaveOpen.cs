using Kelmar.Desktop;
using Kelmar.Peripheral.Garden;

namespace Kelmar.Dev;

/// <summary>
/// The "open" command: walks through the gallery until a panel of the bench first comes in, and from there hands the
/// game to a window of its own, on the wall clock, as the program runs it. It says on its standard output what lies
/// under the panel, and whether the panel hides the background whole; then "open", and "closed" if it closes by itself.
/// Without a panel, it lists those of the bench.
/// </summary>
internal sealed class LeaveOpen(string panel, int background, Drawing drawing) : PanelWalk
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
        new LeaveOpen(panel, arguments.Value<int>("--background") ?? ProgramBench.Sea, drawing).Walk(name =>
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
        Console.WriteLine(HidesBackground(player) ? "covers the background" : "shows the background");
        opened.Destroying += () => Console.WriteLine("closed");

        using var host = new DesktopHost(player.Host.DataFolder);
        player.Host.RunClock(host.Wake);
        using var window = new GameWindow(new RendererChoice(drawing));
        Console.WriteLine("open");
        new FrameLoop(player.World, host, window).Run();
        // The walk that led here is not to go on.
        Environment.Exit(0);
    }

    /// <summary>The screen that the panel opened over.</summary>
    public static string Under(UIPanel opened, Player player) =>
        player.Find<HallView>() is not null ? "hall"
        : UIManager.Instance.OpenPanels.Any(other => other != opened && other is GardenMenuView) ? "garden"
        : player.Find<CommonGameLayer>() is not null ? "table"
        : "nothing";

    /// <summary>Whether the screen is drawn the same without the background: the panel in front hides it whole.</summary>
    private static bool HidesBackground(Player player)
    {
        if (player.Find<MainBgControl>() is not { } ground)
            return true;
        using var shown = player.PictureAfresh();
        var alpha = ground.Alpha;
        ground.Alpha = 0;
        using var hidden = player.PictureAfresh();
        ground.Alpha = alpha;
        return PictureDifference.Between(shown, hidden).Shaded == 0;
    }
}
