/*
 * Converts stacks and enumerations to and from JSON for the serializer options that list these two
 * factories. The serializer asks a factory's CanConvert about a type, and CreateConverter then
 * builds the nested Of<T> closed over that type by reflection. The nested converters keep no
 * state.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelmar.Framework;

/// <summary>Reads a stack back in the order it was written, with the array's first element on top.</summary>
internal sealed class StackConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Stack<>);

    public override JsonConverter? CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter?)Activator.CreateInstance(typeof(Of<>).MakeGenericType(type.GenericTypeArguments));

    private sealed class Of<T> : JsonConverter<Stack<T>>
    {
        /// <summary>
        /// The Stack constructor pushes in sequence, so the last element ends on top, while the
        /// array holds the top first. [3,2,1] is therefore reversed to 1, 2, 3 before pushing,
        /// which leaves 3 on top again.
        /// </summary>
        public override Stack<T> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(Enumerable.Reverse(JsonSerializer.Deserialize<T[]>(ref reader, options)!));

        public override void Write(Utf8JsonWriter writer, Stack<T> stack, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, stack.ToArray(), options);
    }
}

/// <summary>Writes an enumeration as its number, or as its name where it keys a map, and reads either.</summary>
internal sealed class EnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsEnum;

    public override JsonConverter? CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter?)Activator.CreateInstance(typeof(Of<>).MakeGenericType(type));

    private sealed class Of<T> : JsonConverter<T>
        where T : struct, Enum
    {
        /// <summary>
        /// A number is cast without checking that a member has that value. Any other token goes
        /// through the name parser.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number
                ? (T)Enum.ToObject(type, reader.GetInt64())
                : ReadAsPropertyName(ref reader, type, options);

        /// <summary>
        /// Case is ignored, and TryParse also takes digits, so the key "2" reads as the value 2.
        /// Unknown names throw.
        /// </summary>
        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Enum.TryParse<T>(reader.GetString(), ignoreCase: true, out var value)
                ? value
                : throw new JsonException($"Not a member of {type.Name}.");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));

        /// <summary>
        /// A value without a member is written as its digits, which ReadAsPropertyName parses back.
        /// </summary>
        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());
    }
}
