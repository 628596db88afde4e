namespace Kelmar.Common;

/// <summary>Shows the statistics of the game in play, starting with the variant chosen in the settings.</summary>
public sealed class OpenStatisticsCommand : AbstractCommand
{
    private readonly StatisticsPanelData _data = new();

    protected override void HandleModelData()
    {
        var hall = this.GetModel<HallModel>();
        var stored = this.GetModel<HallStorageModel>();
        _data.GameType = hall.NowGameId;
        _data.StaDataList =
        [
            .. StatisticsVariants
                .Of(hall.NowGameId)
                .Select(variant => StatisticsTexts.InGame(stored.LoadStatisticsInfo(hall.NowGameId, variant.Type))),
        ];
        _data.FirstShown = hall.NowGameId switch
        {
            GAME_ID.klondike => hall.DrawThreeState ? 1 : 0,
            GAME_ID.spider => hall.NowSpiderSuitNum,
            _ => 0,
        };
    }

    protected override void HandleEvent() => UIHub.OpenPanel(PrefabRes.GAME_STATISTICS, uiData: _data);
}

/// <summary>Wipes the statistics of one variant.</summary>
public sealed class StatisticsResetCommand : AbstractCommand
{
    public GAME_ID GameId;
    public StatisticsType Type = StatisticsType.unknow;

    protected override void HandleModelData() =>
        this.GetModel<HallStorageModel>().SaveStatisticsInfo(new StatisticsData(), GameId, Type);

    protected override void HandleEvent() =>
        this.SendEvent(new ResetStatisticsEvent(StatisticsTexts.InGame(new StatisticsData())));
}

/// <summary>A variant was wiped; <paramref name="list"/> is what it shows now.</summary>
public sealed record ResetStatisticsEvent(IReadOnlyList<string> list);
