using static Kelmar.Common.CardUtillity;
using static Kelmar.Spider.PileKinds;
using static Kelmar.Spider.SpiderPilesType;

namespace Kelmar.Spider;

/// <summary>The rules of Spider, as pure functions of a position. A card's activity sign makes no difference.</summary>
public sealed class SpiderRuleUtility : IUtility
{
    public static bool IsKing(int card) => GetCardValue(card) == CardValue.King;

    public static bool IsCardDecrease(int big, int small) => GetCardValue(big) == GetCardValue(small) + 1;

    public static bool IsCardSameSuit(int a, int b) => SuitOf(a) == SuitOf(b);

    public static bool ContinuesRun(int under, int card) => IsCardDecrease(under, card) && IsCardSameSuit(under, card);

    /// <summary>Whether the move takes lit cards only, to an empty column or to the next higher rank of any suit.</summary>
    public static bool CanMoveCards(Piles piles, Move move) =>
        piles.Count > 0
        && move.From != move.To
        && move.From.IsColumn()
        && move.To.IsColumn()
        && move.Count > 0
        && move.Count <= piles[move.From].upLight.Count
        && (piles[move.To].IsEmpty() || IsCardDecrease(piles[move.To].up[^1], piles[move.From].up[^move.Count]));

    /// <summary>Whether a move onto a card keeps to that card's suit.</summary>
    public static bool IsInSuit(Piles piles, Move move) =>
        IsCardSameSuit(piles[move.To].up[^1], piles[move.From].up[^move.Count]);

    /// <summary>The moves of a column's top cards onto other cards, the target with the longest run first.</summary>
    public static IEnumerable<Move> MovesOntoCards(Piles piles, SpiderPilesType from, int count) =>
        Columns
            .Select(to => new Move(from, to, count))
            .Where(move => CanMoveCards(piles, move) && !piles[move.To].IsEmpty())
            .OrderByDescending(move => piles[move.To].upLight.Count);

    /// <summary>The moves of a column's top cards to each empty column.</summary>
    public static IEnumerable<Move> MovesToGaps(Piles piles, SpiderPilesType from, int count) =>
        Columns
            .Select(to => new Move(from, to, count))
            .Where(move => CanMoveCards(piles, move) && piles[move.To].IsEmpty());

    /// <summary>The moves that split a run to make a longer one of the same suit.</summary>
    public static IEnumerable<Move> UsefulSplits(Piles piles) =>
        from column in Columns
        let run = piles[column].upLight.Count
        from left in Enumerable.Range(1, Math.Max(0, run - 1))
        from move in MovesOntoCards(piles, column, run - left)
        where IsInSuit(piles, move) && left < piles[move.To].upLight.Count
        select move;

    /// <summary>The move that a tap makes: onto its own suit if it can, else onto another, else to an empty column.</summary>
    public static Move? ClickCardToMoveHint(Piles piles, SpiderPilesType from, int count) =>
        MovesOntoCards(piles, from, count)
            .OrderByDescending(move => IsInSuit(piles, move))
            .Concat(MovesToGaps(piles, from, count))
            .Cast<Move?>()
            .FirstOrDefault();

    public static bool CanFlipTopCard(Piles piles, SpiderPilesType column) =>
        piles.GetValueOrDefault(column) is { down.Count: > 0, up.Count: 0 };

    public static bool CanCollectThisPile(Piles piles, SpiderPilesType pile) =>
        pile.IsColumn() && piles.GetValueOrDefault(pile)?.upLight.Count == RankSize;

    /// <summary>The first column that ends in a completed suit.</summary>
    public static SpiderPilesType? FirstCollectable(Piles piles) =>
        Columns.Where(column => CanCollectThisPile(piles, column)).Cast<SpiderPilesType?>().FirstOrDefault();

    /// <summary>Holes are no cards: a wand can leave a stock of nothing else.</summary>
    public static bool IsStockEmpty(Piles piles) => !piles[Stock].GetCards().Any();

    public static bool IsGameVictory(Piles piles) => piles.GetValueOrDefault(Foundation)?.up.Count == Piles.CardCount;

    /// <summary>Whether there is a row to deal, an empty column, or a move that lengthens a run of one suit.</summary>
    public static bool HasValidStep(Piles piles) =>
        !IsStockEmpty(piles)
        || Columns.Any(column => piles[column].IsEmpty())
        || Columns.Any(column =>
            MovesOntoCards(piles, column, piles[column].upLight.Count).Any(move => IsInSuit(piles, move))
        )
        || UsefulSplits(piles).Any();

    public static bool IsGameLose(Piles piles) => piles.Count > 0 && !HasValidStep(piles);

    /// <summary>Whether all that is left is one run to a column.</summary>
    public static bool CanAutoCollect(Piles piles) =>
        piles.Count > 0
        && IsStockEmpty(piles)
        && !IsGameVictory(piles)
        && Columns.All(column => !piles[column].HasDown() && !piles[column].HasShade());

    /// <summary>The column that the automatic finish taps next: the one that continues the first king's run.</summary>
    public static SpiderPilesType? NextAutoCollectClick(Piles piles) =>
        (
            from king in Columns
            where piles[king].up is [var first, ..] && IsKing(first)
            from column in Columns
            where piles[column].up is [var head, ..] && ContinuesRun(piles[king].up[^1], head)
            select (SpiderPilesType?)column
        ).FirstOrDefault();
}
