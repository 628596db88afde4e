/*
 * Shows how full the star box is and what it may hold, and offers a game. OnInit closes the game
 * menu, builds the dialog from a list of parts and reveals these one after another. Closing the
 * dialog brings the menu back; playing sets the start type, sends the start event and closes the
 * panel without reopening the menu.
 */
namespace Kelmar.Common;

/// <summary>The stars in the box, and the stars it needs.</summary>
public sealed class BoxProgressPanelData : UIPanelData
{
    public int NowStar;
    /// <summary>
    /// The default of 1 keeps the division in OnInit defined when no count is set.
    /// </summary>
    public int MaxStar = 1;
}

/// <summary>Explains the star box while it is not full.</summary>
[Prefab(PrefabRes.BOX_PROGRESS_PANEL)]
public sealed class BoxProgressPanel : UIPanel<BoxProgressPanelData>
{
    const float RevealInterval = 0.03f;
    const float PrizeHeight = 104;

    protected override void OnInit()
    {
        SelectGameMenu.Close();
        var box = new StarBox(270);
        var bar = new ProgressBar(400, 48, Palette.Gold)
        {
            Value = (float)Data.NowStar / Data.MaxStar,
            Text = $"{Data.NowStar}/{Data.MaxStar}",
        };
        bar.Caption.Outlined(Palette.Brown, 2);
        Widget[] parts =
        [
            Space(224).With(Sunburst(340), box),
            bar.With(Icon(Icons.Star, 76).Pinned(Anchors.Left, 0, 4)),
            Body("star_box_how").Within(440),
            Prizes(),
            GreenButton("common_play", OnClickPlay).Reported(ReportBtnName.star_box_play),
        ];
        var dialog = Dialog("star_box_title", parts).Closable(OnClickClose, ReportBtnName.star_box_close);
        this.With(Dimmer(), dialog);

        // The dialog was given these same widgets, so fading them here empties it at first. Each
        // then switches to full alpha in one step, the five of them from 0.03 to 0.15 s.
        foreach (var (i, part) in parts.Index())
            part.Faded(0).After((i + 1) * RevealInterval, () => part.Alpha = 1);
        After(PanelAnimation.FadeTime, () => box.Play(StarBox.Gulp));
    }

    /// <summary>Coins, and the themes that are next in line, while any are left.</summary>
    RowLayout Prizes()
    {
        var (hall, user) = (this.GetModel<HallModel>(), this.GetModel<UserModel>());
        return Row(
            Prize(Icon(HallRes.CoinPack(2), PrizeHeight + 12), "star_box_coins"),
            Theme(AppGameConfig.GetNextUnlockBgId(hall.ThemeBgCfg, user.UnlockBg), "theme_bg"),
            Theme(AppGameConfig.GetNextUnlockCardBackId(hall.ThemeCardBackCfg, user.UnlockCardBack), "theme_back")
        );
    }

    /// <summary>
    /// A negative id means no theme is left, and null then goes to the row instead of a card.
    /// </summary>
    static Box? Theme(ThemeConfig theme, string key) =>
        theme.id < 0 ? null : Prize(new WonTheme(theme, PrizeHeight), key);

    static Box Prize(Widget picture, string key) =>
        Plate(170, 184).With(picture.At(0, 26), Note(key).Within(160, 52).At(0, -60));

    void OnClickPlay()
    {
        // Sent before the start event, so that the type is already chosen when the start is
        // handled.
        this.SendCommand(new ChangeGameStartTypeCommand(ENUM_ENTER_GAME_LEVEL_TYPE.StarBoxPlay));
        this.SendEvent<CommonStartEvent>();
        CloseSelf();
    }

    void OnClickClose()
    {
        SelectGameMenu.Open();
        CloseSelf();
    }
}
