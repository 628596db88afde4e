namespace Kelmar.Engine;

/// <summary>
/// The beats of the world's clock at a rate of poses a second. Whatever shows its poses on them, at one rate, is drawn
/// in the same frames: two sways that each kept their own time would ask for twice as many. Each beat of a rate falls
/// on one of every rate that it divides, so the sea's light at ten poses a second is drawn in frames of its weed at
/// twenty.
/// </summary>
internal static class Beats
{
    /// <summary>
    /// Seconds by which a step may come early, as a window's loop may wake, and still fall on a beat: the same at every
    /// rate, since a share of a beat would set the beats of two rates apart by the difference of their shares.
    /// </summary>
    private const double Early = 0.005;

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
        perSecond > 0 ? (At(world.Time, perSecond) + 1) / perSecond - Early - world.Time : 0;

    private static long At(double time, float perSecond) => (long)Math.Floor((time + Early) * perSecond);
}
