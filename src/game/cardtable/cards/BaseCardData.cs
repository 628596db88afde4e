namespace Kelmar.Common;

/// <summary>How a game sizes its cards, and the two corner symbols on them.</summary>
/// <param name="NumPos">Where the value glyph sits, when not in its usual place; likewise the suit.</param>
public sealed record CardLook(
    float exScaleRatio = 1,
    float numScaleRatio = 1,
    float suitScaleRatio = 1,
    Vector2? NumPos = null,
    Vector2? SuitPos = null
)
{
    public static CardLook Normal { get; } = new();
}

/// <summary>What a card shows. Pooled, and owned by the card that shows it.</summary>
public sealed class BaseCardData : IPoolable
{
    public const int None = -1;

    /// <summary>The plain id; a sign is in <see cref="StandActType"/>.</summary>
    public int cardId = None;

    /// <summary>The kind of collectible on the card, if it has one.</summary>
    public StandActType StandActType = StandActType.Unknown;
    public int BackId = 1;
    public int FaceId = 1;

    /// <summary>The face being collected card by card.</summary>
    public int PreFaceId = None;
    public CardLook Look = CardLook.Normal;

    public CardSuit CardSuit => cardId == None ? CardSuit.Unknow : CardUtillity.GetCardSuit(cardId);

    public CardValue CardValue => cardId == None ? CardValue.Unknow : CardUtillity.GetCardValue(cardId);

    public bool IsRecycled { get; set; }

    public void SetCardID(int id) => cardId = id;

    public BaseCardData Clone()
    {
        var copy = SafeObjectPool<BaseCardData>.Instance.Allocate();
        (copy.cardId, copy.StandActType, copy.Look) = (cardId, StandActType, Look);
        (copy.BackId, copy.FaceId, copy.PreFaceId) = (BackId, FaceId, PreFaceId);
        return copy;
    }

    public void OnRecycled()
    {
        (cardId, StandActType, Look) = (None, StandActType.Unknown, CardLook.Normal);
        (BackId, FaceId, PreFaceId) = (1, 1, None);
    }
}
