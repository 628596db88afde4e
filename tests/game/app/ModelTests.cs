/*
 * Checks what the game's models load, keep and write: a new player's defaults, recovery from
 * damaged values, day changes, daily challenges, statistics and the economy's tables. xUnit
 * creates an instance for each test case, so each has a player of its own, which Dispose closes.
 * Closing and connecting that player again acts as a restart on the same store.
 */
namespace Kelmar.Tests.App;

public sealed class ModelTests : IDisposable
{
    private readonly Player _player = new();

    private HallModel Hall => _player.Model<HallModel>();
    private CommonDataModel Counters => _player.Model<CommonDataModel>();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ANewPlayerStartsWithTheDefaults()
    {
        var user = _player.Connect().Model<UserModel>();

        Assert.Equal((200, 0, 1), (user.GetPropNum(PropId.coin), user.GetPropNum(PropId.currency), user.Level));
        Assert.Equal((41, 1, 1, 3), (Hall.NowMainBgId, Hall.NowCardbackId, Hall.NowCardFaceId, Hall.NowUnlockFaceId));
        Assert.Equal((GAME_ID.klondike, 1, 5), (Hall.NowGameId, Hall.curSpiderSuitCount, Hall.NowPyramidStockRuns));
        var switches = Hall.GetAllSetToggle();
        // Reflection lists the switches that are off, so a new switch with a false default fails
        // here until it is named.
        var off = typeof(SetPanelInfo).GetFields().Where(field => field.GetValue(switches) is false);
        Assert.Equal(["DrawThreeCards", "LargerNum"], off.Select(field => field.Name));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{\"3\":{\"1")]
    [InlineData("\"text\"")]
    public void NoDamagedValueStopsAStart(string damage)
    {
        var keys = typeof(StorageKeys).GetFields().Select(field => (string)field.GetValue(null)!).ToList();
        // Two constants with the same text would make two settings overwrite each other in the
        // store.
        Assert.Distinct(keys);
        foreach (var key in keys.Concat(["DailyChallengeList_gameid_2", "DailyChallengeDates_gameid_2"]))
            _player.Preset(key, damage);
        // Set after the loop, which would otherwise overwrite it. 7 is a readable number but no
        // valid suit count, so it falls back to 1.
        _player.Preset(StorageKeys.SpiderSuitType, 7).Launch().Wait(1);

        Assert.Equal([1, 2, 3, 4, 41], _player.Model<UserModel>().UnlockBg);
        Assert.Equal(30, _player.Model<ConfigModel>().AdsConfig.cooldown);
        Assert.Equal(1, Hall.curSpiderSuitCount);
        Assert.Contains(_player.Host.Logged, line => line.Message.Contains("UnlockBg"));
    }

    [Fact]
    public void ALaterStartKeepsTheIdentityAndResetsTheDaysDealsOnlyOnAnotherDay()
    {
        var id = _player.Connect().Model<UserModel>().DeviceId;
        Counters.TodayTotalDeals.Value = 4;
        _player.Close().Host.Now += TimeSpan.FromHours(11);
        _player.Preset(StorageKeys.DevicePlan, DevicePlan.planA).Preset(StorageKeys.NowMainBgId, 40).Connect();

        Assert.Equal(
            (id, DevicePlan.planA),
            (_player.Model<UserModel>().DeviceId, _player.Model<UserModel>().DevicePlan)
        );
        // The stored background 40 is replaced by 41, and the correction is written back to the
        // store.
        Assert.Equal((41, 41), (Hall.NowMainBgId, _player.Store.GetInt("NowMainBgId")));
        Assert.Equal(4, Counters.TodayTotalDeals.Value);
        Assert.True(_player.Ask(new CheckFirstDayQuery()));

        // With the 11 hours above this makes a full day, so the date has changed whatever the
        // starting hour. This is also the third start, hence the launch count of 3.
        _player.Close().Host.Now += TimeSpan.FromHours(13);
        _player.Connect();
        Assert.Equal((3, 0), (Counters.LaunchGameNum.Value, Counters.TodayTotalDeals.Value));
        Assert.False(_player.Ask(new CheckFirstDayQuery()));
    }

