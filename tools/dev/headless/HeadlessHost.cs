using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kelmar.Dev;

/// <summary>A host without a window, on a clock that moves only when it is stepped.</summary>
public sealed class HeadlessHost : IHost
{
    private DateTimeOffset _now = new(2026, 3, 7, 12, 0, 0, TimeSpan.Zero);
    private Stopwatch? _running;
    private Action? _wake;

    /// <summary>Stands still between the steps, until <see cref="RunClock"/>.</summary>
    public DateTimeOffset Now
    {
        get => _now + (_running?.Elapsed ?? TimeSpan.Zero);
        set => _now = value;
    }
    public int Seed { get; set; } = 1;
    public required string DataFolder { get; init; }
    public string ShippedFolder => AppContext.BaseDirectory;
    public string Language { get; set; } = "en";

    /// <summary>What settings.json would hold.</summary>
    public Dictionary<string, string> Settings { get; } = new() { ["ads"] = "rewarded" };

    public ConcurrentQueue<(LogLevel Level, string Message)> Logged { get; } = new();

    /// <summary>What the game threw since the player last looked.</summary>
    public Queue<Exception> Faults { get; } = new();

    public List<string> OpenedUrls { get; } = [];

    /// <summary>False stands for a system without a browser: no address opens.</summary>
    public bool OpensUrls { get; set; } = true;
    public bool WantsToQuit { get; set; }

    public string Setting(string key) => Settings.GetValueOrDefault(key, "");

    public void Log(LogLevel level, string message) => Logged.Enqueue((level, message));

    public void OnFault(Exception fault) => Faults.Enqueue(fault);

    public void Wake() => _wake?.Invoke();

    /// <summary>From now on the clock runs on by itself, as a wall clock, for a world that a window has taken over.</summary>
    /// <param name="wake">Ends the window's sleep.</param>
    public void RunClock(Action wake) => (_running, _wake) = (Stopwatch.StartNew(), wake);

    public bool OpenUrl(string url)
    {
        if (OpensUrls)
            OpenedUrls.Add(url);
        return OpensUrls;
    }

    public void Quit() => WantsToQuit = true;
}
