/*
 * Serializes with one shared set of options, and turns a parse error into a ContentException that
 * names the file; the caller must dispose the document it gets from Parse.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kelmar.Pack;

/// <summary>JSON as the content build reads and writes it.</summary>
internal static class Json
{
    private static readonly JsonSerializerOptions Readable = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Readable);

    public static JsonDocument Parse(string path, byte[] bytes)
    {
        try
        {
            return JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            throw new ContentException(path, $"not JSON: {e.Message}");
        }
    }
}
