/*
 * Plays FreeCell with taps, drags and keys on the real table, from the first deal to a win. Card
 * ids run from the ace of clubs at 0 to the king of diamonds at 51, and the sorted deal lays them
 * out in that order, which gives the expected ids. Settle waits for motion to end; tests of timing
 * use Wait with exact seconds instead. Relaunch shows what the store keeps.
 */
using Kelmar.Deals;
using Kelmar.FreeCell;
using static Kelmar.FreeCell.FreeCellPilesType;

namespace Kelmar.Tests.FreeCell;

/// <summary>Dealing, moving, undoing and winning, with the pointer.</summary>
public sealed class PlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheDealGoesRowByRowAndOpensInputWithOnlyTheTopCardsLit()
    {
        _player.DealSorted().Sounds.Clear();
        // Input opens between 2.45 and 2.57 s after the restart.
        Assert.False(_player.SendEvent(new RestartGameEvent()).Wait(2.45f).Table.CanTouch);
        Assert.True(_player.Wait(0.12f).Table.CanTouch);

        // Card n goes to column n modulo 8, so the first four columns get seven cards and the
        // others six.
        Assert.Equal([0, 8, 16, 24, 32, 40, 48], _player.Stored[Table0].totalList);
        Assert.Equal([7, 15, 23, 31, 39, 47], _player.Stored[Table7].totalList);
        // The last eight cards dealt are the ends of the columns.
        Assert.Equal(
            Enumerable.Range(44, 8),
            _player.Table.Cards.Where(card => !card.IsMask).Select(card => card.CardId).Order()
        );
        Assert.Equal(6, _player.Sounds.Count(sound => sound == AudioRes.FREECELL_DEAL_CARD));
        Assert.True(Vector2.Distance(new(-3.132f, 2.929f), _player.Card("Ac").Position) < 0.001f);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1.8f, 1)]
    public void AnotherDealIsHonouredOnlyOnceTheCardsAreNearlyDown(float seconds, int deals)
    {
        // Recording begins only after the wait, so the first restart is not counted and the number
        // tells whether the second was accepted.
        var started = _player.DealSorted().SendEvent(new RestartGameEvent()).Wait(seconds).Record<StartDealEvent>();
        _player.SendEvent(new RestartGameEvent()).Settle();
        Assert.Equal((deals, 52), (started.Count, _player.Table.Cards.Count));
    }

    [Fact]
    public void TheRulesOpenWhenTheFirstDealHasSettled()
    {
        _player.LaunchInGame(GAME_ID.freecell).WaitUntil(() => !_player.Table.IsDeal);
        // The panel opens between 0.7 and 0.9 s after the deal.
        Assert.Null(_player.Wait(0.7f).Find<RulePanel>());
        Assert.NotNull(_player.Wait(0.2f).Find<RulePanel>());
    }

    [Fact]
    public void TheClockWaitsForTheFirstMoveAndThenRunsOnAfterARelaunch()
    {
        Assert.Equal(0, _player.DealSorted().Wait(2).Relaunch().Wait(2).Clock);
        var before = _player.Play("Td").Wait(2).Clock;
        // At least the two seconds after the relaunch must be added to the stored time; the rest
        // allows for the time around it.
        Assert.InRange(_player.Relaunch().Wait(2).Clock - before, 2, 4);
    }

    [Fact]
    public void ACardPressedDuringTheDealStaysWhereItIsOnceItIsShaded()
    {
        // At this moment the 2 of diamonds is down but the 10 that will cover it is not, so it can
        // still be pressed.
        _player.DealSorted().SendEvent(new RestartGameEvent()).Wait(2.1f);
        var point = _player.PointOn(_player.Card("2d"));

        // The 10 lands while the button is held. The move of 90 pixels would start a drag if the
        // card were still free.
        _player.Press(point).Settle().MoveTo(point + new Vector2(90, 0));
        Assert.False(_player.Table.Drag.IsDragging);
        // Asks for a covered card by command as well, past the pointer.
        _player.Release(point).SendCommand(new ClickCardCommand(Table0, 2));

        Assert.Equal((7, (0, 0)), (_player.Stored[Table0].totalList.Count, _player.Tally));
    }

    [Fact]
    public void AFoundationCardScoresAndLeavesOnlyByAnUndoWhichOutlastsARelaunch()
    {
        _player.Resume("0: Jc Tc; 1: Jh; 2: Qc Kc").Play("Tc");
        Assert.Equal("""[{"from":0,"to":12,"count":1,"moveType":2,"topCardId":0}]""", _player.Ops);
        // Neither a tap nor a drag onto the red jack, where the 10 would fit, may take the card
        // from its foundation.
        _player.Play("Tc").DragRun(new(Foundation0, Table1)).Settle();
        Assert.Equal((30, 1), _player.Tally);

        _player.Relaunch().Settle().Key(Key.Z).Settle();
        Assert.Equal(CardNames.Cards("Jc Tc"), _player.Stored[Table0].totalList);
        // The undo takes the 30 points back but counts as a move itself, so the moves go from 1 to
        // 2.
        Assert.Equal(((0, 2), "[]"), (_player.Tally, _player.Ops));
        Assert.Equal(1, _player.Model<CommonDataModel>().UseUndoCount.Value);
    }

    [Fact]
    public void ARefusedTapShakesAndARefusedDropGoesBack()
    {
        // The first tap puts the 10 into a cell and the second is refused there. The drag tries a
        // red jack on a red queen.
        _player.DealSorted().Play("Td Td").DragRun(new(Table1, Table2)).Settle();
        Assert.Contains(AudioRes.CARD_SHAKE, _player.Sounds);
        Assert.Equal(_player.FreeCellView.PlaceOf(_player.Card("Jd")), _player.Card("Jd").Position);
        // Only the first tap counted as a move.
        Assert.Equal(((0, 1), false), (_player.Tally, _player.Table.HintLayer.Active));
    }

    /// <summary>
    /// Free cells plus one, doubled for each other empty column: 2 cells give 3, and 1 cell with
    /// another empty column gives (1 + 1) * 2 = 4. Both are short of the run's five.
    /// </summary>
    [Theory]
    [InlineData("5: Kc; Stock0: Qd; Stock1: Th", "Cards you can move here: 3\nFree cells: 2")]
    [InlineData(
        "Stock0: Qd; Stock1: Th; Stock2: Kc",
        "Cards you can move here: 4\nFree cells: 1, other empty columns: 1"
    )]
    public void ARunTooLongForAnEmptyColumnIsExplainedForFourSeconds(string others, string tip)
    {
        _player.Resume("0: Qs Jh Tc 9d 8s; 1: Kh; 2: Jc; 3: Js; 4: Kd; 7: Ks;" + others);

        _player.DragRun(new(Table0, Table6, 5)).Wait(3.8f);
        Assert.Contains(_player.Texts(), text => text.EndsWith(tip));
        Assert.False(_player.Wait(0.4f).Table.HintLayer.Active);

        // Onto the king the same run may go, because the empty column is now a help and not the
        // target: 3 * 2 = 6 cards in the first case.
        Assert.Equal(6, _player.DragRun(new(Table0, Table1, 5)).Stored[Table1].totalList.Count);
    }

    [Fact]
    public void AFifteenthCardClosesItsColumnUpAndTheLeftHandMirrorsIt()
    {
        // The column holds 14 cards, and the 9 makes it 15: the step between cards shrinks from
        // 0.42 to 0.4176.
        _player.Resume("0: 2c Kc-3c Ks Ts; 1: 8h 9h").Play("9h");
        Assert.Equal(0.4176f, _player.Card("Ts").Y - _player.Card("9h").Y, 0.0001f);
        _player.Key(Key.Z).Settle();
        Assert.Equal(0.42f, _player.Card("Ks").Y - _player.Card("Ts").Y, 0.0001f);

        _player.Click("menu_setting").WaitForPanel(PrefabRes.GAME_SETTING).Click("rightHand");
        // The first column lies at -3.132 for the right hand and at the mirrored place for the
        // left.
        Assert.Equal(3.132f, _player.Card("Ts").X, 0.001f);
        Assert.Equal(0.464f, _player.Card("Kd").X, 0.001f);
    }

    [Fact]
    public void AShippedDealIsStartedInTheHallAndWonByDraggingItsSolution()
    {
        // Reads the first shipped deal with its solution, which is the deal a new player gets from
        // the hall.
        var (_, moves) = LevelStore.OfRepository().Read(FreeCellPlay.FixedLevels, 0);
        // The rules are skipped because their panel would open over the table. The assignment at
        // the end of the chain sets longer frames for the many drags.
        _player
            .SkipRules()
            .Preset(StorageKeys.NowGameId, GAME_ID.freecell)
            .LaunchInHall()
            .Click("hall_play")
            .FrameTime = 0.1f;

        _player.SolveFreeCell(moves);

        _player.WaitUntil(() => _player.Table.Victory.IsCelebrating).WaitForPanel(PrefabRes.GAME_RESULT);
        // All 52 cards score 30 each, and no move beyond the solution was counted.
        Assert.Equal((52 * 30, moves.Count), _player.Tally);
        Assert.Single(_player.Sounds, string.Format(AudioRes.FREECELL_MOVE_TO_FOUNDATION_SOUND_PRE, 9));
        _player.Wait(1).Click("result_ok").WaitForPanel(PrefabRes.GAME_SELECT_MENU);
        Assert.Equal(
            (1, 1, moves.Count),
            (_player.Statistics.GamesPlayed, _player.Statistics.GamesWon, _player.Statistics.FewestMoves)
        );
        Assert.Empty(_player.Stored);
    }
}
