namespace Kelmar.Common;

/// <summary>One thing in a box. <paramref name="Id"/> is a theme's id, or the id of a card of the face in progress.</summary>
public sealed record BoxGift(PropId Kind, int Count, int Id = 0)
{
    public bool IsCoins => Kind == PropId.coin;
}

/// <summary>Shows a gift over its amount or its kind's name, and sends it on its way when it is claimed.</summary>
public sealed class GiftHolder : Widget
{
    private const float PictureHeight = 222;
    private const float FlyTime = 1;

    private readonly Node picture;

    public GiftHolder(BoxGift gift)
    {
        Gift = gift;
        (picture, var caption) = gift.Kind switch
        {
            PropId.background => (Framed(gift), Localization.GetString("theme_bg")),
            PropId.cardBack => (Framed(gift), Localization.GetString("theme_back")),
            PropId.cardFace or PropId.cardUnlock => (
                new UICard().Tap(card => card.UpdateView(gift.Id)),
                Localization.GetString("theme_face")
            ),
            _ => ((Node)Icon(Icons.Coin, 160), $"{gift.Count}"),
        };
        this.With(
            Sunburst(380),
            picture,
            Bright(caption, gift.IsCoins ? TypeSize.Title : TypeSize.Body).Within(224, 80).Named("Caption").At(0, -164)
        );
    }

    public BoxGift Gift { get; }

    /// <summary>Flies coins as their icon and anything else as its own picture. The flight outlives the holder.</summary>
    public void FlyTo(Vector2 target, Action? landed, float endScale = 0.3f, bool abovePanels = false) =>
        this.SendEvent(
            new PropFlyEvent(
                new PropFlyParam
                {
                    Id = Gift.Kind,
                    Start = ScreenPosition,
                    End = target,
                    FlyTime = FlyTime,
                    EndScale = endScale,
                    IsPop = false,
                    IsOn = abovePanels,
                    Obj = Gift.IsCoins ? null : picture,
                    doNotDealObj = !Gift.IsCoins,
                    Callback = picture.Destroy + landed,
                }
            )
        );

    private static WonTheme Framed(BoxGift gift) => new(gift.Kind, gift.Id, PictureHeight);
}
