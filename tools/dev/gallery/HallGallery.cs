/*
 * Walks through the hall and its star box, with one player for each class. Panels are opened by
 * clicks where the hall has a button for them, and directly or by command otherwise. A panel or
 * flight is closed or waited out before the next step, since it would otherwise cover the next
 * picture or take its click.
 */
namespace Kelmar.Dev;

/// <summary>The hall with each game, its small panels, and a win coming home.</summary>
public sealed class HallGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().Preset(StorageKeys.GuideStep, HallGuide.NotStarted).LaunchInHall();
        gallery.Add("newcomer", player.Wait(3));
        // The newcomer's pointing hand is put away, so that it stays out of the pictures of the
        // games.
        player.Get<PointingHand>().Active = false;
        // Tabs are counted from 0 and their buttons from 1, so the first game is under
        // select_hall_1.
        foreach (var (i, game) in GameTabs.TypeList.Index())
            gallery.Add($"{game}", player.Click($"select_hall_{i + 1}").Wait(1));

        gallery.Add("avatars", player.Click("hall_headIcon").Wait(0.5f).Click("avatar_2").Wait(0.3f));
        player.Click("avatar_ok").Wait(0.4f);

        gallery.Add("vip_wands", player.OpenPanel(PrefabRes.VIP_MAGIC_WAND_PANEL));
        gallery.AddStrip("wands_fly", player.Click("vip_daily_rewards").Wait(0.4f), frames: 4, interval: 0.35f);

        gallery.AddStrip("win", player.BringWinHome().Wait(0.3f), frames: 8, interval: 0.5f);
        // The win is over for the hall only once the Shield widget is gone; the level panel waits
        // for that.
        player.WaitUntil(() => player.Find<Widget>("Shield") is null);
        gallery.Add("level_up", player.SendCommand(new LevelUpPanelOpenCommand()).Wait(1.1f));
        player.Click("common_ok").Wait(0.4f);

        var themes = player.Get<HallIcon>("hall_theme");
        var guide = new GuidePanelData(true, themes, [themes], GuideTipType.Card, 0, 0);
        gallery.Add("guide", player.OpenPanel(PrefabRes.GUIDE_PANEL, guide, PanelOpenAction.Normal));
        player.Click(360, 1000);

        gallery.Add("developer", player.OpenPanel(PrefabRes.GAME_TEST, action: PanelOpenAction.Normal));
    }
}

/// <summary>The star box, from not yet full to its rewards flying home.</summary>
public sealed class StarBoxGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        // One star leaves the box unfilled for the progress picture; the command below adds the
        // rest.
        var player = gallery.NewPlayer().PresetProp(PropId.star, 1).LaunchInHall();
        gallery.Add("progress", player.Click("hall_box").Wait(1));
        player.Click("Close").Wait(0.6f).SendCommand(new TestAddStarCommand());

        player.Click("hall_box").Wait(1.2f);
        gallery.AddStrip("opening", player, frames: 6, interval: 0.6f);
        gallery.Add("first_box", player.Wait(2));
        gallery.AddStrip("rewards_fly", player.Click("open_box_claim").Wait(0.9f), frames: 4, interval: 0.4f);
        gallery.Add("new_themes", player.Wait(2));

        player.SendCommand(new TestAddStarCommand()).Click("hall_box");
        // The same moment as first_box: 1.2 s, five strip intervals of 0.6 s and 2 s make 6.2 s
        // after the click.
        gallery.Add("later_box", player.Wait(6.2f));
    }
}
