/*
 * Drives a TriPeaks table by tapping cards by number and checks the saved waste (Face) and stock
 * (Hand), the tally and the hints. In the deal used here numbers 0 to 27 are the slots, 28 is the
 * first waste card and 29 to 51 are the stock, with 29 on top. Tests start with Deal, and several
 * relaunch halfway to check that the saved game carries on from the same point.
 */
using Kelmar.Deals;
using Kelmar.Tripeaks;

namespace Kelmar.Tests.Tripeaks;

/// <summary>Plays, draws, undo, hints and the wand, by pointer. Cards go by their numbers.</summary>
public sealed class PlayTests : IDisposable
{
    /// <summary>The slots make one run from the last to the first. The waste is an ace, the stock's top a four.</summary>
    public const string OneRun = "210CBA9876543FEDPONMLKJIHGSRQTUVWXYZabcdefghijklmnop";

    public const string FixedLevels = "tripeaksLevels/fixedLevels";

    private readonly Player _player = new();

    private Piles Stored => _player.Stored;
    private IReadOnlyList<CommonCard> Cards => _player.Table.Cards;
    /// <summary>
    /// The card held by the hint layer, or null while no hint shows.
    /// </summary>
    private int? Lit => _player.Table.HintLayer.Find<CommonCard>()?.CardId;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void OneRunWinsWithTwentyForEveryCardLeftInTheStock()
    {
        Deal().TapNumbers(Enumerable.Range(0, 28).Reverse());

        // 23 cards are left in the stock, 52 less the 28 slots and the waste card, and bring 460
        // of the 1020.
        Assert.Equal((1020, 28), (_player.Store.GetInt(StorageKeys.GameScore, 0), _player.Tally.Moves));
        Assert.Empty(Stored.Hand);
        Assert.Equal(
            string.Format(AudioRes.GAME_RECOVER, 1),
            _player.Sounds.First(sound => sound.Contains("game_recover"))
        );
        Assert.NotNull(_player.WaitFor<TessaryResult>());
    }

    [Fact]
    public void AShippedDealIsWonWithThePointer()
    {
        var (deal, moves) = LevelStore.OfRepository().Read("tripeaksLevels/randomLevels", 0);
        Deal(deal);

        _player.SolveTripeaks(moves);

        Assert.NotNull(_player.WaitFor<TessaryResult>());
    }

    [Fact]
    public void APlayUndoneInMidAirIsBackInItsSlotAndCoversAgain()
    {
        Deal().TapNumbers(27).Key(Key.Z).Settle();
        Assert.Equal((0, 2), _player.Tally);
        Assert.True(
            Vector2.Distance(_player.Model<TripeaksLevelModel>().CurTemplate.PositionOf(27), Cards[27].Position)
                < 0.001f
        );

        // Card 17 lies under both 26 and 27, so it turns up only when the second of them is gone,
        // and turns down again when one comes back.
        Assert.False(_player.TapNumbers(27).Table.Cards[17].FaceUp);
        Assert.True(_player.TapNumbers(26).Relaunch().Table.Cards[17].FaceUp);
        Assert.False(_player.Wait(1).Click("menu_undo").Table.Cards[17].FaceUp);
        Assert.Equal([28, 27], Stored.Face);
    }

    [Fact]
    public void OnlyAMatchingOpenCardOrTheTopOfTheStockMoves()
    {
        // Covered, deep in the stock, already on the waste, and open but two ranks from the ace:
        // none of them moves, and only one of the four taps shakes.
        Deal().TapNumbers(0, 35, 28, 26);
        Assert.Equal((0, 0), _player.Tally);
        Assert.Single(_player.Sounds, AudioRes.CARD_SHAKE);

        // The two could have been played on the ace.
        _player.TapNumbers(29);
        // The four just drawn would take the three at 26, yet that card stays still: the movement
        // marks what the ace before it would have taken.
        Assert.Equal((true, false), (Cards[27].CardView.IsTweening, Cards[26].CardView.IsTweening));
    }

    [Fact]
    public void TheHintLightsWhatFitsOrElseTheStockAndComesUnaskedWhateverTheSetting()
    {
        Deal().Model<HallModel>().AutoHint = false;
        _player.Click("menu_hint").Wait(0.3f);
        Assert.Equal(Cards[27].CardId, Lit);

        // Nothing open lies next to a King.
        _player.TapNumbers(Enumerable.Range(29, 10)).Settle().Click("menu_undo").TapNumbers(38).Wait(14.5f);
        Assert.Null(Lit);
        _player.Wait(1);
        Assert.Equal(Cards[39].CardId, Lit);
    }

    [Fact]
    public void AnEmptyStockWithNothingToPlayIsADeadEndThatTheWandOpens()
    {
        _player.PresetProp(PropId.magicWand, 1);
        // Drawing all 23 stock cards without a play leaves nothing to do and opens the panel,
        // under which the clock must stand still.
        Deal().TapNumbers(Enumerable.Range(29, 23)).WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);
        var seconds = _player.Model<CommonGameModel>().TimeCount.Value;
        Assert.Equal(seconds, _player.Key(Key.Z).Wait(3).Model<CommonGameModel>().TimeCount.Value);

        // The relaunch comes 0.1 seconds into the wand's work, so its result must already be
        // saved. The undo key afterwards must not take the five cards back.
        _player.Click("no_useful_move_use_magic").Wait(0.1f).Relaunch().Wait(1).Key(Key.Z);

        // The newest fits for the two, three, four, five and six at the front: 3, 2, 5, 4, 7.
        Assert.Equal([41, 42, 43, 44, 45], Stored.Hand.Order());
        Assert.Equal((41, 24), (Stored.Hand[0], _player.Tally.Moves));
    }

    [Fact]
    public void TheWandGivesBackAShortWasteButForItsOldestCardEvenRightAfterAResume()
    {
        _player.PresetProp(PropId.magicWand, 1);
        var shown = Deal().Click("menu_magic").Wait(0.3f).Texts();
        // With only the first card on the waste the wand is refused, and the refusal must not use
        // up the single wand preset here.
        Assert.Contains(Localization.GetString("no_need_magic"), shown);

        _player.TapNumbers(27, 29).Relaunch().Wait(1).Click("menu_magic").Settle();

        Assert.Equal([28], Stored.Face);
        // 27 and 29 return to the front of the stock in the order they were laid, ahead of the
        // untouched 30, while 28 stays so that the waste isn't empty.
        Assert.Equal([27, 29, 30], Stored.Hand[..3]);
        Assert.Equal(0, _player.Model<UserModel>().GetPropNum(PropId.magicWand));
    }

    [Fact]
    public void AutoPlayWinsByItselfButEndsWithItsDeal()
    {
        // The restart comes while auto play is running. A tally of zero after a further second
        // shows that it didn't go on into the new deal.
        Deal().SendEvent(new AutoCollectionEvent()).Wait(1).SendEvent(new RestartGameEvent()).Settle().Wait(1);
        Assert.Equal((0, 0), _player.Tally);

        _player.SendEvent(new AutoCollectionEvent()).WaitUntil(() => _player.Table.IsWon, seconds: 120);
    }

    private Player Deal(string deal = OneRun) => _player.ForceLevels(FixedLevels, deal).Deal(GAME_ID.tripeaks);
}
