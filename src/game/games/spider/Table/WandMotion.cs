/*
 * Answers the wand event by fanning out the cards it names, popping and flying them off, and then
 * closing up the columns. The view's lists lose the cards at once while the motions wait on
 * delays, so whatever is worked out after the lifting already sees the final piles. The flight
 * object's ace time sets when the columns close up.
 */
using static Kelmar.Spider.SpiderConst;

namespace Kelmar.Spider;

/// <summary>The wand's suit: drawn out of the piles card by card, laid out under the shortest column, and collected.</summary>
internal sealed class WandMotion(SpiderGameLayer table) : Node
{
    private const float FanMargin = 0.4f;
    private const float LiftDelay = 1.4f;
    private const float LiftInterval = 0.1f;
    private const float LiftTime = 0.8f;
    private const float PopDelay = 3.2f;

    private TablePiles View => table.View;

    protected override void OnCreate() => this.RegisterEvent<MagicWandEvent>(OnMagicWand);

    private void OnMagicWand(MagicWandEvent e)
    {
        View.FinishMotions();
        // Copied into a list before any card is lifted, because the event's indices count places
        // in the untouched piles. The fan, too, is measured before the lists shrink.
        List<CommonCard> cards = [.. e.magicWandData.Select(place => View[place.Pile].AllCards.ElementAt(place.Index))];
        var fan = Fan();
        UseMagicWandAction.ShowAt(cards[0].ScreenPosition, CARD_SCALE_RATIO);
        AudioHub.PlaySound(AudioRes.MAGIC_WAND);
        foreach (var (index, card) in cards.Index())
            Lift(card, index, fan[index]);
        View[SpiderPilesType.Stock].SortCards();
        var flight = CollectFlight.Of(table.Suits.ChooseKind());
        table.Suits.Collect(cards, DoMagicCollectCardAni(cards, flight), CheckPosition);
    }

    /// <summary>
    /// Gives RankSize places, so the event may name no more cards than that. They continue the
    /// column at its lit step; on a tie the first column is used.
    /// </summary>
    private List<Vector2> Fan()
    {
        var shortest = PileKinds.Columns.MinBy(column => View[column].GetTotalSize());
        var margin = new Vector2(0, View[shortest].GetTotalSize() > 0 ? FanMargin : 0);
        return
        [
            .. Enumerable.Range(0, CardUtillity.RankSize).Select(index => View.NextPlaceOn(shortest, index) - margin),
        ];
    }

    private void Lift(CommonCard card, int index, Vector2 place)
    {
        var from = TablePiles.PileOf(card);
        View[from].RemoveCard(card);
        // Card 0 starts after 1.4 s, card 12 after 1.4 + 12 * 0.1 = 2.6 s.
        card.MoveTo(place, LiftTime)
            .After(LiftDelay + index * LiftInterval)
            .Eased(Ease.OutQuart)
            .OnStart(() =>
            {
                if (index % 2 == 0)
                    AudioHub.PlaySound(AudioRes.GAME_OPEN_CARD);
                // The card changes layer before HideBuried runs, so that a card it covered can be
                // shown.
                table.AnimationLayer.Add(card).Shown(true).Sorted(index).ResetMaskState();
                card.UpdateFaceUp(true);
                View.Shade(from);
                View.HideBuried(from);
            });
    }

    private IEnumerable<Wait> DoMagicCollectCardAni(List<CommonCard> cards, CollectFlight flight)
    {
        var closeUpDelay = PopDelay + SuitMotions.SCALE_ANI_TIME + flight.AceTime;
        var length = closeUpDelay + COMMON_CARD_MOVE_TIME;
        // Picked before the loop, so that at most one column asks for the flip sound.
        var firstBare = PileKinds.Columns.FirstOrDefault(column =>
            SpiderRuleUtility.CanFlipTopCard(table.Saved, column)
        );
        foreach (var column in PileKinds.Columns)
        {
            this.SendCommand(
                new SpiderCheckOpenTableCardCommand(column, closeUpDelay) { playAudio = column == firstBare }
            );
            CloseUp(column, closeUpDelay);
        }
        table.Suits.Score(length);
        this.SendCommand(new CheckIsVictoryCommand(length));
        yield return Wait.Seconds(PopDelay);
        yield return Wait.For(table.Suits.PopAndFly(cards, flight));
        yield return Wait.Seconds(flight.AceTime + COMMON_CARD_MOVE_TIME);
    }

    private void CloseUp(SpiderPilesType column, float delay)
    {
        // PlaceOf reads the steps, so they are fitted first. Landing at the start of the slide
        // gives each card its new sorting order before it moves.
        View.UpdateSteps(column);
        foreach (var card in View[column].AllCards)
            card.MoveTo(View.PlaceOf(card), COMMON_CARD_MOVE_TIME).After(delay).OnStart(() => View.Land(card));
    }

    private void CheckPosition()
    {
        table.CheckPosition();
        this.SendEvent<SpiderReSetHintEvent>();
    }
}
