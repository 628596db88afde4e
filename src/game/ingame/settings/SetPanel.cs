namespace Kelmar.Common;

/// <summary>The settings. The deal's clock stands while they, or a screen reached from them, are open.</summary>
[Prefab(PrefabRes.GAME_SETTING)]
public sealed class SetPanel : UIPanel<SetPanelData>
{
    private const float FrameWidth = 648;
    private const float MaxListHeight = 740;
    private const float ButtonDrop = 100;

    /// <summary>Opens a screen in place of the settings. Its <see cref="UIPanel.Back"/> brings them back.</summary>
    public static void StepAsideFor(string panelName, IUIData? data = null)
    {
        UIHub.ClosePanel(PrefabRes.GAME_SETTING, pushStack: true);
        UIHub.OpenPanel(panelName, uiData: data);
    }

    protected override void OnInit()
    {
        var chooser = Data.MultipleRes.Length > 0 ? Prefabs.Instance.Create<VariantChooser>(Data.MultipleRes) : null;
        var content = Column(chooser, List(Data.ItemList1), List(Data.ItemList2));
        var list = new ScrollView(content).Sized(SetItem.RowWidth, Math.Min(content.Height, MaxListHeight));
        var statistics = BlueButton("stat_title", OnClickStatisticsBtn)
            .Reported(ReportBtnName.setting_statistics)
            .WithIcon(InGameIcons.Chart);
        this.With(Dimmer(), Frame(list, statistics));
        this.SendCommand<PauseCorePlayTimerCommand>();
    }

    private DialogFrame Frame(ScrollView list, CaptionButton statistics)
    {
        var frame = Dialog(
                "set_title",
                new Widget().Sized(list.Width, list.Height).With(list, ScrollBar(list)),
                statistics.Pinned(Anchors.Bottom, 0, -ButtonDrop)
            )
            .Wide(FrameWidth)
            .Padded(new Insets(24, 80, 24, 24))
            .Closable(OnClickClose, ReportBtnName.setting_close)
            .At(0, ButtonDrop / 2);
        // The sheet is wider than others, and its close button would all but touch the side of the screen.
        frame.Close!.X -= (FrameWidth - DialogFrame.FrameWidth) / 2;
        return frame;
    }

    // Every second row is striped; the plate's round corners trim the stripe of a last row.
    private static Box List(List<SetItemData> rows) =>
        Plate(SetItem.RowWidth, rows.Count * SetItem.RowHeight)
            .Clipping()
            .With(new ColumnLayout(rows.Select((row, i) => new SetItem(row, isStriped: i % 2 == 1))));

    // The list may end exactly between two rows, and then nothing else tells that it goes on.
    private static Box ScrollBar(ScrollView list)
    {
        var share = list.Height / list.Content.Height;
        var thumb = new Box(Palette.DeepSand, 4)
            .Sized(8, list.Height * share)
            .Docked(Anchors.TopRight, 16)
            .Shown(share < 1);
        list.Scrolled += () => thumb.Y = -list.Offset * share;
        return thumb;
    }

    private void OnClickStatisticsBtn()
    {
        UIHub.ClosePanel(PrefabRes.GAME_SETTING, pushStack: true);
        if (Data.isHall)
            UIHub.OpenPanel(PrefabRes.HALL_STATISTIC_PANEL);
        else
            this.SendCommand<OpenStatisticsCommand>();
    }

    private void OnClickClose()
    {
        this.SendCommand<ContinueCorePlayTimerCommand>();
        CloseSelf();
    }
}
