/*
 * Holds the texts under which the game's values lie in the store, from player progress and
 * settings to saved deals and statistics. A constant can be passed to StorageUtillity, which hands
 * ints, floats and strings to World.Current.Store, sends bools through Prefs, and turns records
 * into JSON strings. A constant says nothing about the type of its value, so a key must be read
 * with the same kind of method that wrote it. The texts are literals, not derived from the names:
 * renaming a constant keeps the saved data, while changing a text leaves the old entry behind and
 * a load falls back to its default.
 */
namespace Kelmar.Common;

/// <summary>The keys of the store. Saved games rely on these texts, odd spellings included.</summary>
public static class StorageKeys
{
    // The player and the device
    public const string DeviceId = "DeviceId";
    public const string DevicePlan = "DevicePlan";
    public const string PlanCount = "PlanCount";
    public const string ScreenSafeY = "ScreenSafeY";
    public const string FirstDayRevenue = "FirstDayRevenue";
    public const string FirstDayRevenueRecord = "FirstDayRevenueRecord";
    public const string IsBuyAds = "IsBuyAds";
    /// <summary>
    /// A pattern, not a finished key: string.Format with 3 gives "PropInfo_3". Passed on
    /// unformatted, it would name a single entry with the braces in its key.
    /// </summary>
    public const string PropInfo = "PropInfo_{0}";
    public const string UserLevel = "UserLevel";
    public const string UserVIP = "UserVIP";
    public const string TestThemeDownloadType = "TestThemeDownloadType";
    public const string UnlockBg = "UnlockBg";
    public const string UnlockCardBack = "UnlockCardBack";
    /// <summary>
    /// Three texts are close here: this one, UnlockCardFace and NowUnlockFaceId. They are separate
    /// entries, so writing one leaves the other two as they were.
    /// </summary>
    public const string NowUnlockCardFace = "NowUnlockCardFace";
    public const string UnlockCardFace = "UnlockCardFace";
    public const string UnlockAnimation = "UnlockAnimation";
    public const string RewardAndInsertAdsReportTime = "RewardAndInsertAdsReportTime";
    public const string RewardAndInsertAdsMoney = "RewardAndInsertAdsMoney";
    public const string BannerAdsReportTime = "BannerAdsReportTime";
    /// <summary>
    /// The text has "Reports" where BannerAdsReportTime has "Report", so neither key can be formed
    /// from the other by swapping the ending.
    /// </summary>
    public const string BannerAdsReportsMoney = "BannerAdsReportsMoney";

    // App-wide counters
    public const string LaunchGameNum = "LaunchGameNum";
    public const string FirstLaunchTime = "FirstLaunchTime";
    public const string FirstLaunchVersion = "FirstLaunchVersion";
    public const string AllTotalDeals = "AllTotalDeals";
    /// <summary>
    /// A pattern like PropInfo: filling in 2 gives "TotalDeals_2". The filled-in part must be
    /// formed the same way for loading and saving, since a number and a name, say "2" and
    /// "klondike", lead to different entries. AllTotalDeals and TodayTotalDeals take no argument.
    /// </summary>
    public const string TotalDeals = "TotalDeals_{0}";
    public const string TodayTotalDeals = "TodayTotalDeals";
    public const string TodayData = "TodayData";
    public const string WinCount = "WinCount";
    public const string BoxTimes = "BoxTimes";
    public const string SignTimes = "SignTimes";
    public const string RewardAdsCount = "RewardAdsCount";
    public const string GameStartType = "GameStartType";
    public const string GameStartTime = "GameStartTime";
    public const string UseHitCount = "UseHitCount";
    public const string UseUndoCount = "UseUndoCount";
    public const string UseMagicWandCount = "UseMagicWandCount";
    public const string DeadCount = "DeadCount";
    public const string LogInNatureDayCount = "LogInNatureDayCount";
    /// <summary>
    /// A separate entry from LastSignInTime in the hall group; updating one does not move the
    /// other.
    /// </summary>
    public const string LastLogInTime = "LastLogInTime";
    public const string IsSecondDayReport = "IsSecondDayReport";

