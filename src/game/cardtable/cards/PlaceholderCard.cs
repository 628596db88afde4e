namespace Kelmar.Common;

/// <summary>The icon in a slot.</summary>
public enum PlaceholderType
{
    None = -1,
    Update,
    Ace,
    Ban,
}

/// <summary>The slot under a pile. Its collider makes the pile a drop target; it is a card's size, at a card's scale.</summary>
public sealed class PlaceholderCard : Sprite, ICanTouch, IGetExtra, ISetColliderEnable
{
    private const float FadeTime = 1.2f;
    private const float DropTime = 0.1f;
    private const float DropHeight = 0.01f;

    private readonly Sprite _icon = new();

    public PlaceholderCard(PlaceholderType type)
        : base("common/texture/table/slot.png")
    {
        Collider = new BoxCollider(BaseCard.CardSize);
        this.With(_icon).Scaled(BaseCard.OriginalScale);
        SetPlaceholderType(type);
    }

    public int Extra { get; set; } = BaseCardData.None;
    public bool Touched { get; set; }
    public bool CanTouch { get; set; }

    public void SetPlaceholderType(PlaceholderType type)
    {
        _icon.Active = type != PlaceholderType.None;
        if (_icon.Active)
            _icon.SetPicture($"common/texture/table/slot_{type.ToString().ToLowerInvariant()}.png");
    }

    /// <summary>Fades the slot in as it drops into place.</summary>
    public void StartAction()
    {
        this.FinishTweens();
        this.Shown(true).Faded(0).FadeTo(1, FadeTime);
        this.MoveYTo(Y, DropTime);
        Y += DropHeight;
    }

    public void SetColliderEnable(bool enable) => Collider!.Enabled = enable;

    // The stock acts on press, so a fast player never misses a draw.
    public void OnTouchStart() => this.SendEvent<PlaceholderCardTouchEvent>();
}
