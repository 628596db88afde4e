namespace Kelmar.Pyramid;

/// <summary>A command that changes the Pyramid position, which is then saved.</summary>
public abstract class PyramidCommand : AbstractCommand
{
    protected PyramidGameModel Model => this.GetModel<PyramidGameModel>();
    protected PyramidGameCard Board => Model.Board;

    /// <summary>The kind of move that the command counts as, if it is one. An undo is a move too.</summary>
    protected virtual ReportCardsOpType? Move => null;

    protected abstract void Change();

    protected sealed override void HandleModelData()
    {
        Change();
        if (Move is { } kind)
            this.SendCommand(new ChangeMoveStepCommand { opType = kind });
        Model.SaveGameCardsData();
    }

    /// <summary>Lists a card that is about to leave play, and collects its sign if it has one.</summary>
    protected void Retire(int number)
    {
        Model.RecycleCardNum.Add(new CardInfo { Number = number, CardType = Board.PileOf(number) });
        if (Model.Signs.Remove(number))
            this.SendCommand<TryRemoveModelSignCommand>();
    }
}
