using SkiaSharp;

namespace Kelmar.Desktop;

/// <summary>A way to get pixels into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>
    /// Whether a picture changed in several rectangles is drawn best one rectangle at a time: where one clip to them
    /// all would cost the drawing of what lies between them.
    /// </summary>
    bool DrawsAreasApart { get; }

    /// <summary>The canvas for the next picture, which covers a window of this size in real pixels.</summary>
    /// <param name="holdsLastPicture">The canvas still shows the last picture, which may be drawn over in part.</param>
    SKCanvas Begin(SKSizeI size, out bool holdsLastPicture);

    /// <param name="changed">
    /// Rectangles of the pixels that were drawn, inside the window and some perhaps empty; none for all of them.
    /// </param>
    void Present(ReadOnlySpan<SKRectI> changed);

    /// <summary>Draws where nothing is shown, on a canvas of this size, for what drawing there leaves built.</summary>
    /// <returns>False when drawing leaves nothing built, as on the processor, and nothing was drawn.</returns>
    bool Rehearse(SKSizeI size, Action<SKCanvas> draw);
}
