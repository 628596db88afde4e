namespace Kelmar.Pyramid;

/// <summary>The places and times on which several parts of the table must agree. Lengths are units.</summary>
public static class PyramidGameConst
{
    public const float ExScaleRatio = 0.97f;

    /// <summary>Brings the yellow frame, as a card's child, to that card's size.</summary>
    public const float HandTipScale = 2.1f;

    /// <summary>A flip; also the pause of input after a removal.</summary>
    public const float CardFaceUpTime = 0.4f;

    /// <summary>The first card of a pair joins the second.</summary>
    public const float CardRecycleMovTime = 0.2f;

    /// <summary>A removed card's flight off the table.</summary>
    public const float CardRecyleActTime = 0.7f;

    public static readonly Vector2 HandLeftPos = new(-1.5f, -1.2f);
    public static readonly Vector2 HandRightPos = new(1.5f, -1.2f);
    public static readonly Vector2 ArrowPos = new(0, -1.2f);
    public static readonly Vector2 DrawBtnPos = new(0, -3.2f);

    /// <summary>Below the screen, where removed cards wait for an undo or the celebration.</summary>
    public static readonly Vector2 RecoverRecycleCardPos = new(0, -12);

    /// <summary>The height of each row's bonus in pixels, apex first. They are as far apart as the template's rows.</summary>
    public static IReadOnlyList<float> RowPosYList { get; } = [390, 325, 260, 195, 130, 65, 0];

    /// <summary>From the start of the removal of that many cards until they have gone.</summary>
    public static float RemovalTime(int cards) => CardRecyleActTime + (cards > 1 ? CardRecycleMovTime : 0);
}
