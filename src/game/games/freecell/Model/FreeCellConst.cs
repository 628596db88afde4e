namespace Kelmar.FreeCell;

/// <summary>The numbers that several of FreeCell's commands and motions share.</summary>
public static class FreeCellConst
{
    public const float FREE_CELL_CARD_SCALE_RATIO = 0.87f;
    public const float COMMON_CARD_MOVE_TIME = 0.3f;
    public const int FoundationScore = 30;
}
