/*
 * Drives the theme panel as a player would: choosing backgrounds, card backs and celebrations,
 * scrolling the pooled grid, meeting locked and VIP tiles, and opening the developer panel from
 * the title. A test launches or deals, opens the panel, clicks tiles by name, then reads
 * HallModel, the open panels or the widgets. Waits between clicks matter, since panels, covers and
 * scrolling take frames to settle. Where a choice must not take effect, 41 is the id expected to
 * remain.
 */
namespace Kelmar.Tests.Themes;

public sealed class ThemePanelTests : ThemeTest
{
    [Fact]
    public void ChoosingDuringAGameStopsTheClockAndRedrawsBehindACover()
    {
        Game.Deal(GAME_ID.klondike);
        Game.Table.StartCorePlayTimer();
        var deal = Game.Model<CommonGameModel>();

        Game.Click("menu_theme").WaitForPanel(PrefabRes.GAME_THEMES);
        var time = deal.TimeCount.Value;
        Game.Click("bg_3").Click("theme_card_back").Click("cardBack_2").Wait(3);
        Assert.Equal(time, deal.TimeCount.Value);
        // The old animator is still there three seconds after the choice: the table is redrawn on
        // closing, not on choosing.
        Assert.NotNull(Background.BgAnimator);

        // The cover is still up 0.9 seconds after the close and gone at 1.1, which brackets how
        // long it stays.
        Game.Click("Close").Wait(0.9f);
        Assert.True(Game.IsOpen(PrefabRes.THEME_LOADING));
        Game.Wait(0.2f);
        Assert.False(Game.IsOpen(PrefabRes.THEME_LOADING) || Game.IsOpen(PrefabRes.GAME_THEMES));
        // Background 3 is a plain picture, so the animator of the earlier background has to be
        // gone.
        Assert.Null(Background.BgAnimator);
        Assert.All(Game.Table.Cards, card => Assert.Equal(ThemeRes.CardBack(2), card.CardView.Back.Picture!.Name));
        // The cover shut the table too: the clock counts a whole second from its going.
        Game.Wait(1.5f);
        Assert.True(deal.TimeCount.Value > time);

        // Both choices have to survive a new start, which shows that they were stored and not just
        // drawn.
        Game.Relaunch();
        Assert.Equal((ThemeRes.Bg(3), 2), (Background.Bg.Picture!.Name, Hall.NowCardbackId));
    }

    [Fact]
    public void ClosingWithoutAChoiceShowsNoCoverAndClearsTheNewMarks()
    {
        Game.LaunchInHall();
        Hall.NewBgList.Add(2);
        OpenThemes();
        Assert.True(Game.Get<BackgroundTile>("bg_2").NewTag.Active);

        // Background 41 is already the chosen one, so this click changes nothing and the close
        // needs no cover.
        Game.Click("bg_41").Click("Close");

        Assert.False(Game.IsOpen(PrefabRes.THEME_LOADING) || Game.IsOpen(PrefabRes.GAME_THEMES));
        Assert.Empty(Hall.NewBgList);
    }

    [Fact]
    public void EveryPlaceInViewShowsItsOwnEntryHoweverTheGridIsScrolled()
    {
        Game.LaunchInHall();
        var grid = OpenThemes().Get<PooledScrollView>();
        var pitch = ThemeBgItem.GridSize + grid.Interval;

        // A step of 20 notches runs past either end, so the list covers small moves, both limits
        // and jumps that re-use every tile at once.
        foreach (var notches in new[] { 0, -1, -2, -3, -20, 1, 3, -20, 20 })
        {
            Game.Wheel(360, 700, notches).Wait(0.2f);
            // Turns a tile's position into its place, three to a row with Y running downwards: X
            // of two pitches and Y of minus one pitch give 1 * 3 + 2 = 5, the place of key 6.
            // ToDictionary throws if two tiles share a place.
            var shown = Game.All<BackgroundTile>()
                .ToDictionary(
                    tile => (int)(-tile.Y / pitch.Y) * 3 + (int)(tile.X / pitch.X),
                    tile => tile.Bg.Picture!.Name
                );
            // Keeps entries whose row overlaps the view, even partly. Key 7 is in row (7 - 1) / 3
            // = 2, by integer division, so its top is two pitches minus the offset.
            var inView = Hall.ThemeBgCfg.Where(entry =>
                (entry.Key - 1) / 3 * pitch.Y - grid.Offset is var top && top > -pitch.Y && top < grid.Height
            );
            Assert.All(inView, entry => Assert.Equal(ThemeRes.SmallBg(entry.Value.id), shown[entry.Key - 1]));
        }
        Assert.Equal(15, grid.Content.Children.Count);

        // The table shrinks to one entry while the panel is open. Neither scrolling nor changing
        // tabs may bring the surplus tiles back.
        Game.SendCommand(
            new UpdateThemeConfig("theme/themeBg", ThemeFile(new ThemeBgConfig { id = 41, isLocal = true }))
        );
        Game.Wheel(360, 700, -20).Wait(0.2f).Wheel(360, 700, 20).Wait(0.2f).Click("theme_anim").Click("theme_bg");
        Assert.Equal("bg_41", Assert.Single(Game.All<BackgroundTile>()).Name);
    }

