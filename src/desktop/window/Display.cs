using SDL;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>The connection to the system's screen, which must be open while any window is.</summary>
internal sealed class Display : IDisposable
{
    public Display()
    {
        SDL_SetAppMetadata("Tessary", (string?)null, "com.kelmar.tessary");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Trying Wayland or ALSA where there is none fills the terminal with their complaints.
        if (IsX11)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        // With no screen SDL falls back to drawing where nobody can see it.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartException("no display to open a window on");
    }

    /// <summary>Windows are drawn by an X server. Known before the connection is opened.</summary>
    public static bool IsX11 =>
        OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null;

    public void Dispose() => SDL_Quit();
}
