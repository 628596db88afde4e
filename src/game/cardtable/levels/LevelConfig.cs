namespace Kelmar.Common;

/// <summary>One level file: its version and its deal strings.</summary>
public sealed class LevelConfig
{
    public string version = "";
    public List<string> data = [];
}

/// <summary>The deal in play, and where it was taken from.</summary>
public sealed class CurLevelConfig
{
    /// <summary>The deal's position in the list it was chosen from, which need not be the whole file.</summary>
    public int curLevelIndex;
    public string CurLevel = "";
    public string FileName = "";
    public string Version = "";
    public bool IsDaily;
    public bool IsRestart;
    public bool IsDraw3;
}
