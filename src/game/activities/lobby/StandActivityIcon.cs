/*
 * Keeps the activity's icon in the hall up to date and routes clicks on it. OnCreate sets the
 * first badge, starts loading the activity's packages if needed and registers for events; from
 * then on the one-second tick refreshes visibility and time text and lets ActivityOffers look for
 * a moment to speak. The visible part is the child viewObj, so hiding it leaves this widget and
 * its offers working. Currency won in a level flies to the emblem on request.
 */
namespace Kelmar.Common;

/// <summary>The activity's entry in the hall: the time left, the currency held, and the way to its screen.</summary>
public sealed class StandActivityIcon : Widget
{
    private const float Side = 168;
    private const float FlyDelay = 0.1f;

    /// <summary>Where the hall lets all that a win brings appear.</summary>
    private static readonly Vector2 FlyStart = new(0, -72);

    private readonly Label timeText = new Label("", TypeSize.Note).Named(nameof(timeText)).OneLine().Within(136);
    private readonly Badge redObj = new Badge().Named(nameof(redObj)).Pinned(Anchors.TopLeft, 30, -22).Hidden();
    private readonly ActivityEmblem emblem = new ActivityEmblem(120).At(-6, 12);
    private readonly ScaleAniBtn viewObj;
    private readonly ActivityOffers offers = new();

    public StandActivityIcon()
    {
        viewObj = Pressable(
                OnClickActivityIcon,
                emblem,
                new Box(Palette.Glass, 20).Sized(152, 40).At(0, -60).With(timeText),
                redObj
            )
            .Sized(Side)
            .Reported(ReportBtnName.hall_stand_act_icon)
            .Hidden();
        this.Sized(Side).With(viewObj, offers);
    }

    private ActivityModel Activity => this.GetModel<ActivityModel>();

    protected override void OnCreate()
    {
        ShowFirstBadge();
        // Until loading has finished, a click during a run does nothing and ActivityOffers does
        // not offer a start.
        if (!Activity.IsFinishLoadDependAb)
            Run(ActivityPackages.Load(Activity));
        this.RegisterEvent<UpdateActivityTimeEvent>(UpdateStandActTime);
        this.RegisterEvent<TryShowHallStandActIconEvent>(TryShowView);
        this.RegisterEvent<HallFlyCurrencyEvent>(FlyCurrency);
        this.RegisterEvent<UpdateStandIconRedDotEvent>(() => redObj.ShowCount(Activity.CurrencyCount.Value));
    }

    // What is still to fly in is not counted yet.
    private void ShowFirstBadge()
    {
        // With 5 held and 2 still to fly in, the badge reads 3; with 2 and 2 its text is blank. If
        // fewer are held than are coming, the plain held count stays.
        var (held, coming) = (Activity.CurrencyCount.Value, Activity.CurrencyHallCount);
        redObj.ShowCount(held);
        if (held >= coming)
            redObj.Text = held > coming ? $"{held - coming}" : "";
    }

    /// <summary>
    /// Showing the icon is reported just for a running activity, and the refresh follows at once,
    /// without waiting for the next tick.
    /// </summary>
    private void TryShowView()
    {
        if (this.SendQuery(new IsStandActRunningQuery()))
            this.SendCommand(new ReportActivityEventCommand(ACTIVITY_EVENT_TYPE.show, Activity.Edition.Seq));
        UpdateStandActTime();
    }

    /// <summary>
    /// During a run the text shows 0 as soon as HasRunEnded holds, which includes a goal reached
    /// with time to spare.
    /// </summary>
    private void UpdateStandActTime()
    {
        // Returning here also skips the offers, so nothing is offered or announced while the
        // activity is not to be shown.
        if (!this.SendQuery(new NeedShowStandActivityQuery()))
        {
            viewObj.Active = false;
            return;
        }
        if (Activity.State == ActivityState.Ready)
        {
            // This reads the visibility from before it is set below. An icon that was hidden until
            // now comes up without its badge, while one already on show keeps the badge as it was.
            // Setting viewObj.Active first would lose that difference.
            redObj.Active &= viewObj.Active;
            timeText.Text = Localization.GetString("common_recharge");
        }
        else
            timeText.Text = Countdown.Format(offers.HasRunEnded ? 0 : Activity.RunSecondsLeft);
        // A waiting activity has no icon, yet the check after this still runs, because the start
        // of a run can be offered in that state.
        viewObj.Active = Activity.State != ActivityState.Waiting;
        offers.Check();
    }

    private void OnClickActivityIcon()
    {
        if (Activity is { State: ActivityState.Running, IsFinishLoadDependAb: true })
            this.SendCommand(new OpenNowStandChildActPanelCommand(isForce: false));
        else if (Activity.State == ActivityState.Ready)
            CommonActHintPanel.Open(CommonActHintData.CoolDown());
    }

    /// <summary>
    /// The emblem's position is read after the delay, when the flight begins. The flight's own
    /// sound is off; the landing sound comes from EndSoundCallback.
    /// </summary>
    private void FlyCurrency(HallFlyCurrencyEvent e) =>
        After(
            FlyDelay,
            () =>
                this.SendEvent(
                    new PropFlyEvent(
                        new PropFlyParam
                        {
                            Start = FlyStart,
                            End = emblem.ScreenPosition,
                            Id = PropId.currency,
                            EndScale = PropFlyParam.CounterScale,
                            IsHaveSound = false,
                            FlyNum = e.flyCount,
                            Callback = e.cb,
                            EndSoundCallback = () => AudioHub.PlaySound(AudioRes.PROP_FLY),
                        }
                    )
                )
        );
}
