using static Kelmar.FreeCell.FreeCellPilesType;

namespace Kelmar.FreeCell;

/// <summary>Where the piles lie, for one hand. All lengths are units of 100 design pixels.</summary>
public sealed class FreeCellLayoutConfig(GameLayout layout, bool leftHand)
{
    /// <summary>The largest step between the cards of a column.</summary>
    public const float CardVSpaceFaceUp = 0.42f;

    private const float CardWidth = 0.8526f;
    private const float CardHeight = 1.2615f;
    private const float TopPadding = 1.9255f;
    private const float FoundationToTableMargin = 0.284f;
    private const float LowestMargin = 1.6f;
    private const float DealDepth = 0.735f;
    private const int TubCardsDown = 4;

    public TubPlaces Tub => TubPlaces.AtRightEdge(layout, TopPadding - TubCardsDown * CardHeight);

    /// <summary>Just under the screen, where a deal's cards come from.</summary>
    public float DealY => -layout.Size.Y / 2 - DealDepth;

    private float TopRow => layout.Size.Y / 2 - TopPadding;

    private float ColumnTop => TopRow - CardHeight - FoundationToTableMargin;

    /// <summary>The place of a pile's first card. Foundations and cells have half of the top row each.</summary>
    public Vector2 StartPos(FreeCellPilesType pile)
    {
        var half = layout.Size.X / 2;
        var x =
            pile.IsColumn() ? Spread(pile - Table0, PileKinds.Columns.Count, 2 * half) - half
            : pile.IsCell() ? Spread(pile - Stock0, PileKinds.Cells.Count, half)
            : Spread(pile - Foundation0, PileKinds.Foundations.Count, half) - half;
        return new(leftHand ? -x : x, pile.IsColumn() ? ColumnTop : TopRow);
    }

    /// <summary>The step between the cards of a pile of that size. Only a column spreads them.</summary>
    public float VerticalMargin(FreeCellPilesType pile, int size) =>
        pile.IsColumn()
            ? Math.Min(CardVSpaceFaceUp, ((layout.Size.Y + ColumnTop) / 2 - LowestMargin) / Math.Max(1, size))
            : 0;

    public Vector2 GetTargetPos(FreeCellPilesType pile, int index, int size) =>
        StartPos(pile) - new Vector2(0, index * VerticalMargin(pile, size));

    /// <summary>The middle of one of several cards that share a width with equal gaps, at its ends too.</summary>
    private static float Spread(int index, int count, float width)
    {
        var gap = (width - count * CardWidth) / (count + 1);
        return gap + index * (gap + CardWidth) + CardWidth / 2;
    }
}
