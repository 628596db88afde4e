/*
 * Plays Klondike through a simulated player to check what the game does beyond plain moves. A test
 * usually deals a known order or resumes a written position, acts by pointer, key or event, lets
 * time pass, and then reads the stored piles and the tally of score and moves. Quick play is on
 * unless a test turns it off, and it then plays cards by itself after a move. Waiting times
 * matter: several tests look at the table in the middle of an animation, before Settle lets it
 * finish.
 */
using Kelmar.Deals;
using Kelmar.Klondike;
using static Kelmar.Klondike.PilesType;
using static Kelmar.Tests.Klondike.KlondikePlay;

namespace Kelmar.Tests.Klondike;

/// <summary>Hints, dead ends, the wand, auto-collect and the win.</summary>
public sealed class AssistTests : IDisposable
{
    /// <summary>
    /// Cards before the bar lie face down, so 9d is hidden until Ac leaves.
    /// </summary>
    private const string OneCardFaceDown = "Table1: 9d | Ac";

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void OneClickWinsAndInputStaysClosedUntilTheResult()
    {
        _player.Deal(OneClickWin);
        // Recorders are set up before the action, so that the one victory checked at the end
        // covers the whole win and the wait after it.
        var wins = _player.Record<GameVictoryEvent>();

        // One draw starts the win, and each frame then tries to open the settings. The limit of 30
        // seconds ends the loop if the win gets stuck.
        for (_player.Draw(); _player.Tally.Moves < 53 && _player.World.Time < 30; _player.Step())
            Assert.False(_player.Click("menu_setting").IsOpen(PrefabRes.GAME_SETTING));
        _player.Settle();

        // The suits are not tied to a foundation; their order here follows from the order in which
        // the aces arrive.
        Assert.Equal(
            "Kh Kd Ks Kc",
            string.Join(
                ' ',
                PileKinds.Foundations.Select(pile => CardNames.NameOf(_player.View[pile].GetLow()!.CardId))
            )
        );
        // The draw and 52 cards make 53 moves, and 52 cards at 20 points make 1040. The stored and
        // displayed result is 10000 higher.
        Assert.Equal((1040, 53), _player.Tally);
        Assert.Equal("{}", _player.Store.GetString(StorageKeys.GameCards, ""));
        Assert.Contains(string.Format(AudioRes.GAME_RECOVER, 9), _player.Sounds);

        // The win is stored before the celebration begins, however short that is.
        Assert.Equal(
            11040,
            _player.Model<HallStorageModel>().LoadStatisticsInfo(GAME_ID.klondike, StatisticsType.klondikeCard1).Score
        );

        var reports = _player.Record<WebPostReportEvent>();
        // The click comes one second into the celebration, and the result must be there a single
        // frame later.
        var result = _player.Wait(1).Click(360, 150).Step().Get<TessaryResult>().Data;
        Assert.Equal((11040, 53, 53), (result.Score, result.Moves, result.BestMoves));
        // A second opening of the result panel would have time to show up in these seconds.
        _player.Wait(15);
        Assert.Single(
            reports,
            report => report is { eventType: nameof(ReportEvent.OpenPanel), value: PrefabRes.GAME_RESULT }
        );
        Assert.Single(wins);
    }

    [Theory]
    [InlineData("randomLevels", "newDealLevels", false)]
    [InlineData("draw3RandomLevels", "draw3NewDealLevels", true)]
    public void AShippedDealIsWonByItsStoredSolution(string file, string forced, bool drawThree)
    {
        var (deal, moves) = LevelStore.OfRepository().Read($"klondikeLevels/{file}", 0);
        // The deal is forced into the list for the chosen draw mode, and Deal also forces it into
        // the fixed list, so either list yields the same cards.
        _player
            .Preset(StorageKeys.SetViewDrawThreeCards, drawThree)
            .ForceLevels($"klondikeLevels/{forced}", deal)
            .Deal(deal);

        // Quick play may already have made some of the stored moves. SolveKlondike skips a step
        // for which no move is found in the stored piles.
        _player.SolveKlondike(moves);

        Assert.NotNull(_player.WaitFor<TessaryResult>());
    }

