using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Pictures with their tint already applied, for drawing on the processor. There a colour filter takes a picture off
/// Skia's fastest path, and a large glow that is not turned then costs four times as much; a copy tinted once is drawn
/// as a plain picture. A tint is applied ahead once it has held for a frame, so a colour that fades costs nothing more;
/// a turned picture's at once, since Skia turns a picture through a colour filter at several times what tinting its
/// pixels costs, and so is that of a picture stretched over more than twice its pixels, such as the glow behind a
/// reward, which drawn through its tint took a quarter of the frame in which it sprang open. A copy not drawn in a frame
/// is let go of. There is room for the glow and the rays behind a reward at
/// the size of the screen, with some to spare.
/// </summary>
internal sealed class TintedCopies : IDisposable
{
    private const long MostBytes = 16 << 20;

    private readonly Dictionary<(SKImage Image, SKColorFilter Filter), (SKImage? Copy, long Seen)> _copies = [];
    private readonly List<(SKImage, SKColorFilter)> _stale = [];
    private long _frame = 1;
    private long _bytes;

    /// <summary>The image with the filter applied, or null while it is to be drawn through the filter.</summary>
    /// <param name="atOnce">Whether to tint it now rather than after a frame.</param>
    public SKImage? For(SKImage image, SKColorFilter filter, bool atOnce)
    {
        var key = (image, filter);
        var known = _copies.TryGetValue(key, out var entry);
        if (entry.Copy is null && (atOnce || (known && entry.Seen == _frame - 1)))
            entry.Copy = Apply(image, filter);
        if (entry.Seen != _frame || entry.Copy is not null)
            _copies[key] = (entry.Copy, _frame);
        return entry.Copy;
    }

    public void EndFrame()
    {
        foreach (var (key, entry) in _copies)
            if (entry.Seen < _frame)
                _stale.Add(key);
        foreach (var key in _stale)
            Forget(key);
        _stale.Clear();
        _frame++;
    }

    public void Dispose()
    {
        foreach (var entry in _copies.Values)
            entry.Copy?.Dispose();
        _copies.Clear();
        _bytes = 0;
    }

    private SKImage? Apply(SKImage image, SKColorFilter filter)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (_bytes + info.BytesSize64 > MostBytes)
            return null;
        using var surface = SKSurface.Create(info);
        if (surface is null)
            return null;
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        _bytes += info.BytesSize64;
        return surface.Snapshot();
    }

    private void Forget((SKImage, SKColorFilter) key)
    {
        if (_copies.Remove(key, out var entry) && entry.Copy is { } copy)
        {
            _bytes -= copy.Info.BytesSize64;
            copy.Dispose();
        }
    }
}
