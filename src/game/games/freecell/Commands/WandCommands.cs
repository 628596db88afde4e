namespace Kelmar.FreeCell;

/// <summary>The wand chose those cards, which the table is to play in order.</summary>
public sealed record MagicWandEvent(IReadOnlyList<WandMove> magicWandData);

/// <summary>The wand took the card at that index of a pile to a foundation.</summary>
public sealed record MagicSingleMoveEvent(FreeCellPilesType table, int Index, FreeCellPilesType To);

/// <summary>Chooses the wand's cards. They move one by one, as the table gets to them.</summary>
public sealed class FreeCellUseMagicWandCommand : FreeCellCommand
{
    private List<WandMove> _useMagicData = [];

    protected override void HandleModelData()
    {
        _useMagicData = WandSearch.UseMagicWand(Piles);
        // No earlier move fits the piles once cards have been taken from under them.
        if (_useMagicData.Count > 0)
            Model.opList.Clear();
    }

    protected override void HandleEvent()
    {
        if (_useMagicData.Count > 0)
            this.SendEvent(new MagicWandEvent(_useMagicData));
    }
}

/// <summary>Plays one of the wand's cards. The table scores it on landing.</summary>
public sealed class FreeCellMagicWandSingleMoveCommand(WandMove move) : FreeCellCommand
{
    private int _index;

    protected override void HandleModelData()
    {
        _index = Piles.GetIndexByCardIdAndRemoveIt(move);
        this.SendCommand<TryRemoveModelSignCommand>();
        this.SendCommand(new CountMoveCommand(new(move.From, move.To), ReportCardsOpType.wand));
    }

    protected override void HandleEvent() => this.SendEvent(new MagicSingleMoveEvent(move.From, _index, move.To));
}
