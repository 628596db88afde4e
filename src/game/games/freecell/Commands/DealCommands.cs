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

/// <summary>Deals those ids, some of which may be signed, into the columns.</summary>
public sealed class FreeCellDealCardCommand(IEnumerable<int> cardsId) : FreeCellCommand
{
    protected override void HandleModelData()
    {
        Piles.InitAllPiles(cardsId);
        Model.SaveGameCardsData();
    }

    protected override void HandleEvent() => this.SendEvent(new FreeCellDealCardEvent());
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
