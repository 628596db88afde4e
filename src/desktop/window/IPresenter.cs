using SkiaSharp;

namespace Kelmar.Desktop;

/// <summary>A way to get pixels into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>The canvas for the next picture, which covers a window of this size in real pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    void Present();
}
