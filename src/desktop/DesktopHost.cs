/*
 * Gives the world its clock, seed, language, folders, settings and log from the real machine, and
 * carries the wish to quit. Quit, whether called by the game or by a signal's handler, sets one
 * flag and then pushes an event, so that the frame loop wakes and finds the flag set.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kelmar.Desktop;

/// <summary>The real machine, as the world sees it: its clock, language, folders and log.</summary>
internal sealed class DesktopHost : IHost, IDisposable
{
    private readonly LogFile _log;
    private readonly Dictionary<string, string> _settings;
    private readonly PosixSignalRegistration[] _signals;
    /// <summary>
    /// A signal's handler sets this on another thread than the frame loop, which reads it through
    /// IsQuitting.
    /// </summary>
    private volatile bool _quitting;

    public DesktopHost(string dataFolder)
    {
        DataFolder = dataFolder;
        _log = new LogFile(dataFolder);
        // Complain writes to the log, so _log must be set before the settings are read.
        _settings = SettingsFile.Read(dataFolder, Complain);
        _signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM)];
    }

#pragma warning disable RS0030 // This is where the game's time and chance come from.
    public DateTimeOffset Now => DateTimeOffset.Now;
    public int Seed { get; } = Random.Shared.Next();
#pragma warning restore RS0030

    public string DataFolder { get; }
    public string ShippedFolder => AppContext.BaseDirectory;
    public string Language { get; } = SystemLanguage();
    public bool IsQuitting => _quitting;

    /// <summary>
    /// A key that is absent reads the same as one set to an empty string.
    /// </summary>
    public string Setting(string key) => _settings.GetValueOrDefault(key, "");

    public void Log(LogLevel level, string message) => _log.Write($"{Now:yyyy-MM-dd HH:mm:ss} {level}: {message}");

    public void OnFault(Exception fault) => Log(LogLevel.Error, fault.ToString());

    public unsafe void Wake()
    {
        // The event carries no data. SDL copies it into its queue, so a local is enough, and takes
        // it from any thread.
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    public bool OpenUrl(string url)
    {
        if (SDL_OpenURL(url))
            return true;
        Log(LogLevel.Warning, $"Could not open {url}: {SDL_GetError()}");
        return false;
    }

    public void Quit()
    {
        // Set before the event is pushed: a loop woken first could find the flag still false and
        // go back to sleep.
        _quitting = true;
        Wake();
    }

    public void Dispose()
    {
        // LogFile opens its file anew for each line, so there is no log to close here.
        foreach (var signal in _signals)
            signal.Dispose();
    }

    private static unsafe string SystemLanguage()
    {
        using var locales = SDL_GetPreferredLocales();
        // Takes the language of the most preferred locale without its country; no list, an empty
        // one or a null pointer gives "en".
        return (locales is { Count: > 0 } ? Marshal.PtrToStringUTF8((nint)locales[0].language) : null) ?? "en";
    }

    private void Complain(string problem)
    {
        Console.Error.WriteLine($"tessary: {problem}");
        Log(LogLevel.Warning, problem);
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second signal is left to end the process, in case the game hangs.
                context.Cancel = !_quitting;
                // Comes after the flag is read: the other way round, the first signal would
                // already end the process.
                Quit();
            }
        );
}
