using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// The smoothed pixels of pictures that stand where they stood, kept for drawing them again over what lies under them:
/// once a picture has been drawn with the same matrix in ten frames running, each pixel that smoothing gave it is kept,
/// and a later frame lays them over the target without reading the picture again. The glow behind a reward stands
/// scaled up under its turning rays and is drawn again in every frame under them, where smoothing was most of what it
/// cost. A picture not drawn in a frame is let go of.
/// </summary>
internal sealed class StandingSamples
{
    /// <summary>Room for the glows behind a reward at the size of the screen, with some to spare.</summary>
    private const long MostBytes = 12 << 20;

    /// <summary>
    /// Frames in which a picture is drawn in the same place before it is kept: keeping it smooths all of it, where a
    /// frame may draw only a part, so that a sway that poses a few times a second would cost more kept at each pose.
    /// </summary>
    private const int StandsFor = 10;

    /// <summary>The places where one picture stands at once: the same glow behind two rewards, say.</summary>
    private const int MostPlaces = 4;

    private readonly Dictionary<SKImage, List<Standing>> _pictures = new(ReferenceEqualityComparer.Instance);
    private readonly List<SKImage> _stale = [];
    private long _frame = 1;
    private long _bytes;

    /// <summary>
    /// The kept pixels of the picture drawn so, or a place to keep them that the drawing fills; null where it has not
    /// stood long enough to be kept, or there is no room.
    /// </summary>
    /// <param name="ink">The picture's ink outline, in the target's pixels.</param>
    public TurnedPictures.Samples? For(
        SKImage image,
        SKMatrix toTarget,
        byte alpha,
        SKSizeI target,
        ReadOnlySpan<SKPoint> ink
    )
    {
        var key = new Key(toTarget, alpha, target, ink.Length, ink.IsEmpty ? default : ink[0]);
        if (!_pictures.TryGetValue(image, out var places))
            _pictures[image] = places = [];
        Standing? standing = null;
        foreach (var place in places)
        {
            if (place.Key == key)
                standing = place;
        }
        if (standing is null)
        {
            // Moved, or drawn otherwise: what was kept of it no longer serves. The same one is reused, as a picture
            // that sways is drawn otherwise in every frame, and a frame makes no garbage.
            foreach (var place in places)
            {
                if (place.Seen < _frame)
                    standing = place;
            }
            if (standing is null)
            {
                if (places.Count >= MostPlaces)
                    return null;
                places.Add(standing = new Standing());
            }
            Release(standing);
            (standing.Key, standing.Seen, standing.Since) = (key, _frame, _frame);
            return null;
        }
        // Seen in every frame since, or it would have been let go of.
        standing.Seen = _frame;
        if (
            standing.Samples is null
            && _frame - standing.Since + 1 >= StandsFor
            && TurnedPictures.Samples.Around(ink, target, MostBytes - _bytes) is { } samples
        )
        {
            _bytes += samples.Bytes;
            standing.Samples = samples;
        }
        return standing.Samples;
    }

    public void EndFrame()
    {
        foreach (var (image, places) in _pictures)
        {
            for (var i = places.Count - 1; i >= 0; i--)
            {
                if (places[i].Seen < _frame)
                {
                    Release(places[i]);
                    places.RemoveAt(i);
                }
            }
            if (places.Count == 0)
                _stale.Add(image);
        }
        foreach (var image in _stale)
            _pictures.Remove(image);
        _stale.Clear();
        _frame++;
    }

    private void Release(Standing standing)
    {
        if (standing.Samples is { } gone)
            _bytes -= gone.Bytes;
        standing.Samples = null;
    }

    private readonly record struct Key(SKMatrix ToTarget, byte Alpha, SKSizeI Target, int Corners, SKPoint First);

    private sealed class Standing
    {
        public Key Key { get; set; }
        public long Seen { get; set; }

        /// <summary>The first frame in which it was drawn so.</summary>
        public long Since { get; set; }
        public TurnedPictures.Samples? Samples { get; set; }
    }
}
