namespace Kelmar.Engine;

/// <summary>
/// The beats of the world's clock at a rate of poses a second. Whatever shows its poses on them, at one rate, is drawn
/// in the same frames: two sways that each kept their own time would ask for twice as many.
/// </summary>
internal static class Beats
{
    /// <summary>The share of a beat by which a step may come early, as a window's loop may wake, and still fall on it.</summary>
    private const double Early = 0.1;

    /// <summary>The number of the beat at this time; at a rate of 0, one for each frame.</summary>
    public static long Of(World world, float perSecond) => perSecond > 0 ? At(world.Time, perSecond) : world.Frame;

    /// <summary>
    /// Whether this frame is the first of its beat. A pose that waited to be seen waits on for the next beat, rather
    /// than being shown in a frame of its own between two beats.
    /// </summary>
    public static bool Begins(World world, float perSecond) =>
        perSecond <= 0 || At(world.Time, perSecond) != At(world.Time - world.DeltaTime, perSecond);

    /// <summary>Seconds until the next beat; 0 at a rate of 0.</summary>
    public static double Until(World world, float perSecond) =>
        perSecond > 0 ? (At(world.Time, perSecond) + 1 - Early) / perSecond - world.Time : 0;

    private static long At(double time, float perSecond) => (long)Math.Floor(time * perSecond + Early);
}
