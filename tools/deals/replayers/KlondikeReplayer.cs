using Kelmar.Klondike;

namespace Kelmar.Deals;

/// <summary>Plays a solution by Klondike's own rules, with quick play on.</summary>
public sealed class KlondikeReplayer : IReplayer
{
    private Piles piles = [];
    private int drawCount;

    public DealGame Game => DealGame.Klondike;

    public bool IsWon => RuleUtility.CanAutoCollection(piles, needDraw3: drawCount > 1);

    /// <summary>The game's move for a stored one; null when it names no card, or no foundation takes it.</summary>
    public static Move? ToMove(Piles piles, DealMove move)
    {
        if (PileAt(move.From) is not { } from || move.Count < 1 || move.Count > piles[from].Up.Count)
            return null;
        var to =
            move.To == Spot.Foundation
                ? RuleUtility.FirstTaking(piles, piles[from].GetUpLast(), PileKinds.Foundations)
                : PileAt(move.To);
        return to is null ? null : new Move(from, to.Value, move.Count);
    }

    public void Deal(string deal, int mode)
    {
        piles = Piles.FromDeal(deal);
        drawCount = mode;
    }

    public bool TryPlay(DealMove move)
    {
        if (!(move.IsDraw ? TryDraw() : ToMove(piles, move) is { } found && TryMove(found)))
            return false;
        while (!IsWon && QuickPlaySearch.Find(piles) is { } quick)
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
        if (RuleUtility.IsWasteAndStockEmpty(piles))
            return false;
        if (piles.Draw(drawCount) == 0)
            piles.TurnWasteOver();
        piles.CoverFan();
        return true;
    }

    private bool TryMove(Move move)
    {
        if (!RuleUtility.CanMoveCards(piles, move.From, move.To, piles[move.From].Up[^move.Count], move.Count))
            return false;
        piles.Move(move.From, move.To, move.Count);
        piles.RefillFan();
        if (RuleUtility.CanFlipTopCard(piles, move.From))
            piles.TurnUp(move.From);
        return true;
    }
}
