/*
 * Plays FreeCell from small prepared positions or from the sorted deal and checks the help around
 * the game. Resume names only the cards still out; the rest count as already home, so a position
 * can be one move from a win. Tests compare what is stored, what the table shows and the Tally of
 * score and moves. Each card taken home is worth 30 points and one move, and most of the expected
 * numbers come from that.
 */
using Kelmar.FreeCell;
using static Kelmar.FreeCell.FreeCellPilesType;

namespace Kelmar.Tests.FreeCell;

/// <summary>Hints, the wand, dead ends, the automatic finish and collectibles.</summary>
public sealed class AssistTests : IDisposable
{
    /// <summary>
    /// Shown in the total on the result panel only; the Tally never contains it.
    /// </summary>
    private const int QuickWinBonus = 10000;

    private readonly Player _player = new();

    private CommonDataModel Counters => _player.Model<CommonDataModel>();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void HintsFollowEachOtherEveryTwoSecondsUntilTheyEndOrTheTableIsTouched()
    {
        _player.Resume("0: Jc Kc; 1: Jh Qh; 2: Ks").Click("menu_hint").Wait(0.1f);
        // The step texts are read at about 0.1, 2.1 and 4.1 s, each well inside its own two
        // seconds.
        for (var step = 1; step <= 3; step++, _player.Wait(2))
            Assert.Contains($"Move {step}/3", _player.Texts());
        // Gone after the last step, and still gone 20 s later, so the hints do not start over by
        // themselves.
        Assert.False(_player.Table.HintLayer.Active || _player.Wait(20).Table.HintLayer.Active);

        Assert.Contains("Move 2/3", _player.Click("menu_hint").Wait(3).Texts());
        Assert.False(_player.Click(360, 1000).Wait(1.5f).Table.HintLayer.Active);
        // Two clicks count as two uses, however many steps each one showed.
        Assert.Equal(2, Counters.UseHintCount.Value);
    }

    [Fact]
    public void WithoutAMoveTheHintMarksTheCellsAndTheWandDigsOutAnAce()
    {
        // The sorted deal has only diamonds on top, so no card fits on another, and the aces are
        // buried. That leaves the cells.
        _player.PresetProp(PropId.magicWand, 1).DealSorted().Click("menu_hint").Wait(0.5f);
        Assert.Equal(
            [0.464f, 1.355f, 2.245f, 3.136f],
            _player.All<DrawHintAction>().Select(mark => float.Round(mark.X, 3))
        );
        Assert.Contains("Move a card to an empty space", _player.Texts());

        // The ace is not stored while the wand is still at work, and input stays closed until
        // about 2 s after the click.
        Assert.Empty(_player.Click("menu_magic").Wait(1.3f).Stored[Foundation3].totalList);
        Assert.False(_player.Wait(0.6f).Table.CanTouch);
        Assert.True(_player.Wait(0.2f).Table.CanTouch);
        Assert.Equal([0], _player.Stored[Foundation3].totalList);
        Assert.Equal((30, 1), _player.Tally);
    }

    [Fact]
    public void ADeadEndIsCountedOnceAndStopsTheClockUntilItsWandFreesACell()
    {
        // The four taps fill the cells. The columns then end in the diamonds 2 to 9, all of one
        // colour, so nothing can move.
        _player.PresetProp(PropId.magicWand, 1).DealSorted().Tap("Td").Tap("Jd").Tap("Qd").Tap("Kd");
        var stopped = _player.WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL).Clock;
        // Each read waits a second, so four seconds have passed when the clock is compared below.
        Assert.Equal([48, 49, 50, 51], PileKinds.Cells.Select(cell => _player.Wait(1).Stored[cell].GetTotalEnd()));
        Assert.Equal(stopped, _player.Clock);

