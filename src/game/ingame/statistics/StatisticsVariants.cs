namespace Kelmar.Common;

/// <summary>A variant that keeps statistics of its own, and the key of its name.</summary>
public sealed record StatisticsVariant(StatisticsType Type, string TextKey);

/// <summary>The variants of each game, in the order in which they are shown.</summary>
public static class StatisticsVariants
{
    private static readonly StatisticsVariant[] Klondike =
    [
        new(StatisticsType.klondikeCard1, "klondike_1_card"),
        new(StatisticsType.klondikeCard3, "klondike_3_cards"),
    ];

    private static readonly StatisticsVariant[] Spider =
    [
        new(StatisticsType.spdierSuit1, "spider_suit_1"),
        new(StatisticsType.spdierSuit2, "spider_suit_2"),
        new(StatisticsType.spdierSuit4, "spider_suit_4"),
    ];

    /// <summary>A game without variants has a single one, without a name.</summary>
    public static IReadOnlyList<StatisticsVariant> Of(GAME_ID game) =>
        game switch
        {
            GAME_ID.klondike => Klondike,
            GAME_ID.spider => Spider,
            _ => [new(StatisticsType.unknow, "")],
        };
}
