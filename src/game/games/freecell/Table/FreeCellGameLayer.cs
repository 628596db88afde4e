/*
 * Joins the shared card table to FreeCell's rules: the overrides turn the base layer's calls into
 * commands on the saved piles or pass them to a child node. The children hold no piles of their
 * own; they read View for the card objects and Saved for the position, and the commands' events
 * bring the two back in step. Once a move, a wand or a resumed game has settled, MoveEndCheck
 * looks for an automatic finish, a win or a dead end.
 */
namespace Kelmar.FreeCell;

/// <summary>The FreeCell table: it hands input and events to the child that has the command or the motion for each.</summary>
[Prefab(PrefabRes.FREECELL_GAME)]
public sealed class FreeCellGameLayer : CommonGameLayer
{
    private const float ResumeCheckDelay = 0.01f;

    /// <summary>The rank shrinks with the card, so that even enlarged it shows whole above the next card of a long column.</summary>
    private static readonly CardLook SmallerCards = new(
        FreeCellConst.FREE_CELL_CARD_SCALE_RATIO,
        numScaleRatio: FreeCellConst.FREE_CELL_CARD_SCALE_RATIO
    );

    private readonly DealMotions _deal;
    private readonly TableInput _input;
    private readonly HintShow _hints;

    public FreeCellGameLayer()
    {
        View = new TablePiles(this);
        _deal = Add(new DealMotions(this));
        _input = Add(new TableInput(this));
        _hints = Add(new HintShow(this));
        Moves = Add(new MoveMotions(this));
        Add(new WandMotion(this));
    }

    public TablePiles View { get; }

    internal MoveMotions Moves { get; }

    /// <summary>
    /// Read from the model at each use, so callers see the position as the last command left it.
    /// </summary>
    internal Piles Saved => this.GetModel<FreeCellGameModel>().GameCards;

    protected override CardLook Look => SmallerCards;

    protected override float GuideDelay => DealMotions.SettleTime;

    protected override IEnumerable<CommonCard> CollectedCards =>
        PileKinds.Foundations.SelectMany(foundation => View[foundation].UpCards);

    public override void ClearAllCards()
    {
        base.ClearAllCards();
        View.Clear();
    }

    /// <summary>
    /// Runs only when a change is over: after a move's flight time, after the wand's last card, or
    /// shortly after a resume. It does nothing during the automatic finish, which reports its own
    /// win.
    /// </summary>
    internal void MoveEndCheck()
    {
        if (IsAutoCollecting)
            return;
        this.SendCommand<FreeCellCheckCanAutoCollect>();
        this.SendCommand<FreeCellCheckVictory>();
        var deadEnd = new FreeCellCheckLose();
        this.SendCommand(deadEnd);
        // A dead end that a move did not end is the same one, and counted already.
        IsNoSolution &= deadEnd.Holds;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.RegisterEvent<RecoverCardsEvent>(OnRecoverCards);
        this.RegisterEvent<SetLeftHandEvent>(OnSetLeftHand);
    }

    protected override void IninGame() => View.InitTablePos(leftHand: !this.GetModel<HallModel>().RightHandState);

    /// <summary>
    /// The slots are laid out again after the reset, so a hand setting that was changed during a
    /// celebration takes effect here.
    /// </summary>
    protected override void ClearGameLayer()
    {
        base.ClearGameLayer();
        this.SendCommand<GameModelReset>();
        IninGame();
    }

    /// <summary>
    /// A restart takes precedence: with both flags set, the same deal is replayed and no random one
    /// is drawn.
    /// </summary>
    protected override void GetLevel(bool isRandom, bool isRestart) =>
        this.SendCommand(
            isRestart ? new FreeCellGetLevelCommand(GAME_DEAL_TYPE.RESTART, ENUM_ENTER_GAME_LEVEL_TYPE.GameReplay)
            : isRandom ? new(GAME_DEAL_TYPE.RANDOM, ENUM_ENTER_GAME_LEVEL_TYPE.RandomDeal)
            : new(this.GetModel<FreeCellLevelModel>().NewDealType, ENUM_ENTER_GAME_LEVEL_TYPE.NewDeal)
        );

    protected override IEnumerable<Wait> DealActions(StartDealEvent deal) => _deal.Deal(deal.level);

    protected override void OnClearGameModel()
    {
        if (!IsDeal)
            this.SendCommand<GameModelReset>();
    }

    protected override void OnCardClick(CommonCard card) => _input.OnCardClick(card);

    protected override void OnCardDrag(CommonCardDragEvent e) => _input.OnCardDrag(e);

    protected override void OnCardDragEnd() => _input.OnCardDragEnd();

    protected override void OnUndoEvent() => this.SendCommand<FreeCellUndoCommand>();

    protected override void OnHintEvent()
    {
        if (Saved.Count > 0)
            _hints.OnHintEvent();
    }

    protected override void OnUseMagicWand()
    {
        if (Saved.Count > 0)
            this.SendCommand<FreeCellUseMagicWandCommand>();
    }

    protected override IEnumerable<Wait> AutoCollection() => new AutoFinish(this).AutoCollectAction();

    /// <summary>
    /// For an automatic finish only the clock is stopped and the cards celebrated; going through
    /// the base as well would handle a win that AutoFinish has already recorded.
    /// </summary>
    protected override void OnGameVictory(GameVictoryEvent e)
    {
        if (!e.isAutoCollect)
        {
            base.OnGameVictory(e);
            return;
        }
        // The automatic finish recorded the win as it began.
        this.SendCommand<StopCorePlayTimerCommand>();
        Victory.Celebrate(CelebrationCards);
    }

    protected override void OnGameLose()
    {
        if (!IsDeal)
            base.OnGameLose();
    }

    /// <summary>
    /// Restore leaves the cards unshaded, so shading must follow it. The clock resumes only if it
    /// had already run; otherwise it waits for the first tap, drop or hint. The end check comes
    /// after a very short input block, since the resumed position may already be finished or stuck.
    /// </summary>
    private void OnRecoverCards(RecoverCardsEvent e)
    {
        View.Restore(e.GameCards);
        View.CheckAllTableDarkAndLight(e.GameCards);
        if (this.GetModel<CommonGameModel>().TimeCount.Value > 0)
            StartCorePlayTimer();
        BlockInput(ResumeCheckDelay, MoveEndCheck);
    }

    private void OnSetLeftHand(SetLeftHandEvent e)
    {
        // A won deal's cards belong to the celebration; the next deal reads the setting.
        if (IsWon)
            return;
        // The markers and gliding copies were placed for the old hand and would point at the wrong
        // piles once the layout is mirrored.
        HintLayer.Clear();
        View.InitTablePos(e.LeftHand);
    }
}
