/*
 * Serialises a map's scene as JSON: the backdrop first, then a group for each bed or decoration
 * from back to front. Layout pixels count from the top left downwards, while the scene counts from
 * the centre upwards, so y values change sign on the way. Motions come from GardenClips, whose
 * tracks refer to parts by name, so the names of clips' parts and of children have to agree.
 * Selected builds the separate scene for the map list from the same pollen and butterfly.
 */
using System.Text.Json;

namespace Kelmar.Pack.Art.Garden;

/// <summary>Writes a map's scene files: its backdrop, and a group for each of its points.</summary>
internal sealed class MapScene(ContentFolder content, string folder, MapLayout layout)
{
    /// <summary>
    /// A garden's motions are slow: a breeze, a bird that dips, a drift of pollen. Shown this often, on the same beats,
    /// they look as smooth as at the display's rate and ask for a third of its frames.
    /// </summary>
    private const int PosesPerSecond = 20;

    /// <summary>
    /// Half of the 720 by 1280 backdrop, to move the origin from its corner to its centre.
    /// </summary>
    private const int HalfWidth = 360;
    private const int HalfHeight = 640;

    public string Map =>
        JsonSerializer.Serialize(
            new
            {
                type = "gardenMap",
                children = layout
                    .BackToFront.Select(point => point is Bed bed ? Group(bed) : Group((Decoration)point))
                    .Prepend(new { name = "backdrop", picture = $"{folder}/texture/backdrop.png" }),
            }
        );

    /// <summary>What the map list shows of the chosen map: its preview, come alive.</summary>
    public static string Selected(string preview) =>
        JsonSerializer.Serialize(
            new { children = new[] { new { picture = preview }, Pollen(520, 320, rate: 6), Butterfly(180, 0) } }
        );

    /// <summary>
    /// A point at (100, 900) lands at (-260, -260). The touch area reaches down to foot below the
    /// point: a bed of radius 100 has height 160 and foot 50, so the area is centred at 30 and
    /// spans -50 to 110.
    /// </summary>
    private static object Group(
        string type,
        MapPoint point,
        double width,
        double height,
        double foot,
        IEnumerable<object> parts
    ) =>
        new
        {
            type,
            decorateId = point.Id,
            at = new[] { point.X - HalfWidth, HalfHeight - point.Y },
            children = parts.Append(
                new
                {
                    type = "touch",
                    size = new[] { width, height },
                    at = new[] { 0, height / 2 - foot },
                }
            ),
        };

    private object Group(Bed bed)
    {
        var flowers = bed.Flowers.Select(
            (_, choice) => new { type = "flower", children = new[] { Plants(bed, choice), Visitors(bed) } }
        );
        return Group("flowerBed", bed, bed.Radius * 2, bed.Radius * 1.6, bed.Radius * 0.5, flowers);
    }

    private object Group(Decoration decoration)
    {
        // ReadRig parses the file anew on each call, so the changes below stay in this scene. The
        // rig must already have a clips array to take the shared start clip, and any
        // posesPerSecond of its own is overwritten.
        var rig = decoration.ReadRig(content, folder);
        rig["clips"]!.AsArray().Add(JsonSerializer.SerializeToNode(GardenClips.DecorationStart));
        rig["posesPerSecond"] = PosesPerSecond;
        return Group("decoration", decoration, decoration.Width, decoration.Height, 0, [rig]);
    }

    /// <summary>
    /// The spots follow the bed's first flower, so all its choices share one arrangement. A
    /// mirrored spot gets a negative x scale. The pivot is 15/150, a tenth up from the picture's
    /// lower edge, which is where the plant meets the ground.
    /// </summary>
    private object Plants(Bed bed, int choice) =>
        new
        {
            type = "rig",
            name = "Plant",
            posesPerSecond = PosesPerSecond,
            clips = GardenClips.ForPlants(bed.Spots.Count()),
            children = bed.Spots.Select(
                (spot, index) =>
                    new
                    {
                        name = GardenClips.PlantName(index),
                        picture = $"{folder}/{bed.PlantPath(choice)}.png",
                        at = new[] { spot.X, -spot.Y },
                        scale = new[] { spot.Mirrored ? -spot.Scale : spot.Scale, spot.Scale },
                        pivot = new[] { 0.5, (double)Flower.PlantFoot / Flower.PlantHeight },
                    }
            ),
        };

    // A butterfly over every bed would be a swarm.
    private static object Visitors(Bed bed) =>
        new
        {
            name = "loopFx_Particle_chong",
            at = new[] { 0, bed.Radius * 0.8 },
            children = new[]
            {
                bed.Id % 3 == 1 ? Butterfly(bed.Radius * 0.7, bed.Id) : Pollen(bed.Radius * 1.6, 60, rate: 1.5),
            },
        };

    private static object Pollen(double width, double height, double rate) =>
        new
        {
            type = "emitter",
            posesPerSecond = PosesPerSecond,
            picture = "common/texture/fx/sparkle.png",
            color = "#fffbd0",
            rate,
            area = new[] { width, height },
            life = new[] { 1.2, 2 },
            speed = new[] { 8, 20 },
            direction = new[] { 60, 120 },
            particleSize = new[] { 12, 22 },
            fadeIn = 0.3,
        };

    /// <summary>
    /// Visitors passes the bed's Id as the offset, so beds 1, 4 and 7 each get a different one.
    /// </summary>
    private static object Butterfly(double reach, double offset) =>
        new
        {
            type = "rig",
            posesPerSecond = PosesPerSecond,
            loop = "loop",
            offset,
            clips = new[] { GardenClips.Flutter("butterfly", reach) },
            children = new[]
            {
                new
                {
                    // Must equal the part name given to Flutter above, since the tracks refer to
                    // it.
                    name = "butterfly",
                    picture = "gardenUi/texture/fx/butterfly.png",
                    scale = 0.8,
                },
            },
        };
}
