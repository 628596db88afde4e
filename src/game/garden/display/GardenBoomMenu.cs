namespace Kelmar.Peripheral.Garden;

/// <summary>The foot of the display: the map list, lit while a new map waits, and the way into a game.</summary>
[Prefab(GardenPrefabRes.GARDEN_BOOM_MENU)]
public sealed class GardenBoomMenu : Widget
{
    private const float SlideTime = 0.5f;
    private const float MapAway = -600;
    private const float PlayAway = 500;
    private const float PulseTime = 1.2f;

    private readonly Widget mapSide;
    private readonly Widget playSide;
    private readonly Raised mapSurface = new(Palette.Blue, 30);
    private readonly Badge MapTipObj = new(Localization.GetString("common_new")) { Name = nameof(MapTipObj) };

    public GardenBoomMenu()
    {
        var map = Pressable(
                OpenMapList,
                mapSurface.Filling(),
                Icon(GardenImageRes.Art("icon/icon_gd_map"), 76).At(0, 4),
                MapTipObj.Pinned(Anchors.Top, 0, 10)
            )
            .Sized(116, 104)
            .Reported(ReportBtnName.garden_main_show_map);
        var play = GreenButton("common_play", () => GardenPanels.Play(ENUM_ENTER_GAME_LEVEL_TYPE.GardenPlayClick))
            .Sized(232, 104)
            .Reported(ReportBtnName.garden_main_play);
        this.Filling()
            .With(
                mapSide = new Widget().Filling().At(MapAway, 0).With(Rimmed(map).Docked(Anchors.BottomLeft, 24, 28)),
                playSide = new Widget()
                    .Filling()
                    .At(PlayAway, 0)
                    .With(Rimmed(play).Docked(Anchors.BottomRight, -24, 28))
            );
    }

    public void DoMenuShow() => Slide(0, 0);

    public void DoMenuHide() => Slide(MapAway, PlayAway);

    public void CheckNewMapTip()
    {
        var garden = this.GetModel<GardenModel>();
        var waiting = garden.waitEnterNewMapId > 0 && garden.waitEnterNewMapId != garden.GetCurShowMapId();
        mapSurface.SetTone(waiting ? Palette.Gold : Palette.Blue);
        MapTipObj.Shown(waiting).Scaled(1).KillTweens();
        if (waiting)
            MapTipObj.ScaleTo(1.2f, PulseTime).Eased(Ease.InOutSine).Loop(yoyo: true).Posed(Rig.SlowPoses);
    }

    protected override void OnStart()
    {
        DoMenuShow();
        CheckNewMapTip();
    }

    /// <summary>A green button needs a rim to stand out from a lawn.</summary>
    private static Widget Rimmed(Widget button) =>
        button.With(new Box(Palette.Cream, 36).Shadowed().Filling(-6).Sorted(-1));

    private static void OpenMapList() =>
        UIHub.OpenPanel(GardenPrefabRes.GARDEN_MAP, UILevel.Panel, PanelOpenAction.Normal, closeAudio: false);

    private void Slide(float mapX, float playX)
    {
        mapSide.MoveXTo(mapX, SlideTime);
        playSide.MoveXTo(playX, SlideTime);
    }
}
