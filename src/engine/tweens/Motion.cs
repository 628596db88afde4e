namespace Kelmar.Engine;

/// <summary>A tween of one property.</summary>
public sealed class Motion : Tween
{
    private readonly Func<Action<float>>? _begin;
    private Action<float>? _show;

    /// <param name="begin">Reads the start value and answers how to show an eased progress from 0 to 1.</param>
    public Motion(Node? target, float duration, Func<Action<float>>? begin)
        : base(target)
    {
        Duration = Math.Max(0, duration);
        _begin = begin;
    }

    private protected override bool MovesNow => _begin is not null;

    private protected override void Begin()
    {
        if (_show is null && _begin is not null)
            World.Current.Guard(() => _show = _begin());
    }

    private protected override void Pose(double time) =>
        World.Current.Guard(_show, Curve.At(Duration > 0 ? (float)(time / Duration) : 1));
}
