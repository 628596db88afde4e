namespace Kelmar.FreeCell;

/// <summary>
/// What follows a landed move: the win, the offer to finish, which is never withdrawn, or the dead end. A card that
/// lands after its deal was discarded sets off nothing.
/// </summary>
public sealed class MoveEndCheckCommand : FreeCellCommand
{
    protected override void HandleEvent()
    {
        if (!Model.HasDeal)
            return;
        if (FreeCellRuleUtility.IsGameVictory(Piles))
            this.SendEvent<GameVictoryEvent>();
        else if (FreeCellRuleUtility.CanAutoCollect(Piles))
            this.SendEvent<ShowAutoCollectEvent>();
        else if (FreeCellRuleUtility.IsGameLose(Piles))
            this.SendEvent<OpenNoSolutionPanelEvent>();
    }
}
