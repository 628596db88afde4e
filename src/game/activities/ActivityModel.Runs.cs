namespace Kelmar.Common;

/// <summary>The start of a run, and the rotation that ends one.</summary>
public sealed partial class ActivityModel
{
    /// <summary>The types whose editions do not come again once their goal was reached.</summary>
    private static readonly StandActType[] PlayedOnce =
    [
        StandActType.JigsawFrag,
        StandActType.DressTicket,
        StandActType.SnakeDice,
    ];

    public List<string> FinishedEditions(StandActType type) => FinishedStandActDic.GetValueOrDefault(type) ?? [];

    public void RecordFinishStandAct(StandActType type, string editionId)
    {
        FinishedStandActDic[type] = [.. FinishedEditions(type).Union([editionId])];
        SaveFinishedStandActDic(FinishedStandActDic);
    }

    public void ChooseEdition(ChildStandActivityConfig edition)
    {
        SaveNowChildStandActCfg(edition);
        ChildStandActProgressDic[Current.Type] = edition.Seq;
        SaveChildStandActProgressDic(ChildStandActProgressDic);
    }

    public void StandAct2Running()
    {
        State = ActivityState.Running;
        NowStandActRunningDeadline.Value = TimeUtility.GetCurTimeNum() + Current.Run;
    }

    /// <summary>Ends the run: the next type and its next edition become current, and their cool-down begins.</summary>
    public void CircleStandActivityQueue()
    {
        var outgoing = Current.Type;
        if (IsNowStandActAheadFinish.Value && PlayedOnce.Contains(outgoing))
            RecordFinishStandAct(outgoing, Edition.Id);
        CircleTypes();
        var hasUnfinished = CircleChildProcess(outgoing);
        BeginCoolDown();
        if (Current.Type != outgoing)
            IsFinishLoadDependAb = false;

        NowStandActCollectCurrencyCount.Value = CurrencyCount.Value = CurrencyTempCount.Value = 0;
        IsOpenStartPanel.Value = IsOpenFinishPanel.Value = false;
        IsDownloadStandActAsset.Value = IsNowStandActAheadFinish.Value = false;
        if (hasUnfinished)
            return;
        IsFinishAll.Value = true;
        State = ActivityState.Waiting;
    }

    // A file without types leaves the queue empty, and the saved type to follow itself.
    private void CircleTypes()
    {
        if (!StandActCfgQueue.TryDequeue(out var head))
            return;
        StandActCfgQueue.Enqueue(head);
        SaveStandActCfgQueue(StandActCfgQueue);
        SaveNowStandActCfg(StandActCfgQueue.Peek());
    }

    /// <summary>Takes the next edition, wrapping round. False when only finished ones are left.</summary>
    private bool CircleChildProcess(StandActType outgoing)
    {
        var unfinished = Current.Editions(except: FinishedEditions(outgoing));
        var candidates = unfinished.Count > 0 ? unfinished : Current.Editions();
        var last = ChildStandActProgressDic.GetValueOrDefault(Current.Type, -1);
        ChooseEdition(candidates.Find(edition => edition.Seq > last) ?? candidates[0]);
        return unfinished.Count > 0;
    }

    // It counts from when the run really ended, which may be long before the player came back to see it.
    private void BeginCoolDown()
    {
        var now = TimeUtility.GetCurTimeNum();
        var ended = this.SendQuery(new IsStandFinishAheadQuery()) ? now : NowStandActRunningDeadline.Value;
        NowStandActReadyDeadline.Value = ended + Current.Ready;
        State = NowStandActReadyDeadline.Value < now ? ActivityState.Waiting : ActivityState.Ready;
    }
}
