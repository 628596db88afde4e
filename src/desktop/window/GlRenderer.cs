using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>What does the drawing behind OpenGL, as it names itself.</summary>
public static class GlRenderer
{
    /// <summary>
    /// Mesa's, and the one that macOS falls back to. A renderer that runs on a virtual machine's host is not among them:
    /// the host may well have a graphics card.
    /// </summary>
    private static readonly string[] SoftwareRasterisers =
    [
        "llvmpipe",
        "softpipe",
        "Software Rasterizer",
        "Apple Software Renderer",
    ];

    public static bool DrawsOnTheProcessor(string renderer) =>
        SoftwareRasterisers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Of the OpenGL context that is current.</summary>
    internal static unsafe string Current()
    {
        const uint Renderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var name = getString == null ? null : Marshal.PtrToStringUTF8((nint)getString(Renderer));
        return string.IsNullOrWhiteSpace(name) ? "an OpenGL of no name" : name;
    }
}
