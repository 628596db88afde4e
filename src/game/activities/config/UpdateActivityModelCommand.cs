/*
 * Loads the activity file into ActivityModel and rebuilds the state that depends on it.
 * HandleModelData sorts the types by Seq, builds the queue, fills in progress, makes sure that a
 * current type and edition are chosen, and lastly looks for a new edition to wake. The queue has
 * to come first, since the next two steps read it. _needDown carries the outcome to HandleEvent,
 * which starts the download.
 */
namespace Kelmar.Common;

/// <summary>Reads the activity file into the model, at start-up and after a download. A run in progress goes on.</summary>
public sealed class UpdateActivityModelCommand : AbstractCommand
{
    public const string FileName = "activity";

    private const string Folder = ConfigUtillity.ConfigPath + "common/";

    private bool _needDown;

    private ActivityModel Activity => this.GetModel<ActivityModel>();

    protected override void HandleModelData()
    {
        Activity.ActCfg = this.GetUtility<ConfigUtillity>()
            .LoadConfig<ActivityConfig>(FileName, Folder, file => file.IsSound());
        // With no types, the queue, the progress and the chosen edition stay as they were, and
        // _needDown stays false.
        if (Activity.ActCfg is not { Stand: [_, ..] types })
            return;
        SetStandActCfgQueue([.. types.OrderBy(type => type.Seq)]);
        SetChildStandActProgress();
        SetNowStandCfg();
        _needDown = RefreshStand();
    }

    protected override void HandleEvent()
    {
        if (_needDown)
            this.SendCommand<DownloadChildActAssetsCommand>();
    }

    // The queue starts at the current type, as the file now has it, and wraps round.
    private void SetStandActCfgQueue(List<StandActivityConfig> types)
    {
        if (Activity.NowStandActCfg is { } current)
        {
            var own = types.FindAll(type => type.Type == current.Type);
            // A current type that has left the file keeps its old config, whose Seq still marks
            // where the queue wraps. If 3 is current and the file has 1, 2 and 4, the queue is 4,
            // 1, 2; with 3 still there it is 3, 4, 1, 2.
            current = own.LastOrDefault(current);
            Activity.SaveNowStandActCfg(current);
            types =
            [
                .. own,
                .. types.Where(type => type.Seq > current.Seq),
                .. types.Where(type => type.Seq < current.Seq),
            ];
        }
        Activity.SaveStandActCfgQueue(new(types));
    }

    private void SetChildStandActProgress()
    {
        // TryAdd starts new types at 0 and leaves progress already made untouched.
        foreach (var type in Activity.StandActCfgQueue)
            Activity.ChildStandActProgressDic.TryAdd(type.Type, 0);
        Activity.SaveChildStandActProgressDic(Activity.ChildStandActProgressDic);
    }

    private void SetNowStandCfg()
    {
        if (Activity.NowStandActCfg is null)
            Activity.SaveNowStandActCfg(Activity.StandActCfgQueue.Peek());
        if (Activity.NowChildStandActCfg is null)
            Await(Activity.Current.Editions()[0]);
    }

    /// <summary>Wakes an activity that was played out, if the file brings a new edition. False when there is none.</summary>
    private bool RefreshStand()
    {
        var finished = Activity.FinishedEditions(Activity.Current.Type);
        // Nothing needs waking here, but the answer is still true, so that the current edition's
        // assets are asked for.
        if (!Activity.IsFinishAll.Value || !finished.Contains(Activity.Edition.Id))
            return true;
        if (Activity.Current.Editions(except: finished) is not [var next, ..])
            return false;
        Await(next);
        Activity.IsFinishAll.Value = false;
        return true;
    }

    private void Await(ChildStandActivityConfig edition)
    {
        Activity.ChooseEdition(edition);
        Activity.State = ActivityState.Waiting;
        Activity.NowStandActCollectCurrencyCount.Value = 0;
        Activity.IsDownloadStandActAsset.Value = false;
    }
}
