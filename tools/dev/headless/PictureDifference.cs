using SkiaSharp;

namespace Kelmar.Dev;

/// <summary>How far two pictures of one size differ, in the channel that differs most at each pixel.</summary>
/// <param name="Largest">The most that any pixel differs by, at <paramref name="At"/>.</param>
/// <param name="Mean">Over all pixels.</param>
/// <param name="Shaded">How many pixels differ by at least the shade asked about.</param>
public readonly record struct PictureDifference(int Largest, double Mean, SKPointI At, int Shaded)
{
    public static PictureDifference Between(SKImage one, SKImage other, int shade = 1)
    {
        using var a = one.PeekPixels();
        using var b = other.PeekPixels();
        var (largest, sum, at, shaded) = (0, 0L, default(SKPointI), 0);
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
            if (difference >= shade)
                shaded++;
            sum += difference;
        }
        return new(largest, (double)sum / (a.Width * a.Height), at, shaded);
    }
}
