/*
 * Carries the day's progress from the task rows to the chests. OnInit draws the state held in
 * Data; a row that claims itself sends TaskScoreFlyEvent, FlyPoints flies its points to the bar,
 * AddPoints fills the bar, and CheckAndOpenBoxNum runs OpenBox for the chests reached but not yet
 * paid. Data is a snapshot, while the count of paid chests is read from the model each time.
 */
namespace Kelmar.Common;

/// <summary>Today's tasks under a row of chests. Opening it claims what is finished, and the points open the chests.</summary>
[Prefab(PrefabRes.DAILY_TASK)]
public sealed class TaskPanel : UIPanel<TaskPanelData>
{
    /// <summary>A chest leaves its place only when the dialog has come to rest.</summary>
    const float SettleTime = 0.4f;
    const float FillTime = 0.5f;
    const float ChestInterval = 2;
    const float OverlayInTime = 0.5f;
    const float OverlayOutTime = 0.4f;
    const float PayDelay = 1.1f;
    const float PayToRoll = 1;
    const float RollToEnd = 1.3f;
    const float FlyStartScale = 0.2f;
    const int FlyingCoins = 8;

    readonly ChestTrack track = new();
    readonly Widget aniObj = new Widget("AniObj").Filling().With(Dimmer()).Faded(0).Hidden();
    readonly PropBar coins = new(PropId.coin);
    readonly Widget shield = Shield().Hidden();
    Tween? filling;
    /// <summary>
    /// The points that have reached the bar. The model may already hold more, since a row pays its
    /// points before they fly.
    /// </summary>
    int nowExp;

    int ChestsPaid => this.GetModel<HallModel>().DayTaskPackNum;

    protected override void OnInit()
    {
        nowExp = Data.TaskExp;
        track.Show(nowExp, ChestsPaid);
        var rows = Data.TaskInfo.Select(task =>
            Prefabs
                .Instance.Create<TaskPanelItem>(PrefabRes.DAILY_TASK_ITEM)!
                .Showing(task, Data, () => StartTask(task))
        );
        var dialog = Dialog("task_title", track, Column(rows).Spaced(12), Note("task_note"));
        this.With(
            Dimmer(),
            dialog.Closable(Leave, ReportBtnName.task_close).At(0, -32),
            aniObj,
            coins.At(HallTopBar.CoinsPlace),
            shield
        );
        this.RegisterEvent<TaskScoreFlyEvent>(FlyPoints);

        // Chests may be owed from a visit that ended before they opened.
        if (!Data.TaskInfo.Exists(Data.IsClaimable))
            After(SettleTime, CheckAndOpenBoxNum);
    }

    void FlyPoints(TaskScoreFlyEvent e)
    {
        // Dropping the flight loses no points: the row's TaskAddScoreCommand has already paid
        // them.
        if (IsClosing)
            return;
        shield.Active = true;
        var flight = new PropFlyParam
        {
            Start = e.StarPos,
            End = track.ScorePos.ScreenPosition,
            Id = PropId.taskExp,
            IsOn = true,
            Callback = () => AddPoints(e.Exp),
        };
        Fly(flight);
    }

    // Points that land together restart the bar, so that only the last of them goes on to the chests.
    void AddPoints(int points)
    {
        nowExp += points;
        filling?.Kill();
        filling = track
            .FillTo(nowExp, FillTime)
            .OnComplete(() =>
            {
                shield.Active = false;
                CheckAndOpenBoxNum();
            });
    }

    void CheckAndOpenBoxNum()
    {
        // With 1 chest paid and 300 points, earned is 3: chests 1 and 2 shake at once, open after
        // 0 and 2 s, and chest 2 is the last. Both counts are kept in locals because ChestsPaid
        // rises while later chests wait.
        var (paid, earned) = (ChestsPaid, ChestTrack.ChestsEarnedBy(nowExp));
        foreach (var chest in Enumerable.Range(0, earned).Skip(paid))
        {
            track.Shake(chest);
            After(ChestInterval * (chest - paid), () => Run(OpenBox(chest, isLast: chest == earned - 1)));
        }
    }

    IEnumerable<Wait> OpenBox(int number, bool isLast)
    {
        shield.Active = aniObj.Active = true;
        aniObj.FadeTo(1, OverlayInTime);
        var chest = aniObj.Add(new TaskChest(number));
        // The big chest must already be in aniObj, whose middle it moves to. Take only hides the
        // small one, so its place and scale can still be read.
        chest.OpenFrom(track.Take(number));
        yield return Wait.Seconds(PayDelay);

        // Until this runs the chest counts as unpaid, so a visit that ends earlier leaves it owed
        // to the next one that day.
        this.SendCommand(new GetTaskChestAwardCommand(number));
        Fly(PropFlyParam.TenCoins(chest, coins.Icon, landed: null) with { FlyNum = FlyingCoins });
        yield return Wait.Seconds(PayToRoll);

        this.SendCommand(new RollCountersCommand(PropId.coin));
        // An earlier chest leaves the overlay and the shield up, because the next one starts 2 s
        // after it, before this routine would lower them at 3.4 s.
        if (!isLast)
            yield break;
        yield return Wait.Seconds(RollToEnd);
        aniObj.FadeTo(0, OverlayOutTime).OnComplete(() => shield.Active = aniObj.Active = false);
    }

    void Fly(PropFlyParam flight) =>
        this.SendEvent(
            new PropFlyEvent(flight with { IsPop = false, IsHaveSound = false, StartScale = FlyStartScale })
        );

    void StartTask(TaskInfo task)
    {
        CloseSelf();
        // The same split as in WinsFor: this task advances by daily challenges, the others by
        // ordinary wins, so each button leads to the kind of game that counts.
        if (task.TaskId == TaskPanelData.ChallengeTaskId)
        {
            this.SendCommand<OpenChallengePanelCommand>();
            return;
        }
        this.SendCommand(new ChangeGameStartTypeCommand(ENUM_ENTER_GAME_LEVEL_TYPE.TaskEnter));
        this.SendEvent<CommonStartEvent>();
        SelectGameMenu.Close();
    }

    void Leave()
    {
        SelectGameMenu.Open();
        this.SendCommand<CheckPanelPopCommand>();
        CloseSelf();
    }
}
