namespace Kelmar.FreeCell;

/// <summary>The saved piles hold a fresh deal.</summary>
public sealed record FreeCellDealCardEvent;

/// <summary>The table is to be rebuilt from a saved position.</summary>
public sealed record RecoverCardsEvent(Piles GameCards, bool IsDaily);

/// <summary>Discards the saved deal, and what was counted for its report.</summary>
public sealed class GameModelReset : FreeCellCommand
{
    protected override void HandleModelData()
    {
        Model.Reset();
        this.GetModel<CommonDataModel>().ClearLevelCounters();
    }
}

/// <summary>Deals a deal string into the columns.</summary>
public sealed class FreeCellDealCardCommand(string cardsId) : FreeCellCommand
{
    protected override void HandleModelData()
    {
        Piles.InitAllPiles(DealString.ToIds(cardsId));
        Model.SaveGameCardsData();
    }

    protected override void HandleEvent() => this.SendEvent(new FreeCellDealCardEvent());
}

/// <summary>Puts an activity's sign on the cards just dealt from those positions of the deal string.</summary>
public sealed class AddSignToCardDataCommand(IEnumerable<int> signIndexList) : FreeCellCommand
{
    protected override void HandleModelData()
    {
        foreach (var position in signIndexList.Distinct())
        {
            var (column, row) = Piles.DealtTo(position);
            var cards = Piles[column].totalList;
            cards[row] = CardUtillity.AddCardSignOffset(cards[row]);
        }
        Model.SaveGameCardsData();
    }
}

/// <summary>Resumes the saved deal, if there is one.</summary>
public sealed class FreeCellCheckRecoverCardsCommand : FreeCellCommand
{
    protected override void HandleEvent()
    {
        if (!Model.HasDeal)
            return;
        var isDaily = this.GetModel<CommonGameModel>().IsDaily = Model.Challenge.IsDaily;
        this.SendEvent(new CommonStartEvent { IsRecover = true, IsDaily = isDaily });
        this.SendEvent(new RecoverCardsEvent(Piles, isDaily));
        if (this.GetModel<FreeCellLevelModel>().CurLevel is { } level)
            this.SendEvent(new DebugShowLevelEvent { level = level });
    }
}
