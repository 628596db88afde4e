/*
 * Lays out the chosen game's emblem, the play and challenge buttons, and the newcomer's bubble and
 * hand around the play button. The game is read from HallModel whenever it is shown, so the model
 * must hold the new choice before SwitchGame is called. Two motions are kept apart: a squash of
 * the holders on each switch, and a hop of the play button half a second after
 * HallPlayActionEvent.
 */
namespace Kelmar.Common;

/// <summary>The middle of the hall: the chosen game's picture, and the two ways into it.</summary>
public sealed class GameStage : Widget
{
    const float HeroY = 226;
    const float PlayY = -200;
    const float ChallengeY = -350;

    const float SquashBeat = 0.1f;
    static readonly Vector2[] Squash = [new(1.05f, 0.9f), new(0.9f, 1.05f), Vector2.One];
    const float AttentionDelay = 0.5f;

    readonly GameHero hero = new();
    readonly CaptionButton challengeBtn;
    readonly Image challengeImage = new Image().Named("ChallengeImage").Sized(96);
    readonly Badge challengeRedPoint = new Badge().Named(nameof(challengeRedPoint));
    readonly Emitter twinkle = Sparks.Spray(200).Tap(spray => spray.Area = new(400, 90));
    readonly Rig play;
    readonly Widget challenge;
    Tween? btnAction;

    public GameStage()
    {
        PlayBtn = GreenButton("common_play", null).Reported(ReportBtnName.hall_play).Sized(440, 132);
        challengeBtn = BlueButton("hall_daily", OpenCalendar).Reported(ReportBtnName.hall_challenge).Sized(440, 104);
        challengeBtn.With(challengeImage.Pinned(Anchors.Left, 58, 10).Rotated(8), challengeRedPoint.At(-14, -10));
        challengeBtn.Caption.At(44, 0).Within(300, 64).OneLine().FontSize = 36;

        // The buttons scale themselves under a press, so the squash has holders of its own.
        play = new Rig(PlayBtn, twinkle).WithClips(Attention(PlayBtn.Name));
        challenge = new Widget().With(challengeBtn);
        this.With(
            hero.At(0, HeroY),
            play.Named("Play").At(0, PlayY),
            challenge.At(0, ChallengeY),
            NewDealBubble.At(24, PlayY + 46),
            GuideHand.At(104, PlayY + 20).Hidden()
        );
    }

    public CaptionButton PlayBtn { get; }
    public HallNewDealIcon NewDealBubble { get; } = new();
    public PointingHand GuideHand { get; } = new();

    HallModel Hall => this.GetModel<HallModel>();

    /// <summary>Shows the game that has just been chosen, with a bounce.</summary>
    public void SwitchGame()
    {
        ShowGame();
        hero.Enter();
        // A quick second switch would otherwise leave two sequences scaling the same holders at
        // once.
        btnAction?.Finish();
        var squash = Tween.Sequence(this);
        // Join runs both holders in the same beat, so the three scales take 0.3 seconds in all and
        // end at full size.
        foreach (var scale in Squash)
            squash.Append(play.ScaleTo(scale, SquashBeat)).Join(challenge.ScaleTo(scale, SquashBeat));
        btnAction = squash;
    }

    protected override void OnCreate()
    {
        ShowGame();
        hero.Enter();
        this.RegisterEvent<UpdateChallengeRedPointEvent>(ShowRedPoint);
        this.RegisterEvent<HallPlayActionEvent>(() =>
        {
            this.GetModel<PopPanelModel>().IsPopping = false;
            After(AttentionDelay, CallForAttention);
        });
    }

    /// <summary>
    /// Moves the named part inside the rig and leaves scale alone, so it can overlap a squash of
    /// the rig itself. Both channels end at 0, which puts the button back in its place.
    /// </summary>
    static Clip Attention(string part) =>
        new Clip("start", 0.9f)
            .Key(part, Channel.Y, (0, 0), (0.2f, 22), (0.4f, 0), (0.55f, 8), (0.7f, 0))
            .Key(part, Channel.Rotation, (0, 0), (0.2f, 3), (0.4f, -2.5f), (0.6f, 1.5f), (0.9f, 0));

    void CallForAttention()
    {
        AudioHub.PlaySound(AudioRes.PLAY_TWINKLE);
        play.Play("start");
        twinkle.Burst(24);
    }

    void ShowGame()
    {
        // Comes before the check below, so the badge is refreshed even when the present game is
        // not in the list and the pictures stay as they were.
        ShowRedPoint();
        if (!GameTabs.TypeList.Contains(Hall.NowGameId))
            return;
        hero.Show(Hall.NowGameId);
        challengeImage.SetPicture(HallRes.Game(Hall.NowGameId, GamePicture.Challenge));
    }

    /// <summary>
    /// Either is enough to hide the badge: today's challenge is done, or EnterChallenge is set.
    /// </summary>
    void ShowRedPoint() => challengeRedPoint.Active = !Hall.IsToDayChallengeDone() && !Hall.EnterChallenge;

    void OpenCalendar()
    {
        SelectGameMenu.Close();
        this.SendCommand<OpenChallengePanelCommand>();
    }
}
