/*
 * Supplies the Pyramid side of a random play test: how a seed sets up the game, how saved and
 * shown piles are read, what must hold on the table, and how to play a sensible move. SavedPiles
 * and ShownPiles return the same four piles in the same order, pyramid, stock, waste and removed
 * cards, so that they can be compared one by one. A change to the order in one must be made in the
 * other.
 */
using Kelmar.Pyramid;
using Kelmar.Tests.CardTable;

namespace Kelmar.Tests.Pyramid;

public sealed class PyramidRandomPlay() : RandomPlay(GAME_ID.pyramid)
{
    private PyramidGameLayer Layer => (PyramidGameLayer)Player.Table;

    /// <summary>
    /// The remainder picks the pass count: seeds 0, 1 and 2 give 1, 3 and 5 passes.
    /// </summary>
    protected override void Prepare(int seed) => Player.Preset(StorageKeys.PyramidStockRun, 1 + 2 * (seed % 3));

    protected override IEnumerable<IEnumerable<int>>? SavedPiles()
    {
        // An empty pyramid yields null instead of piles. Otherwise its cards are sorted by saved
        // slot, looked up by plain number, to match the screen's reading from top to bottom and
        // left to right.
        var piles = Stored<Dictionary<string, List<int>>>(StorageKeys.PyramidGameCards);
        if (piles["Deck"] is [])
            return null;
        var slots = Stored<Dictionary<int, int>>(StorageKeys.PyramidGameSlots);
        return
        [
            piles["Deck"].OrderBy(number => slots[CardUtillity.PlainId(number)]),
            piles["LeftHand"],
            piles["RightHand"],
            Stored<List<CardInfo>>(StorageKeys.PyramidGameRecycleCards).Select(card => card.Number).Order(),
        ];
    }

    // Read off the screen alone: the table keeps no lists of its own.
    protected override IEnumerable<IEnumerable<int>> ShownPiles() =>
        new[]
        {
            Layer.Cards.Where(card => card.Y > 0).OrderBy(card => (-MathF.Round(card.Y, 2), card.X)),
            TopFirstAt(PyramidGameConst.HandLeftPos),
            TopFirstAt(PyramidGameConst.HandRightPos),
            Layer.Cards.Where(card => card.Y < -Design.Height / 2 / Design.PixelsPerUnit),
        }.Select(cards => cards.Select(card => card.Extra));

    protected override void AssertPlayable()
    {
        var board = Player.Board;
        foreach (
            var card in Layer.View.CardsOf([.. board.DeckCards, .. board.LeftHandCardList, .. board.RightHandCardList])
        )
        {
            // A card outside the stock has index -1 there and the stock's top has 0, so both must
            // be face up; deeper stock cards are face down. A card may be hidden only if it is
            // neither in reach nor covered.
            var (isInReach, isCovered) = (board.IsInReach(card.Extra), board.IsDeckCardOverlaping(card.Extra));
            Assert.True(Vector2.Distance(Layer.View.PlaceOf(card), card.Position) < 0.001f, $"{card} is astray.");
            Assert.Equal(board.LeftHandCardList.IndexOf(card.Extra) <= 0, card.FaceUp);
            Assert.Equal((isInReach, isCovered, true), (card.CanClick(), card.IsMask, card.CanTouch));
            Assert.True(card.Active || !(isInReach || isCovered), $"{card} is hidden.");
            Assert.False(Layer.IsLifted(card));
            Assert.Equal(BaseCard.OriginalScale * PyramidGameConst.ExScaleRatio, card.Scale.X, 0.001f);
        }
        Assert.Equal(!board.CanDraw, Player.Get<PyramidGameDrawBtn>().Grey);
    }

    /// <summary>
    /// Plays the first hint and draws when there is none. If no point of the card can be touched
    /// yet, it waits briefly and leaves the move to a later call. A pair is dragged about half the
    /// time, so both ways of playing are exercised.
    /// </summary>
    protected override void PlayWell()
    {
        if (Player.Board.GetHindtData() is not [var hint, ..])
            Player.Draw();
        else if (Layer.Cards[hint.From] is var card && Player.FindPointOn(card) is null)
            Player.Wait(0.1f);
        else if (hint.To is { } partner && Random.Next(2) == 0)
            Player.Drag(card, Layer.Cards[partner]);
        else
            Player.Click(card);
    }

    private T Stored<T>(string key) => JsonUtils.FormJson<T>(Player.Store.GetString(key, ""));

    /// <summary>
    /// The highest sort order comes first because the saved stock and waste lists also start with
    /// their top card.
    /// </summary>
    private IEnumerable<CommonCard> TopFirstAt(Vector2 place) =>
        Layer.Cards.Where(card => Vector2.Distance(card.Position, place) < 0.001f).OrderBy(card => -card.SortOrder);
}
