/*
 * Deals a new game: Deal sends the deal command, and OnDealCard answers the deal event by building
 * the saved piles in the view and sliding every card up from below the screen. Signs come after
 * that, because they are picked by looking at the cards in the view. Shading and the input block
 * are timed to the last landing, which is later than the moment Deal itself ends.
 */
namespace Kelmar.FreeCell;

/// <summary>The deal: the cards rise from under the screen, row after row, and are shaded once all have landed.</summary>
internal sealed class DealMotions(FreeCellGameLayer table) : Node
{
    private const float FlightTime = 1.5f;
    private const float RowInterval = 0.05f;
    private const float CardInterval = 0.01f;
    private const float HoldTime = 0.2f;

    /// <summary>After this long another deal may be asked for, though the cards are still settling.</summary>
    private const float DealTime = 1.7f;

    /// <summary>From the end of the deal until input opens.</summary>
    public static float SettleTime => LandedTime + HoldTime - DealTime;

    /// <summary>
    /// The last card starts last, so its delay plus one flight ends the deal. If position 51 lies
    /// in row 6, that is 6 * 0.05 + 51 * 0.01 + 1.5 = 2.31 s; input then opens at 2.51 s and
    /// SettleTime is 0.81 s.
    /// </summary>
    private static float LandedTime => DelayOf(CardUtillity.DeckSize - 1) + FlightTime;

    private TablePiles View => table.View;

    public IEnumerable<Wait> Deal(string level)
    {
        this.SendCommand(new FreeCellDealCardCommand(level));
        AddSigns();
        table.DealScope.After(LandedTime, () => View.CheckAllTableDarkAndLight(table.Saved));
        table.BlockInput(LandedTime + HoldTime);
        yield return Wait.Seconds(DealTime);
    }

    protected override void OnCreate() => this.RegisterEvent<FreeCellDealCardEvent>(OnDealCard);

    private static float DelayOf(int position) => Piles.DealtTo(position).Row * RowInterval + position * CardInterval;

    private CommonCard CardAt(int position)
    {
        var (column, row) = Piles.DealtTo(position);
        return View[column].UpCards[row];
    }

    private void AddSigns()
    {
        var signed = table.Collectibles.GetRandomIndexList(
            Enumerable
                .Range(0, CardUtillity.DeckSize)
                .Where(position => CardAt(position).CardData.CardValue is >= CardValue.Four and <= CardValue.Jack)
        );
        if (signed.Count == 0)
            return;
        signed.ForEach(position => table.Collectibles.Mark(CardAt(position)));
        this.SendCommand(new AddSignToCardDataCommand(signed));
    }

    private void OnDealCard()
    {
        View.Restore(table.Saved);
        for (var position = 0; position < CardUtillity.DeckSize; position++)
        {
            var card = CardAt(position);
            // Restore has already put the card at its place, so changing the height alone makes it
            // rise straight up its column.
            card.Y = View.Layout.DealY;
            var flight = View.Slide(card, FlightTime).After(DelayOf(position)).Eased(Ease.OutQuart);
            if (TablePiles.PileOf(card) == PileKinds.Columns[^1])
                flight.OnStart(() => AudioHub.PlaySound(AudioRes.FREECELL_DEAL_CARD));
        }
    }
}
