/*
 * Opens the jigsaw for a player connected to a local GameServer and checks the fields of the
 * report that the server receives.
 */
using Kelmar.Tests.Services;

namespace Kelmar.Tests.Activities;

/// <summary>What a server hears of a run.</summary>
public sealed class ActivityReportTests
{
    [Fact]
    public void AVisitIsReportedWithThePlayersStanding()
    {
        using var server = new GameServer();
        using var player = server.NewPlayer().LaunchInActivity(held: 3).OpenJigsaw();

        var visit = server.Await(player, "/activity/report", "token=3");
        Assert.Equal(("200", "1", "1", "1"), (visit["coin"], visit["no"], visit["issue"], visit["entrytime"]));
        // The countdown may have lost up to two seconds between the launch and the report.
        Assert.InRange(int.Parse(visit["countdown"]!), player.Activity.Current.Run - 2, player.Activity.Current.Run);
    }
}
