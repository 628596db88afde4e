/*
 * Gathers the figures of a won deal into one result object, then opens the result panel with it
 * and closes the top menu. The model step fills the object from the deal, stored statistics, play
 * timer and reward rules, and the event step passes it on.
 */
using Kelmar.Peripheral.Garden;

namespace Kelmar.Common;

/// <summary>Opens the result of the win that was just recorded.</summary>
public sealed class GameVictoryCommand : AbstractCommand
{
    private readonly TessaryResultData _resultData = new();

    protected override void HandleModelData()
    {
        var deal = this.GetModel<CommonGameModel>();
        // The score shown also comes from these statistics, so the win must be stored before this
        // runs.
        var statistics = this.GetModel<HallStorageModel>()
            .LoadStatisticsInfo(
                this.GetModel<HallModel>().NowGameId,
                CardGames.Current?.StatisticsVariant ?? StatisticsType.unknow
            );

        // With no play timer, the time is formatted from 0.
        _resultData.UseTime = Timer.Format(TimerMgr.Instance.GetTimer(TimerType.CorePlayTimer)?.curTime ?? 0);
        _resultData.Score = statistics.Score;
        _resultData.Moves = deal.Moves.Value;
        _resultData.IsDaily = deal.IsDaily;
        _resultData.BestMoves = statistics.FewestMoves;
        _resultData.BestScore = statistics.BestScore;
        _resultData.BestTime = Timer.Format((long)statistics.FastestWin);
        _resultData.Mul = AppGameConfig.GetResultVideoMul();
        _resultData.Coin = WinRewards.CoinsFor(this.GetModel<UserModel>());
        // Coin must be set by now, because Rewards reads it back as the spread runs the iterator.
        _resultData.rewardList = [.. Rewards()];
    }

    protected override void HandleEvent()
    {
        UIHub.OpenPanel(PrefabRes.GAME_RESULT, UILevel.Panel, PanelOpenAction.Fade, uiData: _resultData);
        UIHub.ClosePanel(PrefabRes.TOP_MENU);
    }

    private IEnumerable<PropInfo> Rewards()
    {
        yield return new PropInfo { type = PropId.coin, count = _resultData.Coin };
        yield return new PropInfo { type = PropId.exp, count = WinRewards.Exp };
        if (this.GetModel<GardenModel>().isGardenUnlock)
            yield return new PropInfo { type = PropId.sun, count = WinRewards.Sun };
        // A count of 0 adds no row; 3 adds one row of 3.
        if (this.GetModel<ActivityModel>().CurrencyHallCount is > 0 and var currency)
            yield return new PropInfo { type = PropId.currency, count = currency };
    }
}
