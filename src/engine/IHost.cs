namespace Kelmar.Engine;

/// <summary>Everything a <see cref="World"/> takes from outside. The window and the headless player are hosts.</summary>
public interface IHost
{
    /// <summary>The wall clock, with the local offset.</summary>
    DateTimeOffset Now { get; }

    int Seed { get; }

    /// <summary>The writable folder: saved state, downloads and the log.</summary>
    string DataFolder { get; }

    /// <summary>The read-only folder that holds "AssetBundles".</summary>
    string ShippedFolder { get; }

    /// <summary>The system's language as a two-letter code.</summary>
    string Language { get; }

    /// <summary>A value of settings.json; empty when it is not set.</summary>
    string Setting(string key);

    /// <summary>May be called from any thread.</summary>
    void Log(LogLevel level, string message);

    /// <summary>A handler, routine or tween callback threw. The frame goes on.</summary>
    void OnFault(Exception fault);

    /// <summary>Ends the host's sleep because work was posted. Called from any thread.</summary>
    void Wake();

    /// <summary>Opens the address in the system's browser; false where the system has no way to.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the host to close after this frame.</summary>
    void Quit();
}
