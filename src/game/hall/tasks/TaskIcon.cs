namespace Kelmar.Common;

/// <summary>The hall's way to the tasks. It begins the tasks' new day, and counts those that wait to be claimed.</summary>
public sealed class TaskIcon : HallIcon
{
    public TaskIcon()
        : base(HallRes.Tasks, "hall_tasks", null)
    {
        Clicked += this.SendCommand<OpenTaskCommand>;
        SetBtnName(ReportBtnName.hall_task);
    }

    protected override void OnCreate()
    {
        InitTask();
        UpdateRedDot();
    }

    void InitTask() => this.SendCommand<ResetDailyTasksCommand>();

    void UpdateRedDot() => AddBadge().ShowCount(this.SendQuery(new GetDailyCompleteTaskCountQuery()));
}
