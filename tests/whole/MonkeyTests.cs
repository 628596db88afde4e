/*
 * Plays the game at random from fixed seeds, so that a fault can be repeated, and checks that a
 * garden map that cannot be downloaded leaves the player able to go on.
 */
namespace Kelmar.Tests.Whole;

/// <summary>A short, fixed sample of what <c>dev monkey</c> does at length.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    public void RandomPlayOverTheWholeGameFindsNoFault(int seed)
    {
        var monkey = new Monkey(seed);

        monkey.Play(1500);

        Assert.Null(monkey.Fault);
        // Guards against a run that finds no fault only because it never got far.
        Assert.Contains(nameof(SelectGameMenu), monkey.Reached);
    }

    [Fact]
    public void AMapThatNoNetworkCanFetchIsOfferedAgainAndAgain()
    {
        using var player = new Player();
        player.PresetGarden(sun: 0, PlayerGarden.Progress(mapId: 1, points: 2));
        PlayScript.Act(player, $"config common/garden {Monkey.FirstMapToDownload()}");

        player.LaunchInHall().Click(PlayerGarden.HallButton).WaitForPanel(PrefabRes.GAME_DOWNLOAD_TIP);
        player.Click("download_ok").Wait(1);

        // After the failed download the game must take input, and the same button must bring the
        // offer back.
        GameChecks.WaitForInput(player);
        player.Click(PlayerGarden.HallButton).WaitForPanel(PrefabRes.GAME_DOWNLOAD_TIP, seconds: 1);
    }
}
