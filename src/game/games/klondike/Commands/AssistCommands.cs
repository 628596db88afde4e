namespace Kelmar.Klondike;

/// <summary>The steps of a hint, to be shown in order.</summary>
public sealed record ShowHintEvent(IReadOnlyList<HintData> HintData);

/// <summary>What a dead-end check found.</summary>
public sealed record UpdateNoSolutionEvent(bool NoSolution);

/// <summary>The wand took the card at that place to a foundation.</summary>
public sealed record MagicWandEvent(PilesType From, PilesType To, bool IsUp, int Index);

/// <summary>The quick-play setting changed.</summary>
public sealed class SetQuickPlayEvent
{
    public bool QuickPlay;
}

/// <summary>Shows a hint, or the dead-end dialog when there is none to give.</summary>
public sealed class GameHintCommand(bool isAuto) : KlondikeCommand
{
    private List<HintData> _hints = [];

    protected override void HandleModelData()
    {
        if (!isAuto)
            this.SendCommand<AddUseHintCountCommand>();
        if (!Model.NoSolution || Piles[PilesType.Stock].Down.Count > 0)
            _hints = HintSearch.MultistepHint(Piles);
    }

    protected override void HandleEvent()
    {
        if (_hints.Count == 0)
        {
            this.SendEvent<OpenNoSolutionPanelEvent>();
            return;
        }
        if (!isAuto)
            AudioHub.PlaySound(AudioRes.GAME_HINT);
        this.SendEvent(new ShowHintEvent(_hints));
    }
}

/// <summary>Looks for a dead end, and announces one that it finds. The table counts it.</summary>
public sealed class CheckHasVaildStepCommand(bool isDraw3) : KlondikeCommand
{
    /// <summary>False only notes the result.</summary>
    public bool ShowDlg = true;

    protected override void HandleModelData() => Model.NoSolution = !DeadEndSearch.HasValidStep(Piles, isDraw3);

    protected override void HandleEvent()
    {
        if (Model.NoSolution && ShowDlg)
            this.SendEvent<OpenNoSolutionPanelEvent>();
        this.SendEvent(new UpdateNoSolutionEvent(Model.NoSolution));
    }
}

/// <summary>The dead-end check after a move or an undo, made only once nothing is left to draw.</summary>
public sealed class CheckSafeVaildStepCommand(bool isDraw3) : KlondikeCommand
{
    protected override void HandleModelData()
    {
        if (RuleUtility.IsWasteAndStockEmpty(Piles) && !RuleUtility.CanAutoCollection(Piles, isDraw3))
            this.SendCommand(new CheckHasVaildStepCommand(isDraw3));
    }
}

/// <summary>Starts or offers auto-collect when it is possible; otherwise, with quick play, makes one safe move.</summary>
public sealed class CheckCanQuickPlayCommand(bool needDrew3, bool needQuickPlay) : KlondikeCommand
{
    protected override void HandleEvent()
    {
        if (RuleUtility.CanAutoCollection(Piles, needDrew3))
        {
            if (needQuickPlay)
                this.SendEvent<AutoCollectionEvent>();
            else
                this.SendEvent<ShowAutoCollectEvent>();
        }
        else if (needQuickPlay && QuickPlaySearch.Find(Piles) is { } move)
        {
            this.SendCommand(new MoveCardsCommand(move, Piles[move.From].GetUpLast()));
            // The move counted itself as the player's own.
            this.GetModel<CommonGameModel>().ValidMoves.Value--;
        }
    }
}

/// <summary>Takes the card that the foundations need next from wherever it lies. The table scores it on landing.</summary>
public sealed class UseMagicWandCommand : KlondikeCommand
{
    private (CardPlace From, PilesType To)? _choice;

    protected override void HandleModelData()
    {
        _choice = WandSearch.UseMagicWand(Piles);
        if (_choice is not var (from, to))
            return;
        Piles.Collect(from, to);
        this.SendCommand<TryRemoveModelSignCommand>();
        // Stored ahead of the landing, which a program closed in between never sees.
        var (deal, storage) = (this.GetModel<CommonGameModel>(), this.GetUtility<StorageUtillity>());
        storage.SaveInt(StorageKeys.GameScore, deal.Score.Value + ChangeScoreCommand.ChargeScore);
        storage.SaveInt(StorageKeys.GameMoves, deal.Moves.Value + 1);
    }

    protected override void HandleEvent()
    {
        if (_choice is var (from, to))
            this.SendEvent(new MagicWandEvent(from.Pile, to, from.IsUp, from.Index));
        else
            Log.Error("Use Magic Wand Error!!!");
    }
}
