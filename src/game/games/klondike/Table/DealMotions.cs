/*
 * Turns a level string into card objects in the stock, then flies the first 28 of them to the
 * columns. Deal runs as a coroutine that sends commands to set up the position, create the cards
 * and deal them one by one. The two event handlers do the visible part: they change the view's
 * piles and start the flights.
 */
using static Kelmar.Klondike.PilesType;

namespace Kelmar.Klondike;

/// <summary>The deal: all cards start in the stock and fly out column by column.</summary>
internal sealed class DealMotions(GameLayer table) : Node
{
    private const float SoundDelay = 0.1f;
    private const float ColumnInterval = 0.04f;
    private const float HoldTime = 0.5f;
    private const float FlightTime = 0.2f;
    private const float FlightTimePerCard = 0.025f;

    private TablePiles View => table.View;

    public IEnumerable<Wait> Deal(string level)
    {
        this.SendCommand<CreateDealCardForOtherCommand>();
        this.SendCommand(new DealActionCommand(level));
        var cards = CreateCards(DealString.ToIds(level));
        View.Refresh(Stock);
        yield return Wait.EndOfFrame;

        table.DealScope.After(SoundDelay, () => AudioHub.PlaySound(AudioRes.GAME_DEAL));
        // Grouping turns the row-by-row order into columns, Table1 first: Table2 gets the cards at
        // positions 1 and 7, counted from 0.
        foreach (var column in Piles.DealOrder.Zip(cards).GroupBy(dealt => dealt.First, dealt => dealt.Second))
        {
            foreach (var card in column)
                this.SendCommand(new DealCardCommand(column.Key, card));
            yield return Wait.Seconds(ColumnInterval);
        }
        // The longest flight, onto six cards in Table7, takes 0.2 + 6 * 0.025 = 0.35 seconds, so
        // it lands within this wait.
        yield return Wait.Seconds(HoldTime);
    }

    protected override void OnCreate()
    {
        this.RegisterEvent<CreateDealCardEvent>(OnCreateDealCard);
        this.RegisterEvent<DealCardEvent>(OnDealCard);
    }

    private static bool CanCarrySign(int id) =>
        CardUtillity.GetCardValue(id) is >= CardValue.Three and <= CardValue.Six;

    private List<CommonCard> CreateCards(int[] ids)
    {
        // Signs go by position in the deal, not by card id, so the card list must keep the order
        // of the ids.
        var signs = table.Collectibles.GetRandomIndexList(
            Enumerable.Range(0, ids.Length).Where(i => CanCarrySign(ids[i]))
        );
        this.SendCommand(new AddSignToCardDataCommand(signs));
        List<CommonCard> cards = [.. ids.Select(id => table.CreateDealCard(id, faceUp: false))];
        signs.ForEach(position => table.Collectibles.Mark(cards[position]));
        cards.ForEach(card => this.SendCommand(new CreateDealCardCommand(card)));
        return cards;
    }

    private void OnCreateDealCard(CreateDealCardEvent e)
    {
        // Each new card goes beneath the earlier ones, which leaves the first card of the deal on
        // top.
        View[Stock].InsertDownCards(0, e.Card);
        View.Place(e.Card);
    }

    private void OnDealCard(DealCardEvent e)
    {
        var below = View[e.To].GetTotalSize();
        View[Stock].RemoveCard(e.Card);
        View[e.To].AddDownCard(e.Card);
        var flight = View.Slide(e.Card, FlightTime + FlightTimePerCard * below, aloft: true).Eased(Ease.InSine);
        // Column k holds k cards, and its last one turns up as it lands.
        if (below + 1 == (int)e.To)
            flight.OnComplete(() => this.SendEvent(new OpenTableCardEvent(e.To, IsStack: false)));
        View.Refresh(e.To);
        View.Refresh(Stock);
    }
}
