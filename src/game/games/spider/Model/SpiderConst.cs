namespace Kelmar.Spider;

/// <summary>The numbers that several of Spider's commands and motions share.</summary>
public static class SpiderConst
{
    public const float COMMON_CARD_MOVE_TIME = 0.4f;
    public const int TurnUpScore = 10;
    public const int SuitScore = 100;
}