    [Fact]
    public void ASidewaysGridNumbersItsTiles()
    {
        var screen = Game.World.Scene.Screen;
        var grid = new PooledScrollView(() => new Widget().Sized(90).With(new Label()), horizontal: true).Sized(
            300,
            200
        );
        screen.Add(grid).Init(20);

        grid.Offset = 450;

        // Tiles stand 100 apart in columns of two. The view from 450 to 750 touches columns 4 to
        // 7, hence numbers 8 to 15; number 9 is the lower tile of column 4, at x 400 and y -100.
        Assert.Equal(Enumerable.Range(8, 8), Game.Texts().Select(int.Parse).Order());
        Assert.Equal(new Vector2(400, -100), Game.Get<Widget>("9").Position);
    }

    [Theory]
    [InlineData("bg_5", 0, "lock_tip")]
    [InlineData("bg_22", -20, "garden_lock_theme_tip")]
    [InlineData("bg_31", -20, "jigsaw_lock_tip")]
    public void ALockedTileSaysHowItIsWon(string tile, int notches, string tip)
    {
        Game.Preset(StorageKeys.DevicePlan, DevicePlan.planB).LaunchInHall();

        OpenThemes().Wheel(360, 700, notches).Wait(0.2f).Click(tile).WaitForPanel(PrefabRes.UNLOCK_TIP_PANEL);

        Assert.NotEmpty(Game.Get<Label>(tip).Text);
        Assert.Equal(41, Hall.NowMainBgId);
    }

    [Theory]
    [InlineData(false, 41)]
    [InlineData(true, 13)]
    public void OnlyAVipCanChooseAVipBackground(bool isVip, int chosen)
    {
        Game.Preset(StorageKeys.UserVIP, isVip).LaunchInHall();

        OpenThemes().Click("bg_13");

        // The VIP panel opens exactly when the choice is refused, so both outcomes are compared in
        // one go.
        Assert.Equal((chosen, !isVip), (Hall.NowMainBgId, Game.IsOpen(PrefabRes.VIP_PANEL)));
    }

    [Fact]
    public void TheVipPanelsTipTakesNoClickFromTheCloseButtonUnderIt()
    {
        Game.LaunchInHall();
        OpenThemes().Click("bg_13").WaitForPanel(PrefabRes.VIP_PANEL).Click("vip_info").Wait(2);
        Assert.True(Game.Get<Widget>("VipTip").Active);

        // The tip is still open here. If it took this click, the VIP panel would stay open.
        Game.Click("Close").Wait(0.5f);

        Assert.Equal((false, true), (Game.IsOpen(PrefabRes.VIP_PANEL), Game.IsOpen(PrefabRes.GAME_THEMES)));
        Assert.Null(Game.Find<Widget>("VipTip"));
    }

    [Fact]
    public void ACelebrationIsBoughtAndEnabledAndTheLastOneStaysOn()
    {
        Game.LaunchInHall();
        var tile = OpenThemes().Click("theme_anim").Get<CelebrationTile>("animation_2");

        // The second click meets the shield.
        Game.DoubleClick(tile.AnimationBuy).Wait(1);
        Assert.Equal(50, User.GetPropNum(PropId.coin));
        Assert.True(tile.Check.Active && !tile.AnimationBuy.Active);

        // The first two clicks switch celebrations 1 and 10 off. Number 2 is then the last one on,
        // so its click leaves it on and its check turns grey.
        Game.Click("animation_1").Wheel(360, 700, -1).Wait(0.2f).Click("animation_10").Click("animation_2");
        Assert.Equal([2], Hall.NowAnimationList);
        Assert.True(tile.Check.Grey);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1.5f, false)]
    public void TenQuickTapsOnTheTitleOpenTheDeveloperPanel(float pause, bool opens)
    {
        Game.LaunchInHall();
        Blank(PrefabRes.GAME_TEST);
        var entry = OpenThemes().Get<DeveloperEntry>();
        for (var tap = 0; tap < 9; tap++)
            Game.Click(entry);

        // The tenth tap counts with the first nine when it follows at once, but not after a pause
        // of 1.5 seconds.
        Game.Wait(pause).Click(entry);

        Assert.Equal(opens, Game.IsOpen(PrefabRes.GAME_TEST));
    }
}