    // The hall and the settings
    public const string SetViewAds = "SetViewAds";
    /// <summary>
    /// The setting, kept apart from GameDrawType in the Klondike group. Saving one does not change
    /// the other, so code that needs them to agree must write both.
    /// </summary>
    public const string SetViewDrawThreeCards = "SetViewDrawThreeCards";
    public const string SetViewMoves = "SetViewMoves";
    /// <summary>
    /// The text has a small h where SetPanelInfo.RightHand has a capital one, and SetViewQuickplay
    /// differs from QuickPlay likewise. A key built from the field's name would therefore be a
    /// different text.
    /// </summary>
    public const string SetViewRighthand = "SetViewRighthand";
    public const string SetViewAutoHint = "SetViewAutoHint";
    public const string SetViewToolbar = "SetViewToolbar";
    public const string SetViewLargerNum = "SetViewLargerNum";
    public const string SetViewBoldText = "SetViewBoldText";
    public const string SetViewQuickplay = "SetViewQuickplay";
    public const string SetViewNotifications = "SetViewNotifications";
    public const string DailyChallengeList = "DailyChallengeList";
    public const string DailyChallengeDates = "DailyChallengeDates";
    public const string DailyPassCount = "DailyPassCount";
    public const string DownloadTip = "DownloadTip";
    public const string NowMainBgId = "NowMainBgId";
    public const string NowCardBackId = "NowCardBackId";
    public const string NowCardFaceId = "NowCardFaceId";
    public const string NowUnlockFaceId = "NowUnlockFaceId";
    public const string NowAnimationList = "NowAnimationList";
    public const string PrivacyCheck = "PrivacyCheck";
    public const string FreeMagic = "FreeMagic";
    public const string SpiderSuitType = "SpiderSuitType";
    public const string PyramidStockRun = "PyramidStockRun";
    public const string CardCongratulationAnimList = "CardCongratulationAnimList";
    public const string NowGameId = "NowGameId";
    public const string NowAvatarId = "NowAvatarId";
    public const string LastSignInTime = "LastSignInTime";
    public const string LastClaimVipMagicWandTime = "LastClaimVipMagicWandTime";
    public const string ShowVideoAndTurntableTimes = "ShowVideoAndTurntableTimes";
    public const string ShowVideoAndTurntableLastDate = "ShowVideoAndTurntableLastDate";
    public const string UseTurntableNums = "UseTurntableNums";
    public const string TaskCompleteList = "TaskCompleteList";
    public const string TaskChallengeNum = "TaskChallengeNum";
    public const string TaskGameWinNum = "TaskGameWinNum";
    public const string TaskPackNum = "TaskPackNum";
    public const string TaskUpdateTime = "TaskUpdateTime";
    public const string BuyFaceTime = "BuyFaceTime";
    public const string IsRating = "IsRating";
    /// <summary>
    /// Shares its name with the record class FirstDayStatisticData. The text is a literal, so
    /// renaming the class does not move the saved entry.
    /// </summary>
    public const string FirstDayStatisticData = "FirstDayStatisticData";
    public const string LifeTimeInterstitialCount = "LifeTimeInterstitialCount";
    public const string GuideStep = "GuideStep";
    public const string NeedShowExitTip = "NeedShowExitTip";

    // Remote configuration
    public const string AdsConfig = "AdsConfig";
    /// <summary>
    /// The matching default is AppConfig.CommonConfig, which has showGDPR at 0.
    /// </summary>
    public const string CommonConfig = "CommonConfig";

    // The deal in play
    public const string GameScore = "GameScore";
    public const string GameMoves = "GameMoves";
    public const string GameValidMoves = "GameValidMoves";
    /// <summary>
    /// Name and text differ in word order: the entry is "GameValidFinalMoves". Search for the text,
    /// not the name, when looking through stored data, and keep the text if the name is ever
    /// brought into line.
    /// </summary>
    public const string GameValidMovesFinal = "GameValidFinalMoves";
    public const string GameTime = "GameTime";
    public const string GameGuideShowedMap = "GameGuideShowedMap";
    /// <summary>
    /// Carries no game in its text. Spider and FreeCell have SpiderIsDaily and FreeCellIsDaily, so
    /// clearing this entry does not clear theirs.
    /// </summary>
    public const string IsDaily = "IsDaily";
    /// <summary>
    /// As with IsDaily, Spider and FreeCell have prefixed entries of their own.
    /// </summary>
    public const string ChallengeTime = "ChallengeTime";

