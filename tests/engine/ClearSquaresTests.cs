using SkiaSharp;

namespace Kelmar.Tests.Engine;

/// <summary>A picture's clear squares are asked of only where enough of it is clear for the test to pay.</summary>
public sealed class ClearSquaresTests
{
    /// <summary>
    /// Clear over the left part of its width: half of it, as a large glow beyond its middle, or a fifth, as the rays
    /// behind a reward leave between them; and a small picture, half clear.
    /// </summary>
    [Theory]
    [InlineData(512, 0.5f, true)]
    [InlineData(512, 0.2f, false)]
    [InlineData(128, 0.5f, false)]
    public void A_picture_has_squares_where_enough_of_it_is_clear(int side, float clearShare, bool hasSquares)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawRect(side * clearShare, 0, side, side, new SKPaint { Color = SKColors.Orange });
        using var image = SKImage.FromBitmap(bitmap);
        using var pixels = image.PeekPixels();
        using var clear = new ClearSquares();

        var squares = clear.Of(image, pixels);

        Assert.Equal(hasSquares, squares is not null);
        if (squares is not null)
            Assert.Equal(side * side / 2 / (16 * 16), squares.Count());
        // Asked again, the picture gives what it gave.
        Assert.Same(squares, clear.Of(image, pixels));
    }
}
