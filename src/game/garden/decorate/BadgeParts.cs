/*
 * Holds two buttons for the points of the garden. UnlockOffer shows either its icon or its price
 * tag; a press only runs the callback it was given, and the owner changes the view through Offer
 * and ShowPrice. FlowerChangeButton is filled and animated anew by each PopUp.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>The two steps of buying a point: a bobbing icon, and in its place the price.</summary>
internal sealed class UnlockOffer : Widget
{
    private const float BobHeight = 20;
    private const float BobTime = 1.5f;
    private const float BobPause = 0.2f;

    /// <summary>The price stands clear of the icon, so that a double click on the icon buys nothing.</summary>
    private const float PriceRise = 106;

    private readonly ScaleAniBtn icon;
    private readonly Image pin = new();
    private readonly Image sign = new();
    private readonly Badge redDot = new();
    private readonly ScaleAniBtn priceTag;
    private readonly CaptionButton price;

    public UnlockOffer(Action onIcon, Action onPrice)
    {
        icon = Add(Pressable(onIcon, pin, sign.Sized(56).At(0, 9), redDot.At(-14, -14)).Sized(96, 112))
            .Reported(ReportBtnName.garden_unlock);
        // Ignores input so that the press goes to the surrounding price tag, which runs the
        // callback.
        price = new CaptionButton(Palette.Green, "", null) { IgnoresInput = true }
            .Sized(148, 84)
            .WithIcon(Icons.Sun);
        // The turned square is there twice at the same spot: with a shadow before the body, and
        // without one after it, so the tip has a shadow but the join does not. About 26 units of
        // it stand out beyond the body's edge.
        priceTag = Add(
                Pressable(
                        onPrice,
                        new Box(Palette.Cream, 6).Shadowed().Sized(40).Rotated(45).At(0, -52),
                        new Box(Palette.Cream, 36).Shadowed().Filling(),
                        new Box(Palette.Cream, 6).Sized(40).Rotated(45).At(0, -52),
                        price
                    )
                    .Sized(172, 108)
                    .Hidden()
            )
            .Reported(ReportBtnName.garden_cost_sun_unlock);
    }

    public bool ShowsPrice => priceTag.Active;

    /// <summary>
    /// Being unable to pay only hides the red dot; the icon can still be pressed.
    /// </summary>
    public void Offer(bool isFlower, int sun, bool canPay)
    {
        pin.SetPicture(
            isFlower ? GardenImageRes.IMG_GARDEN_DECORARE_FLOWER_BG : GardenImageRes.IMG_GARDEN_DECORARE_HAMMER_BG
        );
        sign.SetPicture(
            isFlower ? GardenImageRes.IMG_GARDEN_DECORARE_FLOWER_ICON : GardenImageRes.IMG_GARDEN_DECORARE_HAMMER_ICON
        );
        price.Text = $"{sun}";
        redDot.Active = canPay;
        // Ends a bob that is still looping, which would otherwise move the icon against the new
        // one.
        icon.KillTweens();
        icon.Scaled(1);
        // ShowsPrice must be read before the last line hides the tag. Coming back from the price,
        // the icon glides home from where ShowPrice stopped it, at the speed of the bob: from 10
        // that takes 10 / 20 * 1.5 = 0.75 seconds. Otherwise it starts at 0 at once.
        if (ShowsPrice)
            Tween
                .Sequence(icon)
                .Append(Drift(0, icon.Y / BobHeight * BobTime))
                .AppendInterval(BobPause)
                .OnComplete(Bob);
        else
            Bob();
        (Active, icon.Active, priceTag.Active) = (true, true, false);
    }

    public void ShowPrice()
    {
        icon.KillTweens();
        (icon.Active, priceTag.Active) = (false, true);
        // Measured from where the icon was stopped, so the distance is the same at any point of
        // the bob: an icon at 20 puts the price at 126.
        priceTag.Y = icon.Y + PriceRise;
    }

    /// <summary>
    /// One round takes 3.4 seconds and ends at 0, where it began, so the loop shows no jump.
    /// </summary>
    private void Bob()
    {
        icon.Y = 0;
        Tween
            .Sequence(icon)
            .Append(Drift(BobHeight, BobTime))
            .AppendInterval(BobPause)
            .Append(Drift(0, BobTime))
            .AppendInterval(BobPause)
            .Loop();
    }

    /// <summary>
    /// Linear, so that the share of the way left gives the share of the time, as Offer reckons it.
    /// </summary>
    private Tween Drift(float y, float time) => icon.MoveYTo(y, time).Eased(Ease.Linear);
}

/// <summary>Leads to a bed's flowers. It is gold, and counts them, while some are still to be bought.</summary>
internal sealed class FlowerChangeButton : ScaleAniBtn
{
    private const float PopTime = 0.2f;

    private readonly Image icon = new();
    private readonly Label count = new("", TypeSize.Note);
    private readonly Widget counter;

    public FlowerChangeButton(Action onClick)
        : base(onClick)
    {
        counter = Pill(count).Pinned(Anchors.Bottom, 0, -12);
        this.With(icon, counter).Sized(88, 92).Reported(ReportBtnName.garden_flower_state);
    }

    public void PopUp(List<GardenDecorateChild> choices)
    {
        var bought = choices.Count(choice => choice.HasUnlock);
        // With one of three bought the counter reads 1/3 on the yellow icon. With all bought, or
        // an empty list, it is hidden and the icon is green.
        counter.Active = bought < choices.Count;
        count.Text = $"{bought}/{choices.Count}";
        icon.SetPicture(
            counter.Active ? GardenImageRes.IMG_GARDEN_FLOWER_CHG_YELLOW : GardenImageRes.IMG_GARDEN_FLOWER_CHG_GREEN
        );
        // Stops an earlier pop, then grows from 0.3 past full size to 1.2 and settles at 1, in 0.4
        // seconds altogether.
        this.Shown(true).Scaled(0.3f).KillTweens();
        Tween.Sequence(this).Append(this.ScaleTo(1.2f, PopTime)).Append(this.ScaleTo(1, PopTime));
    }
}
