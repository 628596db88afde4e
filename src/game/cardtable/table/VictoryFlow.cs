using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>From a win to its result: the record, the celebration, and the panel when that ends or is skipped.</summary>
public sealed class VictoryFlow(CommonGameLayer table) : IArchitectureUser
{
    private Routine? _pendingResult;

    public bool IsCelebrating { get; private set; }

    /// <summary>Stores the win and discards the deal, in one frame. The result reads what it stored.</summary>
    /// <param name="exMove">Moves still to be shown by an automatic finish; likewise its seconds.</param>
    /// <param name="keepsDeal">For a game whose won piles stay stored.</param>
    public void Record(int exMove = 0, int exTime = 0, bool keepsDeal = false)
    {
        var isDaily = this.GetModel<CommonGameModel>().IsDaily;
        if (!table.CreditsCurrencyWithResult)
            this.SendCommand<TryRecordCurrencyWhenVictoryCommand>();
        this.SendCommand<StopCorePlayTimerCommand>();
        this.SendCommand(
            new SaveStatisticsDataCommand
            {
                IsDaily = isDaily,
                IsWin = true,
                exMove = exMove,
                exTime = exTime,
            }
        );
        if (!keepsDeal)
            this.SendEvent<ClearModelEvent>();
    }

    /// <summary>Hands 52 cards to the next celebration, and opens the result when its time is up.</summary>
    public void Celebrate(IEnumerable<CommonCard> cards)
    {
        var data = this.GetUtility<CardsCongratulationAnimConfigUtility>().GetAnimData();
        var cast = cards.ToList();
        // A card still on its way flies on: the celebration lands it when it takes that card.
        foreach (var card in cast)
        {
            card.ResetMaskState();
            card.Active = true;
        }
        IsCelebrating = true;
        CardsCongratulationAnimController.Instance.DoAnim(cast, data);
        _pendingResult = table.After(data.waitToGameVictoryTime, ShowResult);
    }

    /// <summary>Ends the celebration and opens the result; nothing when there is no celebration.</summary>
    public void ShowResult()
    {
        if (!IsCelebrating)
            return;
        Cancel();
        table.ClearAllCards();
        if (table.CreditsCurrencyWithResult)
            this.SendCommand<TryRecordCurrencyWhenVictoryCommand>();
        this.SendCommand(new InterstitialAdCommoand(ReportEvent.WinInterstitials, ENUM_AD_LOCATION.WinInterstitials));
        this.SendCommand<GameVictoryCommand>();
        this.SendCommand<StopCorePlayTimerCommand>();
    }

    /// <summary>Ends the celebration without a result.</summary>
    public void Cancel()
    {
        _pendingResult?.Stop();
        if (IsCelebrating)
            CardsCongratulationAnimController.Instance.StopAnim();
        IsCelebrating = false;
    }
}
