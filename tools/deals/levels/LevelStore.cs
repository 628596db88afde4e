using System.Text.Json;

namespace Kelmar.Deals;

/// <summary>Reads and writes the level files and, line for line, their solutions.</summary>
public sealed class LevelStore(string levelFolder, string solutionFolder)
{
    private const string Version = "1.0.0";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        WriteIndented = true,
        NewLine = "\n",
    };

    /// <summary>The files of the checkout that this program was built in.</summary>
    public static LevelStore OfRepository()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Tessary.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("This tool runs only inside the repository");
        return new(
            Path.Combine(root.FullName, "content", "config"),
            Path.Combine(root.FullName, "tools", "deals", "solutions")
        );
    }

    /// <summary>One deal of the file with this key, and its solution.</summary>
    public SolvedDeal Read(string key, int index)
    {
        var file = LevelCatalog.Get(key);
        return new(ReadDeals(file)[index], MoveNotation.Parse(ReadSolutions(file)[index]));
    }

    /// <summary>The text of another file that ships beside the levels, such as a layout template.</summary>
    public string ReadConfig(string fileName) => File.ReadAllText(Path.Combine(levelFolder, fileName));

    public IReadOnlyList<string> ReadDeals(LevelFile file) =>
        JsonSerializer.Deserialize<Contents>(File.ReadAllText(LevelPath(file)), Json)?.Data ?? [];

    /// <summary>The file's solutions in <see cref="MoveNotation"/>, in the order of its deals.</summary>
    public IReadOnlyList<string> ReadSolutions(LevelFile file) => File.ReadAllLines(SolutionPath(file));

    public void Write(LevelFile file, IReadOnlyList<SolvedDeal> deals)
    {
        var contents = new Contents(Version, [.. deals.Select(deal => deal.Deal)]);
        WriteLines(LevelPath(file), [JsonSerializer.Serialize(contents, Json)]);
        WriteLines(SolutionPath(file), deals.Select(deal => MoveNotation.Format(deal.Moves)));
    }

    private static void WriteLines(string path, IEnumerable<string> lines)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, string.Join('\n', lines) + '\n');
    }

    private string LevelPath(LevelFile file) => Path.Combine(levelFolder, file.Key + ".json");

    private string SolutionPath(LevelFile file) => Path.Combine(solutionFolder, file.Key + ".txt");

    private sealed record Contents(string Version, List<string> Data);
}
