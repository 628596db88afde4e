using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>Leaves the table for the hall. A deal left unwon counts as lost.</summary>
public sealed class ReturnHallCommmand : AbstractCommand
{
    public bool IsWin;

    private CommonGameModel Deal => this.GetModel<CommonGameModel>();

    protected override void HandleModelData()
    {
        Deal.ClearCurGameLayer();
        this.SendCommand<ClearCommonModelCommand>();
        this.SendCommand<StopCorePlayTimerCommand>();
        this.SendEvent<ClearModelEvent>();
        // The signs of a deal left unwon are forfeit. A win has counted them already, and what it brought still has
        // to fly into the hall.
        this.GetModel<ActivityModel>().CurrencyTempCount.Value = 0;
        this.GetModel<PopPanelModel>().IsPopping = true;
        AdSdk.Instance.BannerAdDestroy();
    }

    protected override void HandleEvent()
    {
        var hall = this.GetModel<HallModel>();
        hall.LastWinGame = IsWin;
        if (!IsWin)
            this.SendCommand(new SaveStatisticsDataCommand { IsDaily = Deal.IsDaily, IsWin = false });
        UIHub.ClosePanel(PrefabRes.TOP_MENU);
        this.SendEvent<HideGameMenuAction>();
        this.SendEvent(new ReturnToHall { GameType = hall.NowGameId, IsWin = IsWin });
    }
}

/// <summary>
/// Ends the unwon deal for another one. It counts as lost, unless the same cards are dealt again. A table that would
/// drop the request is not asked, so that nothing is reported, lost or discarded.
/// </summary>
public sealed class DealAgainCommand(GAME_DEAL_TYPE deal, ENUM_GAME_FAILED_TYPE end, ENUM_ENTER_GAME_LEVEL_TYPE start)
    : AbstractCommand
{
    /// <summary>Has the table discard its saved deal before the next is chosen.</summary>
    public bool ClearsModel;

    /// <summary>After the send: false when the table would not deal now, and the deal in play goes on untouched.</summary>
    public bool IsTaken { get; private set; }

    protected override void HandleEvent()
    {
        IsTaken = this.SendQuery(new CheckCurGameLayerTakesDeal());
        if (!IsTaken)
            return;
        this.SendEvent(new LevelEndReportEvent { IsWon = false, EndType = end });
        if (deal != GAME_DEAL_TYPE.RESTART)
            this.SendEvent<GameLoseEvent>();
        if (ClearsModel)
            this.SendEvent<ClearModelEvent>();
        this.SendCommand(new ChangeGameStartTypeCommand(start));
        this.SendCommand(new SendDealEventCommand(deal));
    }
}
