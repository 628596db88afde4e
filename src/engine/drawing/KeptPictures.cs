using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The pictures of the nodes that keep one, each as it was drawn last: where on the canvas, and how it stood. A
/// picture is kept only when a widget is drawn a second time as it stood the first, so that one that is coming in or
/// changing is drawn as usual; and one not drawn in a frame is let go of.
/// </summary>
internal sealed class KeptPictures : IDisposable
{
    /// <summary>As far as the ink of a keeper is followed: one with more to it is drawn as usual. A table of cards has a few hundred.</summary>
    private const int MostNodes = 512;

    private readonly Dictionary<Node, Kept> _kept = [];
    private readonly List<Picture> _held = [];
    private SKRectI _canvas;
    private int _contentChanges;

    /// <summary>A picture is being kept now: what it holds is drawn as usual, into it.</summary>
    public bool IsKeeping
    {
        get;
        set
        {
            if (value)
                _held.Clear();
            field = value;
        }
    }

    /// <summary>The picture being kept now shows this one, which must stay decoded for as long as it is shown.</summary>
    public void Holds(Picture picture) => _held.Add(picture);

    public void BeginFrame(SKRectI canvas, int contentChanges) => (_canvas, _contentChanges) = (canvas, contentChanges);

    /// <summary>The widget's picture, if it was kept as it would be drawn now; otherwise null, and it is let go of.</summary>
    /// <param name="isStill">Whether the widget was drawn last as it would be now, so that its picture is worth keeping.</param>
    public Kept? Find(Node keeper, Matrix3x2 device, float alpha, bool grey, out bool isStill)
    {
        isStill = false;
        if (
            _kept.TryGetValue(keeper, out var kept)
            && kept.Device == device
            && kept.Alpha == alpha
            && kept.Grey == grey
            && kept.ContentChanges == _contentChanges
            && !keeper.KeptPictureStale
        )
        {
            kept.Used = true;
            if (kept.Image is not null)
                return kept;
            isStill = true;
            return null;
        }
        Forget(keeper);
        _kept[keeper] = new Kept(null, default, device, alpha, grey, _contentChanges) { Used = true };
        keeper.KeptPictureStale = false;
        return null;
    }

    /// <summary>The pixels of the canvas that the widget and all it holds may touch; null when that cannot be told.</summary>
    public SKRectI? Area(Node keeper, Matrix3x2 view)
    {
        var budget = MostNodes;
        if (keeper.InkOfAll(ref budget) is not { } ink)
            return null;
        var onCanvas = ink.Transformed(view);
        var area = SKRectI.Intersect(
            SKRectI.Ceiling(new SKRect(onCanvas.Left, onCanvas.Bottom, onCanvas.Right, onCanvas.Top), outwards: true),
            _canvas
        );
        return area.IsEmpty ? null : area;
    }

    /// <summary>A clear surface of the canvas's kind, on the same graphics card if it has one.</summary>
    public SKSurface? Surface(GRContext? card, SKRectI area)
    {
        var info = new SKImageInfo(area.Width, area.Height);
        var surface = card is null ? SKSurface.Create(info) : SKSurface.Create(card, budgeted: false, info);
        surface?.Canvas.Clear(SKColors.Transparent);
        return surface;
    }

    public Kept Keep(Node keeper, SKSurface surface, SKPointI origin, Matrix3x2 device, float alpha, bool grey)
    {
        using (surface)
        {
            var kept = new Kept(surface.Snapshot(), origin, device, alpha, grey, _contentChanges)
            {
                Used = true,
                Pictures = [.. _held.Distinct()],
            };
            _kept[keeper] = kept;
            keeper.KeptPictureStale = false;
            return kept;
        }
    }

    public void EndFrame()
    {
        foreach (var (keeper, kept) in _kept)
        {
            if (!kept.Used)
                Forget(keeper);
            else
                kept.Used = false;
        }
    }

    public void Dispose()
    {
        foreach (var kept in _kept.Values)
            kept.Image?.Dispose();
        _kept.Clear();
    }

    private void Forget(Node keeper)
    {
        if (_kept.Remove(keeper, out var kept))
            kept.Image?.Dispose();
    }

    /// <param name="Image">Null while the widget has been drawn only once as it stands.</param>
    internal sealed record Kept(
        SKImage? Image,
        SKPointI Origin,
        Matrix3x2 Device,
        float Alpha,
        bool Grey,
        int ContentChanges
    )
    {
        public bool Used { get; set; }

        /// <summary>The pictures that it shows.</summary>
        public IReadOnlyList<Picture> Pictures { get; init; } = [];
    }
}
