namespace Kelmar.Dev;

/// <summary>Play on the tables that know their cards by number: Pyramid and Tripeaks.</summary>
public static class PlayerNumbers
{
    extension(Player player)
    {
        /// <summary>Clicks those cards in turn, each once the table has come to rest.</summary>
        public Player TapNumbers(params IEnumerable<int> numbers)
        {
            foreach (var number in numbers)
                player.Settle().Click(player.Table.Cards[number]);
            return player;
        }

        public Player DragNumber(int number, int onto) =>
            player.Settle().Drag(player.Table.Cards[number], player.Table.Cards[onto]);
    }
}
