using System.Diagnostics;

namespace Kelmar.Desktop;

/// <summary>Steps the world at the display's rate while something moves, and sleeps while nothing does.</summary>
internal sealed class FrameLoop(World world, DesktopHost host, GameWindow window)
{
    // After a stall the game goes on from where it was instead of jumping ahead.
    private const double LongestStep = 0.5;

    // Waking a little early leaves the exact beat to the display, where it keeps one.
    private const double PacingSlack = 0.0015;
    private const double MinimisedRest = 60;

    /// <summary>The least rest in which a part of the rehearsal is drawn, so that it never holds up a moving frame.</summary>
    private const double RoomToRehearse = 0.05;

    /// <summary>Seconds; it takes a fraction of a millisecond.</summary>
    private const double GiveBackEvery = 5;

    private readonly WindowEvents _events = new(world, host, window);
    private readonly Stopwatch _sinceStep = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private FrameBeat _beat = new();
    private bool _rehearsing = true;
    private long _decodedAtGiveBack;
    private readonly Stopwatch _sinceGiveBack = Stopwatch.StartNew();

    private double SinceStep => _sinceStep.Elapsed.TotalSeconds;

    public void Run()
    {
        // The first picture comes before the sound device, which can be slow to open.
        Frame();
        using var speaker = Speaker.TryOpen(world.Mixer);
        while (!host.IsQuitting)
        {
            Rest();
            Frame();
            speaker?.RestIfSilent();
        }
    }

    private void Rest()
    {
        // A burst of decoding leaves holes in the native heap where its buffers were and the pictures it replaced, and
        // so do the pictures let go of a while after they were last drawn.
        if (
            Decoders.Finished is var decoded
            && (decoded != _decodedAtGiveBack || _sinceGiveBack.Elapsed.TotalSeconds >= GiveBackEvery)
            && Decoders.AreIdle
        )
        {
            _decodedAtGiveBack = decoded;
            _sinceGiveBack.Restart();
            NativeHeap.GiveBack();
        }
        var untilNextFrame = _beat.Next(window.FrameInterval) - PacingSlack - _clock.Elapsed.TotalSeconds;
        if (untilNextFrame > 0)
            Thread.Sleep(TimeSpan.FromSeconds(untilNextFrame));
        if (_rehearsing && _events.Input.IsEmpty && world.RestTime - SinceStep >= RoomToRehearse)
        {
            try
            {
                _rehearsing = window.Rehearse(world);
            }
            catch (Exception fault)
            {
                _rehearsing = false;
                host.OnFault(fault);
            }
        }
        _events.Take(waitSeconds: _events.Input.IsEmpty ? world.RestTime - SinceStep : 0);
        while (world.Paused && !host.IsQuitting)
        {
            _events.Take(MinimisedRest);
            _sinceStep.Restart();
        }
    }

    private void Frame()
    {
        var dt = (float)Math.Min(SinceStep, LongestStep);
        _sinceStep.Restart();
        _beat.Step(_clock.Elapsed.TotalSeconds, window.FrameInterval);
        try
        {
            world.Step(dt, _events.Input);
            if (world.NeedsDraw)
                window.Show(world);
        }
        catch (Exception fault)
        {
            host.OnFault(fault);
        }
    }
}
