/*
 * Ties the table together: the constructor creates the view and the child nodes, and the overrides
 * pass the base layer's calls on to them. A gesture goes through TableInput to a command, and the
 * resulting event reaches the motion child that changes the view's piles. Rules and checks read
 * Saved, while places and card objects come from View. The children share this layer's input holds
 * and DealScope, and report changes of position through CheckPosition.
 */
using static Kelmar.Spider.SpiderConst;
using static Kelmar.Spider.SpiderPilesType;

namespace Kelmar.Spider;

/// <summary>
/// The Spider table. It mirrors the saved piles with card objects and never writes them: input goes out as commands,
/// and their events come back to the child that has the motion for each.
/// </summary>
[Prefab(PrefabRes.SPIDER_GAME)]
public sealed class SpiderGameLayer : CommonGameLayer
{
    private const float CelebrationDelay = 0.8f;

    private static readonly CardLook SmallCards = new(
        CARD_SCALE_RATIO,
        CARD_NUM_RATIO,
        CARD_SUIT_RATIO,
        new(-CARD_NUM_POS.X, CARD_NUM_POS.Y),
        CARD_SUIT_POS
    );

    private readonly TableInput _input;
    private readonly HintShow _hints;

    public SpiderGameLayer()
    {
        // Children reach the view through this layer, so it is made before them. SuitMotions uses
        // AnimationLayer in its own constructor, so the base class must have that ready by now.
        View = new TablePiles(this);
        Deals = Add(new DealMotions(this));
        Moves = Add(new MoveMotions(this));
        Suits = Add(new SuitMotions(this));
        _input = Add(new TableInput(this));
        _hints = Add(new HintShow(this));
        Add(new WandMotion(this));
    }

    public TablePiles View { get; }
    public SuitMotions Suits { get; }

    internal DealMotions Deals { get; }
    internal MoveMotions Moves { get; }

    /// <summary>
    /// Looked up at each read, so it follows the model if its piles are replaced.
    /// </summary>
    internal Piles Saved => this.GetModel<SpiderGameModel>().GameCards;

    /// <summary>Not while a suit flies or the deal finishes by itself, which a new deal would cut off; after a win, always.</summary>
    public override bool TakesDealRequest =>
        base.TakesDealRequest && (CanTouch || IsWon || SpiderRuleUtility.IsGameVictory(Saved));

    protected internal override bool CreditsCurrencyWithResult => true;

    protected override CardLook Look => SmallCards;

    protected override IEnumerable<CommonCard> CollectedCards => View[Foundation].UpCards;

    /// <summary>The kings of all eight suits, the last completed first, then the queens, and so on.</summary>
    protected override IEnumerable<CommonCard> CelebrationCards =>
        View[Foundation]
            .UpCards.AsEnumerable()
            .Reverse()
            .OrderByDescending(card => card.CardData.CardValue)
            .Take(CardUtillity.DeckSize);

    public override void ClearAllCards()
    {
        base.ClearAllCards();
        View.Clear();
    }

    /// <summary>What follows any change of the position but a row: the dead-end check and the offer to finish.</summary>
    internal void CheckPosition()
    {
        if (IsAutoCollecting || IsWon)
            return;
        this.SendCommand<CheckIsLoseCommand>();
        // While a suit flies the offer is put off; SuitMotions asks again in OfferFinish once the
        // suit has landed.
        if (!Suits.IsCollecting)
            this.SendCommand<CheckCanAutoCollect>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.RegisterEvent<RecoverCardsEvent>(OnRecoverCards);
        this.RegisterEvent<SetLeftHandEvent>(OnSetLeftHand);
        this.RegisterEvent<SpiderUpdateNoSolutionEvent>(() => IsNoSolution = false);
    }

    protected override void IninGame() => View.InitPos(leftHand: !this.GetModel<HallModel>().RightHandState);

    protected override void ClearGameLayer()
    {
        base.ClearGameLayer();
        _hints.ClearHintState();
        this.SendCommand<ClearSpiderGameModelCommand>();
        // Reads the hand setting again, so a change that OnSetLeftHand ignored while the table was
        // closed can take effect before the next deal.
        IninGame();
    }

    /// <summary>
    /// Restart is tested first and wins if both flags are set. The two bare new expressions take
    /// their type from the first arm.
    /// </summary>
    protected override void GetLevel(bool isRandom, bool isRestart) =>
        this.SendCommand(
            isRestart ? new GetNormalLevelCommands(GAME_DEAL_TYPE.RESTART, ENUM_ENTER_GAME_LEVEL_TYPE.GameReplay)
            : isRandom ? new(GAME_DEAL_TYPE.RANDOM, ENUM_ENTER_GAME_LEVEL_TYPE.RandomDeal)
            : new(this.GetModel<SpiderLevelModel>().NewDealType, NewDealType)
        );

    protected override IEnumerable<Wait> DealActions(StartDealEvent deal) => Deals.Deal(deal.level);

    protected override void OnClearGameModel()
    {
        if (!IsDeal)
            this.SendCommand<GameModelReset>();
    }

    protected override void OnCardClick(CommonCard card) => _input.OnCardClick(card);

    protected override void OnCardDrag(CommonCardDragEvent e) => _input.OnCardDrag(e);

    protected override void OnCardDragEnd() => _input.OnCardDragEnd();

    protected override void OnUndoEvent() => _input.OnUndoEvent();

    protected override void OnHintEvent() => _hints.OnHintEvent();

    protected override void OnUseMagicWand() => this.SendCommand<SpiderUseMagicWandCommand>();

    protected override IEnumerable<Wait> AutoCollection() => new AutoFinish(this).Play();

    protected override void OnGameVictory(GameVictoryEvent e)
    {
        _hints.ClearHintState();
        Victory.Record(keepsDeal: true);
        // The event can come while the last suit is still flying, as SuitMotions sends the victory
        // check before the pop. Its delay covers the flight, and CelebrationDelay adds a pause
        // after the landing.
        DealScope.After(e.delay + CelebrationDelay, Celebrate);
    }

    private void Celebrate()
    {
        View.FinishMotions();
        // With a DeckSize of 52, eight suits give 48 cards from king down to eight and then four
        // sevens; the other cards are hidden. CelebrationCards is worked out afresh at each use,
        // which is fine because hiding a card leaves the piles unchanged.
        foreach (var card in Cards.Except(CelebrationCards))
            card.Hidden();
        Victory.Celebrate(CelebrationCards);
    }

    private void OnRecoverCards(RecoverCardsEvent e)
    {
        View.Restore(e.GameCards);
        // Steps come before PlaceAll, since a card's place depends on them. The result is ignored
        // because all cards are placed anyway.
        foreach (var column in PileKinds.Columns)
            View.UpdateSteps(column);
        View.PlaceAll();
        this.SendEvent<SpiderReSetHintEvent>();
        // A restored position may hold a completed suit. Collecting starts before CheckPosition,
        // which then holds back the offer to finish.
        Suits.TryCollect();
        CheckPosition();
    }

    private void OnSetLeftHand(SetLeftHandEvent e)
    {
        if (e.LeftHand == View.Layout.LeftHand || !CanTouch)
            return;
        // Hints are drawn at the old places, so they go before the piles change sides.
        HintLayer.Clear();
        View.InitPos(e.LeftHand);
    }
}
