/*
 * Runs the controls at the foot of a table, where a row of four tools and the auto-collect button
 * take turns by their Active flags. The handlers registered in OnInit choose which of the two is
 * active. Whether the row is slid in or out is a separate state, _isMenuShow, which touches on the
 * table toggle and which ShowMenuAction and HideMenuAction guard before calling Slide. Both hang
 * in _foot, so OnUpdate can lift them together when the banner's height changes.
 */
using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>
/// The row of buttons under the table, or in its place the button that finishes the deal. Both stand clear of an
/// advertisement banner along the foot of the screen.
/// </summary>
[Prefab(PrefabRes.GAME_MENU)]
public sealed class GameMenu : UIPanel
{
    private const float RowHeight = 108;
    private const float ShownY = 12;
    /// <summary>
    /// Comes to -116, so the row rests its own height and 8 more below its docking edge.
    /// </summary>
    private const float HiddenY = -RowHeight - 8;
    private const float SlideTime = 0.3f;
    private const float FadeInTime = 0.6f;

    private readonly RowLayout _row;
    private readonly CaptionButton _autoCollect;
    private readonly Widget _foot = new Widget("foot").Filling();
    /// <summary>
    /// Tells whether the row is slid in, not whether it is active: the row can be switched off for
    /// auto-collect and still count as slid in.
    /// </summary>
    private bool _isMenuShow;
    /// <summary>
    /// The banner height last applied to _foot. OnUpdate compares against it, so a slide starts on
    /// a change and not on every update.
    /// </summary>
    private float _bannerHeight;

    public GameMenu()
    {
        _row = new RowLayout(
            new Box(Palette.Night.WithAlpha(0.82f), 36).Filling(),
            Tool("menu_game", Icons.Game, OnClickGame).Reported(ReportBtnName.menu_play),
            Tool("menu_hint", Icons.Hint, this.SendEvent<GameHintEvent>).Reported(ReportBtnName.menu_hint),
            Tool("menu_magic", Icons.Wand, OnClickMagic).With(new WandBadge().Pinned(Anchors.Top, 42, -22)),
            Tool("menu_undo", Icons.Undo, this.SendEvent<GameUndoEvent>).Reported(ReportBtnName.menu_undo)
        );
        _autoCollect = GreenButton("menu_auto_collect", OnClickAutoCollect)
            .Reported(ReportBtnName.menu_autocollect)
            .WithIcon(Icons.Check)
            .Sized(480, 100);
        // The row starts at HiddenY and transparent, ready for the first slide. The button sits at
        // 12 + 108 / 2 = 66, level with the middle of the row when that is shown.
        this.With(
            _foot.With(
                _row.Named("MenuObj").Docked(Anchors.Bottom, 0, HiddenY).Faded(0),
                _autoCollect.Pinned(Anchors.Bottom, 0, ShownY + RowHeight / 2).Hidden()
            ),
            // Where the coins of the bee's video fly from, and to.
            new Widget("ctn_flyAd").At(0, -120),
            new Widget("ctn_flyAdTargetPos").Pinned(Anchors.TopLeft, 52, -GameTopMenu.BarHeight / 2)
        );
    }

    private bool CanTouch => this.SendQuery(new CheckCurGameLyaerCanTouch());

    protected override void OnInit()
    {
        this.RegisterEvent<ShowAutoCollectEvent>(ShowAutoCollect);
        // Switches off the row along with the button, so neither stands there until ShowMenuEvent
        // or ShowAutoCollectEvent brings one back.
        this.RegisterEvent<HideAutoCollectEvent>(() => _row.Active = _autoCollect.Active = false);
        this.RegisterEvent<ShowMenuEvent>(ShowRow);
        this.RegisterEvent<ShowGameMenuAction>(ShowMenuAction);
        this.RegisterEvent<HideGameMenuAction>(HideMenuAction);
        this.RegisterEvent<GameLayerTouchEvent>(OnTableTouched);
        this.RegisterEvent<SetToggleToolbarEvent>(OnToolbarSetting);
        this.RegisterEvent<ShowHintLightEvent>(ShowLamp);

        // The row comes in either way, so that it is in place when a new deal ends the auto-collect mode.
        ShowMenuAction();
        if (this.SendQuery(new CheckCurGameCanAutoCollect()))
            ShowAutoCollect();
        this.SendEvent(new AddGameLayerUIBlockEvent { obj = _row });
        // Set at once, without a slide, since the menu is only now opening.
        _foot.Y = _bannerHeight = AdSdk.Instance.BannerHeight;
    }

