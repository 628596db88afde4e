namespace Kelmar.Dev;

/// <summary>The Tripeaks table and its motions.</summary>
public sealed class TripeaksGallery : IGallery
{
    /// <summary>The slots can be played in one run, from the last to the first.</summary>
    private const string Deal = "210CBA9876543FEDPONMLKJIHGSRQTUVWXYZabcdefghijklmnop";

    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().ForceLevels("tripeaksLevels/fixedLevels", Deal).Deal(GAME_ID.tripeaks);
        Player Tap(int number) => player.Settle().Click(player.Table.Cards[number]);

        gallery.AddStrip("deal", player.SendEvent(new RestartGameEvent()).Wait(0.2f), frames: 6, interval: 0.28f);
        gallery.Add("table", player.Settle());
        gallery.Add("hint-card", player.SendEvent(new GameHintEvent()).Wait(0.5f));
        Tap(27);
        gallery.AddStrip("play", Tap(26), frames: 6, interval: 0.15f);
        for (var slot = 25; slot > 21; slot--)
            Tap(slot);
        gallery.AddStrip("undo", player.Settle().Key(Key.Z), frames: 4, interval: 0.1f);
        gallery.AddStrip("draw", Tap(29), frames: 4, interval: 0.1f);
        player.Settle().SendEvent(new UseMagicWandEvent()).Wait(0.95f);
        gallery.AddStrip("wand", player, frames: 6, interval: 0.12f);

        player.Close().Preset(StorageKeys.SetViewLargerNum, true).Launch().Wait(1);
        gallery.Add("large-numbers", player);
        gallery.Add("hint-stock", player.SendEvent(new GameHintEvent()).Wait(0.5f));
    }
}
