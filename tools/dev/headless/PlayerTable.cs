namespace Kelmar.Dev;

/// <summary>Short cuts to a card table, whichever game it is.</summary>
public static class PlayerTable
{
    extension(Player player)
    {
        public CommonGameLayer Table =>
            player.Model<CommonGameModel>().curGameLayer ?? throw new PlayException("No table is in play.");

        /// <summary>The score and the moves that the top menu is given.</summary>
        public (int Score, int Moves) Tally =>
            (player.Model<CommonGameModel>().Score.Value, player.Model<CommonGameModel>().Moves.Value);

        /// <summary>Marks every game's rules as seen, so that they do not open after the first deal.</summary>
        public Player SkipRules() =>
            player.Preset(StorageKeys.GameGuideShowedMap, CardGames.All.ToDictionary(game => game.Id, _ => true));

        /// <summary>A first launch into a game, without its rules, up to the moment when the table takes input.</summary>
        public Player Deal(GAME_ID game) => player.SkipRules().LaunchInGame(game).Settle();

        /// <summary>Waits until the table takes input and no card moves, or until the deal is won.</summary>
        public Player Settle() =>
            player.WaitUntil(() =>
                player.Table is var table && (table.IsWon || (table.CanTouch && !table.Cards.Any(IsMoving)))
            );

        /// <summary>The first card of the deal with that id.</summary>
        public CommonCard Card(int id) => player.Table.Cards.First(card => card.CardId == id);

        /// <summary>Closes whatever dialogs are open, and waits until they have gone.</summary>
        public Player CloseDialogs() =>
            player.WaitUntil(() =>
            {
                player.World.MakeCurrent();
                foreach (var panel in UIHub.Root.Panel.Children.OfType<UIPanel>().ToList())
                    panel.CloseSelf();
                return !UIHub.Root.IsCovered;
            });
    }

    private static bool IsMoving(CommonCard card) =>
        card.IsTweening || card.CardView.IsTweening || card.CardView.Mask.IsTweening;
}
