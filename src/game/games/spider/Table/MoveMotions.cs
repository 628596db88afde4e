/*
 * Answers the events for moved, undone and flipped cards by shifting card objects between the
 * view's piles and animating them. A move and an undo both pop the run from one pile, add it to
 * the other and end in Carry, which flies the cards, then shades both piles and refits the
 * columns. A move also tries for a completed suit and checks the position; after an undo,
 * TableInput makes that check.
 */
using static Kelmar.Spider.SpiderConst;

namespace Kelmar.Spider;

/// <summary>Moves and their undoing, the cards they uncover, and the columns that close up to make room.</summary>
internal sealed class MoveMotions(SpiderGameLayer table) : Node
{
    private const float Swell = 0.25f;
    private const float FlipTime = 0.2f;
    private const float AdaptTime = 0.2f;
    private const float StockUndoBlockTime = 0.3f;

    private TablePiles View => table.View;

    /// <summary>Fits a column's steps to its cards. If they change, its cards follow after the delay, with input closed.</summary>
    public void CheckHightAdapt(SpiderPilesType column, float delay)
    {
        if (!View.UpdateSteps(column))
            return;
        table.BlockInput(COMMON_CARD_MOVE_TIME + delay);
        // Cards and places are looked up when the delay ends, so a card that joined or left the
        // column meanwhile is treated by where it then belongs.
        table.DealScope.After(
            delay,
            () => View[column].UpCards.ForEach(card => card.MoveTo(View.PlaceOf(card), AdaptTime))
        );
    }

    protected override void OnCreate()
    {
        this.RegisterEvent<MoveCardsEvent>(e => OnMoveCards(e.Move));
        this.RegisterEvent<UndoMoveCardsEvent>(OnUndoMoveCards);
        this.RegisterEvent<FlipTableLowestCardEvent>(OnOpenTableCard);
        this.RegisterEvent<CardsShakeEvent>(e => View[e.From].ShakeFrom(e.Index));
    }

    private void OnMoveCards(Move move)
    {
        table.StartCorePlayTimer();
        AudioHub.PlaySound(AudioRes.GAME_OPEN_CARD);
        var cards = View[move.From].UpCards.PopRange(move.Count);
        View[move.To].AddUpCards(cards);
        // Sent after the run is popped: an uncovered card goes to the end of UpCards, and PopRange
        // would otherwise take it along.
        this.SendCommand(new SpiderCheckOpenTableCardCommand(move.From));
        Carry(cards, move);
        table.Suits.TryCollect(move.To);
        table.CheckPosition();
    }

    private void OnUndoMoveCards(UndoMoveCardsEvent e)
    {
        // The event's move is already reversed: From is where the cards lie now, To is where they
        // return.
        var cards = View[e.Move.From].UpCards.PopRange(e.Move.Count);
        if (e.Move.To == SpiderPilesType.Stock)
        {
            // A dealt card goes back alone, so this branch handles just the first card and expects
            // a count of 1.
            View.AddToStock(cards[0], e.stockGroupIndex);
            cards[0].UpdateFaceUp(false, FlipTime);
            table.BlockInput(StockUndoBlockTime);
        }
        else
            View[e.Move.To].AddUpCards(cards);
        Carry(cards, e.Move);
    }

    private void Carry(List<CommonCard> cards, Move move)
    {
        foreach (var card in cards)
        {
            View.Fly(card, COMMON_CARD_MOVE_TIME, Swell);
            card.TempBlockLogicalClick();
        }
        foreach (var pile in (SpiderPilesType[])[move.From, move.To])
        {
            View.Shade(pile);
            if (pile.IsColumn())
                CheckHightAdapt(pile, COMMON_CARD_MOVE_TIME);
        }
    }

    private void OnOpenTableCard(FlipTableLowestCardEvent e)
    {
        var pile = View[e.To];
        // Both directions work on the end of a list, so a card can be turned down again only when
        // nothing lies on it. The lists change at once; the turn and its sound wait for openDelay.
        var card = (e.down2Up ? pile.DownCards : pile.UpCards).Pop();
        (e.down2Up ? pile.UpCards : pile.DownCards).Add(card);
        card.UpdateFaceUp(e.down2Up, FlipTime, e.openDelay);
        card.SetColliderEnable(e.down2Up);
        if (e.playAudio)
            table.DealScope.After(e.openDelay, () => AudioHub.PlaySound(AudioRes.GAME_OPEN_CARD));
    }
}
