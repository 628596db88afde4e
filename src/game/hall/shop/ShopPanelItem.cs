/*
 * Lays out a shop card and, for packs, makes the entire card a button. Create takes a card from
 * its prefab and Showing fills it; the free-coins card stops there, with its own working button.
 * Of goes on from Create: it widens the largest pack, adds the bonus seal and wraps the card in a
 * Pressable that sends PurchaseCommand.
 */
namespace Kelmar.Common;

/// <summary>A card on the shop's shelves: an amount of coins, a picture of them, and the button that gets them.</summary>
[Prefab(PrefabRes.SHOP_ITEM)]
public sealed class ShopPanelItem : Widget
{
    const float CardWidth = 212;
    const float CardHeight = 278;
    const float Corner = 28;

    readonly Box face = new Box(Palette.Cream, Palette.Sand, Corner).Filling();
    readonly Label iconText = Figure("", 34);

    public Image CoinImg { get; } = new();

    public static ShopPanelItem Create(string picture, int coins, CaptionButton itemBtn) =>
        Prefabs.Instance.Create<ShopPanelItem>(PrefabRes.SHOP_ITEM)!.Showing(picture, coins, itemBtn);

    public ShopPanelItem Showing(string picture, int coins, CaptionButton itemBtn)
    {
        iconText.Text = $"{coins}";
        CoinImg.SetPicture(picture);
        return this.Sized(CardWidth, CardHeight)
            .With(
                new Box(Palette.DeepSand, Corner).Shadowed().Filling().At(0, -6),
                face,
                Icon(Effects.Glow, CardWidth).Tinted(Palette.Gold.Top.WithAlpha(0.8f)).At(0, 10),
                CoinImg.Sized(144).At(0, 13),
                iconText.Pinned(Anchors.Top, 0, -34),
                itemBtn.Sized(CardWidth - 14, 72).Docked(Anchors.Bottom, 0, 10)
            );
    }

    /// <summary>A pack's card, all of which is its button.</summary>
    /// <param name="isLargest">The largest pack takes two places on its shelf.</param>
    public static Widget Of(ShopItemConfig pack, bool isLargest)
    {
        // Shows the price and nothing more: it has no handler and ignores input, so that the press
        // belongs to the card around it.
        var buy = new CaptionButton(Palette.Green, pack.Cost, null) { IgnoresInput = true };
        var item = Create(pack.Icon, pack.BuyCoinCount, buy);
        if (isLargest)
            item.Widen(buy);
        if (pack.Rate.Length > 0)
            item.Add(OffIcon(pack.Rate).Pinned(Anchors.Right, -38, isLargest ? 98 : 52));
        // Width is read after Widen, so the largest pack's press area covers its full double card.
        return Pressable(item.SendCommand<PurchaseCommand>, item)
            .Sized(item.Width, CardHeight)
            .Named($"pack_{pack.BuyCoinCount}");
    }

    static Image OffIcon(string rate) =>
        new Image("common/texture/shop/bonus_seal.png").Rotated(-12).With(new Label(rate, TypeSize.Smallest));

    /// <summary>
    /// Overrides sizes and places set by Showing, so it has to come after Create. The width is two
    /// cards plus the Gap between them; the picture moves to the left half, the amount and the
    /// button to the right.
    /// </summary>
    void Widen(CaptionButton buy)
    {
        const float TextX = 108;
        Width = 2 * CardWidth + Gap;
        (face.Color, face.BottomColor) = (Color.Hex(0xfff3c0), Color.Hex(0xffcf5c));
        CoinImg.Sized(220).At(-104, 0).With(Sparks.Glints(180, 180, rate: 3));
        iconText.Pinned(Anchors.Center, TextX, 8).FontSize = 52;
        buy.X = TextX;
    }
}
