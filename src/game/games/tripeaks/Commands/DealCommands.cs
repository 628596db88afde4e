namespace Kelmar.Tripeaks;

/// <summary>The table is to be rebuilt from the saved position.</summary>
public sealed record TripeaksRecoverCardsEvent;

/// <summary>Resumes the saved deal, if there is one.</summary>
public sealed class TripeaksCheckRecoverCardsCommand : CheckRecoverTemplateCommand<TripeaksRecoverCardsEvent>;

/// <summary>Starts the saved position of a fresh deal.</summary>
public sealed class InitGameList(int deckCardNum, int handCardNum) : TripeaksCommand
{
    protected override void Change() => Model.GameCards = Piles.Dealt(deckCardNum, handCardNum);
}

/// <summary>Puts collectibles on the cards in those slots of a fresh deal.</summary>
public sealed class AddSignToCardDataCommand(IEnumerable<int> signIndexList) : TripeaksCommand
{
    protected override void Change()
    {
        foreach (var slot in signIndexList)
            Piles.Deck[slot] = CardUtillity.AddCardSignOffset(slot);
    }
}

/// <summary>Counts the collectibles that have reached the waste, and takes them off their cards.</summary>
public sealed class TryRemoveModelSignCommand : TripeaksCommand
{
    protected override void Change()
    {
        if (CardUtillity.RemoveSigns(Piles.Face) is > 0 and var collected)
            this.GetModel<ActivityModel>().CurrencyTempCount.Value += collected;
    }
}

/// <summary>Discards the saved deal.</summary>
public sealed class ClearTripeaksModelCommand : TripeaksCommand
{
    protected override void Change() => Model.GameCards = new Piles();
}
