/*
 * Checks how configuration files are saved, loaded and matched against the version list. A copy
 * saved through ConfigUtillity is preferred to the shipped one from config.ab, provided it can be
 * read. The player is not used by the tests themselves; it only connects that bundle and is
 * disposed afterwards.
 */
using System.Text.Json.Nodes;

namespace Kelmar.Tests.Services;

public sealed class ConfigFileTests : IDisposable
{
    private const string Name = "klondikeLevels/fixedLevels";

    private readonly Player _player = new Player().Connect("config.ab");
    private readonly ConfigUtillity _config = new();

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData("""{"version":"2.0.0"}""", "2.0.0")]
    [InlineData("""{"version":"2.0""", "1.0.0")]
    [InlineData("", "1.0.0")]
    [InlineData("null", "1.0.0")]
    public void OnlyASoundSavedCopyWinsOverTheShippedOne(string saved, string version)
    {
        // Saving succeeds even for cut-off JSON; only loading judges the text and falls back to
        // the shipped 1.0.0.
        Assert.True(_config.SaveConfig(Name, saved));
        Assert.Equal(version, _config.LoadConfig<Versioned>(Name)!.version);
    }

    [Fact]
    public void NoNameLeadsOutOfTheFolder() =>
        Assert.All(
            ["../x", "a/../../x", "/x", "a\\x", "c:x", ""],
            name => Assert.False(_config.SaveConfig(name, "{}"))
        );

    [Fact]
    public void TheVersionFileNamesEveryLevelAndCommonFileWithItsVersion()
    {
        var files = _config
            .GetLocalFile<JsonObject>("config/configVersion")!
            .Where(member => member.Value is JsonObject)
            .SelectMany(folder =>
                folder.Value!.AsObject().Select(file => (Path: $"{folder.Key}/{file.Key}", Version: $"{file.Value}"))
            )
            .ToList();

        // The exact total must change whenever a file is added or removed, and it keeps the check
        // below from passing on an empty list.
        Assert.Equal(36 + 6, files.Count);
        Assert.All(files, file => Assert.Equal(file.Version, VersionOf(_config.LoadConfig<JsonObject>(file.Path)!)));
    }

    /// <summary>The activity file writes its key with a capital.</summary>
    private static string VersionOf(JsonObject file) => $"{file["version"] ?? file["Version"]}";

    private sealed record Versioned(string version);
}
