using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The pixels of the screen that the backdrop keeps, on a bitmap of their own, and where on the canvas they hold the
/// screen: all of it, where a frame that drew it whole was kept, or only where the frames that kept or mended them drew.
/// </summary>
internal sealed class KeptScreen : IDisposable
{
    /// <summary>The pixels of the canvas; reused, as a frame makes no garbage.</summary>
    private readonly SKPixmap _canvas = new();

    private SKBitmap? _pixels;

    /// <summary>On the canvas, where the kept pixels hold the screen.</summary>
    private readonly SKRegion _within = new();

    /// <summary>A picture over the kept pixels, made as they are laid by Skia: see <see cref="Picture"/>.</summary>
    private SKImage? _picture;

    /// <summary>Whether the kept pixels changed since their picture was made.</summary>
    private bool _changed;

    /// <summary>How many times the kept pixels were made: once, while the screen is kept again and again.</summary>
    public int Made { get; private set; }

    /// <summary>
    /// A picture over the kept pixels, to be laid on the canvas by Skia, made anew after they changed, since Skia takes a
    /// picture not to. Mostly they are copied onto the canvas's own pixels, and the picture is made only where those are
    /// of a kind that the engine does not write itself: made in every frame that took the pixels, it cost more than
    /// the copying.
    /// </summary>
    public SKImage Picture
    {
        get
        {
            if (_picture is null || _changed)
            {
                _picture?.Dispose();
                using var pixmap = _pixels!.PeekPixels();
                _picture = SKImage.FromPixels(pixmap);
                _changed = false;
            }
            return _picture;
        }
    }

    /// <summary>Whether the kept pixels hold the screen anywhere.</summary>
    public bool Holds() => _pixels is not null && !_within.IsEmpty;

    /// <summary>Whether the kept pixels hold the screen wherever a frame draws: none for all of it.</summary>
    public bool Holds(ReadOnlySpan<SKRectI> drawn)
    {
        if (_pixels is null)
            return false;
        if (drawn.IsEmpty)
            return _within.Contains(SKRectI.Create(_pixels!.Width, _pixels.Height));
        foreach (var area in drawn)
        {
            if (!area.IsEmpty && !_within.Contains(area))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Copies the canvas as it stands into the kept pixels, where the frame draws, but where something opaque in front
    /// hid what lies behind at this point of the walk: left undrawn there, it would be laid as the black under the scene
    /// once that went.
    /// </summary>
    /// <param name="drawn">Where the frame draws, on the canvas; none for all of it.</param>
    /// <param name="anew">Whether the pixels hold the screen from here only, rather than where they held it too.</param>
    /// <returns>False where the canvas has no pixels to be read.</returns>
    public bool Take(SKCanvas canvas, ReadOnlySpan<SKRectI> drawn, Hiders hiders, bool anew)
    {
        if (canvas.Surface is not { } surface || !surface.PeekPixels(_canvas))
            return false;
        var info = _canvas.Info;
        if (_pixels is null || _pixels.Info != info)
        {
            LetGo();
            _pixels = new SKBitmap(info);
            Made++;
        }
        if (anew)
            _within.SetEmpty();
        var bounds = SKRectI.Create(info.Width, info.Height);
        if (drawn.IsEmpty)
        {
            CopyRows(bounds);
            _within.SetRect(bounds);
        }
        for (var i = 0; i < drawn.Length; i++)
        {
            var area = SKRectI.Intersect(drawn[i], bounds);
            if (area.IsEmpty || hiders.IsHidden(i))
                continue;
            CopyRows(area);
            _within.Op(area, SKRegionOperation.Union);
        }
        _changed = true;
        return true;
    }

    /// <summary>
    /// Copies the kept pixels onto the canvas's own within the clip, a row at a time, as Skia would lay them, being
    /// opaque, but without weighing each against what lies under it.
    /// </summary>
    /// <param name="clip">The canvas's pixels that may change: all those of these rectangles, which may overlap.</param>
    /// <returns>False where the canvas's pixels are not laid out as the kept ones are.</returns>
    public bool LayOnto(SKPixmap target, ReadOnlySpan<SKRectI> clip)
    {
        if (_pixels is null || target.Info != _pixels.Info || target.GetPixels() == 0)
            return false;
        var source = _pixels.GetPixelSpan();
        var pixels = target.GetPixelSpan<byte>();
        var bounds = SKRectI.Create(target.Width, target.Height);
        foreach (var rect in clip)
        {
            var area = SKRectI.Intersect(rect, bounds);
            if (!area.IsEmpty)
                CopyRows(source, _pixels.RowBytes, pixels, target.RowBytes, target.BytesPerPixel, area);
        }
        return true;
    }

    /// <summary>The kept pixels no longer hold the screen there, on the canvas.</summary>
    public void Drop(SKRectI area) => _within.Op(area, SKRegionOperation.Difference);

    /// <summary>The kept pixels hold the screen nowhere; they stay, to be copied into again.</summary>
    public void Clear() => _within.SetEmpty();

    /// <summary>Lets go of the kept pixels.</summary>
    public void LetGo()
    {
        _within.SetEmpty();
        _picture?.Dispose();
        _pixels?.Dispose();
        (_picture, _pixels) = (null, null);
    }

    public void Dispose()
    {
        LetGo();
        _within.Dispose();
        _canvas.Dispose();
    }

    private void CopyRows(SKRectI rect) =>
        CopyRows(
            _canvas.GetPixelSpan<byte>(),
            _canvas.RowBytes,
            _pixels!.GetPixelSpan(),
            _pixels.RowBytes,
            _canvas.BytesPerPixel,
            rect
        );

    /// <summary>
    /// Copies a rectangle of pixels from one picture to another of the same size and kind; in one piece where it spans
    /// rows laid out alike.
    /// </summary>
    private static void CopyRows(
        ReadOnlySpan<byte> source,
        int fromRow,
        Span<byte> target,
        int toRow,
        int bytes,
        SKRectI rect
    )
    {
        if (fromRow == toRow && rect.Left == 0 && rect.Width * bytes == fromRow)
        {
            source.Slice(rect.Top * fromRow, rect.Height * fromRow).CopyTo(target.Slice(rect.Top * toRow));
            return;
        }
        var width = rect.Width * bytes;
        for (var y = rect.Top; y < rect.Bottom; y++)
        {
            var x = rect.Left * bytes;
            source.Slice(y * fromRow + x, width).CopyTo(target.Slice(y * toRow + x, width));
        }
    }
}
