using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>Asks for another deal of the current game, offering an interstitial first.</summary>
public sealed class SendDealEventCommand(GAME_DEAL_TYPE dealType) : AbstractCommand
{
    /// <summary>The day of a daily challenge.</summary>
    public DateTime curTime;

    protected override void HandleEvent()
    {
        switch (dealType)
        {
            case GAME_DEAL_TYPE.RANDOM:
                OfferAd(ReportEvent.RandomInterstitials, ENUM_AD_LOCATION.RandomInterstitials);
                this.SendEvent<RandomGameEvent>();
                break;
            case GAME_DEAL_TYPE.NEW:
                OfferAd(ReportEvent.NewDealInterstitials, ENUM_AD_LOCATION.NewDealInterstitials);
                this.SendEvent<NewDealGameEvent>();
                break;
            case GAME_DEAL_TYPE.RESTART:
                OfferAd(ReportEvent.RestartInterstitials, ENUM_AD_LOCATION.RestartInterstitials);
                this.SendEvent<RestartGameEvent>();
                break;
            case GAME_DEAL_TYPE.DAILY:
                this.SendCommand(new CommonStartChallengeCommand { CurTime = curTime });
                break;
        }
    }

    private void OfferAd(ReportEvent moment, ENUM_AD_LOCATION location) =>
        this.SendCommand(new InterstitialAdCommoand(moment, location));
}

/// <summary>Deals the current game's daily challenge of that day.</summary>
public sealed class CommonStartChallengeCommand : AbstractCommand
{
    public DateTime CurTime;

    protected override void HandleModelData() => CardGames.Current?.StartDaily(CurTime);
}

/// <summary>At launch, resumes the current game's saved deal if it has one.</summary>
public sealed class CheckGameRecoverCommand : AbstractCommand
{
    protected override void HandleModelData() => CardGames.Current?.Resume();

    protected override void HandleEvent()
    {
        // The program was closed while the winning card was still on its way.
        if (CardGames.Current is { HasUnrecordedWin: true })
            this.SendEvent<GameVictoryEvent>();
    }
}

/// <summary>The first launch goes straight into a deal.</summary>
public sealed class FirstEnterGameCommand : AbstractCommand
{
    protected override void HandleModelData() =>
        this.SendCommand(new ChangeGameStartTypeCommand(ENUM_ENTER_GAME_LEVEL_TYPE.FirstRound));

    protected override void HandleEvent() => this.SendEvent<CommonStartEvent>();
}

/// <summary>Zeroes the time, score and moves for a new deal.</summary>
public sealed class ClearCommonModelCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var deal = this.GetModel<CommonGameModel>();
        deal.Reset();
        deal.SaveGameData();
    }
}

/// <summary>Opens the rules of the current game the first time it is dealt.</summary>
public sealed class CheckGameShowGuideCommand : AbstractCommand
{
    private bool _needShowGuide;

    protected override void HandleModelData()
    {
        var curGameId = this.GetModel<HallModel>().NowGameId;
        var deal = this.GetModel<CommonGameModel>();
        _needShowGuide = !deal.isGameGuideAppearedMap.ContainsKey(curGameId);
        deal.CompleteGameGuide(curGameId);
    }

    protected override void HandleEvent()
    {
        if (_needShowGuide)
            this.SendCommand(new SetHowToPlayCommand { independenceOpen = true });
    }
}
