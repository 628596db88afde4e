/*
 * Runs the same menu, theme, wand and dead-end checks over each game in the Games list, plus
 * single checks for Tripeaks and the safe area. Start deals a table on which a wand can move,
 * while ReachDeadEnd brings a game to its no-move dialog without a wand or coins. Clock checks go
 * through ClockRuns, which itself lets 2.1 seconds pass, so each one also moves the game on.
 */
using Kelmar.Klondike;
using Kelmar.Tests.Klondike;

namespace Kelmar.Tests.InGame;

/// <summary>The screens that all games share, over each game's own table.</summary>
public sealed class EveryGameTests : InGameTest
{
    /// <summary>
    /// The columns end in A, 3, 5, 7, A, 3, 5, 7, A and 3. No two of these ranks are neighbours and
    /// no column is empty, so no card can be moved onto another.
    /// </summary>
    private const string SpiderStuck =
        "0: Kh-9h | Ah; 1: 2h | 3h; 2: 4h | 5h; 3: 6h | 7h; 4: 8h Kc-8c | Ac; 5: 2c | 3c; 6: 4c | 5c; 7: 6c | 7c; "
        + "8: Kd-4d 2d | Ad; 9: 3d";

    [Theory]
    [MemberData(nameof(Games))]
    public void TheClockStandsInTheSettingsTheirScreensTheThemesAndTheQuitMenu(GAME_ID game)
    {
        // The wand makes a move first, so that the clock is running before a screen is expected to
        // stop it.
        Start(game).Click("menu_magic").Wait(3).Settle();
        Assert.True(ClockRuns);

        OpenSettings().Click("setting_statistics").WaitForPanel(PrefabRes.GAME_STATISTICS);
        Assert.False(ClockRuns);
        Game.Click("Close").Wait(0.5f);
        ClickRow(SetItemType.howToPlay);
        Assert.False(ClockRuns);
        // The first click leaves the help for the settings, the second closes the settings; only
        // then may the clock go on.
        Game.Click("help_ok").Wait(0.5f).Click("Close");
        Assert.True(ClockRuns);

        foreach (var entry in (string[])["menu_theme", "menu_play"])
        {
            Game.Click(entry).Wait(0.5f);
            Assert.False(ClockRuns);
            Game.Click("Close");
            Assert.True(ClockRuns);
        }
    }

    /// <summary>
    /// The check goes over all cards of the table, so a card that keeps its old picture fails it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Games))]
    public void NewThemesReachEveryCardInPlay(GAME_ID game)
    {
        Start(game).Click("menu_theme").WaitForPanel(PrefabRes.GAME_THEMES);

        Game.Click("theme_card_face").Click("cardFace_2").Click("Close").Wait(2);

        Assert.All(Game.Table.Cards, card => Assert.StartsWith("card_face_2/", card.CardView.Value.Picture!.Name));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void ABoughtWandMakesAMoveAndTheMenusGoOn(GAME_ID game)
    {
        // The count is taken after Start, because the card drawn there for Tripeaks may already
        // count as a move.
        var moves = Start(game, wands: 0).Tally.Moves;

        Game.Click("menu_magic").WaitForPanel(PrefabRes.NO_MAGIC_WAND_PANEL).Click("no_magic_buy_btn").Wait(3).Settle();

        // The wand costs 150 of the 200 coins a player begins with.
        Assert.Equal(50, Count(PropId.coin));
        Assert.True(Game.Tally.Moves > moves);
        OpenQuitMenu();
    }

    /// <summary>
    /// The dialog is opened by hand on a playable table, so its wand has a move to make. The replay
    /// must then keep the level and set the moves back to 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Games))]
    public void TheDeadEndDialogsWandPlaysAndItsReplayDealsTheSameCards(GAME_ID game)
    {
        var moves = Start(game).Tally.Moves;
        var deal = CardGames.Current!.CurLevel!.CurLevel;

        Game.OpenPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL).Click("no_useful_move_use_magic").Wait(3).Settle();
        Assert.True(Game.Tally.Moves > moves && ClockRuns);

        Game.OpenPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL).Click("no_useful_move_replay").Wait(0.5f).Settle();
        Assert.Equal((deal, 0), (CardGames.Current.CurLevel.CurLevel, Game.Tally.Moves));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void TheClockStandsUnderADeadEndDialogAlsoWhenTheWandOfferBringsItBack(GAME_ID game)
    {
        ReachDeadEnd(game);
        Assert.False(ClockRuns);

        // With no wand and no coins the button leads to the offer, and closing the offer brings
        // the dialog back.
        Game.Click("no_useful_move_use_magic").WaitForPanel(PrefabRes.NO_MAGIC_WAND_PANEL);
        Game.Click("Close").WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);
        Assert.False(ClockRuns);

