/*
 * Covers the jigsaw board at two levels. The tables check the pure functions for piece shapes,
 * neighbours and milestones on a board of 8 by 8. The other tests launch a player with a given
 * number of pieces placed and currency held, open the board, which turns held currency into
 * pieces, and then claim the boxes that become due.
 */
namespace Kelmar.Tests.Activities;

/// <summary>The board, its bar, and what its boxes pay.</summary>
public sealed class JigsawTests : ActivityTest
{
    private const string Claim = "jigsaw_box_open_claim";

    /// <summary>
    /// The digits stand for left, top, right and bottom. 0 is a straight border, and 1 meets 2 on
    /// the neighbouring piece: 0012 at place 0 has 1 on its right, and 2021 beside it has 2 on its
    /// left.
    /// </summary>
    [Theory]
    [InlineData(0, "0012 2021 1012 2021 1012 2021 1012 2001")]
    [InlineData(1, "0121 1212 2121 1212 2121 1212 2121 1202")]
    [InlineData(6, "0212 2121 1212 2121 1212 2121 1212 2101")]
    [InlineData(7, "0120 1210 2120 1210 2120 1210 2120 1200")]
    public void ARowHasItsShapes(int row, string codes) =>
        Assert.Equal(codes.Split(' '), Enumerable.Range(8 * row, 8).Select(JigsawFunc.GetFragIdByIndexAndSize));

    /// <summary>
    /// Boxes fall due at 10, 35 and 64 pieces, and the bar reaches exactly a third, two thirds and
    /// the end there. One piece earlier it stays clearly short, as with 0.5862 at 34.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(9, 0, 0.2581)]
    [InlineData(10, 1, 0.3333)]
    [InlineData(34, 1, 0.5862)]
    [InlineData(35, 2, 0.6667)]
    [InlineData(63, 2, 0.93)]
    [InlineData(64, 3, 1)]
    public void TheBarReachesABoxWhenItIsEarned(int placed, int boxes, double ratio)
    {
        Assert.Equal(boxes, JigsawMilestones.BoxesEarned(placed, 64));
        Assert.Equal(ratio, JigsawMilestones.BarRatio(placed, 64), 0.0001);
    }

    /// <summary>
    /// The values come in enum order: left, above, right, below, then the diagonals. Place 15 ends
    /// its row, so its right side is -1 and not 16, which begins the row after next.
    /// </summary>
    [Theory]
    [InlineData(0, "-1 -1 1 8 -1 -1 -1 9")]
    [InlineData(15, "14 7 -1 23 6 -1 22 -1")]
    [InlineData(56, "-1 48 57 -1 -1 49 -1 -1")]
    public void APlaceHasNoNeighboursBeyondTheBorder(int index, string neighbors) =>
        Assert.Equal(
            neighbors,
            string.Join(' ', Enum.GetValues<FragSide>().Select(side => JigsawFunc.GetFragNeighborIndex(side, index)))
        );

    [Fact]
    public void AFileWithMorePiecesThanTheBoardHasPlacesIsPassedOver()
    {
        ConfigureFirstEdition(edition => edition.Layout = 9009).LaunchInActivity(placed: 63, held: 2).OpenJigsaw();
        // One of the two held units fills the last free place and the other stays unspent.
        Assert.Equal((64, 1), (Placed.Count, Saved("CurrencyCount")));
    }

    [Fact]
    public void ThePictureGrowsOutwardsAcrossARestartAndEveryEditionHasOne()
    {
        Player.LaunchInActivity(placed: 20, held: 45).Relaunch().OpenJigsaw();

        Assert.Equal(Enumerable.Range(0, 64), Placed.Order());
        // Placed keeps the order of placement, so Take(piece.Index) gives the pieces laid earlier.
        // A piece after the first must touch one of them.
        Assert.All(
            Placed.Index().Skip(1),
            piece => Assert.NotEmpty(JigsawFunc.Neighbors(piece.Item).Intersect(Placed.Take(piece.Index)))
        );
        Assert.All(
            Activity.Current.child,
            edition => Assert.NotNull(ResLoad.GetAssetCache<Picture>(ActivityRes.JigsawPicture(edition.Id)))
        );
    }

