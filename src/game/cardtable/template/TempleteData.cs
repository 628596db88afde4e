namespace Kelmar.Common;

/// <summary>
/// The layout of a game that deals into fixed slots, as Pyramid and Tripeaks do. Such a game names a card by its
/// number, which is its position in the deal string: card k starts in slot k, and the hand follows the slots.
/// </summary>
public sealed class TempleteData
{
    public int DeckCardCount;
    public int HandCardCount;
    public List<TempletePosData> DeckPosList = [];

    public Vector2 PositionOf(int slot) => new(DeckPosList[slot].x, DeckPosList[slot].y);
}

/// <summary>One slot of a layout.</summary>
public sealed class TempletePosData
{
    public float x;
    public float y;

    /// <summary>The slot's card turns face up as it is dealt.</summary>
    public bool first;

    /// <summary>The slots that lie on this one.</summary>
    public List<int> pre = [];
}
