/*
 * Opens a zip from a path or from bytes and serves its entries as bytes, text, pictures and
 * sounds. The constructor checks each entry, indexes them by name and takes in the slice table; a
 * failure there makes Open answer null. Later reads go through Read, which holds the lock on the
 * archive that Dispose also takes. Pictures and sounds are cached by name, and a picture keeps
 * callbacks into the package, so Unload detaches the pictures before it closes the archive.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Kelmar.Engine;

/// <summary>An ".ab" file: a plain zip that holds data only. Names are looked up without regard to case.</summary>
public sealed class Package : IDisposable
{
    private const string SlicesName = "slices.json";
    private const string HalfSuffix = ".half";
    /// <summary>
    /// 64 MiB, or 67,108,864 bytes, compared with the unpacked length that the zip declares.
    /// </summary>
    private const long LargestEntry = 64 << 20;

    private readonly ZipArchive _zip;
    private readonly Dictionary<string, ZipArchiveEntry> _entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, float[]> _slices = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Picture> _pictures = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, SoundClip> _sounds = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Read and written under the lock on _zip.
    /// </summary>
    private bool _closed;

    private Package(Stream stream)
    {
        _zip = new ZipArchive(stream, ZipArchiveMode.Read);
        foreach (var entry in _zip.Entries)
        {
            // One entry that breaks a rule rejects the whole package.
            if (!StaysInside(entry.FullName) || entry.Length > LargestEntry)
                throw new InvalidDataException($"The entry \"{entry.FullName}\" is not allowed.");
            // A directory entry has an empty Name and is left out. Of names that differ only in
            // case, the last one wins.
            if (entry.Name.Length > 0)
                _entries[entry.FullName] = entry;
        }
        // Needs the filled index, since ReadText looks the name up there. The entry is then
        // removed, so that Names and Contains do not show it.
        if (ReadText(SlicesName) is { } slices)
            ReadSlices(slices);
        _entries.Remove(SlicesName);
    }

    public IEnumerable<string> Names =>
        _entries.Keys.Where(name => !name.EndsWith(HalfSuffix, StringComparison.Ordinal));

    /// <summary>Answers null, and logs why, for a file that is missing or is no package.</summary>
    public static Package? Open(string path) =>
        Open(path, () => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete));

    public static Package? Open(byte[] bytes) => Open("The download", () => new MemoryStream(bytes));

    public bool Contains(string name) => _entries.ContainsKey(name);

    /// <summary>Null for an entry that is absent or damaged, here and in the other readers.</summary>
    public byte[]? ReadBytes(string name) => Read(name, int.MaxValue);

    /// <summary>
    /// GetString keeps a byte order mark, and the JSON parser would reject it, hence the trim.
    /// </summary>
    public string? ReadText(string name) =>
        ReadBytes(name) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>The same object each time. It is decoded when it is first drawn.</summary>
    public Picture? GetPicture(string name)
    {
        if (_pictures.TryGetValue(name, out var known))
            return known;
        // A PNG gives its size from the header alone; the whole entry is read only when that
        // fails.
        var size = Picture.MeasurePng(Read(name, Picture.PngHeaderLength)) ?? Picture.Measure(ReadBytes(name));
        if (size is null)
            return null;
        // ReadSlices keeps only arrays of four, so these indexes exist.
        var slice = _slices.TryGetValue(name, out var s) ? new Insets(s[0], s[1], s[2], s[3]) : default;
        return _pictures[name] = new Picture(_entries[name].FullName, size.Value, () => ReadBytes(name), slice)
        {
            ReadHalf = Contains(name + HalfSuffix) ? () => ReadBytes(name + HalfSuffix) : null,
        };
    }

    /// <summary>
    /// Only a success is cached, so a missing or unreadable sound is tried again at each call. A
    /// clip holds its own bytes and outlives the package.
    /// </summary>
    public SoundClip? GetSound(string name) =>
        _sounds.GetValueOrDefault(name)
        ?? (ReadBytes(name) is { } bytes && SoundClip.FromMp3(name, bytes) is { } clip ? _sounds[name] = clip : null);

    /// <summary>Pictures that were handed out stay usable: they take their bytes with them.</summary>
    public void Unload()
    {
        // Has to come before Dispose, after which Read answers null.
        foreach (var picture in _pictures.Values)
            picture.Detach();
        Dispose();
    }

    public void Dispose()
    {
        // Waits for a read in progress; later reads see _closed and do not touch the disposed
        // archive.
        lock (_zip)
        {
            _closed = true;
            _zip.Dispose();
        }
    }

    private static Package? Open(string what, Func<Stream> open)
    {
        Stream? stream = null;
        try
        {
            // The stream is assigned inside the call so that the catch can dispose it if the
            // constructor throws. On success the archive owns it and closes it.
            return new Package(stream = open());
        }
        catch (Exception error)
            when (error
                    is IOException
                        or InvalidDataException
                        or UnauthorizedAccessException
                        or JsonException
                        or ArgumentException
            )
        {
            stream?.Dispose();
            Log.Warning($"{what} does not open as a package: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Refuses a leading slash, a backslash, a colon and any ".." segment: "a/../b" fails, "a..b/c"
    /// passes.
    /// </summary>
    private static bool StaysInside(string name) =>
        !name.StartsWith('/') && name.IndexOfAny(['\\', ':']) < 0 && !name.Split('/').Contains("..");

    private void ReadSlices(string json)
    {
        using var document = JsonDocument.Parse(json);
        try
        {
            foreach (var slice in document.RootElement.EnumerateObject())
            {
                // An array of another length is skipped without a message; a value that is no
                // array throws.
                if (slice.Value.GetArrayLength() == 4)
                    _slices[slice.Name] = [.. slice.Value.EnumerateArray().Select(side => side.GetSingle())];
            }
        }
        catch (InvalidOperationException error)
        {
            // Rethrown as a type that Open catches, which InvalidOperationException is not.
            throw new InvalidDataException($"{SlicesName} has the wrong shape.", error);
        }
    }

    /// <summary>Safe on any thread, since pictures are decoded ahead on others: the entries share one file.</summary>
    private byte[]? Read(string name, int most)
    {
        if (!_entries.TryGetValue(name, out var entry))
            return null;
        try
        {
            lock (_zip)
            {
                if (_closed)
                    return null;
                using var stream = entry.Open();
                // At most the first "most" bytes are unpacked. An entry that ends early makes
                // ReadExactly throw an IOException, which becomes null below.
                var bytes = new byte[Math.Min(entry.Length, most)];
                stream.ReadExactly(bytes);
                return bytes;
            }
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Log.Warning($"The package entry {name} is damaged: {error.Message}");
            return null;
        }
    }
}
