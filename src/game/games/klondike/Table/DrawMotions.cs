using static Kelmar.Klondike.PilesType;

namespace Kelmar.Klondike;

/// <summary>The stock and the waste: drawing, the fan, turning over, and the undoing of each.</summary>
internal sealed class DrawMotions(GameLayer table) : Node
{
    private const float FlipTime = 0.3f;
    private const float TurnOverFlipTime = 0.2f;
    private const float SlideTime = 0.2f;
    private const float CoverTime = 0.3f;

    private TablePiles View => table.View;

    private CardsContainer StockPile => View[Stock];

    private CardsContainer WastePile => View[Waste];

    /// <summary>Fills the fan up again after a card was taken out of the waste without a move.</summary>
    public void RefillFan() => Refill(Math.Min(WastePile.DownCards.Count, Piles.FanSize - WastePile.UpCards.Count));

    protected override void OnCreate()
    {
        this.RegisterEvent<ClickOpenCardEvent>(OnClickOpenCard);
        this.RegisterEvent<WasteBackCardsEvent>(e => Cover(e.BackCount));
        this.RegisterEvent<WasteRepleteCardsEvent>(e => Refill(e.RepleteCount));
        this.RegisterEvent<ResetOpenCardEvent>(OnResetOpenCards);
        this.RegisterEvent<UndoClickOpenCardEvent>(OnUndoClikOpenCard);
        this.RegisterEvent<UndoResetOpenCardEvent>(OnUndoResetOpenCard);
    }

    private void OnClickOpenCard(ClickOpenCardEvent e)
    {
        Draw(e.RealDrawCount);
        if (QuickPlaySearch.CanQuickPlay(table.Saved))
            table.AutoPlay.CheckCanSendQuickPlay();
        table.UndoStack.AddCommand(new ChangeMoveStepCommand());
        table.UndoStack.AddCommand(new UndoClickOpenCardCommand { RealDrawCount = e.RealDrawCount });
    }

    private void OnResetOpenCards()
    {
        var cards = WastePile.AllCards.Reverse().ToList();
        WastePile.Clear();
        ReturnToStock(cards, TurnOverFlipTime);
        // In the air the waste keeps its order; it is the other way up only once it has landed.
        foreach (var (index, card) in cards.Index())
            card.SortOrder = cards.Count - index;
        table.UndoStack.AddCommand(new UndoClickOpenCardCommand());
    }

    private void OnUndoClikOpenCard(UndoClickOpenCardEvent e)
    {
        table.LevelReport(new Move(Waste, Stock, e.UndoDrawCount));
        ReturnToStock(WastePile.UpCards.DealOff(e.UndoDrawCount), FlipTime);
    }

    private void OnUndoResetOpenCard()
    {
        table.LevelReport(new Move(Waste, Stock, table.GameSetting.DrawCount));
        Draw(StockPile.DownCards.Count);
        Cover(Math.Max(0, WastePile.UpCards.Count - Piles.FanSize));
    }

    // The cards only change piles and sides here; laying the fan out moves them.
    private void Draw(int count)
    {
        foreach (var card in StockPile.DownCards.DealOff(count))
        {
            WastePile.AddUpCard(card);
            card.UpdateFaceUp(true, FlipTime);
        }
        View.Refresh(Stock);
    }

    private void ReturnToStock(List<CommonCard> cards, float flipTime)
    {
        StockPile.AddDownCards(cards);
        foreach (var card in cards)
        {
            card.UpdateFaceUp(false, flipTime);
            View.Slide(card, SlideTime, aloft: true);
        }
        View.Refresh(Stock);
    }

    private void Cover(int count)
    {
        var covered = WastePile.UpCards.Cut(0, count);
        WastePile.AddDownCards(covered);
        covered.ForEach(card => View.Slide(card, CoverTime));
        var lastSlide = LayFanOut();

        // A drawn card starts over the stock, where it would catch the press meant for the next draw.
        if (WastePile.GetLow() is not { } top)
            return;
        top.SetColliderEnable(false);
        lastSlide?.OnComplete(() => top.SetColliderEnable(true));
    }

    private void Refill(int count)
    {
        WastePile.InsertUpCards(0, WastePile.DownCards.PopRange(count));
        LayFanOut();
    }

    /// <summary>Slides the fan's cards to their places, and answers the slide of the newest.</summary>
    private Tween? LayFanOut()
    {
        var slides = WastePile.UpCards.ConvertAll(card => View.Slide(card, SlideTime));
        View.Refresh(Waste);
        return slides.LastOrDefault();
    }
}
