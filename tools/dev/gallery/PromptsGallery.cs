/*
 * Runs a table of small panels past one Klondike player, each entry giving a view name, a prefab
 * path and the data the panel is opened with. Afterwards it makes the host unable to open
 * addresses and shows what the privacy page and the rating panel do then. That part comes last
 * because the host setting stays changed.
 */
namespace Kelmar.Dev;

/// <summary>The small panels that many features open.</summary>
public sealed class PromptsGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().Deal(GAME_ID.klondike);
        // One copy gives the short message and three copies the long one, in whatever language is
        // loaded.
        var message = Localization.GetString("no_network_text");
        (string Name, string Path, IUIData? Data)[] prompts =
        [
            ("toast", PrefabRes.COMMON_TIP, new HintData { TextID = "no_need_magic" }),
            ("message", PrefabRes.GAME_COMMON_HINT_PANEL, new CommonHintPanelData { des = message }),
            (
                "message-long",
                PrefabRes.GAME_COMMON_HINT_PANEL,
                new CommonHintPanelData { des = $"{message} {message} {message}" }
            ),
            ("download", PrefabRes.GAME_DOWNLOAD_TIP, new DownloadTipData { ResSize = 2.4f }),
            ("waiting", PrefabRes.COMMON_LOADING, new WaitingData()),
            (
                "waiting-no-mask",
                PrefabRes.COMMON_LOADING,
                new WaitingData { LoadType = ENUM_LOADING_TYPE.loading_nomask }
            ),
            ("update", PrefabRes.UPDATE_PANEL, new UpdateInfo { Priority = UpdatePriority.PromptUpdate }),
            ("update-forced", PrefabRes.UPDATE_PANEL, new UpdateInfo { Priority = UpdatePriority.ForcedUpdate }),
            ("quit", PrefabRes.QUIT_TIP, null),
            ("no-network", PrefabRes.NO_NETWORK_PANEL, null),
            ("rate", PrefabRes.GAME_APPRECIATE, null),
        ];
        // Data is null for the quit, no-network and rating panels, which are opened without any.
        foreach (var (name, path, data) in prompts)
            gallery.AddPanel(name, player, path, data);

        // On a system without a browser.
        player.Host.OpensUrls = false;
        player.Host.Settings["privacyUrl"] = "https://example.org/privacy";
        // PrivacyPage.Open is static and is given no player, so this player's world has to be made
        // current first.
        player.World.MakeCurrent();
        PrivacyPage.Open();
        gallery.Add("page-not-opened", player.Wait(0.3f));
        // The first notice is given its full time before the second is raised.
        player.Wait(WebPage.NoticeTime);
        gallery.Add("store-page-not-opened", player.OpenPanel(PrefabRes.GAME_APPRECIATE).Click("rate_ok").Wait(0.6f));
    }
}
