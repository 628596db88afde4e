/*
 * Gives a random-play run what it needs to know about Tripeaks: the piles as saved, the piles as
 * shown, the state each card must be in, and a sensible next move. SavedPiles and ShownPiles both
 * list the peaks, the stock and the waste in that order, as card numbers, so that they can be
 * matched pile by pile.
 */
using Kelmar.Tests.CardTable;
using Kelmar.Tripeaks;

namespace Kelmar.Tests.Tripeaks;

public sealed class TripeaksRandomPlay() : RandomPlay(GAME_ID.tripeaks)
{
    private TripeaksGameLayer Layer => (TripeaksGameLayer)Player.Table;
    private PeakRules Rules => Player.Model<TripeaksGameModel>().Rules;

    /// <summary>
    /// An empty deck gives null instead of three piles. The stored hand has its next card at index
    /// 0, so it is reversed to run bottom first like the shown piles.
    /// </summary>
    protected override IEnumerable<IEnumerable<int>>? SavedPiles() =>
        JsonUtils.FormJson<Piles>(Player.Store.GetString(StorageKeys.TripeaksGameCards, "{}")) is { Deck: not [] } piles
            ? [piles.Deck.OrderBy(CardUtillity.PlainId), Enumerable.Reverse(piles.Hand), piles.Face]
            : null;

    // Read off the screen alone: the table keeps no lists of its own.
    protected override IEnumerable<IEnumerable<int>> ShownPiles() =>
        [
            BottomFirst(card => card.Y > 0),
            BottomFirst(card => card is { Y: < 0, X: < -0.5f }),
            BottomFirst(card => card is { Y: < 0, X: > -0.5f }),
        ];

    protected override void AssertPlayable()
    {
        var waste = Layer.View.Waste;
        foreach (var card in Layer.Cards)
        {
            Assert.True(Vector2.Distance(Layer.View.PlaceOf(card), card.Position) < 0.001f, $"{card} is astray.");
            Assert.Equal(waste.Contains(card) || Rules.IsOpen(card.Extra), card.FaceUp);
            // IndexOf gives -1 for a card outside the waste, so peak and stock cards pass "less
            // than 2" along with the first two waste cards. Only waste cards from index 2 on must
            // be inactive.
            Assert.Equal((waste.IndexOf(card) < 2, true, false), (card.Active, card.CanClick(), Layer.IsLifted(card)));
            Assert.Equal(0, card.CardView.Rotation % 360, 0.001f);
        }
    }

    /// <summary>
    /// Takes a peak card that fits the hand card, or else the first stock card. With no card, or
    /// none that can be hit just now, it lets a tenth of a second pass.
    /// </summary>
    protected override void PlayWell()
    {
        var card =
            Layer.View.Peaks.Find(peak => Rules.CheckFaceCardIsMathHandCard(peak.Extra))
            ?? Layer.View.Stock.FirstOrDefault();
        if (card is not null && Player.FindPointOn(card) is { } point)
            Player.Click(point);
        else
            Player.Wait(0.1f);
    }

    private IEnumerable<int> BottomFirst(Func<CommonCard, bool> liesThere) =>
        Layer.Cards.Where(liesThere).OrderBy(card => card.SortOrder).Select(card => card.Extra);
}
