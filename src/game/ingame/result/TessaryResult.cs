/*
 * Presents a won deal and leads on from it. The video claims extra coins, and the green button
 * claims nothing more; both end in CloseResult, which returns to the hall. The new-deal button,
 * present only when no video is loaded, stays at the table instead and starts the next deal. The
 * dialog has no close control, so one of these has to be chosen.
 */
using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>The result of a win. Its rewards are credited already, so only the video adds anything.</summary>
[Prefab(PrefabRes.GAME_RESULT)]
public sealed class TessaryResult : UIPanel<TessaryResultData>
{
    private const float BreathDelay = 2;

    private readonly VictoryStars _stars = new();

    /// <summary>The first deal of a new player, who is shown where to click.</summary>
    private bool IsNewUser =>
        this.GetModel<HallModel>().NowGameId == GAME_ID.klondike
        && CardGames.Current?.CurLevel is { curLevelIndex: 0, FileName: "klondikeLevels/fixedLevels" };

    protected override void OnInit()
    {
        AudioHub.PlaySound(AudioRes.GAME_VECTORY);
        // Read once, so that the choice of buttons and the video button's breathing agree even if
        // a video loads later.
        var haveAd = AdSdk.Instance.IsAdLoaded(ENUM_AD_TYPE.Reward);
        var rewards = Row().Spaced(20);
        var video = new VideoButton(
            $"{Localization.GetString("common_claim")} x{Data.Mul}",
            ENUM_AD_LOCATION.RewardAdsWin,
            OnClickVideo
        ).Reported(ReportBtnName.result_video);
        this.With(
            Dimmer(),
            Dialog(
                    "result_title",
                    new ResultTable(Data),
                    rewards,
                    Column(
                        video,
                        GreenButton("common_claim", CloseResult)
                            .Reported(ReportBtnName.result_ok)
                            .With(IsNewUser ? new PointingHand().Scaled(0.75f).Pinned(Anchors.Right, -64) : null),
                        haveAd
                            ? null
                            : BlueButton("common_new_deal", OnClickNewDeal).Reported(ReportBtnName.game_result_new_deal)
                    )
                )
                .Crowned(_stars)
                .At(0, -64)
        );
        foreach (var reward in Data.rewardList)
            ResLoad.Instantiate<LevelReward>(PrefabRes.LEVEL_REWARD, rewards)?.Init(reward);
        if (haveAd)
            After(BreathDelay, () => video.Breathe());
    }

    private void OnClickVideo() =>
        this.SendCommand(new ShowRewardAdCommand(ReportEvent.RewardAdsWin, ClaimCoin, ENUM_AD_LOCATION.RewardAdsWin));

    private void ClaimCoin()
    {
        // The plain coins are credited already, so the video adds the difference: with 25 coins
        // and a multiplier of 3 it pays 25 * 2 = 50, making 75.
        this.SendCommand(new PropChangeCommand(PropId.coin, Data.Coin * (Data.Mul - 1), PropSource.outputWinAds));
        CloseResult();
    }

    private void CloseResult()
    {
        // Has to come before ReturnHallCommmand, which clears the common model, since
        // QueueCalendar takes the challenge time from CommonGameModel.
        if (Data.IsDaily)
            QueueCalendar();
        // IsWin keeps the command from saving this deal as a loss.
        this.SendCommand(new ReturnHallCommmand { IsWin = true });
        this.SendEvent(new DoStarFlyActionEvent(_stars.StarPos));
        CloseSelf();
    }

    private void QueueCalendar()
    {
        var won = new DailyPanelData
        {
            PassCount = this.GetModel<HallModel>().DailyPassTimes,
            IsSucceed = true,
            CompleteTime = this.GetModel<CommonGameModel>().ChallengeTime,
        };
        this.SendCommand(new SaveChallengePanelCommand { data = won });
    }

    private void OnClickNewDeal()
    {
        CloseSelf();
        // Drops the pending reward flights, as the player does not pass through the hall.
        this.SendCommand<ClearResultAwardCommand>();
        GameMenus.Open();
        this.SendCommand(new ChangeGameStartTypeCommand(ENUM_ENTER_GAME_LEVEL_TYPE.ResultNewDeal));
        this.SendCommand(new SendDealEventCommand(GAME_DEAL_TYPE.NEW));
        // Both events are needed: the first puts the row in place of the auto-collect button, the
        // second slides it in. They follow GameMenus.Open so that the menu can hear them.
        this.SendEvent<ShowMenuEvent>();
        this.SendEvent<ShowGameMenuAction>();
    }
}