    [Fact]
    public void EveryDayOfAYearIsWonAndCountedOnItsOwn()
    {
        _player.Connect();
        var year = Enumerable.Range(0, 365).Select(day => new DateTime(2025, 1, 1).AddDays(day)).ToArray();
        // Dates written without padding can share a key: 2025115 is both 15 January and 5
        // November. Shuffling changes which of the two is won first.
        _player.World.Random.Shuffle(year);
        foreach (var day in year)
        {
            Assert.False(Hall.IsChallengeWon(day), $"{day}");
            Hall.MarkChallengeWon(day);
            // The repeat must not raise the total, and the reload makes the next day start from
            // what was stored.
            Hall.MarkChallengeWon(day);
            Hall.LoadDailyChallenge();
        }

        _player.Close().Connect();
        Assert.All(year, day => Assert.True(Hall.IsChallengeWon(day)));
        Assert.Equal((365, 30), (Hall.DailyPassTimes, Hall.CountChallengesWon(2025, 11)));
    }

    [Fact]
    public void ASharedDayKeyWithoutItsDateCountsForBothAndKeepsItsStoredForm()
    {
        _player.Preset("DailyChallengeList_gameid_2", """{"2025115":true}""").Connect();
        Hall.MarkChallengeWon(new(2025, 12, 1));

        Assert.Equal("""{"2025115":true,"2025121":true}""", _player.Store.GetString("DailyChallengeList_gameid_2"));
        // 2025115 has no stored date, so it counts in January and in November. 2025121 could also
        // be read as 21 January, but its date was recorded when it was won, so it counts in
        // December alone.
        Assert.Equal([1, 1, 1], ((int[])[1, 11, 12]).Select(month => Hall.CountChallengesWon(2025, month)));
    }

    [Fact]
    public void StatisticsAreKeptForEachVariant()
    {
        var stored = _player.Connect().Model<HallStorageModel>();
        var played = new StatisticsData();
        // The fields get different numbers, so a field that is dropped or swapped on its way
        // through the store shows up in the comparison.
        foreach (var (i, field) in typeof(StatisticsData).GetFields().Index())
            field.SetValue(played, i + 1);
        stored.SaveStatisticsInfo(played, GAME_ID.klondike, StatisticsType.klondikeCard1);

        Assert.Equal(1, _player.Store.GetInt("StaGameWon_gameid_2_extra_0"));
        Assert.Equivalent(played, stored.LoadStatisticsInfo(GAME_ID.klondike, StatisticsType.klondikeCard1));
        // Loading without a variant must not return the figures saved for klondikeCard1.
        Assert.Equivalent(new StatisticsData(), stored.LoadStatisticsInfo(GAME_ID.klondike));
    }

    [Fact]
    public void TheEconomysTablesHoldPastTheirEnds()
    {
        _player.Connect();
        // Arguments beyond a table's last row get that row's value, as 15 and 99 both give 9.
        Assert.Equal([2, 8, 9, 9], ((int[])[1, 14, 15, 99]).Select(AppGameConfig.GetMaxStar));
        Assert.Equal([10, 60, 60], ((int[])[1, 4, 40]).Select(AppGameConfig.GetNowLevelExp));
        Assert.Equal([10, 300], ((int[])[0, 12]).Select(AppGameConfig.GetCardFacePrice));
        Assert.Equal(10, AppGameConfig.GetStaBoxVideoMul(1));

        var picks = Enumerable
            .Range(0, 14000)
            .CountBy(_ => AppGameConfig.GetResultVideoMul())
            .OrderBy(pick => pick.Key);
        // The weights are 6 : 5 : 3, so 14000 draws give about 6000, 5000 and 3000. Adding 500
        // before dividing rounds to the nearest thousand, which tolerates a deviation of about
        // 500.
        Assert.Equal([(5, 6), (6, 5), (7, 3)], picks.Select(pick => (pick.Key, (pick.Value + 500) / 1000)));
    }
}
