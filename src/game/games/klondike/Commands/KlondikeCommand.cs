namespace Kelmar.Klondike;

/// <summary>A command that works on the Klondike position.</summary>
public abstract class KlondikeCommand : AbstractCommand
{
    protected GameModel Model => this.GetModel<GameModel>();

    protected Piles Piles => Model.GameCards;
}
