/*
 * Shows experience as a share of what the present level needs, and plays the last steps after a
 * win. On creation it shows the number that the query reports as shown, then waits for events.
 * DoExpActionEvent starts a chain: the bar fills, any waiting currency flies, and only then does
 * Finish refill the bar after a level-up, lift the hall's shield and ask for popups. Each step
 * starts the next through a callback, so a callback that never runs leaves the shield up.
 */
namespace Kelmar.Common;

/// <summary>
/// The level and the way to the next. It also performs the level-up, one level at a time, and ends the hall's
/// choreography after a win.
/// </summary>
public sealed class ExpBar : Widget
{
    const float FillTime = 0.5f;
    const float FullRest = 0.5f;
    const int MostCurrencyIcons = 5;

    readonly ProgressBar expSlider = new(228, 44);

    public ExpBar()
    {
        expSlider.Caption.Named("LevelText").FontSize = 26;
        this.Sized(expSlider.Width, expSlider.Height).With(expSlider, ExpIcon.Pinned(Anchors.Right, -4));
    }

    /// <summary>Where experience flies to.</summary>
    public Image ExpIcon { get; } = Icon(Icons.Exp, 60);

    UserModel User => this.GetModel<UserModel>();
    int Exp => User.GetPropNum(PropId.exp);
    int Need => AppGameConfig.GetNowLevelExp(User.Level);

    protected override void OnCreate()
    {
        var shown = this.SendQuery(new ShownPropNumQuery(PropId.exp));
        Show(shown);
        // Experience gained while no bar was there to see it; the level-up panel will refresh the bar.
        if (shown == Exp && Exp >= Need)
        {
            this.SendCommand(new LevelUpCommand(Need));
            this.SendCommand(new ClearChangePropNumCommand(PropId.exp));
        }
        this.RegisterEvent<UpdateExpEvent>(() => Show(Exp));
        this.RegisterEvent<DoExpActionEvent>(Gain);
    }

    void Show(int exp) => (expSlider.Text, expSlider.Value) = ($"Lv.{User.Level}", (float)exp / Need);

    void Gain()
    {
        // Taken before the command below changes level and experience. With 120 of 100 needed, the
        // bar fills to 1, the command spends 100, and Finish later refills from 0 towards 20 of
        // the new need.
        var levelsUp = Exp >= Need;
        var fill = Tween.Sequence(this).Append(expSlider.FillTo(Math.Min(1, (float)Exp / Need), FillTime));
        if (levelsUp)
        {
            this.SendCommand(new LevelUpCommand(Need));
            fill.AppendInterval(FullRest);
        }
        fill.OnComplete(() => FlyCurrencyThen(() => Finish(levelsUp)));
        this.SendCommand(new ClearChangePropNumCommand(PropId.exp));
        ExpIcon.PunchScale(new(0.25f), 0.35f, vibrato: 1, elasticity: 0);
    }

    void FlyCurrencyThen(Action finish)
    {
        if (!this.SendQuery(new NeedHallShowFlyCurrencyQuery()))
        {
            finish();
            return;
        }
        var activity = this.GetModel<ActivityModel>();
        this.SendEvent(new HallFlyCurrencyEvent(Math.Min(activity.CurrencyHallCount, MostCurrencyIcons), Landed));
        // The whole count is cleared, even when it exceeds the icons flown: 8 fly as 5 icons and
        // leave 0.
        activity.CurrencyHallCount = 0;

        void Landed()
        {
            finish();
            this.SendEvent<UpdateStandIconRedDotEvent>();
        }
    }

    void Finish(bool leveledUp)
    {
        if (leveledUp)
        {
            Show(0);
            expSlider.FillTo((float)Exp / Need, FillTime);
        }
        this.SendEvent<HideHallShieldEvent>();
        this.SendEvent<ChekPopPanelEvent>();
    }
}
