/*
 * Shows left-over currency beside the coins it is worth, and passes the player's answer back to
 * whoever opened the panel. It calculates and pays nothing itself: both counts and both callbacks
 * arrive ready-made in the data. ActivityOffers opens it when a run ends with currency still held
 * and the goal was not reached ahead of time.
 */
namespace Kelmar.Common;

/// <summary>The currency left at the end of a run, its worth in coins, and what each button does.</summary>
public sealed record ActivityCurrencyConvertData(
    Picture? fragSprit,
    int fragCount,
    int coinCount,
    Action buttonCallback,
    Action closeCallback
) : IUIData;

/// <summary>Shows the exchange of left-over currency for coins.</summary>
[Prefab(PrefabRes.ACT_CURRENCY_CONVERT_PANEL)]
public sealed class ActivityCurrencyConvertPanel : UIPanel<ActivityCurrencyConvertData>
{
    private const float PictureSide = 120;

    protected override void OnInit()
    {
        var dialog = Dialog(
                "act_title",
                Body("act_convert_text"),
                Row(
                    Heap(new Image { Picture = Data.fragSprit }.Sized(PictureSide), "fragCount", Data.fragCount),
                    Icon(Icons.ArrowRight, 56).Tinted(Palette.Brown),
                    Heap(Icon(Icons.Coin, PictureSide), "coinCount", Data.coinCount)
                ),
                GreenButton("common_claim", () => Answer(Data.buttonCallback))
                    .Reported(ReportBtnName.act_currency_convert_ok)
            )
            .Closable(() => Answer(Data.closeCallback), ReportBtnName.act_currency_convert_close);
        this.With(Dimmer(), dialog);
    }

    private static Box Heap(Image picture, string name, int count) =>
        Plate(200, 216).With(picture.At(0, 30), Figure($"{count}", TypeSize.Title).Named(name).At(0, -66));

    /// <summary>
    /// Shared by the button and the close control. The callback runs while the panel is still open,
    /// and closing follows. ActivityOffers passes a payout for both, so dismissing the dialog
    /// converts the currency too.
    /// </summary>
    private void Answer(Action callback)
    {
        callback();
        CloseSelf();
    }
}
