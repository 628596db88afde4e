using static Kelmar.Klondike.PilesType;

namespace Kelmar.Klondike;

/// <summary>Turns taps, drags and presses on the stock into commands.</summary>
internal sealed class TableInput(GameLayer table) : Node
{
    private const float ReturnTime = 0.2f;

    private TablePiles View => table.View;

    public void OnCardClick(CommonCard card)
    {
        // Before the move, which may pause the clock for a dead end.
        table.StartCorePlayTimer();
        // A card pressed before an undo may be face down by the time it is let go.
        var pile = TablePiles.PileOf(card);
        if (View[pile].UpCards.IndexOf(card) is >= 0 and var index)
            this.SendCommand(new ClickCardCommand(pile, index));
        table.IdleHint.Restart();
    }

    public void OnClickOpen()
    {
        if (!RuleUtility.IsWasteAndStockEmpty(table.Saved))
        {
            var count = table.GameSetting.DrawCount;
            table.StartCorePlayTimer();
            AudioHub.PlaySound(AudioRes.GAME_OPEN_CARD);
            table.LevelReport(new Move(Stock, Waste, count));
            this.SendCommand(new ClickOpenCardCommand(count));
            this.SendCommand<ChangeMoveStepCommand>();
        }
        table.UndoStack.Push();
        table.IdleHint.Restart();
    }

    public void OnCardDrag(CommonCardDragEvent e)
    {
        table.IdleHint.Stop();
        var pile = TablePiles.PileOf(e.Card);
        var run = View.RunFrom(e.Card);
        if (run.Count == 1 || (run.Count > 1 && pile.IsColumn()))
            table.Drag.Begin(e, run, KlondikeLayoutConfig.CardVSpaceFaceUp);
    }

    public void OnCardDragEnd()
    {
        var run = table.Drag.Group;
        foreach (var target in View.DropTargets())
        {
            var move = new Move(TablePiles.PileOf(run[0]), target, run.Count);
            if (!this.SendQuery(new CanMoveCardQuery(move, run[0].CardId)))
                continue;
            table.StartCorePlayTimer();
            this.SendCommand(new MoveCardsCommand(move, run[0].CardId));
            return;
        }
        RecoverDragCard();
        table.IdleHint.Restart();
    }

    /// <summary>Sends the dragged cards, if there are any, back to their pile.</summary>
    public void RecoverDragCard()
    {
        var run = table.Drag.End();
        if (run.Count == 0)
            return;
        AudioHub.PlaySound(AudioRes.GAME_OPEN_CARD);
        foreach (var card in run)
            View.Fly(card, ReturnTime);
        View.Refresh(TablePiles.PileOf(run[0]));
    }

    protected override void OnCreate() => this.RegisterEvent<ResetMoveCardsEvent>(RecoverDragCard);
}
