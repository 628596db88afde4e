/*
 * Shows one sheet whose single item is refilled for whichever game is chosen. An index into
 * ORDER_GAME_ID ties the parts together: it picks the game, its tab and the highlight's offset.
 * OnInit builds the tabs, then places the highlight and selects the current game without sound or
 * motion. A tab click comes back through BtnTypeClick, which selects in the same way but also
 * plays a sound and slides the highlight.
 */
namespace Kelmar.Common;

/// <summary>The statistics of all five games, with a tab for each.</summary>
[Prefab(PrefabRes.HALL_STATISTIC_PANEL)]
public sealed class HallStatisticsPanel : UIPanel
{
    /// <summary>Wide enough that the names of neighbouring games stay a word's space apart.</summary>
    private const float TabWidth = 138;
    private const float TabHeight = 140;
    private const float SlideTime = 0.2f;

    /// <summary>Raises the sheet so that its tabs keep clear of the bar at the foot of the hall, or of the table.</summary>
    private const float ClearOfBottomBar = 72;

    /// <summary>
    /// The tabs are built in this order, so moving an entry moves its tab and its highlight offset
    /// together.
    /// </summary>
    private static readonly GAME_ID[] ORDER_GAME_ID =
    [
        GAME_ID.tripeaks,
        GAME_ID.pyramid,
        GAME_ID.klondike,
        GAME_ID.spider,
        GAME_ID.freecell,
    ];

    private readonly HallStatisticsItem _item = new();
    private readonly Box _highlight = new Box(Palette.Gold.Top, Palette.Gold.Bottom, 28)
        .Shadowed()
        .Sized(TabWidth, TabHeight);
    private readonly List<GameTab> _tabs = [];

    protected override void OnInit()
    {
        _tabs.AddRange(ORDER_GAME_ID.Select((game, index) => new GameTab(game, () => BtnTypeClick(index))));
        var tabBar = new RowLayout(
            new Box(Palette.Night.WithAlpha(0.9f), 28).Bordered(Color.White.WithAlpha(0.15f), 2).Filling(),
            _highlight.Docked(Anchors.Left)
        ).With(_tabs);
        this.With(
            Dimmer(),
            Dialog("stat_title", _item, tabBar.Pinned(Anchors.Bottom, 0, -108))
                .Crowned(Icon(Icons.Trophy, 120))
                .Closable(Back, ReportBtnName.hall_statistic_close_btn)
                .At(0, ClearOfBottomBar)
        );

        // IndexOf gives -1 for a game that is not in the list, and Max turns that into 0, the
        // tripeaks tab.
        var current = Math.Max(0, Array.IndexOf(ORDER_GAME_ID, this.GetModel<HallModel>().NowGameId));
        // For klondike, index 2, the highlight starts at 2 * 138 = 276.
        _highlight.X = current * TabWidth;
        Select(current);
    }

    private void BtnTypeClick(int index)
    {
        AudioHub.PlaySound(AudioRes.PAGE_CHANGE);
        Select(index);
        // Ends a slide still under way, so that after two quick clicks the old target does not
        // compete with the new one.
        _highlight.KillTweens();
        _highlight.MoveXTo(index * TabWidth, SlideTime);
    }

    private void Select(int index)
    {
        _item.SetDate(ORDER_GAME_ID[index]);
        // The former choice is not remembered, so all tabs are repainted and just the one at index
        // comes out as chosen.
        foreach (var tab in _tabs)
            tab.ShowChosen(tab == _tabs[index]);
    }

    /// <summary>A game's picture over its name.</summary>
    private sealed class GameTab : Button
    {
        private readonly GAME_ID _game;
        private readonly Image _icon = new Image().Sized(88, 68).At(0, 24);
        private readonly Label _caption;

        public GameTab(GAME_ID game, Action onClick)
            : base(onClick)
        {
            (_game, Name, Size) = (game, $"Tab_{game}", new(TabWidth, TabHeight));
            // The text key is built from the enum member's name, as in game_spider, so renaming a
            // member also changes the key looked up.
            _caption = new Label(Localization.GetString($"game_{game}").ToUpperInvariant(), TypeSize.Smallest);
            this.With(_icon, _caption.Within(TabWidth).At(0, -40));
        }

        public void ShowChosen(bool isChosen)
        {
            _icon.SetPicture(HallRes.Game(_game, isChosen ? GamePicture.ChosenTab : GamePicture.Tab));
            _caption.Color = isChosen ? Palette.Ink : Palette.Mist;
        }
    }
}
