/*
 * Stores data as HallModel's ChallengeData; IsClear wins over any data given and stores null.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class SaveChallengePanelCommand : AbstractCommand
{
    public DailyPanelData? data;
    public bool IsClear;

    protected override void HandleModelData() => this.GetModel<HallModel>().ChallengeData = IsClear ? null : data;
}
