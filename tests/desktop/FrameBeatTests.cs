using Kelmar.Desktop;

namespace Kelmar.Tests.Desktop;

public sealed class FrameBeatTests
{
    private const double Interval = 1 / 60.0;

    // As the frame loop wakes, where presenting does not wait for the display.
    private const double Early = 0.0015;

    [Fact]
    public void Frames_that_wake_early_come_no_faster_than_the_display_shows_them()
    {
        var beat = new FrameBeat();
        var now = 0.0;
        beat.Step(now, Interval);
        for (var frame = 0; frame < 600; frame++)
        {
            now = Math.Max(now, beat.Next(Interval) - Early);
            beat.Step(now, Interval);
        }

        // Within a hundredth of the display's rate, not the tenth faster that waking early from the last frame gives.
        Assert.InRange(now, 9.89, 10);
    }

    [Theory]
    [InlineData(1)]
    // A display a little faster than it says.
    [InlineData(0.998)]
    public void Where_presenting_waits_for_the_display_each_of_its_pictures_is_a_new_frame(double truePace)
    {
        const double Work = 0.004;
        var period = truePace * Interval;
        var beat = new FrameBeat();
        var (now, shownLast) = (0.0, -1.0);
        for (var frame = 0; frame < 600; frame++)
        {
            now = Math.Max(now, beat.Next(Interval) - Early);
            beat.Step(now, Interval);
            var shown = Math.Ceiling((now + Work) / period);
            if (frame > 0)
                Assert.Equal(shownLast + 1, shown);
            (now, shownLast) = (shown * period, shown);
        }
    }

    [Theory]
    // A stall: the next frame comes one picture after it, with no burst to catch up.
    [InlineData(0.050, 0.050 + 0.99 * Interval)]
    // A frame that input brings well before the beat starts a new one.
    [InlineData(0.004, 0.004 + 0.99 * Interval)]
    // Waking a little early keeps to the beat.
    [InlineData(Interval - Early, 2 * 0.99 * Interval)]
    public void A_frame_off_the_beat_starts_a_new_one_and_one_on_it_keeps_it(double at, double next)
    {
        var beat = new FrameBeat();
        beat.Step(0, Interval);
        beat.Step(at, Interval);

        Assert.Equal(next, beat.Next(Interval), 9);
    }
}
