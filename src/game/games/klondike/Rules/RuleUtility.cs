using static Kelmar.Common.CardUtillity;
using static Kelmar.Klondike.PilesType;

namespace Kelmar.Klondike;

/// <summary>The rules of Klondike, as pure functions of a position. A card's activity sign makes no difference.</summary>
public sealed class RuleUtility : IUtility
{
    public static bool IsAce(int card) => GetCardValue(card) == CardValue.Ace;

    public static bool IsKing(int card) => GetCardValue(card) == CardValue.King;

    public static bool IsCardSameSuit(int a, int b) => SuitOf(a) == SuitOf(b);

    public static bool IsSameCard(int a, int b) => PlainId(a) == PlainId(b);

    public static bool IsCardDecrease(int first, int last) => GetCardValue(first) == GetCardValue(last) + 1;

    public static bool IsSameSuitIncrease(int small, int big) =>
        IsCardSameSuit(small, big) && IsCardDecrease(big, small);

    public static bool IsDiffColorDecrease(int big, int small) => CardStacking.FitsColumn(big, small);

    /// <summary>Whether the card may be put on that column or foundation.</summary>
    public static bool GoesOn(Piles piles, int card, PilesType to)
    {
        var isEmpty = piles[to].GetTotalCount() == 0;
        var top = piles[to].GetUpLast();
        if (to.IsColumn())
            return isEmpty ? IsKing(card) : IsDiffColorDecrease(top, card);
        return to.IsFoundation() && CardStacking.FitsFoundation(piles[to].Up, card);
    }

    /// <summary>The first of those piles that takes the card.</summary>
    public static PilesType? FirstTaking(Piles piles, int card, IEnumerable<PilesType> targets) =>
        targets.Where(to => GoesOn(piles, card, to)).Cast<PilesType?>().FirstOrDefault();

    /// <summary>Whether the top <paramref name="length"/> face-up cards, led by that card, may make the move.</summary>
    public static bool CanMoveCards(Piles piles, PilesType from, PilesType to, int headCardId, int length)
    {
        if (length <= 0 || from == to || !piles.TryGetValue(from, out var source) || !piles.ContainsKey(to))
            return false;
        if (length > 1 && !(from.IsColumn() && to.IsColumn()))
            return false;
        return length <= source.Up.Count && IsSameCard(source.Up[^length], headCardId) && GoesOn(piles, headCardId, to);
    }

    public static bool CanFlipTopCard(Piles piles, PilesType pile) =>
        pile.IsColumn() && piles.GetValueOrDefault(pile) is { Down.Count: > 0, Up.Count: 0 };

    public static bool IsGameVictory(Piles piles) =>
        PileKinds.Foundations.Sum(pile => piles.GetValueOrDefault(pile)?.Up.Count) == DeckSize;

    /// <summary>Whether nothing but routine is left. Drawing three, two cards can still block each other.</summary>
    public static bool CanAutoCollection(Piles piles, bool needDraw3) =>
        piles.Values.Sum(pile => pile.GetTotalCount()) == DeckSize
        && piles[Stock].GetTotalCount() < DeckSize
        && PileKinds.Columns.All(column => piles[column].Down.Count == 0)
        && (!needDraw3 || CardsInHand(piles) < 2);

    public static bool IsWasteAndStockEmpty(Piles piles) => CardsInHand(piles) == 0;

    /// <summary>The move that a tap on a face-up card makes: to a foundation if it can, else to the first column.</summary>
    public static Move? EasyClickHint(Piles piles, PilesType from, int index)
    {
        var cards = piles[from].Up;
        var count = cards.Count - index;
        if (count > 1 && !from.IsColumn())
            return null;
        var targets = count == 1 ? PileKinds.Foundations.Concat(PileKinds.Columns) : PileKinds.Columns;
        return FirstTaking(piles, cards[index], targets) is { } to ? new Move(from, to, count) : null;
    }

    private static int CardsInHand(Piles piles) => piles[Waste].GetTotalCount() + piles[Stock].GetTotalCount();
}
