/*
 * Checks how the desktop program reads its settings file and bounds its log, each time in a fresh
 * temporary folder.
 */
using Kelmar.Desktop;

namespace Kelmar.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A null name means that no complaint is expected. One bad value costs only its own key, but
    /// text that breaks off loses even the good "ads" before it.
    /// </summary>
    [Theory]
    [InlineData(
        """{"ads": "all", "serverUrl": "", "storeUrl": "https://example.com/a"}""",
        null,
        "ads serverUrl storeUrl"
    )]
    [InlineData("""{"ads": "some", "serverUrl": "http://localhost"}""", "\"ads\"", "serverUrl")]
    [InlineData("""{"ads": "none", "serverUrl": 5}""", "\"serverUrl\"", "ads")]
    [InlineData("""{"privacyUrl": "file:///bin/sh"}""", "\"privacyUrl\"", "")]
    [InlineData("""{"adds": "all"}""", "\"adds\"", "")]
    [InlineData("""{"ads": "all", "serverUrl": ht""", "serverUrl", "")]
    [InlineData("[]", "not a JSON object", "")]
    public void ABadSettingIsNamedAndLeftAtItsDefault(string json, string? named, string kept)
    {
        _folder.Write("settings.json", json);
        List<string> complaints = [];

        var settings = SettingsFile.Read(_folder.Path, complaints.Add);

        Assert.Equal(kept, string.Join(' ', settings.Keys));
        // Needed because the check below passes on an empty list.
        Assert.Equal(named is null ? 0 : 1, complaints.Count);
        Assert.All(complaints, complaint => Assert.Matches($"settings.json.*{named}", complaint));
    }

    [Fact]
    public void TheLogKeepsItsLatestLinesWithinItsSize()
    {
        var log = new LogFile(_folder.Path, maxBytes: 200);
        for (var line = 0; line < 300; line++)
            log.Write($"line {line}");

        Assert.EndsWith("line 299", File.ReadAllText(_folder["tessary.log"]).TrimEnd());
        // The lines hold 2290 characters even without their ends, so old ones must have been
        // dropped. The sum covers every file in the folder, not just the current log.
        Assert.InRange(new DirectoryInfo(_folder.Path).GetFiles().Sum(file => file.Length), 200, 410);
    }
}
