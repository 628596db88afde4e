using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>Keeps the pixels of the pictures on the screen, and of those drawn lately as far as a budget goes.</summary>
internal sealed class DecodedPictures : IDisposable
{
    private const long SpareBytes = 8 << 20;

    private readonly HashSet<Picture> _pictures = [];
    private long _frame = 1;
    private long _total;
    private long _drawn;

    /// <inheritdoc cref="Picture.Decode"/>
    public SKImage? Use(Picture picture, float density)
    {
        var before = picture.ByteCount;
        var image = picture.Decode(density);
        if (_pictures.Add(picture))
            before = 0;
        _total += picture.ByteCount - before;
        _drawn += picture.ByteCount - (picture.LastDrawn == _frame ? before : 0);
        picture.LastDrawn = _frame;
        return image;
    }

    public void EndFrame()
    {
        if (_total - _drawn > SpareBytes)
            Trim();
        _drawn = 0;
        _frame++;
    }

    public void Dispose()
    {
        foreach (var picture in _pictures)
            picture.Drop();
    }

    private void Trim()
    {
        _total = _pictures.Sum(picture => picture.ByteCount);
        foreach (var picture in _pictures.OrderBy(picture => picture.LastDrawn).ToList())
        {
            if (_total - _drawn <= SpareBytes)
                break;
            _total -= picture.ByteCount;
            picture.Drop();
            _pictures.Remove(picture);
        }
    }
}
