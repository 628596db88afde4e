/*
 * Gives the random player of the RandomPlay base its knowledge of FreeCell. It reports the saved
 * and the shown piles in the same order, so they can be compared, checks that a table at rest is
 * laid out correctly, and plays sensible moves taken from the hint search.
 */
using Kelmar.FreeCell;
using Kelmar.Tests.CardTable;

namespace Kelmar.Tests.FreeCell;

public sealed class FreeCellRandomPlay() : RandomPlay(GAME_ID.freecell)
{
    /// <summary>
    /// Null stands for no saved game, which is how the store reads once a deal is won.
    /// </summary>
    protected override IEnumerable<IEnumerable<int>>? SavedPiles() =>
        Player.Stored is { Count: > 0 } piles ? PileKinds.All.Select(pile => piles[pile].totalList) : null;

    protected override IEnumerable<IEnumerable<int>> ShownPiles() =>
        PileKinds.All.Select(pile => Player.FreeCellView[pile].UpCards.Select(card => card.CardId));

    protected override void AssertPlayable()
    {
        // Stored parses the save at each read, so it is read once for the whole check.
        var (saved, view) = (Player.Stored, Player.FreeCellView);
        Assert.All(PileKinds.Cells, cell => Assert.InRange(saved[cell].totalList.Count, 0, 1));
        foreach (var pile in PileKinds.All)
        {
            foreach (var (index, card) in view[pile].UpCards.Index())
            {
                // The shaded cards are the lowest of a pile: with 7 cards and a shade list of 6,
                // only index 6 is lit and can be clicked.
                var isShaded = index < saved[pile].shadeList.Count;
                Assert.True(Vector2.Distance(view.PlaceOf(card), card.Position) < 0.001f, $"{card} is astray.");
                Assert.Equal((view[pile], index), (card.Parent, card.SortOrder));
                Assert.Equal((isShaded, !isShaded), (card.IsMask, card.CanClick()));
                // Only foundation cards may be hidden, and even there not the one GetLow returns.
                Assert.True(card.Active || (pile.IsFoundation() && card != view[pile].GetLow()), $"{card} is hidden.");
                Assert.Equal(card.RestingScale, card.Scale.X, 0.001f);
                Assert.Equal(0, card.Rotation, 0.001f);
            }
        }
    }

    protected override void PlayWell()
    {
        // Plays only the first step of a hint. The run starts Count cards from the end, so a run
        // of 3 is gripped at the third last card; without a move or a free point on that card,
        // time just passes.
        if (
            HintSearch.MultiStepHint(Player.Stored) is not [{ Type: FreeCellHintType.Move, Move: var move }, ..]
            || Player.FindPointOn(Player.FreeCellView[move.From].UpCards[^move.Count]) is not { } point
        )
            Player.Wait(0.1f);
        else if (Random.Next(2) == 0)
            Player.Click(point);
        else
            Player.DragRun(move);
    }
}
