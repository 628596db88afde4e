namespace Kelmar.Tripeaks;

/// <summary>Where the stock and the waste lie, in units.</summary>
public static class TripeaksGameDef
{
    /// <summary>The origin of both piles, low enough for them and the peaks to lie in the middle of the screen.</summary>
    private static readonly Vector2 HandOrigin = new(0, -1.1f);

    /// <summary>The top of the stock.</summary>
    public static readonly Vector2 HandStartPos = HandOrigin + new Vector2(-1.2f, -1.05f);

    /// <summary>The waste.</summary>
    public static readonly Vector2 FaceStartPos = HandOrigin + new Vector2(0, -1.05f);
}
