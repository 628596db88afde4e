/*
 * Replays stored moves on the game's own piles and reports whether each one is allowed. Deal must
 * come first, as it sets both the piles and the draw count. TryPlay translates a stored move, has
 * the rules check it, and then makes the quick plays that follow, because solutions do not record
 * those. The next stored move therefore starts from the table as quick play left it.
 */
using Kelmar.Klondike;

namespace Kelmar.Deals;

/// <summary>Plays a solution by Klondike's own rules, with quick play on.</summary>
public sealed class KlondikeReplayer : IReplayer
{
    private Piles _piles = [];
    private int _drawCount;

    public DealGame Game => DealGame.Klondike;

    /// <summary>
    /// Won as soon as the rest can be collected automatically, which may be before the last card is
    /// played.
    /// </summary>
    public bool IsWon => RuleUtility.CanAutoCollection(_piles, needDraw3: _drawCount > 1);

    /// <summary>The game's move for a stored one; null when it names no card, or no foundation takes it.</summary>
    public static Move? ToMove(Piles _piles, DealMove move)
    {
        // The count is checked here because TryMove indexes the face-up cards from the end with
        // it.
        if (PileAt(move.From) is not { } from || move.Count < 1 || move.Count > _piles[from].Up.Count)
            return null;
        var to =
            move.To == Spot.Foundation
                ? RuleUtility.FirstTaking(_piles, _piles[from].GetUpLast(), PileKinds.Foundations)
                : PileAt(move.To);
        return to is null ? null : new Move(from, to.Value, move.Count);
    }

    public void Deal(string deal, int mode)
    {
        _piles = Piles.FromDeal(deal);
        _drawCount = mode;
    }

    public bool TryPlay(DealMove move)
    {
        if (!(move.IsDraw ? TryDraw() : ToMove(_piles, move) is { } found && TryMove(found)))
            return false;
        // Stops at a win, so no quick play is made once automatic collection is possible.
        while (!IsWon && QuickPlaySearch.Find(_piles) is { } quick)
        {
            if (!TryMove(quick))
                return false;
        }
        return true;
    }

    private static PilesType? PileAt(Spot spot) =>
        spot.Kind switch
        {
            SpotKind.Waste => PilesType.Waste,
            SpotKind.Column when spot.Index < PileKinds.Columns.Count => PileKinds.Columns[spot.Index],
            _ => null,
        };

    private bool TryDraw()
    {
        if (RuleUtility.IsWasteAndStockEmpty(_piles))
            return false;
        // Turning the waste over uses up the whole draw; showing new cards takes another one.
        if (_piles.Draw(_drawCount) == 0)
            _piles.TurnWasteOver();
        _piles.CoverFan();
        return true;
    }

    private bool TryMove(Move move)
    {
        // The card handed to the rules is the deepest of those moved, the one that lands on the
        // target.
        if (!RuleUtility.CanMoveCards(_piles, move.From, move.To, _piles[move.From].Up[^move.Count], move.Count))
            return false;
        _piles.Move(move.From, move.To, move.Count);
        _piles.RefillFan();
        if (RuleUtility.CanFlipTopCard(_piles, move.From))
            _piles.TurnUp(move.From);
        return true;
    }
}
