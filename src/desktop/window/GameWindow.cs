using System.Numerics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>The native window, which shows the game's screen whole at any size and pixel density.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.92f;
    private const float SmallestScale = 0.35f;
    private const float SlowRefreshRate = 30;
    private const float UsualRefreshRate = 60;
    private static readonly SKColor Margin = new(0x04, 0x26, 0x3f);

    private readonly SDL_Window* _window;
    private readonly IPresenter _presenter;
    private int _rehearsed;
    private double _frameInterval;

    /// <param name="first">Draws the first picture.</param>
    public GameWindow(RendererChoice choice, Action<SKCanvas>? first = null)
    {
        GlPresenter.ChooseFramebuffer();
        SoftwarePresenter.ChooseFramebuffer();
        var notTried = choice.NotTried;
        _window = notTried is null ? Create(SDL_WindowFlags.SDL_WINDOW_OPENGL) : null;
        Why = notTried ?? (_window == null ? $"since OpenGL will not do here ({SDL_GetError()})" : "");
        // Where the processor may draw into a window that OpenGL takes over, it shows the first picture at once:
        // readying OpenGL and its first picture take longer.
        var shownEarly = _window != null && SoftwarePresenter.OwnsWindowPixels;
        if (shownEarly)
            ShowFirst(first);
        if (_window != null)
        {
            var gl = GlPresenter.TryCreate(_window, evenOnTheProcessor: choice.Drawing == Drawing.OpenGL, out var why);
            Why = why;
            if (gl is not null)
            {
                _presenter = gl;
                if (!shownEarly)
                    ShowFirst(first);
                return;
            }
        }

        if (!shownEarly)
        {
            if (_window != null)
                SDL_DestroyWindow(_window);
            _window = Create(0);
            if (_window == null)
                throw new StartException($"cannot open a window: {SDL_GetError()}");
        }
        _presenter = new SoftwarePresenter(_window);
        if (!shownEarly)
            ShowFirst(first);
    }

    public string Renderer => _presenter is GlPresenter ? "OpenGL" : "the processor";

    /// <summary>Why it is <see cref="Renderer"/>, to follow its name: what OpenGL was found, or what was asked.</summary>
    public string Why { get; }

    /// <summary>
    /// Seconds from one picture of the window's display to the next. SDL finds the window's display anew each time it
    /// is asked, some 4 % of what a still frame costs, so it is asked again only once a display changed.
    /// </summary>
    public double FrameInterval
    {
        get
        {
            if (_frameInterval > 0)
                return _frameInterval;
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return _frameInterval =
                1 / (mode != null && mode->refresh_rate > SlowRefreshRate ? mode->refresh_rate : UsualRefreshRate);
        }
    }

    /// <summary>The window went over to another display, or a display changed its mode.</summary>
    public void DisplayChanged() => _frameInterval = 0;

    /// <summary>From the pointer's place in the window to design pixels from the top left.</summary>
    public Vector2 ToDesign(float x, float y)
    {
        int width,
            height;
        SDL_GetWindowSize(_window, &width, &height);
        return Viewport.Within(width, height).ToDesign(x, y);
    }

    /// <param name="draw">Draws the screen in design pixels.</param>
    public void Show(Action<SKCanvas> draw)
    {
        var whole = true;
        draw(Begin(_presenter, ref whole));
        _presenter.Present([]);
    }

    /// <summary>Shows the world's screen, drawing again only what changed where the window allows.</summary>
    public void Show(World world)
    {
        var whole = world.ChangedAll;
        var canvas = Begin(_presenter, ref whole);
        var changed = world.Draw(canvas, whole, _presenter.DrawsAreasApart);
        _presenter.Present(whole ? [] : changed);
    }

    /// <summary>
    /// Draws the next part of the world's rehearsal where it is not seen, at the size at which the screen is drawn.
    /// </summary>
    /// <returns>False once there is nothing more to rehearse, or nothing that rehearsing builds here.</returns>
    public bool Rehearse(World world)
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        var scale = Viewport.Within(width, height).Scale;
        var side = (int)MathF.Ceiling(2 * Rehearsal.Reach * scale);
        var more = false;
        var drew = _presenter.Rehearse(
            new SKSizeI(side, side),
            canvas =>
            {
                canvas.Translate(side / 2f, side / 2f);
                canvas.Scale(scale);
                canvas.Translate(-Design.Width / 2f, -Design.Height / 2f);
                more = world.Rehearse(canvas, _rehearsed++);
            }
        );
        return drew && more;
    }

    /// <summary>
    /// Shows the new window with its first picture. Before the window has a presenter of its own, the picture is drawn
    /// on the processor.
    /// </summary>
    private void ShowFirst(Action<SKCanvas>? first)
    {
        const float aspect = (float)Design.Width / Design.Height;
        SDL_SetWindowAspectRatio(_window, aspect, aspect);
        SDL_SetWindowMinimumSize(_window, (int)(Design.Width * SmallestScale), (int)(Design.Height * SmallestScale));
        SetIcon();
        SDL_ShowWindow(_window);
        if (first is null)
            return;
        if (_presenter is not null)
        {
            Show(first);
            return;
        }
        using var drawing = new SoftwarePresenter(_window);
        var whole = true;
        first(Begin(drawing, ref whole));
        drawing.Present([]);
        // Whatever presents from here on takes the window over.
        SDL_DestroyWindowSurface(_window);
    }

    /// <summary>The canvas, set to design pixels.</summary>
    /// <param name="whole">Whether all must be drawn; set when the window no longer holds the last picture.</param>
    private SKCanvas Begin(IPresenter presenter, ref bool whole)
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        var view = Viewport.Within(width, height);
        var canvas = presenter.Begin(new SKSizeI(Math.Max(1, width), Math.Max(1, height)), out var holdsLastPicture);
        whole |= !holdsLastPicture;
        canvas.RestoreToCount(1);
        if (whole && view.Origin != Vector2.Zero)
            canvas.Clear(Margin);
        canvas.Save();
        canvas.Translate(view.Origin.X, view.Origin.Y);
        canvas.Scale(view.Scale);
        canvas.ClipRect(SKRect.Create(Design.Width, Design.Height));
        return canvas;
    }

    public void Dispose()
    {
        _presenter.Dispose();
        SDL_DestroyWindow(_window);
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        var (width, height) = SDL_GetDisplayUsableBounds(display, &room)
            ? SizeWithin(room.w, room.h, SDL_GetDisplayContentScale(display))
            : (Design.Width, Design.Height);
        flags |=
            SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow("Tessary", width, height, flags);
    }

    /// <summary>
    /// The size a new window opens at, in pixels, on a display whose room for windows is that large: most of its height,
    /// and no larger than the design size unless the display's pixels are denser than usual.
    /// </summary>
    public static (int Width, int Height) SizeWithin(int roomWidth, int roomHeight, float contentScale)
    {
        var fitting = Viewport.Within(roomWidth, roomHeight).Scale * ShareOfDisplay;
        var scale = Math.Min(fitting, Math.Max(1, contentScale));
        // Whole steps of 9 x 16 pixels leave no margin.
        var steps = (int)(Design.Height * scale) / 16;
        return (steps * 9, steps * 16);
    }

    private void SetIcon()
    {
        using var package = Package.Open(Path.Combine(AppContext.BaseDirectory, "AssetBundles", "window.ab"));
        if (package?.ReadBytes("window/icon.png") is not { } png)
            return;
        var format = SKBitmap.DecodeBounds(png).WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul);
        using var pixels = SKBitmap.Decode(png, format);
        var icon = SDL_CreateSurfaceFrom(
            pixels.Width,
            pixels.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }
}
