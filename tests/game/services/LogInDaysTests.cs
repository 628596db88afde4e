/*
 * Moves a player's clock to given hours after a noon launch and compares the log-in milestones
 * reported with those expected, in order and with repeats. Hour 13 is 01:00 on the second day,
 * enough for LogInNatural2, while LogInInterval2 comes at hour 30 but not at 13.
 */
namespace Kelmar.Tests.Services;

public sealed class LogInDaysTests
{
    // The first launch is at noon.
    [Theory]
    [InlineData("1 13 14", "LogInNatural2")]
    [InlineData("30 31", "LogInInterval2 LogInNatural2")]
    [InlineData("50 74", "")]
    [InlineData("13 48 72 96", "LogInNatural2 LogInNatural3 LogInNatural4")]
    [InlineData("13 72 96", "LogInNatural2")]
    public void ReturnsAfterSoManyHoursReachTheirMilestonesOnce(string hours, string milestones)
    {
        using var player = new Player().Start();
        var firstLaunch = player.Host.Now;
        var reports = player.Record<WebPostReportEvent>();

        foreach (var hour in hours.Split(' ').Select(int.Parse))
        {
            // The clock moves while the game is paused, so the game meets the new hour on
            // resuming.
            player.World.SetPaused(true);
            player.Host.Now = firstLaunch.AddHours(hour);
            player.World.SetPaused(false);
        }

        Assert.Equal(
            milestones,
            string.Join(' ', reports.Select(e => e.eventType).Where(name => name.StartsWith("LogIn")))
        );
    }
}
