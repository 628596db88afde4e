namespace Kelmar.FreeCell;

/// <summary>A command that works on the FreeCell position.</summary>
public abstract class FreeCellCommand : AbstractCommand
{
    protected FreeCellGameModel Model => this.GetModel<FreeCellGameModel>();

    protected Piles Piles => Model.GameCards;
}
