namespace Kelmar.Common;

/// <summary>The hall: the lobby from which every game and every offer is reached.</summary>
[Prefab(PrefabRes.GAME_SELECT_MENU)]
public sealed class SelectGameMenu : UIPanel<SelectGameMenuData>
{
    /// <summary>The screen that <see cref="ShowGardenLoading"/> has put up, for its caller to close.</summary>
    public Loading? GardenLoading { get; private set; }

    /// <summary>The one way to bring the hall back.</summary>
    public static void Open(SelectGameMenuData? data = null) =>
        UIHub.OpenQuietly(PrefabRes.GAME_SELECT_MENU, UILevel.Menu, PanelOpenAction.HallMove, data);

    public static void Close() => UIHub.ClosePanel(PrefabRes.GAME_SELECT_MENU);

    /// <summary>For testers: the jigsaw, without going through the activity's icon.</summary>
    public static void TestOpenJigsawPanel() => UIHub.OpenPanel(PrefabRes.JIGSAW_PANEL);

    /// <summary>Puts the loading screen over everything.</summary>
    public void ShowGardenLoading()
    {
        Platform.OnReportEvent(ReportEvent.ShowStartBtn);
        GardenLoading = ResLoad.Instantiate<Loading>(PrefabRes.LOADING, UIHub.Root.AlwayTop);
    }

    protected override void OnInit()
    {
        this.GetModel<HallModel>().IsInHall = true;
        var view = Add(new HallView());
        Add(new HallRewards(view));
        Add(new HallGuide(view.Stage.GuideHand));

        this.RegisterEvent<ShowHallShieldEvent>(() => view.Shield.Active = true);
        this.RegisterEvent<HideHallShieldEvent>(() => view.Shield.Active = false);
        this.RegisterEvent<NortherPanelPlayClickEvent>(e => Play(e.enterType));
        view.Stage.PlayBtn.Clicked += () => Play(ENUM_ENTER_GAME_LEVEL_TYPE.HallPlay);

        var deals = $"{this.GetModel<CommonDataModel>().AllTotalDeals.Value}";
        foreach (var button in Descendants().OfType<ScaleAniBtn>())
            button.SetReportExtraParam(deals);

        this.SendEvent<RefreshHallTurntableAndVideoEvent>();
        if (DataOrNone is { NeedShowGuide: true })
            this.SendEvent<ShowHallGuideEvent>();
        if (DataOrNone is { HideIcon: true })
            view.Stage.NewDealBubble.HideHallNewDealIcon();
        this.SendEvent<TryShowHallStandActIconEvent>();
    }

    protected override void OnClose() => this.GetModel<HallModel>().IsInHall = false;

    void Play(ENUM_ENTER_GAME_LEVEL_TYPE type)
    {
        if (IsClosing)
            return;
        this.SendCommand(new ChangeGameStartTypeCommand(type));
        this.SendEvent<CommonStartEvent>();
        CloseSelf();
    }
}
