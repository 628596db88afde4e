namespace Kelmar.Pack.Art.Garden;

/// <summary>Grows each garden map's flowers, their icons and the map's previews from its layout.</summary>
public sealed class GardenArt : IArtGenerator
{
    private const int MapCount = 3;

    public IEnumerable<Asset> Generate(ContentFolder content) =>
        Enumerable.Range(1, MapCount).SelectMany(mapId => Generate(content, mapId));

    private static IEnumerable<Asset> Generate(ContentFolder content, int mapId)
    {
        var folder = $"gardenMap_{mapId}";
        var layout = MapLayout.Read(content, folder);
        foreach (var bed in layout.Beds)
        {
            foreach (var (index, flower) in bed.Choices.Index())
            {
                yield return new($"{folder}/texture/plant/plant_{bed.Id}_{index + 1}.svg", flower.PlantPicture);
                yield return new($"{folder}/texture/flower/gd_flower_{bed.Id}_{index + 1}.svg", flower.IconPicture);
            }
        }

        var preview = new MapPreview(content, folder, layout);
        yield return new($"gardenBg/garden_map_{mapId}.svg", preview.Open);
        yield return new($"gardenBg/garden_map_{mapId}_shadow.svg", preview.Locked);
    }
}
