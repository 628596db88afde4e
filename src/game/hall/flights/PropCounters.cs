namespace Kelmar.Common;

/// <summary>
/// Shows the count of one prop. It starts without the amount that is still to fly in, and rolls when told to catch up.
/// </summary>
public class PropBar(PropId id, float width = 196) : Counter(AppGameConfig.GetPropDetail(id).Res, width: width)
{
    const float RollTime = 1;

    /// <summary>The number on show.</summary>
    public int Count
    {
        get;
        private set => Number.Text = $"{field = value}";
    }

    protected override void OnCreate()
    {
        Count = this.SendQuery(new ShownPropNumQuery(id));
        this.RegisterEvent<UpdatePropNumEvent>(Roll);
    }

    protected virtual void OnRolled(UpdatePropNumEvent e) { }

    void Roll(UpdatePropNumEvent e)
    {
        if (e.Id != id)
            return;
        if (e.Num > Count && !Icon.IsTweening)
            Icon.PunchScale(new(0.25f), 0.35f, vibrato: 1, elasticity: 0);
        Tween.Value(Count, e.Num, RollTime, now => Count = (int)MathF.Round(now), this).OnComplete(() => OnRolled(e));
        this.SendCommand(new ClearChangePropNumCommand(id));
    }
}

/// <summary>A counter that also runs the finishing action of a roll. Two on screen would run it twice.</summary>
public class PropNumChange(PropId id, float width = 196) : PropBar(id, width)
{
    protected override void OnRolled(UpdatePropNumEvent e) => e.FinishAction?.Invoke();
}

/// <summary>
/// The coin counter of a panel that runs with the hall closed: it answers <see cref="DoFlyCoinEvent"/> in the hall's
/// place. It may start faded out; it shows itself when the coins come.
/// </summary>
/// <param name="coinStartPos">Where the coins appear.</param>
public sealed class TopFlyCoin(Node coinStartPos) : PropNumChange(PropId.coin)
{
    protected override void OnCreate()
    {
        base.OnCreate();
        this.RegisterEvent<DoFlyCoinEvent>(e =>
        {
            Alpha = 1;
            this.SendEvent(new PropFlyEvent(PropFlyParam.TenCoins(coinStartPos, Icon, e.AnimFinishAction)));
        });
    }
}
