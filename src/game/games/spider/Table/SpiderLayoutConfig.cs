namespace Kelmar.Spider;

/// <summary>How far a column's lit and shaded face-up cards lie from the next card.</summary>
public readonly record struct ColumnSteps(float Lit, float Shaded);

/// <summary>Where the piles lie, for one hand. All lengths are units of 100 design pixels.</summary>
public sealed class SpiderLayoutConfig(GameLayout layout, bool leftHand)
{
    public const float CardWidth = 0.686f;
    public const float CardVSpace = 0.17f;

    /// <summary>The largest step below a face-up card.</summary>
    public const float CardVSpaceFaceUp = 0.42f;

    private const float CardHeight = 1.015f;
    private const float DeckUpMargin = 1.3255f;
    private const float DeckSideMargin = 0.327f;
    private const float DeckGroupMargin = 0.342f;
    private const int DeckGroupCount = 5;
    private const float DealSpace = 0.034f;
    private const float UpAndDownDis = 0.254f;
    private const float UpDis = 1.83f;
    private const float LowestMargin = -0.2f;
    private const float MinLightVerticalMargin = 0.35f;
    private const int TubCardsDown = 4;

    /// <summary>The middle of the outermost stock group, and of the first completed suit across from it.</summary>
    private const float OuterX = Design.Width / 2f / Design.PixelsPerUnit - DeckSideMargin - CardWidth / 2;

    public static ColumnSteps WidestSteps => new(CardVSpaceFaceUp, CardVSpaceFaceUp);

    public bool LeftHand => leftHand;

    public TubPlaces Tub => TubPlaces.AtRightEdge(layout, DeckUpMargin - TubCardsDown * CardHeight);

    private float TopRow => layout.Size.Y / 2 - DeckUpMargin - CardHeight / 2;

    private float ColumnTop => layout.Size.Y / 2 - UpDis - CardHeight - UpAndDownDis - CardHeight / 2;

    /// <summary>The place of a column's first card.</summary>
    public Vector2 StartPos(SpiderPilesType column) =>
        ForHand(((int)column - (Piles.RowSize - 1) / 2f) * (CardWidth + DealSpace), ColumnTop);

    /// <summary>The place of one of the stock's rows; the last group is the outermost, and is dealt first.</summary>
    public Vector2 StockPos(int group) => ForHand(OuterX - (DeckGroupCount - 1 - group) * DeckGroupMargin, TopRow);

    /// <summary>The place of a completed suit that has that many before it.</summary>
    public Vector2 FoundationPos(int suit) => ForHand(suit * DeckGroupMargin - OuterX, TopRow);

    /// <summary>The steps for a column of that many cards. The shaded ones give way first, so the run stays readable.</summary>
    public ColumnSteps StepsFor(int down, int shaded, int lit)
    {
        if (lit == 0)
            return WidestSteps;
        // The room is in effect the lower half of the table: the column's own top counts for only a hundredth.
        var room = (ColumnTop - down * CardVSpace) / Design.PixelsPerUnit + layout.Size.Y / 2 - LowestMargin;
        var step = Math.Clamp(room / (lit + shaded), MinLightVerticalMargin, CardVSpaceFaceUp);
        var isTight = step == MinLightVerticalMargin && shaded > 0;
        return new ColumnSteps(step, isTight ? (room - step * lit) / shaded : step);
    }

    private Vector2 ForHand(float x, float y) => new(leftHand ? -x : x, y);
}
