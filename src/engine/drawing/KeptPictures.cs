using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The pictures of the nodes that keep one, each as it was drawn last: where on the canvas, and how it stood. A
/// picture is kept only when a node is drawn a second time as it stood the first, so that one that is coming in or
/// changing is drawn as usual; and one not drawn in a frame is let go of. A layer keeps the surface it was drawn on,
/// to be drawn again in part.
/// </summary>
internal sealed class KeptPictures : IDisposable
{
    /// <summary>As far as the ink of a keeper is followed: one with more to it is drawn as usual. A table of cards has a few hundred.</summary>
    private const int MostNodes = 512;

    /// <summary>
    /// A picture laid fewer times than this before it goes stale cost more than it spared: it was drawn whole to be
    /// kept, and each laying spares only what a frame would have drawn of it.
    /// </summary>
    private const int LeastLaid = 8;

    /// <summary>As many frames as a keeper waits, standing, before its picture is kept again: some eight seconds.</summary>
    private const int LongestWait = 512;

    private readonly Dictionary<Node, Kept> _kept = [];

    /// <summary>
    /// For each keeper whose pictures went stale soon after they were kept, as a panel's frame does round a button that
    /// pulses: how many frames it must stand before the next is kept, doubled each time, so that it is drawn as usual
    /// rather than kept afresh, whole, between one pose and the next.
    /// </summary>
    private readonly Dictionary<Node, int> _waits = [];
    private readonly List<Picture> _held = [];
    private SKRectI _canvas;
    private int _contentChanges;

    /// <summary>Counts the frames, in each of which a node may be drawn more than once, an area at a time.</summary>
    private long _frame;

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

    /// <summary>A layer is being drawn again in part: what it holds is drawn as usual, into it.</summary>
    public bool IsRefreshing
    {
        get;
        set
        {
            if (value)
                _held.Clear();
            field = value;
        }
    }

    /// <summary>What is drawn now goes into a picture being kept, or into a layer.</summary>
    public bool IsDrawingInto => IsKeeping || IsRefreshing;

    /// <summary>The picture being kept now shows this one, which must stay decoded for as long as it is shown.</summary>
    public void Holds(Picture picture) => _held.Add(picture);

    public void BeginFrame(SKRectI canvas, int contentChanges) =>
        (_canvas, _contentChanges, _frame) = (canvas, contentChanges, _frame + 1);

    /// <summary>The node's picture, if it was kept as it would be drawn now; otherwise null, and it is let go of.</summary>
    /// <param name="isStill">Whether the node was drawn last as it would be now, so that its picture is worth keeping.</param>
    /// <param name="layer">
    /// For a layer, the pixels of the canvas that it may touch now. A stale layer is still found, to be drawn again
    /// where it changed, unless it now reaches beyond its surface; then the next one is made large enough for both.
    /// </param>
    public Kept? Find(Node keeper, Matrix3x2 device, float alpha, bool grey, out bool isStill, SKRectI? layer = null)
    {
        isStill = false;
        if (
            _kept.TryGetValue(keeper, out var kept)
            && kept.Device == device
            && kept.Alpha == alpha
            && kept.Grey == grey
            && kept.ContentChanges == _contentChanges
            && (layer is { } within ? kept.Area.Contains(within) : !keeper.KeptPictureStale)
        )
        {
            kept.Used = true;
            Noting?.Add(keeper);
            if (kept.Image is not null)
            {
                kept.Laid++;
                return kept;
            }
            // Drawing another area of the frame in which it was first drawn so is not drawing it a second time.
            isStill = _frame - kept.Frame >= _waits.GetValueOrDefault(keeper, 1);
            return null;
        }
        var area = layer is { } now ? (kept is null ? now : SKRectI.Union(kept.Area, now)) : default;
        if (kept?.Image is not null && layer is null)
            WentStale(keeper, kept.Laid);
        Forget(keeper);
        _kept[keeper] = new Kept(null, default, device, alpha, grey, _contentChanges, _frame)
        {
            Used = true,
            Area = area,
        };
        Noting?.Add(keeper);
        keeper.KeptPictureStale = false;
        return null;
    }

