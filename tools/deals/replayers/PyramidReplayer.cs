/*
 * Replays stored moves on the game's board, where a play removes either a matching pair or a lone
 * King. CardAt turns a spot into a card number, and TryPlay uses it for both ends of the move
 * before it removes anything. A refused move returns false and leaves the board as it was.
 */
using Kelmar.Pyramid;

namespace Kelmar.Deals;

/// <summary>Plays a solution on Pyramid's own board.</summary>
public sealed class PyramidReplayer : IReplayer
{
    private PyramidGameCard _board = new("");

    public DealGame Game => DealGame.Pyramid;

    public bool IsWon => _board.IsNoDeckCard;

    /// <summary>The number of the card in reach at that spot; null when there is none.</summary>
    public static int? CardAt(PyramidGameCard board, Spot spot)
    {
        var number = spot.Kind switch
        {
            SpotKind.Stock when board.LeftHandCardList is [var top, ..] => top,
            SpotKind.Waste when board.RightHandCardList is [var top, ..] => top,
            SpotKind.Slot => board.Slots.ElementAtOrDefault(spot.Index),
            _ => null,
        };
        // A card that is present but covered counts as no card, so both ends of a pair must be in
        // reach.
        return number is { } found && board.IsInReach(found) ? found : null;
    }

    public void Deal(string deal, int mode) => _board = PyramidGameCard.Dealt(deal, passes: mode);

    public bool TryPlay(DealMove move)
    {
        if (move.IsDraw)
            return TryDraw();
        if (CardAt(_board, move.From) is not { } card)
            return false;
        // The foundation never yields a partner, so a King's move falls through to the second
        // test.
        if (CardAt(_board, move.To) is { } partner && _board.IsCardMatch(card, partner))
            _board.Recycle(partner);
        else if (move.To != Spot.Foundation || !_board.IsKing(card))
            return false;
        _board.Recycle(card);
        return true;
    }

    private bool TryDraw()
    {
        if (!_board.CanDraw)
            return false;
        // An empty stock makes the same stored draw turn the waste over instead.
        if (_board.LeftHandCardList.Count > 0)
            _board.Draw();
        else
            _board.TurnWasteOver();
        return true;
    }
}
