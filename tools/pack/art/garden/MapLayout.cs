using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelmar.Pack.Art.Garden;

/// <summary>A map's "_layout.json": where things stand on its backdrop, in pixels from the top left.</summary>
internal sealed record MapLayout(int PreviewTop, Bed[] Beds, Decoration[] Decorations)
{
    public static MapLayout Read(ContentFolder content, string folder) =>
        JsonSerializer.Deserialize<MapLayout>(content.Read($"{folder}/_layout.json"), JsonSerializerOptions.Web)!;

    /// <summary>Beds and decorations from the back of the picture to its front.</summary>
    public IEnumerable<MapPoint> BackToFront => Beds.Concat<MapPoint>(Decorations).OrderBy(point => point.Y);
}

/// <summary>A decoration point; the position is where it meets the ground.</summary>
internal abstract record MapPoint(int Id, int X, int Y);

/// <summary>A rig in "_decorations/". Its pictures' view boxes share one origin, the decoration's foot.</summary>
internal sealed record Decoration(int Id, int X, int Y, string Name, int Width, int Height) : MapPoint(Id, X, Y)
{
    public JsonNode ReadRig(ContentFolder content, string folder) =>
        JsonNode.Parse(content.Read($"{folder}/_decorations/{Name}.json"))!;
}

/// <summary>One plant's place in a bed, from the bed's centre.</summary>
internal sealed record PlantSpot(double X, double Y, double Scale, bool Mirrored);

/// <summary>An oval bed, filled with copies of the chosen flower's plant.</summary>
internal sealed record Bed(int Id, int X, int Y, int Radius, string[] Flowers) : MapPoint(Id, X, Y)
{
    private const double SpotsRadius = 100;

    // Back to front. The front row is lower, so that every row's flowers show.
    private static readonly PlantSpot[] SoilSpots =
    [
        new(0, -20, 1, false),
        new(-46, -12, 0.92, true),
        new(46, -12, 0.92, false),
        new(-66, 14, 0.74, false),
        new(66, 14, 0.74, true),
        new(-24, 26, 0.74, true),
        new(26, 27, 0.7, false),
    ];

    private static readonly PlantSpot[] WaterSpots =
    [
        new(8, -28, 0.62, false),
        new(-66, -12, 0.66, true),
        new(74, -4, 0.68, false),
        new(-36, 26, 0.78, false),
        new(40, 34, 0.74, true),
    ];

    /// <summary>Where a choice's plant lies in the map's package, without the suffix.</summary>
    public string PlantPath(int choice) => $"texture/plant/plant_{Id}_{choice + 1}";

    public IEnumerable<Flower> Choices => Flowers.Select(Flower.Parse);

    public IEnumerable<PlantSpot> Spots
    {
        get
        {
            var size = Radius / SpotsRadius;
            var spots = Choices.First().GrowsInWater ? WaterSpots : SoilSpots;
            return spots.Select(spot => spot with { X = spot.X * size, Y = spot.Y * size, Scale = spot.Scale * size });
        }
    }
}
