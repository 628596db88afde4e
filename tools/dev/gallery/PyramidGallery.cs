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
        Player Tap(int number) => player.Settle().Click(player.Table.Cards[number]);
        void DrawUntil(int stockSize)
        {
            while (player.Model<PyramidGameModel>().Board.LeftHand.Count > stockSize)
                player.Click(Draw).Wait(0.16f);
        }

        gallery.AddStrip("deal", player.SendEvent(new RestartGameEvent()).Wait(0.2f), frames: 6, interval: 0.3f);
        gallery.Add("table", player.Settle());
        gallery.Add("hint-pair", player.SendEvent(new GameHintEvent()).Wait(1.8f));
        gallery.AddStrip("pair", Tap(22), frames: 6, interval: 0.12f);
        Tap(21);
        Tap(24);
        gallery.AddStrip("row-bonus", Tap(26).Wait(0.25f), frames: 6, interval: 0.2f);
        gallery.AddStrip("undo", player.Settle().Key(Key.Z).Wait(0.05f), frames: 4, interval: 0.12f);

        for (var undo = 0; undo < 3; undo++)
            player.Settle().Key(Key.Z);
        player.Settle().Drag(player.Table.Cards[23], player.Table.Cards[28]);
        Tap(21).Settle().SendEvent(new UseMagicWandEvent()).Wait(0.9f);
        gallery.AddStrip("wand", player, frames: 8, interval: 0.24f);

        DrawUntil(stockSize: 18);
        gallery.Add("stock-waste-warning", Tap(34).Wait(0.5f));
        DrawUntil(stockSize: 0);
        gallery.Add("hint-draw", player.Settle().SendEvent(new ShowHintEvent([])).Wait(0.4f));
        gallery.AddStrip("turn-over", player.Click(Draw), frames: 6, interval: 0.1f);

        player.Settle().Key(Key.Z).Close().Preset(StorageKeys.PyramidGameTurnCount, 0);
        gallery.Add("no-pass-large-numbers", player.Preset(StorageKeys.SetViewLargerNum, true).Launch().Wait(1));
    }
}
