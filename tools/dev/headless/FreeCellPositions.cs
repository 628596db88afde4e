using Kelmar.FreeCell;

namespace Kelmar.Dev;

/// <summary>
/// FreeCell positions written as text. "0: 9s 8h; Stock1: Kd; Foundation2: 3c" is an eight on a nine in the first
/// column, a king in the second cell, and the clubs up to the three on the third foundation.
/// </summary>
public static class FreeCellPositions
{
    /// <summary>The piles named, and nothing else.</summary>
    public static Piles Of(string text)
    {
        var piles = new Piles();
        piles.InitAllPiles([]);
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            var pile = Enum.Parse<FreeCellPilesType>(parts[0]);
            var cards = CardNames.Cards(parts[1]);
            piles[pile].totalList = pile.IsFoundation()
                ? [.. WholeSuit(CardUtillity.SuitOf(cards[0])).Where(id => id <= cards[0])]
                : cards;
        }
        piles.RefreshLightAndShadeOfTablePiles();
        return piles;
    }

    /// <summary>
    /// The columns and cells named. Each suit is on the foundation of its number, up to its first card that is named;
    /// what is still missing lies at the bottom of the last column.
    /// </summary>
    public static Piles Whole(string text)
    {
        var piles = Of(text);
        var named = piles.Values.SelectMany(pile => pile.totalList).ToHashSet();
        foreach (var (suit, foundation) in PileKinds.Foundations.Index())
        {
            var cards = WholeSuit((CardSuit)suit).ToList();
            piles[foundation].totalList = [.. cards.TakeWhile(id => !named.Contains(id))];
            piles[PileKinds.Columns[^1]]
                .totalList.InsertRange(0, cards.Except(named).Except(piles[foundation].totalList));
        }
        piles.RefreshLightAndShadeOfTablePiles();
        return piles.IsComplete() ? piles : throw new ArgumentException($"Not a whole position: {text}");
    }

    extension(Player player)
    {
        public TablePiles FreeCellView => ((FreeCellGameLayer)player.Table).View;

        /// <summary>Launches into a saved position.</summary>
        public Player ResumeFreeCell(Piles piles) =>
            player
                .SkipRules()
                .Preset(StorageKeys.NowGameId, GAME_ID.freecell)
                .Preset(StorageKeys.FreeCellGameCards, piles)
                .LaunchInHall();

        /// <summary>Drags a run onto the target's top card, or its slot.</summary>
        public Player DragRun(Move move)
        {
            var view = player.FreeCellView;
            var card = view[move.From].UpCards[^move.Count];
            var from = player.PointOn(card);
            var way = (view.NextPlaceOn(move.To) - card.Position) * Design.PixelsPerUnit;
            return player.Drag(from, from + new Vector2(way.X, -way.Y));
        }
    }

    private static IEnumerable<int> WholeSuit(CardSuit suit) =>
        Enumerable.Sequence(
            CardUtillity.GetCardIdBySuitAndValue(suit, CardValue.Ace),
            CardUtillity.GetCardIdBySuitAndValue(suit, CardValue.King),
            1
        );
}
