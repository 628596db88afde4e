namespace Kelmar.Common;

/// <summary>Chooses the next deal, counts and reports it, and has the table deal it.</summary>
public abstract class ChooseLevelCommand : AbstractCommand
{
    private CurLevelConfig? _config;

    /// <summary>The day asked for, when this starts a daily challenge.</summary>
    protected virtual DateTime? ChallengeDay => null;

    /// <summary>Null when there is no deal to give; the level files give only deals that the game can deal.</summary>
    protected abstract CurLevelConfig? Choose();

    protected sealed override void HandleModelData()
    {
        _config = Choose();
        var deal = this.GetModel<CommonGameModel>();
        // A restarted challenge stays a challenge, and keeps its day.
        deal.IsDaily = _config is { IsDaily: true };
        deal.ChallengeTime = ChallengeDay ?? deal.ChallengeTime;
        deal.SaveDailyData();
    }

    protected sealed override void HandleEvent()
    {
        if (_config is null)
        {
            Log.Error(ChallengeDay is null ? "GetNormalLevel Error!" : "GetDailyLevel Error!");
            this.SendEvent<DealFailedEvent>();
            return;
        }
        this.SendCommand<DealGatherCommand>();
        this.SendCommand(new ReportLevelEnterCommand(CardGames.Current?.PlayType ?? -1, _config.CurLevel));
        this.SendEvent(
            new StartDealEvent
            {
                level = _config.CurLevel,
                IsDaily = _config.IsDaily,
                IsRestart = _config.IsRestart,
            }
        );
        this.SendEvent(new DebugShowLevelEvent { level = _config });
    }
}
