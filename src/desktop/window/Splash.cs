using System.IO.Compression;
using SkiaSharp;

namespace Kelmar.Desktop;

/// <summary>The backdrop of the loading screen, which fills the window until the game draws its first frame.</summary>
internal static class Splash
{
    /// <summary>Null when the content is missing; the game will say so.</summary>
    public static SKImage? Decode()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "AssetBundles", "loading.ab");
        using var package = File.Exists(path) ? ZipFile.OpenRead(path) : null;
        using var png = package?.GetEntry("loading/background.png.half")?.Open();
        using var encoded = png is null ? null : SKImage.FromEncodedData(png);
        return encoded?.ToRasterImage(ensurePixelData: true);
    }

    /// <summary>Opens the window with the backdrop in it.</summary>
    public static GameWindow OpenWindow(RendererChoice choice, Task<SKImage?> decoding)
    {
        try
        {
            return new GameWindow(
                choice,
                canvas =>
                {
                    if (decoding.Result is { } backdrop)
                        canvas.DrawImage(
                            backdrop,
                            SKRect.Create(Design.Width, Design.Height),
                            new SKSamplingOptions(SKFilterMode.Linear)
                        );
                }
            );
        }
        finally
        {
            decoding.Result?.Dispose();
        }
    }
}
