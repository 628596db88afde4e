namespace Kelmar.Common;

/// <summary>The root of the card table. It builds a table when a game starts, and brings the hall back when one is left.</summary>
public sealed class GameRoot : Node
{
    private const float MenuDelay = 0.3f;
    private const float HallDelay = 0.2f;
    private const float PopupDelay = 0.1f;

    private static readonly Vector2 TubPosition = new(2.86f, -3.08f);

    private readonly GameLayout _layout = new();
    private ActCollectTub? _tub;
    private Node? _flyAd;

    /// <summary>The menus or the hall, about to open. Whatever the player does next takes their place.</summary>
    private Routine? _opening;

    /// <summary>The table in play; null between games.</summary>
    public CommonGameLayer? GameContainer { get; private set; }

    private HallModel Hall => this.GetModel<HallModel>();

    protected override void OnCreate()
    {
        this.RegisterEvent<CommonStartEvent>(OnCreateGame);
        this.RegisterEvent<ReturnToHall>(OnReturnHall);
        this.RegisterEvent<ChekPopPanelEvent>(this.SendCommand<CheckPanelPopCommand>);
    }

    private void OnCreateGame(CommonStartEvent e)
    {
        this.SendCommand<CheckAndShowBannerAdCommand>();
        this.SendCommand<ClearAllPanelPopCommand>();
        this.SendCommand(new SaveChallengePanelCommand { IsClear = true });
        LeaveTable();
        BuildTable();
        _opening = After(MenuDelay, GameMenus.Open);

        EndHallGuide(e.IsRecover);
        if (e.IsRecover)
            SelectGameMenu.Close();
        this.SendEvent<EnterGameEvent>();
        if (!e.IsRecover)
            Deal(e);
        _flyAd ??= ResLoad.Instantiate<Node>(PrefabRes.GAME_FLY_AD, this);
    }

    private void BuildTable()
    {
        _layout.UpdateScreenSize();
        if (
            CardGames.Current is not { } game
            || Prefabs.Instance.Create<CommonGameLayer>(game.TablePrefab) is not { } table
        )
            return;
        _tub ??= ResLoad.Instantiate<ActCollectTub>(PrefabRes.HALL_TUB, this)?.At(TubPosition);
        (table.Layout, table.Tub) = (_layout, _tub);
        // Under the tub and the bee, which outlive it.
        GameContainer = Add(table.At(_layout.Pos).Sorted(-1));
        this.GetModel<CommonGameModel>().curGameLayer = table;
    }

    private void Deal(CommonStartEvent e)
    {
        if (e.IsDaily)
            this.SendCommand(new CommonStartChallengeCommand { CurTime = e.CurTime });
        else
            this.SendEvent<NewDealGameEvent>();
    }

    // A game entered from the guide completes it. A resumed one was not the player's choice, so the guide will come again.
    private void EndHallGuide(bool isRecover)
    {
        if (Hall.GuideStep.Value is not (HallGuide.Watching or HallGuide.Pointing))
            return;
        Hall.GuideStep.Value = isRecover ? HallGuide.NotStarted : HallGuide.Done;
        if (isRecover && UIHub.GetPanel(PrefabRes.GUIDE_PANEL) is { } guide)
            guide.CloseSelf();
    }

    private void OnReturnHall(ReturnToHall e)
    {
        this.SendCommand<StartPopCommand>();
        LeaveTable();
        // After a win it is the hall that asks for the popups, once its rewards have flown in.
        if (e.IsWin)
            OpenHall(new SelectGameMenuData { HideIcon = true }, e.fromGarden);
        else
            _opening = Run(OpenHallAndPopups(e.fromGarden));
        this.SendCommand(new UpdateChallengePanelRedDotCommand { Enter = false });
        Platform.OnReportEvent(ReportEvent.ReturnHall, ReportKey.name, "ReturnHall");
    }

    private IEnumerable<Wait> OpenHallAndPopups(bool fromGarden)
    {
        yield return Wait.Seconds(HallDelay);
        OpenHall(null, fromGarden);
        yield return Wait.Seconds(PopupDelay);
        this.SendCommand<CheckPanelPopCommand>();
    }

    private void OpenHall(SelectGameMenuData? data, bool fromGarden)
    {
        SelectGameMenu.Open(data);
        this.SendEvent<OpenSelectGameMenuEvent>();
        if (fromGarden)
            this.SendEvent(new UpdatePropNumEvent(PropId.coin, this.GetModel<UserModel>().GetPropNum(PropId.coin)));
        UIHub.ClosePanel(PrefabRes.GAME_MENU);
    }

    private void LeaveTable()
    {
        _opening?.Stop();
        GameContainer?.Destroy();
        GameContainer = null;
    }
}
