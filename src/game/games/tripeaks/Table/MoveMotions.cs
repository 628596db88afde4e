/*
 * Turns the events of the play, draw and undo commands into card motions. A logic event says that
 * the piles have changed, an action event starts the movement. Doing needs logic before action,
 * since the motion takes the card from the top of the waste; undoing needs the reverse, while the
 * card is still there.
 */
namespace Kelmar.Tripeaks;

/// <summary>Plays, draws and the cards they uncover, and the undoing of each.</summary>
internal sealed class MoveMotions(TripeaksGameLayer table) : Node
{
    private const float TurnTime = 0.3f;
    private const float DrawFlipTime = 0.4f;
    private const float JumpHeight = 3;

    /// <summary>The sound, the squash and the burst start this long before a played card lands.</summary>
    private const float ImpactLead = 0.1f;

    /// <summary>The peak cards played in this deal, each of which sounds a note higher.</summary>
    private int _moveFunctionIndex;

    private TablePiles View => table.View;

    protected override void OnCreate()
    {
        // Only a new deal resets the count: play, undo and play again sound steps 1 and 2.
        this.RegisterEvent<StartDealEvent>(() => _moveFunctionIndex = 0);
        this.RegisterEvent<DoNextFaceUpCardsEvent>(e => table.Cards[e.Number].UpdateFaceUp(true, TurnTime));
        this.RegisterEvent<UndoNextFaceUpCardsEvent>(e => table.Cards[e.Number].UpdateFaceUp(false, TurnTime));

        this.RegisterEvent<DoDeckLogicEvent>(e => TakeToWaste(table.Cards[e.Number]));
        this.RegisterEvent<DoCardMoveActionEvent>(e => Jump(View.Waste[0], e.Time));
        // A peak card's number is also its slot, so the template gives the way back.
        this.RegisterEvent<UndoCardMoveActionEvent>(e =>
            View.Slide(table.Cards[e.CardNumber], table.Template.PositionOf(e.CardNumber), e.Time)
        );
        this.RegisterEvent<UndoDeckLogicEvent>(View.Refresh);

        this.RegisterEvent<DoHandCardClickLogicEvent>(() => TakeToWaste(View.Waste[0]));
        this.RegisterEvent<DoHandCardClickActionEvent>(e => Draw(View.Waste[0], e.Time));
        this.RegisterEvent<UndoHandCardClickActionEvent>(e => PutBack(View.Waste[0], e.Time));
        this.RegisterEvent<UndoHandCardClickLogicEvent>(View.Refresh);
    }

    /// <summary>
    /// Shared by plays and draws. It moves nothing to the waste itself: Jump or Draw does that on
    /// the action event that follows.
    /// </summary>
    private void TakeToWaste(CommonCard card)
    {
        table.Lift(card);
        View.Refresh();
        this.SendEvent<TryRemoveViewSignEvent>();
    }

    private void Jump(CommonCard card, float time)
    {
        AudioHub.PlaySound(AudioRes.GAME_OPEN_CARD);
        card.RotateZAction(isLeft: card.X < 0, time);
        // The impact comes before the landing: with a time of 0.5 s it starts at 0.4 s, and the
        // card joins its pile at 0.5 s.
        Tween
            .Sequence(card)
            .Append(card.JumpTo(TripeaksGameDef.FaceStartPos, JumpHeight, time).Eased(Ease.Linear))
            .InsertCallback(time - ImpactLead, () => Impact(card))
            .OnComplete(() => View.Land(card));
    }

    private void Impact(CommonCard card)
    {
        FoundationChime.PlayStep(++_moveFunctionIndex);
        card.JumpScaleAction();
        table.ShowRecoverCardAction(card, TripeaksGameDef.FaceStartPos);
    }

    private void Draw(CommonCard card, float time)
    {
        AudioHub.PlaySound(AudioRes.GAME_OPEN_CARD);
        View.Slide(card, TripeaksGameDef.FaceStartPos, time);
        card.UpdateFaceUp(true, DrawFlipTime);
        // The drawn card has already left the stock, so the remaining cards close up without an
        // offset.
        View.UpdateHandCardsPos(View.Stock, offset: 0);
    }

    private void PutBack(CommonCard card, float time)
    {
        View.Slide(card, TripeaksGameDef.HandStartPos, time);
        card.UpdateFaceUp(false, DrawFlipTime);
        // The returning card is not in the stock list yet, so an offset of one keeps its place
        // free.
        View.UpdateHandCardsPos(View.Stock, offset: 1);
    }
}
