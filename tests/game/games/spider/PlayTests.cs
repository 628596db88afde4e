/*
 * Drives a Spider table with taps, drags and keys, and compares the cards on view with the saved
 * piles, the history and the tally of score and moves. Tests start either from the known spades
 * deal or from a small position given to Resume, whose missing cards are put on the foundation.
 * Settle lets the animations end before anything is compared, while the timing tests leave it out
 * on purpose to act in mid-flight.
 */
using Kelmar.Deals;
using Kelmar.Spider;
using static Kelmar.Spider.SpiderPilesType;

namespace Kelmar.Tests.Spider;

/// <summary>Dealing, moving and undoing, with the pointer.</summary>
public sealed class PlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheDealOpensInputAfterItsLastCardsTurnAndARowCanBeTakenBack()
    {
        // The restart begins the dealing anew, so the waits count from a known moment: input is
        // still shut after 2.4 seconds and open after 2.5.
        _player.DealSpades().SendEvent(new RestartGameEvent());
        Assert.False(_player.Wait(2.4f).Table.CanTouch);
        Assert.True(_player.Wait(0.1f).Table.CanTouch);
        var dealt = _player.Stored;
        Assert.Equal([26, 36, 33, 30, 27, 37], dealt[Table0].GetCards());
        Assert.Equal(CardNames.Cards("Qs Ks As 2s 6s 7s 8s 9s Ts Js"), Tops());
        // Of 104 cards 54 go to the columns, which leaves 50 in the stock. The last of these, 28,
        // is dealt first and so lands on column 0.
        Assert.Equal((50, 28, (0, 0)), (dealt[Stock].down.Count, dealt[Stock].down[^1], _player.Tally));
        Assert.Equal([1.562f, 1.904f, 2.246f, 2.588f, 2.93f], StockGroups());

        _player.TapStock().Rest();
        Assert.Equal(Enumerable.Range(28, 10), Tops());
        Assert.Equal("""[{"from":0,"to":0,"count":10,"op":1,"openCard":false,"topCardId":0}]""", _player.Ops);

        _player.Click("menu_undo").Settle();
        Assert.Equal(dealt[Stock].down, _player.Stored[Stock].down);
        // Undoing gives back the score but counts as a move itself: one for the row and one for
        // the undo make 2.
        Assert.Equal((5, (0, 2)), (StockGroups().Count, _player.Tally));
    }

    [Fact]
    public void AMoveTurnsACardUpAndCanBeUndoneAfterARelaunch()
    {
        _player.DealSpades().Tap(4).Settle();
        Assert.Equal((CardValue.Nine, (10, 1)), (_player.Top(4).CardData.CardValue, _player.Tally));
        // The six goes onto the seven next to it and turns up a nine, which is worth 10. The
        // history is saved with openCard, so the undo can turn the nine down again even after a
        // relaunch.
        Assert.Equal("""[{"from":4,"to":5,"count":1,"op":2,"openCard":true,"topCardId":0}]""", _player.Ops);

        _player.Relaunch().Key(Key.Z).Settle();
        Assert.Equal((CardValue.Six, (0, 2)), (_player.Top(4).CardData.CardValue, _player.Tally));
        Assert.False(_player.View[Table4].DownCards[^1].FaceUp);
    }

    [Fact]
    public void TheUndoKeyDoesNothingInADragOrUnderAPanel()
    {
        // One move is played first, so that an undo let through by mistake would show in the
        // tally.
        var point = _player.DealSpades().Tap(4).Settle().PointOn(_player.Top(0));
        _player.Press(point).MoveTo(point + new Vector2(0, 400)).Wait(0.3f).Key(Key.Z);
        _player.Release(point + new Vector2(0, 400)).Settle();
        _player.Click("menu_setting").WaitForPanel(PrefabRes.GAME_SETTING).Key(Key.Z);
        Assert.Equal((10, 1), _player.Tally);

        Assert.Equal((0, 2), _player.CloseDialogs().Key(Key.Z).Tally);
    }

    [Fact]
    public void ARefusedTapShakesAndARefusedDropGoesBack()
    {
        _player.DealSpades().Tap(1).Drag(new Move(Table2, Table9)).Settle();
        Assert.Contains(AudioRes.CARD_SHAKE, _player.Sounds);
        Assert.Equal((_player.View.PlaceOf(_player.Top(2)), (0, 0)), (_player.Top(2).Position, _player.Tally));
    }

    [Fact]
    public void WhileARowLandsOnlyTheStockTakesATouch()
    {
        // At this moment the row is still landing. Tap, drag and undo are dropped, but the stock
        // gives a second row, so 50 cards become 30.
        _player.DealSpades().TapStock().Wait(0.62f);
        _player.Tap(0).Drag(new Move(Table0, Table1)).Key(Key.Z);
        Assert.Equal(1, _player.Tally.Moves);
        Assert.Equal(30, _player.TapStock().Stored[Stock].down.Count);
    }

    [Fact]
    public void ACompletedSuitScoresAndIsUndoneWithTheMoveThatCompletedIt()
    {
        _player.Resume("0: Ac 2c | Kh-2h; 1: Ah; 2: 3c | Kc-4c").Tap(1).Settle().Wait(0.5f);
        // 100 for the suit and 10 for the 2c turned up beneath it. The foundation began with the
        // 78 cards the position leaves out, and 13 more make 91.
        Assert.Equal((110, 1), _player.Tally);
        Assert.Equal(91, _player.Stored[Foundation].up.Count);

        _player.Key(Key.Z).Settle();
        Assert.Equal(((0, 2), "[]"), (_player.Tally, _player.Ops));
        Assert.Equal(CardNames.Cards("Kh-2h"), _player.Stored[Table0].up);
    }

    [Fact]
    public void ASuitUncoveredByAMoveIsCollectedToo()
    {
        // The 2c leaves for the 3c and bares the hearts in the column it came from, so that column
        // must be checked as well as the target.
        _player.Resume("0: Kh-Ah 2c; 1: Ac | Kc-3c").Tap(0).Settle();
        Assert.True(_player.Stored[Table0].IsEmpty());
    }

    [Fact]
    public void ALastSuitFoundOnResumeWinsTheDeal() => _player.Resume("3: Kh-Ah").WaitForPanel(PrefabRes.GAME_RESULT);

    [Fact]
    public void UndoingAPlainMoveOfThirteenCardsTakesBackNothingElse()
    {
        _player.Resume("0: Ac | Kc-2c; 1: Kh-Ah 2d; 2: Ad | Kd-3d");
        var model = _player.Model<SpiderGameModel>();
        _player.Tap(1).Settle().Wait(0.5f);
        // Only the suit goes back when the history begins with it, as it does after a wand.
        var suit = model.opList.Last!;
        model.opList.Clear();
        model.opList.Add(suit);
        _player.Key(Key.Z).Settle();
        // These two moves are written into the history, not played. Thirteen cards look like a
        // collected suit, whose undo would also take back the move before it; the one entry left
        // shows that only the last was undone.
        model.opList.Add(new(Table8, Table0, 1, OPERATION_TYPE.OPERATION_TYPE_MOVE_CARD));
        model.opList.Add(new(Table9, Table1, 13, OPERATION_TYPE.OPERATION_TYPE_MOVE_CARD));

        _player.Key(Key.Z).Settle();

        Assert.Equal((13, 1, 0), (_player.Stored[Table9].up.Count, model.opList.Count, _player.Tally.Score));
    }

    [Theory]
    [InlineData(0, "oneSuit", StatisticsType.spdierSuit1)]
    [InlineData(1, "twoSuit", StatisticsType.spdierSuit2)]
    [InlineData(2, "fourSuit", StatisticsType.spdierSuit4)]
    public void AShippedDealIsWonByDraggingItsSolution(int mode, string suits, StatisticsType variant)
    {
        var (deal, moves) = LevelStore.OfRepository().Read($"spiderLevels/{suits}NewDealLevels", 0);
        _player.Preset(StorageKeys.SpiderSuitType, mode).Preset(StorageKeys.SpiderCurFixedLevel, 10);
        _player.ForceLevels($"spiderLevels/{suits}NewDealLevels", deal).Deal(GAME_ID.spider).FrameTime = 0.1f;

        _player.SolveSpider(moves);

        _player.WaitForPanel(PrefabRes.GAME_RESULT);
        var record = _player.Model<HallStorageModel>().LoadStatisticsInfo(GAME_ID.spider, variant);
        // Equal counts mean that each stored move was accepted and cost one move, and that
        // collecting suits cost none.
        Assert.Equal((1, moves.Count), (record.GamesWon, record.FewestMoves));
        // 44 cards are dealt face down, 54 less the 10 open ones, and each brings 10 when turned.
        // Each of the 8 suits brings 100.
        Assert.Equal(44 * 10 + 8 * 100, _player.Tally.Score);
    }

    private IEnumerable<int> Tops() => PileKinds.Columns.Select(column => _player.Top((int)column).CardId);

    /// <summary>
    /// Cards of one group share a place, so the distinct rounded X values count the rows left in
    /// the stock.
    /// </summary>
    private List<float> StockGroups() =>
        [.. _player.View[Stock].DownCards.Select(card => float.Round(card.X, 3)).Distinct()];
}
