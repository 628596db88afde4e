namespace Kelmar.Klondike;

/// <summary>What the table plays by itself: quick play's safe moves, and auto-collect's run to the win.</summary>
internal sealed class AutoPlay(GameLayer table) : Node
{
    private const float QuickPlayWait = 0.2f;
    private const float CollectInterval = 0.12f;
    private const float CollectFlightTime = 0.3f;
    private const float CloseUpTime = 0.1f;

    private TablePiles View => table.View;

    /// <summary>
    /// Looks for something to play after a move. With quick play on, that is a moment later, with input closed; a
    /// quick move asks again before input has been seen open, so the whole chain is one stretch.
    /// </summary>
    public void CheckCanSendQuickPlay()
    {
        if (table.GameSetting.QuickPlay)
            table.BlockInput(QuickPlayWait, Ask);
        else
            Ask();

        void Ask() => this.SendEvent(new QuickPlayEvent { needQuickPlay = table.GameSetting.QuickPlay });
    }

    /// <summary>Sends the cards up rank by rank. The view leads here, and the saved piles follow at every card.</summary>
    public IEnumerable<Wait> AutoCollection()
    {
        var foundations = View.SuitsOf(PileKinds.Foundations);
        var moved = 0;
        for (var value = CardValue.Ace; value <= CardValue.King; value++)
        {
            foreach (var (foundation, suit) in foundations)
            {
                var id = CardUtillity.GetCardIdBySuitAndValue(suit, value);
                var card = table.Cards.First(card => card.CardId == id);
                if (TablePiles.PileOf(card) == foundation)
                    continue;
                if (value == CardValue.King && foundation == PilesType.Foundation4)
                    FoundationChime.PlayLast();
                else if (++moved % 2 == 0)
                    table.Chime.PlayNext();
                Collect(card, foundation);
                yield return Wait.Seconds(CollectInterval);
            }
        }
        this.SendEvent<GameVictoryEvent>();
    }

    protected override void OnCreate()
    {
        this.RegisterEvent<QuickPlayEvent>(e => Check(e.needQuickPlay));
        this.RegisterEvent<SetQuickPlayEvent>(e => Check(table.GameSetting.QuickPlay = e.QuickPlay));
        this.RegisterEvent<ShowAutoCollectEvent>(OnShowAutoCollect);
    }

    private void Check(bool needQuickPlay)
    {
        if (table is { IsDeal: false, IsAutoCollecting: false, IsWon: false, Saved.Count: > 0 })
            this.SendCommand(new CheckCanQuickPlayCommand(table.GameSetting.Draw3, needQuickPlay));
    }

    private void OnShowAutoCollect()
    {
        table.StartCorePlayTimer();
        table.IdleHint.Stop();
        table.IdleHint.IsStopped = true;
    }

    private void Collect(CommonCard card, PilesType foundation)
    {
        var from = TablePiles.PileOf(card);
        View[from].RemoveCard(card);
        View[foundation].AddUpCard(card);
        card.UpdateFaceUp(true);
        table.Moves.Fly(card, CollectFlightTime);
        View.Refresh(foundation);
        table.CloseUp(from, CloseUpTime);

        this.SendCommand(new MoveCardDataCommand(from, foundation, card.CardId));
        this.SendCommand<ChangeMoveStepCommand>();
        this.SendCommand(new ChangeScoreCommand { from = from, to = foundation });
    }
}
