/*
 * Follows the bee's position through simulated minutes: when it sets out, its lane, what a click
 * on it pays and when it stays away. The clock that sends it starts with the first move, so tests
 * click the stock or start the timer by command, then let SecondsUntil advance the world.
 */
namespace Kelmar.Tests.Celebrations;

public sealed class BeeTests : IDisposable
{
    /// <summary>
    /// The bee rests at plus or minus this x, and a crossing runs from one to the other.
    /// </summary>
    private const float RestX = 5.1f;

    private readonly Player _player = new() { FrameTime = 0.1f };

    private FlyBee Bee => _player.Get<FlyBee>();

    private int Coins => _player.Model<UserModel>().GetPropNum(PropId.coin);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ItCrossesNinetySecondsAfterTheFirstMoveAndComesBackNinetySecondsLater()
    {
        // Longer than the 90 seconds, to show that the time before the first move does not count.
        _player.Deal(GAME_ID.klondike).Wait(100);
        Assert.Equal(RestX, Bee.X);

        _player.ClickStock();

        Assert.Equal(90, SecondsUntil(() => Bee.X < RestX), 0.5);
        Assert.Equal((-1.92f, BeeRig.FlyLeft), (MathF.Round(Bee.Y, 2), _player.Get<BeeRig>().Playing));
        Assert.Equal(14, SecondsUntil(() => Bee.X <= -RestX), 0.3);
        Assert.Equal(90, SecondsUntil(() => Bee.X > -RestX), 0.3);
        Assert.Equal(BeeRig.FlyRight, _player.Get<BeeRig>().Playing);
    }

    [Theory]
    [InlineData(GAME_ID.tripeaks, 3.84f)]
    [InlineData(GAME_ID.spider, -1.92f)]
    [InlineData(GAME_ID.freecell, -1.92f)]
    [InlineData(GAME_ID.pyramid, null)]
    public void EachGameHasItsLane(GAME_ID game, float? y)
    {
        _player.Deal(game).SendCommand(new StartCorePlayTimerCommand());

        SecondsUntil(() => Bee.X < RestX);

        // Over a whole pyramid it passes the top card.
        Assert.Equal(y ?? _player.Table.Cards.Max(card => card.WorldPosition.Y), Bee.Y, 0.01f);
    }

    [Fact]
    public void WithoutAVideoItStaysAway()
    {
        _player.Host.Settings["ads"] = "none";
        _player.Deal(GAME_ID.klondike);
        _player.ClickStock();

        // The two waits reach past 90 and 180 seconds.
        Assert.Equal((RestX, RestX), (_player.Wait(97).Get<FlyBee>().X, _player.Wait(90).Get<FlyBee>().X));
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 0)]
    public void OnlyAWatchedVideoPaysAndEitherWayTheBeeReturns(bool watches, int reward)
    {
        WaitForTheBee();
        var before = Coins;
        var flights = _player.Record<PropFlyEvent>();

        _player.Click(Bee).Wait(1);
        if (!watches)
            _player.Click("Close");
        _player.Wait(10);

        Assert.Equal((before + reward, -RestX), (Coins, Bee.X));
        Assert.Equal(watches ? 1 : 0, flights.Count);
        // The bee landed during the ten-second wait, so part of its 90 seconds is already gone.
        Assert.InRange(SecondsUntil(() => Bee.X > -RestX), 80, 90);
    }

    [Fact]
    public void AWinSendsItHomeForGood()
    {
        WaitForTheBee();

        _player.Celebrate();

        Assert.Equal((RestX, RestX), (Bee.X, _player.Wait(97).Get<FlyBee>().X));
    }

    private void WaitForTheBee()
    {
        _player.Deal(GAME_ID.klondike);
        _player.ClickStock();
        SecondsUntil(() => Bee.X < 0);
    }

    /// <summary>
    /// Measures in the world's time, and gives WaitUntil a limit of 200.
    /// </summary>
    private double SecondsUntil(Func<bool> condition)
    {
        var start = _player.World.Time;
        return _player.WaitUntil(condition, 200).World.Time - start;
    }
}
