/*
 * Shows the features a player reaches from the hall: the daily calendar, tasks, shop, week gift
 * and lucky wheel. Each class creates its own player, so no progress passes from one to another.
 * Within a class the order matters, because clicks, commands and waits carry the same player from
 * one view to the next. Model values are set directly where reaching a state by play would take
 * many days or spins.
 */
namespace Kelmar.Dev;

/// <summary>The calendar: fresh, well played, in other months, and crowning a day.</summary>
public sealed class DailyGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer();
        // The clock is fixed before the launch, because the month arithmetic below depends on
        // today being the nineteenth of May.
        player.Host.Now = new(2026, 5, 19, 12, 0, 0, TimeSpan.Zero);
        gallery.Add("fresh", player.LaunchInHall().Click("hall_challenge").Wait(0.5f));
        player.Click("daily_close").Wait(0.4f);

        var today = player.World.Now.Date;
        // Offsets 0 to 18 cover this month back to its first day, where every third day is left
        // out: 2, 5, 8 and so on. Offsets 19 to 48 are the thirty days of April, all completed,
        // which makes the full month.
        foreach (var daysAgo in Enumerable.Range(0, 49).Where(days => days > 18 || days % 3 != 2))
            player.SendCommand(new DailyCompleteCommand { Time = today.AddDays(-daysAgo) });
        // The panel data is saved before the pop command, and built after the completions so that
        // its pass count includes them.
        player.SendCommand(new SaveChallengePanelCommand { data = Won(player, today) });
        gallery.AddStrip("crowning", player.SendCommand(new PopChallengePanelCommand()).Wait(0.4f), 5, 0.42f);
        gallery.Add("won_day", player.Wait(1));
        gallery.Add("full_month", player.Click("daily_left").Wait(0.3f));
        // Two more steps back lead from April to February, which has 28 days in this year.
        gallery.Add("four_weeks", player.Click("daily_left").Click("daily_left").Wait(0.3f));
        for (var month = 0; month < 8; month++)
            player.Click("daily_left");
        gallery.Add("earliest_month", player.Wait(0.3f));
    }

    static DailyPanelData Won(Player player, DateTime day) =>
        new()
        {
            IsSucceed = true,
            CompleteTime = day,
            PassCount = player.Model<HallModel>().DailyPassTimes,
        };
}

/// <summary>The daily tasks, from untouched to two chests paid.</summary>
public sealed class TasksGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().LaunchInHall();
        gallery.Add("fresh", player.Click("hall_task").Wait(0.5f));
        // Three wins are reported while the task panel is open; closing it then shows the hall
        // with its red dot.
        for (var win = 0; win < 3; win++)
            player.SendCommand(new TaskCompleteCommand());
        gallery.Add("red_dot", player.Click("Close").Wait(0.7f));
        gallery.AddStrip("claim", player.Click("hall_task").Wait(0.6f), frames: 4, interval: 0.55f);
        gallery.Add("chest", player.Wait(1.1f));
        gallery.Add("two_paid", player.Wait(5));
    }
}

/// <summary>The shop and what it leads to: VIP, free coins, and the panel that removes advertisements.</summary>
public sealed class ShopGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().LaunchInHall();
        gallery.Add("shop", player.Click("hall_shop").WaitForPanel(PrefabRes.SHOP_PANEL));
        gallery.Add("vip", player.Click("subscribe").Wait(0.5f));
        gallery.Add("vip_tip", player.Click("vip_info").Wait(0.4f));
        player.Click("Close").Wait(0.4f);
        // The free coins view comes from closing the shop, so the shop must still be open here.
        gallery.Add("free_coins", player.Click("shop_close").Wait(0.7f));
        gallery.Add("free_coins_paid", player.Click("video_claim").Wait(6.4f));
        player.CloseDialogs();
        gallery.AddPanel("remove_ads", player, PrefabRes.REMOVE_ADS_PANEL, new RemoveAdsData { Money = "$4.99" });

        player.Model<UserModel>().IsVIP.Value = true;
        // Fifteen is the limit that WheelGallery reaches by one spin from fourteen.
        player.Model<HallModel>().VideoAndTurntableShowTimes.Value = 15;
        player.Click("hall_shop").WaitForPanel(PrefabRes.SHOP_PANEL);
        gallery.Add("shop_of_a_vip_at_the_limit", player.Click("pack_1000").Wait(0.5f));
    }
}

/// <summary>The seven-day gift on its first, a middle and its last day.</summary>
public sealed class WeekGiftGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().LaunchInHall();
        foreach (var day in (int[])[1, 4, 7])
        {
            // The count is of days already signed, so day 4 needs 3. Closing dialogs here removes
            // the gift of the previous round.
            player.CloseDialogs().Model<CommonDataModel>().SignTimes.Value = day - 1;
            gallery.Add($"day_{day}_wrapped", player.SendCommand(new OpenWeekGiftPanelCommand()).Wait(1.2f));
            gallery.Add($"day_{day}", player.Wait(1.2f));
        }
        // The loop closes a gift only when the next round begins, so the panel of day 7 is still
        // open to be claimed.
        gallery.Add("claimed", player.Click("week_gift_claim").Wait(1.2f));
    }
}

/// <summary>The lucky wheel through the day's last spin.</summary>
public sealed class WheelGallery : IGallery
{
    public void Show(Gallery gallery)
    {
        var player = gallery.NewPlayer().LaunchInHall();
        player.Model<HallModel>().VideoAndTurntableShowTimes.Value = 14;
        gallery.Add("ready", player.Click("turntable").Wait(0.5f));
        // The waits add up from the click on spin: turning at 6.6 seconds, stopped at 10.7, paid
        // at 12 and at the limit at 16.
        gallery.Add("turning", player.Click("turntable_spin").Wait(6.6f));
        gallery.Add("stopped", player.Wait(4.1f));
        gallery.Add("paid", player.Wait(1.3f));
        gallery.Add("at_the_limit", player.Wait(4));
    }
}
