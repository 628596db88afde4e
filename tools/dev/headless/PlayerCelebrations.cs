namespace Kelmar.Dev;

/// <summary>Short cuts to a celebration and to a fish.</summary>
public static class PlayerCelebrations
{
    extension(Player player)
    {
        /// <summary>Leaves a celebration or its result for a fresh table.</summary>
        public Player DealAgain() => player.CloseDialogs().SendEvent(new CommonStartEvent()).Settle();

        /// <summary>Klondike's stock is the highest pile on a table that has just been dealt.</summary>
        public Player ClickStock() =>
            player.Click(Design.ToTopLeft(player.Table.Cards.MaxBy(card => card.WorldPosition.Y)!.ScreenPosition));

        /// <summary>Waits for a fish in the open water below the cards.</summary>
        public Fish WaitForFish()
        {
            player.WaitUntil(() => InTheOpen() is not null, 120);
            return InTheOpen()!;

            Fish? InTheOpen() =>
                player.All<Fish>().Find(fish => fish.Position is { X: > -150 and < 150, Y: > -420 and < -50 });
        }

        /// <summary>Has the Klondike table collect the deal in play, and returns in the frame in which the celebration starts.</summary>
        /// <param name="id">Left out, the game chooses.</param>
        public Player Celebrate(int? id = null)
        {
            if (id is not null)
                player.SendCommand(new ChangeNeedPlayAnimCommand([id.Value]));
            var table = player.Table;
            return player.SendEvent(new AutoCollectionEvent()).WaitUntil(() => table.Victory.IsCelebrating);
        }
    }
}
