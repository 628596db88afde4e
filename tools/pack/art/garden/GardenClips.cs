namespace Kelmar.Pack.Art.Garden;

/// <summary>The motions that every bed and decoration shares, as the clips of a scene file.</summary>
internal static class GardenClips
{
    private const string Whole = "";

    /// <summary>Springs up out of the ground.</summary>
    public static object DecorationStart =>
        Clip(
            "start",
            0.8,
            Track(Whole, "scaleX", 0, 0.8, 0, 0.9, 1.08, 0.98, 1),
            Track(Whole, "scaleY", 0, 0.8, 0, 1.2, 0.92, 1.03, 1)
        );

    public static string PlantName(int index) => $"plant{index}";

    /// <summary>The plants come up one after another, sway out of step, and ripple when touched.</summary>
    public static object[] ForPlants(int count)
    {
        return
        [
            Clip("start", 1, Each(i => Track(PlantName(i), "scale", i * 0.06, 0.6, 0, 1.18, 0.95, 1))),
            Clip("loop", 4, Each(i => Track(PlantName(i), "rotation", 0, 4, Breeze(i)))),
            Clip("Anim_click", 0.6, Each(i => Track(PlantName(i), "scaleY", i * 0.025, 0.42, 1, 0.84, 1.1, 1))),
        ];

        object[] Each(Func<int, object> track) => [.. Enumerable.Range(0, count).Select(track)];

        static double[] Breeze(int plant) =>
            (plant % 3) switch
            {
                0 => [0, 3, -2.5, 0],
                1 => [0, -2, 3, -2, 0],
                _ => [0, -3, 2, 0],
            };
    }

    /// <summary>A figure of eight, on beating wings.</summary>
    public static object Flutter(string part, double reach)
    {
        const double Lap = 10;
        const int WingBeats = 36;
        return Clip(
            "loop",
            Lap,
            Track(part, "x", 0, Lap, -reach, reach, -reach),
            Track(part, "y", 0, Lap, 0, 36, -6, 44, 8, 30, 0),
            Track(part, "rotation", 0, Lap, 0, -40, 0, 40, 0),
            Track(part, "scaleX", 0, Lap, [.. Enumerable.Range(0, WingBeats * 2 + 1).Select(i => i % 2 == 0 ? 1 : 0.3)])
        );
    }

    private static object Clip(string name, double length, params object[] tracks) =>
        new
        {
            name,
            length,
            tracks,
        };

    /// <summary>The values lie evenly over the duration.</summary>
    private static object Track(string part, string channel, double start, double duration, params double[] values) =>
        new
        {
            part,
            channel,
            keys = values.Select(
                (value, i) => new[] { Math.Round(start + duration * i / (values.Length - 1), 3), value }
            ),
        };
}
