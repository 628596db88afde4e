namespace Kelmar.Engine;

/// <summary>Angles are degrees, counter-clockwise from the right.</summary>
public static class Angles
{
    public static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    public static float Of(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    /// <summary>The shortest turn from one angle to another, within half a turn either way.</summary>
    public static float Between(float from, float to) => MathF.IEEERemainder(to - from, 360);
}
