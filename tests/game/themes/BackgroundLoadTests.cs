/*
 * Watches which background is visible in each frame, at the first loading and when the player
 * changes it. Showing names the picture if there is one and the animated view otherwise; the tests
 * collect these names while frames pass and check the whole list afterwards.
 */
namespace Kelmar.Tests.Themes;

/// <summary>Frame by frame, no background shows but the one the player chose, also while that one loads.</summary>
public sealed class BackgroundLoadTests : ThemeTest
{
    private const string Sea = "sea";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLoadingScreenFadesOntoTheSeaAndOntoNothingElse(bool returning)
    {
        // A launch count and a finished guide make this a player who has been here before.
        if (returning)
            Game.Preset(StorageKeys.LaunchGameNum, 1).Preset(StorageKeys.GuideStep, HallGuide.Done);
        Game.Preset(StorageKeys.PrivacyCheck, true).Start();
        List<string> seen = [];

        Game.WaitUntil(() =>
        {
            // What lies behind counts only once the loading screen is no longer opaque, or is
            // gone.
            if (Game.Find<Loading>() is not { Alpha: >= 1 })
                seen.Add(Showing());
            return Game.Find<Loading>() is null;
        });

        // Assert.All passes on an empty list, so this makes sure that something was seen.
        Assert.NotEmpty(seen);
        Assert.All(seen, shown => Assert.Equal(Sea, shown));
    }

    [Fact]
    public void AChangedBackgroundTakesOverOnlyOnceItIsReady()
    {
        Game.Preset(StorageKeys.NowMainBgId, 3).LaunchInHall();
        var picture = ThemeRes.Bg(3);
        Assert.Equal(picture, Showing());
        List<string> seen = [];

        Game.SendCommand(new ChangeMainBgCommand(41)).SendEvent(new MainBgUpdate());
        Game.WaitUntil(() =>
        {
            seen.Add(Showing());
            return Showing() == Sea;
        });

        Assert.All(seen, shown => Assert.Contains(shown, new[] { picture, Sea }));
        // The change must leave one sea behind, not a second copy.
        Assert.Single(Background.Children, view => view.Name == Sea);
    }

    private string Showing() =>
        Background.Bg.Active ? Background.Bg.Picture?.Name ?? "nothing" : Background.BgAnimator?.Name ?? "nothing";
}
