namespace Kelmar.Common;

/// <summary>Starts one flight of reward icons.</summary>
public sealed record PropFlyEvent(PropFlyParam Param);

/// <summary>Every counter of a prop rolls to a count.</summary>
public sealed record UpdatePropNumEvent(PropId Id, int Num, Action? FinishAction = null);

/// <summary>The hall, and every <see cref="TopFlyCoin"/>, flies ten coins to its counter.</summary>
public sealed record DoFlyCoinEvent(Action? AnimFinishAction = null);

/// <summary>Lets the counters of a prop catch up with what the player holds.</summary>
public sealed class RollCountersCommand(PropId id, Action? finishAction = null) : AbstractCommand
{
    protected override void HandleEvent() =>
        this.SendEvent(new UpdatePropNumEvent(id, this.GetModel<UserModel>().GetPropNum(id), finishAction));
}

/// <summary>A prop's count without its latest change, if that is still to fly in.</summary>
public sealed class ShownPropNumQuery(PropId id) : AbstractQuery<int>
{
    protected override int OnDo()
    {
        var user = this.GetModel<UserModel>();
        return user.GetPropNum(id) - user.PropChangeInfo.GetValueOrDefault(id);
    }
}
