using static Kelmar.Pyramid.PyramidGameConst;

namespace Kelmar.Pyramid;

/// <summary>
/// The Pyramid table. It shows the saved board and never writes it: input goes out as commands, and their events come
/// back to the child that has the motion for each.
/// </summary>
[Prefab(PrefabRes.PYRAMID_GAME)]
public sealed class PyramidGameLayer : TemplateGameLayer, IBeeLane
{
    private const float LeftoverTime = 0.5f;
    private const float CelebrationWait = 1;
    private const int MiddleOfBase = 24;

    private readonly TableInput _input;
    private readonly AutoPlay _autoPlay;
    private Action? _endPause;

    public PyramidGameLayer()
    {
        View = new TablePiles(this);
        Controls = PlaceholderContaner.Add(new StockControls(this));
        Removals = Add(new RemovalMotions(this));
        Draws = Add(new DrawMotions(this));
        Warning = new HandPairWarning(this);
        _autoPlay = Add(new AutoPlay(this));
        _input = new TableInput(this);
        this.With(new HintShow(this));
        IdleHint.Show = ShowIdleHint;
    }

    public TablePiles View { get; }

    /// <summary>Over the apex while the pyramid is tall, and along its base once that has been cleared.</summary>
    public float BeeY => Template.PositionOf(Board.AllDeckEmptRows.Contains(DeckCardRow.Five) ? MiddleOfBase : 0).Y;

    internal PyramidGameState State { get; } = new();
    internal StockControls Controls { get; }
    internal RemovalMotions Removals { get; }
    internal DrawMotions Draws { get; }
    internal HandPairWarning Warning { get; }

    internal PyramidGameCard Board => this.GetModel<PyramidGameModel>().Board;

    protected override TemplateLevelModel Levels => this.GetModel<PyramidLevelModel>();

    protected override float GuideDelay => CardFaceUpTime;

    protected override CardLook Look { get; } = new(ExScaleRatio);

    protected override IEnumerable<CommonCard> CollectedCards =>
        Cards.Where(card => Board.PileOf(card.Extra) == PilesCardType.Recycle);

    public override void ClearAllCards()
    {
        Warning.RemoveCardWaringTip();
        base.ClearAllCards();
    }

    /// <summary>Closes input for a moment after a move.</summary>
    internal void PauseInput(float seconds)
    {
        var reopen = HoldInput();
        _endPause = reopen;
        DealScope.After(seconds, reopen);
    }

    /// <summary>Sends a command that takes cards away, and answers the rows that it emptied.</summary>
    internal List<DeckCardRow> Remove(ICommand removal)
    {
        var before = Board.AllDeckEmptRows;
        this.SendCommand(removal);
        return [.. Board.AllDeckEmptRows.Except(before)];
    }

    internal void CheckGameEnd()
    {
        if (Board.IsNoDeckCard)
            this.SendEvent<GameVictoryEvent>();
        else if (Board.IsOutOfMoves)
            AnnounceDeadEnd();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.RegisterEvent<PyramidRecoverCardsEvent>(OnRecoverCards);
        this.RegisterEvent<ShowAutoCollectEvent>(() => IdleHint.IsStopped = true);
        OnInput<DrawButtonEvent>(_ => _input.OnClickDraw());
    }

    protected override void IninGame()
    {
        base.IninGame();
        Controls.Build();
    }

    protected override void ClearGameLayer()
    {
        base.ClearGameLayer();
        Controls.Clear();
        State.Clear();
    }

    protected override void GetLevel(bool isRandom, bool isRestart) =>
        this.SendCommand(new GetPyramidNormalLevelCommands(isRandom, isRestart));

    protected override IEnumerable<Wait> DealActions(StartDealEvent deal)
    {
        var signs = DrawSignSlots();
        this.SendCommand<PyamidInitTurnCommand>();
        this.SendCommand(new InitGameList(deal.level));
        this.SendCommand(new AddSignToCardDataCommand(signs));
        CreateCards(signs);
        View.PlaceAll();

        yield return Wait.For(RisingDeal.DealLayout(this));
        yield return Wait.For(RisingDeal.DealStock(View.Stock, dealt: Template.DeckCardCount));
        yield return Wait.Seconds(RisingDeal.RiseTime + RisingDeal.FlipDelay);
        View.Stock[0].UpdateFaceUp(true, CardFaceUpTime);
        View.RefreshHands();
        View.OpenFreeCards();
        DealScope.Run(FinishDeal());
    }

    protected override void OnClearGameModel() => this.SendCommand<ClearPyramidModelCommand>();

    protected override void OnGameTouch()
    {
        Warning.RemoveCardWaringTip();
        base.OnGameTouch();
    }

    protected override void OnCardClick(CommonCard card) => _input.OnCardClick(card);

    protected override void OnCardDrag(CommonCardDragEvent e) => _input.OnCardDrag(e);

    protected override void OnCardDragEnd() => _input.OnCardDragEnd();

    protected override void OnHintEvent()
    {
        AudioHub.PlaySound(AudioRes.GAME_HINT);
        this.SendCommand(new GameHintCommand(isAuto: false));
    }

    protected override void OnUndoEvent()
    {
        if (!ReplayUndoGroup())
            return;
        IsNoSolution = false;
        Warning.Forget();
    }

    protected override void OnUseMagicWand() => _autoPlay.UseMagicWand();

    protected override IEnumerable<Wait> AutoCollection() => _autoPlay.AutoCollection();

    protected override void OnOpenNoSolutionPanel()
    {
        // The dialog shields the table, and a wand paid for in it must not run into the last move's pause.
        _endPause?.Invoke();
        base.OnOpenNoSolutionPanel();
    }

    protected override void OnGameVictory(GameVictoryEvent e)
    {
        Controls.Clear();
        List<CommonCard> leftovers = [.. View.Stock, .. View.Waste];
        leftovers.ForEach(card => RemovalMotions.Sink(card, LeftoverTime));
        RecordAndCelebrate(CelebrationWait, RecoverRecycleCardPos);
    }

    // Play may begin while the stock's top is still turning up; the shading and the button follow that flip.
    private IEnumerable<Wait> FinishDeal()
    {
        yield return Wait.Seconds(CardFaceUpTime);
        // A wand that was used at once has the board ahead of the table.
        if (!CanTouch)
            yield return Wait.Until(() => CanTouch);
        View.RefreshRows();
        Controls.Reveal();
    }

    private void ShowIdleHint()
    {
        if (!IsNoSolution)
            this.SendCommand(new GameHintCommand(isAuto: true));
    }

    private void OnRecoverCards()
    {
        CreateCards(this.GetModel<PyramidGameModel>().Signs);
        View.Restore();
        Controls.UpdateDrawBtnState();
        IsNoSolution = Board.IsOutOfMoves;
        IdleHint.Restart();
    }
}
