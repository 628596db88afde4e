/*
 * Follows a new player from the locked garden to its opening at the fifth win and the first sun at
 * the sixth. Win plays the games and clears the hall's popups, but stops at the garden's reminder
 * so that the test can look at it. The stored flags, the button and the popup queue are then
 * checked together.
 */
using Kelmar.Peripheral.Garden;
using static Kelmar.Dev.PlayerGarden;

namespace Kelmar.Tests.Garden;

public sealed class GardenUnlockTests : GardenTest
{
    /// <summary>The buttons that end the popups which may come before the garden's.</summary>
    private static readonly string[] WaysOn = ["open_box_claim", "rate_later", "common_claim", "common_ok", "Close"];

    [Fact]
    public void FiveWinsOpenTheGardenAndTheSixthEarnsTheFirstSun()
    {
        // On plan A the fifth win does not also bring the offer of an activity.
        Game.Preset(StorageKeys.DevicePlan, DevicePlan.planA).SkipRules().SkipGift().LaunchInHall();
        Assert.True(Shows<Image>("img_lock"));
        AssertTipAsksFor(5);
        Win(2);
        // Two wins of the five are done, so the tip asks for three more.
        AssertTipAsksFor(3);

        Win(3);
        Assert.Equal((1, 0), (Game.Store.GetInt("IS_GARDEN_UNLOCK"), Game.Store.GetInt("SUN_COUNT")));
        Assert.Equal((1, "0/2"), (Game.Store.GetInt("GARDEN_SHOWED_REMIND"), HallButtonText));
        Assert.Contains(Localization.GetString("garden_remind_des"), Game.Texts());
        var queue = Game.Model<PopPanelModel>();
        // The hall's play action has to wait behind the reminder, and joins the finished popups
        // only after that is closed.
        Assert.DoesNotContain(PrefabRes.HALL_PLAY_ACTION, queue.IsPopData);
        Game.Click("Close").Wait(1);
        Assert.Contains(PrefabRes.HALL_PLAY_ACTION, queue.IsPopData);

        Win(1);
        Assert.Equal((1, 1), (Game.Store.GetInt("SUN_COUNT"), Game.Store.GetInt("PropInfo_1006")));
        Assert.Equal(("1/2", 68), (HallButtonText, Game.Get<Box>("img_progress").Width));
        Assert.False(Shows<GardenRemindPanel>());
    }

    /// <summary>
    /// Closes the tip again, since an open panel would cover the play button for the next win.
    /// </summary>
    private void AssertTipAsksFor(int wins)
    {
        Game.Click(HallButton).WaitForPanel(GardenPrefabRes.GARDEN_UNLOCK_TIP_PANEL, 1);
        Assert.Contains(Localization.Format("garden_unlock_des", wins), Game.Texts());
        Game.Click("Close").Wait(0.5f);
    }

    /// <summary>Wins and claims games, and clicks through the hall's popups up to the garden's reminder or their end.</summary>
    private void Win(int games)
    {
        for (var game = 0; game < games; game++)
        {
            Game.Click("hall_play").Settle().Celebrate();
            // The button may exist while something still covers it, so the wait is for a point
            // that can be hit.
            Game.WaitUntil(() => Reachable("result_ok") is not null).Wait(2).Click("result_ok");
            // At most 20 rounds of a second each, since popups follow one another with gaps. The
            // loop must end at the reminder, because "Close" is among the buttons and would
            // dismiss it.
            for (var second = 0; second < 20 && !Shows<GardenRemindPanel>(); second++)
            {
                if (WaysOn.Select(Reachable).FirstOrDefault(button => button is not null) is { } wayOn)
                    Game.Click(wayOn);
                Game.Wait(1);
            }
        }
    }

    /// <summary>
    /// Gives null both for a missing button and for one that is wholly covered.
    /// </summary>
    private Button? Reachable(string name) =>
        Game.All<Button>().Find(button => button.Name == name && Game.FindPointOn(button) is not null);
}
