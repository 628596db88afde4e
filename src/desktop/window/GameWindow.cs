using System.Numerics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>The native window, which shows the game's screen whole at any size and pixel density.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const float ShareOfDisplay = 0.92f;
    const float SmallestScale = 0.35f;
    const float SlowRefreshRate = 30;
    const float UsualRefreshRate = 60;
    static readonly SKColor Margin = new(0x04, 0x26, 0x3f);

    readonly SDL_Window* window;
    readonly IPresenter presenter;

    public GameWindow(bool software)
    {
        GlPresenter.ChooseFramebuffer();
        window = software ? null : Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window != null && GlPresenter.TryCreate(window) is { } gl)
            presenter = gl;
        else
        {
            if (window != null)
                SDL_DestroyWindow(window);
            SoftwarePresenter.ChooseFramebuffer();
            window = Create(0);
            if (window == null)
                throw new StartException($"cannot open a window: {SDL_GetError()}");
            presenter = new SoftwarePresenter(window);
        }

        const float aspect = (float)Design.Width / Design.Height;
        SDL_SetWindowAspectRatio(window, aspect, aspect);
        SDL_SetWindowMinimumSize(window, (int)(Design.Width * SmallestScale), (int)(Design.Height * SmallestScale));
        SetIcon();
        SDL_ShowWindow(window);
    }

    public string Renderer => presenter is GlPresenter ? "OpenGL" : "the processor";

    /// <summary>Seconds from one picture of the window's display to the next.</summary>
    public double FrameInterval
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return 1 / (mode != null && mode->refresh_rate > SlowRefreshRate ? mode->refresh_rate : UsualRefreshRate);
        }
    }

    /// <summary>From the pointer's place in the window to design pixels from the top left.</summary>
    public Vector2 ToDesign(float x, float y)
    {
        int width,
            height;
        SDL_GetWindowSize(window, &width, &height);
        return Viewport.Within(width, height).ToDesign(x, y);
    }

    public void Show(World world)
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        var view = Viewport.Within(width, height);
        var canvas = presenter.Begin(new SKSizeI(Math.Max(1, width), Math.Max(1, height)));
        canvas.RestoreToCount(1);
        canvas.Clear(Margin);
        canvas.Save();
        canvas.Translate(view.Origin.X, view.Origin.Y);
        canvas.Scale(view.Scale);
        canvas.ClipRect(SKRect.Create(Design.Width, Design.Height));
        world.Draw(canvas);
        presenter.Present();
    }

    public void Dispose()
    {
        presenter.Dispose();
        SDL_DestroyWindow(window);
    }

    static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        var fitting = SDL_GetDisplayUsableBounds(display, &room)
            ? Viewport.Within(room.w, room.h).Scale * ShareOfDisplay
            : 1;
        var scale = Math.Min(fitting, Math.Max(1, SDL_GetDisplayContentScale(display)));
        // Whole steps of 9 x 16 pixels leave no margin.
        var steps = (int)(Design.Height * scale) / 16;
        flags |=
            SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow("Tessary", steps * 9, steps * 16, flags);
    }

    void SetIcon()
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
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }
}
