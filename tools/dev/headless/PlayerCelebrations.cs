namespace Kelmar.Dev;

/// <summary>Short cuts to a celebration and to a fish.</summary>
public static class PlayerCelebrations
{
    /// <summary>Design pixels: less of a card than this cannot be made out.</summary>
    private const float Glimpse = 10;

    /// <summary>A card fainter than this has as good as gone.</summary>
    private const float Faint = 0.1f;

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

        /// <summary>The cards that can be made out: on the screen, neither faded nearly away nor shrunk to a dot.</summary>
        public List<CommonCard> CardsInSight()
        {
            var screen = Rect.Around(Vector2.Zero, Design.Size).Inflated(-Glimpse);
            return player
                .All<CommonCard>()
                .FindAll(card =>
                    card.ScreenBounds is { Width: > Glimpse, Height: > Glimpse } bounds
                    && bounds.Overlaps(screen)
                    && Opacity(card) >= Faint
                );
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

    private static float Opacity(Node node) => node.Alpha * (node.Parent is { } parent ? Opacity(parent) : 1);
}
