using System.Numerics;
using SkiaSharp;

namespace Kelmar.Engine;

/// <summary>
/// Where the copy of the screen is to be mended all round the first part that changed, in the next frame. Mended only
/// where each frame draws, the copy never holds all that the next draws where that part drifts, as a sparkle that rises
/// a pixel a frame: it is mended in every frame and never laid. Once it has been mended under the same part in most of
/// the last frames, the next frame draws that part's whole ink too, with room for a few frames' drift, and the copy is
/// laid until the part drifts out of it. A room pays only where the copy is then laid for some frames: after one that
/// bought fewer, the next waits twice as long, as for a hand that bobs far, so that such a part costs no more than it
/// did; after one that paid, the next is asked for as soon as the part drifts out of it.
/// </summary>
internal sealed class DriftRoom(CanvasState state)
{
    /// <summary>A room is asked for only where the first part's ink is told by this many nodes.</summary>
    private const int MostNodes = 64;

    /// <summary>In the screen's space, how far around the first part the copy is mended in one go.</summary>
    private const float Drift = 12;

    /// <summary>
    /// Of the last eight frames, in how many the copy is to have been mended under the same first part for a room to be
    /// asked for. Rays whose turn reaches past the copy now and then, and are laid over it in the frames between, ask
    /// for none: the copy serves them as it is.
    /// </summary>
    private const int MendedOfEight = 5;

    /// <summary>How many frames the copy is to be laid after a room for it to have paid: about what it costs to draw.</summary>
    private const int LaidToPay = 4;

    /// <summary>After a room that did not pay, the fewest frames before the next, and after many the most.</summary>
    private const int LeastWait = 8,
        MostWait = 512;

    /// <summary>A room is asked for only where it is at most this share of the canvas, as one over it.</summary>
    private const int MostShare = 4;

    /// <summary>A bit for each of the last eight frames, the last the lowest: whether the copy was mended under the same part.</summary>
    private byte _mended;

    private int _wait;
    private int _framesSince;
    private int _laidSince;

    /// <summary>Whether the copy was laid for long enough after the last room, which is not told to have paid or not until the next is asked for.</summary>
    private bool _paid;
    private bool _judged = true;

    /// <summary>On the canvas, the room that the last frame asked this one to draw too.</summary>
    private SKRectI? _asked;

    private SKRectI? _askedBefore;

    /// <summary>Where the next frame is to draw too, in the screen's space, with the part whose change it shows.</summary>
    public (Rect Area, Node By)? Next { get; private set; }

    public void BeginFrame()
    {
        _mended <<= 1;
        _framesSince++;
        (_askedBefore, _asked, Next) = (_asked, null, null);
    }

    /// <summary>The copy is laid in this frame.</summary>
    public void Laid()
    {
        if (++_laidSince >= LaidToPay && !_judged)
            (_paid, _judged) = (true, true);
    }

    /// <summary>The copy is mended in this frame under the first part that changed.</summary>
    /// <param name="previous">The first part that changed in the last frame.</param>
    public void Mended(Node? first, Node? previous, KeptScreen copy)
    {
        _mended = (byte)(first is not null && first == previous ? _mended | 1 : 0);
        var budget = MostNodes;
        if (
            !(_paid || BitOperations.PopCount(_mended) >= MendedOfEight)
            || first is null
            || first.DrawOrder.Count > 0
            || first.InkOfAll(ref budget) is not { } ink
        )
            return;
        // Not where the room asked for in the last frame, which this one draws and mends, holds the part still.
        if (_askedBefore is { } room && room.Contains(RedrawnAreas.Around(ink.Inflated(Drift / 2), state.View)))
            return;
        var area = RedrawnAreas.Around(ink.Inflated(Drift), state.View);
        var canvas = state.Canvas.DeviceClipBounds;
        if ((long)area.Width * area.Height * MostShare > (long)canvas.Width * canvas.Height || copy.Holds([area]))
            return;
        if (!_judged)
            (_wait, _judged) = (Math.Clamp(2 * _wait, LeastWait, MostWait), true);
        else if (_paid)
            _wait = 0;
        if (_framesSince < _wait)
            return;
        Next = (ink.Inflated(Drift), first);
        (_asked, _framesSince, _laidSince, _paid, _judged) = (area, 0, 0, false, false);
    }
}
