/*
 * Yields the pictures and scene files of maps 1 to 3, each from the _layout.json in its folder.
 * For one map come the plant and icon of each flower choice, then the scenes, then the open and
 * locked previews. The work is lazy: a layout is read only when the caller's enumeration reaches
 * that map.
 */
namespace Kelmar.Pack.Art.Garden;

/// <summary>Grows each garden map's flowers, their icons, its scene and its previews from its layout.</summary>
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
                // MapScene names this picture through the same PlantPath, with .png for .svg, so
                // the two stay in step.
                yield return new($"{folder}/{bed.PlantPath(index)}.svg", flower.PlantPicture);
                yield return new($"{folder}/texture/flower/gd_flower_{bed.Id}_{index + 1}.svg", flower.IconPicture);
            }
        }

        var scene = new MapScene(content, folder, layout);
        yield return new($"{folder}/prefab/prefab_garden_map_{mapId}.prefab", scene.Map);
        yield return new(
            $"{folder}/prefab/prefab_select_ani.prefab",
            MapScene.Selected($"gardenBg/garden_map_{mapId}.png")
        );

        var preview = new MapPreview(content, folder, layout);
        yield return new($"gardenBg/garden_map_{mapId}.svg", preview.Open);
        yield return new($"gardenBg/garden_map_{mapId}_shadow.svg", preview.Locked);
    }
}
