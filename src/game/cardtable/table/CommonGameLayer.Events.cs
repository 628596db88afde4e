namespace Kelmar.Common;

// What a table hears, the guards that all tables share, and the operations that a game fills in.
public abstract partial class CommonGameLayer
{
    private const float FadeOutTime = 0.25f;

    /// <summary>Whether a win brings its activity currency only when the celebration is over.</summary>
    protected internal virtual bool CreditsCurrencyWithResult => false;

    /// <summary>Seconds from the end of the first deal until the rules open.</summary>
    protected virtual float GuideDelay => 0;

    /// <summary>How the last new deal was asked for.</summary>
    protected ENUM_ENTER_GAME_LEVEL_TYPE NewDealType { get; private set; }

    /// <summary>Whether a restart, a random or a new deal asked for now is dealt; otherwise it is dropped.</summary>
    public virtual bool TakesDealRequest => !IsDeal;

    /// <summary>The cards whose signs are due to fly to the tub.</summary>
    protected abstract IEnumerable<CommonCard> CollectedCards { get; }

    /// <summary>The 52 cards of the celebration, in the order in which it takes them.</summary>
    protected virtual IEnumerable<CommonCard> CelebrationCards => Cards;

    // With no cards there is nothing to play, though the menus work: no deal could be found.
    private bool CanPlay => CanTouch && _cards.Count > 0;

    /// <summary>Builds the piles and slots, for a new and for a resumed game alike.</summary>
    protected abstract void IninGame();

    /// <summary>Reads the game's settings; called on entering and before every deal.</summary>
    protected virtual void InitSettings() { }

    /// <summary>Sends the game's level command, which answers with a <see cref="StartDealEvent"/>.</summary>
    protected abstract void GetLevel(bool isRandom, bool isRestart);

    /// <summary>Deals onto the cleared table. Input opens, and the rules may show, when these steps end.</summary>
    protected abstract IEnumerable<Wait> DealActions(StartDealEvent deal);

    /// <summary>Discards the game's saved deal.</summary>
    protected abstract void OnClearGameModel();

    // The next eight are called only while the table takes input; a drop is called for every drag that was begun.
    protected virtual void OnCardPress(CommonCard card) { }

    protected virtual void OnCardClick(CommonCard card) { }

    /// <summary>To accept the drag, calls <see cref="CardDrag.Begin"/>.</summary>
    protected virtual void OnCardDrag(CommonCardDragEvent e) { }

    /// <summary>A slot that takes touches was pressed.</summary>
    protected virtual void OnClickOpen() { }

    protected abstract void OnUndoEvent();

    protected abstract void OnHintEvent();

    protected abstract void OnUseMagicWand();

    protected virtual void OnCardDragEnd() { }

    /// <summary>Finishes the deal and sends <see cref="GameVictoryEvent"/>. Input stays closed from here on.</summary>
    protected abstract IEnumerable<Wait> AutoCollection();

    /// <summary>Called once a deal, with input closed for good.</summary>
    protected virtual void OnGameVictory(GameVictoryEvent e)
    {
        Victory.Record();
        Victory.Celebrate(CelebrationCards);
    }

