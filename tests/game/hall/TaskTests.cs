/*
 * Checks the hall's daily tasks by launching with a preset number of won games, clicking through
 * the task panel, and comparing stored values with what the screen shows. Opening the panel claims
 * finished tasks and turns them into points, and the points then open chests that pay coins one
 * after another. Expected coin sums build on the 200 coins that LaunchAfterWins presets, so
 * changing that number breaks the payment checks.
 */
namespace Kelmar.Tests.Hall;

public sealed class TaskTests : HallTest
{
    /// <summary>
    /// Null stands both for a missing badge and for an inactive one.
    /// </summary>
    private string? RedDot => Player.Get<TaskIcon>().Find<Badge>() is { Active: true } dot ? dot.Text : null;
    private (int Coins, int Chests) Paid => (Stored(PropId.coin), Player.Store.GetInt("TaskPackNum"));

    [Fact]
    public void FinishedTasksAreClaimedAtOnceAndTheirChestsPayInTurn()
    {
        LaunchAfterWins(3);
        Assert.Equal("2", RedDot);

        Player.Click("hall_task");
        Assert.Equal([2, 3], StoredList("TaskCompleteList"));
        Assert.Equal(200, Stored(PropId.taskExp));

        // The first chest adds 100 to the 200 coins, the second 150, which makes 450.
        Player.WaitUntil(() => Paid.Chests == 1);
        Assert.Equal((300, 1), Paid);
        Assert.Null(Player.FindPointOn(Player.Get<Node>("Close")));
        // The second chest must come between 1.9 and 2.1 seconds after the first, so both waits
        // belong together.
        Assert.Equal(1, Player.Wait(1.9f).Store.GetInt("TaskPackNum"));
        Player.Wait(0.2f);
        Assert.Equal((450, 2), Paid);

        Assert.Subset(Player.Wait(3).Texts().ToHashSet(), new HashSet<string> { "0/1", "1/1", "3/3", "3/5", "450" });
        Player.Click("Close").Wait(0.7f);
        Assert.Equal((null, "450"), (RedDot, Coins));
    }

    [Fact]
    public void ChestsLeftBehindArePaidOnceAtTheNextVisitAndANewDayClearsEverything()
    {
        // Closing after half a second leaves before a chest pays: the 200 points are kept, the
        // chests are not.
        LaunchAfterWins(3).Click("hall_task").Wait(0.5f).Click("Close").Wait(4);
        Assert.Equal((200, 0), Paid);
        // The first visit pays both chests; the second proves that nothing is paid again.
        for (var visit = 0; visit < 2; visit++)
        {
            Player.Click("hall_task").Wait(7).Click("Close").Wait(0.7f);
            Assert.Equal(((450, 2), 200), (Paid, Stored(PropId.taskExp)));
        }

        var yesterday = TimeUtility.GetCurTimeNum() - TimeUtility.SecondsPerDay;
        Player.Close().Preset("TaskUpdateTime", $"{yesterday}").Launch().Wait(1);
        Assert.Equal(((450, 0), 0, 0), (Paid, Stored(PropId.taskExp), Player.Store.GetInt("TaskGameWinNum")));
        Assert.Empty(StoredList("TaskCompleteList"));
    }

    [Fact]
    public void ADoubleClickOnCloseStepsThePopupQueueOnce()
    {
        Player.SkipGift();
        LaunchAfterWins(0).Click("hall_task").Wait(0.5f).Model<PopPanelModel>().StartPop = true;
        // The point is taken before the first click, so that the second click hits the same place
        // whatever has become of the button.
        var close = Player.PointOn(Player.Get<Node>("Close"));
        Player.Click(close);
        Assert.True(Player.IsOpen(PrefabRes.GAME_SELECT_MENU));

        // A popup that falls due between the two clicks would show a second step.
        var won = new DailyPanelData { IsSucceed = true, CompleteTime = Player.World.Now };
        Player.SendCommand(new SaveChallengePanelCommand { data = won }).Click(close);
        Assert.False(Player.IsOpen(PrefabRes.GAME_DAILY));
    }

    [Fact]
    public void PointsBeyondTheFourthChestPayNothing()
    {
        // Four chests raise 200 coins to 950: 100 and 150 for the first two, 500 for the others
        // together.
        LaunchAfterWins(0).SendCommand(new TaskAddScoreCommand(id: 9, 600)).Click("hall_task").Wait(11).Click("Close");
        Assert.Equal((950, 4), Paid);
    }

    [Fact]
    public void TheChallengeTaskLeadsToTheCalendarAndTheOthersToADeal()
    {
        LaunchAfterWins(0);
        Start("task_1").WaitForPanel(PrefabRes.GAME_DAILY).Click("daily_close").Wait(0.7f);
        Start("task_3").Settle();
        Assert.Equal(
            (13, false),
            (Player.Store.GetInt(StorageKeys.GameStartType), Player.Model<CommonGameModel>().IsDaily)
        );

        Player Start(string row) =>
            Player.Click("hall_task").Wait(0.5f).Click(Player.Get<Node>(row).Find<CaptionButton>()!);
    }

    [Theory]
    [InlineData("", 4)]
    [InlineData("[{", 0)]
    [InlineData("[null]", 0)]
    [InlineData("""[{"TaskId":2,"NameId":"task_win_games","Target":0}]""", 0)]
    public void AnEmptyFileChangesNothingAndAMalformedOneMeansNoTasks(string json, int rows)
    {
        // The configuration must arrive before the panel opens, because the rows are counted
        // there.
        LaunchAfterWins(0).SendCommand(new LoadTaskConfigCommand { TaskJson = json }).Click("hall_task").Wait(0.5f);
        Assert.Equal(rows, Player.All<TaskPanelItem>().Count);
    }

    private Player LaunchAfterWins(int wins) =>
        Player.Preset("TaskGameWinNum", wins).PresetProp(PropId.coin, 200).SkipRules().LaunchInHall();
}
