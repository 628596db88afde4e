/*
 * Tests the helpers and endings of Spider in a running game: hints, the wand, the automatic
 * finish, dead ends, and the flight of a completed suit to the foundation. Positions are written
 * as text, with face-down cards before the bar, and the cards not named count as already
 * collected. Most tests complete a suit by tapping an ace onto its run, or by using a wand, then
 * check the stored piles, the view or the panels. Many depend on when touches reopen, so they wait
 * for a condition rather than a fixed time.
 */
using Kelmar.Spider;
using static Kelmar.Spider.SpiderPilesType;

namespace Kelmar.Tests.Spider;

/// <summary>Hints, the wand, the automatic finish, dead ends, the flights of a suit and the win.</summary>
public sealed class AssistTests : IDisposable
{
    /// <summary>
    /// The open cards are all of odd rank, so none can lie on another, and there is neither an
    /// empty column nor a stock. The columns hold 39 cards, which leaves 65 of the 104 on the
    /// foundation.
    /// </summary>
    private const string Stuck =
        "0: Kh-9h | Ah; 1: 2h | 3h; 2: 4h | 5h; 3: 6h | 7h; 4: 8h Kc-8c | Ac; 5: 2c | 3c; 6: 4c | 5c; 7: 6c | 7c; 8: Kd-4d 2d | Ad; 9: 3d";

    private readonly Player _player = new();

    public static TheoryData<CARD_COLLECT_ANI_TYPE> Kinds => [.. Enum.GetValues<CARD_COLLECT_ANI_TYPE>()];

    /// <summary>
    /// Pairs each kind of flight with a suit completed by hand and one taken by the wand.
    /// </summary>
    public static TheoryData<CARD_COLLECT_ANI_TYPE, bool> KindsByHandAndByWand =>
        [.. Enum.GetValues<CARD_COLLECT_ANI_TYPE>().SelectMany(kind => new[] { (kind, false), (kind, true) })];

    public void Dispose() => _player.Dispose();

    [Fact]
    public void EachPressShowsTheNextHintAndAnIdlePlayerGetsOneToo()
    {
        _player
            .Preset(StorageKeys.SetViewAutoHint, true)
            .Resume("0: Kh-7h; 1: 2h Ah | 6h; Stock: -- -- -- -- -- -- -- 5h-3h")
            .Wait(0.5f);
        // The last hint is the advice to deal another row, so it is left out of the number of
        // moves.
        var moves = HintSearch.MultiStepHint(_player.Stored).Count - 1;
        for (var hint = 1; hint <= moves; hint++)
            Assert.Contains($"Move {hint}/{moves}", _player.Click("menu_hint").Wait(0.4f).Texts());
        Assert.Contains("Deal another row", _player.Click("menu_hint").Wait(0.4f).Texts());

        // The shown hint has gone after 1.7 seconds. Twelve more idle seconds bring nothing, then
        // the automatic hint starts again from the first move within another 3.5.
        Assert.False(_player.Wait(1.7f).Table.HintLayer.Active);
        Assert.False(_player.Wait(12).Table.HintLayer.Active);
        _player.WaitUntil(() => _player.Texts().Contains($"Move 1/{moves}"), seconds: 3.5f);
        Assert.False(_player.Click(360, 1000).Table.HintLayer.Active);

        _player.SendCommand(new ReturnHallCommmand());
        // The timer belongs to a shared manager and could outlast the table, so leaving for the
        // hall has to remove it.
        Assert.False(TimerMgr.Instance.HasTimer(TimerType.SpiderHintTimer));
    }

    [Fact]
    public void TheWandLiftsASuitUnderOneWebAndCannotBeUndone()
    {
        _player.DealSpades().SendEvent(new UseMagicWandEvent());
        HashSet<ShowSpiderWebAction> webs = [];
        // The web exists only during the flight, so it is gathered at each step. The set holds
        // each instance once, which lets the final check prove that there was a single web.
        while (!_player.Table.CanTouch)
            webs.UnionWith(_player.Step().All<ShowSpiderWebAction>());
        _player.Key(Key.Z).Wait(1);

        var piles = _player.Stored;
        Assert.True(piles[Table0].IsEmpty());
        Assert.Equal([27, 37], piles[Table1].GetCards());
        Assert.Equal([28, 38, 26], piles[Table2].GetCards());
        Assert.Equal(CardNames.Cards("Ks-As"), piles[Foundation].up);
        // One move and an empty undo list after the undo key show that the wand's move stayed.
        Assert.Equal(((110, 1), "[]"), (_player.Tally, _player.Ops));
        Assert.True(Assert.Single(webs).Destroyed);
    }

