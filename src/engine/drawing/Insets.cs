/*
 * Shrinks a rectangle by side margins, which the shorter constructors pass on to the four-sided
 * one.
 */
namespace Kelmar.Engine;

/// <summary>A distance from each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Insets(float all)
        : this(all, all) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>
    /// Min is the bottom left corner, so it moves by Bottom rather than Top.
    /// </summary>
    public Rect Inside(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);
}
