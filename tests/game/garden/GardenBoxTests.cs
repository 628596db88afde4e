/*
 * Checks the garden's reward boxes, from the sum that says which one is due to the claim and what
 * it pays. The first two theories call the progress code directly, and the rest play through the
 * garden with preset progress. A player there starts with 200 coins, a flower costs 60, and the
 * claim must pay exactly once.
 */
using Kelmar.Peripheral.Garden;
using static Kelmar.Dev.PlayerGarden;

namespace Kelmar.Tests.Garden;

public sealed class GardenBoxTests : GardenTest
{
    private const string Claim = "common_claim";

    /// <summary>
    /// The rows fit boxes at 7, 14 and 21 points and bought flowers together. 8 + 5 = 13 gives
    /// none, while 8 + 6 = 14 gives box 2. With 9 + 6 = 15 and nothing claimed, box 2 is due and
    /// box 1 is passed over.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 0, -1)]
    [InlineData(7, 0, 0, 1)]
    [InlineData(8, 5, 1, -1)]
    [InlineData(8, 6, 1, 2)]
    [InlineData(9, 11, 2, -1)]
    [InlineData(9, 12, 2, 3)]
    [InlineData(9, 12, 3, -1)]
    [InlineData(9, 6, 0, 2)]
    [InlineData(9, 6, 2, -1)]
    public void TheHighestBoxReachedIsDueAndAPassedOneIsLost(int points, int bought, int claimed, int due) =>
        Assert.Equal(due, Progress(1, points, bought, claimed).DueBox());

    /// <summary>
    /// With 27 steps a box sits at each third, as step 9 at 0.333. Its neighbours are pushed away
    /// from it: step 8 gives 0.263, not 0.296, and step 10 gives 0.443, not 0.370. With 6 steps the
    /// plain fraction stays, as 1/6 = 0.167.
    /// </summary>
    [Theory]
    [InlineData(27, new[] { 1, 8, 9, 10, 17, 18, 26, 27 }, new[] { 0.08, 0.263, 0.333, 0.443, 0.597, 0.667, 0.93, 1 })]
    [InlineData(9, new[] { 0, 1, 2, 4, 7, 8 }, new[] { 0, 0.08, 0.263, 0.443, 0.777, 0.93 })]
    [InlineData(6, new[] { 1, 3, 6 }, new[] { 0.167, 0.5, 1 })]
    public void TheBarStepsClearOfItsBoxes(int total, int[] progress, double[] ratios) =>
        Assert.Equal(
            ratios,
            progress.Select(step => Math.Round(GardenBoxProgress.GetCurProgressRatio(step, total), 3))
        );

    [Fact]
    public void ABoughtFlowerOpensTheFirstBoxWhichWaitsOverARestartAndPaysOnce()
    {
        // Six points and this one flower make seven, which reaches the first box.
        Enter(sun: 0, Progress(1, points: 6)).Wait(1).TapPoint(0).Wait(0.7f).Click("flower_1").WaitForGifts();
        Game.Close().LaunchInHall().EnterGarden().WaitForGifts();
        Assert.Equal(140, Coins);

        Game.DoubleClick(Game.Get<Button>(Claim)).WaitForGarden();
        // The claim adds 100 to the 140 left after the flower. A second payment from the double
        // click would show as 340.
        Assert.Equal((240, 0), (Coins, User.PropChangeInfo[PropId.coin]));
        Assert.Single(User.NowUnlockCardFace[3]);
        Game.Close().LaunchInHall().EnterGarden().Wait(2);
        Assert.False(Shows<GardenBoxOpenPanel>());
    }

    [Fact]
    public void TheLastCardOfAFaceCompletesItAndStartsTheNext()
    {
        // Cards 1 to 51 of face 3 are already held, so the single card from the box is the one
        // that completes it.
        Game.Preset(
            "NowUnlockCardFace",
            new Dictionary<int, object> { [3] = Enumerable.Range(1, 51).ToDictionary(card => card, _ => true) }
        );
        Enter(sun: 0, Progress(1, points: 7)).WaitForGifts().Click(Claim).Wait(0.5f).Picture(0.2f).Dispose();
        Assert.Contains(3, User.UnlockCardFace);
        Assert.Equal([4], User.NowUnlockCardFace.Keys);
        Assert.Equal(3, Game.Model<HallModel>().NowCardFaceId);
    }

    [Theory]
    [InlineData(6, false, false, 100, "UnlockCardBack")]
    [InlineData(6, false, true, 200, "UnlockCardBack")]
    [InlineData(12, false, false, 200, "UnlockBg")]
    [InlineData(12, true, false, 400, "UnlockBg")]
    [InlineData(12, true, true, 800, "UnlockBg")]
    public void TheLaterBoxesHoldTheMapsThemesOrCoinsInTheirPlace(
        int bought,
        bool owned,
        bool video,
        int coins,
        string list
    )
    {
        // An owned theme, 21, is in the list beforehand, and otherwise the box must add it. Either
        // way the list ends as 1, 41, 21, and only the coins tell the cases apart: 200 against 400
        // for the background, doubled by the video.
        Game.Preset(list, owned ? (int[])[1, 41, 21] : [1, 41]);
        Enter(sun: 0, Progress(1, Points, bought, boxes: 1)).WaitForGifts();
        Game.Click(video ? "ctn_haveAd" : Claim).WaitUntil(() => !Shows<GardenBoxOpenPanel>(), 8);
        Assert.Equal((200 + coins, "[1,41,21]"), (Coins, Game.Store.GetString(list)));
    }

    [Fact]
    public void ADecorationThatReachesABoxKeepsTheBarUntilTheBoxIsClaimed()
    {
        // 5 points, 1 flower and the point bought here make 7, so the purchase itself brings up
        // the box.
        Enter(sun: 4, Progress(1, points: 5, bought: 1)).BuyNextPoint().WaitForGifts();
        Assert.True(Shows<Widget>("ctn_box"));
        Game.Click(Claim).Wait(2);
        Assert.True(Shows<Widget>("ctn_res") && !Shows<Widget>("ctn_box"));
        Game.TapPoint(0).Step();
        Assert.True(Shows<GardenFlowerSelectPannel>());
    }
}
