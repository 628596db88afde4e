namespace Kelmar.Common;

/// <summary>A touch began while no panel was open, whatever it hits.</summary>
public sealed class GameTouchEvent;

/// <summary>A touch began on an empty pile's slot.</summary>
public sealed class PlaceholderCardTouchEvent;

/// <summary>A touch began on a card.</summary>
public sealed class CommonCardStartClickEvent
{
    public required CommonCard Card;
}

/// <summary>A touch on a card ended without becoming a drag.</summary>
public sealed class CommonCardClickEvent
{
    public required CommonCard Card;
}

/// <summary>A touch on a card became a drag. Sent once; the table follows the pointer from here on.</summary>
public sealed class CommonCardDragEvent
{
    public required CommonCard Card;
    public Vector2 Pos;

    /// <summary>Where the card was pressed. A mouse can be far from there by its first move.</summary>
    public Vector2 StartPos;
}

/// <summary>The drag ended.</summary>
public sealed class CommonCardDragEndEvent;

/// <summary>The empty table was tapped.</summary>
public sealed class GameLayerTouchEvent;

/// <summary>Taps on this part of a menu are not taps on the table.</summary>
public sealed class AddGameLayerUIBlockEvent
{
    public Widget? obj;
}
