using Avalonia.Fonts.Inter;
using Avalonia.Platform;

namespace Kelmar.Pack;

/// <summary>The game's typeface, copied out of the library that carries it. Its licence is licenses/Inter.txt.</summary>
internal static class Typeface
{
    private static readonly string[] Weights = ["Regular", "SemiBold", "Bold"];

    public static IEnumerable<Entry> Faces()
    {
        var version = typeof(InterFontCollection).Assembly.FullName!;
        return Weights.Select(weight => new Entry($"font/Inter-{weight}.ttf", version, () => Read(weight)));
    }

    public static byte[] Read(string weight)
    {
        // The asset loader's caches are static and not safe to fill from two threads.
        lock (Weights)
        {
            using var face = new StandardAssetLoader().Open(
                new Uri($"avares://Avalonia.Fonts.Inter/Assets/Inter-{weight}.ttf")
            );
            using var bytes = new MemoryStream();
            face.CopyTo(bytes);
            return bytes.ToArray();
        }
    }
}
