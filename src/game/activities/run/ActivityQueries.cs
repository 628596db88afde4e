namespace Kelmar.Common;

/// <summary>Whether the activity exists for this player at all.</summary>
public sealed class NeedShowStandActivityQuery : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        this.GetModel<ActivityModel>() is { ActCfg: { } file, NowStandActCfg: not null, IsFinishAll.Value: false }
        && this.GetModel<UserModel>().DevicePlan != DevicePlan.planA
        && this.GetModel<CommonDataModel>().WinCount.Value >= file.LevelNum;
}

/// <summary>A run is on. It stays so past its deadline, until the player has seen its end in the hall.</summary>
public sealed class IsStandActRunningQuery : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        this.SendQuery(new NeedShowStandActivityQuery())
        && this.GetModel<ActivityModel>().State == ActivityState.Running;
}

/// <summary>The run has reached its goal, and its type lets that end it.</summary>
public sealed class IsStandFinishAheadQuery : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        this.SendQuery(new IsStandActRunningQuery())
        && this.GetModel<ActivityModel>() is { Current.Ahead: true, IsNowStandActAheadFinish.Value: true };
}
