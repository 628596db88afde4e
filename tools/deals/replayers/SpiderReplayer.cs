using Kelmar.Common;
using Kelmar.Spider;

namespace Kelmar.Deals;

/// <summary>Plays a solution by Spider's own rules.</summary>
public sealed class SpiderReplayer : IReplayer
{
    private Piles _piles = [];

    public DealGame Game => DealGame.Spider;

    public bool IsWon => SpiderRuleUtility.IsGameVictory(_piles);

    /// <summary>The game's move for a stored one; null unless it goes from a column to a column.</summary>
    public static Move? ToMove(DealMove move) =>
        move is { From.Kind: SpotKind.Column, To.Kind: SpotKind.Column }
            ? new Move((SpiderPilesType)move.From.Index, (SpiderPilesType)move.To.Index, move.Count)
            : null;

    // A deal that the game would refuse has no piles, and so no legal move.
    public void Deal(string deal, int mode) => _piles = Piles.IsDeal(deal) ? Piles.FromDeal(deal) : [];

    public bool TryPlay(DealMove move)
    {
        if (move.IsDraw && _piles.Count > 0 && !SpiderRuleUtility.IsStockEmpty(_piles))
            _piles.DealRow();
        else if (ToMove(move) is { } found && SpiderRuleUtility.CanMoveCards(_piles, found))
            Play(found);
        else
            return false;
        while (SpiderRuleUtility.FirstCollectable(_piles) is { } column)
            Play(new Move(column, SpiderPilesType.Foundation, CardUtillity.RankSize));
        return true;
    }

    private void Play(Move move)
    {
        _piles.MoveCards(move);
        if (SpiderRuleUtility.CanFlipTopCard(_piles, move.From))
            _piles[move.From].FlipDownLastCardToUp();
    }
}
