/*
 * Composes a map from its backdrop and its points, drawn from back to front in backdrop pixels,
 * then cuts a band of 720 by 480 out of it. Beds show their first flower choice, and decorations
 * the pictures of their rig. All of it lands in one SVG document, where ids must be unique, so
 * WithOwnIds renames those of each bed and decoration picture.
 */
using System.Text.RegularExpressions;
using static Kelmar.Pack.Art.Garden.Markup;

namespace Kelmar.Pack.Art.Garden;

/// <summary>The pictures of a map in the map list: a band of the finished garden, and the same asleep.</summary>
internal sealed partial class MapPreview(ContentFolder content, string folder, MapLayout layout)
{
    private const int Width = 576;
    private const int Height = 384;

    /// <summary>
    /// Covers the whole scene of 720 by 1280 rather than the band, as Frame moves it up together
    /// with the scene.
    /// </summary>
    private const string Dusk = """<rect width="720" height="1280" fill="#12304d" opacity=".72"/>""";

    public string Open => Frame(Finished);

    public string Locked => Frame(Finished + Dusk);

    private string Finished =>
        content.Fragment($"{folder}/texture/backdrop.svg")
        + string.Concat(layout.BackToFront.Select(point => Place(Draw(point), point.X, point.Y)));

    /// <summary>
    /// Moves the scene up by PreviewTop: with 300, rows 300 to 780 show.
    /// </summary>
    private string Frame(string scene) =>
        Document(
            Width,
            Height,
            "0 0 720 480",
            $"""
            <defs><clipPath id="frame"><rect width="720" height="480" rx="32"/></clipPath></defs>
            <g clip-path="url(#frame)">{Place(scene, 0, -layout.PreviewTop)}</g>
            """
        );

    private string Draw(MapPoint point) => point is Bed bed ? Draw(bed) : Draw((Decoration)point);

    private static string Draw(Bed bed)
    {
        var flower = bed.Choices.First();
        var plants = bed.Spots.Select(s => Place(s.Mirrored ? Mirror(flower.Plant) : flower.Plant, s.X, s.Y, s.Scale));
        return WithOwnIds(flower.Fills + string.Concat(plants), $"bed{bed.Id}");
    }

    private string Draw(Decoration decoration) =>
        string.Concat(
            decoration.ReadRig(content, folder)["children"]!
                .AsArray()
                .Select(part => Path.ChangeExtension((string)part!["picture"]!, ".svg"))
                .Select(path => WithOwnIds(content.Fragment(path), Path.GetFileNameWithoutExtension(path)))
        );

    // Pictures drawn apart use the same ids for different things.
    private static string WithOwnIds(string markup, string prefix) => IdStart().Replace(markup, $"$0{prefix}-");

    /// <summary>
    /// Each match ends just before the id itself, so the prefix lands in front of it: url(#leaf)
    /// becomes url(#bed3-leaf).
    /// </summary>
    [GeneratedRegex("""id="|href="#|url\(#""")]
    private static partial Regex IdStart();
}
