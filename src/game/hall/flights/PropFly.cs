/*
 * Turns each PropFlyEvent into one or more icons that travel along a curve to a target. Fly
 * creates or takes over the flyers, and Launch gives each its delay, pop and journey, and destroys
 * it on landing. A separate sequence on this singleton times the sender's callbacks and the flash,
 * so they do not hang on any single icon. The two timelines share the same constants and must be
 * changed together.
 */
namespace Kelmar.Common;

/// <summary>Flies reward icons to their counters. A flight is its own: the sender may close before it lands.</summary>
public sealed class PropFly : SceneSingleton<PropFly>
{
    /// <summary>
    /// Must equal the four beats of Pop, since Fly waits this long for a pop that Launch plays.
    /// </summary>
    const float PopTime = 0.8f;
    const float PopBeat = 0.2f;
    const float PopHeight = 20;
    const float PoppedScale = 0.4f;
    static readonly Vector2 Squashed = new(0.45f, 0.35f);
    static readonly Vector2 Stretched = new(0.35f, 0.45f);

    // In a swarm the first icon is a little quicker than a single one, and each next a little slower.
    const float SwarmLead = 0.13f;
    /// <summary>
    /// Icon 0 takes 0.13 seconds less than the flight time, icon 1 takes 0.06 less, and icon 9
    /// takes 0.5 more.
    /// </summary>
    const float SwarmStagger = 0.07f;
    const int SwarmJitter = 10;

    /// <summary>A delayed flight reports its completion this much before it lands.</summary>
    const float DelayedLead = 0.35f;
    /// <summary>
    /// Outlasts the sparks of the flash, which live 0.48 seconds at most.
    /// </summary>
    const float FlashTime = 0.5f;

    /// <summary>The control points of a quarter turn: down and then across, or across and then up.</summary>
    public static Vector2[] GetControlPosList(Vector2 start, Vector2 end, float xOffsetRatio, float yOffsetRatio)
    {
        // With both ratios 2, a flight from (0, 100) to (200, 0) gets (0, 50) and (100, 0). The
        // ratios must not be zero.
        var across = new Vector2((end.X - start.X) / xOffsetRatio, 0);
        var down = new Vector2(0, -Math.Abs(end.Y - start.Y) / yOffsetRatio);
        return start.Y > end.Y ? [start + down, end - across] : [start + across, end + down];
    }

    protected override void OnCreate() => this.RegisterEvent<PropFlyEvent>(e => Fly(e.Param));

    void Fly(PropFlyParam flight)
    {
        var layer = UIHub.Root[flight.IsOn ? UILevel.AnimationOn : UILevel.AnimationUnder];
        var duration = flight.FlyTime == 0 ? PropFlyParam.DefaultFlyTime : flight.FlyTime;
        // A count of zero still flies one icon.
        var count = Math.Max(1, flight.FlyNum);
        float Lag(int icon) => count > 1 ? SwarmStagger * icon - SwarmLead : 0;

        for (var i = 0; i < count; i++)
        {
            var flyer = flight.Obj ?? Prefabs.Instance.Create<FlyIcon>(PrefabRes.FLY_ICON)!.Showing(flight.Id);
            flyer.SetParent(layer, keepWorldPose: false);
            // Set after the parent, because the flyer does not keep its pose when it changes
            // parents.
            flyer.ScreenPosition = flight.Start + (count > 1 ? new Vector2(Jitter(), Jitter()) : default);
            // Such an object just travels: it gets no pop or delay, and is not destroyed when it
            // lands.
            if (flight is { Obj: not null, doNotDealObj: true })
                Travel(flyer.Scaled(1), flyer, flight, duration + Lag(i));
            else
                Launch(flyer, flight, duration + Lag(i));
        }
        if (flight.IsHaveSound)
            AudioHub.PlaySound(AudioRes.PROP_OUT);

        // For ten icons without pop or delay, EndSoundCallback comes at the flight time and
        // Complete 0.5 seconds later, as the last one lands. Max is needed because two icons give
        // -0.06, and a short delay less its lead is negative too.
        Tween
            .Sequence(this)
            .AppendInterval(duration + (flight.IsPop ? PopTime : 0))
            .AppendCallback(() => flight.EndSoundCallback?.Invoke())
            .AppendInterval(Math.Max(0, Lag(count - 1) + (flight.flyDelay == 0 ? 0 : flight.flyDelay - DelayedLead)))
            .AppendCallback(() => Complete(flight, layer));
    }

    /// <summary>
    /// Gives -10 to 9, as the upper bound is left out.
    /// </summary>
    int Jitter() => World.Random.Next(-SwarmJitter, SwarmJitter);

    static void Launch(Node flyer, PropFlyParam flight, float duration)
    {
        var image = flyer.Find<Node>(FlyIcon.ImageName) ?? flyer;
        var trail = flyer.Find<Node>(FlyIcon.TrailName);
        trail?.Active = !flight.IsPop;
        image.Scale = new(flight.IsPop ? 0 : flight.StartScale);

        var motion = Tween.Sequence(flyer).AppendInterval(flight.flyDelay);
        if (flight.IsPop)
            motion.Append(Pop(image));
        // Travel is called while the sequence is being built, so the curve starts where the flyer
        // is now. Pop may run first because it moves the image and not the flyer.
        motion
            .AppendCallback(() => trail?.Active = true)
            .Append(Travel(flyer, image, flight, duration))
            .OnComplete(flyer.Destroy);
    }

    /// <summary>
    /// The image stays at scale 0 for the first beat, and the hop then spans the second and third.
    /// </summary>
    static Sequence Pop(Node image) =>
        Tween
            .Sequence()
            .AppendInterval(PopBeat)
            .Append(image.ScaleTo(Squashed, PopBeat))
            .Append(image.ScaleTo(Stretched, PopBeat))
            .Append(image.ScaleTo(PoppedScale, PopBeat))
            .Insert(PopBeat, image.JumpTo(image.Position, PopHeight, 2 * PopBeat));

    static Sequence Travel(Node flyer, Node image, PropFlyParam flight, float duration)
    {
        var (first, second) = ControlPoints(flight);
        var curve = Polyline.Cubic(flyer.ScreenPosition, first, second, flight.End);
        return Tween
            .Sequence(flyer)
            .Append(flyer.FollowWorldPath(curve, duration).Eased(flight.tweenEase))
            .Join(image.ScaleTo(flight.EndScale, duration));
    }

    static (Vector2, Vector2) ControlPoints(PropFlyParam flight)
    {
        // A point at (0, 0) counts as not given, and both are needed to replace the computed
        // curve.
        if (flight.Pos1 != default && flight.Pos2 != default)
            return (flight.Pos1, flight.Pos2);
        var way = Vector2.Abs(flight.End - flight.Start);
        var reach = Math.Max(way.X, way.Y);
        // The side of the screen's middle on which the target lies decides the bend, not the
        // direction of travel. From (0, 0) to (300, -400) the reach is 400, and the points are (0,
        // -200) and (340, -600).
        var outwards = flight.End.X > 0 ? reach : -reach;
        return (flight.Start - new Vector2(0, reach / 2), flight.End + new Vector2(outwards / 10, -reach / 2));
    }

    static void Complete(PropFlyParam flight, Node layer)
    {
        if (flight.showEndEffect)
        {
            var flash = ResLoad.Instantiate<LandingFlash>(PrefabRes.FLY_END_EFFECT, layer)!.At(flight.End);
            flash.After(FlashTime, flash.Destroy);
        }
        flight.Callback?.Invoke();
    }
}
