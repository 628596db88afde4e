using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelmar.Framework;

/// <summary>
/// The JSON of every file and stored value: public members by name, enumerations as numbers (as names where they key a
/// map), stacks from the top down.
/// </summary>
public static class JsonUtils
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new EnumConverter(), new StackConverter() },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string ToJson(object? value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? Indented : Compact);

    /// <summary>Throws a <see cref="JsonException"/> when the text is malformed or holds no object.</summary>
    public static T FormJson<T>(string json) => (T)FormJson(json, typeof(T));

    /// <inheritdoc cref="FormJson{T}(string)"/>
    public static object FormJson(string json, Type type) =>
        JsonSerializer.Deserialize(json, type, Compact) ?? throw new JsonException("The text holds no object.");

    /// <summary>False when the text is missing, empty, malformed or "null".</summary>
    public static bool FormJson<T>(string? json, [NotNullWhen(true)] out T? data)
    {
        try
        {
            data = FormJson<T>(json ?? "")!;
            return true;
        }
        catch (JsonException)
        {
            data = default;
            return false;
        }
    }
}
