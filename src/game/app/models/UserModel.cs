namespace Kelmar.Common;

/// <summary>The player and the device: identity, props, level, rights and the themes owned.</summary>
public sealed class UserModel : AbstractModel
{
    private const int StartingCoins = 200;

    private static readonly PropId[] CountedProps =
    [
        PropId.coin,
        PropId.exp,
        PropId.star,
        PropId.taskExp,
        PropId.magicWand,
        PropId.sun,
    ];

    public string DeviceId = "";
    public string Sessionid = "";
    public int Userid;
    public string AdID = "";
    public string PushMessagingToken = "";
    public string PushNotifyData = "";
    public DevicePlan DevicePlan;

    public int Level = 1;
    public bool IsBuyAds;
    public readonly PrefsBooleanProperty IsVIP = new(StorageKeys.UserVIP);
    public readonly PrefsFloatProperty testThemeDownloadType = new(StorageKeys.TestThemeDownloadType, 1);

    /// <summary>The unsafe band at the top of the screen. Never written, so each start takes the platform's.</summary>
    public readonly PrefsFloatProperty ScreenSafeY = new(StorageKeys.ScreenSafeY, Platform.GetSafeAreaMaxY());

    /// <summary>The count of each prop. Only <see cref="PropChangeCommand"/> writes them.</summary>
    public readonly Dictionary<PropId, PrefsIntProperty> PropInfo = CountedProps.ToDictionary(
        id => id,
        id => new PrefsIntProperty(string.Format(StorageKeys.PropInfo, (int)id), id == PropId.coin ? StartingCoins : 0)
    );

    /// <summary>The latest change of each prop that the counters on screen have not shown yet.</summary>
    public readonly Dictionary<PropId, int> PropChangeInfo = CountedProps.ToDictionary(id => id, _ => 0);

    public List<int> UnlockBg = [];
    public List<int> UnlockCardBack = [];
    public List<int> UnlockCardFace = [];
    public List<int> UnlockAnimation = [];

    /// <summary>For each face being collected card by card, the cards already owned.</summary>
    public Dictionary<int, Dictionary<int, bool>> NowUnlockCardFace = [];

    public readonly PrefsStringProperty FirstDayRevenue = new(StorageKeys.FirstDayRevenue, "0");
    public Dictionary<string, bool> FirstDayRevenueRecordDic = [];

    public int RewardAndInsertAdsReportTime { get; private set; }
    public float RewardAndInsertAdsMoney { get; private set; }
    public int BannerAdsReportTime { get; private set; }
    public float BannerAdsReportsMoney { get; private set; }

    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    public bool IsUserLogin() => !string.IsNullOrEmpty(Sessionid);

    /// <summary>0 for anything that is not a counted prop, such as the activity currency.</summary>
    public int GetPropNum(PropId id) => PropInfo.GetValueOrDefault(id)?.Value ?? 0;

    public void SetRewardAndInsertAdsReportInfo(int curTime, float money)
    {
        Storage.SaveInt(StorageKeys.RewardAndInsertAdsReportTime, RewardAndInsertAdsReportTime = curTime);
        Storage.SaveFloat(StorageKeys.RewardAndInsertAdsMoney, RewardAndInsertAdsMoney = money);
    }

    public void SetBannerAdsReportInfo(int curTime, float money)
    {
        Storage.SaveInt(StorageKeys.BannerAdsReportTime, BannerAdsReportTime = curTime);
        Storage.SaveFloat(StorageKeys.BannerAdsReportsMoney, BannerAdsReportsMoney = money);
    }

    protected override void OnInit()
    {
        DeviceId = Storage.LoadString(StorageKeys.DeviceId);
        if (DeviceId.Length == 0)
            Storage.SaveString(StorageKeys.DeviceId, DeviceId = Platform.NewDeviceId());
        InitDevicePlan();

        var stored = this.GetModel<HallStorageModel>();
        IsBuyAds = stored.LoadIsBuyAds();
        Level = stored.LoadUserLevel();
        UnlockBg = stored.LoadUnlockBgList();
        UnlockCardBack = stored.LoadUnlockCardBackList();
        UnlockCardFace = stored.LoadUnlockCardFaceList();
        NowUnlockCardFace = stored.LoadNowUnlockCardFaceList();
        UnlockAnimation = stored.LoadUnlockAnimationList();
        FirstDayRevenueRecordDic = stored.GetFirstDayRevenueRecordDic();

        RewardAndInsertAdsReportTime = Storage.LoadInt(StorageKeys.RewardAndInsertAdsReportTime);
        RewardAndInsertAdsMoney = Storage.LoadFloat(StorageKeys.RewardAndInsertAdsMoney);
        BannerAdsReportTime = Storage.LoadInt(StorageKeys.BannerAdsReportTime);
        BannerAdsReportsMoney = Storage.LoadFloat(StorageKeys.BannerAdsReportsMoney);
    }

    // A device keeps its plan until the number of plans changes; then every device draws again, once.
    private void InitDevicePlan()
    {
        var planCount = new PrefsIntProperty(StorageKeys.PlanCount, 2);
        DevicePlan = (DevicePlan)Storage.LoadInt(StorageKeys.DevicePlan);
        if (DevicePlan != DevicePlan.unKown && planCount.Value == Platform.PlanCount)
            return;
        DevicePlan = Platform.GetDevicePlan(DeviceId);
        planCount.Value = Platform.PlanCount;
        Storage.SaveInt(StorageKeys.DevicePlan, (int)DevicePlan);
    }
}