    // Klondike
    public const string FixedLevels = "FixedLevels";
    public const string TotalLevels = "TotalLevels";
    public const string GuideLevelsComplete = "GuideLevelsComplete";
    /// <summary>
    /// Klondike's keys bear no game prefix, unlike those of the four groups below. A new key for
    /// another game needs its prefix, or it could land on a Klondike entry: "GameCards" is taken
    /// here, "SpiderGameCards" is not affected.
    /// </summary>
    public const string GameCards = "GameCards";
    public const string CurLevel = "CurLevel";
    public const string GameDrawType = "GameDrawType";

    // FreeCell
    public const string FreeCellLevelStatisticData = "FreeCellLevelStatisticData";
    public const string FreeCellCurLevelData = "FreeCellCurLevelData";
    public const string FreeCellOpList = "FreeCellOpList";
    public const string FreeCellDailyComplete = "FreeCellDailyComplete";
    /// <summary>
    /// The one text in this group that does not begin with "FreeCell": the entry is
    /// "FreeTotaleLevel". Code that picks out the game's entries by that prefix would pass over it.
    /// </summary>
    public const string FreeCellTotaleLevel = "FreeTotaleLevel";
    public const string FreeCellIsDaily = "FreeCellIsDaily";
    public const string FreeCellChallengeTime = "FreeCellChallengeTime";
    public const string FreeCellFixedLevelCount = "FreeCellFixedLevelCount";
    public const string FreeCellGameCards = "FreeCellGameCards";

    // Spider
    public const string SpiderLevelStatisticData = "SpiderLevelStatisticData";
    public const string SpiderCurLevel = "SpiderCurLevel";
    public const string SpiderOpList = "SpiderOpList";
    public const string SpiderDailyComplete = "SpiderDailyComplete";
    public const string SpiderCurLevelIndex = "SpiderCurLevelIndex";
    public const string SpiderIsDaily = "SpiderIsDaily";
    public const string SpiderCurLevelVersion = "SpiderCurLevelVersion";
    /// <summary>
    /// The text ends in "Arry", as the name does. The name can be changed alone, but a changed text
    /// would no longer find what is already saved.
    /// </summary>
    public const string SpiderCurLevelArry = "SpiderCurLevelArry";
    public const string SpiderCurFixedLevel = "SpiderCurFixedLevel";
    public const string SpiderTotalLevel = "SpiderTotalLevel";
    public const string SpiderGameCards = "SpiderGameCards";
    public const string SpiderChallengeTime = "SpiderChallengeTime";

    // Pyramid
    public const string PyramidCurFixedLevel = "PyramidCurFixedLevel";
    public const string PyramidTotalLevel = "PyramidTotalLevel";
    public const string PyramidCurLevel = "PyramidCurLevel";
    public const string PyramidGameCards = "PyramidGameCards";
    public const string PyramidGameRecycleCards = "PyramidGameRecycleCards";
    public const string PyramidGameSlots = "PyramidGameSlots";
    public const string PyramidGameTurnCount = "PyramidGameTurnCount";

    // Tripeaks
    public const string TripeaksCurFixedLevel = "TripeaksCurFixedLevel";
    public const string TripeaksTotalLevel = "TripeaksTotalLevel";
    public const string TripeaksCurLevel = "TripeaksCurLevel";
    public const string TripeaksGameCards = "TripeaksGameCards";

    // The hall's video button
    public const string IsVideoType = "IsVideoType";
}

/// <summary>The statistics keys, used only through <see cref="HallStorageModel.GetGameStorageKey"/>.</summary>
public static class StaStorageKeys
{
    /// <summary>
    /// These texts name neither a game nor a variant. Used bare, "StaGameWon" would be one entry
    /// that all games write to, which is why a full key has to be built first.
    /// </summary>
    public const string StaGameWon = "StaGameWon";
    public const string StaWinRate = "StaWinRate";
    public const string StaGamePlayed = "StaGamePlayed";
    public const string StaFastestWin = "StaFastestWin";
    public const string StaAvgTime = "StaAvgTime";
    public const string StaTotalTimeToWin = "StaTotalTimeToWin";
    public const string StaFewestMoves = "StaFewestMoves";
    public const string StaAvgMoves = "StaAvgMoves";
    public const string StaTotalMoves = "StaTotalMoves";
    public const string StaScore = "StaScore";
    public const string StaBestScore = "StaBestScore";
    /// <summary>
    /// "StaTotalTime" is also the beginning of "StaTotalTimeToWin", so a search by prefix finds
    /// both; only the whole text tells them apart.
    /// </summary>
    public const string StaTotalTime = "StaTotalTime";
}
