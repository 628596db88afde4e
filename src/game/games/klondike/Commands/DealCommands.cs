namespace Kelmar.Klondike;

/// <summary>A card was made for the deal; it starts at the bottom of the stock.</summary>
public sealed record CreateDealCardEvent(CommonCard Card);

/// <summary>A card is dealt to a column.</summary>
public sealed record DealCardEvent(PilesType To, CommonCard Card);

/// <summary>The table is to be rebuilt from a saved position.</summary>
public sealed record RecoverCardsEvent(Piles GameCards, bool IsDaily);

/// <summary>Readies the model for a new deal.</summary>
public sealed class GameModelReset : KlondikeCommand
{
    protected override void HandleModelData() => Model.Reset();
}

/// <summary>Discards the saved deal.</summary>
public sealed class ClearGameModelCommand : KlondikeCommand
{
    protected override void HandleModelData()
    {
        Piles.Clear();
        Model.SaveGameCardsData();
    }
}

/// <summary>Replaces the position by the piles that a deal leaves empty.</summary>
public sealed class CreateDealCardForOtherCommand : KlondikeCommand
{
    protected override void HandleModelData() => Piles.StartDeal();
}

/// <summary>Deals a deal string into the columns and the stock.</summary>
public sealed class DealActionCommand(string level) : KlondikeCommand
{
    protected override void HandleModelData()
    {
        Piles.Deal(DealString.ToIds(level));
        Model.SaveGameCardsData();
    }
}

/// <summary>Puts collectibles on the cards at those positions of a fresh deal.</summary>
public sealed class AddSignToCardDataCommand(IEnumerable<int> signIndexList) : KlondikeCommand
{
    protected override void HandleModelData()
    {
        foreach (var (cards, index) in signIndexList.Select(Piles.DealtAt))
            cards[index] = CardUtillity.AddCardSignOffset(cards[index]);
        Model.SaveGameCardsData();
    }
}

/// <summary>Announces a card made for the deal.</summary>
public sealed class CreateDealCardCommand(CommonCard card) : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent(new CreateDealCardEvent(card));
}

/// <summary>Announces a card dealt to a column.</summary>
public sealed class DealCardCommand(PilesType to, CommonCard card) : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent(new DealCardEvent(to, card));
}

/// <summary>Resumes the saved deal; with none to resume, asks the table, if there is one, for a new deal.</summary>
public sealed class CheckRecoverCardsCommand : KlondikeCommand
{
    /// <summary>The table exists already and is only being laid out for the other hand.</summary>
    public bool ChangeLeft;

    private bool _canRecover;

    protected override void HandleModelData()
    {
        _canRecover = Piles.Count > 0;
        if (!_canRecover)
            return;

        // The program may have been closed between a wand taking a column's open card and the next one turning up.
        foreach (var column in PileKinds.Columns.Where(column => RuleUtility.CanFlipTopCard(Piles, column)))
            Piles.TurnUp(column);
        Model.SaveGameCardsData();
    }

    protected override void HandleEvent()
    {
        if (!_canRecover)
        {
            this.SendCommand(new SendDealEventCommand(GAME_DEAL_TYPE.NEW));
            return;
        }
        var deal = this.GetModel<CommonGameModel>();
        if (!ChangeLeft)
            this.SendEvent(new CommonStartEvent { IsRecover = true, IsDaily = deal.IsDaily });
        this.SendEvent(new RecoverCardsEvent(Piles, deal.IsDaily));
        // A change of hand is made in the settings, which keep the clock paused until they close.
        if (deal.TimeCount.Value > 0 && !ChangeLeft)
            this.SendCommand<StartCorePlayTimerCommand>();
        if (RuleUtility.CanAutoCollection(Piles, needDraw3: false))
            this.SendEvent<ShowAutoCollectEvent>();
    }
}
