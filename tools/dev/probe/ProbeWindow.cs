using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>
/// The pixels that the probe draws the screen on, as a window holds them: at the design size, or at another scale,
/// where every picture falls on them smoothed as it does in most players' windows.
/// </summary>
internal sealed class ProbeWindow : IDisposable
{
    private readonly SKSurface _surface;

    public ProbeWindow(float scale)
    {
        Scale = scale;
        Width = (int)(Design.Width * scale);
        Height = (int)(Design.Height * scale);
        _surface = SKSurface.Create(new SKImageInfo(Width, Height));
    }

    public float Scale { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The window's pixels.</summary>
    public double Area => (double)Width * Height;

    /// <summary>The scale that <c>--scale</c> gives, 1 where none.</summary>
    public static float ScaleOf(Arguments arguments) =>
        arguments.Value<float>("--scale") switch
        {
            null => 1,
            > 0 and var scale => scale,
            _ => throw new UsageException("--scale takes a number above 0."),
        };

    /// <summary>Draws the world as the window's loop does: in design pixels, through the window's scale.</summary>
    public ReadOnlySpan<SKRectI> Draw(World world, bool whole, bool apart = false)
    {
        var canvas = _surface.Canvas;
        canvas.RestoreToCount(1);
        canvas.Save();
        canvas.Scale(Scale);
        canvas.ClipRect(SKRect.Create(Design.Width, Design.Height));
        return world.Draw(canvas, whole, apart);
    }

    public SKImage Snapshot() => _surface.Snapshot();

    public void Dispose() => _surface.Dispose();
}
