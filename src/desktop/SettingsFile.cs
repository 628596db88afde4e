/*
 * Reads settings.json into a dictionary that holds only the entries that pass ProblemWith. Each
 * entry is judged by itself, so a bad one is reported through the callback and the others are
 * kept. Defaults are not filled in: a missing file, or one that cannot be read or parsed, gives an
 * empty dictionary.
 */
using System.Text.Json;

namespace Kelmar.Desktop;

/// <summary>The optional settings.json. Whatever is wrong in it is reported and left at its default.</summary>
public static class SettingsFile
{
    private static readonly string[] Addresses =
    [
        "serverUrl",
        "innerServerUrl",
        "artServerUrl",
        "privacyUrl",
        "storeUrl",
    ];
    private static readonly string[] AdModes = ["rewarded", "all", "none"];

    public static Dictionary<string, string> Read(string folder, Action<string> complain)
    {
        var file = Path.Combine(folder, "settings.json");
        var settings = new Dictionary<string, string>();
        if (!File.Exists(file))
            return settings;
        try
        {
            var json = File.ReadAllText(file);
            // Values stay JsonElement so that a number or an object under one key is reported for
            // that key instead of failing the whole file. A file that holds just null counts as
            // empty.
            foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) ?? [])
            {
                if (ProblemWith(key, value) is { } problem)
                    complain($"{file}: \"{key}\" {problem}; it is ignored");
                else
                    settings[key] = value.GetString()!;
            }
        }
        catch (JsonException error)
        {
            // LineNumber counts from 0.
            complain($"{file}: not a JSON object (line {error.LineNumber + 1}, at {error.Path}); using the defaults");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            complain($"{file}: cannot be read; using the defaults");
        }
        return settings;
    }

    private static string? ProblemWith(string key, JsonElement value)
    {
        // Anything but a string becomes null, which fails both checks below, so the caller can
        // rely on GetString for an accepted value.
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (key == "ads")
            return AdModes.Contains(text) ? null : $"must be one of {string.Join(", ", AdModes)}";
        if (!Addresses.Contains(key))
            return "is not a setting";
        var isAddress = Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https";
        return isAddress || text == "" ? null : "must be an http or https address";
    }
}
