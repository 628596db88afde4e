/*
 * Turns a species and a colour into SVG, as a whole plant for the map and a posy for the icon.
 * Both choose their composition by the species' Habit, and both reach the bloom through Head,
 * which outlines, sizes and turns it. Plant and Posy only name their gradients, so whoever draws
 * them must add Fills too; PlantPicture and IconPicture do so, and MapPreview does it once for
 * each bed.
 */
using static Kelmar.Pack.Art.Garden.Markup;

namespace Kelmar.Pack.Art.Garden;

/// <summary>One choice of a flower bed: a species in a colour, drawn as a plant for the map and as an icon.</summary>
internal sealed record Flower(Species Species, PetalColor Color)
{
    public const int PlantWidth = 120;
    public const int PlantHeight = 150;

    /// <summary>How far the picture reaches below the point where the plant meets the ground.</summary>
    public const int PlantFoot = 15;

    private const int IconSize = 128;
    private const string StemGreen = "#358f3e";

    /// <summary>Reads "tulip #ee3b45".</summary>
    public static Flower Parse(string text) =>
        text.Split(' ') is [var name, var color]
            ? new Flower(Species.Named(name), new PetalColor(color))
            : throw new ArgumentException($"\"{text}\" is not a flower and a colour.");

    public bool GrowsInWater => Species.Habit is Habit.Floating or Habit.Wading;

    /// <summary>The fills that <see cref="Plant"/> refers to.</summary>
    public string Fills =>
        $"<defs>{Color.Gradients}{Gradient("leaf", "#86d65c", "#349a45")}{Gradient("deep", "#3fa34f", "#1c6b3e")}</defs>";

    /// <summary>
    /// The view box comes to "-60 -135 120 150", with x 0 in the middle and 15 units below the
    /// ground. MapScene derives its pivot from the same constants, so plants stay rooted if these
    /// change.
    /// </summary>
    public string PlantPicture =>
        Document(
            PlantWidth,
            PlantHeight,
            $"{-PlantWidth / 2} {PlantFoot - PlantHeight} {PlantWidth} {PlantHeight}",
            Fills + Plant
        );

    public string IconPicture => Document(IconSize, IconSize, "-64 -64 128 128", Fills + Posy);

    /// <summary>The whole plant, rooted at the origin.</summary>
    public string Plant =>
        Species.Habit switch
        {
            Habit.Bulb => Blooms.Fan(5, 76, Blade("deep"), 1) + Stems(-86) + Blooms.Fan(4, 84, Blade("leaf"), 0.66),
            Habit.Leafy => Blooms.Fan(5, 124, Leaf("deep"), 1.4) + Stems(-90) + Blooms.Fan(4, 140, Leaf("leaf"), 0.95),
            Habit.Spire => Blooms.Fan(7, 140, Leaf("deep"), 1.2) + Stems(-84) + Blooms.Fan(5, 150, Leaf("leaf"), 0.8),
            Habit.Bush => Mound + Head(2, -68, 0.85, 8) + Head(-26, -44, 0.85, -20) + Head(25, -36, 0.92, 16),
            Habit.Floating => Pads + Head(0, -6, 1.2, 0),
            _ => Pads + Stem(-24, -30, 0.7) + Stem(6, -52, 1.15),
        };

    /// <summary>
    /// The default arm is planted at y 58, near the icon's lower edge at 64, so its heads land at y
    /// 0 on the sides and -20 in the middle. Spires get no Stem here, as their blooms bring their
    /// own stalk.
    /// </summary>
    private string Posy =>
        Species.Habit switch
        {
            Habit.Floating or Habit.Wading => Place(Pads, 0, 32, 1.15) + Head(0, 22, 2.1, 0),
            Habit.Spire => Place(Blooms.Fan(4, 140, Leaf("leaf"), 1.2), 0, 56)
                + Head(-26, 10, 1, -18)
                + Head(26, 10, 1, 18)
                + Head(0, 2, 1.3, 0),
            _ => Place(Blooms.Fan(4, 130, Leaf("deep"), 1.45) + Stem(-32, -58, 1.1) + Stem(32, -58, 1.1), 0, 58)
                + Place(Stem(0, -78, 1.55) + Blooms.Fan(2, 90, Leaf("leaf"), 0.9), 0, 58),
        };

    private static string Mound =>
        Place(Dot(0, 0, 32, "#1c6b3e") + Ring(11, Leaf("deep"), 1.15), 0, -36)
        + Place(Cluster(13, 24, i => Place(Leaf("leaf"), 0, 0, 0.6, i * 114)), 0, -36);

    private static string Pads
    {
        get
        {
            const string Outline = "M0 0 22 8C8 15-30 12-30 0S30-16 30 1Z";
            // A darker copy two units lower shows below the leaf as the pad's thickness.
            var pad = Place(Shape(Outline, "#1f7a5c"), 0, 2) + Shape(Outline, "url(#leaf)");
            return Place(Mirror(pad), 26, -8, 0.8) + Place(pad, -26, -5, 0.8) + pad;
        }
    }

    private static string Blade(string fill) => Shape("M-3 2C-11-26-6-52 0-72C8-50 9-24 3 2Z", $"url(#{fill})");

    private static string Leaf(string fill) =>
        Shape("M0 0C-14-10-12-28 0-40C12-28 14-10 0 0Z", $"url(#{fill})") + Line("M0-4V-29", "#9fe07a", 0.8);

    /// <summary>
    /// The top is negative, as up is. With -86 the heads stand at -86, -64 and -54, the tall one
    /// drawn first so that the lower two come in front.
    /// </summary>
    private string Stems(double top) => Stem(2, top, 0.9) + Stem(-27, top + 22, 0.82) + Stem(26, top + 32, 0.86);

    /// <summary>
    /// The stalk starts near the root at x / 6 and bends outwards, and the head leans with it by x
    /// / 2 degrees: for x -27 it starts at -4.5 and leans -13.5.
    /// </summary>
    private string Stem(double x, double y, double scale) =>
        Line($"M{x / 6:0.#} 0Q{x / 2:0.#} {y / 2:0.#} {x} {y}", StemGreen, 3) + Head(x, y, scale, x / 2);

    private string Head(double x, double y, double scale, double turn) =>
        Place(Outlined(Species.Bloom(Color), Color.Dark), x, y, scale * Species.Size, turn);
}
