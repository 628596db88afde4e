namespace Kelmar.Desktop;

/// <summary>Runs a world in a native window: the game, or a development tool.</summary>
public static class DesktopApp
{
    /// <summary>Returns when the window has been closed.</summary>
    /// <param name="start">Fills the empty world.</param>
    /// <exception cref="StartException">There is no display, or the data folder cannot be used.</exception>
    public static void Run(string dataFolder, Drawing drawing, Action<World> start)
    {
        if (drawing != Drawing.Processor)
            GlPresenter.ChooseRasteriserThreads();
        NativeHeap.Settle();
        var splash = Task.Run(Splash.Decode);
        var renderer = new RendererChoice(drawing);
        using var display = new Display();
        using var onlyCopy = DataFolderLock.Take(dataFolder);
        using var host = new DesktopHost(dataFolder);
        // Opening the window and loading the saved state take about equally long, and need nothing of each other.
        var starting = Task.Factory.StartNew(StartWorld, TaskCreationOptions.LongRunning);
        using var window = Splash.OpenWindow(renderer, splash);
        host.Log(LogLevel.Info, $"Started, drawing with {window.Renderer}, {window.Why}.");
        using var world = starting.GetAwaiter().GetResult();
        new FrameLoop(world, host, window).Run();

        World StartWorld()
        {
            var started = new World(host);
            start(started);
            return started;
        }
    }
}
