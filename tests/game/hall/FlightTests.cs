/*
 * Follows flying icons from PropFlyEvent to their landing, by noting the world's time in their
 * callbacks, and checks what the coin counters show meanwhile. The constructor connects the player
 * before each test. Coin is the shared base flight; tests vary it through copies made with "with",
 * so the base itself stays unchanged.
 */
namespace Kelmar.Tests.Hall;

public sealed class FlightTests : HallTest
{
    private static readonly PropFlyParam Coin = new()
    {
        Id = PropId.coin,
        Start = new(0, -100),
        End = new(200, 500),
    };

    public FlightTests() => Player.Connect("common.ab");

    /// <summary>
    /// Of ten icons the first lands at 1.6 and the last at 2.1. A delay of 0.7 leaves the sound at
    /// 1.6, puts the callback half the delay later, at 1.95, and the landing the whole delay later,
    /// at 2.3. A count of 0 still flies one icon.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0, 1.6, 1.6, 1.6)]
    [InlineData(10, true, 0, 1.6, 2.1, 2.1)]
    [InlineData(1, true, 0.7, 1.6, 1.95, 2.3)]
    [InlineData(0, false, 0, 0.8, 0.8, 0.8)]
    public void AFlightSoundsCompletesAndLandsOnTime(
        int count,
        bool pops,
        float delay,
        double sound,
        double done,
        double landed
    )
    {
        double sounded = 0,
            completed = 0;
        var flight = Coin with
        {
            FlyNum = count,
            IsPop = pops,
            flyDelay = delay,
            EndSoundCallback = () => sounded = Player.World.Time,
            Callback = () => completed = Player.World.Time,
        };
        // The list taken right after the event keeps the icons at hand for the checks that follow
        // their destruction.
        var icons = Player.SendEvent(new PropFlyEvent(flight)).All<FlyIcon>();
        Player.WaitUntil(() => icons.TrueForAll(icon => icon.Destroyed));

        Assert.Equal(Math.Max(1, count), icons.Count);
        Assert.All(icons, icon => Assert.Equal(Coin.End, icon.Position));
        Assert.Equal([sound, done, landed], [sounded, completed, Player.World.Time], (a, b) => Math.Abs(a - b) < 0.04);
        Assert.Empty(Player.Wait(0.6f).World.Get<UIRoot>()[UILevel.AnimationUnder].Children);
    }

    [Fact]
    public void AnObjectFlownAsItIsStaysWhereItLands()
    {
        var card = UIHub.Root.Panel.Add(new Widget());
        Player.SendEvent(new PropFlyEvent(Coin with { Obj = card, doNotDealObj = true, IsOn = true })).Wait(3);

        Assert.Equal(
            (UIHub.Root[UILevel.AnimationOn], Coin.End, new Vector2(0.4f)),
            (card.Parent, card.Position, card.Scale)
        );
    }

    [Fact]
    public void AQuarterTurnGoesDownFirstAndUpLast()
    {
        // From (0,100) to (50,0) the first point halves the height with x unchanged; the way back
        // moves sideways first, to (25,0).
        Assert.Equal([new(0, 50), new(25, 0)], PropFly.GetControlPosList(new(0, 100), new(50, 0), 2, 2));
        Assert.Equal([new(25, 0), new(0, 50)], PropFly.GetControlPosList(new(50, 0), new(0, 100), 2, 2));
    }

    [Fact]
    public void CountersHoldBackWhatIsStillToFlyInAndOnlyOneFinishes()
    {
        Player.SendCommand(new PropChangeCommand(PropId.coin, 25, PropSource.outputWin));
        var panel = UIHub.Root.Panel;
        PropBar[] counters = [new PropBar(PropId.coin), new TopFlyCoin(panel).Faded(0), new PropNumChange(PropId.star)];
        panel.With(counters);
        var finished = 0;
        Player.SendEvent(
            new DoFlyCoinEvent(() => Player.SendCommand(new RollCountersCommand(PropId.coin, () => finished++)))
        );

        Assert.Equal(10, Player.Wait(1).All<FlyIcon>().Count);
        // The 25 coins are already granted, but the counters show 225 - 25 = 200 until the icons
        // land; the star counter is not touched.
        Assert.Equal([200, 200, 0], counters.Select(counter => counter.Count));
        Player.Wait(2.2f);
        Assert.Equal([225, 225, 0], counters.Select(counter => counter.Count));
        // Two coin counters roll, yet the callback runs once, and a counter created now starts at
        // the full 225.
        Assert.Equal((1, 1f, 225), (finished, counters[1].Alpha, panel.Add(new PropBar(PropId.coin)).Count));
    }
}
