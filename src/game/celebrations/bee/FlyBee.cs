using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>Crosses the table now and then, from either side in turn, offering coins for a video.</summary>
[Prefab(PrefabRes.GAME_FLY_AD)]
public sealed class FlyBee : Node, ICanTouch
{
    private const float FlyAdShowCd = 90;
    private const float FlyTime = 14;
    private const int Reward = 100;
    private const float HalfHeight = Design.Height / 2f / Design.PixelsPerUnit;

    /// <summary>Far enough beyond the screen's edge for the whole bee to be hidden.</summary>
    private const float RestX = Design.Width / 2f / Design.PixelsPerUnit + 1.5f;

    private const float HighY = HalfHeight * 0.6f;
    private const float LowY = HalfHeight * -0.3f;
    private static readonly Vector2 TouchArea = new(1.4f, 1.7f);

    private readonly BeeRig _rig = new();
    private Routine? _schedule;

    /// <summary>The next flight goes from right to left.</summary>
    private bool _isGo = true;

    public FlyBee()
    {
        SortOrder = CardsCongratulationAnimController.Order + 100;
        Collider = new(TouchArea);
        Add(new PixelSpace(_rig));
        Rest();
    }

    public bool Touched { get; set; }
    public bool CanTouch { get; set; } = true;

    public void OnTouchEnd()
    {
        // A window that loses the pointer ends the touch too, and that is no request for a video.
        if (World.Input.Phase == TouchPhase.Cancelled)
            return;
        _schedule?.Stop();
        const ENUM_AD_LOCATION Location = ENUM_AD_LOCATION.RewardAdsGameFlyAdClick;
        this.SendCommand(new ShowRewardAdCommand(ReportEvent.RewardAdsGameFlyAdClick, PayReward, Location));
    }

    protected override void OnStart()
    {
        this.RegisterEvent<GameTimerStartEvent>(OnGameStart);
        this.RegisterEvent<NewDealGameEvent>(OnGameStart);
        this.RegisterEvent<RandomGameEvent>(OnGameStart);
        this.RegisterEvent<RestartGameEvent>(OnGameStart);
        this.RegisterEvent<Klondike.RecoverCardsEvent>(OnGameStart);
        this.RegisterEvent<FreeCell.RecoverCardsEvent>(OnGameStart);
        this.RegisterEvent<Spider.RecoverCardsEvent>(OnGameStart);
        this.RegisterEvent<Pyramid.PyramidRecoverCardsEvent>(OnGameStart);
        this.RegisterEvent<Tripeaks.TripeaksRecoverCardsEvent>(OnGameStart);
        this.RegisterEvent<ReturnToHall>(StopBee);
        this.RegisterEvent<GameVictoryEvent>(StopBee);
        if (this.GetModel<CommonGameModel>().curGameLayer is not null)
            OnGameStart();
    }

    // A fresh deal's clock starts with its first move, and so does the wait for the bee.
    private void OnGameStart()
    {
        if (TimerMgr.Instance.GetTimer(TimerType.CorePlayTimer) is not { isRunning: true })
            return;
        StopBee();
        Schedule();
    }

    private void StopBee()
    {
        _isGo = true;
        _schedule?.Stop();
        Rest();
    }

    // Hidden while it waits, so that its wings do not keep the screen redrawing.
    private void Rest()
    {
        this.KillTweens();
        _rig.Active = false;
        X = _isGo ? RestX : -RestX;
    }

    private void Schedule()
    {
        _schedule?.Stop();
        _schedule = After(FlyAdShowCd, TryFly);
    }

    private void TryFly()
    {
        if (!AdSdk.Instance.IsAdLoaded(ENUM_AD_TYPE.Reward))
        {
            Schedule();
            return;
        }
        Platform.OnReportEvent(ReportEvent.RewardAdsGameFlyAdAppear);
        Y = FlightHeight();
        _rig.Shown(true).Loop(_isGo ? BeeRig.FlyLeft : BeeRig.FlyRight);
        _isGo = !_isGo;
        this.MoveXTo(-X, FlyTime).Eased(Ease.Linear).OnComplete(RestAndSchedule);
    }

    private void RestAndSchedule()
    {
        Rest();
        Schedule();
    }

    /// <summary>A height at which the bee hides as little as possible of the game in play.</summary>
    private float FlightHeight() =>
        this.GetModel<HallModel>().NowGameId switch
        {
            GAME_ID.tripeaks => HighY,
            _ => (this.GetModel<CommonGameModel>().curGameLayer as IBeeLane)?.BeeY ?? LowY,
        };

    private void PayReward()
    {
        this.SendCommand(new PropChangeCommand(PropId.coin, Reward, PropSource.gameFlyAd));
        var menu = UIHub.GetPanel(PrefabRes.GAME_MENU);
        if (menu?.Find<Node>("ctn_flyAd") is { } start && menu.Find<Node>("ctn_flyAdTargetPos") is { } end)
        {
            var flight = new PropFlyParam
            {
                Start = start.ScreenPosition,
                End = end.ScreenPosition,
                Id = PropId.coin,
                EndScale = PropFlyParam.CounterScale,
                IsHaveSound = false,
            };
            this.SendEvent(new PropFlyEvent(flight));
        }
        RestAndSchedule();
        this.SendCommand(new ClearChangePropNumCommand(PropId.coin));
    }
}

/// <summary>A table on which the bee's best height depends on the cards that are left.</summary>
public interface IBeeLane
{
    float BeeY { get; }
}
