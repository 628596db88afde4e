using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Kelmar.Pack;

/// <summary>Turns SVG into PNG at twice the design size, keeping each result in a cache under the SVG's hash.</summary>
internal sealed class Baker(string cacheFolder)
{
    private const int Density = 2;

    // Below this a copy would save too little to be worth its entry.
    private const int SmallestHalved = 32 * 32;
    private const string HalfSuffix = ".half";
    private static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Up, zLibLevel: 4);

    /// <summary>
    /// The picture and a copy at half that size, which is all that most windows can show: the table draws its cards at
    /// about 0.6 of their design size. Nine-slices have none, since their borders are set in pixels of the full size.
    /// </summary>
    public IEnumerable<Entry> Pictures(string path, byte[] svg)
    {
        var root = Parse(path, svg);
        if (root.Descendants().Any(element => element.Name.LocalName == "text"))
            throw new ContentException(path, "<text> would depend on the fonts of the machine that builds");
        var width = Numbers(path, root, "width", 1)[0];
        var height = Numbers(path, root, "height", 1)[0];
        var slice = root.Attribute("data-slice") == null ? null : Numbers(path, root, "data-slice", 4);
        var hash = Entry.HashOf(svg);
        yield return new Entry(ShippedPath(path), hash, () => Png(hash, Density)) { Slice = slice };
        if (slice == null && width * height >= SmallestHalved && float.IsInteger(width) && float.IsInteger(height))
            yield return new Entry(
                ShippedPath(path) + HalfSuffix,
                hash + HalfSuffix,
                () => Png(hash + HalfSuffix, Density / 2)
            );

        byte[] Png(string name, int density)
        {
            var cached = Path.Combine(cacheFolder, name);
            if (!File.Exists(cached))
                OutputFile.Write(cached, Bake(path, svg, width, height, density));
            return File.ReadAllBytes(cached);
        }
    }

    // "x.jpg.svg" ships as "x.jpg": the game asks for a few pictures by that name and decodes by content.
    private static string ShippedPath(string path) =>
        Path.ChangeExtension(path, path.EndsWith(".jpg.svg") ? null : ".png");

    private static XElement Parse(string path, byte[] svg)
    {
        try
        {
            return XElement.Load(new MemoryStream(svg));
        }
        catch (XmlException e)
        {
            throw new ContentException(path, $"not SVG: {e.Message}");
        }
    }

    private static float[] Numbers(string path, XElement root, string attribute, int count)
    {
        var words = (root.Attribute(attribute)?.Value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = words.Select(w => float.TryParse(w, CultureInfo.InvariantCulture, out var n) ? n : -1).ToArray();
        if (numbers.Length != count || numbers.Any(number => number < 0))
            throw new ContentException(path, $"the root's \"{attribute}\" must be {count} plain number(s)");
        return numbers;
    }

    private static byte[] Bake(string path, byte[] source, float width, float height, int density)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(Encoding.UTF8.GetString(source));
        if (picture == null || width * height == 0)
            throw new ContentException(path, "the picture is empty");
        var size = new SKImageInfo((int)MathF.Ceiling(width * density), (int)MathF.Ceiling(height * density));
        using var surface = SKSurface.Create(size);
        surface.Canvas.Scale(density);
        surface.Canvas.DrawPicture(picture);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(QuickPng)!;
        return png.ToArray();
    }
}
