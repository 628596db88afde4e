using static Kelmar.Klondike.PilesType;

namespace Kelmar.Klondike;

/// <summary>Where the piles lie, for one hand. All lengths are units of 100 design pixels.</summary>
public sealed class KlondikeLayoutConfig(GameLayout layout, bool leftHand)
{
    /// <summary>The step below a face-up card. It is fixed: even the longest column ends above the toolbar.</summary>
    public const float CardVSpaceFaceUp = 0.5f;

    private const float CardVSpace = 0.2f;
    private const float CardHSpace = 0.44f;
    private const float DealSpace = 0.03f;
    private const float UpAndDownDis = 0.22f;
    private const float UpDis = 1.25f;
    private const float CardWidth = 0.98f;
    private const float CardHeight = 1.45f;
    private const int TubCardsDown = 5;
    private const int FanSteps = Piles.FanSize - 1;

    public bool LeftHand => leftHand;

    public TubPlaces Tub => TubPlaces.AtRightEdge(layout, TopRow - TubCardsDown * CardHeight);

    private float TopRow => layout.Size.Y / 2 - UpDis - CardHeight / 2;

    /// <summary>The place of a pile's first card; for the waste, of its newest.</summary>
    public Vector2 StartPos(PilesType pile) =>
        pile switch
        {
            Stock => new(ColumnX(Table7), TopRow),
            // The fan always opens to the left, so beside a stock on the left it needs room to do so.
            Waste => new(ColumnX(Table6) + (leftHand ? FanSteps * CardHSpace : 0), TopRow),
            >= Foundation1 => new(ColumnX(Table1 + (pile - Foundation1)), TopRow),
            _ => new(ColumnX(pile), TopRow - CardHeight - UpAndDownDis),
        };

    /// <summary>The place of a card that lies on that many others. Only a column spreads its cards.</summary>
    public Vector2 GetTargetPos(PilesType pile, int upCount, int downCount) =>
        StartPos(pile) - new Vector2(0, pile.IsColumn() ? CardVSpace * downCount + CardVSpaceFaceUp * upCount : 0);

    /// <summary>The place of a waste card with that many newer ones on it.</summary>
    public Vector2 GetWastePos(int newerCount) =>
        StartPos(Waste) - new Vector2(CardHSpace * Math.Min(newerCount, FanSteps), 0);

    private float ColumnX(PilesType column) => (column - Table4) * (CardWidth + DealSpace) * (leftHand ? -1 : 1);
}
