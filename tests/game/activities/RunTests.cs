/*
 * Follows the activity from one run to the next. An offer starts a run, which ends by timing out
 * empty, by timing out with currency to exchange, or ahead of time once the board is complete. A
 * cool-down then leads to the next edition or type. The tests move the player's clock or send the
 * commands directly through EndRun, and read the result from the model and the store. Configure
 * swaps the file under a running activity to show what a player keeps.
 */
namespace Kelmar.Tests.Activities;

/// <summary>Runs: their offer, their three ends, and the order in which types and editions come.</summary>
public sealed class RunTests : ActivityTest
{
    [Theory]
    [InlineData(DevicePlan.planA, 50)]
    [InlineData(DevicePlan.planB, 4)]
    public void NothingShowsBehindTheGate(DevicePlan plan, int wins)
    {
        Player.Preset(StorageKeys.DevicePlan, plan).Preset(StorageKeys.WinCount, wins).LaunchInHall().Wait(2);
        Assert.False(Player.IsOpen(Notice));

        // Sending the start command directly must not get past the gate either.
        Player.SendCommand(new StandActToRunningCommand()).Wait(1.5f);
        Assert.False(Shows(Icon));
        Assert.Equal(0, Activity.GetThisLevelCanCollectCurrencyCount());
    }

    [Fact]
    public void TheFirstRunStartsOnceEvenByADoubleClickOnCloseAndPlacesItsGift()
    {
        var reports = Player
            .QualifiedForActivity()
            .LaunchInHall()
            .WaitForPanel(Notice)
            .Record<WebActivityReportEvent>();
        DoubleClick("Close");
        // The gift of five is placed at once: five count as collected while the currency stays 0.
        // A second start from the double click would show in these values or in the reports below.
        Assert.Equal(
            (1, 0, 5),
            (Saved("NowStandActState"), Saved("CurrencyCount"), Saved("NowStandActCollectCurrencyCount"))
        );
        Assert.InRange(
            long.Parse(SavedText("NowStandActRunningDeadline")) - Now,
            Activity.Current.Run - 1,
            Activity.Current.Run
        );
        Assert.Equal(
            "unlock 0 0, show 0 0, enter 0 1, doActive 5 1",
            string.Join(", ", reports.Select(e => $"{e.type} {e.extra2} {e.extra3}"))
        );

        // The effects are staggered: none in the first 2.15 seconds, the first soon after, and
        // three a quarter of a second later.
        Assert.Empty(Player.Wait(2.15f).All<SetFragEffect>());
        Player.WaitFor<SetFragEffect>(0.2f);
        Assert.Equal(3, Player.Wait(0.25f).All<SetFragEffect>().Count);

        Player.WaitForPanel(PrefabRes.JIGSAW_HELP_PANEL);
        // The pieces drawn on the board must be the very ones that are saved.
        Assert.Equal(
            Placed.Order(),
            Player
                .All<JigsawFrag>()
                .Where(frag => frag.showState == JigsawShowState.FragOnBoard)
                .Select(frag => frag.fragIndex)
                .Order()
        );
        Assert.Equal(77.8, Player.Get<Box>("img_fragProgress").Width, 1);
        Assert.Equal("""{"JigsawFrag":true}""", SavedText("IsShowActHelpDic"));
    }

    [Fact]
    public void ARunThatTimesOutEmptyCoolsDownAndTheNextStartsBlankWithoutAGift()
    {
        Player.LaunchInActivity(placed: 30).SkipSeconds(Activity.RunSecondsLeft + 300).WaitForPanel(Notice);
        var deadline = Activity.NowStandActRunningDeadline.Value;
        DoubleClick("act_no_currency_end_ok");
        Assert.Equal((2, ActivityState.Ready), (Activity.Edition.Seq, Activity.State));
        // The cool-down counts from the run's deadline, so the 300 seconds the player came late
        // are already part of it.
        Assert.Equal(deadline + Activity.Current.Ready, Activity.NowStandActReadyDeadline.Value);

        Player.Relaunch().Wait(2);
        Assert.False(Player.IsOpen(Notice));
        Player.SkipSeconds(Activity.ReadySecondsLeft).WaitForPanel(Notice).Click("act_start_ok");
        // The gift belongs to the first run; this one starts with no pieces and nothing collected.
        Assert.Equal((ActivityState.Running, 0), (Activity.State, Saved("NowStandActCollectCurrencyCount")));
        Assert.Empty(Placed);
    }

