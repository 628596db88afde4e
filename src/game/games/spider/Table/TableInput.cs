/*
 * Tests each gesture against the view and sends a command, leaving the piles themselves alone. A
 * drag lives in table.Drag from OnCardDrag on; a drop on a target sends MoveCardsCommand, while a
 * drop elsewhere or a ResetMoveCardsEvent ends the drag and slides the run home.
 */
namespace Kelmar.Spider;

/// <summary>Turns taps, drags and undos into commands. While a row is still landing, only the stock takes a tap.</summary>
internal sealed class TableInput(SpiderGameLayer table) : Node
{
    private const float ReturnTime = 0.2f;

    private TablePiles View => table.View;

    public void OnCardClick(CommonCard card)
    {
        table.StartCorePlayTimer();
        var pile = TablePiles.PileOf(card);
        // The stock is tested before RunFrom, which gives nothing while a row lands. For a column
        // the command takes the index of the run's first card: 7 open cards and a run of 3 give 4.
        if (pile == SpiderPilesType.Stock)
            this.SendCommand<SpiderClickDealCardsCommand>();
        else if (RunFrom(card) is { Count: > 0 } run)
            this.SendCommand(new ClickCardCommand(pile, View[pile].UpCards.Count - run.Count));
    }

    public void OnCardDrag(CommonCardDragEvent e)
    {
        if (RunFrom(e.Card) is { Count: > 0 } run)
            table.Drag.Begin(e, run, SpiderLayoutConfig.CardVSpaceFaceUp);
    }

    public void OnCardDragEnd()
    {
        var run = table.Drag.Group;
        if (View.DropTargets() is [var nearest, ..])
            this.SendCommand(new MoveCardsCommand(new(TablePiles.PileOf(run[0]), nearest, run.Count)));
        else
            RecoverDragCard();
    }

    public void OnUndoEvent()
    {
        // Leaves before the sound and the step count, so a refused undo costs the player nothing.
        if (table.Deals.IsDealingRow || this.GetModel<SpiderGameModel>().opList.Count == 0)
            return;
        table.StartCorePlayTimer();
        AudioHub.PlaySound(AudioRes.GAME_UNDO);
        this.SendCommand(new ChangeMoveStepCommand { opType = ReportCardsOpType.undo });
        this.SendCommand<SpiderUndoCommand>();
        table.CheckPosition();
    }

    protected override void OnCreate() => this.RegisterEvent<ResetMoveCardsEvent>(RecoverDragCard);

    /// <summary>The card and those on it; none unless it lies open in a column. A touch can outlast an undo.</summary>
    private List<CommonCard> RunFrom(CommonCard card) =>
        TablePiles.PileOf(card).IsColumn() && !table.Deals.IsDealingRow ? View.RunFrom(card) : [];

    private void RecoverDragCard()
    {
        var run = table.Drag.End();
        // The reset event can also follow a tap, with no drag under way; then there is nothing to
        // slide and run[0] would fail.
        if (run.Count == 0)
            return;
        foreach (var card in run)
            View.Slide(card, ReturnTime);
        // The drag never changed the lists, so PileOf still names the pile the run came from.
        View.Shade(TablePiles.PileOf(run[0]));
    }
}
