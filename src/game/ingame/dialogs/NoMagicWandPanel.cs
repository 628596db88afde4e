/*
 * Builds the wand offer and wires its three answers: buying for coins, watching a video, or
 * declining. Buying checks the balance, sends the purchase and closes. The video path closes the
 * panel through a callback, and declining first reopens the no-useful-move dialog if the offer
 * came from there.
 */
using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>Where the wand offer was opened from.</summary>
public sealed class NoMagicWandPanelData : UIPanelData
{
    /// <summary>Declining brings the no-useful-move dialog back.</summary>
    public bool fromNoMove;
}

/// <summary>Offers a wand for coins or for a video. Either way it is played at once.</summary>
[Prefab(PrefabRes.NO_MAGIC_WAND_PANEL)]
public sealed class NoMagicWandPanel : UIPanel<NoMagicWandPanelData>
{
    protected override void OnInit() =>
        this.With(
            Dimmer(),
            Dialog(
                    "wand_title",
                    new Widget("Wand").Sized(220).With(Sunburst(340), Icon(Icons.Wand, 190)),
                    Body("wand_offer"),
                    Row(
                        new VideoButton(
                            Localization.GetString("common_free"),
                            ENUM_AD_LOCATION.RewardAdsMagicWand,
                            OnClickFreeBtn
                        )
                            .Reported(ReportBtnName.no_magic_free_btn)
                            .Half(),
                        new CaptionButton(Palette.Green, $"{TessaryConst.MAGIC_WAND_PRICE}", OnClickBuyBtn)
                            .Reported(ReportBtnName.no_magic_buy_btn)
                            .WithIcon(Icons.Coin)
                            .Half()
                    )
                )
                .Closable(OnCloseClick, ReportBtnName.no_magic_close_btn)
        );

    private void OnClickBuyBtn()
    {
        // Checked before the purchase is sent. When the coins fall short the shop opens and the
        // offer is not closed, so the player can come back to it.
        if (!this.SendQuery(new CheckBuyMagicWandCostEnough()))
        {
            UIHub.OpenPanel(PrefabRes.SHOP_PANEL, UILevel.Panel, PanelOpenAction.Fade);
            return;
        }
        this.SendCommand<BuyMagicWandCommand>();
        CloseSelf();
    }

    /// <summary>
    /// Closing is left to the command's callback, so the click alone does not close the offer.
    /// </summary>
    private void OnClickFreeBtn() => this.SendCommand(new WatchForMagicWandCommand(() => CloseSelf()));

    private void OnCloseClick()
    {
        // The pattern also covers an offer opened without data: a null DataOrNone does not match,
        // and the panel simply closes.
        if (DataOrNone is { fromNoMove: true })
            UIHub.OpenPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);
        CloseSelf();
    }
}
