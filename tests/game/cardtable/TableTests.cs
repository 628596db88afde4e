/*
 * Plays Klondike through a scripted player and checks the undo history, score, clock, step
 * reports, touches, card reuse and themes. xUnit creates a new instance for each test, so each has
 * its own Player and store, disposed afterwards. Tests that need a table call Start(), which
 * returns that same player with a sorted deal. Stored values are preset before the program starts
 * on them, and results are read from the models, the store or recorded events.
 */
using Kelmar.Tests.Klondike;

namespace Kelmar.Tests.CardTable;

/// <summary>What all tables share, tried on Klondike's.</summary>
public sealed class TableTests : IDisposable
{
    /// <summary>
    /// One well-formed entry, a type name paired with its JSON. The cases below put it before and
    /// in the group after the broken entry, so a partial replay would have something to run.
    /// </summary>
    private const string CountMove = """["Kelmar.Klondike.ChangeMoveStepCommand","{}"]""";

    private readonly Player _player = new();

    private CommonGameModel Deal => _player.Model<CommonGameModel>();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheUndoHistoryIsStoredNewestFirstAsTypeNamesAndJson()
    {
        Start().Draw().Settle().Tap("Ac");

        var groups = JsonUtils.FormJson<string[][][]>(_player.Store.GetString(CommandsStackUtility.GameUndoStack, ""));

        // The tap's group of three commands comes before the older draw's group of two. The ace
        // went from pile 1 to pile 9, so its undo entry names the way back.
        Assert.Equal([3, 2], groups.Select(group => group.Length));
        Assert.Equal(["Kelmar.Klondike.UndoMoveCardsCommand", """{"To":1,"From":9,"Count":1}"""], groups[0][0]);
        Assert.Equal("null", _player.Store.GetString(CommandsStackUtility.GameUndoCurStack, ""));
    }

    /// <summary>
    /// The cases break the history by a type name alone, a body cut short, an entry without a name,
    /// and text that ends too early.
    /// </summary>
    [Theory]
    [InlineData($$"""[[{{CountMove}},["Kelmar.Klondike.ClearGameModelCommand","{}"]],[{{CountMove}}]]""")]
    [InlineData($$"""[[{{CountMove}},["Kelmar.Klondike.UndoMoveCardsCommand","{"]],[{{CountMove}}]]""")]
    [InlineData($$"""[[{{CountMove}},[]],[{{CountMove}}]]""")]
    [InlineData($$"""[[{{CountMove}}""")]
    public void AHistoryThatCannotBeReadWholeIsDroppedUnplayed(string history)
    {
        Start().Close().Preset(CommandsStackUtility.GameUndoStack, history).Launch().Settle();

        // The first undo would meet the broken group, the second the intact one behind it. Neither
        // may change the tally, and the deal itself stays complete.
        _player.Key(Key.Z).Key(Key.Z);

        Assert.Equal((0, 0), _player.Tally);
        Assert.True(_player.Stored.IsComplete());
        Assert.Equal("[]", _player.Store.GetString(CommandsStackUtility.GameUndoStack, ""));
    }

    [Fact]
    public void ADelayedScoreNeverReplacesANewerOneNorReachesTheNextDeal()
    {
        void Add(int points, float delay) =>
            _player.SendCommand(new ChangeScoreCommand { scoreNum = points, delay = delay });
        Start();

        Add(100, delay: 0.5f);
        // The full score is stored at once; only the shown score waits for the delay.
        Assert.Equal((0, 100), (_player.Tally.Score, _player.Store.GetInt(StorageKeys.GameScore, 0)));
        Assert.Equal(100, _player.Wait(0.6f).Tally.Score);

        // The undelayed 10 arrives while the 100 is pending: 100 + 100 + 10 = 210. A late update
        // that wrote its own total would put 200 back.
        Add(100, delay: 1);
        Add(10, delay: 0);
        Assert.Equal(210, _player.Wait(1.1f).Tally.Score);

        Add(100, delay: 1);
        Assert.Equal(0, _player.SendEvent(new NewDealGameEvent()).Wait(1.1f).Tally.Score);
    }

