namespace Kelmar.Common;

/// <summary>A card of a demonstration, in the player's own theme.</summary>
public sealed class DemoCard : Node
{
    /// <summary>Of a card's full size.</summary>
    public const float CardScale = 0.56f;

    private const string Ranks = "A23456789TJQK";
    private const string Suits = "CHSD";
    private const float FlipTime = 0.12f;

    private readonly CommonCardView _view = new();
    private readonly Box _glow = new Box(Palette.Gold.Top, 12).Sized(CardSize.X + 10, CardSize.Y + 10).Hidden();

    /// <param name="code">Rank and suit, as in "TH" for the ten of hearts. Lower case lies face down; so does "#", any card.</param>
    public DemoCard(string code)
        : base(code)
    {
        var hall = this.GetModel<HallModel>();
        var name = code == "#" ? "AC" : code.ToUpperInvariant();
        (Suit, Value) = ((CardSuit)Suits.IndexOf(name[1]), (CardValue)Ranks.IndexOf(name[0]));
        var id = CardUtillity.GetCardIdBySuitAndValue(Suit, Value);
        FaceUp = name == code;
        _view.UpdateCardFace(this.GetUtility<CardUtillity>().GetPictures(id, hall.NowUnlockFaceId));
        _view.UpdateCardBack(hall.NowCardbackId);
        _view.UpdateFaceUp(FaceUp);
        this.With(_glow, new UnitSpace(_view.Scaled(CardScale)));
    }

    /// <summary>In pixels.</summary>
    public static Vector2 CardSize => BaseCard.CardSize * GameConfig.PixelsPerUnit * CardScale;

    public CardSuit Suit { get; }
    public CardValue Value { get; }
    public bool FaceUp { get; private set; }

    public bool Glows
    {
        set => _glow.Active = value;
    }

    /// <summary>Darkens a card that cannot be played, as the tables do.</summary>
    public bool Shaded
    {
        set => _view.Mask.Tinted(Color.White).Shown(value);
    }

    public void Turn(bool faceUp)
    {
        if (FaceUp == faceUp)
            return;
        FaceUp = faceUp;
        Tween
            .Sequence(this)
            .Append(this.ScaleXTo(0, FlipTime))
            .AppendCallback(() => _view.UpdateFaceUp(faceUp))
            .Append(this.ScaleXTo(1, FlipTime));
    }
}
