namespace Kelmar.Pyramid;

/// <summary>A free card that can go now: with its partner, or alone if it is a King.</summary>
public sealed record HintData(int From, int? To = null);

/// <summary>What the wand takes: a card of the lowest row, and its partner if it has one.</summary>
public sealed record UseMagicWandData(int From, int? To = null)
{
    public int[] Numbers => To is { } partner ? [From, partner] : [From];
}

/// <summary>The searches behind hints, dead ends and the wand.</summary>
public static class BoardSearch
{
    extension(PyramidGameCard board)
    {
        /// <summary>No pass is left, and nothing more can be taken from the pyramid.</summary>
        public bool IsOutOfMoves => board.DrawTurn <= 0 && board.IsNoSolution(isRightAllCard: false);

        /// <summary>Every removal that takes a card from the pyramid: within it, with the waste, with the stock.</summary>
        public List<HintData> GetHindtData()
        {
            var free = board.GetDeckNoMaskCards();
            List<HintData> hints = [];
            foreach (var (index, card) in free.Index())
            {
                if (board.IsKing(card))
                    hints.Add(new HintData(card));
                foreach (var other in free.Skip(index + 1).Where(other => board.IsCardMatch(card, other)))
                    hints.Add(new HintData(card, other));
            }
            foreach (var top in board.HandTops)
                hints.AddRange(
                    free.Where(card => board.IsCardMatch(card, top)).Select(card => new HintData(card, top))
                );
            return hints;
        }

        /// <summary>Whether the stock is empty and no free card can go, even once the Kings are off the waste.</summary>
        /// <param name="isRightAllCard">Counts the whole waste, as when another pass would bring all of it up.</param>
        public bool IsNoSolution(bool isRightAllCard)
        {
            if (board.LeftHandCardList.Count > 0 || board.IsHasMatchCard(board.GetDeckNoMaskCards()))
                return false;
            var waste = board.RightHandCardList.Where(card => !board.IsKing(card));
            return board.GetMatchCards(isRightAllCard ? waste : waste.Take(1)) is [];
        }

        /// <summary>Whether there is a King or a pair among the cards.</summary>
        public bool IsHasMatchCard(List<int> cards) =>
            cards.Any(card => board.IsKing(card) || board.FindMatch(card, cards) is not null);

        /// <summary>The first card of the lowest row, and its first partner however deep that lies.</summary>
        public UseMagicWandData GetUseMagicWandData()
        {
            var from = board.DeckCards.First();
            return new(
                from,
                board.FindMatch(from, [.. board.DeckCards, .. board.RightHandCardList, .. board.LeftHandCardList])
            );
        }
    }
}
