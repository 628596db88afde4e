using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>
/// Shows a part of the back buffer without swapping, where the X server's OpenGL can: a clock that ticks over then costs
/// the window its own few pixels instead of a copy of the whole picture, which matters most without a graphics card.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;
    private readonly nint _display;
    private readonly nuint _window;

    private SubBufferCopy(nint copy, nint display, nuint window)
    {
        _copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
        (_display, _window) = (display, window);
    }

    /// <summary>Null unless the window is drawn through GLX and its server has the extension.</summary>
    public static SubBufferCopy? TryCreate(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || SDL_EGL_GetCurrentDisplay() != 0)
            return null;
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var xWindow = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var query = SDL_GL_GetProcAddress("glXQueryExtensionsString");
        if (display == 0 || xWindow == 0 || query == 0)
            return null;
        var extensions = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)query)(display, screen));
        // GLX hands out an address for any name, so only the list of extensions tells whether this one is real.
        if (extensions?.Split(' ').Contains(Extension) != true)
            return null;
        var copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        return copy == 0 ? null : new SubBufferCopy(copy, display, xWindow);
    }

    /// <param name="area">Pixels of the window from its top left; the back buffer must hold them, drawn and flushed.</param>
    public void Show(SKRectI area, int windowHeight) =>
        _copy(_display, _window, area.Left, windowHeight - area.Bottom, area.Width, area.Height);
}