    /// <summary>
    /// The wand can gather the clubs from the two columns, which leaves king to ace of hearts as an
    /// open, complete run. Unless that run is then collected by itself, the game is not won.
    /// </summary>
    [Fact]
    public void ASuitThatTheWandUncoversIsCollected() =>
        _player.Resume("0: Kh-Ah Kc; 1: Qc-Ac").SendEvent(new UseMagicWandEvent()).WaitForPanel(PrefabRes.GAME_RESULT);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryFlightEndsSquaredUpWithTheKingOnTop(CARD_COLLECT_ANI_TYPE kind)
    {
        // The ace of hearts completes the run when tapped. The clubs stay in play, so the flight
        // is not followed by a win.
        _player.Resume("0: Kh-2h; 1: Ah; 2: Ac | Kc-2c").Layer.Suits.ChooseKind = () => kind;
        _player.Tap(1).Settle();

        // The position starts with 78 collected cards, or six suits, so the seventh lies six steps
        // of 0.342 to the right of the first. The last 13 cards are this suit, starting with its
        // king.
        var suit = _player.View[Foundation].UpCards[^13..];
        Assert.All(
            suit,
            card => Assert.True(Vector2.Distance(new(-2.93f + 6 * 0.342f, 4.567f), card.Position) < 0.001f)
        );
        Assert.All(suit, card => Assert.Equal((0, _player.View[Foundation]), (card.Rotation, card.Parent)));
        Assert.Same(suit[0], _player.View[Foundation].Children.MaxBy(card => card.SortOrder));
        var oneByOne = $"{kind}" is "rotate" or "dance" or "curve" or "shoot" or "verticalDance";
        Assert.Equal(oneByOne ? 7 : 1, _player.Sounds.Count(sound => sound == AudioRes.GAME_UNDO));
    }

    [Theory]
    [MemberData(nameof(KindsByHandAndByWand))]
    public void TouchesOpenAgainAsTheKingLands(CARD_COLLECT_ANI_TYPE kind, bool byWand)
    {
        _player.Resume("0: Kh-2h; 1: Ah; 2: Ac | Kc-2c").Layer.Suits.ChooseKind = () => kind;
        var foundation = _player.View[Foundation];
        // The count before the move is the index that the new king will take.
        var kingAt = foundation.UpCards.Count;

        if (byWand)
            _player.SendEvent(new UseMagicWandEvent());
        else
            _player.Tap(1);
        // A card can be listed in the pile before it arrives, so the wait also requires its parent
        // to be the foundation.
        _player.WaitUntil(() => foundation.UpCards.Count > kingAt && foundation.UpCards[kingAt].Parent == foundation);

        Assert.True(_player.Table.CanTouch);
    }

    [Fact]
    public void ADealAskedForWhileASuitFliesIsDroppedAndTheDeadEndsReplayWaitsForIt()
    {
        // Tapping the ace of spades completes the spades in the last column. What remains is a
        // dead end, so the panel opens while the suit is still flying.
        _player.Resume(
            "0: Kh-9h | Ah; 1: 2h | 3h As; 2: 4h | 5h; 3: 6h | 7h; 4: 8h Kc-8c | Ac; 5: 2c | 3c; 6: 4c | 5c; 7: 6c | 7c; "
                + "8: Kd-4d 2d | Ad; 9: 3d | Ks-2s"
        );
        var reports = _player.Record<LevelEndReportEvent>();
        // This made-up position is in no level file, so a deal that the table asks for fails: that shows the asking.
        var asked = _player.Record<DealFailedEvent>();

        // The replay click and the three deal events come during the flight. They must start no
        // deal, report no level end and leave the panel open.
        _player.Tap(1).WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL).Click("no_useful_move_replay").Wait(0.2f);
        Assert.Equal((0, true), (reports.Count, _player.IsOpen(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL)));
        Assert.False(_player.SendEvent(new RestartGameEvent()).Table.IsDeal);
        Assert.False(_player.SendEvent(new RandomGameEvent()).Table.IsDeal);
        Assert.False(_player.SendEvent(new NewDealGameEvent()).Table.IsDeal);
        Assert.Empty(asked);

