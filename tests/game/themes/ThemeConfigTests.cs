/*
 * Checks the theme tables held by HallModel: what they contain as shipped or after an update, the
 * order SortThemesCommand gives them, and how MainBgControl follows the chosen background. A test
 * presets any stored values it needs, launches into the hall, sends commands or events, then reads
 * the tables or the view. Presets come before the launch because the launched game starts from
 * them.
 */
namespace Kelmar.Tests.Themes;

public sealed class ThemeConfigTests : ThemeTest
{
    [Theory]
    [InlineData(DevicePlan.planA, 18, 15)]
    [InlineData(DevicePlan.planB, 21, 18)]
    public void EveryShippedThemeHasItsPictureAndAPlaceInTheGrid(DevicePlan plan, int backgrounds, int backs)
    {
        Game.Preset(StorageKeys.DevicePlan, plan).LaunchInHall().SendCommand(new SortThemesCommand());

        Assert.Equal(Enumerable.Range(1, backgrounds), Hall.ThemeBgCfg.Keys.Order());
        Assert.Equal(Enumerable.Range(1, backs), Hall.ThemeCardBackCfg.Keys.Order());
        // Entries with isAb set are left out of the Bg paths, so those backgrounds are checked
        // here by their small picture alone.
        string[] pictures =
        [
            .. Hall.ThemeBgCfg.Values.Select(bg => ThemeRes.SmallBg(bg.id)),
            .. Hall.ThemeBgCfg.Values.Where(bg => !bg.isAb).Select(bg => ThemeRes.Bg(bg.id)),
            .. Hall.ThemeCardBackCfg.Values.Select(back => ThemeRes.CardBack(back.id)),
            .. Hall.ThemeCardFaceCfg.Keys.Select(ThemeRes.SmallCardFace),
            .. Hall.ThemeAnimationCfg.Keys.Select(ThemeRes.Animation),
        ];
        Assert.All(pictures, path => Assert.NotNull(Game.World.Pictures(path)));
    }

    [Fact]
    public void OwnedBackgroundsComeFirstAndAnOwnedVipOneKeepsItsSinglePlace()
    {
        Game.Preset(StorageKeys.UnlockBg, new[] { 1, 2, 3, 4, 41, 22, 13, 7 }).LaunchInHall();

        // The second sort works on the result of the first, so an id that sorting repeats or moves
        // again shows in the list below.
        Game.SendCommand(new SortThemesCommand()).SendCommand(new SortThemesCommand());

        var ids = Hall.ThemeBgCfg.OrderBy(entry => entry.Key).Select(entry => entry.Value.id).ToList();
        Assert.Equal([1, 2, 3, 4, 41, 13, 22, 7, 14, 5, 6, 8], ids[..12]);
        Assert.Distinct(ids);
        Assert.Equal(5, AppGameConfig.GetNextUnlockBgId(Hall.ThemeBgCfg, User.UnlockBg).id);
    }

    [Fact]
    public void ADownloadedFileReplacesItsOwnKindAndAMalformedOneNothing()
    {
        Game.LaunchInHall();
        var redraws = Game.Record<MainBgUpdate>();

        Game.SendCommand(new UpdateThemeConfig("theme/themeBg", "{ not json"));
        Assert.Empty(redraws);

        Game.SendCommand(
            new UpdateThemeConfig("theme/themeBg", ThemeFile(new ThemeBgConfig { id = 2, isLocal = true }))
        );
        // A single entry is left of the whole table: a file replaces its kind instead of merging
        // into it, while the animations keep their 15.
        Assert.Equal(2, Assert.Single(Hall.ThemeBgCfg).Value.id);
        Assert.Equal(15, Hall.ThemeAnimationCfg.Count);
        // The chosen background has no entry any more.
        Assert.Null(Background.BgAnimator);
        Assert.Equal(ThemeRes.Bg(1), Background.Bg.Picture!.Name);
    }

    [Fact]
    public void TheRetiredBackgroundBecomesTheSeaAndOverlappingRedrawsLeaveOneView()
    {
        Game.Preset(StorageKeys.NowMainBgId, 2).LaunchInHall().SendCommand(new ChangeMainBgCommand(40));

        // The redraws are one frame apart. If both left a view behind, two children would be named
        // "sea" and Assert.Single would fail.
        Game.SendEvent(new MainBgUpdate()).Step().SendEvent(new MainBgUpdate()).Wait(1);

        Assert.Equal(41, Hall.NowMainBgId);
        Assert.Same(Background.BgAnimator, Assert.Single(Background.Children, view => view.Name == "sea"));
    }
}
