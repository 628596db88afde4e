namespace Kelmar.Peripheral.Garden;

public sealed class GardenMenuViewData : UIPanelData
{
    public int curEnterMapId;
}

/// <summary>The display over a map: the top bars, the bottom menu, the badges, and the flights of an unlock.</summary>
[Prefab(GardenPrefabRes.GARDEN_MENU_VIEW)]
public sealed class GardenMenuView : UIPanel<GardenMenuViewData>
{
    /// <summary>How long the box on the bar has to open its panel, before the display does.</summary>
    private const float BoxPanelGrace = 0.7f;

    /// <summary>How long the progress bar stays on show after a decoration has moved it.</summary>
    private const float ProgressLinger = 0.7f;

    private readonly GardenTopBars bars;
    private readonly GardenBoomMenu BoomMenu = GardenPrefabRes.Make<GardenBoomMenu>(GardenPrefabRes.GARDEN_BOOM_MENU);
    private readonly GardenShield img_block = new GardenShield().Sorted(1).Hidden();
    private readonly GardenShield shield = new GardenShield().Sorted(2).Hidden();
    private int blockCount;
    private bool needDelayReset;

    public GardenMenuView()
    {
        bars = new GardenTopBars(() => SetDecorateMode(true), () => SetDecorateMode(false));
        this.With(ctn_control, bars, BoomMenu, ThemeTable, img_block, shield);
    }

    /// <summary>Holds the map's badges.</summary>
    public Widget ctn_control { get; } = new("ctn_control");

    public GardenThemeTable ThemeTable { get; } = new();

    public bool IsShielded => shield.Active;

    /// <summary>The bars are moving, so decorate mode and the map take no taps.</summary>
    public bool blockDecorate => bars.IsMoving;

    /// <summary>A box on the bar is shaking.</summary>
    public bool isOpeningBox { get; private set; }

    private bool InDecorateMode => this.GetModel<GardenModel>().isDecorateDisplay;

    /// <summary>Sets the display up for a map that has just been entered.</summary>
    public void RefreshData(GardenMenuViewData data)
    {
        isOpeningBox = false;
        bars.Reset(data.curEnterMapId);
        this.SendEvent(new GardenMenuViewInitEvent(this));
        this.SendCommand(new GardenDecorateDisplayCommand(isShow: false));
    }

    /// <summary>Takes no clicks for a while. Blocks may overlap.</summary>
    public void TempBlockClick(float blockTime)
    {
        img_block.Active = ++blockCount > 0;
        After(blockTime, () => img_block.Active = --blockCount > 0);
    }

    protected override void OnInit()
    {
        this.RegisterEvent<GardenDecorateDisplayEvent>(e => ShowBarOfMode(e.isShow));
        this.RegisterEvent<GardenDecorateBackEvent>(() => SetDecorateMode(false));
        this.RegisterEvent<GardenShowFlowerSelectPanelEvent>(OnStripOpened);
        this.RegisterEvent<GardenHideFlowerSelectPanelEvent>(OnStripClosed);
        this.RegisterEvent<GardenShowBoxProgressEvent>(() => bars.ShowBoxes());
        this.RegisterEvent<GardenPlayUnlockSunFlyAniEvent>(FlySun);
        this.RegisterEvent<GardenShowUnlockFlyAniSheduleEvent>(FlyLight);
        this.RegisterEvent<GardenActiveShieldEvent>(() => shield.Active = true);
        this.RegisterEvent<ChangeShieldState>(e => shield.Active = e.active);
        this.RegisterEvent<GardenCheckTopResetEvent>(OnBoxDone);
        this.RegisterEvent<GardenCheckEndEvent>(BoomMenu.CheckNewMapTip);
        this.RegisterEvent<GardenHaveOpeningBox>(e => isOpeningBox = e.have);
        this.RegisterEvent<CanGetGardenBoxEvent>(e =>
            After(BoxPanelGrace, () => EnsureBoxPanel(e.gardenBoxOpenPanelData))
        );
        RefreshData(Data);
    }

    private static PropFlyParam Flight(Vector2 start, Vector2 end, Action landed)
    {
        var curve = PropFly.GetControlPosList(start, end, 2, 2);
        return new PropFlyParam
        {
            Start = start,
            End = end,
            Pos1 = curve[0],
            Pos2 = curve[1],
            tweenEase = Ease.InSine,
            IsPop = false,
            Callback = landed + (() => AudioHub.PlaySound(AudioRes.BOX_CARD)),
        };
    }

    [Prefab(GardenPrefabRes.GARDEN_DECORATE_FLY_LIGHT)]
    private static FlyIcon Light() =>
        new FlyIcon().Showing(
            Icon(Effects.Glow, 320)
                .Tinted(Palette.Gold.Top)
                .With(Icon(GardenImageRes.IMG_GARDEN_DECORARE_FLOWER_ICON, 140))
        );

    private void SetDecorateMode(bool on)
    {
        if (blockDecorate)
            return;
        AudioHub.PlaySound(AudioRes.BTN_CLICK);
        this.SendCommand(new GardenDecorateDisplayCommand(on));
    }

    private void ShowBarOfMode(bool decorating)
    {
        if (decorating)
            bars.ShowBoxes();
        else
            bars.ShowResources();
    }

    private void OnStripOpened()
    {
        BoomMenu.DoMenuHide();
        bars.BackButton.Active = false;
        if (!InDecorateMode)
            bars.ShowBoxes(hideButton: true);
    }

    private void OnStripClosed()
    {
        BoomMenu.DoMenuShow();
        if (InDecorateMode)
            bars.BackButton.Active = true;
        else
            bars.ShowResources();
    }

    private void FlySun(GardenPlayUnlockSunFlyAniEvent e)
    {
        shield.Active = true;
        var flight = Flight(
            bars.SunIcon.ScreenPosition,
            e.endSunPos,
            () => this.SendCommand(new GardSunUnlockFlyEndCommand(e.gardenDecorateIndex))
        );
        this.SendEvent(new PropFlyEvent(flight with { Id = PropId.sun }));
    }

    private void FlyLight(GardenShowUnlockFlyAniSheduleEvent e)
    {
        shield.Active = true;
        var flight = Flight(e.startPos, bars.progressBox.Target.ScreenPosition, () => ShowProgress(e.isFlower));
        var light = Add(GardenPrefabRes.Make<FlyIcon>(GardenPrefabRes.GARDEN_DECORATE_FLY_LIGHT));
        this.SendEvent(new PropFlyEvent(flight with { Obj = light, IsHaveSound = false }));
    }

    private void ShowProgress(bool isFlower)
    {
        var boxIsDue = this.SendQuery(new CanCurGardenOpenBox());
        needDelayReset = boxIsDue && !isFlower;
        bars.progressBox.RefreshView(
            (isFlower, boxIsDue) switch
            {
                // The strip is open, and stays shielded until the box has been claimed.
                (true, true) => null,
                (false, false) => () => bars.ShowResources(ProgressLinger, DropShield),
                _ => DropShield,
            }
        );
    }

    private void OnBoxDone()
    {
        if (needDelayReset)
            bars.ShowResources();
        needDelayReset = false;
        DropShield();
    }

    private void DropShield() => shield.Active = false;

    private void EnsureBoxPanel(GardenBoxOpenPanelData data)
    {
        if (UIHub.GetPanel(GardenPrefabRes.GARDEN_BOX_OPEN_PANEL) is null)
            GardenPanels.OpenBox(data);
    }
}
