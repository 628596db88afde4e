/*
 * Builds the hall's task icon and sets its button name on construction.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class TaskIcon : HallIcon
{
    public TaskIcon()
        : base(HallRes.Tasks, "hall_tasks", null) => SetBtnName(ReportBtnName.hall_task);
}
