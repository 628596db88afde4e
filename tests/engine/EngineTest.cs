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

    /// <summary>How far two pictures of one size differ, in the channel that differs most: at worst, where, and on average.</summary>
    protected static (int Largest, double Mean, SKPointI At) Difference(SKImage one, SKImage other)
    {
        using var a = one.PeekPixels();
        using var b = other.PeekPixels();
        var (largest, sum, at) = (0, 0L, default(SKPointI));
        for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
        {
            var (p, q) = (a.GetPixelColor(x, y), b.GetPixelColor(x, y));
            var difference = Math.Max(
                Math.Abs(p.Red - q.Red),
                Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))
            );
            if (difference > largest)
                (largest, at) = (difference, new SKPointI(x, y));
            sum += difference;
        }
        return (largest, (double)sum / (a.Width * a.Height), at);
    }

    protected Action Note(string what) => () => Seen.Add(what);

    protected void AssertSeen(params string[] expected)
    {
        Assert.Equal(expected, Seen);
        Seen.Clear();
    }
}
