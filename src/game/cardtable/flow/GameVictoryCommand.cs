using Kelmar.Peripheral.Garden;

namespace Kelmar.Common;

/// <summary>Opens the result of the win that was just recorded.</summary>
public sealed class GameVictoryCommand : AbstractCommand
{
    private const int WinCoins = 25;
    private const int VipWinCoins = 50;
    private const int WinExp = 10;
    private const int WinSun = 1;

    private readonly TessaryResultData resultData = new();

    protected override void HandleModelData()
    {
        var deal = this.GetModel<CommonGameModel>();
        var statistics = this.GetModel<HallStorageModel>()
            .LoadStatisticsInfo(this.GetModel<HallModel>().NowGameId, CardGames.Current?.StatisticsVariant ?? StatisticsType.unknow);

        resultData.UseTime = Timer.Format(TimerMgr.Instance.GetTimer(TimerType.CorePlayTimer)?.curTime ?? 0);
        resultData.Score = statistics.Score;
        resultData.Moves = deal.Moves.Value;
        resultData.IsDaily = deal.IsDaily;
        resultData.BestMoves = statistics.FewestMoves;
        resultData.BestScore = statistics.BestScore;
        resultData.BestTime = Timer.Format((long)statistics.FastestWin);
        resultData.Mul = AppGameConfig.GetResultVideoMul();
        resultData.Coin = this.GetModel<UserModel>().IsVIP.Value ? VipWinCoins : WinCoins;
        resultData.rewardList = [.. Rewards()];
    }

    protected override void HandleEvent()
    {
        UIHub.OpenPanel(PrefabRes.GAME_RESULT, UILevel.Panel, PanelOpenAction.Fade, uiData: resultData);
        UIHub.ClosePanel(PrefabRes.TOP_MENU);
    }

    private IEnumerable<PropInfo> Rewards()
    {
        yield return new PropInfo { type = PropId.coin, count = resultData.Coin };
        yield return new PropInfo { type = PropId.exp, count = WinExp };
        if (this.GetModel<GardenModel>().isGardenUnlock)
            yield return new PropInfo { type = PropId.sun, count = WinSun };
        if (this.GetModel<ActivityModel>().CurrencyHallCount is > 0 and var currency)
            yield return new PropInfo { type = PropId.currency, count = currency };
    }
}
