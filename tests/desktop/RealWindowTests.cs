using System.Diagnostics;
using Kelmar.Desktop;
using SkiaSharp;

namespace Kelmar.Tests.Desktop;

/// <summary>The program itself, in its own process.</summary>
public sealed class RealWindowTests : IDisposable
{
    // Not 9:16, so that the picture and the pointer both have to be scaled and centred.
    private const int WindowWidth = 600;
    private const int WindowHeight = 640;
    private const int StillBackground = 1;

    private static readonly string Program = Path.Join(AppContext.BaseDirectory, "tessary");
    private static readonly Viewport View = Viewport.Within(WindowWidth, WindowHeight);

    private readonly TempFolder _data = new();

    public RealWindowTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "It needs an X server.");

    public void Dispose() => _data.Dispose();

    [Theory]
    // The virtual screen's OpenGL is Mesa's, drawing on the processor.
    [InlineData("+extension", "", "", "the processor, since OpenGL here is (llvmpipe|softpipe) ")]
    [InlineData("+extension", "", "--opengl", "OpenGL, on (llvmpipe|softpipe) .*, as --opengl asks")]
    [InlineData("-extension", "", "--opengl", "the processor, since OpenGL will not do here")]
    // An OpenGL older than the game needs: the window opens, and cannot be drawn into with it.
    [InlineData("+extension", "2.1", "--opengl", "the processor, since OpenGL will not do here")]
    public void AFirstLaunchIsPlayedWithTheRealPointer(string glx, string glVersion, string option, string drawing)
    {
        var (toggle, start, stock) = PlacesOfAFirstLaunch();
        using (var before = new Player(_data.Path))
            before.SkipRules();
        using var screen = new VirtualScreen(options: [glx, "GLX"]);
        var command = VirtualScreen.Command(
            Program,
            screen.Display,
            ["--data-dir", _data.Path, .. option == "" ? Array.Empty<string>() : [option]]
        );
        if (glVersion != "")
            command.Environment["MESA_GL_VERSION_OVERRIDE"] = glVersion;
        var game = screen.Start(command);
        var window = "";
        RealTime.Until(() => (window = screen.Do("search --onlyvisible --name ^Tessary$")) != "");
        screen.Do($"windowsize {window} {WindowWidth} {WindowHeight} windowmove {window} 0 0");

        var besideCaption = start + new Vector2(-80, 10);
        RealTime.Until(() => IsGreen(screen.ColourAt(besideCaption)) && _data.Stored("LaunchGameNum") == "1");
        Click(toggle);
        Click(start);
        RealTime.Until(() => _data.Stored("PrivacyCheck") == "1" && !IsGreen(screen.ColourAt(besideCaption)));

        // The stock ignores clicks until the deal is over.
        RealTime.Until(() => Click(stock) && _data.Stored(StorageKeys.GameMoves) is not (null or "0"));

        var second = screen.Start(Program, "--data-dir", _data.Path);
        Assert.Contains("already running", second.StandardError.ReadToEnd());

        VirtualScreen.Terminate(game);
        Assert.Equal(0, game.ExitCode);
        Assert.Equal("1", _data.Stored("LaunchGameNum"));
        Assert.Matches($"Started, drawing with {drawing}", File.ReadAllText(_data["tessary.log"]));

        bool Click(Vector2 point) =>
            screen.Do($"mousemove {point.X:0} {point.Y:0} mousedown 1 sleep 0.05 mouseup 1 sleep 0.2") == "";
    }

    [Theory]
    [InlineData("+extension")]
    [InlineData("-extension")]
    public void ATickingClockRedrawsItselfAndNothingElse(string glx)
    {
        SKRectI clock;
        using (var player = new Player(_data.Path))
        {
            player
                .Preset(StorageKeys.NowMainBgId, StillBackground)
                .Preset(StorageKeys.SetViewAutoHint, false)
                .Deal(GAME_ID.klondike)
                .Click(player.Get<Node>("placeholder_Stock"))
                .Settle();
            clock = PixelsOf(player.Get<Widget>("common_time").Find<Label>("Value")!);
        }
        using var screen = new VirtualScreen(options: [glx, "GLX"]);
        // Where OpenGL will not do, the game draws on the processor all the same.
        screen.Start(Program, "--data-dir", _data.Path, "--opengl");
        var window = "";
        RealTime.Until(() => (window = screen.Do("search --onlyvisible --name ^Tessary$")) != "");
        screen.Do($"windowsize {window} {WindowWidth} {WindowHeight} windowmove {window} 0 0 mousemove 999 799");
        var whole = SKRectI.Create(WindowWidth, WindowHeight);
        // Long enough for the table to come in and settle; the clock goes on from where it was.
        Thread.Sleep(TimeSpan.FromSeconds(3));

        var before = screen.ColoursIn(whole);
        SKColor[] after = [];
        RealTime.Until(() => Differing(before, after = screen.ColoursIn(whole)).Any(p => clock.Contains(p)));

        Assert.All(Differing(before, after), point => Assert.True(clock.Contains(point), $"{point} changed."));
    }

    [Theory]
    [InlineData("--opengl")]
    [InlineData("--software")]
    public void AfterAnyRunOfSizesTheWindowShowsWhatAFreshStartThereShows(string renderer)
    {
        // Narrower and wider than the design in turn, so that the margins move from the sides to top and bottom.
        SKSizeI[] sizes =
        [
            new(506, 900),
            new(900, 900),
            new(700, 1000),
            new(1100, 800),
            new(600, 1300),
            new(650, 1150),
        ];
        var last = SKRectI.Create(sizes[^1]);
        var (play, stock) = PlacesInTheHall(Viewport.Within(last.Width, last.Height));
        using (var player = new Player(_data.Path))
            player.SkipRules().Preset(StorageKeys.NowMainBgId, StillBackground).LaunchInHall();
        using var fresh = new TempFolder();
        foreach (var file in Directory.GetFiles(_data.Path))
            File.Copy(file, fresh[Path.GetFileName(file)]);
        using var resizedScreen = new VirtualScreen("1200x1400");
        using var freshScreen = new VirtualScreen("1200x1400");

        var resized = Open(resizedScreen, _data);
        // The hall moves all the while, so that parts of each picture are drawn again at every size.
        foreach (var size in sizes)
        {
            resizedScreen.Do($"windowsize {resized} {size.Width} {size.Height} mousemove 300 400 sleep 0.6");
            resizedScreen.Do("mousemove 200 600 sleep 0.3");
        }
        Open(freshScreen, fresh, sizes[^1]);
        // Long enough for the fresh start to come to the hall.
        Thread.Sleep(TimeSpan.FromSeconds(4));

        using var afterSizes = resizedScreen.PictureOf(last);
        using var afterStart = freshScreen.PictureOf(last);
        // What moves in the hall (the bubble, the bunny) stands elsewhere in the two; all else must be the same.
        var difference = PictureDifference.Between(afterSizes, afterStart, shade: 48);
        Assert.True(difference.Shaded < last.Width * last.Height / 100, $"{renderer}: {difference}");

        resizedScreen.Do($"mousemove {play.X:0} {play.Y:0} click 1");
        RealTime.Until(() =>
            resizedScreen.Do($"mousemove {stock.X:0} {stock.Y:0} click 1 sleep 0.2") == ""
            && _data.Stored(StorageKeys.GameMoves) is not (null or "0")
        );

        string Open(VirtualScreen screen, TempFolder data, SKSizeI? size = null)
        {
            screen.Start(Program, "--data-dir", data.Path, renderer);
            var window = "";
            RealTime.Until(() => (window = screen.Do("search --onlyvisible --name ^Tessary$")) != "");
            screen.Do(
                $"windowmove {window} 0 0" + (size is { } at ? $" windowsize {window} {at.Width} {at.Height}" : "")
            );
            // The hall comes in before it is resized.
            if (size is null)
                Thread.Sleep(TimeSpan.FromSeconds(3));
            return window;
        }
    }

    [Theory]
    [InlineData("--opengl")]
    [InlineData("--software")]
    public void AWindowResizedOverAndOverWhileTheSeaMovesGoesOn(string renderer)
    {
        using (var player = new Player(_data.Path))
            player.SkipRules().LaunchInHall();
        using var screen = new VirtualScreen("1200x1400");
        var game = screen.Start(Program, "--data-dir", _data.Path, renderer);
        var window = "";
        RealTime.Until(() => (window = screen.Do("search --onlyvisible --name ^Tessary$")) != "");
        Thread.Sleep(TimeSpan.FromSeconds(3));

        // A size every few hundredths of a second, so that parts of pictures are shown while the window is resized.
        for (var i = 0; i < 200; i++)
            screen.Do($"windowsize {window} {300 + i * 373 % 800} {400 + i * 611 % 900} sleep 0.0{i % 5}");
        screen.Do($"windowsize {window} 600 1000 windowmove {window} 0 0");
        Thread.Sleep(TimeSpan.FromSeconds(1));

        Assert.False(game.HasExited, game.HasExited ? game.StandardError.ReadToEnd() : "");
        // The hall at the last size: its Play button, left of its caption, is green.
        Assert.True(IsGreen(screen.ColourAt(new Vector2(200, 655))));
    }

    [Theory]
    [InlineData("--software", 1, "^tessary: no display[^\n]*\n$")]
    [InlineData("--sofware", 2, "^tessary: unknown option '--sofware'\nusage: ")]
    [InlineData("--data-dir", 2, "^tessary: --data-dir needs a folder\nusage: ")]
    [InlineData("--opengl --software", 2, "^tessary: --software and --opengl exclude each other\nusage: ")]
    public void AStartThatCannotSucceedSaysWhyAndTouchesNothing(string options, int exitCode, string message)
    {
        using var game = Process.Start(
            VirtualScreen.Command(Program, display: "", ["--data-dir", _data.Path, .. options.Split(' ')])
        )!;

        Assert.Matches(message, game.StandardError.ReadToEnd());
        game.WaitForExit();
        Assert.Equal(exitCode, game.ExitCode);
        Assert.Empty(Directory.GetFileSystemEntries(_data.Path));
    }

    /// <summary>Asks the headless game where things are, so that this test survives a change of layout.</summary>
    private static (Vector2 Toggle, Vector2 Start, Vector2 Stock) PlacesOfAFirstLaunch()
    {
        using var player = new Player().SkipRules().Start().Wait(1);
        var (toggle, start) = (PlaceOf(player.Get<Node>("Toggle")), PlaceOf(player.Get<Node>("Start")));
        player.Click("Toggle").Click("Start").WaitUntilLoaded().Settle();
        return (toggle, start, PlaceOf(player.Get<Node>("placeholder_Stock")));

        Vector2 PlaceOf(Node node) => View.Origin + player.PointOn(node) * View.Scale;
    }

    /// <summary>Where the hall's Play button is drawn in a window, and then the stock of the deal that it starts.</summary>
    private static (Vector2 Play, Vector2 Stock) PlacesInTheHall(Viewport view)
    {
        using var player = new Player().SkipRules().Preset(StorageKeys.NowMainBgId, StillBackground).LaunchInHall();
        var play = player.PointOn(player.Get<Node>("hall_play"));
        player.Click(play).WaitUntil(() => player.Find<Node>("placeholder_Stock") is not null).Settle();
        return (PlaceIn(play), PlaceIn(player.PointOn(player.Get<Node>("placeholder_Stock"))));

        Vector2 PlaceIn(Vector2 point) => view.Origin + point * view.Scale;
    }

    private static SKRectI PixelsOf(Widget widget)
    {
        var bounds = widget.ScreenBounds;
        var corner =
            View.Origin + new Vector2(bounds.Left + Design.Width / 2f, Design.Height / 2f - bounds.Top) * View.Scale;
        return SKRectI.Inflate(
            SKRectI.Ceiling(SKRect.Create(corner.X, corner.Y, bounds.Width * View.Scale, bounds.Height * View.Scale)),
            4,
            4
        );
    }

    /// <summary>The points whose colour differs by more than the smoothing of two ways of drawing may.</summary>
    private static IEnumerable<SKPointI> Differing(SKColor[] before, SKColor[] after) =>
        Enumerable
            .Range(0, Math.Min(before.Length, after.Length))
            .Where(i =>
                Math.Abs(before[i].Red - after[i].Red)
                    + Math.Abs(before[i].Green - after[i].Green)
                    + Math.Abs(before[i].Blue - after[i].Blue)
                > 24
            )
            .Select(i => new SKPointI(i % WindowWidth, i / WindowWidth));

    private static bool IsGreen(SKColor colour) => colour.Green > colour.Red + 50 && colour.Green > colour.Blue + 50;
}