    [Fact]
    public void AnIdlePlayerIsShownCopiesMakingEachUsefulMove()
    {
        // Only the two aces have a useful move in this deal. The hint must start between 14.5 and
        // 15.5 seconds of idleness, and it shows Ac first, then Ah.
        _player.WithoutQuickPlay().Deal(Sorted).Wait(14.5f);
        var layer = _player.Table.HintLayer;
        Assert.False(layer.Active);

        var copy = _player.WaitUntil(() => layer.Active, 1).Wait(0.6f).Table.HintLayer.Find<CommonCard>()!;
        Assert.Equal((0, _player.Slot(Foundation1).Position), (copy.CardId, copy.Position));
        Assert.Equal("Ah", CardNames.NameOf(_player.Wait(1.4f).Table.HintLayer.Find<CommonCard>()!.CardId));
        Assert.Contains("Move:2/2", _player.Texts());
        Assert.Equal(0, _player.Model<CommonDataModel>().UseHintCount.Value);

        // A click on the bare table ends the hint and must also remove the copy.
        _player.Click(360, 1000);
        Assert.False(layer.Active);
        Assert.Null(layer.Find<CommonCard>());
    }

    [Fact]
    public void DrawingTheLastCardOfAStuckDealAnnouncesTheDeadEndAndStopsTheClock()
    {
        // Fives, nines and jacks fit nowhere on each other, so the deal is stuck, but that is
        // announced only once the stock is used up.
        _player.Resume(
            Position.Whole(
                "Table1: 5c; Table2: 5d; Table3: 5h; Table4: 5s; Table5: 9c; Table6: 9d; Table7: 9h; Stock: Jc Jd |",
                Table1
            )
        );
        var deadEnds = _player.Record<OpenNoSolutionPanelEvent>();

        // The first draw starts the clock, which reaches 1 in this wait. The 20 seconds after the
        // last draw must add nothing.
        _player.Draw().Wait(1.5f);
        Assert.Empty(deadEnds);
        _player.Draw().Wait(20);

        Assert.Single(deadEnds);
        Assert.Equal(
            (1, 1),
            (_player.Model<CommonDataModel>().DeadCount.Value, _player.Model<CommonGameModel>().TimeCount.Value)
        );
    }

