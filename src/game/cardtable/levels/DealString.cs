namespace Kelmar.Common;

/// <summary>A deal written as text: one character a card, in dealing order.</summary>
public static class DealString
{
    public static int[] ToIds(string deal) => [.. deal.Select(CardUtillity.GetCardIdByChar)];

    /// <summary>The value of the card at that position.</summary>
    public static CardValue ValueAt(string deal, int position) =>
        CardUtillity.GetCardValue(CardUtillity.GetCardIdByChar(deal[position]));

    /// <summary>Whether the text has that many characters and each of them is a card.</summary>
    public static bool HasCards(string? deal, int count) =>
        deal?.Length == count && ToIds(deal).All(CardUtillity.IsCardIdVaild);

    /// <summary>Whether the text is the 52 cards, once each.</summary>
    public static bool IsOneDeck(string? deal) =>
        HasCards(deal, CardUtillity.DeckSize) && deal!.Distinct().Count() == CardUtillity.DeckSize;
}
