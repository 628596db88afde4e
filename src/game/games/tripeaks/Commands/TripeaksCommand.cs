namespace Kelmar.Tripeaks;

/// <summary>A command that changes the Tripeaks position, which is then saved.</summary>
public abstract class TripeaksCommand : AbstractCommand
{
    protected TripeaksGameModel Model => this.GetModel<TripeaksGameModel>();
    protected Piles Piles => Model.GameCards;

    protected abstract void Change();

    protected sealed override void HandleModelData()
    {
        Change();
        Model.SaveGameCardsData();
    }

    /// <summary>Counts a move; an undo is one too.</summary>
    protected void CountMove(ReportCardsOpType kind) => this.SendCommand(new ChangeMoveStepCommand { opType = kind });
}
