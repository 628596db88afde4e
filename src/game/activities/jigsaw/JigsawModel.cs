namespace Kelmar.Common;

/// <summary>What is saved of a picture.</summary>
public sealed class JigsawCompleteProgressData
{
    public string? Id;

    /// <summary>The next box to claim; 3 when all are.</summary>
    public int BoxIndex;

    /// <summary>The placed pieces, in the order in which they came.</summary>
    public List<int> FillData = [];
}

/// <summary>The picture being assembled, and its boxes.</summary>
public sealed class JigsawModel : AbstractModel, IArchitectureUser
{
    public const string CUR_JIGSAW_USER_DATA = "CUR_JIGSAW_USER_DATA";
    public const string WAITE_UNLOCK_JIGSAW_FRAG_INDEX = "WAITE_UNLOCK_JIGSAW_FRAG_INDEX";

    private JigsawCompleteProgressData curJigsawUserData = new();

    /// <summary>The empty places next to placed pieces: where the picture can grow.</summary>
    public List<int> waiteUnlockJigsawFragIndex { get; private set; } = [];

    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    public JigsawCompleteProgressData GetJigsawData() => curJigsawUserData;

    public ChildStandActivityConfig GetCurJigsawConfigData() => this.GetModel<ActivityModel>().Edition;

    public int GetCurJigsawProgress() => curJigsawUserData.FillData.Count;

    public int GetCurJigsawTotalProgress() => GetCurJigsawConfigData().PieceCount();

    public bool IsCurJigsawFullFill() => GetCurJigsawProgress() >= GetCurJigsawTotalProgress();

    /// <summary>False when the piece is there already.</summary>
    public bool AddJigsawFillFrag(int index)
    {
        if (curJigsawUserData.FillData.Contains(index))
            return false;
        curJigsawUserData.FillData.Add(index);
        RefreshWaitUnlockJigsawFragPool(index);
        Save();
        return true;
    }

    public void SetCurJigsawBoxIndex(int boxIndex)
    {
        curJigsawUserData.BoxIndex = boxIndex;
        Save();
    }

    /// <summary>Moves on to the next box, and answers the index of the one claimed.</summary>
    public int ClaimJigsawBoxReward()
    {
        var claimed = curJigsawUserData.BoxIndex;
        SetCurJigsawBoxIndex(claimed + 1);
        return claimed;
    }

    public void ClearCurUserData()
    {
        (curJigsawUserData, waiteUnlockJigsawFragIndex) = (new(), []);
        Save();
    }

    /// <summary>The rewards of the next box, without those that the player has no use for.</summary>
    public List<ActivityAward> GetJigsawBoxReward() =>
        GetCurJigsawConfigData().Awards.GetValueOrDefault(curJigsawUserData.BoxIndex)?.FindAll(IsWanted) ?? [];

    protected override void OnInit()
    {
        curJigsawUserData = Storage.LoadJson(CUR_JIGSAW_USER_DATA, curJigsawUserData);
        waiteUnlockJigsawFragIndex = Storage.LoadJson(WAITE_UNLOCK_JIGSAW_FRAG_INDEX, waiteUnlockJigsawFragIndex);
        Storage.SaveJson(CUR_JIGSAW_USER_DATA, curJigsawUserData);
    }

    private bool IsWanted(ActivityAward award) =>
        award.PropId == PropId.cardUnlock
            ? this.GetModel<UserModel>().MissingFaceCards().Contains(award.Id)
            : !this.SendQuery(new CheckPlayerAlreadyHaveBgOrBackTheme(award.PropId, award.Id));

    private void RefreshWaitUnlockJigsawFragPool(int index) =>
        waiteUnlockJigsawFragIndex = [
            .. waiteUnlockJigsawFragIndex.Union(JigsawFunc.Neighbors(index)).Except(curJigsawUserData.FillData),
        ];

    private void Save()
    {
        Storage.SaveJson(CUR_JIGSAW_USER_DATA, curJigsawUserData);
        Storage.SaveJson(WAITE_UNLOCK_JIGSAW_FRAG_INDEX, waiteUnlockJigsawFragIndex);
    }
}
