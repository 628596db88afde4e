namespace Kelmar.Engine;

/// <summary>The draws that the game makes from <see cref="World.Random"/>.</summary>
public static class RandomExtensions
{
    public static float Between(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>A vector of length 1.</summary>
    public static Vector2 Direction(this Random random) => Angles.Direction(random.Between(0, 360));
}
