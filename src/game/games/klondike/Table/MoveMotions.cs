namespace Kelmar.Klondike;

/// <summary>Moves between piles and the cards they uncover: their flights, their undo records and their undoing.</summary>
internal sealed class MoveMotions(GameLayer table) : Node
{
    private const float MoveTime = 0.4f;
    private const float UndoTime = 0.3f;
    private const float TurnUpTime = 0.2f;
    private const float TurnDownTime = 0.3f;

    private TablePiles View => table.View;

    /// <summary>Flies a card to the place it has been given, with a burst if that is on a foundation.</summary>
    public void Fly(CommonCard card, float time)
    {
        var flight = View.Fly(card, time).Eased(Ease.InOutQuad);
        if (TablePiles.PileOf(card).IsFoundation())
            flight.OnComplete(() => table.OnCollected(card));
    }

    protected override void OnCreate()
    {
        this.RegisterEvent<MoveCardsEvent>(e => OnMoveCards(new Move(e.Form, e.To, e.Count)));
        this.RegisterEvent<UndoMoveCardsEvent>(e => OnUndoMoveCards(new Move(e.Form, e.To, e.Count)));
        this.RegisterEvent<OpenTableCardEvent>(OnOpenTableCard);
        this.RegisterEvent<UndoOpenTableCardEvent>(OnUndoOpenTableCard);
        this.RegisterEvent<CardsShakeEvent>(e => View[e.From].ShakeFrom(e.Index));
    }

    private void OnMoveCards(Move move)
    {
        var (from, to, count) = move;
        table.LevelReport(move);
        if (to.IsFoundation() && !from.IsFoundation())
            table.Chime.PlayNext();
        else
            AudioHub.PlaySound(AudioRes.GAME_OPEN_CARD);
        Carry(move, MoveTime).ForEach(card => card.TempBlockLogicalClick());

        var undo = table.UndoStack;
        undo.AddCommand(new ChangeMoveStepCommand());
        undo.AddCommand(new ChangeScoreCommand { from = to, to = from });
        undo.AddCommand(
            new UndoMoveCardsCommand
            {
                To = from,
                From = to,
                Count = count,
            }
        );
        this.SendCommand(new CheckOpenTableCardCommand(from, isStack: true));
        undo.Push();

        // Quick play would only put a card that was just taken down straight back.
        if (!from.IsFoundation())
            table.AutoPlay.CheckCanSendQuickPlay();
        this.SendCommand(new CheckSafeVaildStepCommand(table.GameSetting.Draw3));
        this.SendCommand<CheckIsVictoryCommand>();
    }

    private void OnUndoMoveCards(Move move)
    {
        table.LevelReport(move);
        Carry(move, UndoTime);
    }

    private List<CommonCard> Carry(Move move, float time)
    {
        // A sign is counted when its card is played, so it leaves even a card that turns back before landing.
        if (move.From.IsFoundation())
            this.SendEvent<TryRemoveViewSignEvent>();
        var cards = View[move.From].UpCards.PopRange(move.Count);
        View[move.To].AddUpCards(cards);
        cards.ForEach(card => Fly(card, time));
        View.Refresh(move.From);
        View.Refresh(move.To);
        return cards;
    }

    private void OnOpenTableCard(OpenTableCardEvent e)
    {
        var card = View[e.To].DownCards.Pop();
        View[e.To].AddUpCard(card);
        card.UpdateFaceUp(true, TurnUpTime);
        View.Refresh(e.To);
        if (e.IsStack)
            table.UndoStack.AddCommand(new UndoOpenTableCardCommand { To = e.To });
    }

    private void OnUndoOpenTableCard(UndoOpenTableCardEvent e)
    {
        var card = View[e.To].UpCards.Pop();
        View[e.To].AddDownCard(card);
        card.UpdateFaceUp(false, TurnDownTime);
        View.Refresh(e.To);
    }
}
