/*
 * Shows the garden's state on a button in the hall and leads into the garden when clicked.
 * RefreshButton picks the look from the model: locked, sun against the price, or a running
 * download. Init must come before the sun is shown, as it reads the price and the balance to start
 * from. A click only sends a command; if that leads to a download, an event comes back and
 * StartDownload turns the same bar into its progress, until OnDownloadEnd restores the button and
 * may enter the map.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>The hall's way into the garden: a lock, the sun held against the next price, or a download's progress.</summary>
[Prefab(PrefabRes.GARDEN_HALL_BTN)]
public sealed class GardenHallButton : ScaleAniBtn
{
    private const float BarWidth = 136;
    private const float BarHeight = 40;
    private const float FillTime = 0.2f;

    /// <summary>A fill narrower than this is also made lower, so that it stays inside the bar's round end.</summary>
    private const float RoundEnd = 24;

    /// <summary>The bar moves this far left into the sun's place while it shows a download.</summary>
    private const float SunRoom = 15;

    /// <summary>The bar and its sun together are wider than the hall's side column.</summary>
    private const float BarScale = 0.88f;

    /// <summary>A download that ends while one of these is open does not pull the player into the garden.</summary>
    private static readonly string[] blockPanel =
    [
        PrefabRes.DAILY_TASK,
        PrefabRes.GAME_DAILY,
        PrefabRes.VIP_PANEL,
        PrefabRes.GAME_THEMES,
        PrefabRes.BOX_PROGRESS_PANEL,
        PrefabRes.GAME_SETTING,
        PrefabRes.VIDEO_REWARD_PANEL,
    ];

    private readonly GardenBunny rig_bunny = new(GardenBunny.Down);
    private readonly Box img_progress = new(Palette.Green.Top, Palette.Green.Bottom, BarHeight)
    {
        Name = nameof(img_progress),
    };
    private readonly Label text_progress = new("", TypeSize.Note) { Name = nameof(text_progress) };
    private readonly Box img_progressBg = new(Palette.Glass, BarHeight);
    private readonly Widget img_lock;
    private readonly Widget ctn_sun;
    /// <summary>
    /// The sun the fill was last drawn for. ShowSun compares with it to choose between setting the
    /// fill at once and easing to it.
    /// </summary>
    private int curSunCount;
    /// <summary>
    /// Read only in Init, so RefreshButton alone does not pick up a new price.
    /// </summary>
    private int curNeedSunCount;

    public GardenHallButton()
    {
        img_progressBg
            .Sized(BarWidth, BarHeight)
            .With(
                img_progress.Sized(0, BarHeight).Docked(Anchors.Left),
                text_progress.OneLine().Shadowed().Within(BarWidth - 24)
            );
        ctn_sun = new Widget()
            .At(SunRoom * BarScale - 4, -56)
            .Scaled(BarScale)
            .With(img_progressBg, SunIcon.At(-BarWidth / 2 - 4, 0));
        img_lock = Icon(Icons.Lock, 60).Named(nameof(img_lock)).At(0, -48);
        Clicked += () => this.SendCommand<CheckEnterGardenCommand>();
        this.Sized(168).Reported(ReportBtnName.garden_hall_enter_btn).With(rig_bunny.At(0, -18), ctn_sun, img_lock);
    }

    /// <summary>Where a win's sun flies to.</summary>
    public Image SunIcon { get; } = Icon(Icons.Sun, 54);

    private GardenModel Garden => this.GetModel<GardenModel>();
    private GardenMapItemCfg Map => Garden.GetMapItemConfig(Garden.GetCurShowMapId());

    /// <summary>
    /// Taking the current balance as already drawn makes ShowSun set the fill without easing.
    /// </summary>
    public void Init()
    {
        curSunCount = Garden.displaySunCount;
        curNeedSunCount = Garden.GetCurNeedSunCount();
        RefreshButton();
    }

    public void OnGardenUnlockEvent() => Init();

    public void RefreshButton()
    {
        // The plain look comes first, as StartDownload below changes it again if a download is
        // running.
        RefreshProgressState(showDownLoad: false);
        ctn_sun.Active = Garden.isGardenUnlock;
        img_lock.Active = !Garden.isGardenUnlock;
        if (CheckIsDownloadingAB())
            StartDownload();
        else if (Garden.isGardenUnlock)
            ShowSun(Garden.displaySunCount);
    }

    protected override void OnCreate()
    {
        this.RegisterEvent<GardenUnlockEvent>(OnGardenUnlockEvent);
        this.RegisterEvent<GardenHallBtnStartDownloadEvent>(StartDownload);
        this.RegisterEvent<GardenSunCountChangeEvent>(e =>
        {
            if (!e.autoRefreshButton)
                return;
            // If the displayed balance has moved by the same amount, ShowSun finds the two equal
            // and sets the fill at once: 40 drawn, 10 gained, 50 displayed.
            curSunCount += e.deltaCount;
            RefreshButton();
        });
    }

    /// <summary>
    /// Lets a refreshed button take up a download that is already running, by passing its callbacks
    /// to Start again.
    /// </summary>
    private bool CheckIsDownloadingAB() =>
        this.SendQuery(new CheckCurMapNeedDownLoad(Map.MapId)) && GardenMapDownload.IsRunning(Map);

    private void ShowSun(int count)
    {
        var isShort = count < curNeedSunCount;
        // The division is reached only when the count is below the price, so a price of 0 gives a
        // full bar. With 50 of 200 sun the fill is 136 * 50 / 200 = 34 wide.
        var fill = new Vector2(isShort ? BarWidth * count / curNeedSunCount : BarWidth, BarHeight);
        // A resize still running would go on changing the size set below.
        img_progress.KillTweens();
        if (count == curSunCount)
            img_progress.Size = fill;
        else
            img_progress.ResizeTo(fill, FillTime);
        curSunCount = count;
        text_progress.Text = isShort ? $"{count}/{curNeedSunCount}" : $"{count}";
        // The bunny hops out only when the sun covers the price and the garden still has something
        // to spend it on.
        rig_bunny.Loop(isShort || Garden.IsAllGardenSunCostComplete() ? GardenBunny.Down : GardenBunny.Out);
    }

    private void RefreshProgressState(bool showDownLoad)
    {
        // Undoes the lower height that OnDownLoading gives a narrow fill.
        img_progress.Scaled(1);
        SunIcon.Active = !showDownLoad;
        img_progressBg.At(showDownLoad ? -SunRoom : 0, -2.5f);
    }

    private void StartDownload()
    {
        RefreshProgressState(showDownLoad: true);
        text_progress.Text = GardenMapDownload.SizeText(Map);
        GardenMapDownload.Start(Map, this, OnDownLoading, OnDownloadEnd);
    }

    private void OnDownLoading(float progress)
    {
        img_progress.Width = BarWidth * progress;
        // At a progress of 0.1 the fill is 13.6 wide and 13.6 / 24 = 0.57 of its height; from a
        // width of 24 on it has full height.
        img_progress.Scale = new(1, Math.Min(1, img_progress.Width / RoundEnd));
    }

    private void OnDownloadEnd()
    {
        // The button is restored first, so it is right also when an open panel keeps the player in
        // the hall.
        RefreshButton();
        if (blockPanel.All(panel => UIHub.GetPanel(panel) is null))
            this.SendCommand<EnterCurrentMapCommand>();
    }
}
