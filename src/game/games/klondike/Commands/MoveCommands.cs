namespace Kelmar.Klondike;

/// <summary>The top cards of <paramref name="Form"/> moved to <paramref name="To"/>.</summary>
public sealed record MoveCardsEvent(PilesType Form, PilesType To, int Count);

/// <summary>A move was refused; dragged cards go back.</summary>
public sealed record ResetMoveCardsEvent;

/// <summary>The tapped card and those above it have nowhere to go.</summary>
public sealed record CardsShakeEvent(PilesType From, int Index);

/// <summary>A column's top card turned face up; <paramref name="IsStack"/> when that belongs to an undo step.</summary>
public sealed record OpenTableCardEvent(PilesType To, bool IsStack);

/// <summary>Whether a dragged run, led by that card id, may be dropped there.</summary>
public sealed class CanMoveCardQuery(Move move, int card) : AbstractQuery<bool>
{
    protected override bool OnDo() =>
        RuleUtility.CanMoveCards(this.GetModel<GameModel>().GameCards, move.From, move.To, card, move.Count);
}

/// <summary>A tap on a face-up card: makes its obvious move, or shakes it.</summary>
public sealed class ClickCardCommand(PilesType from, int index) : KlondikeCommand
{
    private Move? _move;

    protected override void HandleModelData() => _move = RuleUtility.EasyClickHint(Piles, from, index);

    protected override void HandleEvent()
    {
        if (_move is { } found)
            this.SendCommand(new MoveCardsCommand(found, Piles[from].Up[index]));
        else
            this.SendEvent(new CardsShakeEvent(from, index));
    }
}

/// <summary>Makes a move if the rules allow it and that card id is the one leading it.</summary>
public sealed class MoveCardsCommand(Move move, int card) : KlondikeCommand
{
    private bool _isLegal;
    private int _repleteCount;

    protected override void HandleModelData()
    {
        _isLegal = RuleUtility.CanMoveCards(Piles, move.From, move.To, card, move.Count);
        if (!_isLegal)
            return;
        Piles.Move(move.From, move.To, move.Count);
        _repleteCount = Piles.RefillFan();
        Model.SaveGameCardsData();
        // Before the events: a winning move discards the piles, and its collectible must have been counted by then.
        this.SendCommand<TryRemoveModelSignCommand>();
    }

    protected override void HandleEvent()
    {
        if (!_isLegal)
        {
            this.SendEvent<ResetMoveCardsEvent>();
            return;
        }
        this.SendCommand(new ChangeScoreCommand { from = move.From, to = move.To });
        this.SendCommand<ChangeMoveStepCommand>();
        this.SendEvent(new MoveCardsEvent(move.From, move.To, move.Count));
        if (move.From == PilesType.Waste)
            this.SendEvent(new WasteRepleteCardsEvent(_repleteCount));
    }
}

/// <summary>Takes one card to a foundation from anywhere in its pile, for auto-collect. Asks no rule.</summary>
public sealed class MoveCardDataCommand(PilesType from, PilesType to, int cardId) : KlondikeCommand
{
    protected override void HandleModelData()
    {
        if (Piles.Find(from, cardId) is not { } place)
            return;
        Piles.Collect(place, to);
        this.SendCommand(new CheckOpenTableCardCommand(from, isStack: false));
        this.SendCommand<TryRemoveModelSignCommand>();
    }
}

/// <summary>Turns up a column's top card when nothing lies on it any more.</summary>
public sealed class CheckOpenTableCardCommand(PilesType to, bool isStack) : KlondikeCommand
{
    private bool _turned;

    protected override void HandleModelData()
    {
        _turned = RuleUtility.CanFlipTopCard(Piles, to);
        if (_turned)
            Piles.TurnUp(to);
        Model.SaveGameCardsData();
    }

    protected override void HandleEvent()
    {
        if (_turned)
            this.SendEvent(new OpenTableCardEvent(to, isStack));
    }
}

/// <summary>Counts the collectibles that have reached a foundation, takes them off their cards and saves.</summary>
public sealed class TryRemoveModelSignCommand : KlondikeCommand
{
    protected override void HandleModelData()
    {
        var collected = PileKinds.Foundations.Sum(foundation => CardUtillity.RemoveSigns(Piles[foundation].Up));
        if (collected > 0)
            this.GetModel<ActivityModel>().CurrencyTempCount.Value += collected;
        Model.SaveGameCardsData();
    }
}

/// <summary>Announces the win once every card lies on a foundation.</summary>
public sealed class CheckIsVictoryCommand : KlondikeCommand
{
    protected override void HandleEvent()
    {
        if (RuleUtility.IsGameVictory(Piles))
            this.SendEvent<GameVictoryEvent>();
    }
}
