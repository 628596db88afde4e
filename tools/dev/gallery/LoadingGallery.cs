/*
 * Takes one new player from the privacy gate through loading into the first deal, each click
 * relying on the state before it.
 */
namespace Kelmar.Dev;

/// <summary>The loading screen and its privacy gate.</summary>
public sealed class LoadingGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().Start();
        gallery.Add("gate", player);
        // Start is clicked before the toggle here and after it below, where it leads to loading.
        gallery.Add("gate-tip", player.Click("Start").Wait(0.3f));
        player.Host.OpensUrls = false;
        gallery.Add("gate-page-not-opened", player.Click("PrivacyLink").Wait(0.3f));
        player.Host.OpensUrls = true;
        gallery.Add("gate-ticked", player.Click("Toggle").Wait(0.3f));
        gallery.Add("loading", player.Click("Start").Wait(0.1f));
        gallery.AddStrip("into-the-first-deal", player, frames: 8, interval: 0.12f);
    }
}
