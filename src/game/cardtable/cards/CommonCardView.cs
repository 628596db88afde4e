/*
 * Builds the small tree of sprites that draws a card, and swaps their pictures, places and sizes
 * on request. Value, suits and sign hang under Face, so turning the card over only switches Face
 * and Back, while Mask lies beside them and serves both sides. Face pictures arrive ready-made,
 * but the back is looked up here by id and may be loaded in the background.
 */
namespace Kelmar.Common;

/// <summary>A card's pictures. Flips and shakes move the view, so that they never fight the card's own flight.</summary>
public sealed class CommonCardView : Node
{
    private const float LargerValueScale = 1.2f;
    private const float SignScale = 0.75f;

    private static readonly Vector2 ValuePos = new(-0.39f, 0.78f);
    private static readonly Vector2 SuitPos = new(0.45f, 0.84f);
    private static readonly Vector2 BigSuitPos = new(0, -0.29f);
    private static readonly Vector2 SignPos = new(0.36f, -0.7f);

    /// <summary>
    /// The load of a remote back, kept so that a later back can stop it.
    /// </summary>
    private Routine? _remoteBack;

    public CommonCardView()
    {
        // Property initializers run before this body, so the sprites already exist. LargerValue
        // sits under Value and so follows the place and scale that a look gives it.
        this.With(Back, Face.With(BigSuit, Value.With(LargerValue), Suit, Sign), Mask);
        SetLook(CardLook.Normal);
    }

    public Sprite Back { get; } = new Sprite().Named(nameof(Back));
    public Sprite Face { get; } = new Sprite().Named(nameof(Face)).Hidden();
    public Sprite Value { get; } = new Sprite().Named(nameof(Value));
    public Sprite LargerValue { get; } = new Sprite().Named(nameof(LargerValue)).Scaled(LargerValueScale).Hidden();
    public Sprite Suit { get; } = new Sprite().Named(nameof(Suit));
    public Sprite BigSuit { get; } = new Sprite().Named(nameof(BigSuit)).At(BigSuitPos);
    public Sprite Sign { get; } = new Sprite().Named(nameof(Sign)).At(SignPos).Scaled(SignScale).Hidden();

    /// <summary>Darkens a card that cannot be played.</summary>
    public Sprite Mask { get; } = new Sprite().Named(nameof(Mask)).Tinted(Color.Clear).Hidden();

    public void UpdateFaceUp(bool faceUp) => (Face.Active, Back.Active) = (faceUp, !faceUp);

    public void UpdateCardFace(CardPictures pictures)
    {
        (Face.Picture, Mask.Picture) = (pictures.Face, pictures.Mask);
        (Suit.Picture, BigSuit.Picture) = (pictures.Suit, pictures.BigSuit);
        Value.Picture = LargerValue.Picture = pictures.Value;
    }

    /// <summary>An unknown back, or a remote one that has not arrived yet, leaves the present picture.</summary>
    public void UpdateCardBack(int backId)
    {
        // Comes before the lookup: a slow load still running would otherwise put its older picture
        // over the back chosen now.
        _remoteBack?.Stop();
        switch (this.GetModel<HallModel>().ThemeCardBackCfg.WithId(backId))
        {
            case { isLocal: true }:
                Back.SetPicture(ThemeRes.CardBack(backId));
                break;
            case { } remote:
                _remoteBack = Run(LoadImageMgr.Instance.LoadImage(remote.url, picture => Back.Picture = picture));
                break;
        }
    }

    public void UpdateCardSign(StandActType type)
    {
        Sign.Picture = CardUtillity.GetCardSignSprite(type);
        Sign.Active = type != StandActType.Unknown;
    }

    public void SetLook(CardLook look)
    {
        // A look may leave a position null and get the usual one, but its scale ratios are applied
        // as they are.
        Value.At(look.NumPos ?? ValuePos).Scaled(look.numScaleRatio);
        Suit.At(look.SuitPos ?? SuitPos).Scaled(look.suitScaleRatio);
    }

    public void ChangeNumShowState(bool larger)
    {
        (Value.Visible, LargerValue.Active) = (!larger, larger);
        // The offset is measured from Value, the parent, and depends on the game at the time of
        // the call, so it does not follow a later change of game.
        LargerValue.Position = this.GetModel<HallModel>().NowGameId switch
        {
            GAME_ID.tripeaks or GAME_ID.spider => new(0.06f, 0.02f),
            GAME_ID.klondike or GAME_ID.pyramid => new(0.05f, -0.05f),
            _ => Vector2.Zero,
        };
    }
}
