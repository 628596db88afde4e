/*
 * Describes an axis-aligned box by its lower-left corner and size, and derives edges, overlaps,
 * unions and transformed bounds from them; each operation answers a new value.
 */
namespace Kelmar.Engine;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Left => Min.X;
    public float Right => Min.X + Size.X;
    public float Bottom => Min.Y;
    public float Top => Min.Y + Size.Y;
    public float Width => Size.X;
    public float Height => Size.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>
    /// Points on an edge count as inside.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    public Rect Union(Rect other) =>
        new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max) - Vector2.Min(Min, other.Min));

    /// <summary>What lies in both; of no size where they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var (min, max) = (Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
        // Each axis is clamped alone: spans 0 to 1 and 3 to 4 give 1 - 3 = -2, which becomes 0.
        return new(min, Vector2.Max(max - min, Vector2.Zero));
    }

    public Rect Inflated(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    /// <summary>The smallest upright rectangle around this one after the transformation.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        // TransformNormal leaves out the translation, which the centre carries. A 4 by 2 box
        // turned by 90° gives (0, 4) and (2, 0), so its new size is 2 by 4.
        var across = Vector2.Abs(Vector2.TransformNormal(new(Width, 0), matrix));
        var up = Vector2.Abs(Vector2.TransformNormal(new(0, Height), matrix));
        return Around(Vector2.Transform(Center, matrix), across + up);
    }
}
