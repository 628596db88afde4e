/*
 * Hosts four tab pages, one active at a time, and gathers what the player chooses in them. Tiles
 * change the models through commands; the panel hears of it through ThemeChoose and only remembers
 * which kinds changed. OnClickClose turns these flags into update events, opens the covering layer
 * and closes the panel a second later. OnInit registers the events before it builds the widgets,
 * and pauses a play timer that OnClickClose continues.
 */
namespace Kelmar.Common;

/// <summary>The tabs of the theme panel.</summary>
public enum ThemePanelType
{
    /// <summary>
    /// The values are used as indexes into the pages and the tab buttons, so TabButtons and _pages
    /// must keep this same order.
    /// </summary>
    backGround = 0,
    cardBack = 1,
    cardFace = 2,
    animation = 3,
}

/// <summary>Where themes are looked at, chosen and bought. The choices reach the screen when it closes, behind a cover.</summary>
[Prefab(PrefabRes.GAME_THEMES)]
public sealed class ThemePanel : UIPanel
{
    private const float PageHeight = 860;

    private static readonly (string Key, ReportBtnName Name)[] TabButtons =
    [
        ("theme_tab_bg", ReportBtnName.theme_bg),
        ("theme_tab_back", ReportBtnName.theme_card_back),
        ("theme_tab_face", ReportBtnName.theme_card_face),
        ("theme_tab_animation", ReportBtnName.theme_anim),
    ];

    private readonly Widget[] _pages =
    [
        TileGrid<BackgroundTile>(),
        TileGrid<CardBackTile>(),
        new ThemeFaceCtrl(),
        TileGrid<CelebrationTile>(),
    ];

    private readonly Badge _bgDot = new();
    private readonly Badge _backDot = new();
    private readonly Widget _shield = Shield().Hidden();
    /// <summary>
    /// The three choice flags are set and not cleared again: a choice that is later undone still
    /// causes an update on closing.
    /// </summary>
    private bool _choseBg;
    private bool _choseBack;
    private bool _choseFace;
    private bool _isLeaving;

    public ThemePanelType navType { get; private set; }

    private HallModel Hall => this.GetModel<HallModel>();

    protected override void OnInit()
    {
        this.RegisterEvent<ThemeChoose>(OnChoose);
        this.RegisterEvent<PlayUnlockFaceEvent>(bought => Add(new BoughtCard(bought)));
        this.RegisterEvent<UpdateThemeRedDotEvent>(ShowDots);
        this.RegisterEvent<ShowThemeShieldEvent>(() => _shield.Active = true);
        this.RegisterEvent<HideThemeShieldEvent>(() => _shield.Active = false);
        // Sorted before ShowTab fills the first grid, because tiles are given entries by index and
        // would otherwise be drawn in the old order.
        this.SendCommand<SortThemesCommand>();
        Build();
        ShowTab();
        this.SendCommand<PauseCorePlayTimerCommand>();
    }

    private static PooledScrollView TileGrid<T>()
        where T : ThemeBgItem, new() =>
        new(() => new T())
        {
            // With one spare line, the grid makes (12 / 3 + 1) * 3 = 15 tiles, however many themes
            // there are.
            Row = 3,
            MaxItemNum = 12,
            Interval = new(8),
        };

    private void Build()
    {
        var pages = new Widget()
            .Sized(DialogFrame.ContentWidth, PageHeight)
            .With(_pages.Select(page => page.Filling().Hidden()));
        var dialog = Dialog("theme_title", BuildTabs(), pages)
            .Closable(OnClickClose, ReportBtnName.theme_close)
            .At(0, -36);
        dialog.Ribbon.Add(new DeveloperEntry().Filling());
        // Opaque, or the score behind the dimmer would mix with the number of coins.
        var bar = new Box(Palette.Blue.Edge, Palette.Night, 0)
            .Sized(Design.Width, GameTopMenu.BarHeight)
            .Docked(Anchors.Top)
            .With(new PropBar(PropId.coin).Docked(Anchors.TopLeft, 24, -16));
        this.With(Dimmer(), bar, dialog, _shield);
    }

