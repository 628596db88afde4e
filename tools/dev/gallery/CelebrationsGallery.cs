namespace Kelmar.Dev;

/// <summary>A strip of frames of every celebration, and the bee, the fish and the path editor.</summary>
public sealed class CelebrationsGallery : IGallery
{
    private const int Celebrations = 15;
    private const int Frames = 8;
    private const float FirstFrameAt = 0.7f;

    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().Deal(GAME_ID.klondike);
        ShowWildlife(gallery, player);
        player.FrameTime = 1 / 30f;
        for (var id = 1; id <= Celebrations; id++)
        {
            var data = CardsCongratulationAnimConfigUtility.Read(id);
            player.Celebrate(id).Wait(FirstFrameAt);
            gallery.AddStrip(
                $"{id}-{data.animType}",
                player,
                Frames,
                (data.waitToGameVictoryTime - FirstFrameAt) / Frames
            );
            player.DealAgain();
        }
        gallery.AddStrip("1-arrow", player.Celebrate(1).Wait(1.83f), Frames, player.FrameTime);
        ShowEditor(gallery);
    }

    private static void ShowWildlife(Gallery gallery, Player player)
    {
        player.FrameTime = 0.25f;
        player.ClickStock().WaitUntil(() => player.Get<FlyBee>().X < 1, 120);
        // The click puts away the hint that the long wait has brought up.
        gallery.Add("bee", player.Click(60, 1000).Wait(0.5f));

        // Only the sea has fish; a walk through the gallery over another background goes on without them.
        if (player.All<FishController>().Count == 0)
            return;
        var fish = player.WaitForFish();
        player.FrameTime = 1 / 30f;
        gallery.AddStrip("fish-clicked", player.Click(fish), Frames, 0.2f);
    }

    private static void ShowEditor(Gallery gallery)
    {
        var player = gallery.NewPlayer();
        PathsTool.Start(player.World, player.Host.DataFolder, "celebration");
        player.WaitFor<AnimEditorBar>();
        player
            .Click(360, 300)
            .Click(600, 640)
            .Click(360, 900)
            .Click(120, 640)
            .Click("Cards")
            .Click(360, 300)
            .Wheel(360, 300, 2);
        gallery.Add("path-editor", player);
    }
}
