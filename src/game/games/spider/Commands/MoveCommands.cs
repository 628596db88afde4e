namespace Kelmar.Spider;

/// <summary>The player moved the top cards of a column.</summary>
public sealed record MoveCardsEvent(Move Move);

/// <summary>A move was refused; dragged cards go back.</summary>
public sealed record ResetMoveCardsEvent;

/// <summary>The tapped card and those above it have nowhere to go.</summary>
public sealed record CardsShakeEvent(SpiderPilesType From, int Index);

/// <summary>The completed suit at the top of a column went to the foundation.</summary>
public sealed record CollectCardsEvent(SpiderPilesType From);

/// <summary>A column's top card turned face up, to be shown after the delay; or its only open card turned back.</summary>
public sealed record FlipTableLowestCardEvent(
    SpiderPilesType To,
    bool down2Up,
    float openDelay = 0,
    bool playAudio = false
);

/// <summary>The position has changed, and its hints with it.</summary>
public sealed record SpiderReSetHintEvent;

/// <summary>A tap on a face-up card of a column: makes its best move, or shakes it.</summary>
public sealed class ClickCardCommand(SpiderPilesType from, int index) : SpiderCommand
{
    protected override void HandleEvent()
    {
        if (SpiderRuleUtility.ClickCardToMoveHint(Piles, from, Piles[from].up.Count - index) is { } move)
            this.SendCommand(new MoveCardsCommand(move));
        else
            this.SendEvent(new CardsShakeEvent(from, index));
    }
}

/// <summary>Makes a move if the rules allow it.</summary>
public sealed class MoveCardsCommand(Move move) : SpiderCommand
{
    private bool _canMove;

    protected override void HandleModelData()
    {
        _canMove = SpiderRuleUtility.CanMoveCards(Piles, move);
        if (_canMove)
            Play(move);
    }

    protected override void HandleEvent()
    {
        if (!_canMove)
        {
            this.SendEvent<ResetMoveCardsEvent>();
            return;
        }
        CountMove(ReportCardsOpType.move, move);
        this.SendEvent(new MoveCardsEvent(move));
        this.SendEvent<SpiderReSetHintEvent>();
    }
}

/// <summary>Takes a column's suit to the foundation if it is complete. The table scores it.</summary>
public sealed class CheckCollectCardsCommand(SpiderPilesType column) : SpiderCommand
{
    public bool canCollect { get; private set; }

    protected override void HandleModelData()
    {
        canCollect = SpiderRuleUtility.CanCollectThisPile(Piles, column);
        if (!canCollect)
            return;
        Play(new Move(column, SpiderPilesType.Foundation, CardUtillity.RankSize));
        this.SendCommand<TryRemoveModelSignCommand>();
    }

    protected override void HandleEvent()
    {
        if (canCollect)
            this.SendEvent(new CollectCardsEvent(column));
    }
}

/// <summary>Turns up a column's top card when nothing lies on it any more, and scores that.</summary>
public sealed class SpiderCheckOpenTableCardCommand(SpiderPilesType to, float openDelay = 0) : SpiderCommand
{
    /// <summary>Part of the deal, which earns no points.</summary>
    public bool IsStack;
    public bool playAudio;

    private bool _needOpen;

    protected override void HandleModelData()
    {
        _needOpen = SpiderRuleUtility.CanFlipTopCard(Piles, to);
        if (!_needOpen)
            return;
        Piles[to].FlipDownLastCardToUp();
        Model.SaveGameCardsData();
    }

    protected override void HandleEvent()
    {
        if (!_needOpen)
            return;
        if (!IsStack)
            this.SendCommand(new ChangeScoreCommand { scoreNum = SpiderConst.TurnUpScore, delay = openDelay });
        this.SendEvent(new FlipTableLowestCardEvent(to, down2Up: true, openDelay, playAudio));
    }
}

/// <summary>Counts the collectibles that have reached the foundation, takes them off their cards and saves.</summary>
public sealed class TryRemoveModelSignCommand : SpiderCommand
{
    protected override void HandleModelData()
    {
        var foundation = Piles[SpiderPilesType.Foundation];
        this.GetModel<ActivityModel>().CurrencyTempCount.Value += CardUtillity.RemoveSigns(foundation.up);
        foundation.TryRefreshShadeAndLight();
        Model.SaveGameCardsData();
    }
}
