using System.Text.Json;

namespace Kelmar.Common;

/// <summary>
/// Fish in a background's scene file: a "fishLayer" (optional "looks") whose children are of type "fish", each with
/// the curves "go" and "back" as four [x, y] points.
/// </summary>
public static class FishScene
{
    public static SceneFile AllowFish(this SceneFile file) =>
        file.Allow("fishLayer", ReadLayer).Allow("fish", ReadFish);

    private static FishController ReadLayer(JsonElement json) =>
        new(
            json.Items("looks").Select(look => look.GetString()).OfType<string>().ToList() is [_, ..] looks
                ? looks
                : FishRig.Looks
        );

    private static Fish ReadFish(JsonElement json) =>
        new(ReadPath(json.GetProperty("go")), ReadPath(json.GetProperty("back")))
        {
            FishScale = json.Pair("fishScale") ?? Vector2.One,
            SpeedUpTime = json.Number("speedUpTime") ?? 2,
            SpeedUpRatio = json.Number("speedUpRatio") ?? 7,
            WagRatio = (json.Number("oriWagRatio") ?? 1, json.Number("wagUpRatio") ?? 4),
        };

    private static FishPath ReadPath(JsonElement points)
    {
        return new(Point(0), Point(1), Point(2), Point(3));

        Vector2 Point(int i) => new(points[i][0].GetSingle(), points[i][1].GetSingle());
    }
}
