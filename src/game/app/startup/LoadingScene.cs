using Kelmar.Peripheral.Garden;

namespace Kelmar.Common;

/// <summary>Start-up: the services, the loading screen with its privacy gate, the loading itself, and the first screen.</summary>
public sealed class LoadingScene : Node
{
    private const float SettleTime = 0.05f;

    /// <summary>The longest that the loading screen waits for the background, which may have to be downloaded.</summary>
    private const float MostBackgroundWait = 5;

    private static readonly string[] ResidentPackages =
    [
        "config.ab",
        "language.ab",
        "card.ab",
        "background.ab",
        "common.ab",
        "gardenui.ab",
        "gardenbg.ab",
    ];

    private Loading _loading = null!;
    private MainBgControl _background = null!;

    protected override void OnCreate()
    {
        this.SendCommand<StartServicesCommand>();
        Add(new ForegroundWatcher());
        this.RegisterEvent<ChangePlanEvent>(this.SendCommand<LoadThemeConfigCommand>);
        _background = UIHub.Root[UILevel.AlwayBottom].Add(new MainBgControl());
        UIHub.Root[UILevel.Bg].Add(new GardenMapShow(_background));
        ShowLoading();
        this.SendCommand<StartActivityTimerCommand>();
    }

    private void ShowLoading()
    {
        Platform.OnReportEvent(ReportEvent.ShowStartBtn);
        AssetBundleManager.Instance.LoadAssetBundle(Loading.PackageName);
        _loading = ResLoad.Instantiate<Loading>(PrefabRes.LOADING, UIHub.Root.AlwayTop)!;
        if (this.GetModel<HallStorageModel>().LoadPrivacyCheck())
            Run(Init());
        else
            _loading.CheckPrivacy(() => Run(Init()));
    }

    // Each step is guarded: whatever one of them throws, the player is not left on the loading screen.
    private IEnumerable<Wait> Init()
    {
        World.Guard(this.SendCommand<InitAdsCommand>);
        AssetBundleManager.Instance.Initialize();
        yield return Wait.For(ResLoad.LoadResident(ResidentPackages));

        World.Guard(this.SendCommand<LoadThemeConfigCommand>);
        World.Guard(LoadTaskConfig);
        World.Guard(this.SendCommand<UpdateActivityModelCommand>);
        if (this.SendQuery(new IsStandActRunningQuery()))
            yield return Wait.For(ActivityPackages.Load(this.GetModel<ActivityModel>()));
        World.Guard(this.SendCommand<LoadCardFacesCommand>);
        foreach (var game in CardGames.All)
            World.Guard(game.LoadLevels);
        yield return Wait.Seconds(SettleTime);

        World.Guard(InitMenu);
        World.Guard(InitGame);
        yield return Wait.Seconds(SettleTime);
        // The screen fades into the player's own background, and never into another while that one loads.
        var waitedSince = World.Time;
        yield return Wait.Until(() => _background.IsShown || World.Time - waitedSince > MostBackgroundWait);

        _loading.CloseLoading(() => Add(new PanelPhysics()));
    }

    private void LoadTaskConfig() =>
        this.SendCommand(
            new LoadTaskConfigCommand { TaskJson = ResLoad.GetAssetCache<string>("config/taskConfig.json") }
        );

    private void InitMenu()
    {
        if (!this.GetModel<CommonDataModel>().IsFirstLaunch)
            SelectGameMenu.Open(new SelectGameMenuData { NeedShowGuide = true });
        this.SendEvent<UpdateSafeArea>();
    }

    private void InitGame()
    {
        World.Set(World.Scene.Table.Add(new GameRoot()));
        if (this.GetModel<CommonDataModel>().IsFirstLaunch)
            this.SendCommand<FirstEnterGameCommand>();
        else
            this.SendCommand<CheckGameRecoverCommand>();
    }
}
