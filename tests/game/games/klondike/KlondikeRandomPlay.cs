/*
 * Supplies the Klondike side of seeded random play: the settings for a seed, the piles as saved
 * and as shown, the checks on a table at rest, and a sensible next action. Saved and shown piles
 * are listed in the same order, down cards before up cards, so that they can be compared list by
 * list.
 */
using Kelmar.Klondike;
using Kelmar.Tests.CardTable;

namespace Kelmar.Tests.Klondike;

public sealed class KlondikeRandomPlay() : RandomPlay(GAME_ID.klondike)
{
    /// <summary>
    /// Seeds 1 to 4 cover all four combinations: seed 3, for example, draws three without quick
    /// play.
    /// </summary>
    protected override void Prepare(int seed) =>
        Player.Preset(StorageKeys.SetViewQuickplay, seed % 2 == 0).Preset(StorageKeys.SetViewDrawThreeCards, seed > 2);

    /// <summary>
    /// Null stands for nothing to compare: no piles are stored, or the game is won.
    /// </summary>
    protected override IEnumerable<IEnumerable<int>>? SavedPiles() =>
        Player.Stored is { Count: > 0 } piles && !RuleUtility.IsGameVictory(piles)
            ? PileKinds.All.SelectMany(pile => new[] { piles[pile].Down, piles[pile].Up })
            : null;

    protected override IEnumerable<IEnumerable<int>> ShownPiles() =>
        PileKinds
            .All.SelectMany(pile => new[] { Player.View[pile].DownCards, Player.View[pile].UpCards })
            .Select(cards => cards.Select(card => card.CardId));

    protected override void AssertPlayable()
    {
        foreach (var pile in PileKinds.All)
        {
            var container = Player.View[pile];
            Assert.Equal(container.AllCards, container.Children.OrderBy(card => card.SortOrder));
            foreach (var card in container.AllCards)
            {
                var isUp = container.UpCards.Contains(card);
                Assert.True(Vector2.Distance(Player.View.PlaceOf(card), card.Position) < 0.001f, $"{card} is astray.");
                // Waste cards are face up even when they are in its down list.
                Assert.Equal(isUp || pile == PilesType.Waste, card.FaceUp);
                // In a column each face-up card can be clicked, elsewhere only the last one.
                Assert.Equal(pile.IsColumn() ? isUp : card == container.GetLow(), card.CanClick());
                Assert.Equal(BaseCard.OriginalScale, card.Scale.X, 0.001f);
                Assert.Equal(0, card.Rotation, 0.001f);
            }
            Assert.All(
                pile.IsColumn() ? container.AllCards : container.AllCards.TakeLast(3),
                card => Assert.True(card.Active)
            );
            // No column may come to rest with a card still waiting to be turned.
            if (pile.IsColumn())
                Assert.False(RuleUtility.CanFlipTopCard(Player.Stored, pile));
        }
    }

    protected override void PlayWell()
    {
        // Moves off a foundation are left out, as they could go back and forth without end.
        if (HintSearch.UsefulMoves(Player.Stored).Find(move => !move.From.IsFoundation()) is not { Count: > 0 } move)
            Player.Draw();
        else if (Player.View[move.From].UpCards[^move.Count] is var card && Player.FindPointOn(card) is { } point)
            _ = Random.Next(2) == 0 ? Player.Click(point) : Player.Drag(card, move.To);
        else
            Player.Wait(0.1f);
    }
}
