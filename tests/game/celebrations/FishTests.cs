/*
 * Watches the fish that swim behind the klondike table, mostly by comparing their screen positions
 * before and after a step. Frames are 0.1 s long, so long swims stay cheap to simulate. Screen
 * positions are centred, with the side edges at 360 either way, and the tests use that to tell
 * fish in sight from fish that wait outside.
 */
namespace Kelmar.Tests.Celebrations;

public sealed class FishTests : IDisposable
{
    private readonly Player _player = new Player { FrameTime = 0.1f }.Deal(GAME_ID.klondike);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheSeasFishSwimHeadFirstAndUprightInLooksOfTheirOwn()
    {
        var school = _player.All<Fish>();
        HashSet<(Fish, int Direction)> crossings = [];
        HashSet<string?> looks = [];

        // 1400 frames of 0.1 s are 140 s, long enough for each fish to cross in both directions.
        for (var frame = 0; frame < 1400; frame++)
        {
            // Taken in the order of the school, so that Zip pairs each fish with its own last
            // position.
            var before = school.ConvertAll(fish => fish.ScreenPosition);
            _player.Step();
            var inSight = school.Zip(before).Where(pair => Math.Abs(pair.First.X) < 360).ToList();
            foreach (var (fish, last) in inSight)
            {
                var step = fish.ScreenPosition - last;
                // A fish's head points along its local negative X axis; the difference of two
                // screen points turns that into a direction.
                var head = fish.LocalToScreen(-Vector2.UnitX) - fish.ScreenPosition;
                Assert.InRange(Angles.Between(Angles.Of(step), Angles.Of(head)), -1, 1);
                // A fish that turned half round to swim back would pass the head check but lie on
                // its back, so its local up must stay up.
                Assert.True(fish.LocalToScreen(Vector2.UnitY).Y > fish.ScreenPosition.Y);
                Assert.All(fish.Descendants().OfType<LookPart>(), part => Assert.NotNull(part.Picture));
                // The set keeps one entry per fish and direction, so a school of 7 must end with
                // 14.
                crossings.Add((fish, Math.Sign(step.X)));
                looks.Add(fish.Rig.Look);
            }
            // Two fish in sight at once may not wear the same look.
            Assert.Distinct(inSight.Select(pair => pair.First.Rig.Look));
        }

        Assert.InRange(school.Count, 5, 11);
        Assert.Equal((2 * school.Count, 11), (crossings.Count, looks.Count));
    }

    [Fact]
    public void AFishWagsOnlyWhileItSwimsAndWaitsOffTheScreenStill()
    {
        var fish = _player.WaitForFish();
        Assert.Equal("swim", fish.Rig.Playing);

        // 400 is past the edge at 360, so the fish is well outside when its animation has stopped.
        _player.WaitUntil(() => Math.Abs(fish.ScreenPosition.X) > 400 && fish.Rig.Playing is null, 40);
        // Compares a real part over one second, since a rig that reports no animation could still
        // be moving.
        var tail = fish.Rig.Find<LookPart>("tail")!.Rotation;
        _player.Wait(1);

        Assert.Equal(tail, fish.Rig.Find<LookPart>("tail")!.Rotation);
        Assert.All(
            _player.All<Fish>().Where(other => Math.Abs(other.ScreenPosition.X) < 360),
            other => Assert.Equal("swim", other.Rig.Playing)
        );
    }

    [Fact]
    public void AClickSpeedsAFishUpAndShowsBubblesForTwoSeconds()
    {
        var fish = _player.WaitForFish();
        // StepLength advances a frame each time it measures, so the calm value has to be taken
        // before the click.
        var calm = StepLength();

        _player.Click(fish);
        Assert.True(StepLength() > 3 * calm);
        // With the frame measured above, 1.8 s have passed here and 2.1 s at the next check, on
        // either side of the two seconds.
        Assert.Equal(fish.Rig.BubblePlace, _player.Wait(1.7f).Get<FishBubble>().Position);

        Assert.Null(_player.Wait(0.3f).Find<FishBubble>());
        Assert.Equal(1, fish.Rig.TimeScale);

        float StepLength()
        {
            var from = fish.Position;
            _player.Step();
            return Vector2.Distance(from, fish.Position);
        }
    }

    [Fact]
    public void AnUnknownLookBlowsItsBubblesFromTheUsualPlace()
    {
        var fish = _player.WaitForFish();
        // No look has this name, so the bubbles must fall back to (80, 0).
        fish.Rig.Wear("bg_fish99_RigData");

        Assert.Equal(new Vector2(80, 0), _player.Click(fish).Get<FishBubble>().Position);
    }

    [Fact]
    public void AFishBehindACardDoesNotTakeTheCardsClick()
    {
        var card = _player.Table.Cards.First(card => card.FaceUp);
        var fish = _player.WaitForFish();
        // Stops the swimming, which would otherwise carry the fish away from the card before the
        // click.
        fish.KillTweens();
        fish.ScreenPosition = card.ScreenPosition;
        var clicks = _player.Record<CommonCardClickEvent>();

        // The card's position is centred, while Click counts from the top left corner.
        _player.Click(Design.ToTopLeft(card.ScreenPosition));

        Assert.Same(card, Assert.Single(clicks).Card);
    }
}
