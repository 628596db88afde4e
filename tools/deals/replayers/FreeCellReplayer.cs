using Kelmar.FreeCell;

namespace Kelmar.Deals;

/// <summary>Plays a solution by FreeCell's own rules, to the last card.</summary>
public sealed class FreeCellReplayer : IReplayer
{
    private readonly Piles _piles = [];

    public DealGame Game => DealGame.FreeCell;

    public bool IsWon => FreeCellRuleUtility.IsGameVictory(_piles);

    /// <summary>The game's move for a stored one; null when the rules refuse it.</summary>
    public static Move? ToMove(Piles piles, DealMove move) =>
        PilesAt(move.From)
            .SelectMany(from => FreeCellRuleUtility.LegalMoves(piles, from, move.Count, PilesAt(move.To)))
            .Cast<Move?>()
            .FirstOrDefault();

    public void Deal(string deal, int mode) => _piles.InitAllPiles(Common.DealString.ToIds(deal));

    public bool TryPlay(DealMove move)
    {
        if (ToMove(_piles, move) is not { } found)
            return false;
        _piles.MoveCards(found);
        return true;
    }

    private static IEnumerable<FreeCellPilesType> PilesAt(Spot spot) =>
        spot.Kind switch
        {
            SpotKind.Column => PileKinds.Columns.Skip(spot.Index).Take(1),
            SpotKind.Cell => PileKinds.Cells.Skip(spot.Index).Take(1),
            SpotKind.Foundation => PileKinds.Foundations,
            _ => [],
        };
}
