namespace Kelmar.Spider;

/// <summary>The numbers that several of Spider's commands and motions share.</summary>
public static class SpiderConst
{
    /// <summary>Ten columns need small cards, with their corner symbols enlarged.</summary>
    public const float CARD_SCALE_RATIO = 0.7f;
    public const float CARD_NUM_RATIO = 1.1f;
    public const float CARD_SUIT_RATIO = 1.2f;

    public const float COMMON_CARD_MOVE_TIME = 0.4f;
    public const int TurnUpScore = 10;
    public const int SuitScore = 100;

    /// <summary>From a card's middle; the rank lies that far to the left.</summary>
    public static Vector2 CARD_NUM_POS => new(0.36f, 0.7f);

    public static Vector2 CARD_SUIT_POS => new(0.4f, 0.8f);
}
