/*
 * Gives the Spider commands shared access to the saved piles, and one way to make a move so that
 * piles, undo list and save stay in step.
 */
namespace Kelmar.Spider;

/// <summary>A command that works on the Spider position.</summary>
public abstract class SpiderCommand : AbstractCommand
{
    protected SpiderGameModel Model => this.GetModel<SpiderGameModel>();

    protected Piles Piles => Model.GameCards;

    /// <summary>Makes a move, records it for undo and saves.</summary>
    protected void Play(Move move)
    {
        Piles.MoveCards(move);
        // Asked after the move, which is what uncovers the card. The card is not turned here; undo
        // reads the flag to turn it back.
        var opensCard = SpiderRuleUtility.CanFlipTopCard(Piles, move.From);
        Model.opList.Add(new(move.From, move.To, move.Count, OPERATION_TYPE.OPERATION_TYPE_MOVE_CARD, opensCard));
        Model.SaveGameCardsData();
    }

    protected void CountMove(ReportCardsOpType type, Move move = default) =>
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
