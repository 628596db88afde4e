/*
 * Runs the lucky wheel's screen, from the video that buys a spin to the coins it pays. WatchVideo
 * shows the ad and hands it Spin as the reward. Spin draws the result, waits for the board, books
 * the coins and sends them flying; OnCoinsLanded then rolls the counters and EndSpin frees the
 * panel. isSpinning is set from the start of Spin to EndSpin, and meanwhile turns away new videos
 * and closing.
 */
using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>Under which source the wheel's coins are booked.</summary>
public sealed class TurntablePanelData : UIPanelData
{
    public PropSource Source = PropSource.outputSpin;
}

/// <summary>The lucky wheel. A spin costs a video, and each of the day's first four pays more than the last.</summary>
[Prefab(PrefabRes.TURNTABLE_PANEL)]
public sealed class TurntablePanel : UIPanel<TurntablePanelData>
{
    const float PayDelay = 1.3f;
    const float GainPopTime = 0.3f;

    readonly TurntableBoard board = new();
    readonly Label coinsCountText = new Label("", 120).Tinted(Palette.Gold.Top).Outlined(Palette.Night, 8).Hidden();
    readonly Label bonusTimeNumText = new Label("", 48).Named("BonusTimes").Tinted(Palette.Gold.Top);
    readonly VideoButton spinBtn;
    bool isSpinning;

    /// <summary>
    /// The button is made here and not in a field initializer, which could not refer to WatchVideo
    /// or this.
    /// </summary>
    public TurntablePanel() =>
        spinBtn = new VideoButton(Localization.GetString("spin"), ENUM_AD_LOCATION.RewardAdsSpin, WatchVideo)
        {
            IsAllowed = () => this.SendQuery(new HasVideoRewardsLeftQuery()),
        };

    /// <summary>
    /// Read from the model each time, so it moves on as soon as a spin is counted: counts 0, 1, 2
    /// and 3 give x1, x2, x3 and x4, and higher ones stay at x4.
    /// </summary>
    string NextBonusTimes => $"x{WheelRules.BonusTimesAfter(this.GetModel<HallModel>().UseTurntableNums.Value)}";

    protected override void OnInit()
    {
        bonusTimeNumText.Text = NextBonusTimes;
        var body = new Widget().With(
            board.At(0, 44),
            new Ribbon(Localization.GetString("wheel_title")).At(0, 456),
            CloseButton(Leave).Reported(ReportBtnName.turntable_close).At(308, 464),
            Row(Bright(Localization.GetString("bonus_Times")).Within(230, 64), bonusTimeNumText).At(0, -324),
            Bright(Localization.Format("wheel_note", WheelRules.MaxBonusTimes), TypeSize.Note).At(0, -416),
            spinBtn.Reported(ReportBtnName.turntable_spin).Sized(440, 116).At(0, -524),
            coinsCountText.At(0, -88)
        );
        Container = body;
        this.With(Dimmer(), body, new TopFlyCoin(board).At(HallTopBar.CoinsPlace));
    }

    void WatchVideo()
    {
        if (!spinBtn.IsReady)
            Toast.Show("no_ads");
        else if (!isSpinning)
            this.SendCommand(
                new ShowRewardAdCommand(ReportEvent.RewardAdsSpin, () => Run(Spin()), ENUM_AD_LOCATION.RewardAdsSpin)
            );
    }

    IEnumerable<Wait> Spin()
    {
        isSpinning = true;
        AudioHub.PlaySound(AudioRes.SPAIN_TURNTABLE);
        // The command counts the spin and fixes slot and bonus before the wheel moves, so the
        // animation only has to land on them. With one spin counted already, slot 3 pays 50 * 2 =
        // 100.
        var spin = new SpinTurntableCommand();
        this.SendCommand(spin);
        yield return Wait.For(board.SpinTo(spin.Slot));
        yield return Wait.Seconds(PayDelay);

        coinsCountText.Text = $"+{spin.TotalBonus}";
        coinsCountText.Shown(true).Scaled(0).ScaleTo(1, GainPopTime).Eased(Ease.OutBack);
        this.SendCommand(new PropChangeCommand(PropId.coin, spin.TotalBonus, Data.Source));
        this.SendEvent(new DoFlyCoinEvent(OnCoinsLanded));
    }

    void OnCoinsLanded()
    {
        coinsCountText.Active = false;
        this.SendCommand(new RollCountersCommand(PropId.coin, EndSpin));
    }

    void EndSpin()
    {
        isSpinning = false;
        board.Rest();
        // The label still shows the multiplier of the spin just paid. At the cap both read x4 and
        // there is nothing to animate.
        if (bonusTimeNumText.Text == NextBonusTimes)
            return;
        var next = NextBonusTimes;
        Tween
            .Sequence(bonusTimeNumText)
            .Append(bonusTimeNumText.ScaleTo(0, 0.2f))
            .AppendCallback(() => bonusTimeNumText.Text = next)
            .Append(bonusTimeNumText.ScaleTo(1.3f, 0.5f))
            .AppendInterval(0.2f)
            .Append(bonusTimeNumText.ScaleTo(1, 0.2f));
    }

    void Leave()
    {
        // The coins are paid only late in Spin, so the panel stays until the chain is over.
        if (isSpinning)
            return;
        CloseSelf();
        SelectGameMenu.Open();
    }
}
