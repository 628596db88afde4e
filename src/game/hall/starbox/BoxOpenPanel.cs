/*
 * Stages the opening of a star box whose contents are already stored. OnInit builds the panel,
 * flies the box from its hall position to its resting place and starts Deal, a routine that makes
 * the box jump, throws a card each time and then shows the buttons. The claim button may send an
 * interstitial first; the video button pays the extra coins from its reward callback. Both paths
 * end in ReturnToHall, which reopens the menu, announces the won themes and closes the panel.
 */
using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>What a star box held. All of it is stored already.</summary>
public sealed class BoxOpenPanelData : UIPanelData
{
    /// <summary>Where on the screen the box stood in the hall.</summary>
    public Vector2 BoxPos;
    public ThemeBgConfig? BgInfo;
    public ThemeCardBackConfig? CardBackInfo;

    /// <summary>The coins on each of the three cards; 0 where a card holds a theme.</summary>
    public int[] CoinNum = [0, 0, 0];

    /// <summary>A video multiplies the coins by this.</summary>
    public int Mul;

    /// <summary>The number of this box, from 1.</summary>
    public int BoxTime;
}

/// <summary>The star box comes forward, bursts open and throws out three cards.</summary>
[Prefab(PrefabRes.OPEN_BOX_PANEL)]
public sealed class BoxOpenPanel : UIPanel<BoxOpenPanelData>
{
    const float ArriveTime = 1;
    /// <summary>
    /// Equals the length of StarBox.Start, 0.9 + 10 * 0.07 s, so the first jump follows straight
    /// after the rattle.
    /// </summary>
    const float FirstJumpDelay = 1.6f;
    const float JumpToCard = 0.3f;
    const float CardFlyTime = 0.4f;
    const float CardToJump = 0.7f;
    const float BreatheDelay = 1;
    const int FirstBoxWithInterstitial = 3;

    const float HallBoxScale = 0.28f;
    const float CardPitch = 212;
    const float CardY = 262;
    static readonly Vector2 BoxRest = new(0, -120);

    readonly StarBox box = new(340);
    readonly Rig light = Sunburst(760);
    readonly Emitter sparks = Sparks.Spray(900).Tap(spray => spray.Direction = (30, 150));
    readonly Widget buttons = new Widget("Buttons").Hidden();
    readonly Widget mulBtn = new();

    protected override void OnInit()
    {
        // Light, box and sparks share one parent, so a single move and scale carries all three.
        var bg = new Widget("Bg").With(light.Faded(0), box, sparks.At(0, 20)).At(Data.BoxPos).Scaled(HallBoxScale);
        var video = new VideoButton($"x{Data.Mul}", ENUM_AD_LOCATION.RewardAdsStarBox, OnClickVideo);
        this.With(
            Dimmer(),
            bg,
            new Ribbon(Localization.GetString("star_box_title")).At(0, 500),
            buttons.With(
                mulBtn.At(0, -372).With(video.Reported(ReportBtnName.open_box_video)),
                GreenButton("common_claim", OnClickClaim).Reported(ReportBtnName.open_box_claim).At(0, -492)
            )
        );
        bg.MoveTo(BoxRest, ArriveTime);
        bg.ScaleTo(1, ArriveTime);
        box.Play(StarBox.Start);
        Run(Deal(video));
    }

    /// <summary>
    /// Cards are thrown 1.9, 2.9 and 3.9 s after the start, and the buttons come at 4.6 s. A round
    /// lasts 1 s, which leaves time for the 0.7 s jump clip, and a card's 0.4 s flight ends before
    /// the next jump.
    /// </summary>
    IEnumerable<Wait> Deal(VideoButton video)
    {
        yield return Wait.Seconds(FirstJumpDelay);
        light.FadeTo(1, JumpToCard).After(JumpToCard / 2);
        for (var i = 0; i < Data.CoinNum.Length; i++)
        {
            box.Play(i == 0 ? StarBox.Burst : StarBox.Jump);
            yield return Wait.Seconds(JumpToCard);
            ThrowCard(i);
            yield return Wait.Seconds(CardToJump);
        }
        box.Play(StarBox.End);
        buttons.Shown(true).Faded(0).FadeTo(1, PanelAnimation.FadeTime);
        yield return Wait.Seconds(BreatheDelay);
        if (video.IsReady)
            mulBtn.Breathe();
    }

    void ThrowCard(int index)
    {
        AudioHub.PlaySound(AudioRes.BOX_CARD);
        sparks.Burst(22);
        // With neither coins nor a theme the jump, sound and sparks still happen, but no card
        // appears.
        if (CardAt(index) is not { } card)
            return;
        Add(card.At(BoxRest + new Vector2(0, 90)).Scaled(0.2f));
        card.MoveTo(new((index - 1) * CardPitch, CardY), CardFlyTime).Eased(Ease.OutSine);
        card.ScaleTo(1, CardFlyTime).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Coins win over themes. In box 1 a third card without coins is the card back, so coins of
    /// 100, 0, 0 give coins, background, card back. Otherwise the background comes first, and the
    /// card back stands in when there is none.
    /// </summary>
    BoxAward? CardAt(int index)
    {
        if (Data.CoinNum[index] != 0)
            return BoxAward.Coins(Data.CoinNum[index]);
        var theme = Data.BoxTime == 1 && index > 1 ? Data.CardBackInfo : (ThemeConfig?)Data.BgInfo ?? Data.CardBackInfo;
        return theme is null ? null : BoxAward.Theme(theme);
    }

    void OnClickClaim()
    {
        if (Data.BoxTime >= FirstBoxWithInterstitial)
            this.SendCommand(
                new InterstitialAdCommoand(ReportEvent.StarBoxInterstitials, ENUM_AD_LOCATION.StarBoxInterstitials)
            );
        ReturnToHall();
    }

    void OnClickVideo() =>
        this.SendCommand(
            new ShowRewardAdCommand(ReportEvent.RewardAdsStarBox, ClaimCoin, ENUM_AD_LOCATION.RewardAdsStarBox)
        );

    void ClaimCoin()
    {
        // The coins were stored once already, so just the extra is added: with Mul 3 and cards of
        // 100, 0 and 50 this pays 300, for 450 in all.
        this.SendCommand(
            new PropChangeCommand(PropId.coin, (Data.Mul - 1) * Data.CoinNum.Sum(), PropSource.outputStarBoxAds)
        );
        ReturnToHall();
    }

    void ReturnToHall()
    {
        SelectGameMenu.Open();
        this.SendEvent(new DoBoxAwardFlyEvent(Data.BgInfo, Data.CardBackInfo));
        CloseSelf();
    }
}