        Game.Click("Close").Wait(0.5f);
        Assert.True(ClockRuns);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void ADeadEndIsCountedOnceHoweverOftenItsDialogComesBack(GAME_ID game)
    {
        ReachDeadEnd(game).Click("Close").Wait(0.5f);

        // The dialog is brought back twice, once by the hint and once by the refused offer, and
        // the count must stay at 1.
        Game.Click("menu_hint").WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);
        Game.Click("no_useful_move_use_magic").WaitForPanel(PrefabRes.NO_MAGIC_WAND_PANEL);
        Game.Click("Close").WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);

        Assert.Equal(1, Game.Model<CommonDataModel>().DeadCount.Value);
    }

    /// <summary>
    /// Deals directly instead of through Start, which would draw a card and give the wand something
    /// to do.
    /// </summary>
    [Fact]
    public void ATripeaksWandThatWouldDoNothingIsNotSpent()
    {
        Game.PresetProp(PropId.magicWand, 1).Deal(GAME_ID.tripeaks).Wait(0.5f).Click("menu_magic").Wait(0.3f);

        Assert.Contains(Localization.GetString("no_need_magic"), Game.Texts());
        Assert.Equal(1, Count(PropId.magicWand));
    }

    [Fact]
    public void TheTopMenusAndTheLampKeepClearOfAnUnsafeBand()
    {
        var settings = Start(GAME_ID.klondike).Get<Button>("menu_setting");
        var y = settings.ScreenPosition.Y;
        Game.Model<UserModel>().ScreenSafeY.Value = 40;

        // The event is sent twice to show that the shift does not add up: the button ends 40
        // lower, not 80.
        Game.SendEvent(new UpdateSafeArea()).SendEvent(new UpdateSafeArea());
        Game.SendEvent(new ShowHintLightEvent(new(100, 200))).Wait(0.4f);

        Assert.Equal(y - 40, settings.ScreenPosition.Y);
        // The lamp was asked for at height 200 and stands 20 lower, half of the band.
        Assert.Equal(new(100, 180), Game.Get<Widget>("Lamp").ScreenPosition);
        Assert.False(Game.Wait(0.5f).IsOpen(PrefabRes.HALL_INGME_TIPS_LAMP));
        Game.SendCommand(new ReturnHallCommmand()).Wait(2);
        Assert.Equal(HallTopBar.CoinsPlace.Y - 40, Game.Get<HallTopBar>().Coins.ScreenPosition.Y);
    }

    /// <summary>
    /// Plays into a dead end with the clock running, and no wand to spend: in Pyramid by the last draw of the last pass,
    /// which both the draw and the end of the step find.
    /// </summary>
    private Player ReachDeadEnd(GAME_ID game)
    {
        // Without a wand or coins the dialog's wand button can only lead to the offer, which the
        // callers rely on.
        Game.PresetProp(PropId.magicWand, 0).PresetProp(PropId.coin, 0).SkipGift();
        // Each game needs its own case: without one no position is set up, and the wait at the end
        // has no dialog to find.
        switch (game)
        {
            case GAME_ID.klondike:
                Game.Preset(StorageKeys.GameTime, 30f)
                    .Resume(Position.Whole("Table1: 5c; Stock: Jc |", PilesType.Table1))
                    .Draw();
                break;
            case GAME_ID.spider:
                // No move is needed here, since the resumed position is already stuck.
                Game.Preset(StorageKeys.GameTime, 30f).ResumeSpider(SpiderPositions.Whole(SpiderStuck));
                break;
            case GAME_ID.freecell:
                // The level has to be forced before the deal that reads it.
                Game.ForceLevels(FreeCell.FreeCellPlay.FixedLevels, FreeCell.FreeCellPlay.Sorted).Deal(game);
                Game.Tap("Td").Tap("Jd").Tap("Qd").Tap("Kd");
                break;
            case GAME_ID.pyramid:
                Pyramid.PyramidPlay.ResumePyramid(Game, [0, 2, 5], stock: [30], waste: [29, 28], passes: 1);
                Pyramid.PyramidPlay.Draw(Game);
                break;
            case GAME_ID.tripeaks:
                Game.ForceLevels(Tripeaks.PlayTests.FixedLevels, Tripeaks.PlayTests.OneRun).Deal(game);
                // Taps the cards numbered 29 to 51, the 23 that are drawn one by one, beginning
                // with the card that Start draws too.
                Game.TapNumbers(Enumerable.Range(29, 23));
                break;
        }
        return Game.WaitForPanel(PrefabRes.GAME_NO_USEFUL_MOVE_PANEL);
    }

    /// <summary>A deal in which a wand has something to do: Tripeaks needs a card drawn for that.</summary>
    private Player Start(GAME_ID game, int wands = 1)
    {
        // The wands are preset before the deal, and the half second lets the table open before a
        // test clicks.
        Game.PresetProp(PropId.magicWand, wands).SkipGift().Deal(game).Wait(0.5f);
        return game == GAME_ID.tripeaks ? Game.TapNumbers(29).Settle() : Game;
    }
}
