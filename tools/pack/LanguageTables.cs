/*
 * Add checks one file and gathers its keys, each with a text in every language; Tables then gives
 * one flat JSON object for each language, so call it after the last Add. Keys are held in ordinal
 * order, so the order in which files arrive does not change the order within a table.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kelmar.Pack;

/// <summary>Merges the features' text files, where a key has its translations together, into one table a language.</summary>
internal sealed partial class LanguageTables
{
    public const string Folder = "language/";
    private static readonly string[] Languages = ["en", "fr", "de", "pt", "es", "ja", "ko", "ru", "hi"];

    private readonly SortedDictionary<string, (string File, Dictionary<string, string> Texts)> _keys = new(
        StringComparer.Ordinal
    );

    public void Add(string file, byte[] json)
    {
        using var document = Json.Parse(file, json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new ContentException(file, "expected an object of keys");
        foreach (var key in document.RootElement.EnumerateObject())
        {
            var texts = Languages.ToDictionary(language => language, language => Text(file, key, language));
            // Compared as sets, so order and repeats are free: "{1}: {0}" matches "{0} of {1}",
            // but "{0:N0}" does not match "{0}".
            if (Languages.FirstOrDefault(l => !Placeholders(texts[l]).SetEquals(Placeholders(texts["en"]))) is { } odd)
                throw new ContentException(file, $"\"{key.Name}\" has other placeholders in \"{odd}\" than in \"en\"");
            // Two files may share a key if their English is equal; the first file's texts are then
            // kept for all languages.
            if (!_keys.TryAdd(key.Name, (file, texts)) && _keys[key.Name].Texts["en"] != texts["en"])
                throw new ContentException(file, $"\"{key.Name}\" has other English in {_keys[key.Name].File}");
        }
    }

    public IEnumerable<Entry> Tables() =>
        Languages.Select(language =>
            Entry.Of(
                $"{Folder}{language}.json",
                Json.Write(_keys.ToDictionary(k => k.Key, k => k.Value.Texts[language]))
            )
        );

    /// <summary>
    /// The kind is tested first because TryGetProperty throws on anything but an object. An empty
    /// text counts as missing.
    /// </summary>
    private static string Text(string file, JsonProperty key, string language) =>
        key.Value.ValueKind == JsonValueKind.Object
        && key.Value.TryGetProperty(language, out var text)
        && text.ValueKind == JsonValueKind.String
        && text.GetString() is { Length: > 0 } translation
            ? translation
            : throw new ContentException(file, $"\"{key.Name}\" has no \"{language}\" text");

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(m => m.Value)];

    [GeneratedRegex(@"\{\d+[^{}]*\}")]
    private static partial Regex Placeholder();
}
