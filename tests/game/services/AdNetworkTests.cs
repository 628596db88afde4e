/*
 * Runs the game against a fake advertising network and a local game server, and checks what the
 * game does when ads fail to load, fail to show, pay out or need consent. Each test launches the
 * player, lets the network answer a load or a showing, and then awaits the matching report on the
 * server or reads the calls and events that the network has noted. _rewards counts how often the
 * reward callback ran.
 */
using Sdk.Ad;

namespace Kelmar.Tests.Services;

/// <summary>The game's side of advertising, against a network that fails, pays and asks for consent.</summary>
public sealed class AdNetworkTests : IDisposable
{
    private const string Reports = "/adshow/report";

    private readonly GameServer _server = new();
    private readonly FakeServices _network = new();
    private readonly Player _player;
    private int _rewards;

    public AdNetworkTests() => _player = _network.Serve(_server.NewPlayer());

    public void Dispose()
    {
        _player.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void AFailedLoadIsReportedAndTriedAgainAfterFiveSeconds()
    {
        _player.LaunchInHall();
        _network.Loads[0].Fail(new("3", "empty"));
        // Launching starts two loads, so the count stays at 2 until the retry. The waits add up:
        // 4.9 seconds is too early, and 5.1 brings the third load.
        Assert.Equal(2, Loads(after: 4.9f));
        Assert.Equal(3, Loads(after: 0.2f));

        AskForVideo();

        const string failure = "typecount=0&locationcount=0&extra1=NO_AD&extra2=3&extra3=empty";
        // Both awaited reports carry the failure's code and message in extra2 and extra3 and
        // differ only in adlocation.
        _server.Await(_player, Reports, $"type=4&adtype=1&adlocation=600&{failure}");
        _server.Await(_player, Reports, $"type=4&adtype=1&adlocation=610&{failure}");

        int Loads(float after)
        {
            _player.Wait(after);
            return _network.Loads.Count;
        }
    }

    [Fact]
    public void AVideoThatFailsToShowGrantsNothingAndIsReplaced()
    {
        ShowVideo();

        _network.Showing.Failed(new("0", "broken"));

        _server.Await(_player, Reports, "adlocation=610&typecount=1&locationcount=1&extra1=AD_SHOW_FAILED");
        // The third load is the replacement for the failed video, on top of the two from launch.
        Assert.Equal((0, 3), (_rewards, _network.Loads.Count));
    }

    [Fact]
    public void FirstDayRevenueReportsOnlyTheHighestThresholdAndEachOnce()
    {
        ShowVideo();

        // Amounts are in millionths, so 150,000 is 0.15. The running totals are 0.15, 0.22, 0.23,
        // 0.33 and 0.43, yet only two revenue events may come out of the five payments.
        foreach (var micros in new[] { 150_000, 70_000, 10_000, 100_000, 100_000 })
            _network.Showing.Paid(new("Net", micros, "USD", "Exact"));

        Assert.Equal(
            """{"Network":"Net","Revenue":"0.15","RevenueCode":"USD","Precision":"Exact","AdUnitId":"tessary-reward","AdType":"Reward"}""",
            _server.Await(_player, Reports, "0.15")["extra1"]
        );
        Assert.Equal(
            ["FirstDayRevenue0_2", "FirstDayRevenue0_3"],
            _network.Events.Where(name => name.Contains("Revenue"))
        );
        Assert.Equal(2, _network.Tokens.Count);
        Assert.Contains("Reward paid 0.15 USD", _network.Calls);
    }

    [Fact]
    public void RevenueIsReportedInTheDevicesNumberFormatButStoredWithAPoint()
    {
        _player.Host.Language = "de";
        ShowVideo();

        _network.Showing.Paid(new("Net", 150_000, "EUR", "Exact"));

        Assert.Contains("\"Revenue\":\"0,15\"", _server.Await(_player, Reports, "EUR")["extra1"]);
        // The stored amount keeps a point whatever the device's language, so it reads the same
        // after the language changes.
        Assert.Equal("0.15", _player.Store.GetString("FirstDayRevenue"));
    }

    /// <summary>
    /// With showGDPR at 0 consent is not even refreshed. Otherwise status 3 passes on True and 2
    /// passes on False, while 1, or a plugin that throws, passes on nothing; the ads start in every
    /// case.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "ads")]
    [InlineData(1, 3, "refresh, consent True, ads")]
    [InlineData(1, 2, "refresh, consent False, ads")]
    [InlineData(1, 1, "refresh, ads")]
    [InlineData(1, null, "refresh, ads")]
    public void ConsentReachesTheNetworksBeforeTheyStart(int showGDPR, int? status, string calls)
    {
        _network.ConsentStatus = () => status ?? throw new MissingMethodException("The plugin is broken.");

        // The setting must be stored before launch, because the consent calls are made while
        // launching.
        _player.Preset(StorageKeys.CommonConfig, new { showGDPR }).LaunchInHall();

        Assert.Equal(calls, string.Join(", ", _network.Calls));
    }

    /// <summary>
    /// The first load has to succeed, and the game needs a step to take that in, before a video can
    /// be asked for.
    /// </summary>
    private void ShowVideo()
    {
        _player.LaunchInHall();
        _network.Loads[0].Succeed(_network);
        _player.Step();
        AskForVideo();
    }

    private void AskForVideo() =>
        _player.SendCommand(
            new ShowRewardAdCommand(ReportEvent.RewardAdsWin, () => _rewards++, ENUM_AD_LOCATION.RewardAdsWin)
        );
}
