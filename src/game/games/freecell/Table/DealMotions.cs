namespace Kelmar.FreeCell;

/// <summary>The deal: the cards rise from under the screen, row after row, and are shaded once all have landed.</summary>
internal sealed class DealMotions(FreeCellGameLayer table) : Node
{
    private const float FlightTime = 1.5f;
    private const float RowInterval = 0.05f;
    private const float CardInterval = 0.01f;
    private const float HoldTime = 0.2f;

    private TablePiles View => table.View;

    public IEnumerable<Wait> Deal(string level)
    {
        this.SendCommand(new FreeCellDealCardCommand(table.Collectibles.Signed(level, CanCarrySign)));
        yield return Wait.Seconds(DelayOf(CardUtillity.DeckSize - 1) + FlightTime);

        View.CheckAllTableDarkAndLight(table.Saved);
        yield return Wait.Seconds(HoldTime);
    }

    protected override void OnCreate() => this.RegisterEvent<FreeCellDealCardEvent>(OnDealCard);

    private static bool CanCarrySign(int id) =>
        CardUtillity.GetCardValue(id) is >= CardValue.Four and <= CardValue.Jack;

    private static float DelayOf(int position) =>
        position / PileKinds.Columns.Count * RowInterval + position * CardInterval;

    private void OnDealCard()
    {
        View.Restore(table.Saved);
        foreach (var column in PileKinds.Columns)
        {
            foreach (var (row, card) in View[column].UpCards.Index())
            {
                card.Y = View.Layout.DealY;
                var flight = View.Slide(card, FlightTime)
                    .After(DelayOf(row * PileKinds.Columns.Count + (int)column))
                    .Eased(Ease.OutQuart);
                if (column == PileKinds.Columns[^1])
                    flight.OnStart(() => AudioHub.PlaySound(AudioRes.FREECELL_DEAL_CARD));
            }
        }
    }
}
