/*
 * Keeps the hall's settings, chosen game, themes, daily tasks and first-day counters in memory.
 * OnInit copies the stored values into the plain fields, while the Prefs properties carry their
 * own storage keys. NowGameId ties the two parts of the class together: the daily challenge record
 * belongs to one game, so it is loaded after the game choice and again whenever that choice
 * changes. The first-day counters differ from the other plain fields in that the methods here both
 * change and save them.
 */
namespace Kelmar.Common;

/// <summary>
/// The lobby's state and the player's preferences. A command that changes one of the plain fields also saves it,
/// through <see cref="HallStorageModel"/>; the properties save themselves.
/// </summary>
public sealed partial class HallModel : AbstractModel
{
    /// <summary>
    /// Mode 0 plays one suit, mode 1 two and mode 2 four. Storage holds the index and not the suit
    /// count, so reordering the list would change what a saved mode means.
    /// </summary>
    public static readonly IReadOnlyList<int> SpiderSuitTypeToCountMap = [1, 2, 4];

    // Settings
    public bool ADSState;
    public bool DrawThreeState;
    /// <summary>
    /// Unlike the Prefs properties it is given no storage key, so LoadSettings has to fill its
    /// value from HallStorageModel.
    /// </summary>
    public readonly BindableProperty<bool> MovesState = new();
    public bool RightHandState;
    public bool BoldTextState;
    public bool QuickPlayState;
    public bool Notifications;
    public bool AutoHint;
    public bool ToggleToolbar;
    public bool LargerNum;
    public bool IsShowDownloadTip;
    public readonly PrefsBooleanProperty NeedShowExitTip = new(StorageKeys.NeedShowExitTip, true);

    // The game chosen
    public GAME_ID NowGameId;

    /// <summary>An index into <see cref="SpiderSuitTypeToCountMap"/>.</summary>
    public int NowSpiderSuitNum;
    public int NowPyramidStockRuns;

    // Themes
    public Dictionary<int, ThemeBgConfig> ThemeBgCfg = [];
    public Dictionary<int, ThemeCardBackConfig> ThemeCardBackCfg = [];
    public Dictionary<int, ThemeCardFaceConfig> ThemeCardFaceCfg = [];
    public Dictionary<int, ThemeAnimationConfig> ThemeAnimationCfg = [];
    public int NowMainBgId;
    public int NowCardbackId;
    public int NowCardFaceId;

    /// <summary>The face being collected card by card, or -1 while its cards are not shown.</summary>
    public int NowUnlockFaceId;
    public int NowAvatarId;
    public List<int> NowAnimationList = [];

    /// <summary>The celebrations still to play before the player's set is shuffled again.</summary>
    public List<int> NeedPlayAnimList = [];
    /// <summary>
    /// OnInit loads neither this list nor the next, so both begin empty at launch.
    /// </summary>
    public readonly List<int> NewBgList = [];
    public readonly List<int> NewCardBackList = [];

    // Daily tasks
    public List<TaskInfo> TaskInfoConfig = [];
    public List<int> NowCompleteTask = [];
    public int FinishChallengeNum;
    public int WinGamesNum;
    public int DayTaskPackNum;

    // Offers
    public bool FreeMagic;
    public readonly PrefsIntProperty VideoAndTurntableShowTimes = new(StorageKeys.ShowVideoAndTurntableTimes, 0);
    public readonly PrefsIntProperty UseTurntableNums = new(StorageKeys.UseTurntableNums, 0);
    public readonly PrefsTimeProperty ShowVideoAndTurntableLastDate = new(StorageKeys.ShowVideoAndTurntableLastDate);
    public readonly PrefsTimeProperty LastSignInTime = new(StorageKeys.LastSignInTime);
    public readonly PrefsTimeProperty LastClaimVipMagicWandTime = new(StorageKeys.LastClaimVipMagicWandTime);

    // What the hall and its popups go by
    public bool IsInHall;
    public bool IsLevelUp;
    public bool LastWinGame;
    public readonly PrefsBooleanProperty IsRating = new(StorageKeys.IsRating);

    /// <summary>0 before the hall's guide, 101 and 102 during it, 2 after it.</summary>
    public readonly PrefsIntProperty GuideStep = new(StorageKeys.GuideStep, 0);

    // Milestone counters
    public FirstDayStatisticData firstDayData = new();
    public readonly PrefsIntProperty lifeTimeInterstitialCount = new(StorageKeys.LifeTimeInterstitialCount, 0);

    /// <summary>
    /// Indexes the list without a check, so whoever writes NowSpiderSuitNum must keep it from 0 to
    /// 2; anything else throws here.
    /// </summary>
    public int curSpiderSuitCount => SpiderSuitTypeToCountMap[NowSpiderSuitNum];

    private HallStorageModel Stored => this.GetModel<HallStorageModel>();

