/*
 * Checks how prop commands alter the stored counts, the latest change per prop and the web
 * reports. A connected player is created for each test and disposed after it. Record has to start
 * before the command whose events it collects.
 */
using Kelmar.Peripheral.Garden;

namespace Kelmar.Tests.Hall;

public sealed class PropTests : IDisposable
{
    private readonly Player _player = new Player().Connect();

    private UserModel User => _player.Model<UserModel>();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void CountsAddUpWhileTheDeltaIsOnlyTheLatestChange()
    {
        // The stock of 7 suns comes from here; the later command for one sun leaves it at 7 and
        // records just the change.
        _player.Model<GardenModel>().ChangeSunCount(7);
        foreach (var (id, change) in ((PropId, int)[])[(PropId.coin, 25), (PropId.coin, 100), (PropId.sun, 1)])
            _player.SendCommand(new PropChangeCommand(id, change, PropSource.outputWin));
        Assert.Equal(100, User.PropChangeInfo[PropId.coin]);

        _player.SendCommand(new ClearChangePropNumsCommand([PropId.coin]));
        Assert.Equal((0, 1), (User.PropChangeInfo[PropId.coin], User.PropChangeInfo[PropId.sun]));
        // The initial 200 coins plus 25 and 100 make 325. Close is evaluated first, so both counts
        // are read after it.
        Assert.Equal((325, 7), (_player.Close().Store.GetInt("PropInfo_1001"), _player.Store.GetInt("PropInfo_1006")));
    }

    [Fact]
    public void ItemsAreGrantedAndReportedUnderTheirFullIdsAndMistakesAreNot()
    {
        var reports = _player.Record<WebPropChangeEvent>();
        var card = new PropData
        {
            Id = PropId.cardUnlock,
            Num = 1,
            ThemeId = 4,
            CardId = 12,
        };
        PropData[] rewards =
        [
            new()
            {
                Id = PropId.background,
                Num = 1,
                ThemeId = 7,
            },
            card,
            card,
            new() { Id = PropId.currency, Num = 5 },
        ];
        _player.SendCommand(new PropListChangeCommand(rewards, PropSource.gardenBox));

        // The ids join kind and item: 12000 + 7, and 100000 + 4 * 100 + 12. The repeated card and
        // the currency bring no report.
        Assert.Equal(
            [(12007, 26, 1), (100412, 26, 1)],
            reports.Select(report => (report.propid, report.debtid, report.newnum))
        );
        Assert.Equal("[1,2,3,4,41,7]", _player.Store.GetString("UnlockBg"));
        Assert.Equal("""{"3":{},"4":{"12":true}}""", _player.Store.GetString("NowUnlockCardFace"));
    }
}
