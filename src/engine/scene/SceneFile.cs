/*
 * Turns JSON text into a tree of nodes. The public Build parses the text and hands the root
 * element to the private Build, which picks a factory from the type table, applies the members
 * that nodes share, and calls itself for the children. The extension members at the end read
 * optional values: an absent member answers null or an empty sequence, and the callers supply the
 * default. A value of the wrong kind throws, and the public Build turns that into a log line and a
 * null, so one bad child discards the whole tree. Types added with Allow must be there before
 * Build meets them.
 */
using System.Text.Json;

namespace Kelmar.Engine;

/// <summary>
/// Builds nodes from the JSON that a package may bring. A node's "type" is looked up in a fixed table, so a file can
/// never name a class. The format is described in docs/engine.md.
/// </summary>
public sealed class SceneFile
{
    private readonly Dictionary<string, Func<JsonElement, Node>> _types;

    /// <param name="pictures">Where pictures are looked for first: usually the scene's own package.</param>
    public SceneFile(Func<string, Picture?>? pictures = null)
    {
        // Type names are matched with their letter case.
        _types = new()
        {
            ["group"] = _ => new Widget(),
            ["image"] = json => new Image { Picture = Find(json), Color = json.Color("color") ?? Color.White },
            ["rig"] = json =>
                new Rig { PosesPerSecond = json.Number("posesPerSecond") ?? 0 }.WithClips(
                    json.Items("clips").Select(ReadClip)
                ),
            ["emitter"] = json => ReadEmitter(json).Tap(emitter => emitter.Picture = Find(json)),
        };

        // The caller's lookup goes first; the current world's is asked when there is none or it
        // answers null.
        Picture? Find(JsonElement json) =>
            json.Text("picture") is { } path ? pictures?.Invoke(path) ?? World.Current.Pictures(path) : null;
    }

    /// <summary>Adds one of the game's own types to the table.</summary>
    public SceneFile Allow(string type, Func<JsonElement, Node> make)
    {
        // Assigning through the indexer replaces an earlier entry of the same name, a built-in one
        // included.
        _types[type] = make;
        return this;
    }

    /// <summary>The root, not yet in the scene; null, with a log line, for a file that is not a valid scene.</summary>
    public Node? Build(string text)
    {
        try
        {
            // The document is disposed on return, so a factory must read its values while it runs
            // and not keep the element for later. The parser's default depth limit of 64 also
            // bounds the recursion: each nested node costs an object and an array, which leaves
            // about 32 levels.
            using var document = JsonDocument.Parse(text);
            return Build(document.RootElement);
        }
        catch (Exception error)
            when (error
                    is JsonException
                        or InvalidOperationException
                        or FormatException
                        or KeyNotFoundException
                        or IndexOutOfRangeException
                        or OverflowException
            )
        {
            Log.Error($"The scene cannot be built: {error.Message}");
            return null;
        }
    }

    private static Clip ReadClip(JsonElement json)
    {
        var clip = new Clip(json.Text("name") ?? "", json.Number("length") ?? 0);
        foreach (var track in json.Items("tracks"))
        {
            // Part and ease have defaults, but the channel has none: a track without one throws in
            // Choice and ends the build. Each key is an array whose first two items are read as
            // numbers.
            clip.Key(
                track.Text("part") ?? Clip.Self,
                Choice<Channel>(track.Text("channel")),
                Choice<Ease>(track.Text("ease") ?? nameof(Ease.InOutSine)),
                [.. track.Items("keys").Select(key => (key[0].GetSingle(), key[1].GetSingle()))]
            );
        }
        return clip;
    }