    /// <summary>
    /// Copies the present values into a new object, so a later change of a setting does not show in
    /// one already handed out. Sound comes from AudioHub, which owns it, and the download and exit
    /// tips are left out.
    /// </summary>
    public SetPanelInfo GetAllSetToggle() =>
        new()
        {
            Ads = ADSState,
            Sound = AudioHub.Settings.IsOn.Value,
            DrawThreeCards = DrawThreeState,
            Moves = MovesState.Value,
            RightHand = RightHandState,
            BoldText = BoldTextState,
            QuickPlay = QuickPlayState,
            Notifications = Notifications,
            AutoHint = AutoHint,
            Toolbar = ToggleToolbar,
            LargerNum = LargerNum,
        };

    // Each of these adds one, saves, and answers the new count.
    public int FirstDayDealCountAdd() => CountFirstDay(ref firstDayData.FirstDayLevelCount);

    public int FirstDayWinCountAdd() => CountFirstDay(ref firstDayData.FirstDayWinLevelWinCount);

    public int FirstDayInterstitialCountAdd() => CountFirstDay(ref firstDayData.FirstDayInterstitialCount);

    public int FirstDayRewardedAdCountAdd() => CountFirstDay(ref firstDayData.FirstDayRewardedAdCount);

    public int FirstDayDurationCountAdd() => CountFirstDay(ref firstDayData.FirstDayDuration);

    public int FirstDayWandCountAdd() => CountFirstDay(ref firstDayData.FirstDayMagicWandCount);

    /// <summary>
    /// Needs no call to Stored, since the property saves itself; the prefix increment makes the
    /// answer the new count.
    /// </summary>
    public int LifeTimeInterstitialCountAdd() => ++lifeTimeInterstitialCount.Value;

    protected override void OnInit()
    {
        LoadSettings();
        LoadGameChoice();
        LoadThemes();
        // Reads NowGameId to pick the record, so it must come after LoadGameChoice. Called
        // earlier, it would load the wins of whichever game is the enum's default.
        LoadDailyChallenge();
        NowCompleteTask = Stored.LoadTaskCompleteList();
        FinishChallengeNum = Stored.LoadTaskChallengeNum();
        WinGamesNum = Stored.LoadTaskWinNum();
        DayTaskPackNum = Stored.LoadTaskPackNum();
        FreeMagic = Stored.LoadFreeMagic();
        firstDayData = Stored.LoadFirstDayStatisticData();
    }

    private void LoadSettings()
    {
        ADSState = Stored.LoadADSSet();
        DrawThreeState = Stored.LoadDrawThreeSet();
        MovesState.Value = Stored.LoadMovesSet();
        RightHandState = Stored.LoadRightHandSet();
        BoldTextState = Stored.LoadBoldTextSet();
        QuickPlayState = Stored.LoadQuickPlaySet();
        Notifications = Stored.LoadNotificationsSet();
        AutoHint = Stored.LoadAutoHintSet();
        ToggleToolbar = Stored.LoadToggleToolbarSet();
        LargerNum = Stored.LoadLargerNumSet();
        IsShowDownloadTip = Stored.LoadDownloadTipToggle();
    }

    private void LoadGameChoice()
    {
        NowGameId = Stored.LoadNowGameId();
        NowPyramidStockRuns = Stored.LoadPyramidStockRuns();
        NowSpiderSuitNum = Stored.LoadSpiderSuitType();
        // The list's own length sets the limit, so a mode added there is accepted here too. With
        // three entries, a stored 2 passes and a stored 3 or -1 falls back to 0.
        if (NowSpiderSuitNum < 0 || NowSpiderSuitNum >= SpiderSuitTypeToCountMap.Count)
        {
            Log.Warning($"The stored Spider mode {NowSpiderSuitNum} does not exist; using one suit.");
            // Only the field is corrected. The stored number is not rewritten here, so the warning
            // can return at the next start.
            NowSpiderSuitNum = 0;
        }
    }

    private void LoadThemes()
    {
        NowMainBgId = Stored.LoadNowMainBg();
        NowCardbackId = Stored.LoadNowCardBackId();
        NowCardFaceId = Stored.LoadNowCardFaceId();
        NowUnlockFaceId = Stored.LoadNowUnlockFaceId();
        NowAnimationList = Stored.LoadNowAnimaitonList();
        NeedPlayAnimList = Stored.LoadNeedPlayAnimList();
        NowAvatarId = Stored.LoadNowAvatarId();
    }

    /// <summary>
    /// The counter is passed by reference so that the increment lands inside firstDayData itself;
    /// passed by value, the save below would write the old number. With 4 stored, the field becomes
    /// 5, 5 is saved and 5 is returned. The date is not checked here, so a caller that wants only
    /// the first day counted has to ask CheckFirstDayQuery itself.
    /// </summary>
    private int CountFirstDay(ref int counter)
    {
        counter++;
        // Saves the whole record, not just the one counter, so it must follow the increment.
        Stored.SaveFirstDayStatisticData(firstDayData);
        return counter;
    }
}