        _player.Click("Close").Wait(1).Click("menu_hint").WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);
        // Asking for a hint opened the panel again but did not count a second dead end.
        Assert.Equal(1, _player.Store.GetInt(StorageKeys.DeadCount, 0));

        // The undo key must have no effect: the wand leaves no operation to take back.
        _player.Click("no_useful_move_use_magic").Wait(1).Settle().Key(Key.Z);
        Assert.Equal(Enumerable.Range(39, 10), _player.Stored[Foundation0].totalList);
        // Ten diamonds home make 300 points; with the four moves to the cells that is 14 moves.
        Assert.Equal(((300, 14), "[]"), (_player.Tally, _player.Ops));
        Assert.True(_player.Clock > stopped + 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFinishRecordsOneWinAtOnceAndThenShowsItWithARisingScore(bool undo)
    {
        _player.Resume("0: Kc-9c; 1: Kh-Th; 2: Ks Js Qs; 3: Kd-Qd").Play("Qs").Wait(0.5f);
        if (undo)
            _player.Key(Key.Z).Settle();
        // Fourteen cards are out (5 + 4 + 3 + 2), with or without the undo, and each costs one
        // move on its way home.
        var moves = _player.Tally.Moves + 14;

        _player.Click("menu_autocollect").Step();
        // One frame after the click the save is gone and the win is recorded, although the cards
        // still have to fly.
        Assert.Empty(_player.Stored);
        Assert.Equal((1, moves), (_player.Statistics.GamesWon, _player.Statistics.FewestMoves));

        List<int> scores = [];
        while (!_player.Table.IsWon)
            scores.Add(_player.Step().Tally.Score);
        Assert.Equal(scores.Order(), scores);
        Assert.All(PileKinds.Foundations, pile => Assert.Equal(13, _player.FreeCellView[pile].UpCards.Count));
        _player.WaitForPanel(PrefabRes.GAME_RESULT).Wait(2);
        // The result must not record the win a second time.
        Assert.Equal(((14 * 30, moves), 1), (_player.Tally, _player.Statistics.GamesWon));
        Assert.Equal(_player.Statistics.FastestWin, _player.Clock, 1f);
        Assert.Superset(new HashSet<string> { $"{14 * 30 + QuickWinBonus}", $"{moves}" }, _player.Texts().ToHashSet());
    }

    /// <summary>
    /// The last card goes home by the finish, by hand, or by hand with the finish clicked on top.
    /// </summary>
    [Theory]
    [InlineData("Kc", true)]
    [InlineData("Kc Kh", false)]
    [InlineData("Kc Kh", true)]
    public void ACardThatLandsAfterTheDealIsOverSetsNothingOff(string taps, bool finishes)
    {
        _player.Resume("0: Kc; 1: Kh").Wait(0.5f);
        foreach (var name in taps.Split(' '))
            _player.Tap(name);
        if (finishes)
            _player.Click("menu_autocollect");

        // Both events come after the end, when a hint or a wand could still report a dead end or
        // change the score.
        _player.WaitForPanel(PrefabRes.GAME_RESULT).SendEvent(new GameHintEvent()).SendEvent(new UseMagicWandEvent());

        Assert.Equal((1, 0, (60, 2)), (_player.Statistics.GamesWon, Counters.DeadCount.Value, _player.Tally));
    }

    [Fact]
    public void TheCurrencyIsCreditedOnceAsTheFinishBegins()
    {
        _player.DealSorted().StartActivity().Close().Resume("0: Kc-9c").Wait(0.5f);
        // What the deal will bring is added to what the player already has, before the finish
        // starts.
        var due = _player.Activity.CurrencyCount.Value + _player.Activity.GetThisLevelCanCollectCurrencyCount();

        Assert.Equal(due, _player.Click("menu_autocollect").Step().Activity.CurrencyCount.Value);
        // The panel must not credit the same currency again.
        Assert.Equal(due, _player.WaitForPanel(PrefabRes.GAME_RESULT).Activity.CurrencyCount.Value);
    }

    [Fact]
    public void ADealSignsFoursToJacksAlikeOnTheTableAndInTheStore()
    {
        _player.DealSorted().StartActivity().SendEvent(new RestartGameEvent()).Settle();

        var signed = _player.Stored.Values.SelectMany(pile => pile.totalList).Where(CardUtillity.IsCardSign).ToList();
        Assert.Equal(_player.Activity.GetThisLevelCanCollectCurrencyCount(), signed.Count);
        Assert.All(signed, id => Assert.InRange(CardUtillity.GetCardValue(id), CardValue.Four, CardValue.Jack));
        // Stored ids carry the sign, so it is taken off before they are compared with the cards on
        // the table, in the same order.
        Assert.Equal(
            signed.Select(CardUtillity.PlainId),
            _player.Table.Cards.Where(card => card.HasSign).Select(card => card.CardId)
        );
    }

    [Fact]
    public void ASignIsCountedAndFliesWhenAWandOrAMoveTakesItHomeButNotFromACell()
    {
        var piles = FreeCellPositions.Whole("0: 9c Kc Tc; 1: Jc");
        // Signs the 9 and 10 of clubs in the first column and the jack in the second; the offset
        // marks an id without changing which card it is.
        piles[Table0].totalList[0] += CardUtillity.SignOffset;
        piles[Table0].totalList[2] += CardUtillity.SignOffset;
        piles[Table1].totalList[0] += CardUtillity.SignOffset;
        _player.DealSorted().StartActivity().Close().ResumeFreeCell(piles).Play("Tc");
        // The 9 is still buried, so the 10 cannot go home. It moves without being counted and
        // keeps its sign.
        Assert.Equal((0, true), (_player.Activity.CurrencyTempCount.Value, _player.Card("Tc").HasSign));

        _player.SendEvent(new UseMagicWandEvent()).Settle();
        // The wand frees the 9, and the 10 follows it home.
        Assert.Equal(2, _player.Activity.CurrencyTempCount.Value);
        // The jack goes home, comes back and goes home again, yet may add only one to the count.
        _player.Play("Jc").Key(Key.Z).Settle().Play("Jc").Wait(1.5f);

        Assert.Equal(3, _player.Activity.CurrencyTempCount.Value);
        Assert.Equal(3, _player.Sounds.Count(sound => sound == AudioRes.ACT_CURRENCY_FLY_TO_BOX));
    }
}
