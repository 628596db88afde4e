/*
 * Builds a dialog of three steps with a play button, and lets its two options decide what is shown
 * and what follows. Playing starts a game directly from inside the garden, or else sends the play
 * event. Closing a panel that was opened by the popup queue asks for the next check of that queue.
 */
namespace Kelmar.Peripheral.Garden;

public sealed class GardenRemindPanelUIData : UIPanelData
{
    /// <summary>Opened inside the garden, which its play button must leave first.</summary>
    public bool toGame;

    /// <summary>Opened by the popup queue, to tell that the garden is open.</summary>
    public bool showText;
}

/// <summary>Shows that wins earn sun, and offers a game.</summary>
[Prefab(GardenPrefabRes.GARDEN_REMIND_PANEL)]
public sealed class GardenRemindPanel : UIPanel<GardenRemindPanelUIData>
{
    /// <summary>
    /// Without data both options are false: no text, and play goes through the event.
    /// </summary>
    private GardenRemindPanelUIData Options => DataOrNone ?? new();

    protected override void OnInit()
    {
        var steps = Row(
                Step(Icons.Game, "garden_step_win"),
                Arrow(),
                Step(Icons.Sun, "garden_step_sun"),
                Arrow(),
                Step(GardenImageRes.Art("icon/icon_gd_flower"), "garden_step_plant")
            )
            .Spaced(8);
        var text_tip = Body("garden_remind_des").Shown(Options.showText);
        var btn_play = GreenButton("common_play", OnClickPlay);
        this.With(
            Dimmer(),
            Dialog("garden_remind_title", steps, text_tip, btn_play).Crowned(GardenTips.Bunny()).Closable(OnCloseClick)
        );
        // The row's children are spread so that steps and arrows pop in singly. That makes seven
        // parts, the last starting after 0.1 + 6 * 0.03 = 0.28 seconds.
        GardenTips.PopIn([.. steps.Children, text_tip, btn_play]);
    }

    private static ColumnLayout Step(string icon, string key) =>
        Column(Plate(144, 144).With(Icon(icon, 108)), Note(key).Within(144, 32).OneLine()).Spaced(8);

    private static Image Arrow() => Icon(Icons.ArrowRight, 36).Tinted(Palette.DeepSand).At(0, 18);

    private void OnClickPlay()
    {
        CloseSelf();
        if (Options.toGame)
            GardenPanels.Play(ENUM_ENTER_GAME_LEVEL_TYPE.GardenLackSunPlayClick);
        else
            this.SendEvent(new NortherPanelPlayClickEvent(ENUM_ENTER_GAME_LEVEL_TYPE.GardenRemindPlayClick));
    }

    private void OnCloseClick()
    {
        // A second click during closing would otherwise send the queue command again.
        if (IsClosing)
            return;
        CloseSelf();
        if (Options.showText)
            this.SendCommand<CheckPanelPopCommand>();
    }
}
