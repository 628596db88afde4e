using Kelmar.Peripheral.Garden;

namespace Kelmar.Common;

/// <summary>The choreography of whatever the player brings back to the hall: a win, a star box, coins or wands.</summary>
public sealed class HallRewards(HallView view) : Node
{
    // Rewards appear side by side, between the game's picture and the play button.
    const float StartY = -72;
    const float StartGap = 110;

    /// <summary>Wands appear where their panel showed them.</summary>
    const float WandStartY = 80;

    const float StarRest = 0.5f;
    const float StarFlyTime = 0.6f;
    const float StarToRewards = 0.7f;
    const float CoinLag = 0.1f;
    const float SunLag = 0.7f;
    const float BoxLead = 0.3f;
    const float BoxLag = 0.2f;

    /// <summary>A won theme lands as large as the icon that swallows it.</summary>
    const float ThemeEndScale = 0.2f;

    readonly Node middle = new Node().At(0, StartY);

    Node CoinIcon => view.TopBar.Coins.Icon;

    protected override void OnCreate()
    {
        Add(middle);
        Listen<DoStarFlyActionEvent>(e => Run(FlyStar(e.StarPos)));
        Listen<DoWinHallActionEvent>(_ => FlyWin());
        Listen<DoBoxAwardFlyEvent>(e => Run(FlyBoxAwards(e)));
        Listen<DoFlyCoinEvent>(e => Send(PropFlyParam.TenCoins(middle, CoinIcon, e.AnimFinishAction)));
        Listen<DoHallFlyMagicWandEvent>(FlyWands);
    }

    // A hall that is fading out must not answer in place of the panel, or the new hall, that follows it.
    void Listen<T>(Action<T> handler) =>
        this.RegisterEvent<T>(e =>
        {
            if (FindUp<UIPanel>() is { IsClosing: false })
                handler(e);
        });

    IEnumerable<Wait> FlyStar(Vector2 from)
    {
        view.Shield.Active = true;
        var star = ResLoad.Instantiate<WonStar>(PrefabRes.STAR_EFFECT, UIHub.Root[UILevel.AnimationOn])!.At(from);
        Destroying += star.Destroy;
        yield return Wait.Seconds(StarRest);
        star.MoveToScreen(view.BoxIcon.Box.ScreenPosition, StarFlyTime).Eased(Ease.InSine);
        yield return Wait.Seconds(StarFlyTime);
        star.Land();
        this.SendEvent<UdpateHallStarEvent>();
        Chime();
        yield return Wait.Seconds(StarToRewards);
        this.SendEvent<DoWinHallActionEvent>();
        star.Destroy();
    }

    void FlyWin()
    {
        var garden = this.GetModel<GardenModel>();
        var sunFlies = garden is { isGardenUnlock: true, sunCount: not 0 };
        garden.RefreshDisplaySunCount();
        if (sunFlies && view.GardenButton is { } button)
            FlySun(button);
        else
            view.GardenButton?.OnGardenUnlockEvent();

        var firstPlace = sunFlies ? -1 : -0.5f;
        Send(Flight(PropId.exp, firstPlace, view.TopBar.ExpBar.ExpIcon));
        After(CoinLag, () => Send(Coin(firstPlace + 1) with { IsHaveSound = false, Callback = OnWinLanded }));
    }

    void FlySun(GardenHallButton button)
    {
        var flight = Flight(PropId.sun, 1, button.SunIcon);
        var bend = PropFly.GetControlPosList(flight.Start, flight.End, 2, 2);
        Send(flight with { Pos1 = bend[0], Pos2 = bend[1], flyDelay = SunLag, Callback = button.RefreshButton });
    }

    // The level bar takes it from here: it lifts the shield and calls for the popups.
    void OnWinLanded()
    {
        this.SendCommand(new RollCountersCommand(PropId.coin));
        this.SendEvent<DoExpActionEvent>();
        Chime();
    }

    IEnumerable<Wait> FlyBoxAwards(DoBoxAwardFlyEvent won)
    {
        view.Shield.Active = true;
        yield return Wait.Seconds(BoxLead);
        view.ShowNewIcon();
        Send(Coin(-1));
        yield return Wait.Seconds(BoxLag);
        Send(ThemeOrCoin(0, won.BgRes) with { IsHaveSound = false, Callback = Chime });
        yield return Wait.Seconds(BoxLag);
        Send(ThemeOrCoin(1, won.CardBackRes) with { IsHaveSound = false, Callback = OnBoxLanded });
    }

    // The shield goes first: the next popup may be another full box, which puts it up again.
    void OnBoxLanded()
    {
        this.SendCommand(new RollCountersCommand(PropId.coin));
        view.Shield.Active = false;
        this.SendCommand<CheckPanelPopCommand>();
    }

    void FlyWands(DoHallFlyMagicWandEvent e)
    {
        var (start, end) = (new Vector2(0, WandStartY), view.Stage.PlayBtn.ScreenPosition);
        Send(
            new PropFlyParam
            {
                Start = start,
                End = end,
                Pos1 = Vector2.Lerp(start, end, 0.3f),
                Pos2 = Vector2.Lerp(start, end, 0.6f),
                Id = PropId.magicWand,
                FlyNum = e.MagicWandCount,
                IsOn = true,
                Callback = e.AnimFinishAction,
            }
        );
    }

    PropFlyParam ThemeOrCoin(float place, ThemeConfig? theme) =>
        theme is null
            ? Coin(place)
            : Flight(PropId.unknown, place, view.DecorateBtn.Disc) with
            {
                Obj = Prefabs.Instance.Create<BgFlyIcon>(PrefabRes.BG_FLY_ICON)!.Showing(theme),
                EndScale = ThemeEndScale,
            };

    PropFlyParam Coin(float place) => Flight(PropId.coin, place, CoinIcon);

    /// <param name="place">In the row of rewards, counted from its middle.</param>
    static PropFlyParam Flight(PropId prop, float place, Node target) =>
        new()
        {
            Start = new(place * StartGap, StartY),
            End = target.ScreenPosition,
            Id = prop,
            EndScale = PropFlyParam.CounterScale,
        };

    static void Chime() => AudioHub.PlaySound(AudioRes.PROP_FLY);

    void Send(PropFlyParam flight) => this.SendEvent(new PropFlyEvent(flight));
}
