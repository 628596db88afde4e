using System.Runtime.InteropServices;
using SDL;

namespace Kelmar.Desktop;

/// <summary>The terminal that started the program. On Windows a program with a window has none unless it asks.</summary>
internal static class Terminal
{
    private const int ParentProcess = -1;

    /// <summary>False on Windows when the program was started by a click. Call it before anything is printed.</summary>
    public static bool Attach() => !OperatingSystem.IsWindows() || AttachConsole(ParentProcess);

    /// <summary>Says in a message box what there is no terminal to print on.</summary>
    public static unsafe void ShowInstead(string error) =>
        SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Tessary", error, null);

    [DllImport("kernel32.dll")]
    private static extern bool AttachConsole(int processId);
}
