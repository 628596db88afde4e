namespace Kelmar.FreeCell;

/// <summary>The flights of moves and undos, and of the cards that the table itself sends to a foundation.</summary>
internal sealed class MoveMotions(FreeCellGameLayer table) : Node
{
    private const float Swell = 0.25f;

    private readonly FoundationChime _chime = new();
    private Tween? _endCheck;

    private TablePiles View => table.View;

    /// <summary>Sends a card to a foundation from anywhere in its pile, which closes up. Answers its flight.</summary>
    public Tween Collect(CommonCard card, FreeCellPilesType foundation)
    {
        var from = TablePiles.PileOf(card);
        var index = View[from].UpCards.IndexOf(card);
        View[from].RemoveCard(card);
        View[foundation].AddUpCard(card);
        if (!View.RefreshVerticalMargin(from, added: -1))
            View.RefreshCardPos(from, index);
        return Arriving(card, View.Slide(card));
    }

    /// <summary>The note of a card that the saved piles have just put on a foundation.</summary>
    public void PlayCollectSound()
    {
        if (FreeCellRuleUtility.IsGameVictory(table.Saved))
            FoundationChime.PlayLast();
        else
            _chime.PlayNext();
    }

    protected override void OnCreate() => this.RegisterEvent<MoveCardsEvent>(OnMoveCards);

    private void OnMoveCards(MoveCardsEvent e)
    {
        var (from, to, count) = e.Move;
        if (to.IsFoundation())
            PlayCollectSound();
        else
            AudioHub.PlaySound(
                e.moveType == CARDS_MOVE_TYPE.UNDO_MOVE ? AudioRes.FREECELL_UNDO_CARD : AudioRes.FREECELL_MOVE_CARD
            );
        // A sign is counted when its card is played, so it leaves even a card that turns back before landing.
        if (from.IsFoundation())
            this.SendEvent<TryRemoveViewSignEvent>();

        var run = View[from].UpCards.PopRange(count);
        View[to].AddUpCards(run);
        View.CheckAllTableDarkAndLight(table.Saved);
        View.RefreshVerticalMargin(to, count);
        View.RefreshVerticalMargin(from, -count);
        foreach (var card in run)
        {
            Arriving(card, View.Fly(card, Swell));
            card.TempBlockLogicalClick();
        }
        // Not tied to the flight, which ends without arriving when the card is picked up on its way.
        // Of quick moves only the last is checked, or each would count the same dead end.
        _endCheck?.Kill();
        _endCheck = Tween.Delay(FreeCellConst.COMMON_CARD_MOVE_TIME, table.MoveEndCheck, table.DealScope);
    }

    private Tween Arriving(CommonCard card, Tween flight)
    {
        if (TablePiles.PileOf(card).IsFoundation())
            flight.OnComplete(() => table.OnCollected(card));
        return flight.Eased(Ease.InOutQuad);
    }
}
