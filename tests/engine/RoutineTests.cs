/*
 * Steps simulated time and checks in which step a wait ends or a timer fires; each AssertSeen
 * names only the notes added since the one before.
 */
namespace Kelmar.Tests.Engine;

public sealed class RoutineTests : EngineTest
{
    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(144)]
    public void Timed_waits_carry_their_remainder(int framesPerSecond)
    {
        Player.FrameTime = 1f / framesPerSecond;
        // At 10 frames a second, five waits fit in one frame; were each to start afresh on a
        // frame, the 52 would take 5.2 seconds instead of 1.04.
        var routine = Table.Run(Enumerable.Repeat(Wait.Seconds(0.02f), 52));

        Player.WaitUntil(() => !routine.IsRunning);

        Assert.InRange(World.Time, 1.04 - 0.0001, 1.04 + Player.FrameTime);
    }

    [Fact]
    public void Each_kind_of_wait_ends_at_its_own_moment()
    {
        var open = false;
        Table.Run(Steps());
        // Run itself carries the routine to its first yield, before any step.
        AssertSeen("started");
        Player.Step();
        AssertSeen("frame", "end of frame");
        Player.Wait(1);
        AssertSeen();
        open = true;
        Player.Step();
        AssertSeen("open");
        Player.Wait(0.6f);
        AssertSeen("other", "joined");

        IEnumerable<Wait> Steps()
        {
            Seen.Add("started");
            yield return Wait.Frame;
            Seen.Add("frame");
            yield return Wait.EndOfFrame;
            Seen.Add("end of frame");
            yield return Wait.Until(() => open);
            Seen.Add("open");
            // The timer is made only when the routine gets here, so its half second counts from
            // the opening.
            yield return Wait.For(Table.After(0.5f, Note("other")));
            Seen.Add("joined");
        }
    }

    [Fact]
    public void A_routine_ends_with_its_handle_or_its_owner_but_not_by_hiding()
    {
        var (doomed, hidden) = (Table.Add(new Node()), Table.Add(new Node()));
        Table.After(0.1f, Note("stopped")).Stop();
        doomed.After(0.1f, Note("destroyed"));
        hidden.After(0.1f, Note("hidden"));
        doomed.Destroy();
        hidden.Active = false;

        Player.Wait(0.2f);

        AssertSeen("hidden");
    }
}