    // A banner may load in the middle of a deal.
    protected override void OnUpdate()
    {
        if (AdSdk.Instance.BannerHeight is var height && height != _bannerHeight)
            _foot.MoveYTo(_bannerHeight = height, SlideTime);
    }

    private static ScaleAniBtn Tool(string key, string icon, Action onClick) =>
        Pressable(
                onClick,
                Icon(icon, 58).At(0, 16),
                new Label(Localization.GetString(key), 22)
                    .Weighted(FontWeight.SemiBold)
                    .OneLine()
                    .Within(152)
                    .At(0, -31)
            )
            .Named(key)
            .Sized(160, RowHeight);

    private static void ShowLamp(ShowHintLightEvent e) =>
        UIHub.OpenQuietly(
            PrefabRes.HALL_INGME_TIPS_LAMP,
            UILevel.AnimationUnder,
            PanelOpenAction.Normal,
            new GameHintLightPanelData(e.targetPos)
        );

    private void OnClickGame()
    {
        if (CanTouch)
            UIHub.OpenPanel(PrefabRes.QUIT_MENU);
    }

    private void OnClickMagic()
    {
        if (CanTouch)
            this.SendCommand<AskForMagicWandCommand>();
    }

    private void OnClickAutoCollect()
    {
        this.SendEvent<AutoCollectionEvent>();
        _autoCollect.Active = false;
    }

    private void ShowAutoCollect()
    {
        // A repeated event finds the button active already and stays silent.
        if (!_autoCollect.Active)
            AudioHub.PlaySound(AudioRes.AUTO_COLLECT);
        (_autoCollect.Active, _row.Active) = (true, false);
    }

    /// <summary>
    /// Swaps the two but leaves the slide state alone: a row that was slid out stays out of sight
    /// until ShowGameMenuAction arrives too.
    /// </summary>
    private void ShowRow() => (_autoCollect.Active, _row.Active) = (false, true);

    private void OnTableTouched()
    {
        // While the row is switched off, touches must not flip _isMenuShow, or the row could come
        // back slid out.
        if (!_row.Active)
            return;
        if (_isMenuShow)
            HideMenuAction();
        else
            ShowMenuAction();
    }

    private void OnToolbarSetting(SetToggleToolbarEvent e)
    {
        if (!e.toggleToolbar)
            ShowMenuAction();
    }

    private void ShowMenuAction()
    {
        // Without this guard a second request would throw a visible row back to HiddenY and slide
        // it in again.
        if (_isMenuShow)
            return;
        _isMenuShow = true;
        _row.Y = HiddenY;
        Slide(ShownY, alpha: 1, FadeInTime);
    }

    private void HideMenuAction()
    {
        // A refusal leaves _isMenuShow true, so the state still matches the row and the next touch
        // asks again.
        if (!this.SendQuery(new CheckCanToggleToolbar()))
            return;
        _isMenuShow = false;
        Slide(HiddenY, alpha: 0, SlideTime);
    }

    private void Slide(float y, float alpha, float fadeTime)
    {
        // Stops a slide still under way, which would otherwise pull the row's height and alpha the
        // other way. It has to come before the new tweens start.
        _row.KillTweens();
        _row.FadeTo(alpha, fadeTime);
        _row.MoveYTo(y, SlideTime);
    }
}
