using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>Draws on the processor. Slower, but works everywhere.</summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    private const SDL_PixelFormat SkiaFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    private SKSurface? _surface;
    private (nint Pixels, int Width, int Height) _surfaceOf;

    /// <summary>What is drawn into when the window's own pixels are of another format; otherwise null.</summary>
    private SDL_Surface* _between;

    /// <summary>
    /// The window's pixels are its own, so that OpenGL can take the window over after a picture drawn here. Elsewhere
    /// SDL shows them through a renderer of its own, which may hold on to the window.
    /// </summary>
    public static bool OwnsWindowPixels => SDL_GetCurrentVideoDriver() == "x11";

    /// <summary>Must come before the window is created. On X11 SDL would do the copying with OpenGL after all.</summary>
    public static void ChooseFramebuffer()
    {
        if (OwnsWindowPixels)
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public bool DrawsAreasApart => false;

    public SKCanvas Begin(SKSizeI size, out bool holdsLastPicture)
    {
        var target = SDL_GetWindowSurface(window);
        if (target == null)
            throw new InvalidOperationException($"The window cannot be drawn into: {SDL_GetError()}");
        holdsLastPicture = _surface != null && _surfaceOf == (target->pixels, target->w, target->h);
        if (holdsLastPicture)
            return _surface!.Canvas;

        Dispose();
        _surfaceOf = (target->pixels, target->w, target->h);
        if (target->format is not (SkiaFormat or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
            target = _between = SDL_CreateSurface(target->w, target->h, SkiaFormat);
        _surface = SKSurface.Create(
            new SKImageInfo(target->w, target->h, SKColorType.Bgra8888),
            target->pixels,
            target->pitch
        );
        return _surface.Canvas;
    }

    public bool Rehearse(SKSizeI size, Action<SKCanvas> draw) => false;

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        var whole = new SKRectI(0, 0, _surfaceOf.Width, _surfaceOf.Height);
        Span<SDL_Rect> rects = stackalloc SDL_Rect[Math.Max(changed.Length, 1)];
        var count = 0;
        foreach (var area in changed.IsEmpty ? [whole] : changed)
        {
            if (!area.IsEmpty)
                rects[count++] = new SDL_Rect
                {
                    x = area.Left,
                    y = area.Top,
                    w = area.Width,
                    h = area.Height,
                };
        }
        if (count == 0)
            return;
        fixed (SDL_Rect* first = rects)
        {
            if (_between != null)
                for (var i = 0; i < count; i++)
                    SDL_BlitSurface(_between, &first[i], SDL_GetWindowSurface(window), &first[i]);
            SDL_UpdateWindowSurfaceRects(window, first, count);
        }
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_between);
        _between = null;
    }
}
