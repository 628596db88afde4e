/*
 * Plays Pyramid through taps, drags, draws and undos, and checks the score and move count they
 * leave behind. Most tests use the RowByRow deal, whose base can be cleared without the stock, or
 * resume a smaller part of it. The Player drives the game, while Board shows the piles and Tally
 * the score and moves. Several checks look at a moment in the middle of an animation, so their
 * short waits are part of what is tested.
 */
using Kelmar.Deals;
using Kelmar.Pyramid;

namespace Kelmar.Tests.Pyramid;

/// <summary>Taps, drags and draws, what they score, and taking them back.</summary>
public sealed class PlayTests : IDisposable
{
    private readonly Player _player = new();

    /// <summary>
    /// The index is the card's number, which does not change when the card moves or leaves play.
    /// </summary>
    private IReadOnlyList<CommonCard> Cards => _player.Table.Cards;

    private IEnumerable<int> Popups =>
        _player.Visible().OfType<PyramidGameRowScoreAction>().Select(popup => popup.Score);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ClearingTheBaseBringsItsBonusAndAnUndoTakesItBackEvenAfterARelaunch()
    {
        _player.DealPyramid();
        Assert.Equal(10, _player.Sounds.Count(sound => sound == AudioRes.GAME_UNDO));

        // The king goes alone and three pairs follow: 4 times 10 plus the base bonus of 100 makes
        // 140.
        _player.TapNumbers(21, 22, 24, 26).Wait(0.5f);
        Assert.Equal((140, 4), _player.Tally);
        Assert.Equal([100], Popups);

        // The undo takes back the last pair and the bonus, 140 - 110 = 30, and counts as a fifth
        // move. Cards 26 and 27 cover 20 again, while 15 to 18 stay free.
        _player.Relaunch().Wait(1).Click("menu_undo").Settle();
        Assert.Equal((30, 5), _player.Tally);
        Assert.Equal([26, 27, 15, 16, 17, 18], _player.Board.GetDeckNoMaskCards());
        Assert.True(Cards[20].IsMask);
    }

