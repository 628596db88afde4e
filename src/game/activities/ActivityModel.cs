namespace Kelmar.Common;

/// <summary>Where a run stands.</summary>
public enum ActivityState
{
    /// <summary>Cooling down after the last run.</summary>
    Ready = 0,
    Running = 1,

    /// <summary>To be offered at the next chance.</summary>
    Waiting = 2,
}

/// <summary>The one activity that is current: its type and edition, its run, and its currency.</summary>
public sealed partial class ActivityModel : AbstractModel, IArchitectureUser
{
    private const string QueueKey = "StandActQueue";
    private const string ProgressKey = "StandActProgressDic";
    private const string TypeKey = "NowStandActCfg";
    private const string EditionKey = "NowChildStandActCfg";
    private const string FinishedKey = "FinishedStandActDic";
    private const string HelpKey = "IsShowActHelpDic";

    /// <summary>A draw takes one of this many steps above 0, the last of which is exactly 1.</summary>
    private const int DrawSteps = 1 << 23;

    public readonly PrefsIntProperty NowStandActState = new("NowStandActState", 0);
    public readonly PrefsLongProperty NowStandActReadyDeadline = new("NowStandActReadyDeadline");
    public readonly PrefsLongProperty NowStandActRunningDeadline = new("NowStandActRunningDeadline");

    /// <summary>All that this run has brought, spent or not.</summary>
    public readonly PrefsIntProperty NowStandActCollectCurrencyCount = new("NowStandActCollectCurrencyCount", 0);

    /// <summary>What the player holds.</summary>
    public readonly PrefsIntProperty CurrencyCount = new("CurrencyCount", 0);

    /// <summary>What each deal carries until one is won; 0 before it is drawn.</summary>
    public readonly PrefsIntProperty NowLevelCanGetCurrencyCount = new("NowLevelCanGetCurrencyCount", 0);

    /// <summary>The signs collected in the deal being played.</summary>
    public readonly PrefsIntProperty CurrencyTempCount = new("CurrencyTempCount", 0);

    public readonly PrefsBooleanProperty IsOpenFinishPanel = new("IsOpenFinishPanel");
    public readonly PrefsBooleanProperty IsOpenStartPanel = new("IsOpenStartPanel");
    public readonly PrefsBooleanProperty IsDownloadStandActAsset = new("IsDownloadStandActAsset");
    public readonly PrefsBooleanProperty IsNowStandActAheadFinish = new("IsNowStandActAheadFinish");
    public readonly PrefsIntProperty EnterActivityCount = new("EnterActivityCount", 0);

    /// <summary>Every edition is finished: the activity is hidden until a file brings another.</summary>
    public readonly PrefsBooleanProperty IsFinishAll = new("IsFinishAll");

    public ActivityConfig? ActCfg;

    /// <summary>What the last win brought, until it has flown into the hall's icon.</summary>
    public int CurrencyHallCount;

    public bool IsFinishLoadDependAb;

    /// <summary>The types in their turns, the current one first. Rebuilt from the file at every start.</summary>
    public Queue<StandActivityConfig> StandActCfgQueue { get; private set; } = [];

    /// <summary>For each type, the Seq of its current or last edition.</summary>
    public Dictionary<StandActType, int> ChildStandActProgressDic { get; private set; } = [];

    public StandActivityConfig? NowStandActCfg { get; private set; }
    public ChildStandActivityConfig? NowChildStandActCfg { get; private set; }

    /// <summary>For each type, the ids of the editions whose goal was reached.</summary>
    public Dictionary<StandActType, List<string>> FinishedStandActDic { get; private set; } = [];

    public Dictionary<StandActType, bool> IsShowActHelpDic { get; private set; } = [];

    /// <summary>The current type, for code that only runs while the activity shows.</summary>
    public StandActivityConfig Current => NowStandActCfg ?? throw new InvalidOperationException("No activity is set.");

    /// <summary>The current edition, for code that only runs while the activity shows.</summary>
    public ChildStandActivityConfig Edition =>
        NowChildStandActCfg ?? throw new InvalidOperationException("No edition is set.");

    public ActivityState State
    {
        get => (ActivityState)NowStandActState.Value;
        set => NowStandActState.Value = (int)value;
    }

    public long RunSecondsLeft => Math.Max(0, NowStandActRunningDeadline.Value - TimeUtility.GetCurTimeNum());

    public long ReadySecondsLeft => Math.Max(0, NowStandActReadyDeadline.Value - TimeUtility.GetCurTimeNum());

    public bool HasSeenHelp => IsShowActHelpDic.GetValueOrDefault(Current.Type);

    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    public void SaveStandActCfgQueue(Queue<StandActivityConfig> queue) =>
        Storage.SaveJson(QueueKey, StandActCfgQueue = queue);

    public void SaveNowStandActCfg(StandActivityConfig type) => Storage.SaveJson(TypeKey, NowStandActCfg = type);

    public void SaveChildStandActProgressDic(Dictionary<StandActType, int> progress) =>
        Storage.SaveJson(ProgressKey, ChildStandActProgressDic = progress);

    public void SaveNowChildStandActCfg(ChildStandActivityConfig edition) =>
        Storage.SaveJson(EditionKey, NowChildStandActCfg = edition);

    public void SaveFinishedStandActDic(Dictionary<StandActType, List<string>> finished) =>
        Storage.SaveJson(FinishedKey, FinishedStandActDic = finished);

    public void SaveIsShowActHelpDic(Dictionary<StandActType, bool> shown) =>
        Storage.SaveJson(HelpKey, IsShowActHelpDic = shown);

    /// <summary>How many signs a deal carries. The count stands until a win, so dealing again is no way to a better one.</summary>
    public int GetThisLevelCanCollectCurrencyCount()
    {
        if (!this.SendQuery(new NeedRecordCurrencyQuery()))
            return 0;
        if (NowLevelCanGetCurrencyCount.Value == 0)
            NowLevelCanGetCurrencyCount.Value = Current.CountFor(
                World.Current.Random.Next(DrawSteps + 1) / (float)DrawSteps
            );
        return NowLevelCanGetCurrencyCount.Value;
    }

    public void AddCurrency(int count)
    {
        CurrencyCount.Value += count;
        NowStandActCollectCurrencyCount.Value += count;
    }

    protected override void OnInit() => InitStandAct();

    private void InitStandAct()
    {
        ChildStandActProgressDic = Storage.LoadJson(ProgressKey, ChildStandActProgressDic);
        NowStandActCfg = Storage.LoadJson(TypeKey, NowStandActCfg);
        NowChildStandActCfg = Storage.LoadJson(EditionKey, NowChildStandActCfg);
        FinishedStandActDic = Storage.LoadJson(FinishedKey, FinishedStandActDic);
        IsShowActHelpDic = Storage.LoadJson(HelpKey, IsShowActHelpDic);
    }
}
