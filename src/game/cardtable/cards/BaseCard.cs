namespace Kelmar.Common;

/// <summary>A card as it lies still: its record, its pictures and its touch area.</summary>
public abstract class BaseCard : Node, IPoolable, ISetColliderEnable
{
    /// <summary>At this scale a card is 98 x 145 design pixels.</summary>
    public const float OriginalScale = 0.655f;

    /// <summary>In units, at scale 1.</summary>
    public static readonly Vector2 CardSize = new(1.5f, 2.22f);

    protected BaseCard()
    {
        Collider = new BoxCollider(CardSize);
        this.With(CardView).Scaled(OriginalScale);
    }

    public BaseCardData CardData { get; private set; } = new();
    public CommonCardView CardView { get; } = new();

    /// <summary>The side last asked for; a flip may still be on its way there.</summary>
    public bool FaceUp { get; protected set; }
    public bool IsRecycled { get; set; }

    public int CardId => CardData.cardId;

    public float RestingScale => OriginalScale * CardData.Look.exScaleRatio;

    public bool HasSign => CardData.StandActType != StandActType.Unknown;

    public override Rect Bounds => Rect.Around(Vector2.Zero, CardSize);

    /// <summary>Shows that side at once.</summary>
    public virtual void UpdateFaceUp(bool faceUp)
    {
        FaceUp = faceUp;
        CardView.UpdateFaceUp(faceUp);
    }

    /// <summary>Takes the record over, and shows it.</summary>
    public void UpdateView(BaseCardData data)
    {
        CardData = data;
        Name = $"Card_{data.cardId}";
        UpdateView(data.BackId, data.FaceId, data.PreFaceId);
        CardView.UpdateCardSign(data.StandActType);
        CardView.SetLook(data.Look);
        UpdateCardScale();
    }

    /// <summary>Changes the theme. A back or a face of -1 stays as it is.</summary>
    public void UpdateView(int backId, int faceId, int preFaceId)
    {
        if (faceId != BaseCardData.None)
        {
            (CardData.FaceId, CardData.PreFaceId) = (faceId, preFaceId);
            CardView.UpdateCardFace(this.GetUtility<CardUtillity>().GetPictures(CardId, preFaceId));
            UpdateCardNumSize();
        }
        if (backId != BaseCardData.None)
            CardView.UpdateCardBack(CardData.BackId = backId);
    }

    /// <summary>Gives the card its resting size.</summary>
    public void UpdateCardScale() => this.Scaled(RestingScale);

    public void UpdateCardNumSize() => CardView.ChangeNumShowState(this.SendQuery(new CheckCardLargeNumQuery()));

    /// <summary>Puts a collectible on the card, or takes it off.</summary>
    public void UpdateCardSign(StandActType type) => CardView.UpdateCardSign(CardData.StandActType = type);

    /// <summary>Whether the values are neighbours; the king and the ace are, too.</summary>
    public bool IsCardMatch(BaseCard? cardB) =>
        cardB is { CardId: not BaseCardData.None }
        && Math.Abs(CardData.CardValue - cardB.CardData.CardValue) is 1 or CardUtillity.RankSize - 1;

    public void SetColliderEnable(bool enable) => Collider!.Enabled = enable;

    public bool CanClick() => Collider!.Enabled;

    /// <summary>Puts the card away as good as new. Safe to call again before it reaches the pool.</summary>
    public virtual void OnRecycled()
    {
        Active = false;
        CommonGameObjectPool.Instance.Add(this);
        SafeObjectPool<BaseCardData>.Instance.Recycle(CardData);
        // The record may be handed to another card at any moment now.
        CardData = new BaseCardData();
        this.At(Vector2.Zero).Scaled(OriginalScale).Rotated(0).Faded(1).Sorted(0);
        CardView.At(Vector2.Zero).Scaled(1).Rotated(0).Faded(1).Shown(true);
        SetColliderEnable(true);
        UpdateFaceUp(false);
    }

    public override string ToString() => $"{CardData.CardSuit} {CardData.CardValue}";
}

/// <summary>Holds idle cards and effects, out of sight.</summary>
public sealed class CommonGameObjectPool : SceneSingleton<CommonGameObjectPool>;
