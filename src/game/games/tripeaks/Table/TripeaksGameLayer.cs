/*
 * Ties together the parts of the table: TablePiles finds and places the card objects, TableInput
 * turns presses into commands, and the motion nodes are added as children. The piles themselves
 * belong to TripeaksGameModel, so the layer reads them through Saved and Rules and changes them by
 * commands. Cards reach the table in two ways, DealActions for a new deal and OnRecoverCards for a
 * saved one. Both create the card objects, place them, and end with a Refresh.
 */
namespace Kelmar.Tripeaks;

/// <summary>The Tripeaks table: three peaks over a fanned stock and the waste. It plays as soon as a card is pressed.</summary>
[Prefab(PrefabRes.TRIPEAKS_GAME)]
public sealed class TripeaksGameLayer : TemplateGameLayer
{
    /// <summary>
    /// The same length as JumpTime in TableInput, the jump of the card that wins the deal.
    /// </summary>
    private const float LastJumpTime = 0.6f;

    private static readonly Vector2 CelebrationStart = new(0, -6);

    private readonly TableInput _input;
    private readonly HintShow _hints;

    public TripeaksGameLayer()
    {
        // TablePiles and TableInput only keep the reference here, as the layer is not fully built
        // yet.
        View = new TablePiles(this);
        _input = new TableInput(this);
        _hints = new HintShow(this);
        this.With(new MoveMotions(this), new WandMotion(this));
        IdleHint.IgnoresSetting = true;
        IdleHint.Show = ShowIdleHint;
    }

    public TablePiles View { get; }

    /// <summary>
    /// Looked up at each use, so the layer never holds on to piles that the model has since
    /// replaced.
    /// </summary>
    internal Piles Saved => this.GetModel<TripeaksGameModel>().GameCards;
    internal PeakRules Rules => this.GetModel<TripeaksGameModel>().Rules;

    protected override TemplateLevelModel Levels => this.GetModel<TripeaksLevelModel>();

    /// <summary>Ten cards lie side by side, so they are small and their corners large.</summary>
    protected override CardLook Look { get; } =
        new(0.7f, numScaleRatio: 1.1f, suitScaleRatio: 1.2f, NumPos: new(-0.36f, 0.7f), SuitPos: new(0.4f, 0.8f));

    protected override IEnumerable<CommonCard> CollectedCards => View.Waste;

    protected override void OnCreate()
    {
        base.OnCreate();
        this.RegisterEvent<TripeaksRecoverCardsEvent>(OnRecoverCards);
        this.RegisterEvent<ShowAutoCollectEvent>(() => IdleHint.IsStopped = true);
    }

    protected override void GetLevel(bool isRandom, bool isRestart) =>
        this.SendCommand(new GetTripeaksNormalLevelCommands(isRandom, isRestart));

    protected override IEnumerable<Wait> DealActions(StartDealEvent deal)
    {
        // The order matters: the lists must be set up before signs are added to them, and PlaceAll
        // needs both the lists and the card objects.
        var signs = DrawSignSlots();
        this.SendCommand(new InitGameList(Template.DeckCardCount, Template.HandCardCount));
        this.SendCommand(new AddSignToCardDataCommand(signs));
        CreateCards(signs);
        View.PlaceAll();

        yield return Wait.For(RisingDeal.DealLayout(this));
        yield return Wait.For(RisingDeal.DealStock(View.Stock));
        // The deal must have put a card onto the waste by now, as the first one is read without a
        // check.
        var first = View.Waste[0];
        RisingDeal.Rise(first).OnComplete(() => first.UpdateFaceUp(true, RisingDeal.FlipTime, RisingDeal.FlipDelay));
        yield return Wait.Seconds(RisingDeal.HandInterval + RisingDeal.RiseTime);
        // Refresh turns on the colliders of the peaks and the stock, so it waits for the deal's
        // motions.
        View.Refresh();
    }

    protected override void OnClearGameModel() => this.SendCommand<ClearTripeaksModelCommand>();

    protected override void OnCardPress(CommonCard card) => _input.OnCardPress(card);

    protected override void OnUndoEvent() => ReplayUndoGroup();

    protected override void OnHintEvent()
    {
        this.SendCommand<AddUseHintCountCommand>();
        AudioHub.PlaySound(AudioRes.GAME_HINT);
        _hints.OnShowHintEvent();
    }

    protected override void OnUseMagicWand() => _input.UseMagicWand();

    protected override IEnumerable<Wait> AutoCollection() => _input.AutoPlay();

    protected override void OnGameVictory(GameVictoryEvent e)
    {
        // Each card left in the stock earns CardScore, so five left add five times that and an
        // empty stock adds nothing. This is sent before RecordAndCelebrate, so that the bonus is
        // already in the score by then.
        this.SendCommand(new ChangeScoreCommand { scoreNum = DoDeckLogicCommand.CardScore * Saved.Hand.Count });
        RecordAndCelebrate(LastJumpTime, CelebrationStart);
    }

    /// <summary>
    /// Unlike a hint the player asks for, this one is not counted and makes no sound, and it stays
    /// away at a dead end.
    /// </summary>
    private void ShowIdleHint()
    {
        if (!IsNoSolution)
            _hints.OnShowHintEvent();
    }

    private void OnRecoverCards()
    {
        // Only the signed entries of the saved deck become cards. Open peaks and the waste are
        // then turned up at once, while covered peaks and the stock keep the face they were
        // created with.
        CreateCards(Saved.Deck.Where(CardUtillity.IsCardSign).Select(CardUtillity.PlainId));
        View.PlaceAll();
        foreach (var card in View.Peaks.Where(card => Rules.IsOpen(card.Extra)).Concat(View.Waste))
            card.UpdateFaceUp(true);
        View.Refresh();
        IdleHint.Restart();
    }
}
