namespace Kelmar.Common;

/// <summary>The statistics of one game, as texts.</summary>
public sealed class StatisticsPanelData : UIPanelData
{
    public GAME_ID GameType;

    /// <summary>The values of each of the game's <see cref="StatisticsVariants"/>.</summary>
    public IReadOnlyList<string>[] StaDataList = [];

    /// <summary>The place in <see cref="StaDataList"/> at which the panel opens.</summary>
    public int FirstShown;
}

/// <summary>The statistics of the game in play, with a tab for each variant.</summary>
[Prefab(PrefabRes.GAME_STATISTICS)]
public sealed class StatisticsPanel : UIPanel<StatisticsPanelData>
{
    private readonly StatisticsRows _rows = new(StatisticsTexts.InGameKeys);
    private int _shown;

    private IReadOnlyList<StatisticsVariant> Variants => StatisticsVariants.Of(Data.GameType);

    protected override void OnInit()
    {
        var tabs =
            Variants.Count > 1
                ? new Tabs([.. Variants.Select(variant => Localization.GetString(variant.TextKey))], OnClickTopBtn)
                {
                    Selected = Data.FirstShown,
                }
                : null;
        this.With(
            Dimmer(),
            Dialog(
                    "stat_title",
                    tabs,
                    _rows,
                    BlueButton("stat_reset", OnClickReset).Reported(ReportBtnName.sta_reset).Sized(320, 88)
                )
                .Crowned(Icon(Icons.Trophy, 120))
                .Closable(Back, ReportBtnName.sta_close)
                .At(0, -40)
        );
        ShowVariant(Data.FirstShown);
        this.RegisterEvent<ResetStatisticsEvent>(e => _rows.ShowValues(Data.StaDataList[_shown] = e.list));
    }

    private void OnClickTopBtn(int tab)
    {
        AudioHub.PlaySound(AudioRes.PAGE_CHANGE);
        ShowVariant(tab);
    }

    private void OnClickReset()
    {
        AudioHub.PlaySound(AudioRes.BTN_CLICK);
        this.SendCommand(new StatisticsResetCommand { GameId = Data.GameType, Type = Variants[_shown].Type });
    }

    private void ShowVariant(int index) => _rows.ShowValues(Data.StaDataList[_shown = index]);
}