        // Once touches are open, the same click works: one report, one deal asked for, and the
        // panel closes.
        _player.WaitUntil(() => _player.Table.CanTouch).Click("no_useful_move_replay").Wait(0.5f);
        Assert.Equal((1, 1, false), (reports.Count, asked.Count, _player.IsOpen(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFinishTapsTheRunsHomeOrUsesWandsAfterAnUndo(bool undo)
    {
        _player
            .Resume("0: Kh-9h; 1: 8h-4h; 2: 3h-Ah; 3: Kc-6c; 4: 4c-Ac 5c; Stock: -- -- -- -- -- -- -- -- -- --")
            .Tap(4)
            .Settle();
        if (undo)
            _player.Key(Key.Z).Settle();

        _player.Click("menu_autocollect").WaitUntil(() => _player.Table.IsWon);

        // Without the undo, the tap and three run moves make 4. With it, the tap, the undo and two
        // wands also make 4, so the wand count tells the two paths apart.
        Assert.Equal(
            (4, undo ? 2 : 0),
            (_player.Tally.Moves, _player.Model<SpiderLevelModel>().curLevelStatisticData.magicwand)
        );
    }

    [Fact]
    public void AWinClosesInputCelebratesWith52CardsAndIsNotResumed()
    {
        _player.Resume("0: Kh-2h; 1: Ah").Tap(1).WaitUntil(() => _player.Table.Victory.IsCelebrating);
        // The undo key is pressed after the win and must leave all 104 cards on the foundation.
        Assert.Equal(104, _player.Key(Key.Z).Stored[Foundation].up.Count);
        Assert.All(
            _player.Table.Cards.Where(card => card.Active),
            card => Assert.True(card.CardData.CardValue >= CardValue.Seven)
        );

        // With no time allowed for waiting, the click itself has to end the celebration and open
        // the result.
        _player.Click(360, 640).WaitForPanel(PrefabRes.GAME_RESULT, seconds: 0);
        Assert.Null(_player.Relaunch().Model<CommonGameModel>().curGameLayer);
    }

    [Fact]
    public void ADeadEndIsCountedOnceAndItsWandPlaysOn()
    {
        _player.PresetProp(PropId.magicWand, 1).Resume(Stuck);
        _player.WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL).Click("Close").Wait(1);
        _player.Click("menu_hint").WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);
        // The panel has been shown twice, once by itself and once through the hint button, but the
        // dead end counts once.
        Assert.Equal(1, _player.Model<CommonDataModel>().DeadCount.Value);

        _player.Click("no_useful_move_use_magic").Settle();
        // The wand adds 13 cards to the 65 already collected.
        Assert.Equal(78, _player.Stored[Foundation].up.Count);
    }

    [Fact]
    public void ADealsSignsAreSavedWithTheirCardsAndShownAgainOnResume()
    {
        _player.DealSpades().StartActivity().SendEvent(new RestartGameEvent()).Settle();
        // The list is built at once and so stays a snapshot from before the relaunch.
        var saved = PileKinds
            .All.SelectMany(pile => _player.Stored[pile].GetCards())
            .Select(CardUtillity.IsCardSign)
            .ToList();
        // The view is read anew at each call, so the second check sees the relaunched table.
        IEnumerable<bool> Shown() =>
            PileKinds.All.SelectMany(pile => _player.View[pile].AllCards).Select(card => card.HasSign);

        Assert.Equal(_player.Activity.GetThisLevelCanCollectCurrencyCount(), saved.Count(isSigned => isSigned));
        Assert.Equal(saved, Shown());
        _player.Relaunch();
        Assert.Equal(saved, Shown());
    }

    [Fact]
    public void TheCurrencyIsCreditedWhenTheCelebrationEnds()
    {
        _player.DealSpades().StartActivity().Close().Resume("0: Kh-2h; 1: Ah");
        // Both amounts are read before the winning tap, so the later checks compare with values
        // that the win has not touched. The balance is unchanged when the celebration starts and
        // has grown by the amount due when the result opens.
        var (held, due) = (
            _player.Activity.CurrencyCount.Value,
            _player.Activity.GetThisLevelCanCollectCurrencyCount()
        );

        _player.Tap(1).WaitUntil(() => _player.Table.Victory.IsCelebrating);
        Assert.Equal(held, _player.Activity.CurrencyCount.Value);
        Assert.Equal(held + due, _player.WaitForPanel(PrefabRes.GAME_RESULT).Activity.CurrencyCount.Value);
    }

    [Fact]
    public void ASignIsCountedOnceThoughItsSuitIsUndoneAndCompletedAgain()
    {
        var piles = SpiderPositions.Whole("0: Kh-2h; 1: Ah; 2: Ac | Kc-2c");
        // The offset marks the ace of hearts as signed. Undoing and repeating its suit collects
        // the same signed card twice, yet the temporary count must stay at 1.
        piles[Table1].up[0] += CardUtillity.SignOffset;

        _player.ResumeSpider(piles).Tap(1).Settle().Key(Key.Z).Settle().Tap(1).Settle();

        Assert.Equal(1, _player.Model<ActivityModel>().CurrencyTempCount.Value);
    }
}
