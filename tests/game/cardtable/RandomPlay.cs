namespace Kelmar.Tests.CardTable;

/// <summary>
/// Plays a game at random and at any speed: legal and illegal taps and drags, undos, hints, wands, changes of hand and
/// restarts of the program. The saved piles must always hold every card, and the table must come to rest showing them.
/// A game derives from this and says how to read its piles.
/// </summary>
public abstract class RandomPlay(GAME_ID game) : IDisposable
{
    private const int Actions = 400;

    /// <summary>Between the two menus, in design pixels from the top.</summary>
    private const int TableTop = 110;
    private const int TableBottom = 1150;

    private static readonly float[] FrameTimes = [1 / 144f, 1 / 60f, 1 / 20f, 0.25f];

    protected Player Player { get; } = new();

    protected Random Random { get; private set; } = null!;

    private CommonGameLayer Table => Player.Table;

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void NoCardIsEverLostAndWhatIsShownIsWhatIsSaved(int seed)
    {
        Random = new Random(seed);
        Player.Host.Seed = seed;
        Prepare(seed);
        Player.Deal(game);
        AssertAtRest();
        var pack = Pack();
        for (var action = 0; action < Actions; action++)
        {
            Player.FrameTime = Random.Pick(FrameTimes);
            Act();
            Player.CloseDialogs();
            if (Table.IsWon)
                DealAgain();
            else if (SavedPiles() is not null)
                Assert.Equal(pack, Pack());
        }
        AssertAtRest();
    }

    /// <summary>Presets the game's settings for a run; the seeds are 1 to 4.</summary>
    protected virtual void Prepare(int seed) { }

    /// <summary>Every card, by pile, as the store has it; null when it holds no deal, or a won one.</summary>
    protected abstract IEnumerable<IEnumerable<int>>? SavedPiles();

    /// <summary>The same piles in the same order, as the table has them.</summary>
    protected abstract IEnumerable<IEnumerable<int>> ShownPiles();

    /// <summary>The game's own checks of a table at rest: places, sides, colliders.</summary>
    protected virtual void AssertPlayable() { }

    /// <summary>Makes a move that gets somewhere, with the pointer, so that the runs reach the end of a deal.</summary>
    protected abstract void PlayWell();

    private static string Describe(IEnumerable<IEnumerable<int>> piles) =>
        string.Join('\n', piles.Select(pile => string.Join(' ', pile.Select(CardUtillity.PlainId))));

    private List<int> Pack() => [.. SavedPiles()!.SelectMany(pile => pile).Select(CardUtillity.PlainId).Order()];

    private void Act()
    {
        (int Weight, Action Play)[] actions =
        [
            (30, PlayWellIfAble),
            (14, () => Player.Click(PointOnCard())),
            (4, () => Player.Click(AnyPoint())),
            (10, () => Player.Drag(PointOnCard(), PointOnCard())),
            (4, () => Player.Drag(PointOnCard(), AnyPoint())),
            (4, UndoWhileHolding),
            (7, () => Player.Key(Key.Z)),
            (3, () => Player.SendEvent(new GameUndoEvent())),
            (3, () => Player.SendEvent(new GameHintEvent())),
            (4, UseWand),
            (2, FinishIfOffered),
            (1, ChangeHand),
            (8, () => Player.Wait(Random.Between(0, 0.7f))),
            (6, AssertAtRest),
            (2, Relaunch),
        ];
        var draw = Random.Next(actions.Sum(action => action.Weight));
        actions.First(action => (draw -= action.Weight) < 0).Play();
    }

    private Vector2 AnyPoint() => new(Random.Next(Design.Width), Random.Next(TableTop, TableBottom));

    private Vector2 PointOnCard()
    {
        var cards = Table.Cards.Where(card => card.ActiveInHierarchy).ToList();
        if (cards.Count == 0)
            return AnyPoint();
        // Near its top edge, where a covered card shows.
        var area = Random.Pick(cards).ScreenBounds;
        var point = Design.ToTopLeft(new(area.Center.X, area.Top - 10));
        return point.Y is > TableTop and < TableBottom ? point : AnyPoint();
    }

    private void PlayWellIfAble()
    {
        if (Table.CanTouch)
            PlayWell();
        else
            Player.Wait(0.3f);
    }

    private void UndoWhileHolding()
    {
        var (from, to) = (PointOnCard(), PointOnCard());
        Player.Press(from);
        if (Random.Next(2) == 0)
            Player.MoveTo(Vector2.Lerp(from, to, 0.5f));
        Player.Key(Key.Z).Release(Random.Next(2) == 0 ? from : to);
    }

    private void UseWand()
    {
        if (Table.CanTouch && Player.Ask(new CheckCanUseMagicWand()))
            Player.SendEvent(new UseMagicWandEvent());
    }

    private void FinishIfOffered()
    {
        if (Player.Ask(new CheckCurGameCanAutoCollect()))
            Player.SendEvent(new AutoCollectionEvent());
    }

    // Only while the settings could be opened.
    private void ChangeHand()
    {
        if (!Table.CanTouch)
            return;
        var hall = Player.Model<HallModel>();
        hall.RightHandState = !hall.RightHandState;
        Player.SendEvent(new SetLeftHandEvent { LeftHand = !hall.RightHandState });
    }

    private void Relaunch()
    {
        var hadDeal = SavedPiles() is not null;
        Player.Relaunch();
        if (hadDeal)
        {
            AssertAtRest();
            return;
        }
        Assert.Null(Player.Model<CommonGameModel>().curGameLayer);
        UIHub.ClosePanel(PrefabRes.GAME_SELECT_MENU);
        Player.SendEvent(new CommonStartEvent()).Settle();
    }

    private void DealAgain()
    {
        Player.WaitUntil(() => Table.Cards.Count == 0).CloseDialogs();
        Player.SendCommand(new SendDealEventCommand(GAME_DEAL_TYPE.NEW)).Settle();
    }

    private void AssertAtRest()
    {
        Player.Settle();
        if (Table.IsWon)
            return;
        Assert.Equal(Describe(SavedPiles()!), Describe(ShownPiles()));
        Assert.Equal(Player.Store.GetInt(StorageKeys.GameMoves, 0), Player.Tally.Moves);
        Player.WaitUntil(() => Player.Store.GetInt(StorageKeys.GameScore, 0) == Player.Tally.Score, seconds: 5);
        Assert.False(Table.Drag.IsDragging);
        Assert.All(Table.Cards, card => Assert.Equal(card.FaceUp, card.CardView.Face.Active));
        AssertPlayable();
    }
}
