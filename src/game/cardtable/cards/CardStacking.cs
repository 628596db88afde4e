namespace Kelmar.Common;

/// <summary>How cards build in Klondike and FreeCell. A signed id plays like the plain one.</summary>
public static class CardStacking
{
    /// <summary>One lower, and of the other colour.</summary>
    public static bool FitsColumn(int under, int card) =>
        CardUtillity.GetCardValue(under) == CardUtillity.GetCardValue(card) + 1 && ColorOf(under) != ColorOf(card);

    /// <summary>An ace on an empty foundation, or the next card of its suit.</summary>
    public static bool FitsFoundation(IReadOnlyList<int> foundation, int card) =>
        CardUtillity.GetCardValue(card) == CardValue.Ace
            ? foundation.Count == 0
            : foundation is [.., var top] && CardUtillity.PlainId(top) + 1 == CardUtillity.PlainId(card);

    private static CardColor ColorOf(int card) => CardUtillity.GetCardColor(CardUtillity.SuitOf(card));
}