    /// <summary>
    /// The pixels of the canvas that the node and all it holds may touch; null when that cannot be told, or there are none:
    /// a keeper that holds nothing to draw is drawn as usual, at no cost, rather than asking in every frame for a surface
    /// of no size, for which a graphics card is first made to finish all that it was given.
    /// </summary>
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
        return area.HasPixels() ? area : null;
    }

    /// <summary>A clear surface of the canvas's kind, on the same graphics card if it has one.</summary>
    public SKSurface? Surface(GRContext? card, SKRectI area)
    {
        var info = new SKImageInfo(area.Width, area.Height);
        // On the card, what the frame has drawn so far is finished first, as the picture itself is once kept: drawn
        // while either was still under way, the picture would have Mesa end its work at every later draw of it.
        card?.Flush(submit: true, synchronous: true);
        var surface = card is null ? SKSurface.Create(info) : SKSurface.Create(card, budgeted: false, info);
        surface?.Canvas.Clear(SKColors.Transparent);
        return surface;
    }

    /// <summary>The area over which a layer is to be kept: see <see cref="Find"/>.</summary>
    public SKRectI LayerArea(Node keeper) => _kept.TryGetValue(keeper, out var kept) ? kept.Area : default;

    /// <summary>A layer keeps its surface, to be drawn again in part; any other is let go of.</summary>
    /// <param name="layer">Whether it is kept as a layer, which the painter makes only on the processor.</param>
    /// <param name="opaque">Whether every pixel of a layer is opaque, which Skia then copies where it would blend.</param>
    public Kept Keep(
        Node keeper,
        SKSurface surface,
        SKRectI area,
        Matrix3x2 device,
        float alpha,
        bool grey,
        bool layer,
        bool opaque
    )
    {
        Made++;
        // Drawn whole on the card before it is first shown. Mesa's OpenGL on the processor, asked to draw a picture
        // whose own drawing it had not finished when the picture was first drawn, ends its work at every later draw of
        // that picture and starts afresh, waking all of its threads to draw what little it had: the buttons that a panel
        // keeps cost it a score of such ends in every frame over the sea.
        if (surface.Context is not null)
            surface.Flush(submit: true, synchronous: true);
        var kept = new Kept(Picture(surface, opaque), area.Location, device, alpha, grey, _contentChanges, _frame)
        {
            Used = true,
            Pictures = [.. _held.Distinct()],
            Surface = layer ? surface : null,
            Area = area,
            IsOpaque = opaque,
            Hiding = layer ? [] : HidingParts(surface),
        };
        kept.HidingBounds = ClipSpans.Bounds(kept.Hiding, SKRectI.Create(area.Size)) is { IsEmpty: false } bounds
            ? SKRectI.Create(bounds.Left + area.Left, bounds.Top + area.Top, bounds.Width, bounds.Height)
            : SKRectI.Empty;
        if (!layer)
            surface.Dispose();
        _kept[keeper] = kept;
        keeper.KeptPictureStale = false;
        return kept;
    }

    /// <summary>
    /// The surface of a layer, to be drawn again in part: its last picture is let go of first, so that Skia draws on
    /// its pixels rather than on a copy of them.
    /// </summary>
    public SKSurface BeginRefresh(Kept layer)
    {
        layer.Image?.Dispose();
        layer.Image = null;
        IsRefreshing = true;
        return layer.Surface!;
    }

    /// <param name="opaque">Whether what was drawn again is opaque: a layer is only as long as all of it is.</param>
    public void EndRefresh(Node keeper, Kept layer, bool opaque)
    {
        IsRefreshing = false;
        layer.IsOpaque &= opaque;
        layer.Image = Picture(layer.Surface!, layer.IsOpaque);
        // A layer drawn again in every frame, as the sea's under a panel is, draws the pictures that it already holds.
        foreach (var picture in _held)
        {
            if (Array.IndexOf(layer.Pictures, picture) < 0)
            {
                layer.Pictures = [.. layer.Pictures.Union(_held)];
                break;
            }
        }
        keeper.KeptPictureStale = false;
    }

    /// <summary>Only of a picture in memory: one on a graphics card would be read back for it.</summary>
    private static SKRectI[] HidingParts(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels is null ? [] : OpaqueParts.Of(pixels);
    }

    /// <summary>The keepers whose kept pictures show a picture, each with the pixels of the canvas that it covers.</summary>
    public IEnumerable<(Node Keeper, SKRectI Area)> Showing(Picture picture)
    {
        foreach (var (keeper, kept) in _kept)
        {
            if (kept.Image is not null && Array.IndexOf(kept.Pictures, picture) >= 0)
                yield return (keeper, kept.Area);
        }
    }

    /// <summary>Whether this is the picture that the node keeps now.</summary>
    public bool Holds(Node keeper, Kept kept) => _kept.TryGetValue(keeper, out var now) && ReferenceEquals(now, kept);

    /// <summary>An opaque layer's picture stands on the surface's own pixels, told that they are opaque.</summary>
    private static SKImage Picture(SKSurface surface, bool opaque)
    {
        if (!opaque || surface.PeekPixels() is not { } pixels)
            return surface.Snapshot();
        using (pixels)
        using (var opaquePixels = pixels.WithAlphaType(SKAlphaType.Opaque))
            return SKImage.FromPixels(opaquePixels);
    }

    /// <summary>Where the keepers found are noted, while a walk of the screen notes what each part shows.</summary>
    public List<Node>? Noting { get; set; }

    /// <summary>A keeper in a part of the scene that the walk leaves out is kept as if it were shown.</summary>
    public void Use(Node keeper)
    {
        if (_kept.TryGetValue(keeper, out var kept))
        {
            kept.Used = true;
            Noting?.Add(keeper);
        }
    }

    public void EndFrame()
    {
        foreach (var (keeper, kept) in _kept)
        {
            if (!kept.Used)
            {
                Forget(keeper);
                _waits.Remove(keeper);
            }
            else
                kept.Used = false;
        }
    }

    public void Dispose()
    {
        foreach (var kept in _kept.Values)
            kept.Dispose();
        _kept.Clear();
        _waits.Clear();
    }

    /// <summary>How many pictures of nodes have been kept, each drawn whole into a picture of its own.</summary>
    public int Made { get; private set; }

    /// <summary>A keeper's picture no longer shows it, having been laid this many times.</summary>
    private void WentStale(Node keeper, int laid)
    {
        if (laid >= LeastLaid)
            _waits.Remove(keeper);
        else
            _waits[keeper] = Math.Min(2 * _waits.GetValueOrDefault(keeper, 1), LongestWait);
    }

    private void Forget(Node keeper)
    {
        if (_kept.Remove(keeper, out var kept))
            kept.Dispose();
    }

    /// <param name="Image">Null while the node has been drawn only once as it stands.</param>
    /// <param name="Frame">In which it was first drawn as it stands, or kept.</param>
    internal sealed record Kept(
        SKImage? Image,
        SKPointI Origin,
        Matrix3x2 Device,
        float Alpha,
        bool Grey,
        int ContentChanges,
        long Frame
    )
    {
        public SKImage? Image { get; set; } = Image;

        public bool Used { get; set; }

        /// <summary>How many times its picture was found as it stands, to be laid.</summary>
        public int Laid { get; set; }

        /// <summary>The pictures that it shows.</summary>
        public Picture[] Pictures { get; set; } = [];

        /// <summary>A layer's, which it is drawn on again.</summary>
        public SKSurface? Surface { get; init; }

        /// <summary>The pixels of the canvas that a layer covers.</summary>
        public SKRectI Area { get; init; }

        /// <summary>Whether every pixel of a layer is opaque.</summary>
        public bool IsOpaque { get; set; }

        /// <summary>The rectangles of the picture that nothing shows through, from its top left.</summary>
        public SKRectI[] Hiding { get; init; } = [];

        /// <summary>Around all of <see cref="Hiding"/>, in the canvas's pixels.</summary>
        public SKRectI HidingBounds { get; set; }

        public void Dispose()
        {
            Image?.Dispose();
            Surface?.Dispose();
        }
    }
}
