/*
 * Runs the Pyramid helpers through a launched game and its board: hints, the dead-end panel, the
 * wand, auto-collect, saved slots and the choice of passes. Most tests deal or resume a known
 * layout, act through the Player, then read the board, the tally or the visible panels. Card
 * numbers stay fixed while slots change, so a test of closing up compares which number stands in
 * which slot. Animations take time, so the waits and Settle calls belong to the checks.
 */
using Kelmar.Pyramid;

namespace Kelmar.Tests.Pyramid;

/// <summary>Hints, dead ends, the wand and auto-collect.</summary>
public sealed class AssistTests : IDisposable
{
    /// <summary>The apex King under a seven under an eight.</summary>
    private static readonly int[] SevenUnderEight = [0, 2, 5];

    private readonly Player _player = new();

    private bool IsDeadEndShown => _player.IsOpen(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void HintsComeInOrderAndAnIdleOneIsNotCounted()
    {
        // Twelve draws leave 39, a queen, on the waste and 40, an ace, on the stock. The lone king
        // is hinted first, then pairs within the pyramid, then pairs with the waste and the stock.
        _player.DealPyramid().Draw(12).Settle();

        // A queen lies on the waste and an ace on the stock, but that pair is never hinted.
        Assert.Equal(
            [(21, null), (22, 23), (24, 25), (26, 27), (22, 39), (23, 40)],
            _player.Board.GetHindtData().Select(hint => (hint.From, hint.To))
        );
        var ghost = _player.Click("menu_hint").Wait(1.7f).Table.HintLayer.Find<CommonCard>()!;
        Assert.Equal(_player.Table.Cards[22].CardId, ghost.CardId);
        Assert.Equal(_player.Table.Cards[23].X, ghost.X, 0.001f);

        // The idle hint appears between 14.5 and 15.5 seconds after the click. The count stays at
        // 1, so only the button press is counted.
        Assert.Null(_player.Click(360, 150).Wait(14.5f).Table.HintLayer.Find<CommonCard>());
        Assert.NotNull(_player.Wait(1).Table.HintLayer.Find<CommonCard>());
        Assert.Equal(1, _player.Model<CommonDataModel>().UseHintCount.Value);
    }

    /// <summary>
    /// The first number is the top of the waste. A king can be removed alone, so the five beneath
    /// it is in reach. A three cannot, so that five comes up only after another pass; with no five
    /// at all, both answers are stuck.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 32 }, false, false)] // A King hides a five.
    [InlineData(new[] { 30, 32 }, true, false)] // A three hides a five.
    [InlineData(new[] { 30, 28 }, true, true)]
    public void AFreeEightIsStuckWithoutAFiveInReach(int[] waste, bool onLastPass, bool withAnotherPass)
    {
        var board = new PyramidGameCard(PyramidPlay.RowByRow) { RightHandCardList = [.. waste] };
        board.Slots[0] = 5;

        Assert.Equal((onLastPass, withAnotherPass), (board.IsNoSolution(false), board.IsNoSolution(true)));
    }

    [Fact]
    public void WithNoPairTheHintPointsAtTheButtonAndAWholePassInVainIsADeadEnd()
    {
        _player.ResumePyramid(SevenUnderEight, stock: [28, 29], waste: [], passes: 5).Wait(0.5f);
        Assert.NotNull(_player.Click("menu_hint").Wait(0.3f).Find<TipKuang>());

        // With two stock cards, four draws are two cards, a turnover and one card. The fifth
        // completes a second pass without a pair, and only then is the dead end shown.
        _player.Draw(4);
        Assert.False(IsDeadEndShown);
        _player.Draw().Wait(1).Key(Key.Z);
        Assert.Equal((true, 5), (IsDeadEndShown, _player.Tally.Moves));

        // Undo is ignored while the panel is open, so the tally stays at 5 moves. After closing, a
        // tap on the eight brings the panel back until a draw has been undone.
        Assert.True(_player.CloseDialogs().TapNumbers(5).IsOpen(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL));
        _player.CloseDialogs().Key(Key.Z).TapNumbers(5);
        Assert.False(IsDeadEndShown);
    }

    [Fact]
    public void TheWandOfTheLastDeadEndTakesALoneCardAndGivesAnotherPass()
    {
        _player.PresetProp(PropId.magicWand, 1).ResumePyramid(SevenUnderEight, [30], waste: [29, 28], passes: 1);

        _player.Draw().Wait(0.1f).Click("no_useful_move_use_magic").Wait(0.1f).Settle();

        // No five is in play, so the eight, card 5, goes alone. The waste of 30, 29, 28 is turned
        // over into a fresh stock.
        Assert.Equal([2, 0], _player.Board.DeckCards);
        Assert.Equal([28, 29, 30], _player.Board.LeftHandCardList);
        Assert.Equal(("1", false), (_player.Get<Label>("TurnNum").Text, IsDeadEndShown));
    }

    [Fact]
    public void TheWandTakesACoveredPartnerAndTheClosedUpPyramidSurvivesARelaunch()
    {
        _player
            .PresetProp(PropId.magicWand, 1)
            .DealPyramid()
            .DragNumber(23, onto: 28)
            .TapNumbers(21)
            .Settle()
            .Click("menu_magic")
            .Settle();

        // Card 17 has moved up into slot 12 and card 24 into slot 17, leaving slot 24 empty.
        Assert.Equal((17, 24, null), (_player.Board.Slots[12], _player.Board.Slots[17], _player.Board.Slots[24]));
        // An undo would itself add a move, so 3 moves show that the wand was not taken back.
        Assert.Equal((30, 3), _player.Key(Key.Z).Tally);

        _player.TapNumbers(15, 26);
        var layout = _player.Board.Slots;
        Assert.Equal(layout, _player.Relaunch().Board.Slots);
    }

    [Fact]
    public void ASaveKeepsTheSlotsThatHoleClosingAloneWouldNotFind()
    {
        // The saved map goes from card to slot and puts 22 in slot 16. Without it, closing up
        // places 22 in slot 15 and 23 in slot 16.
        int[] deck = [.. Enumerable.Range(0, 28).Except([15, 16, 21])];
        var slots = deck.ToDictionary(number => number, number => number == 22 ? 16 : number);

        _player.ResumePyramid(deck, stock: [28], waste: [], passes: 5);
        Assert.Equal([22, 23], _player.Board.Slots[15..17]);

        _player.Close().Preset(StorageKeys.PyramidGameSlots, slots).Launch();
        Assert.Equal([null, 22], _player.Board.Slots[15..17]);
    }

    [Fact]
    public void AutoCollectClearsThePyramidWithEveryRowsBonus()
    {
        _player.DealPyramid().DragNumber(23, onto: 28).Settle().SendEvent(new AutoCollectionEvent());

        _player.WaitUntil(() => _player.Table.IsWon);

        // The row bonuses add up to 7300, and each move here earns 10.
        Assert.Equal(7300 + 10 * _player.Tally.Moves, _player.Tally.Score);
    }

    [Fact]
    public void ChoosingThreePassesInTheSettingsDealsFromTheirOwnFile()
    {
        _player.DealPyramid().Click("menu_setting").WaitForPanel(PrefabRes.GAME_SETTING).Click("3");
        _player.WaitForPanel(PrefabRes.CHOOSE_SUIT_TIP).Click("choose_suit_ok").Wait(1).Settle();

        Assert.StartsWith("pyramidLevels/stock3", _player.Model<PyramidLevelModel>().CurLevel!.FileName);
        Assert.Equal("3", _player.Get<Label>("TurnNum").Text);
    }
}
