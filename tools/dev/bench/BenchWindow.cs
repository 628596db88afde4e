using System.Numerics;
using Kelmar.Desktop;
using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>Where the game's screen lies on the bench's virtual screen, in a window opened as the game opens one.</summary>
public static class BenchWindow
{
    public static (int Width, int Height) Screen =>
        Bench.ScreenSize.Split('x') is [var width, var height]
        && int.TryParse(width, out var w)
        && int.TryParse(height, out var h)
            ? (w, h)
            : (0, 0);

    /// <summary>The window's size: the virtual screen has no panels, so all of it is room for windows.</summary>
    private static (int Width, int Height) Size => GameWindow.SizeWithin(Screen.Width, Screen.Height, 1);

    /// <summary>The window stands in the middle of the screen, and the game's screen in the middle of the window.</summary>
    private static Viewport View => Viewport.Within(Size.Width, Size.Height);

    private static Vector2 Origin =>
        new Vector2((Screen.Width - Size.Width) / 2, (Screen.Height - Size.Height) / 2) + View.Origin;

    /// <summary>Window pixels to a design pixel.</summary>
    public static float Scale => View.Scale;

    /// <summary>Where a point of the game's screen, in design pixels, is on the virtual screen.</summary>
    public static Vector2 At(Vector2 design) => Origin + design * Scale;

    /// <summary>The pixels of the virtual screen that the game's screen covers.</summary>
    public static SKRectI Area =>
        SKRectI.Create((int)Origin.X, (int)Origin.Y, (int)(Design.Width * Scale), (int)(Design.Height * Scale));
}
