/*
 * Plays Pyramid from a fixed deal, naming cards by slot: 0 is the top, 21 to 27 the base, and
 * stock cards follow. One player goes through pairs, undo, the wand, the emptied stock and a
 * relaunch with other settings. It ends with an activity game that is played through to the win.
 * Slot numbers and undo counts hold only for this deal and this order of moves.
 */
using Kelmar.Pyramid;

namespace Kelmar.Dev;

/// <summary>The Pyramid table and its motions.</summary>
public sealed class PyramidGallery : IGallery
{
    /// <summary>The base is K A Q 2 J 3 10, and the stock runs from ace to queen twice.</summary>
    private const string Deal = "C56P472938c0B1AGLHKIJpDOENFMQRSTUVWXYZabdefghijklmno";

    private const string Draw = "pyramid_draw";

    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().ForceLevels("pyramidLevels/stock5FixedLevels", Deal).Deal(GAME_ID.pyramid);
        void DrawUntil(int stockSize)
        {
            // Each click must shrink the stock for this loop to end; a stock already at or below
            // the size gets no click.
            while (player.Model<PyramidGameModel>().Board.LeftHandCardList.Count > stockSize)
                player.Click(Draw).Wait(0.16f);
        }

        gallery.AddStrip("deal", player.SendEvent(new RestartGameEvent()).Wait(0.2f), frames: 6, interval: 0.3f);
        gallery.Add("table", player.Settle());
        gallery.Add("hint-pair", player.SendEvent(new GameHintEvent()).Wait(1.55f));
        gallery.AddStrip("pair", player.TapNumbers(22), frames: 6, interval: 0.12f);
        gallery.AddStrip("row-bonus", player.TapNumbers(21, 24, 26).Wait(0.25f), frames: 6, interval: 0.2f);
        gallery.AddStrip("undo", player.Settle().Key(Key.Z).Wait(0.05f), frames: 4, interval: 0.12f);

        // Four moves were made: 22, then 21, 24 and 26. The strip above undid one, and these three
        // undo the rest.
        for (var undo = 0; undo < 3; undo++)
            player.Settle().Key(Key.Z);
        // The queen of the base is dragged onto 28, the first number past the pyramid.
        player.DragNumber(23, onto: 28);
        player.TapNumbers(21).Settle().SendEvent(new UseMagicWandEvent()).Wait(0.9f);
        gallery.AddStrip("wand", player, frames: 8, interval: 0.24f);

        DrawUntil(stockSize: 18);
        gallery.Add("stock-waste-warning", player.TapNumbers(34).Wait(0.5f));
        DrawUntil(stockSize: 0);
        gallery.Add("hint-draw", player.Settle().SendEvent(new ShowHintEvent([])).Wait(0.4f));
        gallery.AddStrip("turn-over", player.Click(Draw), frames: 6, interval: 0.1f);

        // The turn-over is undone before closing, and the turn count is preset while the game is
        // closed.
        player.Settle().Key(Key.Z).Close().Preset(StorageKeys.PyramidGameTurnCount, 0);
        gallery.Add("no-pass-large-numbers", player.Preset(StorageKeys.SetViewLargerNum, true).Launch().Wait(1));

        player.StartActivity().SendEvent(new RestartGameEvent()).Settle();
        gallery.Add("collectibles", player.TapNumbers(21, 22, 24, 26, 15, 17, 19).Wait(0.7f));
        // With the seven taps above, these make sixteen: four single kings and twelve pairs clear
        // the 28 slots from the base up.
        gallery.AddStrip("win", player.TapNumbers(10, 11, 13, 6, 8, 3, 4, 1, 0), frames: 8, interval: 0.35f);
    }
}
