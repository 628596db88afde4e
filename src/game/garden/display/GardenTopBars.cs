/*
 * Swaps two bars at the top of the garden's display, one with the player's resources and one with
 * the boxes' progress. GardenTopBars decides which bar is wanted and hands each slide to
 * GardenTopBar, whose completion callback starts the next step: the old bar leaves first, and only
 * then does the new one come in. Both bars start faded out and deaf to input, so nothing is seen
 * until Reset or a swap. The counters follow the models through events and take no part in the
 * swaps.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>The two bars that take turns at the top of the display: the resources, and the boxes' progress.</summary>
internal sealed class GardenTopBars : Widget
{
    private const float BlockTime = 0.5f;

    private readonly GardenTopBar ctn_res;
    private readonly GardenTopBar ctn_box;
    private readonly GardenPropItem prop_sun = new(PropId.sun, Icons.Sun, 176);
    /// <summary>
    /// The bar asked for last. A slide out that ends compares its own target with this, so an
    /// overtaken swap does not bring in the wrong bar.
    /// </summary>
    private GardenTopBar wanted;
    /// <summary>
    /// A time and not a flag, so the block lapses by itself even if a slide never reports its end.
    /// </summary>
    private double blockedUntil;

    public GardenTopBars(Action onDecorate, Action onDecorateBack)
    {
        var decorate = RoundButton(Palette.Gold, GardenImageRes.Art("icon/icon_gd_decorate"), onDecorate, 88);
        decorate.Find<Image>()!.Sized(68);
        ctn_res = new GardenTopBar(decorate.Reported(ReportBtnName.garden_right_top_decorate)).With(
            RoundButton(Palette.Blue, Icons.Home, () => this.SendCommand<ExitGardenCommand>(), 88)
                .Reported(ReportBtnName.garden_left_top_exit)
                .Pinned(Anchors.Left, GardenTopBar.EndInset),
            Row(
                Pressable(OnClickSun, prop_sun).Sized(176, 72).Named("btn_sun"),
                Pressable(GardenPanels.OpenShop, new GardenPropItem(PropId.coin, Icons.Coin, 224))
                    .Sized(224, 72)
                    .Named("btn_shop")
            )
        );
        BackButton = RoundButton(Palette.Blue, Icons.Back, onDecorateBack, 88)
            .Reported(ReportBtnName.garden_right_down_back);
        ctn_box = new GardenTopBar(BackButton).With(
            new Box(Palette.Cream, 44).Shadowed().Sized(580, 88).At(-54, 0).Blocking().With(progressBox.At(-4, 0))
        );
        wanted = ctn_res;
        this.Filling().With(ctn_res.Named(nameof(ctn_res)), ctn_box.Named(nameof(ctn_box)));
    }

    public GardenBoxProgress progressBox { get; } = new(440);

    /// <summary>Leaves decorate mode.</summary>
    public ScaleAniBtn BackButton { get; }

    public Node SunIcon => prop_sun.Icon;

    public bool IsMoving => World.Time < blockedUntil;

    /// <summary>
    /// Brings the resources in without sending the other bar out. Setting wanted also makes a
    /// pending swap to the boxes run its callback instead of sliding them in.
    /// </summary>
    public void Reset(int mapId)
    {
        progressBox.SetData(mapId, onDisplay: true);
        wanted = ctn_res;
        SlideIn(ctn_res, hideButton: false, null);
    }

    public void ShowBoxes(bool hideButton = false) => Swap(ctn_res, ctn_box, 0, hideButton, null);

    public void ShowResources(float delay = 0, Action? then = null) => Swap(ctn_box, ctn_res, delay, false, then);

    private static void OnClickSun() => GardenPanels.OpenReminder(new GardenRemindPanelUIData { toGame = true });

    /// <summary>
    /// Without delay, the block is set to 0.5 s at the start; the old bar is gone at 0.3 s, where
    /// SlideIn moves the block to 0.8 s; the new bar arrives at 0.6 s and lifts it. An overtaken
    /// swap still runs its callback, so a caller waiting on it goes on in either case.
    /// </summary>
    private void Swap(GardenTopBar leaving, GardenTopBar coming, float delay, bool hideButton, Action? then)
    {
        wanted = coming;
        blockedUntil = World.Time + BlockTime;
        leaving.doBtnUpAction(delay, Left);

        void Left()
        {
            // A later swap has overtaken this one.
            if (wanted == coming)
                SlideIn(coming, hideButton, then);
            else
                then?.Invoke();
        }
    }

    private void SlideIn(GardenTopBar bar, bool hideButton, Action? then)
    {
        blockedUntil = World.Time + BlockTime;
        // A null callback adds nothing here; a given one runs before the block is lifted.
        bar.doBtnDownAction(hideButton, then + (() => blockedUntil = 0));
    }
}

/// <summary>A bar that slides and fades. Its decorate button only fades, and takes no clicks meanwhile.</summary>
internal sealed class GardenTopBar : Widget
{
    /// <summary>From the screen's edge to the centre of a button at the bar's end.</summary>
    public const float EndInset = 64;

    private const float SlideTime = 0.3f;
    private const float Rise = 50;
    private const float HomeY = -68;

    private readonly ScaleAniBtn button;
    private Tween? move;

    public GardenTopBar(ScaleAniBtn decorateButton)
    {
        button = Add(decorateButton.Pinned(Anchors.Right, -EndInset));
        this.Sized(Design.Width, 96).Pinned(Anchors.Top, 0, HomeY).Faded(0).IgnoresInput = true;
    }

    /// <summary>
    /// Read anew at each use, so it follows the model. With a ScreenSafeY of 40 it is -68 - 40 =
    /// -108.
    /// </summary>
    private float ShownY => HomeY - this.GetModel<UserModel>().ScreenSafeY.Value;

    /// <summary>
    /// Jumps to the shown place first, so the slide has a fixed start even if the bar was still on
    /// its way in.
    /// </summary>
    public void doBtnUpAction(float delay, Action then)
    {
        (Y, Alpha) = (ShownY, 1);
        Slide(HomeY + Rise, 0, delay, () => (IgnoresInput, button.Active) = (true, false), then);
    }

    /// <summary>
    /// Input is opened at the start and again on arrival, because an earlier fade out of this bar
    /// may complete meanwhile and close it.
    /// </summary>
    public void doBtnDownAction(bool hideButton, Action then)
    {
        (Y, Alpha, IgnoresInput, button.Active) = (HomeY + Rise, 0, false, !hideButton);
        Slide(ShownY, 1, 0, () => IgnoresInput = false, then);
    }

    private void Slide(float y, float alpha, float delay, Action arrived, Action then)
    {
        // Only the move is killed: an earlier fade must still complete, as it carries the next step.
        move?.Kill();
        button.Enabled = false;
        move = this.MoveYTo(y, SlideTime).After(delay);
        // The offset cancels the bar's own move for the button. With a ScreenSafeY of 0 and the
        // bar at -18, the button sits at -68 + 18 = -50 within it, and so stays at -68.
        this.FadeTo(alpha, SlideTime)
            .After(delay)
            .OnUpdate(() => button.Y = ShownY - Y)
            .OnComplete(() => button.Enabled = true)
            .OnComplete(arrived + then);
    }
}

/// <summary>A counter of the display. It shows the balance as it is, without waiting for flights.</summary>
internal sealed class GardenPropItem(PropId propId, string icon, float width) : Counter(icon, "0", width)
{
    protected override void OnCreate()
    {
        ShowPlus();
        RefreshCount();
        this.RegisterEvent<GardenSunCountChangeEvent>(RefreshCount);
        this.RegisterEvent<GardenTestAddSunEvent>(RefreshCount);
        this.RegisterEvent<PopCountChangeEvent>(RefreshCount);
    }

    /// <summary>
    /// Rereads the whole balance, so the amount carried by an event is not needed.
    /// </summary>
    private void RefreshCount() =>
        Number.Text =
            $"{(propId == PropId.sun ? this.GetModel<GardenModel>().sunCount : this.GetModel<UserModel>().GetPropNum(propId))}";
}
