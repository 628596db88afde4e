/*
 * Plays cards out of the stock, for the opening deal and for each later row. Deal is a coroutine
 * handed out by the layer's DealActions: it rebuilds the view from the saved piles, sets each card
 * at its final place and only then starts the flights towards those places. A row starts from
 * ClickDealCardsEvent instead, runs in the table's DealScope and holds input while it flies. Both
 * end by sending SpiderReSetHintEvent, which starts the hints over for the new position.
 */
using static Kelmar.Spider.SpiderPilesType;

namespace Kelmar.Spider;

/// <summary>Cards leaving the stock: the deal, and each row after it.</summary>
internal sealed class DealMotions(SpiderGameLayer table) : Node
{
    private const float DealInterval = 0.03f;
    private const float DealFlightTime = 0.15f;
    /// <summary>
    /// One interval for each dealt card, so the stock spreads only after the last of them has left.
    /// </summary>
    private const float SpreadDelay = Piles.DealtCount * DealInterval;
    private const float TurnUpDelay = 1.97f;
    private const float TurnUpInterval = 0.032f;
    private const float TurnUpWait = 0.5f;

    private const float RowInterval = 0.02f;
    private const float RowFlipDelay = 0.1f;
    private const float RowFlipTime = 0.25f;
    private const float RowAdaptDelay = 0.3f;
    private const float RowHoldTime = 0.2f;
    private const float RowSettleTime = 0.6f;

    private Routine? _row;

    /// <summary>From a tap on the stock until its cards lie open, which is longer than input is closed.</summary>
    public bool IsDealingRow => _row is { IsRunning: true };

    private TablePiles View => table.View;

    public IEnumerable<Wait> Deal(string level)
    {
        // Must come before Restore, which copies the new deal from table.Saved.
        this.SendCommand(new SpiderDealCardCommand(table.Collectibles.Signed(level, canCarry: _ => true)));
        View.Restore(table.Saved);
        View.PlaceAll();

        AudioHub.PlaySound(AudioRes.GAME_SPIDER_DEAL);
        SpreadStock();
        foreach (var column in PileKinds.Columns)
        {
            // Cards leave row by row: with rows of ten, pass 2 of column 3 is slot 23 and leaves
            // after 23 * 0.03 = 0.69 s.
            foreach (var (pass, card) in View[column].DownCards.Index())
                DealCard(card, delay: (pass * Piles.RowSize + (int)column) * DealInterval);
            // Counted from now, not from the wait below, as the command goes out at once: column 9
            // turns at 1.97 + 9 * 0.032 = 2.258 s.
            var turnUp = TurnUpDelay + (int)column * TurnUpInterval;
            this.SendCommand(new SpiderCheckOpenTableCardCommand(column, turnUp) { IsStack = true });
        }
        yield return Wait.Seconds(TurnUpDelay);

        AudioHub.PlaySound(AudioRes.GAME_CLICK_DEAL);
        yield return Wait.Seconds(TurnUpWait);
        this.SendEvent<SpiderReSetHintEvent>();
    }

    protected override void OnCreate() =>
        this.RegisterEvent<ClickDealCardsEvent>(e => _row = table.DealScope.Run(DealRow(e.Count)));

    private void SpreadStock()
    {
        foreach (var card in View[Stock].DownCards)
        {
            // The target is read before the next line moves the card, so it glides from group 0
            // back to where PlaceAll put it.
            card.MoveTo(card.Position, SpiderConst.COMMON_CARD_MOVE_TIME).After(SpreadDelay);
            card.Position = View.Layout.StockPos(0);
        }
    }

    private void DealCard(CommonCard card, float delay)
    {
        var flight = View.Slide(card, DealFlightTime).After(delay).Eased(Ease.InSine);
        card.At(View.Layout.StockPos(0)).Hidden();
        flight.OnStart(() => card.Shown(true));
        // Two columns of each pass sound, so clicks come 0.18 s and 0.12 s apart in turn, not
        // every 0.03 s.
        if (TablePiles.PileOf(card) is Table0 or Table6)
            flight.OnStart(() => AudioHub.PlaySound(AudioRes.GAME_OPEN_CARD));
    }

    private IEnumerable<Wait> DealRow(int count)
    {
        var reopenInput = table.HoldInput();
        AudioHub.PlaySound(AudioRes.GAME_OPEN_CARD);
        // Zip pairs the cards with the columns in order and stops at the shorter list, so no
        // column gets two.
        foreach (var (column, card) in PileKinds.Columns.Zip(View[Stock].DownCards.DealOff(count)))
            DealRowCard(card, column, delay: (int)column * RowInterval);
        View.HideBuried(Stock);
        table.BlockInput(SpiderConst.COMMON_CARD_MOVE_TIME, () => table.Suits.TryCollect());
        yield return Wait.Seconds(count * RowInterval + RowHoldTime);

        AudioHub.PlaySound(AudioRes.GAME_CLICK_DEAL);
        // IsDealingRow stays true for RowSettleTime more, so TableInput still refuses drags, undos
        // and taps on columns.
        reopenInput();
        yield return Wait.Seconds(RowSettleTime);
        this.SendEvent<SpiderReSetHintEvent>();
    }

    private void DealRowCard(CommonCard card, SpiderPilesType column, float delay)
    {
        const float FlightTime = SpiderConst.COMMON_CARD_MOVE_TIME;
        // Slide is given no target, so the card has to be in its column before the flight is made.
        View[column].AddUpCard(card);
        card.SetColliderEnable(false);
        View.Slide(card, FlightTime).After(delay).Eased(Ease.InOutQuart).OnComplete(() => View.Shade(column));
        // The row leaves the stock from the top, and the cards still waiting lie under those that have left.
        card.SortOrder = Piles.CardCount - (int)column;
        card.UpdateFaceUp(true, RowFlipTime, delay + FlightTime + RowFlipDelay);
        table.Moves.CheckHightAdapt(column, delay + RowAdaptDelay);
    }
}
