using static Kelmar.Common.CardUtillity;

namespace Kelmar.Klondike;

/// <summary>Finds a card that can go to a foundation without ever being missed on the table.</summary>
public static class QuickPlaySearch
{
    public static bool CanQuickPlay(Piles piles) => Find(piles) is not null;

    public static Move? Find(Piles piles)
    {
        foreach (var from in PileKinds.Sources)
        {
            var card = piles[from].GetUpLast();
            if (RuleUtility.FirstTaking(piles, card, PileKinds.Foundations) is { } to && IsSafe(piles, card))
                return new Move(from, to);
        }
        return null;
    }

    // A card is of no more use once both cards that could lie on it are collected.
    private static bool IsSafe(Piles piles, int card) =>
        GetCardValue(card) <= CardValue.Two
        || PileKinds
            .Foundations.SelectMany(foundation => piles[foundation].Up)
            .Count(collected => RuleUtility.IsDiffColorDecrease(card, collected)) == 2;
}
