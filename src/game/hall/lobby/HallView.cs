/*
 * Builds the hall's widgets in the constructor and ties them to models and events in OnCreate,
 * once the view is in the scene. Others drive the parts it exposes: HallRewards aims its flights
 * at them and switches the shield, and SelectGameMenu handles the play button. A tab click comes
 * back through ChooseGame, which passes the choice on to the stage.
 */
using Kelmar.Peripheral.Garden;
using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>The hall's layout: the top bar, a column of entries on each side, the chosen game, and the tabs.</summary>
public sealed class HallView : Widget
{
    const float SideWidth = 176;
    const float SideIconInset = 12;
    /// <summary>
    /// From top to bottom, 144 apart. Side indexes this by icon, so a column takes at most three
    /// small ones.
    /// </summary>
    static readonly float[] SideIconY = [438, 294, 150];

    /// <summary>The large entries, the activity and the garden, stand under the small ones.</summary>
    const float FeatureY = -22;
    const float FeatureSide = 168;

    /// <summary>The shop waits until the hall has gone.</summary>
    const float ShopDelay = 0.5f;

    /// <summary>
    /// Keeps the garden's place in the right column until OnCreate instantiates the button into it.
    /// </summary>
    readonly Widget ctn_gardenHallBtn = new Widget(nameof(ctn_gardenHallBtn)).Sized(FeatureSide);
    readonly VideoAndTurntableBtn videoAndTurntableObj = new();
    readonly HallIcon vipObj = new HallIcon(Icons.Crown, "hall_vip", OpenVip).Reported(ReportBtnName.hall_vip);
    readonly Badge newIcon;

    public HallView()
    {
        DecorateBtn = new HallIcon(Icons.Theme, "hall_themes", () => UIHub.OpenPanel(PrefabRes.GAME_THEMES)).Reported(
            ReportBtnName.hall_theme
        );
        newIcon = DecorateBtn.AddBadge(Localization.GetString("common_new")).Named("NewIcon").At(-44, -6);
        var shop = new HallIcon(HallRes.Shop, "hall_shop", OpenShop).Reported(ReportBtnName.hall_shop);
        TopBar = new HallTopBar(OpenShop);

        var left = Side(-1, [BoxIcon, new TaskIcon(), videoAndTurntableObj], new StandActivityIcon());
        var right = Side(1, [DecorateBtn, shop, vipObj], ctn_gardenHallBtn);
        // TopSafeArea insets its parent, so the top bar gets a wrapper; placed directly in this
        // view, it would push the whole hall down.
        this.Filling()
            .With(
                Stage,
                left,
                right,
                new Widget("Top").With(TopBar, new TopSafeArea()),
                new GameTabs(ChooseGame),
                Shield,
                new PanelHallMove(TopBar, left, right)
            );
    }

    public HallTopBar TopBar { get; }
    public GameStage Stage { get; } = new();
    public BoxIcon BoxIcon { get; } = new();
    public HallIcon DecorateBtn { get; }
    /// <summary>
    /// A plain switch, not a count: HallRewards and the shield events both set it, and the last
    /// write wins.
    /// </summary>
    public Widget Shield { get; } = Look.Shield().Hidden();

    /// <summary>There once the view is in the scene.</summary>
    public GardenHallButton? GardenButton { get; private set; }

    /// <summary>
    /// The badge hides only when both lists are empty; a single new card back is enough to show it.
    /// </summary>
    public void ShowNewIcon() =>
        newIcon.Active = this.GetModel<HallModel>() is not { NewBgList: [], NewCardBackList: [] };

    protected override void OnCreate()
    {
        ShowNewIcon();
        this.RegisterEvent<UpdateHallNewIconEvent>(ShowNewIcon);
        this.Watch(this.GetModel<UserModel>().IsVIP, isVip => vipObj.Active = !isVip);
        this.RegisterEvent<AdLoadedEvent>(() =>
            videoAndTurntableObj.Active = AdSdk.Instance.IsAdLoaded(ENUM_AD_TYPE.Reward)
        );

        // Comes before the button is created, so that the unlock command has been sent when Init
        // runs.
        if (this.GetModel<GardenModel>() is { unlockGardenLeftLevel: 0, isGardenUnlock: false })
            this.SendCommand<UnlockGardenCommand>();
        GardenButton = ResLoad.Instantiate<GardenHallButton>(PrefabRes.GARDEN_HALL_BTN, ctn_gardenHallBtn);
        GardenButton?.Init();
    }

    /// <param name="side">-1 for the left column, 1 for the right.</param>
    static Widget Side(int side, Widget[] icons, Widget feature) =>
        new Widget(side < 0 ? "LeftView" : "RightView")
            .Sized(SideWidth, Design.Height)
            .Docked(side < 0 ? Anchors.Left : Anchors.Right)
            .With(icons.Select((icon, i) => icon.At(side * SideIconInset, SideIconY[i])))
            .With(feature.At(0, FeatureY));

    static void OpenVip() => UIHub.OpenPanel(PrefabRes.VIP_PANEL, uiData: new VipPanelData());

    /// <summary>
    /// Static, and the delayed call captures only the data, so it needs nothing from the view that
    /// is closing.
    /// </summary>
    static void OpenShop()
    {
        SelectGameMenu.Close();
        var data = new ShopPanelData { OpenSelectPanel = true };
        Tween.Delay(ShopDelay, () => UIHub.OpenPanel(PrefabRes.SHOP_PANEL, action: PanelOpenAction.Fade, uiData: data));
    }

    void ChooseGame(GAME_ID game)
    {
        AudioHub.PlaySound(AudioRes.PAGE_CHANGE);
        // SwitchGame takes no argument, so the command that carries the choice has to go first.
        this.SendCommand(new ChooseGameTypeCommand { Type = game });
        Stage.SwitchGame();
        this.SendCommand(new UpdateChallengePanelRedDotCommand { Enter = false });
    }
}
