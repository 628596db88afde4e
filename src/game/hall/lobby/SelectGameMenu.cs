namespace Kelmar.Common;

/// <summary>The hall: the lobby from which every game and every offer is reached.</summary>
[Prefab(PrefabRes.GAME_SELECT_MENU)]
public sealed class SelectGameMenu : UIPanel<SelectGameMenuData>
{
    /// <summary>The one way to bring the hall back.</summary>
    public static void Open(SelectGameMenuData? data = null) =>
        UIHub.OpenQuietly(PrefabRes.GAME_SELECT_MENU, UILevel.Menu, PanelOpenAction.HallMove, data);

    public static void Close() => UIHub.ClosePanel(PrefabRes.GAME_SELECT_MENU);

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
