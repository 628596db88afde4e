namespace Kelmar.Common;

/// <summary>Today's tasks as they stood when the panel was opened.</summary>
public sealed class TaskPanelData : UIPanelData
{
    /// <summary>The task that counts daily challenges. Every other counts ordinary wins.</summary>
    public const int ChallengeTaskId = 1;

    public List<TaskInfo> TaskInfo = [];

    /// <summary>The ids of the tasks claimed.</summary>
    public List<int> TaskProgress = [];
    public int ChallengeNum;
    public int WinGameNum;
    public int TaskExp;

    public int WinsFor(TaskInfo task) => task.TaskId == ChallengeTaskId ? ChallengeNum : WinGameNum;

    public bool IsClaimed(TaskInfo task) => TaskProgress.Contains(task.TaskId);

    public bool IsClaimable(TaskInfo task) => !IsClaimed(task) && WinsFor(task) >= task.Target;
}
