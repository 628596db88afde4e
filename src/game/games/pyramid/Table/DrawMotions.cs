/*
 * Animates draws and turn-overs once the board has changed, so View.Stock and View.Waste already
 * give the new piles. Each event picks its motion by IsToRight, and Show runs it before refreshing
 * the hands and the draw button. Draw and UndoDraw slide one card, while TurnOver and UndoTurnOver
 * send a whole pile through MovePile.
 */
using static Kelmar.Pyramid.PyramidGameConst;

namespace Kelmar.Pyramid;

/// <summary>Drawing, turning the waste over, the undoing of each, and noticing a pass that brought nothing.</summary>
internal sealed class DrawMotions(PyramidGameLayer table) : Node
{
    private const float DrawCardMovTime = 0.3f;
    private const float DrawPause = 0.15f;

    private TablePiles View => table.View;
    private PyramidGameCard Board => table.Board;

    public void TurnOver()
    {
        table.State.IsTurnRightToLeft = true;
        table.IsNoSolution = false;
        MovePile(View.Stock, faceUp: false);
    }

    protected override void OnCreate()
    {
        this.RegisterEvent<DoDrawCardLogicEvent>(e => Show(e.IsToRight ? Draw : TurnOver));
        this.RegisterEvent<UnDoDrawCardLogicEvent>(e => Show(e.IsToRight ? UndoDraw : UndoTurnOver));
    }

    private void Show(Action motion)
    {
        motion();
        View.RefreshHands();
        table.Controls.UpdateDrawBtnState();
    }

    private void Draw()
    {
        table.State.CountDraw(1);
        var card = View.Waste[0];
        Slide(card);
        card.UpdateFaceUp(true);
        card.CanTouch = false;
        table.PauseInput(DrawPause);

        var hasSeenAll = table.State.ContinueOpenNum >= Board.RightHandCardList.Count;
        // While passes are left, a dead end needs the whole waste seen: with 20 cards in it, a
        // ContinueOpenNum of 19 stays quiet, and 20 lets all of them be tried against the free
        // cards. With no pass left, only the first waste card that is not a King counts.
        if (Board.DrawTurn > 0 ? hasSeenAll && Board.IsNoSolution(isRightAllCard: true) : Board.IsOutOfMoves)
            table.AnnounceDeadEnd();
    }

    private void UndoDraw()
    {
        table.State.CountDraw(-1);
        table.PauseInput(DrawCardMovTime);
        Slide(View.Stock[0]);
        // The card now covered was the open top until this undo, so it turns face down. A stock of
        // one card has none to turn.
        if (View.Stock is [_, { FaceUp: true } covered, ..])
            covered.UpdateFaceUp(false, CardFaceUpTime);
    }

    private void UndoTurnOver()
    {
        table.PauseInput(DrawCardMovTime);
        MovePile(View.Waste, faceUp: true);
    }

    // The new top was the bottom, and is lifted first: the pile is the other way up only once it has landed.
    private void MovePile(List<CommonCard> cards, bool faceUp)
    {
        foreach (var card in cards)
        {
            // Read before Slide, so that a card hidden within the pile can be hidden again
            // afterwards.
            var wasShown = card.Active;
            Slide(card);
            card.Shown(wasShown);
            if (card.FaceUp != faceUp)
                card.UpdateFaceUp(faceUp, CardFaceUpTime);
        }
    }

    private void Slide(CommonCard card) => View.Slide(card, DrawCardMovTime).Eased(Ease.InOutSine);
}