    [Fact]
    public void ClearingTheModelAlsoClearsTheStoredMoves()
    {
        _player.Preset(StorageKeys.GameMoves, 7).Connect().SendCommand(new ClearCommonModelCommand());
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, _player.Store.GetInt(StorageKeys.GameMoves, -1));
    }

    [Fact]
    public void TheClockResumesPausesAndNeverTicksTwice()
    {
        // 1.6 s hold one whole tick, so 125 becomes 126.
        _player.Preset(StorageKeys.GameTime, 125f).Connect().SendCommand(new StartCorePlayTimerCommand()).Wait(1.6f);
        Assert.Equal(126, Deal.TimeCount.Value);

        // Five paused seconds add nothing, and starting then continuing must not leave two clocks:
        // 2.5 s give two ticks, 128, where two clocks would give 130. The first day's duration
        // counts only the ticks made here, 1 + 2.
        _player.SendCommand(new PauseCorePlayTimerCommand()).Wait(5).SendCommand(new StartCorePlayTimerCommand());
        _player.SendCommand(new ContinueCorePlayTimerCommand()).Wait(2.5f);
        Assert.Equal((128, 3), (Deal.TimeCount.Value, _player.Model<HallModel>().firstDayData.FirstDayDuration));

        // Five more seconds would bring 128 to 133, but once a winning time is set, that is the
        // time stored.
        Deal.curWinCostTime = 130;
        Assert.Equal(130, _player.Wait(5).Store.GetFloat(StorageKeys.GameTime, 0));
    }

    [Fact]
    public void StepsAreReportedDuringTheFirstThreeDealsOnly()
    {
        var reports = Start().Record<WebPostReportEvent>();
        List<string> Steps() =>
            [.. reports.Where(report => report.eventType == "GameLevelStep").Select(report => report.value)];

        // The second to fourth fields of a report are from, to and count: 1, 9, 1 for the tap and
        // 2, 9, 1 for the command.
        _player
            .Tap("Ac")
            .SendCommand(
                new ChangeMoveStepCommand
                {
                    from = 2,
                    to = 9,
                    count = 1,
                    opType = ReportCardsOpType.move,
                }
            );
        Assert.Equal(
            ["""["0", "1", "9", "1", "1", "2"]""", """["0", "2", "9", "1", "2", "2", "1", "1", "0"]"""],
            Steps()
        );

        // With four deals counted the draw adds no report, so the two from before remain.
        _player.Model<CommonDataModel>().TotalDeals[GAME_ID.klondike].Value = 4;
        _player.Draw();
        Assert.Equal(2, Steps().Count);
    }

    [Fact]
    public void OnlyATapOnTheEmptyTableIsATapOnTheTable()
    {
        var taps = Start().Record<GameLayerTouchEvent>();
        var menu = UIHub.Root.Menu.Add(new Widget { Size = new(100), Position = Design.FromTopLeft(600, 800) });
        _player.SendEvent(new AddGameLayerUIBlockEvent { obj = menu });

        _player.Click(600, 800).Tap("8c").Click(663, 300);
        Assert.Empty(taps);
        // A point clear of the menu and the cards proves that the event does arrive when it
        // should.
        _player.Click(300, 800);
        Assert.Single(taps);
    }

    [Fact]
    public void ARecycledCardComesBackAsNewWhateverItWasDoing()
    {
        var card = Start().Card("8c");
        // The card is left in the middle of a drag, a flip and several effects, so that the
        // restart has to undo them together.
        _player.Press(_player.PointOn(card)).MoveTo(new(300, 800));
        card.UpdateFaceUp(false, 1);
        card.ShakeAction();
        card.RotateZAction(true, 1);
        card.JumpScaleAction();
        card.SetMaskEnable(true);

        // The release comes after the restart, where a surviving drag would end in a move; the
        // last second gives leftover animations time to show.
        _player.Wait(0.15f).SendEvent(new RestartGameEvent()).Settle().Release(new(300, 800)).Wait(1);

        Assert.Contains(card, _player.Table.Cards);
        Assert.Equal(
            (Vector2.One, Vector2.Zero, 0, false),
            (card.CardView.Scale, card.CardView.Position, card.CardView.Rotation, card.CardView.Mask.Active)
        );
        Assert.Equal((0, 0), _player.Tally);
        Assert.Equal(0, card.CompareTo(card));
    }

    [Fact]
    public void ATouchThatEndsWhileTheCardIsBlockedDoesNotSwallowTheNextTap()
    {
        var card = Start().Card("Ac");
        _player.Press(_player.PointOn(card)).MoveTo(new(300, 800));
        // The block falls between press and release, so the drag ends while the card ignores
        // touches. Only the later tap may count.
        card.TempBlockLogicalClick();

        _player.Release(new(300, 800)).Wait(0.3f).Tap("Ac");

        Assert.Equal((20, 1), _player.Tally);
    }

    [Fact]
    public void ABurstDestroyedWithItsTableIsNotHandedOutAgain()
    {
        // The burst must be running when its table goes, or the pool would prove nothing.
        Start().Tap("Ac").WaitFor<RecoverCardAction>();
        _player.SendEvent(new CommonStartEvent()).Wait(2);
        Assert.Equal(0, SafeObjectPool<RecoverCardAction>.Instance.CurCount);
    }

    [Fact]
    public void CardsFollowTheThemeAndShowTheCollectedCardsOfANewFace()
    {
        // Only the ace of clubs is unlocked for face 3, so the eight keeps face 1.
        _player.Preset(StorageKeys.NowUnlockCardFace, """{"3":{"0":true}}""");
        var (collected, other) = (Start().Card("Ac").CardView, _player.Card("8c").CardView);
        Assert.Contains("card_face_3", collected.Face.Picture!.Name);
        Assert.Contains("card_face_1/num_0_7", other.Value.Picture!.Name);

        _player.Model<HallModel>().LargerNum = true;
        _player.SendEvent(new CardBackFaceUpdate(cbId: 2)).SendEvent(new SetLargerNumEvent { largerNum = true });
        Assert.Contains("cardback2", other.Back.Picture!.Name, StringComparison.OrdinalIgnoreCase);
        Assert.Equal((false, true), (other.Value.Visible, other.LargerValue.Active));
    }

    private Player Start() => _player.WithoutQuickPlay().Deal(KlondikePlay.Sorted);
}
