using Kelmar.Deals;
using Kelmar.Tripeaks;

namespace Kelmar.Tests.Tripeaks;

/// <summary>Tripeaks in a player's words.</summary>
public static class TripeaksPlay
{
    extension(Player player)
    {
        public Piles Stored => JsonUtils.FormJson<Piles>(player.Store.GetString(StorageKeys.TripeaksGameCards, "{}"));

        /// <summary>Plays a stored solution with the pointer.</summary>
        public void SolveTripeaks(IEnumerable<DealMove> moves)
        {
            foreach (var move in moves)
                player.TapNumbers(move.IsDraw ? player.Stored.Hand[0] % CardUtillity.SignOffset : move.From.Index);
        }
    }
}
