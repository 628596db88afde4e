using static Kelmar.Common.CardUtillity;

namespace Kelmar.Klondike;

/// <summary>Chooses the magic wand's card: a missing ace, or else the next card of the lowest foundation.</summary>
public static class WandSearch
{
    private static readonly IReadOnlyList<CardSuit> AceOrder =
    [
        CardSuit.Club,
        CardSuit.Heart,
        CardSuit.Diamond,
        CardSuit.Spade,
    ];

    /// <summary>Where the card lies and where it goes; null when no card is left to collect.</summary>
    public static (CardPlace From, PilesType To)? UseMagicWand(Piles piles)
    {
        if (piles.Count == 0)
            return null;

        // Among equally low foundations, the last one is served.
        var to = PileKinds.Foundations.Reverse().MinBy(foundation => piles[foundation].Up.Count);
        var wanted = piles[to].Up is [.., var top] ? top + 1 : FirstMissingAce(piles);
        var from = PileKinds
            .All.Where(pile => !pile.IsFoundation())
            .Select(pile => piles.Find(pile, wanted))
            .FirstOrDefault(place => place is not null);
        return from is { } place ? (place, to) : null;
    }

    private static int FirstMissingAce(Piles piles)
    {
        var started = PileKinds.Foundations.SelectMany(foundation => piles[foundation].Up.Take(1)).Select(SuitOf);
        return GetCardIdBySuitAndValue(AceOrder.Except(started).First(), CardValue.Ace);
    }
}
