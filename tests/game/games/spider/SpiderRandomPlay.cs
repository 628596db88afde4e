/*
 * Supplies the Spider side of a random play run: the suits for a seed, the piles as saved and as
 * shown, the checks on a resting table, and one sensible move. SavedPiles and ShownPiles list the
 * piles in the same order, face-down cards before open ones, so that the two can be compared.
 * PlayWell reads the saved piles for its hints but acts on the cards in view, so it relies on both
 * agreeing.
 */
using Kelmar.Spider;
using Kelmar.Tests.CardTable;

namespace Kelmar.Tests.Spider;

public sealed class SpiderRandomPlay() : RandomPlay(GAME_ID.spider)
{
    /// <summary>
    /// Seeds 0, 1 and 2 give one, two and four suits, and seed 3 starts over.
    /// </summary>
    protected override void Prepare(int seed) => Player.Preset(StorageKeys.SpiderSuitType, seed % 3);

    /// <summary>
    /// Null means there is nothing to compare, either because no deal is saved or because the saved
    /// one is won. Holes have negative ids and no card on view, so they are filtered out.
    /// </summary>
    protected override IEnumerable<IEnumerable<int>>? SavedPiles() =>
        Player.Stored is { Count: > 0 } piles && !SpiderRuleUtility.IsGameVictory(piles)
            ? PileKinds.All.SelectMany(pile => new[] { piles[pile].down.Where(id => id >= 0), piles[pile].up })
            : null;

    protected override IEnumerable<IEnumerable<int>> ShownPiles() =>
        from pile in PileKinds.All
        from cards in new[] { Player.View[pile].DownCards, Player.View[pile].UpCards }
        select cards.Select(card => card.CardId);

    protected override void AssertPlayable()
    {
        var saved = Player.Stored;
        Assert.True(saved.IsComplete());
        foreach (var pile in PileKinds.All)
        {
            var container = Player.View[pile];
            // Only the run at the end of a column can be picked up. Open cards above it must be
            // masked and refuse clicks.
            var lit = pile.IsColumn() ? container.UpCards.TakeLast(saved[pile].upLight.Count).ToList() : [];
            foreach (var card in container.AllCards)
            {
                var isUp = container.UpCards.Contains(card);
                Assert.True(Vector2.Distance(Player.View.PlaceOf(card), card.Position) < 0.001f, $"{card} is astray.");
                Assert.Equal((container, Player.View.OrderOf(card), isUp), (card.Parent, card.SortOrder, card.FaceUp));
                Assert.Equal(pile == SpiderPilesType.Stock || lit.Contains(card), card.CanClick());
                Assert.Equal(pile.IsColumn() && isUp && !lit.Contains(card), card.IsMask);
                Assert.Equal(card.RestingScale, card.Scale.X, 0.001f);
                Assert.Equal(0, card.Rotation, 0.001f);
            }
            // Cards may hide others at the same place, but the one on top of each stack must be
            // drawn.
            var stacks = container.AllCards.GroupBy(Player.View.PlaceOf);
            Assert.All(stacks, stack => Assert.True(stack.MaxBy(card => card.SortOrder)!.Active));
        }
    }

    protected override void PlayWell()
    {
        var hints = HintSearch.MultiStepHint(Player.Stored);
        // Takes the last hint one time in four, so that play also strays from the best line.
        var hint = hints.Count > 0 ? hints[Random.Next(4) == 0 ? ^1 : 0] : null;
        var card = hint switch
        {
            null => null,
            { Type: SpiderHintType.Draw } => Player.View[SpiderPilesType.Stock].DownCards[^1],
            _ => Player.Top((int)hint.Move.From, hint.Move.Count),
        };
        // No hint, or a card with no free point to touch, costs a short wait instead of a move.
        if (card is null || Player.FindPointOn(card) is not { } point)
            Player.Wait(0.1f);
        else if (hint!.Type == SpiderHintType.Draw || Random.Next(2) == 0)
            Player.Click(point);
        else
            Player.Drag(hint.Move);
    }
}
