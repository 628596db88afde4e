namespace Kelmar.Engine;

/// <summary>Drives a world's tweens: callbacks in the order of time, values in the order of creation.</summary>
public sealed class TweenRunner(World world)
{
    private readonly List<Tween> _tweens = [];

    public int Count => _tweens.Count(IsOwn);

    /// <summary>Seconds until the next pose of a tween that moves now; 0 for one posed at the display's rate.</summary>
    internal double PoseRest
    {
        get
        {
            var rest = double.PositiveInfinity;
            foreach (var tween in _tweens)
            {
                if (IsPlaying(tween) && tween.IsMoving)
                    rest = Math.Min(rest, tween.UntilPose);
            }
            return rest;
        }
    }

    /// <summary>
    /// Seconds until the next start, call or end of a tween that does not move now, or of one that moves at the
    /// display's rate: what follows it comes on time also while its poses wait for the slow beats (see
    /// <see cref="World.RestTime"/>).
    /// </summary>
    internal double EventRest
    {
        get
        {
            var rest = double.PositiveInfinity;
            foreach (var tween in _tweens)
            {
                if (IsPlaying(tween) && (!tween.IsMoving || tween.PosesPerSecond <= 0))
                    rest = Math.Min(rest, TimeToNextEvent(tween));
            }
            return rest;
        }
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal bool Any(Node target) => _tweens.Exists(tween => tween.Target == target && IsOwn(tween));

    internal void End(Node target, bool finish)
    {
        // What the completions start on this target is not part of the request.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Target != target || !IsOwn(tween))
                continue;
            if (finish)
                tween.Finish();
            tween.Kill();
        }
    }

    internal void Update(float dt)
    {
        // Tweens that callbacks create come after these, and wait for the next update.
        var count = _tweens.Count;
        while (FirstDue(count, dt) is { } due)
            due.FireNextEvent();
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!IsPlaying(tween))
                continue;
            tween.Time += (double)dt * tween.TimeScale;
            if (!tween.PosesNow)
                continue;
            // The next pose is when the runner's rest says.
            var pose = world.BeginPose(tween.PosesPerSecond);
            tween.Sample(tween.Time);
            world.EndPose(pose);
        }
        _tweens.RemoveAll(static tween => !IsOwn(tween));
    }

    private static bool IsOwn(Tween tween) => !tween.IsNested && tween.IsAlive;

    private static bool IsPlaying(Tween tween) => IsOwn(tween) && !tween.Paused && tween.TimeScale > 0;

    private static double TimeToNextEvent(Tween tween) => (tween.NextEvent - tween.Time) / tween.TimeScale;

    private Tween? FirstDue(int count, float dt)
    {
        Tween? first = null;
        var limit = dt + Tween.Tolerance;
        for (var i = 0; i < count; i++)
        {
            if (IsPlaying(_tweens[i]) && TimeToNextEvent(_tweens[i]) is var time && time < limit)
                (first, limit) = (_tweens[i], time - Tween.Tolerance);
        }
        return first;
    }
}
