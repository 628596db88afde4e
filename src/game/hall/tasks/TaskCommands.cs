namespace Kelmar.Common;

/// <summary>Reads the task file. One that makes no sense means no tasks.</summary>
public sealed class LoadTaskConfigCommand : AbstractCommand
{
    public string? TaskJson;

    protected override void HandleModelData()
    {
        if (string.IsNullOrEmpty(TaskJson))
            return;
        if (
            !JsonUtils.FormJson<List<TaskInfo>>(TaskJson, out var tasks)
            || !tasks.TrueForAll(task => task is { NameId: not null, Target: > 0 })
        )
        {
            Log.Warning("The task file is malformed; there are no tasks.");
            tasks = [];
        }
        this.GetModel<HallModel>().TaskInfoConfig = tasks;
    }
}

/// <summary>Counts a win for today's tasks: as a challenge or as an ordinary game, never as both.</summary>
public sealed class TaskCompleteCommand : AbstractCommand
{
    public bool IsDaily;

    protected override void HandleModelData()
    {
        var (hall, stored) = (this.GetModel<HallModel>(), this.GetModel<HallStorageModel>());
        if (IsDaily)
            stored.SaveTaskChallengeNum(++hall.FinishChallengeNum);
        else
            stored.SaveTaskWinNum(++hall.WinGamesNum);
    }
}

/// <summary>Claims a finished task, and pays its points.</summary>
public sealed class TaskAddScoreCommand(int id, int num) : AbstractCommand
{
    protected override void HandleModelData()
    {
        var claimed = this.GetModel<HallModel>().NowCompleteTask;
        claimed.Add(id);
        this.GetModel<HallStorageModel>().SaveTaskCompleteList(claimed);
        this.SendCommand(new PropChangeCommand(PropId.taskExp, num, PropSource.outputTask));
    }
}

/// <summary>Pays the coins of a chest. Chests count from 0.</summary>
public sealed class GetTaskChestAwardCommand(int chestNum) : AbstractCommand
{
    protected override void HandleModelData()
    {
        var coins = AppGameConfig.GetNowTaskChestCoin(chestNum);
        this.SendCommand(new PropChangeCommand(PropId.coin, coins, PropSource.outputTask));
        this.GetModel<HallStorageModel>().SaveTaskPackNum(++this.GetModel<HallModel>().DayTaskPackNum);
    }
}

/// <summary>On a new day, clears the claims, the wins, the chests and the points. The very first check clears nothing.</summary>
public sealed class ResetDailyTasksCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var (hall, stored) = (this.GetModel<HallModel>(), this.GetModel<HallStorageModel>());
        var (last, now) = (stored.LoadTaskUpdateTime(), TimeUtility.GetCurTimeNum());
        if (last == 0)
            stored.SaveTaskUpdateTime(last = now);
        if (TimeUtility.IsSameDay(last, now))
            return;

        stored.SaveTaskPackNum(hall.DayTaskPackNum = 0);
        stored.SaveTaskCompleteList(hall.NowCompleteTask = []);
        stored.SaveTaskChallengeNum(hall.FinishChallengeNum = 0);
        stored.SaveTaskWinNum(hall.WinGamesNum = 0);
        stored.SaveTaskUpdateTime(now);
        var points = this.GetModel<UserModel>().GetPropNum(PropId.taskExp);
        this.SendCommand(new PropChangeCommand(PropId.taskExp, -points, PropSource.consumeClearTaskExp));
    }
}

/// <summary>Leaves the hall for the task panel.</summary>
public sealed class OpenTaskCommand : AbstractCommand
{
    protected override void HandleEvent()
    {
        SelectGameMenu.Close();
        UIHub.OpenPanel(PrefabRes.DAILY_TASK, uiData: this.SendQuery(new TodaysTasksQuery()));
    }
}

/// <summary>Where today's tasks stand.</summary>
public sealed class TodaysTasksQuery : AbstractQuery<TaskPanelData>
{
    protected override TaskPanelData OnDo()
    {
        var hall = this.GetModel<HallModel>();
        return new()
        {
            TaskInfo = hall.TaskInfoConfig,
            TaskProgress = [.. hall.NowCompleteTask],
            ChallengeNum = hall.FinishChallengeNum,
            WinGameNum = hall.WinGamesNum,
            TaskExp = this.GetModel<UserModel>().GetPropNum(PropId.taskExp),
        };
    }
}

/// <summary>How many tasks are finished and not yet claimed.</summary>
public sealed class GetDailyCompleteTaskCountQuery : AbstractQuery<int>
{
    protected override int OnDo()
    {
        var today = this.SendQuery(new TodaysTasksQuery());
        return today.TaskInfo.Count(today.IsClaimable);
    }
}
