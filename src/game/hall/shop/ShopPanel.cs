/*
 * Builds the coin shop and handles its free-coins video. The constructor makes the parts that
 * later methods need again; OnInit puts them on the wall with the packs and the sign, then slides
 * the coin bar and close button in. WatchVideo asks for an ad and flies the coins from the free
 * card to the bar. Leave slides the two out, closes the panel and sends the free-coins offer,
 * while OnClose brings the game menu back if the opener asked for it.
 */
using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>How the shop was reached.</summary>
public sealed class ShopPanelData : UIPanelData
{
    /// <summary>The hall made way for the shop, and comes back after it.</summary>
    public bool OpenSelectPanel;
}

/// <summary>The coin shop: the way to VIP, free coins for a video, and seven packs.</summary>
[Prefab(PrefabRes.SHOP_PANEL)]
public sealed class ShopPanel : UIPanel<ShopPanelData>
{
    const int PacksPerShelf = 3;
    const float SignHeight = 112;
    const float SlideDelay = 0.1f;
    const float SlideTime = 0.3f;
    const float CoinInX = -246;
    const float CloseInX = 308;
    const float SlideDistance = 240;

    readonly PropNumChange coinBar = new(PropId.coin);
    readonly ScaleAniBtn closeBtn;
    readonly VideoButton videoBtn;
    readonly ShopPanelItem freeCoins;

    public ShopPanel()
    {
        closeBtn = CloseButton(Leave).Reported(ReportBtnName.shop_close);
        // IsAllowed is a delegate, so the query runs when the button asks, not once at
        // construction.
        videoBtn = new VideoButton(Localization.GetString("free"), ENUM_AD_LOCATION.RewardAdsShop, WatchVideo)
        {
            IsAllowed = () => this.SendQuery(new HasVideoRewardsLeftQuery()),
            ReportNames = (ReportBtnName.shop_free, ReportBtnName.shop_free_no_ad),
        };
        freeCoins = ShopPanelItem.Create(FreeCoins.Picture, FreeCoins.Amount, videoBtn);
    }

    protected override void OnInit()
    {
        // The shop shows what can be spent, not what the screen beneath has flown in so far.
        this.SendCommand(new ClearChangePropNumCommand(PropId.coin));
        var packs = ShopConfig.Packs.Select(pack => ShopPanelItem.Of(pack, isLargest: pack == ShopConfig.Packs[^1]));
        // The free card and the seven packs make shelves of 3, 3 and 2 cards. The last pack is
        // double width, so its shelf fills three places as well.
        var shelves = packs.Prepend(freeCoins).Chunk(PacksPerShelf).Select(shelf => Row(shelf));
        var vipItem = new VipBanner().Shown(!this.GetModel<UserModel>().IsVIP.Value);
        this.With(
            new Image("common/texture/shop/shop_wall.png") { Stretches = true }
                .Filling()
                .Blocking(),
            Column([vipItem, .. shelves]).At(0, -90),
            Sign()
        );
        After(SlideDelay, () => Slide(outwards: 0));
    }

    protected override void OnClose()
    {
        // When the panel was opened without data the pattern fails, and the menu is left as it is.
        if (DataOrNone is { OpenSelectPanel: true })
            SelectGameMenu.Open();
    }

    /// <summary>
    /// The coin bar and close button start 240 outside their places, at -486 and 548, for OnInit to
    /// slide in. The children are pinned to the bottom edge, so the extra safe-area height adds
    /// room above them.
    /// </summary>
    Widget Sign() =>
        new Box(Color.Hex(0x1a6fc4), Color.Hex(0x124a8f), 0)
            .Sized(Design.Width, SignHeight + Platform.GetSafeAreaMaxY())
            .Docked(Anchors.Top)
            .With(
                new Image("common/texture/shop/awning.png").Pinned(Anchors.Bottom, 0, 4).Pivoted(Anchors.Top),
                Bright(Localization.GetString("store"), TypeSize.Title)
                    .OneLine()
                    .Within(270)
                    .Pinned(Anchors.Bottom, 0, SignHeight / 2),
                coinBar.Pinned(Anchors.Bottom, CoinInX - SlideDistance, SignHeight / 2),
                closeBtn.Pinned(Anchors.Bottom, CloseInX + SlideDistance, SignHeight / 2)
            );

    /// <summary>
    /// 0 brings both to their places; SlideDistance sends them back out, the bar to the left and
    /// the button to the right.
    /// </summary>
    void Slide(float outwards)
    {
        coinBar.MoveXTo(CoinInX - outwards, SlideTime);
        closeBtn.MoveXTo(CloseInX + outwards, SlideTime);
    }

    void WatchVideo()
    {
        if (!videoBtn.IsReady)
        {
            Toast.Show("no_ads");
            return;
        }
        this.SendCommand(
            new WatchForFreeCoinsCommand(
                ReportEvent.RewardAdsShop,
                ENUM_AD_LOCATION.RewardAdsShop,
                () => FreeCoins.Fly(freeCoins.CoinImg, coinBar)
            )
        );
    }

    void Leave()
    {
        Slide(SlideDistance);
        CloseSelf();
        this.SendCommand<OfferFreeCoinsCommand>();
    }
}
