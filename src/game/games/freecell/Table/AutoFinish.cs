using static Kelmar.FreeCell.FreeCellConst;

namespace Kelmar.FreeCell;

/// <summary>
/// The automatic finish. The win is recorded and the saved deal discarded as it begins; the cards then go up rank by
/// rank on the table alone, from wherever they lie.
/// </summary>
internal sealed class AutoFinish(FreeCellGameLayer table) : IArchitectureUser
{
    private const float FoundationInterval = 0.15f;
    private const float NoteInterval = 0.24f;

    public IEnumerable<Wait> AutoCollectAction()
    {
        var flights = Schedule();
        var length = flights.Select(flight => flight.Delay).DefaultIfEmpty().Max() + COMMON_CARD_MOVE_TIME;
        foreach (var (card, _, delay) in flights)
        {
            card.SetMaskEnable(false);
            this.SendCommand(new ChangeScoreCommand { scoreNum = FoundationScore, delay = delay });
        }
        table.Victory.Record(exMove: flights.Count, exTime: (int)MathF.Round(length));
        // The clock runs on to the time that was just recorded.
        this.SendCommand<ContinueCorePlayTimerCommand>();
        table.DealScope.Run(KeepPlayCollectSound(length));

        var elapsed = 0f;
        foreach (var (card, foundation, delay) in flights.OrderBy(flight => flight.Delay))
        {
            yield return Wait.Seconds(delay - elapsed);
            elapsed = delay;
            var count = new CountMoveCommand(new(TablePiles.PileOf(card), foundation), ReportCardsOpType.move);
            table.Moves.Collect(card, foundation).OnComplete(() => this.SendCommand(count));
        }
        // Until the last foundation's king has landed, or would have, were it not there already.
        var lastFoundation = flights
            .Select(flight => flight.Foundation)
            .DefaultIfEmpty(PileKinds.Foundations[^1])
            .Max();
        yield return Wait.Seconds(
            COMMON_CARD_MOVE_TIME + (PileKinds.Foundations[^1] - lastFoundation) * FoundationInterval
        );
        this.SendEvent(new GameVictoryEvent { isAutoCollect = true });
    }

    private static IEnumerable<Wait> KeepPlayCollectSound(float playTime)
    {
        var chime = new FoundationChime();
        for (var left = playTime; left > 0; left -= NoteInterval)
        {
            yield return Wait.Seconds(NoteInterval);
            if (left > NoteInterval)
                chime.PlayNext();
            else
                FoundationChime.PlayLast();
        }
    }

    private List<(CommonCard Card, FreeCellPilesType Foundation, float Delay)> Schedule()
    {
        var foundations = table.View.SuitsOf(PileKinds.Foundations);
        var left = table
            .Cards.Where(card => !TablePiles.PileOf(card).IsFoundation())
            .OrderBy(card => card.CardData.CardValue)
            .ToList();
        return
        [
            .. from card in left
            let place = foundations.FindIndex(foundation => foundation.Suit == card.CardData.CardSuit)
            let rank = card.CardData.CardValue - left[0].CardData.CardValue
            orderby rank, place
            select (card, foundations[place].Foundation, place * FoundationInterval + rank * COMMON_CARD_MOVE_TIME),
        ];
    }
}
