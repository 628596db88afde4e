/*
 * Builds a dialog whose green button carries the price from RemoveAdsData and sends
 * PurchaseCommand, while the cancel button and the dialog's own close control just close the
 * panel.
 */
namespace Kelmar.Common;

/// <summary>The price of playing without advertisements, as a text.</summary>
public sealed class RemoveAdsData : UIPanelData
{
    public string Money = "";
}

/// <summary>Offers the right to switch advertisements off.</summary>
[Prefab(PrefabRes.REMOVE_ADS_PANEL)]
public sealed class RemoveAdsPanel : UIPanel<RemoveAdsData>
{
    /// <summary>
    /// The panel may be opened without data; the green button then has an empty caption but still
    /// sends PurchaseCommand.
    /// </summary>
    protected override void OnInit() =>
        this.With(
            Dimmer(),
            Dialog(
                    "remove_ads",
                    Space(240).With(Sunburst(420), Icon(VipRes.NoAds, 240)),
                    Body("remove_ads_text"),
                    new CaptionButton(Palette.Green, DataOrNone?.Money ?? "", this.SendCommand<PurchaseCommand>),
                    TextButton("common_cancel", () => CloseSelf()).Reported(ReportBtnName.remove_ads_cancel)
                )
                .Closable(() => CloseSelf(), ReportBtnName.remove_ads_close)
        );
}
