/*
 * Tests the hall's star box from the full bar to the claimed reward. Stars and the box number are
 * preset before the launch; Open clicks the box, waits for its cards and returns their captions,
 * and the tests then claim, watch a video or relaunch. The box number decides the stars needed and
 * the kind of theme on the third card. The coins are stored on opening, so a plain claim adds
 * none, while a watched video adds more.
 */
namespace Kelmar.Tests.Hall;

public sealed class StarBoxTests : HallTest
{
    private BoxOpenPanelData Box => Player.Get<BoxOpenPanel>().Data;

    /// <summary>
    /// In these cases an even number gives a background and an odd one a card back, and the need
    /// grows from 2 stars for box 2 to 9 for box 15.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "Background")]
    [InlineData(3, 3, "Card back")]
    [InlineData(14, 8, "Background")]
    [InlineData(15, 9, "Card back")]
    public void LaterBoxesHoldTwoHeapsOfCoinsAndOneThemeInTurn(int number, int need, string theme)
    {
        Player.Preset(StorageKeys.BoxTimes, number).PresetProp(PropId.star, need + 1).LaunchInHall();
        Assert.Equal($"{need + 1}/{need}", Stars);
        var cards = Open();

        Assert.InRange(int.Parse(cards[0]), 20, 30);
        Assert.InRange(int.Parse(cards[1]), 8, 10);
        Assert.Equal(theme, cards[2]);
        Assert.InRange(Box.Mul, 4, 6);
        // Quitting before the claim loses nothing.
        var user = Player.Relaunch().Model<UserModel>();
        // Opening has already stored both heaps on top of the initial 200 and taken the need out
        // of need + 1 stars, which leaves 1.
        Assert.Equal((200 + int.Parse(cards[0]) + int.Parse(cards[1]), 1), (Stored(PropId.coin), Stored(PropId.star)));
        // Five backgrounds and four card backs are owned from the start; the box adds one theme.
        Assert.Equal(5 + 4 + 1, user.UnlockBg.Count + user.UnlockCardBack.Count);
    }

    [Fact]
    public void WithEveryThemeOwnedTheThirdCardHoldsCoins()
    {
        Player.Preset(StorageKeys.BoxTimes, 2).PresetProp(PropId.star, 2).LaunchInHall();
        Player.SendCommand(new TestUnlockThemeCommand());
        // Parsing would throw on a theme's name, so this also proves that the third card holds a
        // number.
        var coins = Open().ConvertAll(int.Parse);
        var flights = Player.Record<PropFlyEvent>();
        Player.Click("open_box_claim").Wait(3.5f);

        Assert.InRange(coins[2], 16, 20);
        Assert.Equal([PropId.coin, PropId.coin, PropId.coin], flights.Select(flight => flight.Param.Id));
        Assert.Equal($"{200 + coins.Sum()}", Coins);
        Assert.False(IsBlocked || Shows("NewIcon"));
    }

    [Fact]
    public void AVideoMultipliesTheCoinsButOnlyIfItIsWatched()
    {
        Player.PresetProp(PropId.star, 2).LaunchInHall();
        Open();
        Player.Click("open_box_video").Wait(2).Click("Close").Wait(3);
        // The 30 coins of the first box stay although the video was closed early. Watched to the
        // end, it turns them into 300, and 200 + 300 = 500.
        Assert.Equal(230, Stored(PropId.coin));

        Player.Click("open_box_video").Wait(10);
        Assert.Equal("500", Coins);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void FromTheThirdBoxOnTheClaimAsksForAnInterstitial(int number, bool asks)
    {
        Player.Host.Settings["ads"] = "all";
        // Three stars are enough for either box, and the total deals, the wait and the current
        // deals are the same in both cases, so the box number alone decides the outcome.
        Player.Preset(StorageKeys.BoxTimes, number).Preset(StorageKeys.AllTotalDeals, 20).PresetProp(PropId.star, 3);
        Player.LaunchInHall().Wait(30).Model<CommonDataModel>().CurDeals = 2;
        var breaks = Player.Record<LeaveAppEvent>();
        Open();
        Player.Click("open_box_claim");

        Assert.Equal(asks, breaks.Count > 0);
    }

    [Fact]
    public void ASecondFullBoxCannotBeClickedWhileItOpensByItself()
    {
        Player.PresetProp(PropId.star, 4).LaunchInHall().SendCommand(new StartPopCommand());
        Open();
        var openings = Player.Record<HallStarBoxOpenEvent>();
        // The event comes before the panel, so this step looks at the moment between them, when a
        // click must not reach the box again.
        Player.Click("open_box_claim").WaitUntil(() => openings.Count > 0).Step();

        Assert.True(IsBlocked);
        Player.WaitForPanel(PrefabRes.OPEN_BOX_PANEL);
        Assert.Equal((2, 0), (Box.BoxTime, Stored(PropId.star)));
    }

    [Fact]
    public void ABoxThatIsNotFullExplainsItselfAndOffersAGame()
    {
        Player.SkipRules().PresetProp(PropId.star, 1).LaunchInHall().Click("hall_box").Wait(1);
        Assert.Contains("1/2", Player.Texts());
        Assert.False(Player.IsOpen(PrefabRes.GAME_SELECT_MENU));

        Player.Click("Close").Wait(1).Click("hall_box").Wait(1).Click("star_box_play").Settle();
        Assert.Equal(14, Player.Model<CommonDataModel>().GameStartType.Value);
    }

    /// <summary>
    /// The rays behind the box turn slowly, and are posed as the game's other slow motions are, a few times a second,
    /// not in every frame at the display's rate; a wide shine, whose poses would step further, is turned in every frame.
    /// </summary>
    [Theory]
    [InlineData(0, 2 * Rig.SlowPoses)]
    [InlineData(820, 120)]
    public void AShineBehindARewardTurnsAtTheRateOfSlowMotionsUnlessItIsWide(float side, float poses)
    {
        Player.SkipRules().PresetProp(PropId.star, 1).LaunchInHall().Click("hall_box").Wait(1);
        // A side of 0 takes the shine of the panel just opened; otherwise a shine of that side is
        // added to the screen.
        Node shine = side > 0 ? Player.World.Scene.Screen.Add(Look.Sunburst(side)) : Player.Get<BoxProgressPanel>();
        var rays = shine.Find<Node>("rays")!;
        Player.Step();
        var (turned, last) = (0, rays.Rotation);
        for (var frame = 0; frame < 120; frame++)
        {
            Player.Step();
            if (rays.Rotation != last)
                (turned, last) = (turned + 1, rays.Rotation);
        }

        // One pose more or less is allowed, as the count may begin anywhere between two poses.
        Assert.InRange(turned, poses - 1, poses + 1);
    }

    /// <summary>Opens the full box, and answers the captions of its cards.</summary>
    private List<string> Open() =>
        Player.Click("hall_box").Wait(6.2f).All<BoxAward>().ConvertAll(card => card.Find<Label>("Name")!.Text);
}
