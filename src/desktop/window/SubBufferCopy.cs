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

    // What X11 calls the errors and the requests by which a copy fails.
    private const byte BadValue = 2;
    private const byte BadMatch = 8;
    private const byte PutImage = 72;
    private const byte SharedPutImage = 3;

    /// <summary>The error handler that was there before ours, which Xlib's own ends the process.</summary>
    private static delegate* unmanaged<nint, ErrorEvent*, int> _otherErrors;

    private static bool _outlivingFailedCopies;

    /// <summary>The major opcode of the shared-memory extension, through which the copies are sent where it is.</summary>
    private static byte _sharedMemory;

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
        if (copy == 0 || !TryOutliveFailedCopies(display))
            return null;
        return new SubBufferCopy(copy, display, xWindow);
    }

    /// <summary>
    /// While the window is being resized, the driver may give the back buffer the new size before the window hears of
    /// it, and a part copied at the old size then lies outside the buffer. The server refuses it, and Xlib's handler
    /// of errors would end the game; the picture at the new size, drawn whole, shows what the part would have.
    /// </summary>
    private static bool TryOutliveFailedCopies(nint display)
    {
        if (_outlivingFailedCopies)
            return true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return false;
        if (
            !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setHandler)
            || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var queryExtension)
        )
            return false;
        int opcode,
            firstEvent,
            firstError;
        fixed (byte* name = "MIT-SHM\0"u8)
        {
            if (
                ((delegate* unmanaged<nint, byte*, int*, int*, int*, int>)queryExtension)(
                    display,
                    name,
                    &opcode,
                    &firstEvent,
                    &firstError
                ) != 0
            )
                _sharedMemory = (byte)opcode;
        }
        var set = (delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>, nint>)setHandler;
        _otherErrors = (delegate* unmanaged<nint, ErrorEvent*, int>)set(&OnError);
        return _outlivingFailedCopies = true;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        var failedCopy =
            error->Code is BadValue or BadMatch
            && (
                error->Request == PutImage
                || (_sharedMemory != 0 && error->Request == _sharedMemory && error->Minor == SharedPutImage)
            );
        return failedCopy || _otherErrors == null ? 0 : _otherErrors(display, error);
    }

    /// <summary>Xlib's XErrorEvent, up to what is read of it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint Resource;
        public nuint Serial;
        public byte Code;
        public byte Request;
        public byte Minor;
    }

    /// <param name="area">Pixels of the window from its top left; the back buffer must hold them, drawn and flushed.</param>
    public void Show(SKRectI area, int windowHeight) =>
        _copy(_display, _window, area.Left, windowHeight - area.Bottom, area.Width, area.Height);
}
