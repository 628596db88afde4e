namespace Kelmar.Desktop;

/// <summary>
/// When the next frame is due: a hair sooner than one picture of the display after the last, on a beat that a frame
/// waking a little early does not pull forward. Where presenting waits for the display, the loop is that hair ahead
/// of it, so the display keeps the exact beat and never shows a picture twice; where it does not, as on the processor
/// or a software rasteriser, frames still come hardly faster than the display shows them.
/// </summary>
internal struct FrameBeat()
{
    /// <summary>Of a picture of the display: how much sooner a frame is due.</summary>
    private const double Ahead = 0.01;

    /// <summary>In pictures of the display: a frame later than this starts the beat again, rather than hurry after it.</summary>
    private const double MostLate = 1.5;

    private double _last = double.NegativeInfinity;

    /// <summary>In seconds of the loop's clock, as <paramref name="interval"/> is.</summary>
    public readonly double Next(double interval) => _last + (1 - Ahead) * interval;

    /// <summary>A frame starts now: on the beat, or, when it comes well before it or too late for it, on a new one.</summary>
    public void Step(double now, double interval)
    {
        var since = now - _last;
        _last = since >= interval / 2 && since < MostLate * interval ? Next(interval) : now;
    }
}
