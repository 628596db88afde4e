using Kelmar.Deals;
using Kelmar.Klondike;

namespace Kelmar.Tests.Klondike;

/// <summary>Klondike in a player's words.</summary>
public static class KlondikePlay
{
    /// <summary>The cards in the order of their ids.</summary>
    public const string Sorted = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnop";

    /// <summary>With quick play, the first draw sets off the whole win.</summary>
    public const string OneClickWin = "6JWj5IVi4HUh3GTg2FSf1ERe0DQd7KXk8LYl9MZmANanBOboCPcp";

    public const string FixedLevels = "klondikeLevels/fixedLevels";

    extension(Player player)
    {
        public TablePiles View => ((GameLayer)player.Table).View;

        public Piles Stored => JsonUtils.FormJson<Piles>(player.Store.GetString(StorageKeys.GameCards, "{}"));

        public Player WithoutQuickPlay() => player.Preset(StorageKeys.SetViewQuickplay, false);

        public Player DrawingThree() => player.Preset(StorageKeys.SetViewDrawThreeCards, true);

        public Player Deal(string deal) => player.ForceLevels(FixedLevels, deal).Deal(GAME_ID.klondike);

        /// <summary>Launches into a saved position.</summary>
        public Player Resume(Piles piles) =>
            player.SkipRules().Preset(StorageKeys.GameCards, piles).LaunchInHall().Settle();

        public CommonCard Card(string name) => player.Card(CardNames.IdOf(name));

        public PlaceholderCard Slot(PilesType pile) => player.Get<PlaceholderCard>($"placeholder_{pile}");

        public Player Tap(string card) => player.Click(player.Card(card));

        public Player Draw() => player.Click(Design.ToTopLeft(player.Slot(PilesType.Stock).ScreenPosition));

        /// <summary>Drags a card to where the pile's next card would lie.</summary>
        public Player Drag(CommonCard card, PilesType to)
        {
            var from = player.PointOn(card);
            var way =
                Design.ToTopLeft(player.Table.LocalToScreen(player.View.NextPlaceOn(to)))
                - Design.ToTopLeft(card.ScreenPosition);
            return player.Drag(from, from + way);
        }

        /// <summary>A pile as it is stored, written as <see cref="Position"/> reads it.</summary>
        public string Pile(PilesType pile) => Position.Write(player.Stored[pile]);

        /// <summary>Plays a stored solution with the pointer.</summary>
        public void SolveKlondike(IEnumerable<DealMove> moves)
        {
            foreach (var step in moves)
            {
                if (step.IsDraw)
                    player.Draw();
                else if (KlondikeReplayer.ToMove(player.Stored, step) is { } move)
                    player.Drag(player.View[move.From].UpCards[^move.Count], move.To);
                player.Settle().CloseDialogs();
            }
        }
    }
}
