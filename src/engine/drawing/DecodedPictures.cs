using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Keeps the pixels of the pictures on the screen, and of those drawn in the last few seconds as far as a budget goes.
/// </summary>
internal sealed class DecodedPictures : IDisposable
{
    private const long SpareBytes = 8 << 20;

    /// <summary>Long enough for a dialog that was closed to be opened again, short enough to let go of a loading screen.</summary>
    private const double SpareSeconds = 5;

    private readonly HashSet<Picture> _pictures = [];
    private long _frame = 1;
    private double _now;
    private double _nextLook;
    private long _total;
    private long _drawn;

    /// <summary>Counts the frames: a picture used or seen in this one is on the screen.</summary>
    public long Frame => _frame;

    /// <inheritdoc cref="Picture.Decode"/>
    public SKImage? Use(Picture picture, float density)
    {
        Noting?.Add(picture);
        var before = picture.ByteCount;
        var image = picture.Decode(density);
        if (_pictures.Add(picture))
            before = 0;
        _total += picture.ByteCount - before;
        _drawn += picture.ByteCount - (picture.LastDrawn == _frame ? before : 0);
        (picture.LastDrawn, picture.LastDrawnAt) = (_frame, _now);
        return image;
    }

    /// <summary>
    /// A picture that is on the screen, but not drawn in this frame: it lies where nothing changed, or in a kept picture.
    /// It is kept as if it were drawn, so as not to be decoded again once it is.
    /// </summary>
    public void Seen(Picture picture)
    {
        Noting?.Add(picture);
        if (picture.LastDrawn == _frame || !_pictures.Contains(picture))
            return;
        _drawn += picture.ByteCount;
        (picture.LastDrawn, picture.LastDrawnAt) = (_frame, _now);
    }

    /// <summary>
    /// Has a picture that is about to be drawn decoded on another thread. Until it is drawn it counts as drawn now, so
    /// that it is let go of in time if it never is.
    /// </summary>
    public void Ahead(Picture picture, float density)
    {
        picture.DecodeAhead(density);
        if (_pictures.Add(picture))
            picture.LastDrawn = 0;
        picture.LastDrawnAt = Math.Max(picture.LastDrawnAt, _now);
    }

    /// <summary>Where the pictures drawn or seen are noted, while a walk of the screen notes what each part shows.</summary>
    public List<Picture>? Noting { get; set; }

    /// <param name="now">Seconds of the clock by which pictures age.</param>
    public void BeginFrame(double now) => _now = now;

    public void EndFrame()
    {
        if (_total - _drawn > SpareBytes)
            Trim();
        // Whatever the budget says, pictures unseen for a while are let go of; they are looked for once a second.
        if (_now >= _nextLook)
        {
            _nextLook = _now + 1;
            foreach (var picture in _pictures.Where(p => p.LastDrawnAt < _now - SpareSeconds).ToList())
                Forget(picture);
        }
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
        foreach (var picture in _pictures.OrderBy(p => p.LastDrawnAt).ThenBy(p => p.LastDrawn).ToList())
        {
            if (_total - _drawn <= SpareBytes)
                break;
            Forget(picture);
        }
    }

    private void Forget(Picture picture)
    {
        _total -= picture.ByteCount;
        picture.Drop();
        _pictures.Remove(picture);
    }
}
