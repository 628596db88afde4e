/*
 * Drives Klondike with clicks, drags and keys and checks the outcome in the stored piles, the
 * tally of score and moves, and the places of the cards. Most tests turn quick play off, so that
 * only the player's own action changes the table. An undo adds a move to the tally instead of
 * taking one away, which explains many of the expected numbers.
 */
using Kelmar.Klondike;
using static Kelmar.Klondike.PilesType;
using static Kelmar.Tests.Klondike.KlondikePlay;

namespace Kelmar.Tests.Klondike;

/// <summary>Taps, drags, draws and undo, through the pointer.</summary>
public sealed class PlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheFirstLaunchDealsTheFirstFixedDealAndWaits()
    {
        var rules = string.Format(PrefabRes.GAME_RULE, GAME_ID.klondike);
        _player.ForceLevels(FixedLevels, Sorted).LaunchInGame().WaitForPanel(rules).CloseDialogs().Wait(3);

        // The deck is dealt row by row, each row one column shorter than the last. The rows start
        // at ids 0, 7, 13, 18, 22, 25 and 27, and those are the face-up cards.
        Assert.Equal(
            "Ac 8c Ah 6h Th Kh 2s",
            string.Join(
                ' ',
                _player.Table.Cards.Where(card => card.FaceUp).Select(card => CardNames.NameOf(card.CardId))
            )
        );
        Assert.Equal([.. PileKinds.Foundations, Waste, .. PileKinds.Columns, Stock], _player.Stored.Keys);
        Assert.Contains(
            """
            "Table7":{"Up":[27],"Down":[6,12,17,21,24,26]}
            """,
            _player.Store.GetString(StorageKeys.GameCards, "")
        );
        // The stock is stored in reverse, with the next card to draw, id 28, at the end.
        Assert.Equal(Enumerable.Range(28, 24).Reverse(), _player.Stored[Stock].Down);
        Assert.Equal(1, _player.Store.GetInt(StorageKeys.FixedLevels, 0));
        Assert.Equal((0, 0), _player.Tally);
        // The clock has not moved in the three seconds of waiting; it starts with the draw below.
        Assert.Equal(0, _player.Model<CommonGameModel>().TimeCount.Value);

        _player.Draw().Wait(2.1f);
        Assert.Equal(2, _player.Store.GetFloat(StorageKeys.GameTime, 0));
        Assert.False(_player.Relaunch().SendEvent(new RestartGameEvent()).Settle().IsOpen(rules));
    }

    [Fact]
    public void QuickPlayFollowsADrawOneCardAtATimeWithInputClosed()
    {
        _player.Deal(Sorted).Draw().Wait(0.25f);
        // A quarter of a second after the draw Ac has been stored but Ah has not, so the cards go
        // one by one.
        Assert.Equal(("3s", "Ac", ""), (_player.Pile(Waste), _player.Pile(Foundation1), _player.Pile(Foundation2)));

        // Input has to stay closed on each frame between the two cards, not just at the start.
        for (var frame = 0; frame < 18; frame++)
            Assert.False(_player.Step().Table.CanTouch);
        Assert.Equal("Ah", _player.Pile(Foundation2));
        // The draw and two aces make three moves, while the stored count of valid moves stays at
        // 1.
        Assert.Equal((40, 3), _player.Settle().Tally);
        Assert.Equal(1, _player.Store.GetInt(StorageKeys.GameValidMoves, 0));
    }

    [Fact]
    public void UndoSurvivesARestartOfTheProgramAndCountsAsAMove()
    {
        _player.WithoutQuickPlay().Deal(Sorted);
        Assert.Equal((20, 1), _player.Tap("Ac").Settle().Tally);
        // Ac has emptied Table1, so the king can go there. That scores nothing but uncovers Jh.
        Assert.Equal((20, 2), _player.Tap("Kh").Settle().Tally);
        Assert.Equal(("Kh", "6c Qc 4h 8h | Jh"), (_player.Pile(Table1), _player.Pile(Table6)));

        _player.Relaunch().Settle().Key(Key.Z).Settle();
        Assert.Equal(((20, 3), "6c Qc 4h 8h Jh | Kh"), (_player.Tally, _player.Pile(Table6)));
        Assert.False(_player.Card("Jh").FaceUp);
        _player.Click("menu_undo").Settle();
        Assert.Equal(((0, 4), "Ac"), (_player.Tally, _player.Pile(Table1)));
        // The history is empty now, so another undo does not even count as a move.
        Assert.Equal((0, 4), _player.Key(Key.Z).Settle().Tally);
    }

    [Fact]
    public void TheUndoKeyActsWhenItIsLetGo()
    {
        _player.WithoutQuickPlay().Deal(Sorted).Draw().Settle().Input.KeyDown(Key.Z);
        // The single move is the draw. Holding the key for half a second must not undo it.
        Assert.Equal(1, _player.Wait(0.5f).Tally.Moves);
        _player.Input.KeyUp(Key.Z);
        Assert.Equal(2, _player.Step().Tally.Moves);
    }

    /// <summary>
    /// The stock holds 24 cards, so 24 single or 8 triple draws empty it. The final tally is 49 or
    /// 17 moves: the draws, their undos and one for turning the waste over.
    /// </summary>
    [Theory]
    [InlineData(false, 24)]
    [InlineData(true, 8)]
    public void EveryPressOnTheStockDrawsAndAllOfThemCanBeUndone(bool drawThree, int draws)
    {
        _player.WithoutQuickPlay().Preset(StorageKeys.SetViewDrawThreeCards, drawThree);
        _player.ForceLevels("klondikeLevels/draw3NewDealLevels", Sorted).Deal(Sorted);
        var fresh = JsonUtils.ToJson(_player.Stored);

        for (var press = 0; press < draws; press++)
            _player.Draw();
        Assert.EndsWith("Td | Jd Qd Kd", _player.Pile(Waste));
        // The stock is empty, so this press turns the waste over and restores the fresh piles.
        _player.Draw();
        Assert.Equal(fresh, JsonUtils.ToJson(_player.Stored));

        Assert.EndsWith("Td | Jd Qd Kd", _player.Key(Key.Z).Pile(Waste));
        for (var press = 0; press < draws; press++)
            _player.Key(Key.Z);
        Assert.Equal(fresh, JsonUtils.ToJson(_player.Stored));
        // Undoing the turn-over is the one step that counts nothing.
        Assert.Equal((0, 2 * draws + 1), _player.Tally);
    }

    [Fact]
    public void TheScoreStopsAtZeroSoAnUndoCanGainPoints()
    {
        // Taking 2c off its foundation costs more than the 3 points there are, so the score stops
        // at 0. The undo then gives the full 20. Playing 2s from the waste brings 5, and its undo
        // takes exactly those back.
        _player.WithoutQuickPlay().Preset(StorageKeys.GameScore, 3);
        _player.Resume(Position.Whole("Foundation1: 2c; Table1: 9d | 3h; Waste: 2s"));

        Assert.Equal(0, _player.Tap("2c").Settle().Tally.Score);
        Assert.Equal(20, _player.Key(Key.Z).Settle().Tally.Score);
        Assert.Equal(25, _player.Tap("2s").Settle().Tally.Score);
        Assert.Equal(20, _player.Key(Key.Z).Settle().Tally.Score);
    }

    [Fact]
    public void ARunIsDraggedWholeAndAKingOntoAColumnThatWasEmptyAtResume()
    {
        _player.WithoutQuickPlay().Resume(Position.Whole("Table1: 2d | Ks Qh Jc; Table2: 3d | Qd"));

        // Dragging the king takes the two cards on it along, while the later drag of Jc takes that
        // card alone.
        _player.Drag(_player.Card("Ks"), Table5).Settle();
        Assert.Equal(("2d", "Ks Qh Jc"), (_player.Pile(Table1), _player.Pile(Table5)));
        _player.Drag(_player.Card("Jc"), Table2).Settle();
        Assert.Equal("3d | Qd Jc", _player.Pile(Table2));
    }

    [Fact]
    public void AThrowWithASingleMoveOfThePointerLandsWhereItWasAimed()
    {
        // 8h would take 7s just as well, so a drop resolved at the wrong column would show in the
        // result.
        _player.WithoutQuickPlay().Resume(Position.Whole("Table1: 2d | 7s; Table3: 8h; Table7: 8d"));
        var target = _player.PointOn(_player.Card("8d"));

        _player.Press(_player.PointOn(_player.Card("7s"))).MoveTo(target).Release(target).Settle();

        Assert.Equal("8d 7s", _player.Pile(Table7));
    }

    /// <summary>
    /// The first point is bare table. The second lies over Table3, where 8c refuses 7s because both
    /// are black.
    /// </summary>
    [Theory]
    [InlineData(360, 900)]
    [InlineData(259, 400)]
    public void ADropOnNothingOrOnAPileThatRefusesSendsTheCardsBack(float x, float y)
    {
        _player.WithoutQuickPlay().Resume(Position.Whole("Waste: 7s; Table1: 2d | Kd; Table3: 8c"));
        var card = _player.Card("7s");
        var home = card.Position;

        _player.Drag(_player.PointOn(card), new(x, y)).Settle();

        Assert.Equal((home, "7s", (0, 0)), (card.Position, _player.Pile(Waste), _player.Tally));
    }

    [Fact]
    public void ACardWithNowhereToGoShakesAndADoubleClickIsOneMove()
    {
        _player.WithoutQuickPlay().Deal(Sorted).Tap("8c");
        Assert.Contains(AudioRes.CARD_SHAKE, _player.Sounds);

        // The shake adds no move, and the second click of the pair finds Ac already on its way.
        Assert.Equal((20, 1), _player.Settle().DoubleClick(_player.Card("Ac")).Settle().Tally);
    }

    [Fact]
    public void UndoWaitsForADragOrADialogAndEndsAHint()
    {
        _player.WithoutQuickPlay().Deal(Sorted).Tap("Ac").Settle();
        var grip = _player.PointOn(_player.Card("Kh"));

        // The undo key is pressed while the king is held, and again with the settings open. Both
        // times the tally stays as the tap on Ac left it.
        _player.Press(grip).MoveTo(grip + new Vector2(0, 300)).Key(Key.Z).Release(grip + new Vector2(0, 300)).Settle();
        Assert.Equal((20, 1), _player.Click("menu_setting").Key(Key.Z).Tally);

        _player.CloseDialogs();
        Assert.True(_player.Click("menu_hint").Wait(0.3f).Table.HintLayer.Active);
        // During a hint the key does both things at once: it takes back the ace and ends the hint.
        Assert.Equal((0, 2), _player.Key(Key.Z).Tally);
        Assert.False(_player.Table.HintLayer.Active);
        // Copies left behind by the hint would push the count above 52.
        Assert.Equal(52, _player.Table.Descendants().OfType<CommonCard>().Count());
    }

    [Fact]
    public void TheOtherHandMirrorsTheTableAndKeepsTheDeal()
    {
        _player.WithoutQuickPlay().Deal(Sorted).Draw().Settle();
        float[] Places() =>
            [
                .. new[] { "Ac", "3s", "4s" }.Select(name =>
                    MathF.Round(Design.ToTopLeft(_player.Card(name).ScreenPosition).X)
                ),
            ];
        Assert.Equal([57, 562, 663], Places());

        _player.SendEvent(new SetLeftHandEvent { LeftHand = true }).Settle();
        // Table1 and the stock swap places, 57 and 663. The waste card is no exact mirror image:
        // it goes to 246, not to 720 - 562 = 158.
        Assert.Equal([663, 246, 57], Places());
        // The history must survive the switch, so the draw can still be undone.
        Assert.Equal("", _player.Key(Key.Z).Pile(Waste));
    }
}
