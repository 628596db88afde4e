/*
 * Plays the wheel through its daily limit and checks each payment against the slot that stops on
 * top. Payments are read from recorded events, which the loop index also counts. A separate check
 * covers how tickets are spread over the slots.
 */
namespace Kelmar.Tests.Hall;

public sealed class WheelTests : HallTest
{
    [Fact]
    public void EachSpinPaysTheSlotUnderThePointerTimesItsBonusUntilTheDaysLimit()
    {
        var hall = Player.PresetProp(PropId.coin, 0).LaunchInHall().Model<HallModel>();
        hall.VideoAndTurntableShowTimes.Value = 10;
        var payments = Player.Record<WebPropChangeEvent>();
        Player.Click("turntable").WaitForPanel(PrefabRes.TURNTABLE_PANEL);

        // The index is the number of spins already made, the value the bonus now due: the third
        // spin pays three times its slot.
        foreach (var (spins, bonus) in ((int[])[1, 2, 3, 4, 4]).Index())
        {
            Assert.Equal($"x{bonus}", Player.Get<Label>("BonusTimes").Text);
            Player.Click("turntable_spin").WaitUntil(() => hall.UseTurntableNums.Value > spins);
            // Clicks on close and spin during a running spin must neither end it nor pay early.
            Player.Wait(1).Click("turntable_close").Click("turntable_spin").Wait(5.1f);
            Assert.Equal(spins, payments.Count);

            Player.Wait(4);
            var topmost = Player.Get<Image>("face").Descendants().OfType<Label>().MaxBy(slot => slot.ScreenPosition.Y)!;
            Assert.Equal(0, topmost.ScreenPosition.X, 1f);
            var paid = payments[spins];
            Assert.Equal((int.Parse(topmost.Text) * bonus, (int)PropSource.outputSpin), (paid.chgnum, paid.debtid));
        }

        Assert.True(Player.Get<VideoButton>().Grey);
        Assert.Contains("\"613\":5", Player.Store.GetString("_adLocationPlaySuccessCountMap", ""));
        Player.Click("turntable_close").Wait(0.7f);
        Assert.Equal(($"{payments.Sum(paid => paid.chgnum)}", false), (Coins, Shows("turntable")));
    }

    /// <summary>
    /// Counts each ticket by its slot; the six counts add up to 315, which TotalWeight must equal.
    /// </summary>
    [Fact]
    public void TheSmallerASlotTheMoreTicketsItHolds() =>
        Assert.Equal(
            [100, 75, 50, 40, 30, 20],
            Enumerable.Range(0, WheelRules.TotalWeight).CountBy(WheelRules.SlotOf).Select(slot => slot.Value)
        );
}