    private static Emitter ReadEmitter(JsonElement json)
    {
        // An upper limit on what a file may ask for: a rate of 500 becomes 200.
        const float HighestRate = 200;
        var emitter = new Emitter
        {
            Rate = Math.Min(json.Number("rate") ?? 0, HighestRate),
            Area = json.Pair("area") ?? default,
            Gravity = json.Pair("gravity") ?? default,
            EndScale = json.Number("endScale") ?? 1,
            FadeIn = json.Number("fadeIn") ?? 0,
            Colors = [json.Color("color") ?? Color.White],
            PosesPerSecond = json.Number("posesPerSecond") ?? 0,
        };
        // These come after construction because the fallback is the new emitter's own value. Range
        // goes through Pair, so a single number sets both ends: "life": 2 gives (2, 2).
        emitter.Life = Range("life", emitter.Life);
        emitter.Speed = Range("speed", emitter.Speed);
        emitter.Direction = Range("direction", emitter.Direction);
        emitter.Size = Range("particleSize", emitter.Size);
        emitter.Spin = Range("spin", emitter.Spin);
        return emitter;

        (float, float) Range(string name, (float, float) fallback) =>
            json.Pair(name) is { } pair ? (pair.X, pair.Y) : fallback;
    }

    /// <summary>
    /// Letter case is ignored. A null name fails to parse as well, so a missing member without a
    /// default ends here.
    /// </summary>
    private static T Choice<T>(string? name)
        where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: true, out var value)
            ? value
            : throw new FormatException($"\"{name}\" is no {typeof(T).Name}.");

    private Node Build(JsonElement json)
    {
        // Without a "type", an element that has a "picture" is an image and any other is a group.
        var type = json.Text("type") ?? (json.Text("picture") is null ? "group" : "image");
        var node = _types.TryGetValue(type, out var make)
            ? make(json)
            : throw new FormatException($"\"{type}\" is no known type.");
        // From here on, an absent member keeps what the factory has set.
        node.Name = json.Text("name") ?? node.Name;
        node.Position = json.Pair("at") ?? node.Position;
        node.Scale = json.Pair("scale") ?? node.Scale;
        node.Rotation = json.Number("rotation") ?? node.Rotation;
        node.Alpha = json.Number("alpha") ?? node.Alpha;
        // The number is read as a float and cut towards zero, so 2.9 becomes 2.
        node.SortOrder = (int)(json.Number("order") ?? node.SortOrder);
        // Unlike the members above, an absent "keepsLayer" sets false, whatever the factory chose.
        node.KeepsLayer = json.TryGetProperty("keepsLayer", out var layer) && layer.GetBoolean();
        if (node is Widget widget)
        {
            widget.SizeDelta = json.Pair("size") ?? widget.SizeDelta;
            widget.Pivot = json.Pair("pivot") ?? widget.Pivot;
        }
        // Select is lazy: With builds each child, complete with its own children, just before
        // adding it, so the order in the file is the order of adding.
        node.With(json.Items("children").Select(Build));
        // Runs once the rig has its clips from the factory and its children from the line above.
        if (node is Rig rig && json.Text("loop") is { } clip)
            rig.Loop(clip, json.Number("offset") ?? 0);
        return node;
    }
}

/// <summary>The optional members of a node in a scene file.</summary>
public static class SceneFileValues
{
    extension(JsonElement json)
    {
        // A JSON null reads as absent here, whereas in Number it throws. Any other value that is
        // not a string throws too.
        public string? Text(string name) => json.TryGetProperty(name, out var value) ? value.GetString() : null;

        public float? Number(string name) => json.TryGetProperty(name, out var value) ? value.GetSingle() : null;

        /// <summary>[x, y], or one number for both.</summary>
        public Vector2? Pair(string name) =>
            !json.TryGetProperty(name, out var value) ? null
            : value.ValueKind == JsonValueKind.Number ? new Vector2(value.GetSingle())
            : new Vector2(value[0].GetSingle(), value[1].GetSingle());

        /// <summary>"#rrggbb".</summary>
        public Color? Color(string name) =>
            json.Text(name) is { } hex
                ? Engine.Color.Hex(int.Parse(hex.TrimStart('#'), System.Globalization.NumberStyles.HexNumber))
                : null;

        // Absent means empty; a value that is not an array throws.
        public IEnumerable<JsonElement> Items(string name) =>
            json.TryGetProperty(name, out var value) ? value.EnumerateArray() : [];
    }
}
