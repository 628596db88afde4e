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

    /// <summary>
    /// Seconds by which a step asked for at the next beat comes after where that beat's window begins: a step exactly
    /// as long as <see cref="Until"/> falls within it, whatever the rounding of the clock's seconds and of the step.
    /// </summary>
    private const double Within = 1e-6;

    /// <summary>
    /// Seconds until the next beat; 0 at a rate of 0. Reckoned in the clock's own precision: in that of a frame's
    /// time, a beat an hour after the start would fall a fraction of a millisecond off, and a step asked for it would
    /// come before it now and then, to find nothing to pose and ask for another a frame later.
    /// </summary>
    public static double Until(World world, float perSecond) =>
        perSecond > 0 ? (At(world.Time, perSecond) + 1) / (double)perSecond - Early + Within - world.Time : 0;

    private static long At(double time, float perSecond) => (long)Math.Floor((time + Early) * perSecond);
}
