/*
 * Shows Spider first as ordinary play from a new deal, then from positions written as text.
 * ShowPlay covers the deal, a row from the stock, hints and the wand. The second stage resumes one
 * move before a completed suit and repeats that move for each flight kind, undoing it every time.
 * A last completion is kept for the web, and the player is then resumed with a tall column.
 */
using Kelmar.Spider;

namespace Kelmar.Dev;

/// <summary>The Spider table, its deal, hints and wand, and the ten flights of a completed suit.</summary>
public sealed class SpiderGallery : IGallery
{
    /// <summary>
    /// The ace of diamonds lies alone in column 8, and column 5 ends in king to two of diamonds, so
    /// clicking the ace completes the suit.
    /// </summary>
    private const string OneMoveFromASuit =
        "0: Ac 2c | 3c; 1: 4c | 5c; 2: 6c 7c | 8c; 4: Kh-Ah | 9c; 5: Tc | Jc; 6: Qc | Kd-2d; 7: Kc; 8: Ad";

    /// <summary>Nine lit cards over fourteen shaded ones: the lit run is squeezed to its least step.</summary>
    public const string TallColumn =
        "3: Ac 2c 3c 4c 5c | Kh-Ah 6c Kd-5d; 0: 7c; 1: 8c; 2: 9c; 4: Tc; 5: Jc; 6: Qc; 7: Kc; 8: 4d-3d; 9: 2d-Ad";

    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().Preset(StorageKeys.SpiderSuitType, 2).Deal(GAME_ID.spider);
        ShowPlay(gallery, player);

        player.Close().ResumeSpider(SpiderPositions.Whole(OneMoveFromASuit));
        foreach (var kind in Enum.GetValues<CARD_COLLECT_ANI_TYPE>())
            ShowFlight(gallery, player, kind);
        // This is the same click as in ShowFlight but without an undo, and the last kind chosen
        // there is still in force.
        player.Click(Table(player).View[SpiderPilesType.Table8].UpCards[0]).Wait(1).WaitFor<ShowSpiderWebAction>();
        gallery.Add("web", player.Wait(0.45f));

        player.Close().Preset(StorageKeys.SetViewRighthand, false).Preset(StorageKeys.SetViewLargerNum, true);
        gallery.Add("left-hand-tall-column", player.ResumeSpider(SpiderPositions.Whole(TallColumn)));
    }

    /// <summary>
    /// The table is read from the player at each call, so a relaunch leaves no old layer in use;
    /// the cast fails on any table but Spider's.
    /// </summary>
    private static SpiderGameLayer Table(Player player) => (SpiderGameLayer)player.Table;

    private static void ShowPlay(Gallery gallery, Player player)
    {
        gallery.AddStrip("deal", player.SendEvent(new RestartGameEvent()).Wait(0.1f), frames: 8, interval: 0.3f);
        player.Settle().Click(Table(player).View[SpiderPilesType.Stock].DownCards[^1]);
        gallery.AddStrip("row", player.Wait(0.15f), frames: 6, interval: 0.13f);
        gallery.Add("table", player.Settle().Wait(0.3f));
        gallery.Add("hint-move", player.Click("menu_hint").Wait(0.6f));
        // Hints are stepped through until one is to draw, so the position must offer such a hint
        // or the loop does not end.
        while (player.Find<DrawHintAction>() is null)
            player.Click("menu_hint").Wait(0.4f);
        gallery.Add("hint-draw", player);
        gallery.AddStrip("wand", player.SendEvent(new UseMagicWandEvent()).Wait(1), frames: 8, interval: 0.5f);
    }

    private static void ShowFlight(Gallery gallery, Player player, CARD_COLLECT_ANI_TYPE kind)
    {
        const int Frames = 8;
        // Replacing the chooser fixes the flight that the next completed suit gets.
        Table(player).Suits.ChooseKind = () => kind;
        // Slower flights get wider gaps: eight frames have seven gaps, so 0.44 spans 3.08 seconds
        // and 0.21 spans 1.47.
        var interval = kind switch
        {
            CARD_COLLECT_ANI_TYPE.gun => 0.44f,
            CARD_COLLECT_ANI_TYPE.boom => 0.32f,
            CARD_COLLECT_ANI_TYPE.random or CARD_COLLECT_ANI_TYPE.verticalDance => 0.26f,
            _ => 0.21f,
        };
        player.Click(Table(player).View[SpiderPilesType.Table8].UpCards[0]).Wait(1.25f);
        gallery.AddStrip($"suit-{kind}", player, Frames, interval);
        // The flight settles before the undo, which puts the ace back for the next kind.
        player.Settle().Key(Key.Z).Settle();
    }
}
