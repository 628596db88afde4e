namespace Kelmar.Pyramid;

/// <summary>
/// What this table remembers of a deal beyond the flags that all tables have: how far the player has gone through the
/// stock without taking anything. It is not saved.
/// </summary>
internal sealed class PyramidGameState
{
    /// <summary>The waste has been turned over, and no card has been removed since.</summary>
    public bool IsTurnRightToLeft { get; set; }

    /// <summary>The cards drawn since then.</summary>
    public int ContinueOpenNum { get; private set; }

    /// <summary>Counts a draw, or with -1 takes one back.</summary>
    public void CountDraw(int step) => ContinueOpenNum += IsTurnRightToLeft ? step : 0;

    /// <summary>The position has changed, so the cards already seen may be of use again.</summary>
    public void Clear() => (IsTurnRightToLeft, ContinueOpenNum) = (false, 0);
}
