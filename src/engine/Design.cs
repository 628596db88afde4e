namespace Kelmar.Engine;

/// <summary>The one screen that the game sees, whatever the size of the window.</summary>
public static class Design
{
    public const int Width = 720;
    public const int Height = 1280;
    public const float PixelsPerUnit = 100;

    public static Vector2 Size => new(Width, Height);

    /// <summary>From a host's point (top left origin, y down) to a screen point (centre origin, y up).</summary>
    public static Vector2 FromTopLeft(float x, float y) => new(x - Width / 2f, Height / 2f - y);

    public static Vector2 ToTopLeft(Vector2 screenPoint) =>
        new(screenPoint.X + Width / 2f, Height / 2f - screenPoint.Y);
}
