/*
 * Sends an activity step together with the player's coins, deal counts and the activity's own
 * state, all read from the models when the command runs, so a change that the report should show
 * must be made before.
 */
namespace Kelmar.Common;

/// <summary>Reports a step in the running activity. What the extras mean is up to the sender.</summary>
public sealed class ReportActivityEventCommand(ACTIVITY_EVENT_TYPE type, int extra = 0, int extra2 = 0, int extra3 = 0)
    : AbstractCommand
{
    /// <summary>
    /// Without a current activity the report still goes out, with StandActType.Unknown as its
    /// number and 0 as its issue.
    /// </summary>
    protected override void HandleEvent()
    {
        var activity = this.GetModel<ActivityModel>();
        var data = this.GetModel<CommonDataModel>();
        this.SendEvent(
            new WebActivityReportEvent(type, extra, extra2, extra3)
            {
                coin = this.GetModel<UserModel>().GetPropNum(PropId.coin),
                token = activity.CurrencyCount.Value,
                curlevel = data.AllTotalDeals.Value,
                dailylevel = data.TodayTotalDeals.Value,
                no = (int)(activity.NowStandActCfg?.Type ?? StandActType.Unknown),
                issue = activity.NowChildStandActCfg?.Seq ?? 0,
                countdown = (int)activity.RunSecondsLeft,
                entrytime = activity.EnterActivityCount.Value,
            }
        );
    }
}
