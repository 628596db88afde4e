/*
 * Shows how far a task has come and, once its wins reach the target, claims it. Showing stores the
 * data and lays out the row, and must come before OnCreate, whose UpdateView chooses between a
 * still view and CompleteAction. The latter stores the claim and plays the fill, the tick and a
 * pause, then sends the TaskScoreFlyEvent that TaskPanel turns into flying points.
 */
namespace Kelmar.Common;

/// <summary>A claimed task's points leave its row at this screen position.</summary>
public sealed record TaskScoreFlyEvent(Vector2 StarPos, int Exp);

/// <summary>One task's row. A task that is finished claims itself as the row appears.</summary>
[Prefab(PrefabRes.DAILY_TASK_ITEM)]
public sealed class TaskPanelItem() : Box(Palette.Sand, 20)
{
    /// <summary>
    /// Equal to the points per chest on ChestTrack, so a claim brings the bar one chest further.
    /// </summary>
    public const int Points = 100;

    const float FillTime = 0.5f;
    const float FlyDelay = 0.5f;
    const float TextX = 104;
    static readonly Color DonePlate = Color.Hex(0xdff2c8);

    readonly ProgressBar taskSlider = new(176, 32);
    readonly Image score = Icon(Icons.TaskScore, 42);
    readonly DoneMark check = new DoneMark(60).Pinned(Anchors.Right, -78).Hidden();
    TaskInfo task = new();
    TaskPanelData today = new();

    public TaskPanelItem Showing(TaskInfo task, TaskPanelData today, Action onStart)
    {
        (this.task, this.today, Name) = (task, today, $"task_{task.TaskId}");
        var picture = task.TaskId == TaskPanelData.ChallengeTaskId ? Icons.Calendar : Icons.Game;
        var title = Figure(Localization.Format(task.NameId, task.Target), 26).FlushLeft().Within(292, 54);
        var start = GreenButton("common_play", onStart).Reported(ReportBtnName.task_start).Sized(132, 76);
        // A task with target 3 has its button at 2 wins; at 3 it claims itself instead.
        var isOpen = !today.IsClaimed(task) && !today.IsClaimable(task);
        return this.Sized(DialogFrame.ContentWidth, 116)
            .With(
                Icon(picture, 80).Pinned(Anchors.Left, 52),
                title.Docked(Anchors.Left, TextX, 24),
                Row(taskSlider, score, Figure($"{Points}", 24)).Spaced(6).Docked(Anchors.Left, TextX, -27),
                start.Docked(Anchors.Right, -12).Shown(isOpen),
                check
            );
    }

    protected override void OnCreate() => UpdateView();

    void UpdateView()
    {
        if (today.IsClaimable(task))
        {
            CompleteAction();
            return;
        }
        // Wins go on counting past the target: 5 wins for a target of 3 read 3/3.
        ShowWins(Math.Min(today.WinsFor(task), task.Target));
        if (today.IsClaimed(task))
            (check.Active, Color) = (true, DonePlate);
    }

    // The claim is stored at once, whatever becomes of the animation.
    void CompleteAction()
    {
        // Starts one win short so that the fill has some way to go: target 3 begins at 2/3, and
        // Tick writes 3/3.
        ShowWins(task.Target - 1);
        Tween
            .Sequence(this)
            .Append(taskSlider.FillTo(1, FillTime).Eased(Ease.Linear))
            .AppendCallback(Tick)
            .AppendInterval(FlyDelay)
            .AppendCallback(() => this.SendEvent(new TaskScoreFlyEvent(score.ScreenPosition, Points)));
        this.SendCommand(new TaskAddScoreCommand(task.TaskId, Points));
    }

    void Tick()
    {
        ShowWins(task.Target);
        AudioHub.PlaySound(AudioRes.TASK_COMPLETE);
        this.ColorTo(DonePlate, FlyDelay);
        check.Shown(true).Stamp();
    }

    /// <summary>
    /// Target must be above 0, which LoadTaskConfigCommand checks. Without the cast, 2 wins of 3
    /// would give 0.
    /// </summary>
    void ShowWins(int wins) =>
        (taskSlider.Value, taskSlider.Text) = ((float)wins / task.Target, $"{wins}/{task.Target}");
}
