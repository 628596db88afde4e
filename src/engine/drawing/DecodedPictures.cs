using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>Keeps the pixels of the pictures drawn lately, and drops the stalest when they outgrow a budget.</summary>
internal sealed class DecodedPictures : IDisposable
{
    private const long Budget = 40 << 20;

    private readonly List<Picture> _pictures = [];
    private long _frame = 1;
    private bool _grew;

    public SKImage? Use(Picture picture)
    {
        if (!picture.IsDecoded && picture.Decode() is not null)
        {
            _pictures.Remove(picture);
            _pictures.Add(picture);
            _grew = true;
        }
        picture.LastDrawn = _frame;
        return picture.Decode();
    }

    public void EndFrame()
    {
        if (_grew)
            Trim();
        _grew = false;
        _frame++;
    }

    public void Dispose() => _pictures.ForEach(picture => picture.Drop());

    private void Trim()
    {
        var bytes = _pictures.Where(picture => picture.IsDecoded).Sum(picture => picture.ByteCount);
        foreach (var picture in _pictures.Where(picture => picture.IsDecoded).OrderBy(picture => picture.LastDrawn))
        {
            if (bytes <= Budget || picture.LastDrawn == _frame)
                break;
            bytes -= picture.ByteCount;
            picture.Drop();
        }
        _pictures.RemoveAll(picture => !picture.IsDecoded);
    }
}
