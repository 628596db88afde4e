namespace Kelmar.Common;

/// <summary>The counters that outlive a game. It counts the launch itself; commands change the rest.</summary>
public sealed class CommonDataModel : AbstractModel
{
    /// <summary>Starts of the app, this one included.</summary>
    public readonly PrefsIntProperty LaunchGameNum = new(StorageKeys.LaunchGameNum, 0);
    public readonly PrefsStringProperty FirstLaunchVersion = new(StorageKeys.FirstLaunchVersion, "default");
    public readonly PrefsTimeProperty FirstLaunchTime = new(StorageKeys.FirstLaunchTime);
    public readonly PrefsIntProperty LogInNatureDayCount = new(StorageKeys.LogInNatureDayCount, 0);
    public readonly PrefsTimeProperty LastLogInTime = new(StorageKeys.LastLogInTime);
    public readonly PrefsBooleanProperty IsSecondDayReport = new(StorageKeys.IsSecondDayReport);

    public readonly PrefsIntProperty AllTotalDeals = new(StorageKeys.AllTotalDeals, 0);

    /// <summary>Reset only by a start on another day, so it runs on across midnight.</summary>
    public readonly PrefsIntProperty TodayTotalDeals = new(StorageKeys.TodayTotalDeals, 0);
    public readonly Dictionary<GAME_ID, PrefsIntProperty> TotalDeals = Enum.GetValues<GAME_ID>()
        .Where(game => game != GAME_ID.unkown)
        .ToDictionary(game => game, game => new PrefsIntProperty(string.Format(StorageKeys.TotalDeals, game), 0));

    /// <summary>Deals since this start.</summary>
    public int CurDeals;
    public readonly PrefsIntProperty WinCount = new(StorageKeys.WinCount, 0);

    /// <summary>The number of the next star box.</summary>
    public readonly PrefsIntProperty BoxTimes = new(StorageKeys.BoxTimes, 1);
    public readonly PrefsIntProperty SignTimes = new(StorageKeys.SignTimes, 0);
    public readonly PrefsIntProperty RewardAdsCount = new(StorageKeys.RewardAdsCount, 0);

    // The level being played, for its reports.
    public readonly PrefsIntProperty GameStartType = new(StorageKeys.GameStartType, 0);
    public readonly PrefsLongProperty GameStartTime = new(StorageKeys.GameStartTime);
    public readonly PrefsIntProperty UseHintCount = new(StorageKeys.UseHitCount, 0);
    public readonly PrefsIntProperty UseUndoCount = new(StorageKeys.UseUndoCount, 0);
    public readonly PrefsIntProperty UseMagicWandCount = new(StorageKeys.UseMagicWandCount, 0);
    public readonly PrefsIntProperty DeadCount = new(StorageKeys.DeadCount, 0);

    /// <summary>Zeroes the hints, wands, undos and dead ends counted for the level in play.</summary>
    public void ClearLevelCounters() =>
        UseHintCount.Value = UseMagicWandCount.Value = UseUndoCount.Value = DeadCount.Value = 0;

    private readonly PrefsIntProperty _todayData = new(StorageKeys.TodayData, 0);

    public bool IsFirstLaunch => LaunchGameNum.Value == 1;

    protected override void OnInit()
    {
        LaunchGameNum.Value++;
        if (IsFirstLaunch)
        {
            FirstLaunchVersion.Value = AppConfig.ClientVersion;
            FirstLaunchTime.Value = TimeUtility.GetCurTimeNum();
        }
        CheckToday();
    }

    private void CheckToday()
    {
        var today = DateOnly.FromDateTime(World.Current.Now).DayNumber;
        if (_todayData.Value == today)
            return;
        _todayData.Value = today;
        TodayTotalDeals.Value = 0;
    }
}

/// <summary>True during the 24 hours after the first launch.</summary>
public sealed class CheckFirstDayQuery : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        TimeUtility.GetCurTimeNum() - this.GetModel<CommonDataModel>().FirstLaunchTime.Value
        < TimeUtility.SecondsPerDay;
}
