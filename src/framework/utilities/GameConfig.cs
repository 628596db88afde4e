namespace Kelmar.Framework;

/// <summary>The screen that everything is laid out for.</summary>
public static class GameConfig
{
    public const float PixelsPerUnit = Design.PixelsPerUnit;

    public static readonly Vector2 DesignResolution = Design.Size;
}
