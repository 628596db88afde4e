using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Skia's own test of emptiness is of the rectangle at the origin alone: to it, one of no width anywhere else is not
/// empty, as the area of a node that draws nothing, which lies where the node stands.
/// </summary>
internal static class PixelRects
{
    public static bool HasPixels(this SKRectI rect) => rect.Width > 0 && rect.Height > 0;
}
