using static Kelmar.Pyramid.PyramidGameConst;

namespace Kelmar.Pyramid;

/// <summary>Removed cards are tossed off the table, and fly back for an undo. An emptied row shows its bonus.</summary>
internal sealed class RemovalMotions(PyramidGameLayer table) : Node
{
    private const float CardRecyCleActOffesetX = 3.2f;
    private const float CardRecyCleActOffesetY = 1.6f;
    private const float FallDepth = 12;

    /// <summary>The part of a toss that is spent rising.</summary>
    private const float RiseShare = 0.25f;

    private const float ReturnTime = 0.4f;

    /// <summary>A little to the left, so that the digits after the plus sign are centred.</summary>
    private const float PopupX = -20;

    private TablePiles View => table.View;

    /// <summary>Takes a card that the win left over off the screen.</summary>
    public static void Sink(CommonCard card, float time)
    {
        card.StopMotion();
        card.MoveYTo(RecoverRecycleCardPos.Y, time).Eased(Ease.InQuad);
    }

    /// <summary>Tosses one card, or brings a pair together and tosses it apart.</summary>
    /// <param name="tossed">Runs when the cards leave their place.</param>
    public void Remove(IReadOnlyList<CommonCard> cards, Action? tossed = null)
    {
        table.State.Clear();
        foreach (var card in cards.Reverse())
        {
            table.Lift(card);
            card.SetColliderEnable(false);
            // The wand takes partners from under other cards.
            card.UpdateFaceUp(true);
            card.ResetMaskState();
        }

        var first = cards[0];
        var isLeft = cards is [_, var partner] ? first.X < partner.X : first.X >= 0;
        if (cards is [_, var second])
            first.MoveTo(second.Position, CardRecycleMovTime).Eased(Ease.Linear).OnComplete(TossAll);
        else
            TossAll();

        void TossAll()
        {
            AudioHub.PlaySound(AudioRes.GAME_CARD_PYRAMID_RECYLE);
            this.SendEvent<TryRemoveViewSignEvent>();
            foreach (var card in cards)
                DoCardParaAction(card, card == first ? isLeft : !isLeft);
            tossed?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        this.RegisterEvent<DoCardRecycleEvent>(e => DoReceiveLogic(CardsOf(e.CardList)));
        this.RegisterEvent<UndoCardRecycleEvent>(e => UndoReceiveLogic(CardsOf(e.CardList)));
        this.RegisterEvent<PyramidRowScoreAction>(e => table.DealScope.After(e.DelayTime, () => OnRowScoreAction(e)));
    }

    private static void DoCardParaAction(CommonCard card, bool isLeft)
    {
        const float RiseTime = CardRecyleActTime * RiseShare;
        card.RotateZAction(isLeft, CardRecyleActTime);
        Tween
            .Sequence(card)
            .Insert(
                0,
                card.MoveXTo(card.X + (isLeft ? -CardRecyCleActOffesetX : CardRecyCleActOffesetX), CardRecyleActTime)
                    .Eased(Ease.Linear)
            )
            .Insert(0, card.MoveYTo(card.Y + CardRecyCleActOffesetY, RiseTime))
            .Insert(RiseTime, card.MoveYTo(card.Y - FallDepth, CardRecyleActTime - RiseTime).Eased(Ease.InQuad))
            .OnComplete(() => card.Hidden());
    }

    private void OnRowScoreAction(PyramidRowScoreAction e)
    {
        AudioHub.PlaySound(AudioRes.GAME_ROW_CARD_RECYLE);
        ResLoad
            .Instantiate<PyramidGameRowScoreAction>(
                PyramidPrefabRes.PYRAMID_ROW_SCORE_ACTION,
                UIHub.Root[UILevel.AnimationOn]
            )
            ?.At(PopupX, RowPosYList[(int)e.Row] - this.GetModel<UserModel>().ScreenSafeY.Value / 2)
            .InitView(e.RowScore);
    }

    private List<CommonCard> CardsOf(IEnumerable<CardInfo> cardList) =>
        View.CardsOf(cardList.Select(card => card.Number));

    private void DoReceiveLogic(List<CommonCard> cards)
    {
        // Auto-collect may leave a hole, and closes it only when the cards have gone.
        Remove(cards, table.IsAutoCollecting ? null : View.RefreshRows);
        View.RefreshHands();
        table.Controls.UpdateDrawBtnState();
        table.PauseInput(CardFaceUpTime);
    }

    private void UndoReceiveLogic(List<CommonCard> cards)
    {
        table.PauseInput(ReturnTime);
        foreach (var card in cards)
        {
            var flight = View.Slide(card, ReturnTime);
            if (View.Stock is [var top, var covered, ..] && top == card)
                flight.OnComplete(() => covered.UpdateFaceUp(false));
        }
        table.Controls.UpdateDrawBtnState();
    }
}
