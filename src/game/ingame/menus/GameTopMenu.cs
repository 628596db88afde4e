/*
 * Shows the live readings of a deal and opens the themes and the settings. OnInit binds score,
 * time and moves to CommonGameModel through Reading, so later changes reach the labels without
 * further calls. Both buttons ask the table whether it can be touched before they act, and both
 * are announced to the game layer as UI blocks.
 */
namespace Kelmar.Common;

/// <summary>The bar over the table: score, time and moves, between the themes and the settings.</summary>
[Prefab(PrefabRes.TOP_MENU)]
public sealed class GameTopMenu : UIPanel
{
    /// <summary>
    /// GameMenu uses it as well, to place its coin target 104 / 2 = 52 below the top edge.
    /// </summary>
    public const float BarHeight = 104;

    private const float ReadingWidth = 152;

    /// <summary>
    /// Asked afresh at each click, because the answer can change during a deal.
    /// </summary>
    private bool CanTouch => this.SendQuery(new CheckCurGameLyaerCanTouch());

    protected override void OnInit()
    {
        var deal = this.GetModel<CommonGameModel>();
        var time = Reading("common_time", deal.TimeCount, TimeUtility.FormatTwoTime);
        var moves = Reading("common_moves", deal.Moves, count => $"{count}");
        var decorate = IconButton(Icons.Theme, OnClickDecorate).Reported(ReportBtnName.menu_theme).Sized(96);
        var settings = IconButton(Icons.Settings, OnClickSettings, 52).Reported(ReportBtnName.menu_setting).Sized(96);
        var content = new Widget("Container").With(
            decorate.Pinned(Anchors.Left, 52),
            new RowLayout(Reading("common_score", deal.Score, score => $"{score}"), time, moves),
            settings.Pinned(Anchors.Right, -52)
        );
        var bar = new Box(Palette.Night.WithAlpha(0.55f))
            .Sized(Design.Width, BarHeight)
            .Docked(Anchors.Top)
            .With(content, new MenuSafeArea(content));
        this.With(bar, new PanelFadeMove(bar));

        // Time and moves come and go together with this setting, while the score is not bound to
        // it.
        this.Watch(this.GetModel<HallModel>().MovesState, isShown => time.Active = moves.Active = isShown);
        this.SendEvent(new AddGameLayerUIBlockEvent { obj = settings });
        this.SendEvent(new AddGameLayerUIBlockEvent { obj = decorate });
    }

    /// <summary>
    /// Builds one captioned cell and keeps its number in step with the value. The format function
    /// lets the time and the plain counts share this code.
    /// </summary>
    private Widget Reading<T>(string key, BindableProperty<T> value, Func<T, string> format)
    {
        var caption = new Label(Localization.GetString(key).ToUpperInvariant(), TypeSize.Smallest);
        var number = new Label("", 38).Named("Value");
        // A closing bar keeps its last numbers, although the deal is reset as the player leaves.
        this.Watch(value, now => number.Text = IsClosing ? number.Text : format(now));
        return new Widget(key)
            .Sized(ReadingWidth, BarHeight)
            .With(
                caption.Weighted(FontWeight.SemiBold).Tinted(Palette.Mist).OneLine().Within(ReadingWidth).At(0, 22),
                number.OneLine().Within(ReadingWidth - 8).At(0, -13)
            );
    }

    private void OnClickDecorate()
    {
        if (CanTouch)
            UIHub.OpenPanel(PrefabRes.GAME_THEMES);
    }

    private void OnClickSettings()
    {
        if (CanTouch)
            this.SendCommand<OpenSettingPanelCommand>();
    }
}
