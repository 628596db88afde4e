/*
 * Ties the Klondike table together: it owns the view of the piles, the settings of the current
 * deal and the child nodes for dealing, drawing, moving, input, hints and automatic play. Clicks
 * and drags are handed to the input node, while hints, the wand and new levels go out as commands.
 * The children reach each other and the saved position through this layer. Undo, recovery and a
 * change of hand are handled here because they touch the whole table.
 */
namespace Kelmar.Klondike;

/// <summary>The settings under which the deal on the table is played.</summary>
public sealed class GameSetting
{
    public bool Draw3;
    public bool LeftHand;
    /// <summary>
    /// Read from the hall at the start, and changed during a game by the SetQuickPlayEvent that
    /// AutoPlay handles.
    /// </summary>
    public bool QuickPlay;

    public int DrawCount => Draw3 ? 3 : 1;
}

/// <summary>
/// The Klondike table. It mirrors the saved piles with card objects and never writes them: input goes out as
/// commands, and their events come back to the child that has the motion for each.
/// </summary>
[Prefab(PrefabRes.KLONDIKE_GAME)]
public sealed class GameLayer : CommonGameLayer
{
    private readonly DealMotions _deal;
    private readonly DrawMotions _draws;
    private readonly TableInput _input;

    public GameLayer()
    {
        View = new TablePiles(this);
        _deal = Add(new DealMotions(this));
        _draws = Add(new DrawMotions(this));
        _input = Add(new TableInput(this));
        Moves = Add(new MoveMotions(this));
        AutoPlay = Add(new AutoPlay(this));
        this.With(new HintShow(this), new WandMotion(this));
        IdleHint.Show = ShowIdleHint;
    }

    public TablePiles View { get; }
    public GameSetting GameSetting { get; } = new();

    internal MoveMotions Moves { get; }
    internal AutoPlay AutoPlay { get; }
    internal FoundationChime Chime { get; } = new();

    /// <summary>
    /// The model's own piles, looked up at each use. They are empty while no deal is in play, so
    /// callers check the count before they index.
    /// </summary>
    internal Piles Saved => this.GetModel<GameModel>().GameCards;

    protected override IEnumerable<CommonCard> CollectedCards =>
        PileKinds.Foundations.SelectMany(foundation => View[foundation].UpCards);

    /// <summary>
    /// Foundation by foundation, each from its top card down.
    /// </summary>
    protected override IEnumerable<CommonCard> CelebrationCards =>
        PileKinds.Foundations.SelectMany(foundation => View[foundation].AllCards.Reverse());

    public override void ClearAllCards()
    {
        base.ClearAllCards();
        View.Clear();
    }

    /// <summary>Tidies a pile after a card was taken from anywhere in it.</summary>
    internal void CloseUp(PilesType pile, float time)
    {
        // A gap in the waste is filled from its covered cards: with four covered and two left in
        // the fan, min(4, 3 - 2) = 1 comes back. Other piles just move together.
        if (pile == PilesType.Waste)
            _draws.RefillFan();
        else
            View.CloseUp(pile, time);
    }

    /// <summary>
    /// Piles are reported by their enum numbers, Waste to Stock as 0 and 8, so reordering PilesType
    /// would change what the reports mean.
    /// </summary>
    internal void LevelReport(Move move) => StepReport.Send((int)move.From, (int)move.To, move.Count);

    protected override void OnCreate()
    {
        base.OnCreate();
        this.RegisterEvent<RecoverCardsEvent>(OnRecoverCards);
        this.RegisterEvent<SetLeftHandEvent>(OnSetLeftHand);
        this.RegisterEvent<UpdateNoSolutionEvent>(e => IsNoSolution = e.NoSolution);
    }

    protected override void InitSettings()
    {
        var hall = this.GetModel<HallModel>();
        GameSetting.Draw3 = hall.DrawThreeState;
        GameSetting.LeftHand = !hall.RightHandState;
        GameSetting.QuickPlay = hall.QuickPlayState;
    }

    protected override void IninGame()
    {
        View.InitPos(GameSetting.LeftHand);
        Run(View.PlaceholderCardsAction());
    }

    protected override void ClearGameLayer()
    {
        base.ClearGameLayer();
        // The draw mode is read again here, between deals, as a change must not reach a deal in
        // play. The other two settings follow their own events at once.
        GameSetting.Draw3 = this.GetModel<HallModel>().DrawThreeState;
        Chime.Reset();
        this.SendCommand<GameModelReset>();
    }

    protected override void GetLevel(bool isRandom, bool isRestart)
    {
        // First, so that the level's report names the draw mode of the new deal.
        this.SendCommand<GameModelReset>();
        this.SendCommand(
            new GetNormalLevelCommands
            {
                IsRandom = isRandom,
                IsRestart = isRestart,
                IsDraw3 = GameSetting.Draw3,
            }
        );
    }

    protected override IEnumerable<Wait> DealActions(StartDealEvent e) => _deal.Deal(e.level);

    protected override void OnClearGameModel() => this.SendCommand<ClearGameModelCommand>();

    protected override void OnCardClick(CommonCard card) => _input.OnCardClick(card);

    protected override void OnCardDrag(CommonCardDragEvent e) => _input.OnCardDrag(e);

    protected override void OnCardDragEnd() => _input.OnCardDragEnd();

    protected override void OnClickOpen() => _input.OnClickOpen();

    protected override void OnHintEvent() => this.SendCommand(new GameHintCommand(isAuto: false));

    protected override void OnUseMagicWand() => this.SendCommand<UseMagicWandCommand>();

    protected override IEnumerable<Wait> AutoCollection() => AutoPlay.AutoCollection();

    protected override void OnUndoEvent()
    {
        if (!ReplayUndoGroup())
            return;
        // The idle hint was stopped when auto-collect was offered. Undoing can end that state, for
        // example by turning a column card face down again.
        if (IdleHint.IsStopped && !RuleUtility.CanAutoCollection(Saved, GameSetting.Draw3))
        {
            // The offer of auto-collect no longer holds.
            this.SendEvent<ShowMenuEvent>();
            IdleHint.IsStopped = false;
            IdleHint.Restart();
        }
        // Runs after each undone group, whether or not the offer was withdrawn, since the position
        // has changed.
        this.SendCommand(new CheckSafeVaildStepCommand(GameSetting.Draw3));
    }

    private void ShowIdleHint()
    {
        // Holds back just the idle hint; one that the player asks for is sent even when no
        // solution is left.
        if (!IsNoSolution)
            this.SendCommand(new GameHintCommand(isAuto: true));
    }

    private void OnRecoverCards(RecoverCardsEvent e)
    {
        if (this.GetModel<LevelModel>().CurLevel is { } level)
            this.SendEvent(new DebugShowLevelEvent { level = level });
        View.Restore(e.GameCards);
        IdleHint.Restart();
    }

    private void OnSetLeftHand(SetLeftHandEvent e)
    {
        // Without this check, an event that repeats the current hand would clear and rebuild the
        // table for nothing.
        if (e.LeftHand == GameSetting.LeftHand)
            return;
        GameSetting.LeftHand = e.LeftHand;
        // The card objects go but the saved piles stay, so the position can be laid out again. The
        // new places must be set before that: Table1 moves from x = -3.03 to 3.03 for the left
        // hand.
        ClearAllCards();
        View.InitPos(e.LeftHand);
        this.SendCommand(new CheckRecoverCardsCommand { ChangeLeft = true });
    }
}
