/*
 * Reads taps and drags against the view and sends them on as commands, without moving a card
 * between piles itself. A tap names only the source pile and the run's length; a drop also names
 * the target. A refused drop comes back as ResetMoveCardsEvent, which slides the dragged cards
 * home, and a refusal can also shake them.
 */
namespace Kelmar.FreeCell;

/// <summary>Turns taps and drags into commands, and shows why one was refused.</summary>
internal sealed class TableInput(FreeCellGameLayer table) : Node
{
    private const float LackEmptyTipTime = 4;

    private TablePiles View => table.View;

    public void OnCardClick(CommonCard card)
    {
        if (LitRunFrom(card) is not { Count: > 0 } run)
            return;
        this.SendCommand(new ClickCardCommand(TablePiles.PileOf(card), run.Count));
        table.StartCorePlayTimer();
    }

    public void OnCardDrag(CommonCardDragEvent e)
    {
        if (LitRunFrom(e.Card) is { Count: > 0 } run)
            table.Drag.Begin(e, run, FreeCellLayoutConfig.CardVSpaceFaceUp);
    }

    /// <summary>
    /// The group is never empty here as long as a drag began through OnCardDrag, so run[0] exists
    /// and its pile gives the source. The first drop target is taken; without one, no command is
    /// sent and the clock is not started.
    /// </summary>
    public void OnCardDragEnd()
    {
        var run = table.Drag.Group;
        if (View.DropTargets() is [var nearest, ..])
        {
            this.SendCommand(new MoveCardsCommand(new(TablePiles.PileOf(run[0]), nearest, run.Count)));
            table.StartCorePlayTimer();
        }
        else
            RecoverDragCard();
    }

    protected override void OnCreate()
    {
        this.RegisterEvent<ResetMoveCardsEvent>(OnResetMoveCards);
        this.RegisterEvent<CardsShakeEvent>(e => View[e.From].ShakeFrom(e.Index));
    }

    // A card keeps a touch that began before it was shaded, as during the deal.
    private List<CommonCard> LitRunFrom(CommonCard card) =>
        card.IsMask || TablePiles.PileOf(card).IsFoundation() ? [] : View.RunFrom(card);

    private void OnResetMoveCards(ResetMoveCardsEvent e)
    {
        if (e.lackEmpty)
            table.HintLayer.ShowNotice(LackEmptyText(table.Saved), LackEmptyTipTime);
        RecoverDragCard();
    }

    /// <summary>
    /// One empty column is taken off the count: with one empty the text speaks of cells alone, with
    /// two it also mentions 1 other column.
    /// </summary>
    private static string LackEmptyText(Piles piles)
    {
        var capacity = FreeCellRuleUtility.GetMaxNumOfCanMoveCards(piles, needDecreaseTableEmpty: true);
        var cells = piles.EmptyAmong(PileKinds.Cells).Count();
        var otherColumns = piles.EmptyAmong(PileKinds.Columns).Count() - 1;
        return otherColumns == 0
            ? Localization.Format("freecell_lack_empty_hint_1", capacity, cells)
            : Localization.Format("freecell_lack_empty_hint_2", capacity, cells, otherColumns);
    }

    /// <summary>
    /// The pile lists still hold these cards where they were, so sliding each to its place undoes
    /// the drag.
    /// </summary>
    private void RecoverDragCard()
    {
        foreach (var card in table.Drag.End())
        {
            card.SetColliderEnable(true);
            View.Slide(card);
        }
    }
}
