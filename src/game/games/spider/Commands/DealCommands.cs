namespace Kelmar.Spider;

/// <summary>The table is to be rebuilt from a saved position.</summary>
public sealed record RecoverCardsEvent(Piles GameCards, bool IsDaily);

/// <summary>The stock's next cards went face up to the first <paramref name="Count"/> columns.</summary>
public sealed record ClickDealCardsEvent(int Count);

/// <summary>Discards the saved deal.</summary>
public sealed class GameModelReset : SpiderCommand
{
    protected override void HandleModelData() => Model.Reset();
}

/// <summary>Readies the model for a new deal. From here on, only its level file tells that a deal is a daily one.</summary>
public sealed class ClearSpiderGameModelCommand : SpiderCommand
{
    protected override void HandleModelData()
    {
        Model.Challenge.Change(isDaily: false);
        Model.Reset();
    }
}

/// <summary>Deals those ids, face down, into the columns and the stock.</summary>
public sealed class SpiderDealCardCommand(IReadOnlyList<int> cards) : SpiderCommand
{
    protected override void HandleModelData()
    {
        Piles.Deal(cards);
        Model.SaveGameCardsData();
    }
}

/// <summary>Deals a row from the stock, onto empty columns too.</summary>
public sealed class SpiderClickDealCardsCommand : SpiderCommand
{
    private int _count;

    protected override void HandleModelData()
    {
        _count = Piles.DealRow();
        Model.opList.Add(new(default, default, _count, OPERATION_TYPE.OPERATION_TYPE_CLICK_DEAL_CARD));
        Model.SaveGameCardsData();
    }

    protected override void HandleEvent()
    {
        CountMove(ReportCardsOpType.spiderDeal);
        this.SendEvent(new ClickDealCardsEvent(_count));
    }
}

/// <summary>Resumes the saved deal, if there is an unfinished one.</summary>
public sealed class CheckRecoverCardsCommand : SpiderCommand
{
    protected override void HandleEvent()
    {
        if (!Model.CanRecover)
            return;
        var level = this.GetModel<SpiderLevelModel>().CurLevel;
        var deal = this.GetModel<CommonGameModel>();
        deal.IsDaily = level is { IsDaily: true };
        this.SendEvent(new CommonStartEvent { IsRecover = true, IsDaily = deal.IsDaily });
        // Before the cards, whose position may be a dead end or a win, and stop the clock again.
        if (deal.TimeCount.Value > 0)
            this.SendCommand<StartCorePlayTimerCommand>();
        this.SendEvent(new RecoverCardsEvent(Piles, deal.IsDaily));
        if (level is not null)
            this.SendEvent(new DebugShowLevelEvent { level = level });
    }
}
