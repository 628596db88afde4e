namespace Kelmar.Common;

/// <summary>
/// One game's loaded level files, by bare name, and the game's test of a deal. A saved or downloaded copy replaces the
/// shipped file only when it holds at least one deal and all of them pass <paramref name="isWellFormed"/>: one bad deal
/// would leave the table empty when its turn came.
/// </summary>
public sealed class LevelFiles(string folder, Func<string?, bool> isWellFormed) : ICanGetUtility
{
    private readonly Dictionary<string, LevelConfig> _files = [];

    /// <summary>The file of that name; one that could not be loaded holds no deal.</summary>
    public LevelConfig this[string name] => _files.GetValueOrDefault(name) ?? new LevelConfig();

    /// <summary>The name with the game's folder before it.</summary>
    public string PathOf(string name) => folder + name;

    public void Load(string name)
    {
        if (this.GetUtility<ConfigUtillity>().LoadConfig<LevelConfig>(PathOf(name), accept: IsUsable) is { } file)
            _files[name] = file;
    }

    /// <summary>Takes a newer copy from the server, unless it is unusable.</summary>
    public void Update(string name, string json)
    {
        if (JsonUtils.FormJson<LevelConfig>(json, out var file) && IsUsable(file))
            _files[name] = file;
    }

    /// <summary>The position of a date's daily challenge in a file that holds deals.</summary>
    public int DailyIndex(string name, DateTime date) =>
        Math.Abs((date - AppConfig.StartData).Days) % this[name].data.Count;

    /// <summary>Whether this game can deal the text.</summary>
    public bool IsWellFormed(string? deal) => isWellFormed(deal);

    public bool IsUsable(LevelConfig file) => file.data is { Count: > 0 } && file.data.All(isWellFormed);
}
