using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Where a large picture is wholly transparent, in squares of its pixels, for <see cref="TurnedPictures"/> to pass over
/// eight pixels of the target at once whose neighbours all lie in such squares, without reading them: a large picture
/// clear over half of its square would otherwise have the four neighbours of each of those pixels read to find
/// nothing there. Kept for each picture drawn so in the last second, as found in its pixels as they are drawn, a tinted
/// copy's own.
/// </summary>
internal sealed unsafe class ClearSquares : IDisposable
{
    /// <summary>The side of a square, in the picture's pixels, as a shift.</summary>
    public const int Shift = 4;

    /// <summary>A smaller picture is read quickly enough: its clear pixels cost little.</summary>
    private const int LeastPixels = 256 * 256;

    /// <summary>
    /// Of a picture's squares, the share that must be clear for the test to pay. Asking the squares costs each eight
    /// pixels about what reading them costs where they are clear, as the loop finds those and leaves them untouched: the
    /// rays behind a reward, clear in a sixth to a third of their squares, are drawn up to a tenth faster without it.
    /// </summary>
    private const float LeastClear = 0.4f;

    /// <summary>Null for a picture too little of which is clear.</summary>
    private readonly FoundLately<Squares?> _found = new(squares => squares?.Dispose());

    /// <summary>
    /// The clear squares of the picture; none where it is too small to be worth finding them, or too little of it is
    /// clear to be worth asking them.
    /// </summary>
    /// <param name="image">Whose pixels these are, for its identity alone.</param>
    public Squares? Of(SKImage image, SKPixmap pixels)
    {
        // The size is asked of the image: the pixmap builds all of its facts again for each, as sparks are drawn by the
        // hundred.
        if ((long)image.Width * image.Height < LeastPixels)
            return null;
        if (_found.TryGet(image, out var known))
            return known;
        if (pixels.Info.BytesPerPixel != 4 || pixels.RowBytes % 4 != 0)
            return null;
        var squares = Squares.Find(pixels);
        if (squares.Count() < LeastClear * squares.Across * squares.Down)
        {
            squares.Dispose();
            squares = null;
        }
        return _found.Keep(image, squares);
    }

    /// <summary>Lets go of what no frame drew for a second.</summary>
    public void EndFrame() => _found.EndFrame();

    public void Dispose() => _found.Dispose();

    /// <summary>A byte for each square, row by row: one where every pixel in it is wholly transparent.</summary>
    public sealed class Squares : IDisposable
    {
        public byte* Clear { get; private set; }
        public int Across { get; }

        private Squares(byte* clear, int across)
        {
            Clear = clear;
            Across = across;
        }

        /// <summary>Counts the squares that are clear.</summary>
        public int Count()
        {
            var count = 0;
            for (var i = 0; i < Across * Down; i++)
                count += Clear[i];
            return count;
        }

        public int Down { get; private init; }

        /// <param name="picture">Of four bytes a pixel, each zero where wholly transparent, as premultiplied.</param>
        public static Squares Find(SKPixmap picture)
        {
            var pixels = (uint*)picture.GetPixels();
            var stride = picture.RowBytes / 4;
            var (width, height) = (picture.Width, picture.Height);
            var across = (width + (1 << Shift) - 1) >> Shift;
            var down = (height + (1 << Shift) - 1) >> Shift;
            var clear = (byte*)NativeMemory.Alloc((nuint)(across * down));
            new Span<byte>(clear, across * down).Fill(1);
            for (var y = 0; y < height; y++)
            {
                var row = pixels + (long)y * stride;
                var squares = clear + (y >> Shift) * across;
                for (var x = 0; x < width; x++)
                {
                    if (row[x] != 0)
                        squares[x >> Shift] = 0;
                }
            }
            return new Squares(clear, across) { Down = down };
        }

        public void Dispose()
        {
            NativeMemory.Free(Clear);
            Clear = null;
        }
    }
}
