/*
 * Runs celebrations on a dealt klondike table and judges them by what the cards do from frame to
 * frame. Most tests start one with Celebrate, advance the shared player in fixed steps and read
 * positions, sizes, sounds and times; one drives the stage's DoAnim directly. xUnit builds a new
 * instance for each case, so each case starts from its own fresh deal. The numbers are tied to the
 * frame time, which the constructor sets to 1/30 s and some tests change before they start.
 * AssertTheResultAndASoundNextDeal closes the tests that follow a celebration to its end.
 */
namespace Kelmar.Tests.Celebrations;

public sealed class CelebrationTests : IDisposable
{
    private const int ArrowHeart = 1;
    private const int FigureEight = 11;

    /// <summary>Ten cards or fewer, a fifth of the deck, leave the table looking empty: so did the heart's last few.</summary>
    private const int FewCards = CardsCongratulationAnimData.CardCount / 5;

    /// <summary>
    /// In seconds, which is nine frames at 1/30 s.
    /// </summary>
    private const double LongestDeadMoment = 0.3;

    /// <summary>
    /// These clear the table before their figure comes, in motions of their own: the kaleidoscope draws every card into
    /// a point, the meteor and the fountain fade the cards out and throw them back in from beyond the edge.
    /// </summary>
    private static readonly CardsCongratulationAnimType[] ClearTheTableFirst =
    [
        CardsCongratulationAnimType.KaleidoscopeAnim,
        CardsCongratulationAnimType.MeteorAnim,
        CardsCongratulationAnimType.FountainAnim,
    ];

    /// <summary>The heart stands still for a moment after it stops, and again after it has drawn in, before it bursts.</summary>
    private static readonly CardsCongratulationAnimType[] PauseOnPurpose = [CardsCongratulationAnimType.ArrowHeart];

    private readonly Player _player = new Player { FrameTime = 1 / 30f }.Deal(GAME_ID.klondike);

    public static TheoryData<int> Ids => [.. Enumerable.Range(1, 15)];

    private CommonGameLayer Table => _player.Table;

    /// <summary>
    /// Looked up at each use, like Table, so a test reads the current object and not one kept from
    /// before.
    /// </summary>
    private CardsCongratulationAnimController Stage => _player.World.Get<CardsCongratulationAnimController>();

    private List<CommonCard> OnStage => [.. Stage.Descendants().OfType<CommonCard>()];

    public void Dispose() => _player.Dispose();

    private bool LooksEmpty() => _player.CardsInSight().Count <= FewCards;

    /// <summary>
    /// Holds only the cards in sight at this frame, so a card that enters or leaves is missing from
    /// one of two successive snapshots.
    /// </summary>
    private Dictionary<CommonCard, (Matrix3x2 Place, float Alpha)> Poses() =>
        _player.CardsInSight().ToDictionary(card => card, card => (card.ScreenMatrix, card.Alpha));

    /// <summary>Whether a card moved by half a pixel, turned, grew or faded from one frame to the next.</summary>
    private static bool Differs((Matrix3x2 Place, float Alpha) was, (Matrix3x2 Place, float Alpha) now) =>
        Vector2.Distance(was.Place.Translation, now.Place.Translation) > 0.5f
        || MathF.Abs(was.Place.M11 - now.Place.M11) > 0.003f
        || MathF.Abs(was.Place.M12 - now.Place.M12) > 0.003f
        || MathF.Abs(was.Alpha - now.Alpha) > 0.005f;

