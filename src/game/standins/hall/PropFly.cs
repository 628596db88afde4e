/*
 * Gives a path of just its two ends, so x and y have no effect.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class PropFly
{
    public static Vector2[] GetControlPosList(Vector2 start, Vector2 end, float x, float y) => [start, end];
}
