namespace Kelmar.Common;

/// <summary>
/// The base of the five tables. This file is what a table is made of and when it takes input; how it answers the
/// program's events is beside it. All its layers share the table's own space, in units from the play area's centre.
/// </summary>
public abstract partial class CommonGameLayer : Node
{
    private const int BurstOrder = 1000;

    private readonly List<CommonCard> _cards = [];
    private readonly HashSet<object> _holds = [];
    private bool _isFirstClickOrDrag;

    protected CommonGameLayer()
    {
        Drag = new CardDrag(this);
        Collectibles = new Collectibles(this);
        IdleHint = new IdleHint(this);
        Victory = new VictoryFlow(this);
        this.With(
            new CommonGameTouchLayer(this),
            PlaceholderContaner,
            PileLayer,
            AnimationLayer,
            HintLayer,
            Collectibles
        );
        this.With(Drag, new CostomTouch(), DealScope);
        // The cards lie still over a background that moves, and cost more to draw again than to copy. The slots and the
        // piles keep their pictures apart from the hint, whose copies and frames glide over them for seconds at a time
        // while the real cards stand still: kept with them, the table would be drawn card by card under every change
        // of the sea for as long as a hint plays.
        PlaceholderContaner.KeepsPicture = PileLayer.KeepsPicture = true;
    }

    public GameLayout Layout { get; set; } = new();

    /// <summary>The activity's collect tub, which belongs to the scene root.</summary>
    public ActCollectTub? Tub { get; set; }

    /// <summary>The parent of the slots.</summary>
    public Node PlaceholderContaner { get; } = new("Placeholders");

    /// <summary>The parent of the piles' containers.</summary>
    public Node PileLayer { get; } = new("Piles");

    /// <summary>The parent of cards in flight.</summary>
    public Node AnimationLayer { get; } = new("AnimationLayer");

    public HintLayer HintLayer { get; } = new();
    public CardDrag Drag { get; }
    public Collectibles Collectibles { get; }
    public IdleHint IdleHint { get; }
    public VictoryFlow Victory { get; }

    /// <summary>The owner for routines and tweens that must not outlive the deal: clearing the table replaces it.</summary>
    public Node DealScope { get; private set; } = new(nameof(DealScope));

    /// <summary>Every card of the deal, in the order of creation.</summary>
    public IReadOnlyList<CommonCard> Cards => _cards;

    /// <summary>From a request for a deal until its last card has landed.</summary>
    public bool IsDeal { get; private set; }

    public bool IsAutoCollecting { get; private set; }
    public bool IsWon { get; private set; }

    /// <summary>A dead end was announced and counted, and the game has found no useful move since.</summary>
    public bool IsNoSolution { get; set; }

    /// <summary>Whether the table takes input. The menus ask too, before they open anything or spend a wand.</summary>
    public bool CanTouch => !IsDeal && !IsAutoCollecting && !IsWon && _holds.Count == 0;

    public CommandsStackUtility UndoStack => this.GetUtility<CommandsStackUtility>();

    /// <summary>The size of this game's cards.</summary>
    protected virtual CardLook Look => CardLook.Normal;

    /// <summary>Closes input until the answer is called, or the table is cleared. Holds overlap.</summary>
    public Action HoldInput()
    {
        var hold = new object();
        _holds.Add(hold);
        return () => _holds.Remove(hold);
    }

    /// <summary>Closes input for a while, and then goes on with <paramref name="then"/>.</summary>
    public void BlockInput(float seconds, Action? then = null) => DealScope.After(seconds, HoldInput() + then);

    /// <summary>Starts the clock at the first action of a deal.</summary>
    public void StartCorePlayTimer()
    {
        if (_isFirstClickOrDrag || IsWon)
            return;
        _isFirstClickOrDrag = true;
        this.SendCommand<StartCorePlayTimerCommand>();
    }

    /// <summary>A card of the deal, in the pile layer. A signed id shows its sign while the activity lasts.</summary>
    public CommonCard CreateDealCard(int id, bool faceUp)
    {
        var card = CardUtillity.CreateDealCard(id, faceUp, PileLayer, Look);
        _cards.Add(card);
        if (CardUtillity.IsCardSign(id))
            Collectibles.Mark(card);
        return card;
    }

    /// <summary>Returns every card to the pool. A table overrides it to empty its piles as well.</summary>
    public virtual void ClearAllCards()
    {
        HintLayer.Clear();
        Drag.End();
        _cards.ForEach(card => card.Recycle());
        _cards.Clear();
    }

    /// <summary>Adds a pile's slot, hidden until its <see cref="PlaceholderCard.StartAction"/>.</summary>
    public PlaceholderCard CreatePlaceholder(PlaceholderType type, Enum pile) =>
        PlaceholderContaner
            .Add(new PlaceholderCard(type) { Name = $"placeholder_{pile}", Extra = Convert.ToInt32(pile) })
            .Scaled(BaseCard.OriginalScale * Look.exScaleRatio)
            .Hidden();

    /// <summary>The burst of a card that has landed on a foundation, or is about to land at that point.</summary>
    public void ShowRecoverCardAction(CommonCard card, Vector2? at = null) =>
        AnimationLayer
            .Add(SafeObjectPool<RecoverCardAction>.Instance.Allocate())
            .Scaled(Look.exScaleRatio)
            .Sorted(BurstOrder)
            .ShowSuit(card.CardData.CardSuit, at ?? card.Position);

    /// <summary>A card has landed on a foundation: it bursts, and its sign flies to the tub.</summary>
    public void OnCollected(CommonCard card)
    {
        ShowRecoverCardAction(card);
        this.SendEvent<TryRemoveViewSignEvent>();
    }

    /// <summary>Replays the newest group of the shared undo stack; false when there is none.</summary>
    protected bool ReplayUndoGroup()
    {
        UndoStack.Push();
        var records = UndoStack.Pop();
        if (records.Count == 0)
            return false;
        AudioHub.PlaySound(AudioRes.GAME_UNDO);
        foreach (var record in records)
            this.SendCommand(record);
        this.SendCommand<AddUseUndoCountCommand>();
        return true;
    }

    /// <summary>Forgets the deal on the table, and all that was under way in it. An override calls the base.</summary>
    protected virtual void ClearGameLayer()
    {
        Victory.Cancel();
        DealScope.Destroy();
        DealScope = Add(new Node(nameof(DealScope)));
        _holds.Clear();
        ClearAllCards();
        IdleHint.Stop();
        IdleHint.IsStopped = _isFirstClickOrDrag = IsAutoCollecting = IsWon = IsNoSolution = false;

        UndoStack.Clear();
        this.SendCommand<ClearCommonModelCommand>();
        this.SendCommand<StopCorePlayTimerCommand>();
        this.SendCommand<UnRegisterCorePlayTimerCommand>();
        var activity = this.GetModel<ActivityModel>();
        activity.CurrencyHallCount = 0;
        activity.CurrencyTempCount.Value = 0;
        // Withdraws an auto-collect offer that the last deal may have left.
        this.SendEvent<ShowMenuEvent>();
    }

    protected override void OnDestroy()
    {
        Victory.Cancel();
        ClearAllCards();
    }
}
