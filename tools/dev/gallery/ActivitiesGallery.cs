/*
 * Plays through the jigsaw activity and hands its screens to the gallery under fixed names. Within
 * a Show the steps form one session: a shot depends on the clicks, waits and currency before it,
 * so moving a step changes the shots that follow. The classes share no state, since they take
 * their players from the gallery themselves.
 */
namespace Kelmar.Dev;

/// <summary>A run from its offer to each of its ends, and the tip on leaving a deal.</summary>
public sealed class ActivitiesGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().QualifiedForActivity().LaunchInHall();
        gallery.Add("start", player.WaitForPanel(PrefabRes.ACT_COMMON_HINT_PANEL));
        gallery.AddStrip("first_pieces", player.Click("act_start_ok").Wait(0.5f), frames: 6, interval: 0.53f);
        gallery.Add("help", player.WaitForPanel(PrefabRes.JIGSAW_HELP_PANEL).Wait(0.3f));
        player.CloseDialogs().Activity.AddCurrency(7);
        gallery.Add("icon", player.SendEvent(new UpdateStandIconRedDotEvent()).Wait(1));

        // The skip is read from the run itself, so it lands on the run's end whatever its length.
        gallery.Add("exchange", player.SkipSeconds(player.Activity.RunSecondsLeft).Wait(0.4f));
        gallery.Add("icon_cooling_down", player.Click("act_currency_convert_ok").Wait(4));
        gallery.Add("cool_down", player.OpenJigsaw().Wait(0.5f));
        player.CloseDialogs();

        gallery.AddPanel("completed", player, PrefabRes.ACT_COMMON_HINT_PANEL, CommonActHintData.Completed());
        gallery.AddPanel("time_up", player, PrefabRes.ACT_COMMON_HINT_PANEL, CommonActHintData.NoCurrency(() => { }));
        player.Activity.CurrencyTempCount.Value = 2;
        gallery.AddPanel("exit_tip", player, PrefabRes.EXIT_HAS_CURRENCY, new ExitHasCurrencyTipData());
    }
}

/// <summary>The jigsaw half done, its completion, and its boxes.</summary>
public sealed class JigsawGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().LaunchInActivity(placed: 34, claimed: 1);
        gallery.Add("half_done", player.OpenJigsaw().Wait(2.5f));
        // The counts add up across the steps: 34 placed at launch, 1 here and 29 after the first
        // box make 64, where the completion strip is taken. Changing one calls for changing
        // another.
        player.CloseDialogs().Activity.AddCurrency(1);
        gallery.Add("coin_box", player.OpenJigsaw().WaitForJigsawBox());
        player.Click("jigsaw_box_open_claim").WaitForJigsaw().CloseDialogs().Activity.AddCurrency(29);

        gallery.AddStrip("completion", player.OpenJigsaw().Wait(4.4f), frames: 6, interval: 0.6f);
        gallery.Add("last_box", player.WaitForJigsawBox());
        gallery.AddStrip("rewards_fly", player.Click("jigsaw_box_open_claim").Wait(0.4f), frames: 4, interval: 0.4f);
        gallery.Add("complete", player.Wait(1.5f));
    }
}

/// <summary>Signs on each game's cards, and one on its way into the tub.</summary>
public sealed class CollectiblesGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        foreach (var game in CardGames.All)
        {
            var player = gallery.NewPlayer().Deal(game.Id).StartActivity();
            // This goes in before the restart, and the table is taken after it, because First
            // below throws if the deal put a sign on no card.
            player.Activity.NowLevelCanGetCurrencyCount.Value = 3;
            var table = player.SendEvent(new RestartGameEvent()).Settle().Table;
            table.Collectibles.Release([table.Cards.First(card => card.HasSign)]);
            gallery.AddStrip($"{game.Id}", player, frames: 3, interval: 0.65f);
        }
    }
}
