/*
 * Opens the rules of each game in turn and steps through their pages, then shows the moving first
 * page of Klondike. NowGameId is set before each command, which itself names no game.
 */
namespace Kelmar.Dev;

/// <summary>Every page of every game's rules.</summary>
public sealed class RulesGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().Deal(GAME_ID.klondike);
        foreach (var game in Enum.GetValues<GAME_ID>().Where(game => game != GAME_ID.unkown))
        {
            player.Model<HallModel>().NowGameId = game;
            player.SendCommand(new SetHowToPlayCommand { independenceOpen = true }).Wait(0.4f);
            // Page 1 is already open, so only later pages need a click.
            for (var page = 1; page <= RuleBook.Of(game).Count; page++)
                gallery.Add($"{game}-{page}", page == 1 ? player : player.Click("help_right"));
            player.CloseDialogs();
        }

        player.Model<HallModel>().NowGameId = GAME_ID.klondike;
        gallery.AddStrip("motion", player.SendCommand(new SetHowToPlayCommand()).Wait(1), frames: 8, interval: 0.4f);
    }
}