    [Fact]
    public void RowByRowWinsOnceWithAllBonusesAndInputStaysClosed()
    {
        _player.DealPyramid();
        while (!_player.Table.IsWon)
            _player.TapNumbers(_player.Board.DeckCards.First());
        // Sixteen moves at 10 points plus 7300 in row bonuses make 7460. The saved record below
        // holds 10000 more.
        Assert.Equal((7460, 16), _player.Tally);
        var seconds = (int)_player.Model<CommonGameModel>().TimeCount.Value;

        Assert.False(_player.Wait(0.45f).Click("menu_setting").IsOpen(PrefabRes.GAME_SETTING));
        _player.WaitForPanel(PrefabRes.GAME_RESULT);

        var record = _player.Model<HallStorageModel>().LoadStatisticsInfo(GAME_ID.pyramid, StatisticsType.unknow);
        Assert.InRange(seconds, 1, 24);
        Assert.Equal((1, 1, 17460), (record.GamesPlayed, record.GamesWon, record.Score));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void AShippedDealIsWonWithThePointer(int passes)
    {
        var (deal, moves) = LevelStore.OfRepository().Read($"pyramidLevels/stock{passes}RandomLevels", 0);
        _player.DealPyramid(deal, passes);

        _player.SolvePyramid(moves);

        Assert.NotNull(_player.WaitFor<TessaryResult>());
    }

    [Fact]
    public void TheShadingAndTheButtonComeWhenTheStocksTopHasTurnedUp()
    {
        // At 0.3 seconds the base can already be clicked, but neither shading nor button is there.
        // After 0.2 more, the 21 cards above the base are shaded.
        _player.DealPyramid().SendEvent(new RestartGameEvent()).WaitUntil(() => _player.Table.CanTouch).Wait(0.3f);
        Assert.Equal((true, false, null), (Cards[21].CanClick(), Cards[0].IsMask, _player.Find<PyramidGameDrawBtn>()));

        Assert.NotNull(_player.Wait(0.2f).Find<PyramidGameDrawBtn>());
        Assert.Equal(21, Cards.Count(card => card.IsMask));
    }

    // A card of the base always covers one of the row above, so only a wand can empty both rows at once.
    [Fact]
    public void TwoRowsEmptiedAtOnceShowOneBonusAtTheLowerRow()
    {
        // The five upper rows are full. Queen 23 stands in slot 20, the only card of the sixth
        // row, and ace 22 covers it from slot 27, the only card of the base.
        var slots = Enumerable.Range(0, 15).ToDictionary(number => number);
        (slots[22], slots[23]) = (27, 20);
        _player.PresetProp(PropId.magicWand, 1).Preset(StorageKeys.PyramidGameSlots, slots);

        _player
            .ResumePyramid([.. slots.Keys], stock: [28], waste: [], passes: 5)
            .Wait(1)
            .Click("menu_magic")
            .Wait(2.3f);

        // The base's 100 and the sixth row's 200 appear as one popup of 300; the pair itself adds
        // 10 to the score.
        Assert.Equal([300], Popups);
        Assert.Equal(((310, 1), 0), (_player.Tally, _player.Get<PyramidGameRowScoreAction>().Y));
    }

    [Fact]
    public void AKingLeftOverAtTheWinCannotWinAgain()
    {
        // Both cards are kings, so the second one could also be removed alone. Its click is sent
        // as an event during the win to get past the pointer.
        _player.ResumePyramid([0], stock: [21], waste: [], passes: 5);
        var wins = _player.Record<GameVictoryEvent>();

        _player
            .TapNumbers(0)
            .Wait(0.45f)
            .SendEvent(new CommonCardClickEvent { Card = Cards[21] })
            .WaitForPanel(PrefabRes.GAME_RESULT);

        Assert.Single(wins);
    }

    [Fact]
    public void TheBeeFliesOverTheApexUntilTheFifthRowIsEmpty()
    {
        // Cards 0 to 10 fill four rows and put one card, a king, in the fifth. Tapping it empties
        // that row and sends the bee down to the height of the base.
        var table = (PyramidGameLayer)_player.ResumePyramid([.. Enumerable.Range(0, 11)], [28], [], passes: 5).Table;
        Assert.Equal(Cards[0].Y, table.BeeY);

        _player.TapNumbers(10);
        Assert.Equal(table.Template.PositionOf(24).Y, table.BeeY);
    }

    [Fact]
    public void TheStockIsPairedWithTheWasteOnlyAtTheSecondTapOrByADrag()
    {
        // Six draws put a six on the waste and a seven on the stock. The first tap only lights up
        // the two cards and leaves the score alone; the second removes them.
        _player.DealPyramid().Draw(6).TapNumbers(34).Settle();
        Assert.Equal((2, (0, 6)), (_player.Visible().OfType<LightFadeAction>().Count(), _player.Tally));

        _player.TapNumbers(34).Settle();
        Assert.Equal((null, (10, 7)), (_player.Find<LightFadeAction>(), _player.Tally));

        // Now the eight lies on the stock and the five on the waste.
        _player.DragNumber(35, onto: 32).Settle();
        Assert.Equal((20, 8), _player.Tally);
    }

    [Fact]
    public void APassEndsWithTheStocksLastCardAndTheLastPassGreysTheButton()
    {
        _player.DealPyramid(passes: 3).Draw(24);
        Assert.Equal("2", _player.Get<Label>("TurnNum").Text);

        // The stock holds 24 cards, so the 25th draw turns the waste over. Undoing it must restore
        // the waste in its reversed order.
        _player.Draw().Settle();
        Assert.Equal(Enumerable.Range(28, 24), _player.Board.LeftHandCardList);
        _player.Key(Key.Z).Settle();
        Assert.Equal(Enumerable.Range(28, 24).Reverse(), _player.Board.RightHandCardList);

        // Fifty draws are two turnovers and two passes of 24. Added to the 26 moves so far, they
        // make 76; the extra draw after them is not counted.
        _player.Draw(50).Settle().Draw();
        Assert.Equal((76, true), (_player.Tally.Moves, _player.Get<PyramidGameDrawBtn>().Grey));

        // The last queen goes back on the stock; pairing it ends the pass just as drawing it did.
        _player.Key(Key.Z).Settle();
        Assert.Equal((1, false), (_player.Board.DrawTurn, _player.Get<PyramidGameDrawBtn>().Grey));
        Assert.Equal(0, _player.TapNumbers(51).Board.DrawTurn);
        Assert.Equal(1, _player.Settle().Key(Key.Z).Board.DrawTurn);
    }

    [Fact]
    public void ACardThatIsStillFlyingAwayIsNoTarget()
    {
        // The tap pairs ace 22 with queen 23. Touches open again before the queen has flown off,
        // so she is still active when the stock's ace is dropped on her.
        _player.DealPyramid().TapNumbers(22).WaitUntil(() => _player.Table.CanTouch);
        var (ace, queen) = (Cards[28], Cards[23]);

        _player.Press(_player.PointOn(ace)).MoveTo(Design.ToTopLeft(queen.ScreenPosition));
        Assert.Equal((true, true), (_player.Table.Drag.IsDragging, queen.Active));
        _player.Release(Design.ToTopLeft(queen.ScreenPosition)).Settle();

        // One pair scored and 28 still on top of the stock show that the drop had no effect.
        Assert.Equal(((10, 1), 28), (_player.Tally, _player.Board.LeftHandCardList[0]));
    }

    [Fact]
    public void ARemovedCardFollowsAChangeOfTheme()
    {
        // The removed king must take the new back too, since an undo can bring it back into play.
        _player.DealPyramid().TapNumbers(21).Settle().SendEvent(new CardBackFaceUpdate(cbId: 2));

        Assert.All(Cards, card => Assert.Equal(2, card.CardData.BackId));
    }
}
