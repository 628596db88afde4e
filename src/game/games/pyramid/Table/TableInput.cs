/*
 * Each entry point first checks that the card or the draw is playable, then starts the play clock
 * and sends a command to the board. Taps on kings, tapped pairs and matching drops all end in
 * CardReceiveLogic, draws in OnClickDraw, and both finish in SetNextGameStep, which stores the
 * undo records and checks for the end. OnCardDrag must come before OnCardDragEnd, which takes the
 * held card from table.Drag.
 */
namespace Kelmar.Pyramid;

/// <summary>Turns taps, drops and the draw button into commands, and records each as one undo group.</summary>
internal sealed class TableInput(PyramidGameLayer table) : IArchitectureUser
{
    private const float ReturnTime = 0.2f;

    private PyramidGameCard Board => table.Board;

    public void OnCardClick(CommonCard card)
    {
        // A king goes without a partner, so it can still be tapped after a dead end; any other
        // card only repeats the announcement.
        if (table.IsNoSolution && !Board.IsKing(card.Extra))
        {
            table.AnnounceDeadEnd();
            return;
        }
        if (!IsInReach(card))
            return;

        // Before the move, which may pause the clock for a dead end or stop it for the win.
        table.StartCorePlayTimer();
        table.IdleHint.Restart();
        if (Board.IsKing(card.Extra))
            CardReceiveLogic(card);
        else if (Board.GetSuitMatchCard(card.Extra) is { } partner)
            OnTappedPair(card, table.Cards[partner]);
        else
        {
            AudioHub.PlaySound(AudioRes.CARD_SHAKE);
            card.ShakeAction();
        }
    }

    public void OnCardDrag(CommonCardDragEvent e)
    {
        if (!IsInReach(e.Card))
            return;
        // No hint while a card is held; a refused drop restarts it.
        table.IdleHint.Stop();
        table.Lift(e.Card);
        table.Drag.Begin(e, [e.Card]);
    }

    public void OnCardDragEnd()
    {
        var card = table.Drag.Card!;
        // Looked up before Drag.End, because the search asks the running drag what it overlaps.
        var target = GetDragNeedMatchCard();
        table.Drag.End();
        if (target is not null && Board.IsCardMatch(card.Extra, target.Extra))
        {
            table.StartCorePlayTimer();
            CardReceiveLogic(card, target);
            return;
        }
        // Without a target nothing shakes, and the card just flies home.
        target?.ShakeAction();
        AudioHub.PlaySound(AudioRes.GAME_OPEN_CARD);
        table.View.Fly(card, ReturnTime);
        table.IdleHint.Restart();
    }

    public void OnClickDraw()
    {
        if (table.IsNoSolution)
        {
            table.AnnounceDeadEnd();
            return;
        }
        if (!Board.CanDraw)
            return;

        AudioHub.PlaySound(AudioRes.GAME_OPEN_CARD);
        table.StartCorePlayTimer();
        // Taken before the draw changes the board. Its isToRight also steers the command below, so
        // the draw and its undo record agree on the direction.
        var undo = UnDoDrawCardLogicCommand.Before(Board);
        if (undo.isToRight)
            DoDeckMatchCardShakeWithDoCard();
        this.SendCommand(new DoDrawCardLogicCommand(undo.isToRight));
        SetNextGameStep(undo);
    }

    // A card pressed before an undo may be covered or face down by the time it is let go.
    private bool IsInReach(CommonCard card) => card.FaceUp && Board.IsInReach(card.Extra);

    private bool IsInHand(CommonCard card) => Board.HandTops.Contains(card.Extra);

    private void OnTappedPair(CommonCard card, CommonCard partner)
    {
        // The warning is asked only when both cards are hand tops; if it does not confirm, the tap
        // removes nothing.
        if (!IsInHand(card) || !IsInHand(partner) || table.Warning.Confirms(card, partner))
            CardReceiveLogic(card, partner);
    }

    /// <summary>The nearest card under the dragged one, unless that also touches the stock or the waste.</summary>
    private CommonCard? GetDragNeedMatchCard()
    {
        var under = table.Drag.Overlapping().OfType<CommonCard>().Where(IsInReach).ToList();
        // With a pyramid card nearest and the waste's top second, the waste's top wins; with
        // neither hand top touched, the nearest card does.
        return under.Skip(1).FirstOrDefault(IsInHand) ?? under.FirstOrDefault();
    }

    private void DoDeckMatchCardShakeWithDoCard()
    {
        // Runs before the draw, so these are partners of the tops as they still lie.
        foreach (var number in Board.GetMatchCards(Board.HandTops))
            table.Cards[number].ShakeAction();
    }

    private void CardReceiveLogic(params CommonCard[] cards)
    {
        // Must precede the removal: pile, order and place are read from the board, which no longer
        // has them afterwards.
        List<CardInfo> cardList = [.. cards.Select(table.View.InfoOf)];
        var score = new PyramidScoreAddCommand(table.Remove(new DoCardRecycleCommand(cardList)))
        {
            // A pair first spends this time coming together, so its score waits for the toss; a
            // lone king is tossed at once.
            DelayTime = cards.Length > 1 ? PyramidGameConst.CardRecycleMovTime : 0,
        };
        this.SendCommand(score);
        SetNextGameStep(
            new UndoCardRecycleCommand { CardList = cardList },
            new UnPyramidScoreAddCommand { ScoreInfo = score.ScoreInfo }
        );
    }

    private void SetNextGameStep(params ICommand[] undoRecords)
    {
        foreach (var record in undoRecords)
            table.UndoStack.AddCommand(record);
        // Closes the group, so it has to follow the last AddCommand.
        table.UndoStack.Push();
        table.CheckGameEnd();
    }
}
