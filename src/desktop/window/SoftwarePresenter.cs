using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>Draws on the processor and copies the picture into the window. Slower, but works everywhere.</summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    private SKSurface? _surface;
    private SKSizeI _surfaceSize;

    /// <summary>Must come before the window is created. On X11 SDL would do the copying with OpenGL after all.</summary>
    public static void ChooseFramebuffer()
    {
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public SKCanvas Begin(SKSizeI size)
    {
        if (_surface == null || _surfaceSize != size)
        {
            _surface?.Dispose();
            _surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888));
            _surfaceSize = size;
        }
        return _surface.Canvas;
    }

    public void Present()
    {
        using var pixels = _surface!.PeekPixels();
        var picture = SDL_CreateSurfaceFrom(
            pixels.Width,
            pixels.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(picture);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => _surface?.Dispose();
}
