/*
 * Shows the seven cards, counts and pays today's gift on opening, and offers the same amount again
 * for a video. OnInit sends SignInCommand, takes the day from it, and only then lays out the
 * dialog and sets each card's status. Claim goes straight to Collect, as its gift is already paid,
 * while the video path pays first through PayAgain. Collect flies the coins, and Leave then goes
 * back to the hall.
 */
using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>The seven-day gift. Today's is paid as the panel opens; a video pays it once more.</summary>
[Prefab(PrefabRes.WEEK_GIFT_PANEL)]
public sealed class WeekGiftPanel : UIPanel<WeekGiftData>
{
    const int CardsPerRow = 3;
    const float PulseBeat = 0.3f;
    const float PulseRest = 3;
    static readonly float[] PulseScales = [1.1f, 1, 0.95f, 1, 1.1f, 1, 0.95f, 1];

    readonly Widget shield = Shield().Hidden();
    /// <summary>
    /// Built in config order, so a card's index is its day counted from 0, while WeekGift.Day
    /// counts from 1.
    /// </summary>
    readonly WeekGiftItem[] itemList =
    [
        .. WeekGiftConfig.WeekGiftConfigData.Select(gift =>
            Prefabs.Instance.Create<WeekGiftItem>(PrefabRes.WEEK_GIFT_ITEM)!.Showing(gift)
        ),
    ];
    int day;

    WeekGiftItem Today => itemList[day];

    protected override void OnInit()
    {
        // The command must run before anything reads Today: day would still be 0, and the first
        // card would be opened whatever the place in the cycle.
        var signIn = new SignInCommand();
        this.SendCommand(signIn);
        day = signIn.Day;

        var caption = Localization.Format("common_claim_times", 2);
        var videoBtn = new VideoButton(caption, ENUM_AD_LOCATION.RewardAdsSign, WatchVideo)
        {
            ReportNames = (ReportBtnName.week_gift_video, ReportBtnName.week_gift_video_no_ad),
        };
        // The button scales itself under a press, so the pulse has a holder of its own.
        var videoBtnTrans = Row(videoBtn);
        var dialog = Dialog(
            "week_gift_title",
            Column(itemList.Chunk(CardsPerRow).Select(cards => Row(cards))),
            Column(videoBtnTrans, GreenButton("common_claim", Claim).Reported(ReportBtnName.week_gift_claim))
        );
        this.With(Dimmer(), dialog.At(0, -48), new TopFlyCoin(Today).At(HallTopBar.CoinsPlace), shield);

        foreach (var (i, card) in itemList.Index())
            card.UpdateView(StatusOf(i));
        if (videoBtn.IsReady)
            Pulse(videoBtnTrans);
    }

    static void Pulse(Node node)
    {
        // Eight scalings of 0.3 seconds and a rest of 3 make a loop of 5.4 seconds.
        var pulse = Tween.Sequence(node);
        foreach (var scale in PulseScales)
            pulse.Append(node.ScaleTo(scale, PulseBeat).Eased(Ease.Linear));
        pulse.AppendInterval(PulseRest).Loop();
    }

    GiftItemStatus StatusOf(int card) =>
        card < day ? GiftItemStatus.Opened
        : card > day ? GiftItemStatus.Closed
        : GiftItemStatus.NeedOpening;

    void Claim()
    {
        if (!Today.IsOpen)
            return;
        // SignInCommand has already counted this showing, so the very first one reads 1 here and
        // passes without an interstitial.
        if (this.GetModel<CommonDataModel>().SignTimes.Value > 1)
            this.SendCommand(
                new InterstitialAdCommoand(ReportEvent.SignCloseInterstitials, ENUM_AD_LOCATION.SignCloseInterstitials)
            );
        Collect(() => this.SendCommand(new RollCountersCommand(PropId.coin, Leave)));
    }

    void WatchVideo()
    {
        if (Today.IsOpen)
            this.SendCommand(
                new ShowRewardAdCommand(ReportEvent.RewardAdsSign, PayAgain, ENUM_AD_LOCATION.RewardAdsSign)
            );
    }

    void PayAgain()
    {
        var amount = WeekGiftConfig.WeekGiftConfigData[day].Amount;
        this.SendCommand(new PropChangeCommand(PropId.coin, amount, PropSource.output7DaysAds));
        Collect(() =>
        {
            this.SendCommand(new RollCountersCommand(PropId.coin));
            Leave();
        });
    }

    void Collect(Action landed)
    {
        // The shield is not lowered again, since both callers end in Leave, which closes the
        // panel.
        shield.Active = true;
        Today.Tick();
        this.SendEvent(new DoFlyCoinEvent(landed));
    }

    // The hall comes first: the next popup may need it.
    void Leave()
    {
        SelectGameMenu.Open();
        this.SendCommand<CheckPanelPopCommand>();
        CloseSelf();
    }
}