    [Fact]
    public void TheLastPiecesOpenEachBoxOnceAndEndTheRunAhead()
    {
        var opened = Player.LaunchInActivity(placed: 62, claimed: 1, held: 5).Record<JigsawBoxOpenEvent>();
        Player.OpenJigsaw().WaitForJigsawBox().Click(Claim).WaitForJigsawBox().Click(Claim).WaitForJigsaw();
        // The first box was claimed before the launch, so the zero-based indexes 1 and 2 remain.
        // Two of the five units complete the board, which leaves 3.
        Assert.Equal([1, 2], opened.Select(e => e.openBoxIndex));
        Assert.Equal((3, 650), (Saved("CurrencyCount"), Stored(PropId.coin)));
        Assert.Contains(31, Player.Model<UserModel>().UnlockCardBack);
        Assert.True(Player.Get<HallTopBar>().Coins.IsWithin(Player.Get<HallTopBar>()));

        Player.Click("Close").WaitUntil(() => Player.IsOpen(Notice));
        Assert.Equal(665, Stored(PropId.coin));
        Assert.Equal("""{"JigsawFrag":["balloons"]}""", SavedText("FinishedStandActDic"));
        // A run that ends ahead starts its cool-down from now, not from the deadline it would have
        // reached.
        Assert.Equal(Now + Activity.Current.Ready, Activity.NowStandActReadyDeadline.Value);
    }

    [Fact]
    public void AVideoDoublesTheCoinsButNotTheEditionsOwnAwards()
    {
        ConfigureFirstEdition(edition =>
            edition.Awards[0] = [Coin(100), new(PropId.background, 1, 1), Coin(7), Coin(1000)]
        );
        Player.LaunchInActivity(placed: 10).OpenJigsaw().WaitForJigsawBox().Click("jigsaw_box_open_video").Wait(6);

        // The video pays 2 × (100 + 7) on top of the initial 200, which makes 414. The fourth
        // award adds nothing.
        Assert.Equal((414, 1), (Stored(PropId.coin), Player.Jigsaw.GetJigsawData().BoxIndex));
        // Doubling must work on copies, since changing the edition's own list would raise later
        // payments too.
        Assert.Equal([100, 1, 7, 1000], Activity.Edition.Awards[0].Select(award => award.Count));
    }

    [Fact]
    public void ASingleCardGoesToTheFaceInProgressAndIsLeftOutOnceHeld()
    {
        const int Card = 17;
        ConfigureFirstEdition(edition => edition.Awards[0] = edition.Awards[1] = [new(PropId.cardUnlock, Card, 1)]);
        var user = Player.LaunchInActivity(placed: 35).Model<UserModel>();
        Player.OpenJigsaw().WaitForJigsawBox().Click(Claim).WaitForJigsawBox();
        Assert.DoesNotContain(Card, user.MissingFaceCards());
        Assert.Equal([user.FaceInProgress()], user.NowUnlockCardFace.Keys);

        // The second box holds the same card, so it opens without a gift to show. Claiming it must
        // still move the box index on, or the player would be stuck at it.
        Assert.Empty(Player.All<GiftHolder>());
        Assert.Equal(2, Player.Click(Claim).Jigsaw.GetJigsawData().BoxIndex);
    }

    [Fact]
    public void PlayLeavesForATableWithSigns()
    {
        Player.SkipRules().LaunchInActivity().OpenJigsaw().WaitForJigsaw().Click("jigsaw_panel_play").Wait(1).Settle();
        Assert.Contains(Player.Table.Cards, card => card.HasSign);
    }

    private static ActivityAward Coin(int count) => new(PropId.coin, 0, count);
}
