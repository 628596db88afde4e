using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>The real machine, as the world sees it: its clock, language, folders and log.</summary>
sealed class DesktopHost : IHost, IDisposable
{
    readonly LogFile log;
    readonly Dictionary<string, string> settings;
    readonly PosixSignalRegistration[] signals;
    volatile bool quitting;

    public DesktopHost(string dataFolder)
    {
        DataFolder = dataFolder;
        log = new LogFile(dataFolder);
        settings = SettingsFile.Read(dataFolder, Complain);
        signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM)];
    }

#pragma warning disable RS0030 // This is where the game's time and chance come from.
    public DateTimeOffset Now => DateTimeOffset.Now;
    public int Seed { get; } = Random.Shared.Next();
#pragma warning restore RS0030

    public string DataFolder { get; }
    public string ShippedFolder => AppContext.BaseDirectory;
    public string Language { get; } = SystemLanguage();
    public bool IsQuitting => quitting;

    public string Setting(string key) => settings.GetValueOrDefault(key, "");

    public void Log(LogLevel level, string message) => log.Write($"{Now:yyyy-MM-dd HH:mm:ss} {level}: {message}");

    public void OnFault(Exception fault) => Log(LogLevel.Error, fault.ToString());

    public unsafe void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Log(LogLevel.Warning, $"Could not open {url}: {SDL_GetError()}");
    }

    public void Quit()
    {
        quitting = true;
        Wake();
    }

    public void Dispose()
    {
        foreach (var signal in signals)
            signal.Dispose();
    }

    static unsafe string SystemLanguage()
    {
        using var locales = SDL_GetPreferredLocales();
        return (locales is { Count: > 0 } ? Marshal.PtrToStringUTF8((nint)locales[0].language) : null) ?? "en";
    }

    void Complain(string problem)
    {
        Console.Error.WriteLine($"tessary: {problem}");
        Log(LogLevel.Warning, problem);
    }

    PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second signal is left to end the process, in case the game hangs.
                context.Cancel = !quitting;
                Quit();
            }
        );
}