    [Theory]
    [InlineData("act_currency_convert_ok")]
    [InlineData("Close")]
    public void LeftOverCurrencyIsExchangedOnceAndALateAnswerSkipsTheCoolDown(string button)
    {
        Configure(file => file.Stand[0].Rate = 0.5f).LaunchInActivity(held: 7);
        Player
            .SkipSeconds(Activity.RunSecondsLeft + Activity.Current.Ready + 5)
            .WaitForPanel(PrefabRes.ACT_CURRENCY_CONVERT_PANEL);
        DoubleClick(button);

        // 7 × 0.5 is 3.5 and pays 3 coins on top of 200. A second exchange by the double click
        // would pay again or advance the edition twice.
        Assert.Equal((203, 0, 2), (Stored(PropId.coin), Saved("CurrencyCount"), Activity.Edition.Seq));
        // The clock was moved past both the run and its cool-down, so the next edition waits for
        // its start without another pause.
        Assert.Equal(ActivityState.Waiting, Activity.State);
        Player.WaitUntil(() => Coins == "203");
    }

    [Fact]
    public void FinishedEditionsAreSkippedUntilNoneIsLeftAndANewOneWakesTheActivity()
    {
        Configure(file => file.Stand[0].child.RemoveRange(3, 3)).LaunchInActivity();
        // Of editions 1 to 3, those ended ahead drop out. Ending 1 gives 2, finishing 2 gives 3,
        // ending 3 wraps to 1, ending 1 skips 2 and gives 3, and finishing 3 leaves 1.
        Assert.Equal([2, 3, 1, 3, 1], new[] { false, true, false, false, true }.Select(EndRun));
        EndRun(ahead: true);
        Assert.Equal(1, Saved("IsFinishAll"));
        Player.Relaunch().Wait(2);
        Assert.False(Shows(Icon) || Player.IsOpen(Notice));

        // The shipped file brings back editions 4 to 6, so the activity resumes at the first
        // unfinished one.
        Configure(_ => { }).Relaunch().WaitForPanel(Notice);
        Assert.Equal((4, 0), (Activity.Edition.Seq, Saved("IsFinishAll")));
    }

    [Fact]
    public void ANewFileRefreshesTheTypeAndQueuesTheOthersAfterIt()
    {
        Player.LaunchInActivity(placed: 3).Activity.IsFinishAll.Value = true;
        Configure(file =>
            {
                var jigsaw = file.Stand[0];
                (jigsaw.Seq, jigsaw.Rate, jigsaw.child[0].Size) = (5, 9, 9);
                foreach (var (type, seq) in new[] { (2, 9), (3, 1), (4, 7), (5, 5) })
                    file.Stand.Add(
                        new()
                        {
                            Type = (StandActType)type,
                            Seq = seq,
                            child = jigsaw.child,
                        }
                    );
            })
            .SendCommand(new UpdateActivityModelCommand());

        // The type in progress comes first, then the higher Seq values in ascending order, then
        // the lower ones: 5, 7, 9, 1. The added entry that repeats Seq 5 is not queued.
        Assert.Equal([5, 7, 9, 1], Activity.StandActCfgQueue.Select(type => type.Seq));
        // The type takes its new Rate, but the edition in play keeps its old Size and its placed
        // pieces.
        Assert.Equal((9, 0, 3), (Activity.Current.Rate, Activity.Edition.Size, Placed.Count));
        Assert.Equal(
            """{"JigsawFrag":1,"SnakeDice":0,"CompositeEnergy":0,"DressTicket":0}""",
            SavedText("StandActProgressDic")
        );
        EndRun(ahead: false);
        Assert.Equal((StandActType.SnakeDice, false), (Activity.Current.Type, Activity.IsFinishLoadDependAb));
    }

    [Fact]
    public void AFileWithAHoleIsPassedOverAndAnEmptyOneLetsTheRunEnd()
    {
        Configure(file => file.Stand[0].child.Clear()).LaunchInActivity();
        // Six editions are those of the shipped file: one whose type has no editions is not taken
        // over.
        Assert.Equal(6, Activity.Current.child.Count);

        Configure(file => file.Stand.Clear()).Relaunch();
        // The file lists no types now, but the run under way can still end and move on to edition
        // 2.
        Assert.Equal(2, EndRun(ahead: false));
    }

    private int EndRun(bool ahead)
    {
        // The run must start before the flag is set, and the flag must be set before the queue
        // moves on. True marks the edition as finished for good; false leaves it in the rotation.
        // The result is the Seq of the edition that follows.
        Player.SendCommand(new StandActToRunningCommand()).Activity.IsNowStandActAheadFinish.Value = ahead;
        return Player.SendCommand(new CircleStandActivityQueueCommand()).Activity.Edition.Seq;
    }
}
