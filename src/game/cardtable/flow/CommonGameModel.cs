namespace Kelmar.Common;

/// <summary>The time, score and moves of the deal in play, whichever game it belongs to.</summary>
public sealed class CommonGameModel : AbstractModel
{
    /// <summary>Every move of this many first deals of a game is reported.</summary>
    public const int NEED_REPORT_STEP_LEVEL_COUNT = 3;

    /// <summary>The value of <see cref="curWinCostTime"/> while the deal is not won.</summary>
    public const long NoWinTime = -1;

    public readonly BindableProperty<long> TimeCount = new(0);
    public readonly BindableProperty<int> Score = new(0);
    public readonly BindableProperty<int> Moves = new(0);

    /// <summary>The moves the player made, leaving out the automatic ones.</summary>
    public readonly PrefsIntProperty ValidMoves = new(StorageKeys.GameValidMoves, 0);

    /// <summary><see cref="ValidMoves"/> as it stood when auto-collect began, or 0.</summary>
    public readonly PrefsIntProperty ValidMovesFinal = new(StorageKeys.GameValidMovesFinal, 0);

    public Dictionary<GAME_ID, bool> isGameGuideAppearedMap = [];
    public bool IsDaily;
    public DateTime ChallengeTime = AppConfig.StartData;
    public CommonGameLayer? curGameLayer;
    public long curWinCostTime = NoWinTime;
    public int curWinCostMove;

    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    public void LoadGameData()
    {
        LoadTime();
        Score.Value = Storage.LoadInt(StorageKeys.GameScore, Score.Value);
        Moves.Value = Storage.LoadInt(StorageKeys.GameMoves, Moves.Value);
        isGameGuideAppearedMap = Storage.LoadJson(StorageKeys.GameGuideShowedMap, isGameGuideAppearedMap);
    }

    public void LoadTime() => TimeCount.Value = (long)Storage.LoadFloat(StorageKeys.GameTime, TimeCount.Value);

    public void LoadDailyData()
    {
        IsDaily = Storage.LoadBool(StorageKeys.IsDaily, false);
        ChallengeTime = Storage.LoadJson(StorageKeys.ChallengeTime, AppConfig.StartData);
    }

    public void Reset()
    {
        TimeCount.Value = 0;
        Score.Value = 0;
        Moves.Value = 0;
        ValidMoves.Value = 0;
        ValidMovesFinal.Value = 0;
        curWinCostTime = NoWinTime;
    }

    public void SaveGameData()
    {
        Storage.SaveFloat(StorageKeys.GameTime, TimeCount.Value);
        Storage.SaveInt(StorageKeys.GameScore, Score.Value);
        Storage.SaveInt(StorageKeys.GameMoves, Moves.Value);
        Storage.SaveInt(StorageKeys.GameValidMovesFinal, ValidMovesFinal.Value);
    }

    /// <summary>Changes both move counts and stores them.</summary>
    public void CountMoves(int step)
    {
        Moves.Value += step;
        ValidMoves.Value += step;
        Storage.SaveInt(StorageKeys.GameMoves, Moves.Value);
    }

    public void CompleteGameGuide(GAME_ID gameId)
    {
        if (isGameGuideAppearedMap.TryAdd(gameId, true))
            Storage.SaveJson(StorageKeys.GameGuideShowedMap, isGameGuideAppearedMap);
    }

    /// <summary>Sets the daily flag. The stored day changes only for a daily deal whose year is not -1.</summary>
    public void SetDailyChallengeData(bool isDaily, int year, int month, int day)
    {
        IsDaily = isDaily;
        if (isDaily && year != -1)
            ChallengeTime = new DateTime(year, month, day);
        SaveDailyData();
    }

    public void SaveDailyData()
    {
        Storage.SaveBool(StorageKeys.IsDaily, IsDaily);
        Storage.SaveJson(StorageKeys.ChallengeTime, ChallengeTime);
    }

    public void ClearCurGameLayer() => curGameLayer = null;

    public bool CanCurGamelayerTouch() => curGameLayer is { CanTouch: true };

    protected override void OnInit()
    {
        LoadGameData();
        LoadDailyData();
    }
}
