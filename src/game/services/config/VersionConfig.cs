namespace Kelmar.Common;

/// <summary>The version of every file that the server can replace: as shipped, as saved, or as the server lists them.</summary>
public sealed record VersionConfig
{
    public const string FileName = "configVersion";
    public const string CommonKey = "common";

    /// <summary>The groups of files, in the order in which they are checked. Each but the last is a game's name.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        "klondike",
        "spider",
        "pyramid",
        "freecell",
        "tripeaks",
        CommonKey,
    ];

    public string? version = "";

    /// <summary>Where files are downloaded from; empty for the game server.</summary>
    public string? host = "";
    public string? levelBaseUrl = "";
    public string? baseUrl = "";

    /// <summary>The age of the set. A saved set older than the shipped one is thrown away.</summary>
    public long timestamp;

    public Dictionary<string, string?>? klondikeLevels;
    public Dictionary<string, string?>? spiderLevels;
    public Dictionary<string, string?>? freecellLevels;
    public Dictionary<string, string?>? pyramidLevels;
    public Dictionary<string, string?>? tripeaksLevels;
    public Dictionary<string, string?>? common;

    /// <summary>A group's versions by file name. A group that the JSON left out is empty.</summary>
    public Dictionary<string, string?> FilesOf(string key) =>
        key switch
        {
            "klondike" => klondikeLevels,
            "spider" => spiderLevels,
            "pyramid" => pyramidLevels,
            "freecell" => freecellLevels,
            "tripeaks" => tripeaksLevels,
            _ => common,
        } ?? [];
}

/// <summary>Reads which versions of the replaceable files this installation has.</summary>
public sealed class LoadVersionConfigCommand : AbstractCommand
{
    protected override void HandleModelData() =>
        this.GetModel<ConfigModel>().Version = this.GetUtility<ConfigUtillity>().LoadVersionConfig();
}
