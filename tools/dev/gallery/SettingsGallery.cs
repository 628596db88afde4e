/*
 * Opens the settings for each game, then for the hall, from one Klondike player. Statistics are
 * saved for Klondike and FreeCell before any panel opens, so their pages have figures to show. The
 * current game is switched through the model, and dialogs are closed before the next game is
 * opened.
 */
namespace Kelmar.Dev;

/// <summary>The settings and the statistics of each game and of the hall.</summary>
public sealed class SettingsGallery : IGallery
{
    /// <summary>
    /// The f suffix makes the win rate a fraction, about 0.69; whole-number division of 42 by 61
    /// would give 0.
    /// </summary>
    private static readonly StatisticsData Record = new()
    {
        GamesWon = 42,
        GamesPlayed = 61,
        WinRate = 42 / 61f,
        FastestWin = 178,
        AvgTimeWin = 1264.4f,
        FewestMoves = 98,
        AvgMoves = 127,
        BestScore = 4105,
        TotalTime = 16_204,
    };

    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().Deal(GAME_ID.klondike);
        player.Model<HallStorageModel>().SaveStatisticsInfo(Record, GAME_ID.klondike, StatisticsType.klondikeCard1);
        player.Model<HallStorageModel>().SaveStatisticsInfo(Record, GAME_ID.freecell);

        foreach (var game in Enum.GetValues<GAME_ID>().Where(game => game != GAME_ID.unkown))
        {
            player.Model<HallModel>().NowGameId = game;
            gallery.Add(
                $"{game}",
                player.SendCommand(new OpenSettingPanelCommand()).WaitForPanel(PrefabRes.GAME_SETTING)
            );
            // Statistics are opened for just these three games, from the settings panel that is
            // still showing.
            if (game is GAME_ID.klondike or GAME_ID.spider or GAME_ID.freecell)
                gallery.Add(
                    $"{game}-statistics",
                    player.Click("setting_statistics").WaitForPanel(PrefabRes.GAME_STATISTICS)
                );
            player.CloseDialogs();
        }
        gallery.AddPanel("changed", player, PrefabRes.CHOOSE_SUIT_TIP);

        gallery.Add("hall", player.SendCommand(new OpenHallSettingPanelCommand()).WaitForPanel(PrefabRes.GAME_SETTING));
        gallery.Add("hall-statistics", player.Click("setting_statistics").WaitForPanel(PrefabRes.HALL_STATISTIC_PANEL));
        gallery.Add("hall-statistics-variants", player.Click("Tab_klondike").Wait(0.3f));
        // No record is saved above for Spider, which is what makes this the tab without a win.
        gallery.Add("hall-statistics-never-won", player.Click("Tab_spider").Wait(0.3f));
    }
}
