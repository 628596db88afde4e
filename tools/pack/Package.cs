using System.IO.Compression;
using System.Text;

namespace Kelmar.Pack;

/// <summary>An ".ab" file: a zip of assets under their full paths, with the hash of them all as its comment.</summary>
internal sealed class Package
{
    // Fixed, so that the same content always gives the same bytes.
    private static readonly DateTimeOffset EntryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public Package(string name, IEnumerable<Entry> assets)
    {
        Name = name;
        Assets = [.. assets.OrderBy(asset => asset.Path, StringComparer.Ordinal)];
        Hash = Entry.HashOf(Encoding.UTF8.GetBytes(string.Concat(Assets.Select(asset => asset.Path + asset.Hash))));
    }

    public string Name { get; }
    public IReadOnlyList<Entry> Assets { get; }
    public string Hash { get; }

    public bool IsCurrentIn(string folder)
    {
        try
        {
            using var zip = ZipFile.OpenRead(Path.Combine(folder, Name));
            return zip.Comment == Hash;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            return false;
        }
    }

    public void WriteTo(string folder)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create) { Comment = Hash })
        {
            foreach (var asset in Assets)
                Add(zip, asset);
            var slices = Assets.Where(asset => asset.Slice != null).ToDictionary(a => a.Path, a => a.Slice);
            if (slices.Count > 0)
                Add(zip, Entry.Of("slices.json", Json.Write(slices)));
        }
        OutputFile.Write(Path.Combine(folder, Name), bytes.ToArray());
    }

    private static void Add(ZipArchive zip, Entry asset)
    {
        // Inflating would only slow down the pictures, sounds and typefaces that the first frame waits for.
        var stored = Path.GetExtension(asset.Path) is ".png" or ".jpg" or ".mp3" or ".ttf";
        var entry = zip.CreateEntry(asset.Path, stored ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
        entry.LastWriteTime = EntryTime;
        using var stream = entry.Open();
        stream.Write(asset.Bytes());
    }
}