    [Theory]
    [MemberData(nameof(Ids))]
    public void ItShowsEveryCardAndEndsInTheResultOnTime(int id)
    {
        // The configured time is the expected length of the whole celebration, compared below with
        // the measured one.
        var seconds = CardsCongratulationAnimConfigUtility.Read(id).waitToGameVictoryTime;
        var screen = Rect.Around(Vector2.Zero, Design.Size);
        HashSet<CommonCard> seen = [];
        var start = _player.Celebrate(id).World.Time;
        var lastSeen = start;

        // The 20 s limit keeps a celebration that never ends from hanging the run.
        while (Table.Victory.IsCelebrating && _player.World.Time < start + 20)
        {
            // Looks before it steps, so the very first frame counts too. Overlapping is enough: a
            // card half outside the edge is still seen.
            var inSight = OnStage.FindAll(card => card.ScreenBounds.Overlaps(screen));
            // Cards come and go at different times, so the set gathers them over the whole run and
            // counts each card once.
            seen.UnionWith(inSight);
            if (inSight.Count > 0)
                lastSeen = _player.World.Time;
            _player.Step();
        }

        // The tolerance of 0.1 s is three frames of 1/30 s.
        Assert.Equal(seconds, _player.World.Time - start, 0.1);
        // The last card may leave the screen at most a second before the result, or the player
        // would look at an empty stage.
        Assert.InRange(_player.World.Time - lastSeen, 0, 1);
        // Some of the meteors pass outside the screen.
        Assert.InRange(seen.Count, 30, 98);
        AssertTheResultAndASoundNextDeal();
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void TheTableIsNeverLeftEmptyOrStillBeforeTheResult(int id)
    {
        var kind = CardsCongratulationAnimConfigUtility.Read(id).animType;
        var start = _player.Celebrate(id).World.Time;
        // Lets the clearing pass unmeasured: first until the table looks empty, then until it has
        // filled again, at most 3 s each. Without this the intended gap would count as a dead
        // moment.
        if (ClearTheTableFirst.Contains(kind))
            _player.WaitUntil(LooksEmpty, 3).WaitUntil(() => !LooksEmpty(), 3);
        // The first snapshot is taken a step ahead, so that the loop has something to compare with
        // from its first round.
        var poses = Poses();
        _player.Step();
        double? deadSince = null;
        var longest = (Seconds: 0.0, From: 0.0);

        while (Table.Victory.IsCelebrating)
        {
            // The right side is evaluated from left to right: the old snapshot goes to was before
            // the new one replaces it in poses and goes to now.
            var (was, now) = (poses, poses = Poses());
            // Only a card in both snapshots can count as moving; one that has just appeared has no
            // earlier pose.
            var moving = now.Any(card => was.TryGetValue(card.Key, out var pose) && Differs(pose, card.Value));
            // Too few cards are dead time for any kind. Stillness is too, except for the heart,
            // which may pause but may not vanish.
            var dead = now.Count <= FewCards || (!moving && !PauseOnPurpose.Contains(kind));
            // Keeps the time at which the current dead stretch began, and forgets it as soon as
            // one frame is alive.
            deadSince = dead ? deadSince ?? _player.World.Time : null;
            _player.Step();
            // Measured after the step, so a single dead frame already lasts 1/30 s. The start is
            // kept relative to the celebration for the failure message.
            if (deadSince is { } since && _player.World.Time - since > longest.Seconds)
                longest = (_player.World.Time - since, since - start);
        }

        // The extra 0.01 absorbs rounding: nine dead frames (0.30 s) pass, ten (0.33 s) fail.
        Assert.True(
            longest.Seconds < LongestDeadMoment + 0.01,
            $"Empty or still for {longest.Seconds:0.00} s from {longest.From:0.00} s of {_player.World.Time - start:0.00} s"
        );
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void AClickAtAnyMomentEndsItAndLeavesNoTrace(int id)
    {
        // The four rounds share one player. Each ends in a new deal, so the next celebration
        // starts with a full table.
        foreach (var moment in new[] { 0, 0.5f, 1.95f, 3.3f })
        {
            // The point is the middle of the screen.
            _player.Celebrate(id).Wait(moment).Click(360, 640);

            Assert.False(Table.Victory.IsCelebrating);
            // Drops what was heard up to the click, so that a card click still pending from the
            // move in would show up in the next half second.
            _player.Sounds.Clear();
            Assert.DoesNotContain(AudioRes.GAME_UNDO, _player.Wait(0.5f).Sounds);
            AssertTheResultAndASoundNextDeal();
        }
    }

    [Theory]
    [InlineData(144)]
    [InlineData(20)]
    public void TheMoveInTakesTheSameTimeAtAnyFrameRateAndClicksForEverySecondCard(int framesPerSecond)
    {
        // Has to be set before the animation starts, so that the whole move in runs at this rate.
        _player.FrameTime = 1f / framesPerSecond;
        var cards = Table.Cards;
        var start = _player.World.Time;

        Stage.DoAnim(cards, new() { animType = CardsCongratulationAnimType.FourCircleAnim });
        // A card has arrived when it belongs to the stage, sits at its parent's origin and is
        // fully opaque.
        _player.WaitUntil(() =>
            cards.All(card => card.IsWithin(Stage) && card is { Position: { X: 0, Y: 0 }, Alpha: 1 })
        );

        // The window allows for the coarse steps: at 20 frames per second one frame alone is 0.05
        // s.
        Assert.InRange(_player.World.Time - start, 1.05, 1.21);
        // 52 cards with a sound for every second one make 26.
        Assert.Equal(26, _player.Sounds.Count(sound => sound == AudioRes.GAME_UNDO));
        Assert.All(cards, card => Assert.Equal(0.655f * 0.7f, card.WorldScale.X, 0.001f));
    }

    [Fact]
    public void TheArrowPassesFromBehindTheHeartToOverItAndTheHeartDrawsInAndBursts()
    {
        _player.FrameTime = 1 / 60f;
        _player.Celebrate(ArrowHeart).Wait(1.8f);
        // The arrow's cards hang directly on the stage, which leaves exactly one other child, the
        // heart's node.
        var arrow = Stage.Children.OfType<CommonCard>().ToList();
        var heart = Stage.Children.Except(arrow).Single();
        Assert.Equal(Enumerable.Repeat("Heart Ace", 46), arrow.Select(card => $"{card}"));
        // Screen positions are centred and the edge is at -360, so the whole arrow still waits
        // beyond the left side.
        Assert.All(arrow, card => Assert.True(card.FaceUp && card.ScreenBounds.Right < -360));

        // Catches the arrow halfway: more than ten cards are past the middle while, as the next
        // check makes sure, others are not. Only then are both sides of the sorting rule tested.
        _player.WaitUntil(() => arrow.Count(card => card.X > 0) > 10, 0.2f);
        Assert.Contains(arrow, card => card.X < 0);
        // A card changes from behind the heart to in front of it as its X passes zero.
        Assert.All(arrow, card => Assert.Equal(card.X > 0, card.SortOrder > heart.SortOrder));

        // WidthAfter moves time on as well as measuring, so these calls must keep their order:
        // stopped at first, 85% of that 1.3 s later, more than double 0.6 s after that.
        var stopped = WidthAfter(1.4f);
        Assert.All(arrow, card => Assert.True(card.ScreenBounds.Left > 360));
        Assert.Equal(0.85f, WidthAfter(1.3f) / stopped, 0.02f);
        Assert.True(WidthAfter(0.6f) > 2 * stopped);

        float WidthAfter(float seconds)
        {
            _player.Wait(seconds);
            // The span between the outermost containers stands for the heart's width.
            return heart.Children.Max(container => container.X) - heart.Children.Min(container => container.X);
        }
    }

    [Fact]
    public void TheCardsOfTheFigureEightChangeWheelsWithoutAJump()
    {
        _player.FrameTime = 1 / 60f;
        _player.Celebrate(FigureEight).Wait(1.05f);
        var containers = Stage.Children.SelectMany(wheel => wheel.Children).ToList();
        // Remembers the wheel each container starts on, for the last check.
        var wheels = containers.ConvertAll(container => container.Parent);

        for (var frame = 0; frame < 250; frame++)
        {
            // World values are compared because a change of parent alters the local ones even when
            // nothing moves on screen.
            var before = containers.ConvertAll(container => (container.WorldPosition, container.WorldRotation));
            _player.Step();
            foreach (var (container, (position, rotation)) in containers.Zip(before))
            {
                Assert.InRange(Vector2.Distance(position, container.WorldPosition), 0, 0.1f);
                Assert.InRange(Angles.Between(rotation, container.WorldRotation), -6, 6);
            }
        }

        // Proves that the loop did cover the changes: each container ends on another wheel than it
        // began on. Otherwise smooth motion would say nothing.
        Assert.All(containers.Zip(wheels), pair => Assert.NotSame(pair.Second, pair.First.Parent));
    }

    /// <summary>
    /// Expects the result panel to be open. Deals again and checks that the celebration left
    /// nothing behind on the stage or the cards.
    /// </summary>
    private void AssertTheResultAndASoundNextDeal()
    {
        Assert.True(_player.IsOpen(PrefabRes.GAME_RESULT));
        Assert.Empty(Stage.Children);
        _player.DealAgain().Wait(0.5f);

        // The stage itself may have been moved or turned, and would carry that into the next
        // celebration.
        Assert.Equal((Vector2.Zero, 0), (Stage.Position, Stage.Rotation));
        // Distinct ids show that no card was lost or doubled on its way to the stage and back.
        Assert.Equal(52, Table.Cards.DistinctBy(card => card.CardId).Count());
        Assert.All(Table.Cards, card => Assert.Equal((0, 1), (card.WorldRotation, card.Alpha)));
        Assert.All(Table.Cards, card => Assert.Equal(BaseCard.OriginalScale, card.WorldScale.X, 0.001f));
    }
}
