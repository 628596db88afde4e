using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>
/// The probe of one panel of the bench: walks the features whose names hold FEATURE until the panel first comes in,
/// as <c>open</c> does, and leaves it at rest there in this process, as the bench leaves it in a window.
/// </summary>
internal sealed class PanelProbe(
    string panel,
    int? background,
    float seconds,
    int rects,
    bool apart,
    bool paced,
    bool frames,
    string? strip,
    float scale
) : PanelWalk
{
    /// <summary>Long enough for any panel's opening animation, as for <c>open</c>.</summary>
    private const float ComingIn = 0.65f;

    private bool _probed;

    public static int Run(string feature, string panel, Arguments arguments)
    {
        var probe = new PanelProbe(
            panel,
            arguments.Value<int>("--background"),
            arguments.Value<float>("--seconds") ?? 10,
            RestProbe.PicturesShown(arguments),
            arguments.Text("--apart") is "yes",
            arguments.Text("--paced") is "yes",
            arguments.Text("--frames") is "yes",
            arguments.Text("--strip"),
            ProbeWindow.ScaleOf(arguments)
        );
        probe.Walk(name => name.Contains(feature, StringComparison.OrdinalIgnoreCase));
        Console.Error.WriteLine($"No panel {panel} opens in the features called {feature}.");
        return 1;
    }

    public override Player NewPlayer() =>
        background is { } number ? base.NewPlayer().Preset(StorageKeys.NowMainBgId, number) : base.NewPlayer();

    protected override void Opened(UIPanel opened, Player player)
    {
        if (_probed || opened.GetType().Name != panel)
            return;
        _probed = true;
        player.Wait(ComingIn);
        using var window = new ProbeWindow(scale);
        window.Draw(player.World, whole: true);
        // The first seconds settle what is kept, as for a picture of the gallery.
        RestProbe.Run(player, window, 2, 0, apart);
        if (strip is not null)
            RestProbe.WriteStrip(player, window, strip, panel, apart);
        else
            RestProbe.Report(
                $"{panel} over {LeaveOpen.Under(opened, player)}",
                player,
                window,
                seconds,
                rects,
                apart,
                paced,
                frames
            );
        // The walk that led here is not to go on, and the stores that it made go with it.
        LetPlayersGo();
        Environment.Exit(0);
    }
}
