using System.Numerics;

namespace Kelmar.Desktop;

/// <summary>Where the game's screen lies in a window: as large as fits, and centred.</summary>
public readonly record struct Viewport(Vector2 Origin, float Scale)
{
    public static Viewport Within(float width, float height)
    {
        var scale = Math.Min(width / Design.Width, height / Design.Height);
        return new(Vector2.Round((new Vector2(width, height) - Design.Size * scale) / 2), scale);
    }

    /// <summary>From a point of the window to design pixels from the top left.</summary>
    public Vector2 ToDesign(float x, float y) => (new Vector2(x, y) - Origin) / Scale;
}
