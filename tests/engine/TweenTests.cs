/*
 * Pins down how tweens behave over time: each test starts some on a card, moves the player's clock
 * by exact amounts, and compares the card's state, or the order of the callbacks noted, with
 * values worked out by hand. Step advances a single frame, however long, so a test can put several
 * events inside one update. Most expected numbers rest on a linear ease, which makes them plain
 * fractions of the way.
 */
namespace Kelmar.Tests.Engine;

public sealed class TweenTests : EngineTest
{
    /// <summary>
    /// Added to the table on first use and then the same node for the rest of the test.
    /// </summary>
    private Node Card => field ??= Table.Add(new Node());

    [Fact]
    public void A_tween_waits_for_the_next_update_and_reads_its_start_after_on_start()
    {
        // The start is read as 10, after the delay, so the middle is 10 + 0.75 × 10 = 17.5; a
        // start of 3 would give 15.75.
        Card.MoveXTo(20, 1).After(0.5f).OnStart(() => Card.X = 10);
        Card.X = 3;
        Player.Step(0.4f);
        Assert.Equal(3, Card.X);

        // Half way, the default ease has covered three quarters.
        Player.Step(0.6f);
        Assert.Equal(17.5, Card.X, 0.001);
    }

    [Fact]
    public void The_later_tween_wins_and_the_earlier_still_completes()
    {
        Card.MoveXTo(-10, 0.5f).OnComplete(Note("earlier"));
        Card.MoveXTo(10, 1).Eased(Ease.Linear);

        Player.Step(0.25f);
        Assert.Equal(2.5, Card.X, 0.001);
        Player.Step(0.25f);
        // The earlier tween ends in this step, but its -10 must not show.
        Assert.Equal(5, Card.X, 0.001);
        AssertSeen("earlier");
    }

    [Fact]
    public void Kill_skips_the_completion_and_finish_runs_it_on_that_target_only()
    {
        // A child's tween is neither killed nor finished with its parent's, so it still completes
        // in the wait below.
        var view = Card.Add(new Node());
        view.MoveXTo(1, 1).OnComplete(Note("view"));
        Card.MoveXTo(5, 1).OnComplete(Note("killed"));
        Card.KillTweens();
        Tween.Sequence(Card).Append(Card.MoveYTo(7, 1)).AppendCallback(Note("inner")).OnComplete(Note("finished"));
        Card.FinishTweens();
        AssertSeen("inner", "finished");
        // X is still 0 because the move to 5 was killed before any update; finishing took Y
        // straight to 7.
        Assert.Equal(new Vector2(0, 7), Card.Position);

        Player.Wait(1);
        AssertSeen("view");
    }

    [Fact]
    public void Tweens_end_silently_with_their_node_and_a_call_without_a_target_does_not()
    {
        Card.MoveXTo(5, 0.1f).OnComplete(Note("move"));
        Tween.Delay(0.1f, Note("owned"), Card);
        Tween.Delay(0.1f, Note("free"));
        Card.Destroy();

        Player.Wait(0.2f);

        AssertSeen("free");
    }

    [Fact]
    public void After_a_long_frame_every_callback_fires_once_in_time_order()
    {
        // Due at 0.6, but killed when the 0.3 delay completes, so it must stay unseen even though
        // one frame covers both times.
        var victim = Card.MoveXTo(1, 0.6f).OnComplete(Note("victim"));
        Tween.Delay(0.9f, Note("0.9"));
        Tween
            .Sequence()
            .AppendInterval(0.2f)
            .AppendCallback(Note("lap"))
            .AppendInterval(0.2f)
            .Loop(2)
            .OnComplete(Note("0.8"));
        // Both completions run. The delay of 0 made in the second waits for the next update,
        // though this frame has time left.
        Tween.Delay(0.3f, Note("0.3")).OnComplete(victim.Kill).OnComplete(() => Tween.Delay(0, Note("next frame")));

        Player.Step(5);
        AssertSeen("lap", "0.3", "lap", "0.8", "0.9");
        Player.Step();
        AssertSeen("next frame");
    }

    /// <summary>
    /// At 1.25 the second lap is a quarter done: 2.5 when restarted, 7.5 when run back. At 2.75 the
    /// third lap runs forwards again, to 7.5.
    /// </summary>
    [Theory]
    [InlineData(false, 1.25f, 2.5f)]
    [InlineData(true, 1.25f, 7.5f)]
    [InlineData(true, 2.75f, 7.5f)]
    public void Laps_restart_from_the_first_start_value_or_run_back(bool yoyo, float time, float expected)
    {
        World.MakeCurrent();
        Tween
            .Sequence()
            .Append(Card.MoveXTo(5, 0.5f).Eased(Ease.Linear))
            .Append(Card.MoveXTo(10, 0.5f).Eased(Ease.Linear))
            .Loop(yoyo: yoyo);
        Card.MoveYTo(10, 1).Eased(Ease.Linear).Loop(yoyo: yoyo);

        Player.Wait(time);

        AssertNear(new(expected), Card.Position);
    }

    [Fact]
    public void A_path_is_walked_at_constant_speed_and_can_be_sought_and_held()
    {
        // From the origin the path is 1 + 3 = 4 long, walked in 4 seconds, so seeking to 2 gives
        // (1, 1) at once, without an update.
        var walk = Card.FollowPath([new(1, 0), new(1, 3)], 4).Eased(Ease.Linear).Loop().Seek(2);
        AssertNear(new(1, 1), Card.Position);

        walk.TimeScale = 2;
        // Half a second at double speed covers one unit.
        Player.Wait(0.5f);
        AssertNear(new(1, 2), Card.Position);
        walk.Paused = true;
        Player.Wait(0.5f);
        AssertNear(new(1, 2), Card.Position);
    }

    [Fact]
    public void Turns_take_the_way_they_are_told()
    {
        Node[] cards = [.. Enumerable.Range(0, 3).Select(_ => Table.Add(new Node().Rotated(350)))];
        cards[0].RotateTo(10, 1).Eased(Ease.Linear);
        cards[1].SpinTo(750, 1).Eased(Ease.Linear);
        cards[2].RotateBy(-100, 1).Eased(Ease.Linear);

        Player.Step(0.5f);

        // From 350, the short way to 10 is 20 degrees, with 0 at its middle; the spin goes through
        // all 400 to 550, and the relative turn loses 50.
        Assert.Equal([0, 550, 300], cards.Select(card => MathF.Round(card.Rotation)));
    }

    [Fact]
    public void Punches_shakes_and_jumps_leave_and_come_back()
    {
        Card.PunchScale(new(0.15f), 0.3f, vibrato: 1, elasticity: 0);
        Card.ShakeRotation(5, 0.3f);
        Card.JumpTo(new(2, 0), height: 1, 0.2f);

        // A third into the punch is its peak, and half way through the jump its top; the shake is
        // only known to be off zero.
        Player.Step(0.1f);
        AssertNear(new(1.15f), Card.Scale);
        AssertNear(new(1, 1), Card.Position);
        Assert.NotEqual(0, Card.Rotation);

        Player.Step(1);
        // Compared exactly, as no remainder of the punch or shake may be left behind.
        Assert.Equal((Vector2.One, 0f, new Vector2(2, 0)), (Card.Scale, Card.Rotation, Card.Position));
    }
}
