namespace Kelmar.FreeCell;

/// <summary>The top cards of a pile moved.</summary>
public sealed record MoveCardsEvent(Move Move, CARDS_MOVE_TYPE moveType);

/// <summary>A move was refused, by an empty column if <paramref name="lackEmpty"/>; dragged cards go back.</summary>
public sealed record ResetMoveCardsEvent(bool lackEmpty);

/// <summary>The tapped card and those above it have nowhere to go.</summary>
public sealed record CardsShakeEvent(FreeCellPilesType From, int Index);

/// <summary>A tap on the lowest of a pile's top <paramref name="moveCount"/> cards: makes their best move, or shakes them.</summary>
public sealed class ClickCardCommand(FreeCellPilesType fromTable, int moveCount) : FreeCellCommand
{
    protected override void HandleEvent()
    {
        if (FreeCellRuleUtility.ClickCardToMoveHint(Piles, fromTable, moveCount) is { } move)
            this.SendCommand(new MoveCardsCommand(move));
        else
            this.SendEvent(new CardsShakeEvent(fromTable, Piles[fromTable].totalList.Count - moveCount));
    }
}

/// <summary>Makes, scores and counts a move: the player's if the rules allow it, an undo without asking them.</summary>
public sealed class MoveCardsCommand(Move move, CARDS_MOVE_TYPE moveType = CARDS_MOVE_TYPE.NORMAL_MOVE)
    : FreeCellCommand
{
    private bool _canMove;

    private bool IsUndo => moveType == CARDS_MOVE_TYPE.UNDO_MOVE;

    private int Points =>
        move.To.IsFoundation() ? FreeCellConst.FoundationScore
        : move.From.IsFoundation() ? -FreeCellConst.FoundationScore
        : 0;

    protected override void HandleModelData()
    {
        _canMove = IsUndo || FreeCellRuleUtility.CanMoveCards(Piles, move);
        if (!_canMove)
            return;
        if (!IsUndo)
            Model.opList.Add(new(move.From, move.To, move.Count, moveType));
        this.SendCommand(new ChangeScoreCommand { scoreNum = Points });
        this.SendCommand(new CountMoveCommand(move, IsUndo ? ReportCardsOpType.undo : ReportCardsOpType.move));
        Piles.MoveCards(move);
        this.SendCommand<TryRemoveModelSignCommand>();
    }

    protected override void HandleEvent()
    {
        if (_canMove)
            this.SendEvent(new MoveCardsEvent(move, moveType));
        else
            this.SendEvent(new ResetMoveCardsEvent(lackEmpty: move.To.IsColumn() && Piles[move.To].IsEmpty()));
    }
}

/// <summary>Takes back the last move, which counts as a move too.</summary>
public sealed class FreeCellUndoCommand : FreeCellCommand
{
    protected override void HandleModelData()
    {
        if (Model.opList.PopIf(Fits) is not { } op)
            return;
        this.SendCommand<AddUseUndoCountCommand>();
        this.SendCommand(new MoveCardsCommand(new(op.to, op.from, op.count), CARDS_MOVE_TYPE.UNDO_MOVE));
    }

    private bool Fits(FreeCellOperationData op) =>
        op.count > 0
        && PileKinds.Sources.Contains(op.from)
        && Piles.GetValueOrDefault(op.to)?.totalList.Count >= op.count;
}

/// <summary>Counts the collectibles that have reached a foundation, takes them off their cards and saves.</summary>
public sealed class TryRemoveModelSignCommand : FreeCellCommand
{
    protected override void HandleModelData()
    {
        this.GetModel<ActivityModel>().CurrencyTempCount.Value += PileKinds.Foundations.Sum(foundation =>
            CardUtillity.RemoveSigns(Piles[foundation].totalList)
        );
        Model.SaveGameCardsData();
    }
}

/// <summary>Counts and reports a move.</summary>
public sealed class CountMoveCommand(Move move, ReportCardsOpType type) : AbstractCommand
{
    protected override void HandleModelData() =>
        this.SendCommand(
            new ChangeMoveStepCommand
            {
                opType = type,
                from = (int)move.From,
                to = (int)move.To,
                count = move.Count,
            }
        );
}
