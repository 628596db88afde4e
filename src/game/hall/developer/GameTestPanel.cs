/*
 * Gives testers a grid of keys that change the player's state or open other screens at a click,
 * without asking first. OnInit builds a top row, which stays, and the grid below it, which the
 * Test key hides and shows. The plan button in that row displays the device plan and user id, and
 * also switches the frame counter. Most keys just send a command or an event, while a few write to
 * a model or call a service directly.
 */
using Kelmar.Peripheral.Garden;
using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>The testers' hidden panel. It floats over the game, which stays playable, and speaks English only.</summary>
[Prefab(PrefabRes.GAME_TEST)]
public sealed class GameTestPanel : UIPanel
{
    const int SunStep = 100;
    const int WinStep = 10;

    readonly FrameRateLabel fps = new();
    readonly CaptionButton btnShow;

    /// <summary>
    /// The given text remains the node's name; ShowPlan replaces the caption.
    /// </summary>
    public GameTestPanel() => btnShow = Key("Plan label", OnUpdateUserId);

    UserModel User => this.GetModel<UserModel>();

    protected override void OnInit()
    {
        var body = Grid(
                3,
                new Box(Palette.Night.WithAlpha(0.88f), 24).Filling().Blocking(),
                Key("Coins", this.SendCommand<TestAddMoneyCommand>),
                Key("Fill star box", this.SendCommand<TestAddStarCommand>),
                Key("Add wand", () => this.SendCommand(new TestAddPorpCommand(PropId.magicWand, 1))),
                Key("Use wand", this.SendCommand<CheckSendUseMagicWandEventCommand>),
                Key("Auto-collect", this.SendEvent<ShowAutoCollectEvent>),
                Key($"Wins +{WinStep}", () => this.GetModel<CommonDataModel>().WinCount.Value += WinStep),
                Key("All themes", this.SendCommand<TestUnlockThemeCommand>),
                Key("Download 1", () => User.testThemeDownloadType.Value = 1),
                Key("Download 2", () => User.testThemeDownloadType.Value = 2),
                Key("Open garden", this.SendCommand<GardenTestActiveCommand>),
                Key($"Sun +{SunStep}", () => this.SendCommand(new GardenTestAddSunCommand(SunStep))),
                Key($"Sun -{SunStep}", () => this.SendCommand(new GardenTestAddSunCommand(-SunStep))),
                Key("Clear jigsaw", this.SendCommand<TestClearJigsawCommand>),
                Key("Add token", this.SendCommand<TestAddActivityTokenCommand>),
                Key("Statistics", () => UIHub.OpenPanel(PrefabRes.HALL_STATISTIC_PANEL)),
                Key("Ad inspector", AdSdk.Instance.OnOpenAdInspector),
                Key("Reset consent", this.SendCommand<SetResetCmpCommand>),
                Key("Switch plan", OnChangePlan)
            )
            .Padded(Gap, Gap);
        var toggle = Key("Test", () => body.Active = !body.Active).Tap(key => key.SetTone(Palette.Green));
        Add(
            Column(Row(toggle, btnShow, fps.Wide(130), CloseButton(() => CloseSelf())), body)
                .Docked(Anchors.Top, 0, -128)
        );
        // Without this the button would read "Plan label" until its first click.
        ShowPlan();
    }

    static CaptionButton Key(string text, Action onClick) =>
        new CaptionButton(Palette.Blue, text, onClick).Named(text).Sized(208, 72);

    void ShowPlan() => btnShow.Text = $"{User.DevicePlan}:{User.Userid}";

    /// <summary>
    /// The command comes first, because the caption reads the plan that it changes.
    /// </summary>
    void OnChangePlan()
    {
        this.SendCommand<TestChangePlanCommand>();
        ShowPlan();
    }

    /// <summary>
    /// Despite its name it changes no id: it refreshes the caption and turns the frame counter on
    /// or off.
    /// </summary>
    void OnUpdateUserId()
    {
        ShowPlan();
        fps.Active = !fps.Active;
    }

    /// <summary>Frames a second. It keeps the frames coming, or it would only measure how long the game rests.</summary>
    sealed class FrameRateLabel() : Label("0 fps")
    {
        const double Interval = 0.05;

        double measuredAt;
        int frames;

        /// <summary>
        /// Starts a new measurement whenever the label appears, so that the time it was hidden does
        /// not count as one long, slow stretch.
        /// </summary>
        protected override void OnEnable() => (measuredAt, frames, Outline) = (World.Time, 0, (Palette.Night, 3));

        protected override void OnUpdate()
        {
            // Stands before the early return, so that each update asks for the next one, even when
            // no reading is due.
            World.WakeIn(0);
            frames++;
            // Frames add up until the interval is over, which also keeps the division below away
            // from zero.
            if (World.Time - measuredAt < Interval)
                return;
            // Divides by the time that really passed, which may exceed the interval: at 0.02
            // seconds a frame, the third one ends it at 0.06, and 3 / 0.06 gives 50.
            Text = $"{frames / (World.Time - measuredAt):0} fps";
            (measuredAt, frames) = (World.Time, 0);
        }
    }
}
