/*
 * Builds and animates one card of the seven-day gift: coins at the back, a coloured wrapping over
 * them, and a foot with the amount on top. WeekGiftPanel calls Showing once to assemble the card,
 * then UpdateView with its status. An opened card is repainted and ticked, a closed one stays as
 * Showing built it, and today's runs Unwrap, which plays the clip made by Opening and then fades
 * the wrapping. IsOpen is the signal back to the panel, whose buttons do nothing until today's
 * card sets it.
 */
namespace Kelmar.Common;

/// <summary>Where a day's card stands in the cycle.</summary>
public enum GiftItemStatus
{
    Opened,
    Closed,
    NeedOpening,
}

/// <summary>One day's card: a wrapped box drawn over the coins it holds, with their amount at the foot.</summary>
[Prefab(PrefabRes.WEEK_GIFT_ITEM)]
public sealed class WeekGiftItem : Rig
{
    const string Open = "Open";
    const float OpenDelay = 0.4f;
    const float OpenTime = 1.3f;
    const float UnwrapTime = 0.1f;
    const float Corner = 22;
    const float FootHeight = 44;
    const float CardHeight = 208;
    /// <summary>
    /// Three cards and the two gaps between them fill one dialog row, so this has to agree with
    /// CardsPerRow in WeekGiftPanel.
    /// </summary>
    const float CardWidth = (DialogFrame.ContentWidth - 2 * Gap) / 3;
    const float PastAlpha = 0.5f;
    static readonly Color GoldInk = Color.Hex(0x6b3d00);
    static readonly Tone Violet = new(0xb07cff, 0x6a3ccc, 0x4d27a8);

    readonly Box face = new Box(Color.Hex(0xfff3c0), Color.Hex(0xffcf5c), Corner).Filling();
    readonly Image giftImg = new();
    readonly Box noUseCanvas = new Box(default, Corner).Filling();
    readonly DoneMark openMark = new DoneMark(52).Pinned(Anchors.Right, -36, -26).Hidden();

    /// <summary>Its coins are in sight.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The last day's card is as wide as the dialog.</summary>
    public WeekGiftItem Showing(WeekGift gift)
    {
        Name = $"week_gift_day{gift.Day}";
        var isLast = gift == WeekGiftConfig.WeekGiftConfigData[^1];
        var tone = isLast ? Violet : Palette.Blue;
        giftImg.SetPicture(gift.Icon);
        giftImg.Sized(124).At(0, 4);
        if (isLast)
            giftImg.With(Icon(gift.Icon, 100).At(-112, -10), Icon(gift.Icon, 100).At(112, -10));
        (noUseCanvas.Color, noUseCanvas.BottomColor) = (tone.Top, tone.Bottom);
        // Days 1 to 6 take looks 1, 2, 3, 1, 2, 3 from the remainder; the last day gets the heap
        // instead.
        noUseCanvas.With(
            Icon(Effects.Rays, CardWidth).Faded(0.5f),
            isLast ? Heap() : Wrapped((gift.Day - 1) % 3 + 1),
            Title(gift, Color.White)
        );
        var foot = new Box(Palette.Night.WithAlpha(0.6f), FootHeight / 2)
            .Sized(CardWidth - 32, FootHeight - 8)
            .Docked(Anchors.Bottom, 0, 8)
            .With(Row(Icon(Icons.Coin, 30), new Label($"{gift.Amount}", 26)).Spaced(6));
        this.Sized(isLast ? DialogFrame.ContentWidth : CardWidth, CardHeight)
            .With(face, Icon(Effects.Rays, CardWidth), giftImg, Title(gift, GoldInk), noUseCanvas, foot, openMark)
            .WithClips(Opening());
        return this;
    }

    public void UpdateView(GiftItemStatus status)
    {
        if (status == GiftItemStatus.NeedOpening)
            Run(Unwrap());
        if (status != GiftItemStatus.Opened)
            return;
        (face.Color, face.BottomColor, giftImg.Alpha) = (Palette.Sand, Palette.Sand, PastAlpha);
        (IsOpen, noUseCanvas.Alpha, openMark.Active) = (true, 0, true);
    }

    public void Tick() => openMark.Shown(true).Stamp();

    /// <summary>
    /// The clip keys rotation and scale on this named holder, so the box inside keeps its own
    /// scale. Lifting the box by 64 * scale puts the turning point below it: about 23.7 units at
    /// 0.37.
    /// </summary>
    static Widget Wrapped(int look, float x = 0, float scale = 0.37f) =>
        new Widget("wrapped").At(x, -44).With(new GiftBox(look).Scaled(scale).At(0, 64 * scale));

    static Widget Heap() =>
        new Widget().With(
            Wrapped(2, -196, 0.26f),
            Wrapped(1, 196, 0.26f),
            Wrapped(1, -112, 0.34f),
            Wrapped(2, 112, 0.34f),
            Wrapped(3, 0, 0.39f)
        );

    static Clip Opening()
    {
        // Swings alternate and grow: step 1 gives 1 * 0.5 * 2.4 = 1.2, step 2 gives -2.4, step 9
        // gives 10.8. Step 10 wraps to 0 through the remainder, so the box stands straight at
        // PopAt, when the lid starts to lift.
        const int Shakes = 10;
        const float PopAt = 1.05f;
        (float, float)[] rattle =
        [
            .. Enumerable.Range(0, Shakes + 1).Select(i => (i * PopAt / Shakes, i % Shakes * (i % 2 - 0.5f) * 2.4f)),
        ];
        return new Clip(Open, OpenTime)
            .Key("wrapped", Channel.Rotation, rattle)
            .Key("wrapped", Channel.Scale, (0, 1), (PopAt, 1.1f), (OpenTime, 1.25f))
            .Key(GiftBox.Lid, Channel.Y, (PopAt, 0), (OpenTime, 110))
            .Key(GiftBox.Lid, Channel.Rotation, (PopAt, 0), (OpenTime, 24));
    }

    static Label Title(WeekGift gift, Color color) =>
        new Label(Localization.Format("week_gift_day", gift.Day), 26).Tinted(color).Pinned(Anchors.Top, 0, -24);

    IEnumerable<Wait> Unwrap()
    {
        Add(new Box(Color.Clear, Corner + 4).Bordered(Palette.Gold.Bottom, 6).Filling(-5));
        yield return Wait.Seconds(OpenDelay);
        Play(Open);
        yield return Wait.Seconds(OpenTime);
        AudioHub.PlaySound(AudioRes.BOX_BOMB);
        noUseCanvas.FadeTo(0, UnwrapTime);
        giftImg.Scaled(0.4f).ScaleTo(1, OpenDelay).Eased(Ease.OutBack);
        Add(Sparks.Spray(420)).Burst(20);
        Add(Sparks.Glints(CardWidth, CardHeight - 2 * FootHeight - Gap, rate: 3));
        // Set last, 1.7 seconds after the start (0.4 + 1.3), so neither claim nor video is
        // accepted while the box is still shut.
        IsOpen = true;
    }
}