    [Fact]
    public void AWandThatLeavesTheDealStuckShowsTheDeadEndAgainWithoutCountingItAgain()
    {
        _player.PresetProp(PropId.magicWand, 1).Resume(Position.Whole("Table1: 5c; Stock: Jc |", Table1));
        var deadEnds = _player.Record<OpenNoSolutionPanelEvent>();

        _player.Draw().WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL).Click("no_useful_move_use_magic");
        // The dead end is announced twice but counted once, and the single card on the foundations
        // proves that the wand did act in between.
        _player.Wait(1).WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);

        Assert.Equal((2, 1), (deadEnds.Count, _player.Model<CommonDataModel>().DeadCount.Value));
        Assert.Equal(1, PileKinds.Foundations.Sum(foundation => _player.Stored[foundation].Up.Count));
    }

    [Fact]
    public void ADeadEndAtTheFirstDrawAfterAResumeKeepsTheClockPaused()
    {
        // The first draw would normally start the clock, and here the same draw finds the dead
        // end. The pause has to win.
        _player.Preset(StorageKeys.GameTime, 30f).Resume(Position.Whole("Table1: 5c; Stock: Jc |", Table1));
        var clock = _player.Draw().WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL).Model<CommonGameModel>().TimeCount;
        var pausedAt = clock.Value;

        _player.Wait(5);
        Assert.Equal(pausedAt, clock.Value);
    }

    /// <summary>
    /// The ace is taken from under a face-up card, from the top of a column, and from both parts of
    /// the waste. The waste keeps three cards fanned: when Ac leaves 5h Ac 7h, 9d moves up to join
    /// them.
    /// </summary>
    [Theory]
    [InlineData("Table1: 9d Ac | 5h; Table2: 9s | 6s", Table1, "9d | 5h")]
    [InlineData("Table1: 8d 9d | Ac; Table2: 9s | 6s", Table1, "8d | 9d")]
    [InlineData("Waste: 9d | 5h Ac 7h; Table2: 9s | 6s", Waste, "9d 5h 7h")]
    [InlineData("Waste: Ac 9d | 5h 6h 7h; Table2: 9s | 6s", Waste, "9d | 5h 6h 7h")]
    public void TheWandTakesItsCardFromAnywhereAndEndsTheHistory(string position, PilesType source, string left)
    {
        // Moving the king first puts a step into the history. The undo key after the wand must not
        // bring it back, so the tally stays at two moves.
        _player.WithoutQuickPlay().Resume(Position.Whole(position + "; Table5: 9h | Ks")).Tap("Ks").Settle();

        Assert.False(_player.SendEvent(new UseMagicWandEvent()).Wait(1.8f).Table.CanTouch);
        _player.Settle().Key(Key.Z).Settle();

        Assert.Equal((left, "Ac", (20, 2)), (_player.Pile(source), _player.Pile(Foundation4), _player.Tally));
        Assert.Equal(_player.Slot(Foundation4).Position, _player.Card("Ac").Position);
        Assert.True(_player.Card("Ac").CardView.Face.Active);
    }

    [Fact]
    public void AColumnEmptiedByTheWandTakesAKing()
    {
        _player.WithoutQuickPlay().Resume(Position.Whole("Table3: Ac; Table5: 9h | Ks"));
        _player.SendEvent(new UseMagicWandEvent()).Settle().Drag(_player.Card("Ks"), Table3);
        Assert.Equal("Ks", _player.Pile(Table3));
    }

    [Fact]
    public void ClosingDuringTheWandResumesWithTheUncoveredCardFaceUp()
    {
        // Half a second in, the save already lacks the ace while 9d is still face down. The next
        // launch turns it over without counting a move.
        _player.Resume(Position.Whole("Table1: 8d 9d | Ac")).SendEvent(new UseMagicWandEvent()).Wait(0.5f);
        Assert.Equal("8d 9d |", _player.Pile(Table1));

        Assert.Equal("8d | 9d", _player.Relaunch().Settle().Pile(Table1));
        Assert.True(_player.Card("9d").FaceUp);
        Assert.Equal((20, 1), _player.Tally);
    }

    [Fact]
    public void TheWandHandsOverToQuickPlayWithoutOpeningInput()
    {
        _player.Resume(Position.Whole("Table1: 8d 9d 2c | Ac")).SendEvent(new UseMagicWandEvent());
        // The first moment that input opens must already find 2c on the foundation; an earlier
        // opening would show only Ac there.
        _player.WaitUntil(() => _player.Table.CanTouch);
        Assert.Equal("Ac 2c", _player.Pile(Foundation4));
    }

    [Fact]
    public void TheOfferOfAutoCollectIsWithdrawnByAnUndoAndByANewDeal()
    {
        _player.WithoutQuickPlay().Resume(Position.Whole(OneCardFaceDown));
        // Settling first matters, because the offer may appear or vanish only after the cards have
        // come to rest.
        bool IsOffered() => _player.Settle().Find<Button>("menu_autocollect") is not null;

        _player.Tap("Ac");
        Assert.True(IsOffered());
        _player.Key(Key.Z);
        Assert.False(IsOffered());
        // After the undo the idle hint must still come, so the withdrawn offer may not hold it
        // back.
        _player.WaitUntil(() => _player.Table.HintLayer.Active, seconds: 16);

        _player.Tap("Ac");
        Assert.True(IsOffered());
        _player.SendCommand(new SendDealEventCommand(GAME_DEAL_TYPE.NEW));
        Assert.False(IsOffered());
        Assert.True(_player.Click("menu_hint").Table.HintLayer.Active);
    }

    [Fact]
    public void ClosingDuringAutoCollectLeavesNothingToUndo()
    {
        // With quick play on, the tap sets off the collecting, and the relaunch interrupts it
        // after two seconds.
        _player.Resume(Position.Whole(OneCardFaceDown)).Tap("Ac").Wait(2).Relaunch().Settle();
        var resumed = JsonUtils.ToJson(_player.Stored);

        Assert.Equal(resumed, JsonUtils.ToJson(_player.Key(Key.Z).Stored));
        Assert.True(_player.Wait(0.6f).Click("menu_autocollect").Settle().Table.IsWon);
        // All 52 cards count once in spite of the interruption: 52 * 20 = 1040.
        Assert.Equal((1040, 52), _player.Tally);
    }

    [Fact]
    public void AutoCollectWaitsForAWandThatIsUnderWay()
    {
        // Only Qd and Kd are missing. Both events are sent back to back, and the wand's card and
        // the collected one give two moves and 40 points.
        _player.Resume(Position.Whole("Foundation1: Kc; Foundation2: Kh; Foundation3: Ks; Foundation4: Jd"));

        _player.SendEvent(new UseMagicWandEvent()).SendEvent(new AutoCollectionEvent()).Settle();

        Assert.Equal((40, 2), _player.Tally);
        Assert.True(_player.Table.IsWon);
    }

    [Fact]
    public void AutoCollectFindsASignedCardWhoseActivityHasEnded()
    {
        var piles = Position.Whole("Waste: 3h; Table1: 9d");
        // The offset makes the saved number of 3h differ from its plain id, and the collecting
        // must still recognise the card.
        piles[Waste].Up[0] += CardUtillity.SignOffset;
        _player.Resume(piles).SendEvent(new AutoCollectionEvent()).Wait(3);

        Assert.Equal("", _player.Pile(Waste));
        Assert.True(_player.Stored.IsComplete());
    }
}
