/*
 * Checks when popups fall due and in what order the queue hands them out. Each test prepares
 * stored values or the host's clock through its own Player, then asks a due query or sends the
 * check event and compares what the queue took in. Hall and Queue look their model up on each use,
 * so they still work after the player has been closed and connected again.
 */
namespace Kelmar.Tests.App;

public sealed class PopupQueueTests : IDisposable
{
    private readonly Player _player = new();

    private HallModel Hall => _player.Model<HallModel>();
    private PopPanelModel Queue => _player.Model<PopPanelModel>();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void DuePopupsComeOneACheckInOrderAndOnlyAfterAGame()
    {
        _player.Preset(StorageKeys.UserVIP, true).Preset(StorageKeys.WinCount, 8).LaunchInHall();
        (Hall.IsLevelUp, Hall.LastWinGame, Queue.IsPopping) = (true, true, true);
        // IsPopping is already true here, yet a check adds nothing until StartPopCommand has been
        // sent.
        Assert.Null(Check());

        _player.SendCommand(new StartPopCommand());
        // The sign-in gift is due as well, but gives way.
        string?[] expected =
        [
            PrefabRes.LEVEL_UP_PANEL,
            PrefabRes.VIP_MAGIC_WAND_PANEL,
            PrefabRes.GAME_APPRECIATE,
            PrefabRes.HALL_PLAY_ACTION,
            null,
        ];
        // Select runs one check for each expected entry, in order, so the fifth check is the one
        // that must find nothing and end the popping.
        Assert.Equal(expected, expected.Select(_ => Check()).ToArray());
        Assert.False(Queue.IsPopping);
    }

    [Fact]
    public void TheRatingIsAskedForAtWinsEightAndTwentyButNotTen()
    {
        _player.Connect().Model<HallModel>().LastWinGame = true;
        var wins = _player.Model<CommonDataModel>().WinCount;
        // The assignment sits inside the condition so that the count is stored before the query
        // reads it.
        bool IsDue(int count) => (wins.Value = count) > 0 && _player.Ask(new RateUsPopQuery());

        Assert.Equal([8, 20, 30], Enumerable.Range(1, 35).Where(IsDue).ToArray());
        Hall.IsRating.Value = true;
        Assert.False(IsDue(20));
    }

    [Fact]
    public void AClaimInTheLastMinuteOfADayDoesNotCostTheNextDays()
    {
        _player.Host.Now = new(2026, 3, 7, 23, 59, 40, TimeSpan.Zero);
        _player.Preset(StorageKeys.UserVIP, true).Connect();
        // Both claims are stamped 23:59:40. Nine hours later it is 08:59:40 on the next date, so
        // less than a day has passed and both must be due again.
        Hall.LastSignInTime.Value = Hall.LastClaimVipMagicWandTime.Value = TimeUtility.GetCurTimeNum();
        Assert.False(_player.Ask(new WeekGiftsPopQuery()) || _player.Ask(new VipMagicWandQuery()));

        _player.Close().Host.Now += TimeSpan.FromHours(9);
        Assert.True(_player.Connect().Ask(new WeekGiftsPopQuery()) && _player.Ask(new VipMagicWandQuery()));
    }

    [Theory]
    [InlineData("rateUs", PrefabRes.GAME_APPRECIATE, "rate_ok")]
    [InlineData("4", PrefabRes.CHOOSE_SUIT_TIP, "choose_suit_ok")]
    public void ASubScreenThatLeavesTheSettingsForGoodLeavesNothingForALaterPopupToReopen(
        string row,
        string subScreen,
        string exit
    )
    {
        _player.Deal(GAME_ID.spider).Wait(1).Click("menu_setting").WaitForPanel(PrefabRes.GAME_SETTING);
        _player.Click(row).WaitForPanel(subScreen).Click(exit).Wait(1);

        _player.SendCommand(new OpenRateUsPanelCommand()).WaitForPanel(PrefabRes.GAME_APPRECIATE).Click("rate_later");
        Assert.False(_player.Wait(1).IsOpen(PrefabRes.GAME_SETTING));
    }

    /// <summary>
    /// Sends one check and answers the name it added, or null for none. The list is copied first,
    /// as the difference needs the state before the event; two added names would make
    /// SingleOrDefault throw.
    /// </summary>
    private string? Check()
    {
        var before = Queue.IsPopData.ToList();
        _player.SendEvent(new ChekPopPanelEvent());
        return Queue.IsPopData.Except(before).SingleOrDefault();
    }
}
