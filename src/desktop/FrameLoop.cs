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

    /// <summary>
    /// Allocated since the last full collection, in bytes, by loading a screen: the start, up to a table, allocates
    /// some 30 MB; a frame at rest, next to nothing.
    /// </summary>
    private const long LoadedBytes = 16 << 20;

    /// <summary>Allocated in a second, in bytes, at most while no load is under way.</summary>
    private const long SettledBytes = 1 << 20;

    /// <summary>
    /// Seconds before the next frame, at least, in which the garbage of a load is collected: at a table it takes 6 to
    /// 8 ms.
    /// </summary>
    private const double RoomToCollect = 0.008;

    private readonly WindowEvents _events = new(world, host, window);
    private readonly Stopwatch _sinceStep = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private FrameBeat _beat = new();
    private bool _rehearsing = true;
    private long _decodedAtGiveBack;
    private readonly Stopwatch _sinceGiveBack = Stopwatch.StartNew();
    private long _allocatedAtCollection;
    private long _allocatedAtLoadLook;
    private readonly Stopwatch _sinceLoadLook = Stopwatch.StartNew();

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
        var untilNextFrame = UntilNextFrame();
        if (untilNextFrame >= RoomToCollect && CollectedAfterLoading())
            untilNextFrame = UntilNextFrame();
        if (untilNextFrame > 0)
            Thread.Sleep(TimeSpan.FromSeconds(untilNextFrame));
        Rehearse();
        _events.Take(waitSeconds: _events.Input.IsEmpty ? world.RestTime - SinceStep : 0);
        while (world.Paused && !host.IsQuitting)
        {
            _events.Take(MinimisedRest);
            _sinceStep.Restart();
        }
    }

    /// <summary>
    /// Draws parts of the rehearsal, one after another, for as long as the rest leaves room and no input waits: it is
    /// over within the first idle moments, rather than a part a frame over the first seconds.
    /// </summary>
    private void Rehearse()
    {
        while (_rehearsing && !host.IsQuitting && world.RestTime - SinceStep >= RoomToRehearse)
        {
            _events.Take(waitSeconds: 0);
            if (!_events.Input.IsEmpty)
                return;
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
    }

    /// <summary>
    /// What a screen was loaded from and built with outlives the collector's small budget for new objects, and so is
    /// kept in the older generations, which are collected seldom: at a table, some 2 MB that nothing uses. Once a load
    /// is over, one full collection between two frames gives them back. It is the collector's most thorough, which
    /// also hands the system back the room that it emptied: after an ordinary full one, the heap took 3 MB more than
    /// before it. It is looked for once a second.
    /// </summary>
    private bool CollectedAfterLoading()
    {
        if (_sinceLoadLook.Elapsed.TotalSeconds < 1)
            return false;
        _sinceLoadLook.Restart();
        var allocated = GC.GetTotalAllocatedBytes();
        var loading = allocated - _allocatedAtLoadLook >= SettledBytes;
        _allocatedAtLoadLook = allocated;
        if (loading || allocated - _allocatedAtCollection < LoadedBytes || !_events.Input.IsEmpty || !Decoders.AreIdle)
            return false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _allocatedAtCollection = _allocatedAtLoadLook = GC.GetTotalAllocatedBytes();
        return true;
    }

    private double UntilNextFrame() => _beat.Next(window.FrameInterval) - PacingSlack - _clock.Elapsed.TotalSeconds;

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
