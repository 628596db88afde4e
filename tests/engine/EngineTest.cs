using SkiaSharp;

namespace Kelmar.Tests.Engine;

/// <summary>An empty world, without the game, and a list in which a test notes what happened.</summary>
public abstract class EngineTest : IDisposable
{
    protected Player Player { get; } = new();
    protected List<string> Seen { get; } = [];

    protected World World => Player.World;
    protected Node Table => World.Scene.Table;
    protected Widget Screen => World.Scene.Screen;

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");

    /// <summary>Draws the screen, and answers the colour at its centre.</summary>
    protected SKColor Middle(float scale = 1)
    {
        using var picture = Player.Picture(scale);
        using var pixels = picture.PeekPixels();
        return pixels.GetPixelColor(picture.Width / 2, picture.Height / 2);
    }

    protected Action Note(string what) => () => Seen.Add(what);

    protected void AssertSeen(params string[] expected)
    {
        Assert.Equal(expected, Seen);
        Seen.Clear();
    }
}
