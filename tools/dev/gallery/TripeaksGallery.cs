/*
 * Plays Tripeaks from a fixed deal whose slots can be cleared from 27 down to 0. One player shows
 * play, undo, draw and wand, relaunches with large numbers, and then wins an activity game. A last
 * restart draws cards to reach the stock hint.
 */
namespace Kelmar.Dev;

/// <summary>The Tripeaks table and its motions.</summary>
public sealed class TripeaksGallery : IGallery
{
    /// <summary>The slots can be played in one run, from the last to the first.</summary>
    private const string Deal = "210CBA9876543FEDPONMLKJIHGSRQTUVWXYZabcdefghijklmnop";

    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().ForceLevels("tripeaksLevels/fixedLevels", Deal).Deal(GAME_ID.tripeaks);

        gallery.AddStrip("deal", player.SendEvent(new RestartGameEvent()).Wait(0.2f), frames: 6, interval: 0.28f);
        gallery.Add("table", player.Settle());
        gallery.Add("hint-card", player.SendEvent(new GameHintEvent()).Wait(0.5f));
        gallery.AddStrip("play", player.TapNumbers(27, 26), frames: 6, interval: 0.15f);
        player.TapNumbers(25, 24, 23, 22);
        // One key press takes back only the last of the six cards played.
        gallery.AddStrip("undo", player.Settle().Key(Key.Z), frames: 4, interval: 0.1f);
        gallery.AddStrip("draw", player.TapNumbers(29), frames: 4, interval: 0.1f);
        player.Settle().SendEvent(new UseMagicWandEvent()).Wait(0.95f);
        gallery.AddStrip("wand", player, frames: 6, interval: 0.12f);

        player.Close().Preset(StorageKeys.SetViewLargerNum, true).Launch().Wait(1);
        gallery.Add("large-numbers", player);

        player.StartActivity().SendEvent(new RestartGameEvent()).Settle();
        // Range(14, 14) reversed gives 27 down to 14; the win strip goes on from 13 to 0, so
        // together they clear the 28 slots.
        gallery.Add("collectibles", player.TapNumbers(Enumerable.Range(14, 14).Reverse()).Wait(0.7f));
        gallery.AddStrip("win", player.TapNumbers(Enumerable.Range(0, 14).Reverse()), frames: 8, interval: 0.35f);

        // Numbers 29 to 38 are ten draws from the stock, with no slot played.
        player.SendEvent(new RestartGameEvent()).TapNumbers(Enumerable.Range(29, 10)).Settle();
        gallery.Add("hint-stock", player.SendEvent(new GameHintEvent()).Wait(0.5f));
    }
}