    private Tabs BuildTabs()
    {
        var tabs = new Tabs([.. TabButtons.Select(tab => Localization.GetString(tab.Key))], OnTabChosen);
        foreach (var (button, tab) in tabs.Buttons.Zip(TabButtons))
            button.Reported(tab.Name).Clicked += () => AudioHub.PlaySound(AudioRes.PAGE_CHANGE);
        tabs.Buttons[(int)ThemePanelType.backGround].Add(_bgDot);
        tabs.Buttons[(int)ThemePanelType.cardBack].Add(_backDot);
        return tabs;
    }

    private void OnTabChosen(int tab)
    {
        navType = (ThemePanelType)tab;
        ShowTab();
        this.SendEvent<HideCardFaceLabelActionEvent>();
    }

    private void ShowTab()
    {
        foreach (var (tab, page) in _pages.Index())
            page.Active = tab == (int)navType;
        // The card-face page is no PooledScrollView and fills itself, so only the other three
        // reach Fill.
        if (_pages[(int)navType] is PooledScrollView grid)
            Fill(grid);
        ShowDots();
    }

    private void Fill(PooledScrollView grid)
    {
        var count = navType switch
        {
            ThemePanelType.backGround => Hall.ThemeBgCfg.Count,
            ThemePanelType.cardBack => Hall.ThemeCardBackCfg.Count,
            _ => Hall.ThemeAnimationCfg.Count,
        };
        // An unbuilt grid has ItemNum -1, so its first showing builds it even for a count of 0.
        // Later showings keep the tiles and the scroll position and just let active tiles pick up
        // downloads again.
        if (grid.ItemNum == count)
            grid.RefreshAllBgItem();
        else
            grid.Init(count);
    }

    private void ShowDots()
    {
        _bgDot.Active = Hall.NewBgList.Count > 0;
        _backDot.Active = Hall.NewCardBackList.Count > 0;
    }

    private void OnChoose(ThemeChoose e)
    {
        // An id of -1 means that the event does not concern that kind. An owned face and one in
        // progress come in separate fields, but share one flag.
        _choseBg |= e.BgId != -1;
        _choseBack |= e.CbId != -1;
        _choseFace |= e.CfId != -1 || e.PreCfId != -1;
        // A download can end, and choose its theme, in the second that the panel spends behind the cover.
        if (_isLeaving)
            ApplyChoices();
    }

    private void OnClickClose()
    {
        _isLeaving = true;
        // Stops further input, since the panel can stay for another second behind the cover.
        Interactable = false;
        CloseAudio = this.GetModel<CommonGameModel>().curGameLayer is null;
        this.SendCommand<ClearNewThemeCommand>();
        this.SendCommand<ContinueCorePlayTimerCommand>();
        // With nothing chosen there is nothing to redraw, so the panel goes at once and no cover
        // is opened.
        if (!_choseBg && !_choseBack && !_choseFace)
        {
            CloseSelf();
            return;
        }
        ApplyChoices();
        UIHub.OpenPanel(
            PrefabRes.THEME_LOADING,
            UILevel.Panel,
            PanelOpenAction.Fade,
            openAudio: false,
            closeAudio: false
        );
        // The same time after which the cover closes itself, so the panel is hidden by it until
        // the end.
        After(BgLoadLayer.CoverTime, () => CloseSelf());
    }

    private void ApplyChoices()
    {
        if (_choseBg)
            this.SendEvent<MainBgUpdate>();
        if (!_choseBack && !_choseFace)
            return;
        // Kinds that were not chosen are sent as -1. If only the back changed, the event carries
        // the new back, -1 for the face, and the id of the face in progress, which goes along in
        // either case.
        var back = _choseBack ? Hall.NowCardbackId : -1;
        this.SendEvent(new CardBackFaceUpdate(back, _choseFace ? Hall.NowCardFaceId : -1, Hall.NowUnlockFaceId));
    }
}
