using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>The canvas's pixels that an area of the screen's space touches.</summary>
internal static class CanvasPixels
{
    /// <summary>
    /// Whole pixels, so that nothing is smoothed along the edge, and one more all round for the smoothing inside it.
    /// </summary>
    /// <param name="view">From the screen's space to the canvas's pixels.</param>
    public static SKRectI Around(Rect area, Matrix3x2 view)
    {
        var onCanvas = area.Transformed(view);
        return SKRectI.Inflate(
            SKRectI.Ceiling(new SKRect(onCanvas.Left, onCanvas.Bottom, onCanvas.Right, onCanvas.Top), outwards: true),
            1,
            1
        );
    }
}