    /// <summary>Counts the dead end once, however often it is announced, and shows its dialog, which stops the clock.</summary>
    protected virtual void OnOpenNoSolutionPanel()
    {
        if (!IsNoSolution)
            this.SendCommand<AddDeadCountCommand>();
        IsNoSolution = true;
        UIHub.OpenPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);
    }

    protected virtual void OnGameLose()
    {
        this.GetModel<ActivityModel>().CurrencyTempCount.Value = 0;
        this.SendCommand(
            new SaveStatisticsDataCommand { IsDaily = this.GetModel<CommonGameModel>().IsDaily, IsWin = false }
        );
        this.SendCommand<PauseCorePlayTimerCommand>();
    }

    protected virtual void OnGameTouch()
    {
        HintLayer.Clear();
        Victory.ShowResult();
        IdleHint.Restart();
    }

    /// <summary>An override calls the base and adds the game's own events.</summary>
    protected override void OnCreate()
    {
        this.RegisterEvent<EnterGameEvent>(OnEnterGame);
        this.RegisterEvent<RestartGameEvent>(() => RequestDeal(isRandom: false, isRestart: true));
        this.RegisterEvent<RandomGameEvent>(() => RequestDeal(isRandom: true, isRestart: false));
        this.RegisterEvent<NewDealGameEvent>(OnNewDealGame);
        this.RegisterEvent<StartDealEvent>(OnStartDealCards);
        this.RegisterEvent<DealFailedEvent>(OnDealFailed);
        this.RegisterEvent<ClearModelEvent>(OnClearGameModel);

        this.RegisterEvent<GameTouchEvent>(OnGameTouch);
        OnInput<CommonCardStartClickEvent>(e => OnCardPress(e.Card));
        OnInput<CommonCardClickEvent>(e => OnCardClick(e.Card));
        OnInput<CommonCardDragEvent>(OnCardDrag);
        OnInput<PlaceholderCardTouchEvent>(_ => OnClickOpen());
        OnInput<GameHintEvent>(_ => OnHintEvent());
        OnInput<GameUndoEvent>(_ => Undo());
        OnInput<UseMagicWandEvent>(_ => UseMagicWand());
        this.RegisterEvent<CommonCardDragEndEvent>(Drop);

        this.RegisterEvent<AutoCollectionEvent>(OnAutoCollection);
        this.RegisterEvent<GameVictoryEvent>(Win);
        this.RegisterEvent<OpenNoSolutionPanelEvent>(OnOpenNoSolutionPanel);
        this.RegisterEvent<GameLoseEvent>(OnGameLose);
        this.RegisterEvent<CloseGameLosePanel>(() => this.SendCommand<ContinueCorePlayTimerCommand>());
        this.RegisterEvent<LevelEndReportEvent>(OnLevelReport);

        this.RegisterEvent<DelayChangeScoreEvent>(new DelayedScore(this).OnDelayChangeScoreEvent);
        this.RegisterEvent<TryRemoveViewSignEvent>(() => Collectibles.Release(CollectedCards));
        this.RegisterEvent<CardBackFaceUpdate>(e => _cards.ForEach(card => card.UpdateView(e.cbId, e.cfId, e.cPfId)));
        this.RegisterEvent<SetLargerNumEvent>(() => _cards.ForEach(card => card.UpdateCardNumSize()));
        this.RegisterEvent<FadeOutAllCardsEvent>(() => _cards.ForEach(card => card.FadeTo(0, FadeOutTime)));
    }

    protected override void OnUpdate()
    {
        if (World.Input.KeyReleased(Key.Z))
            this.SendEvent<GameUndoEvent>();
    }

    /// <summary>Hears an event only while the table takes input and no card is in the player's hand.</summary>
    protected void OnInput<T>(Action<T> handler) =>
        this.RegisterEvent<T>(e =>
        {
            if (CanPlay && !Drag.IsDragging)
                handler(e);
        });

    private void OnEnterGame()
    {
        InitSettings();
        IninGame();
        UndoStack.RecoverStack();
    }

    private void OnNewDealGame(NewDealGameEvent e)
    {
        NewDealType = e.newDealType;
        RequestDeal(isRandom: false, isRestart: false);
    }

    private void RequestDeal(bool isRandom, bool isRestart)
    {
        if (!TakesDealRequest)
            return;
        IsDeal = true;
        InitSettings();
        GetLevel(isRandom, isRestart);
    }

    private void OnStartDealCards(StartDealEvent e)
    {
        IsDeal = true;
        ClearGameLayer();
        DealScope.Run(Deal());

        IEnumerable<Wait> Deal()
        {
            yield return Wait.For(DealActions(e));
            IsDeal = false;
            IdleHint.Restart();
            if (GuideDelay > 0)
                yield return Wait.Seconds(GuideDelay);
            this.SendCommand<CheckGameShowGuideCommand>();
        }
    }

    private void OnDealFailed()
    {
        ClearGameLayer();
        OnClearGameModel();
        IsDeal = false;
    }

    private void Drop()
    {
        if (Drag.IsDragging)
            OnCardDragEnd();
        Drag.End();
    }

    // The key works whatever is on the screen, so the guard is here and not in the menu.
    private void Undo()
    {
        if (!CostomTouch.IsCanTouch())
            return;
        HintLayer.Clear();
        IdleHint.Restart();
        OnUndoEvent();
    }

    private void UseMagicWand()
    {
        HintLayer.Clear();
        StartCorePlayTimer();
        this.SendCommand<ContinueCorePlayTimerCommand>();
        OnUseMagicWand();
    }

    private void OnAutoCollection()
    {
        if (IsAutoCollecting || IsDeal || IsWon || _cards.Count == 0)
            return;
        var deal = this.GetModel<CommonGameModel>();
        deal.ValidMovesFinal.Value = deal.ValidMoves.Value;
        IsAutoCollecting = true;
        StartCorePlayTimer();
        StopAssisting();
        // What follows records nothing, so the history would no longer fit a deal closed half-way.
        UndoStack.Clear();
        DealScope.Run(Collect());

        IEnumerable<Wait> Collect()
        {
            // The button can be pressed while a wand is still carrying its card, which may be the last one.
            yield return Wait.Until(() => _holds.Count == 0);
            if (!IsWon)
                yield return Wait.For(AutoCollection());
        }
    }

    private void Win(GameVictoryEvent e)
    {
        if (IsWon)
            return;
        IsWon = true;
        StopAssisting();
        OnGameVictory(e);
    }

    private void StopAssisting()
    {
        this.SendEvent<HideAutoCollectEvent>();
        HintLayer.Clear();
        IdleHint.Stop();
        IdleHint.IsStopped = true;
    }

    private void OnLevelReport(LevelEndReportEvent e)
    {
        if (CardGames.Current is { CurLevel: { } level } game)
            this.SendCommand(new ReportLevelEndCommand(e.IsWon, game.PlayType, level.CurLevel, e.EndType));
    }
}
