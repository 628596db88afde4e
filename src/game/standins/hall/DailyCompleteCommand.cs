/*
 * Marks the challenge of Time as won in HallModel; an unset Time is DateTime's minimum value.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class DailyCompleteCommand : AbstractCommand
{
    public DateTime Time;

    protected override void HandleModelData() => this.GetModel<HallModel>().MarkChallengeWon(Time);
}
