/*
 * Checks the menus around a deal: the quit menu and the losses it counts, the button row, the top
 * menu's readings and the hint bubble. Most tests deal Klondike through Play, whose draw starts
 * the clock and makes one move. Losses are read back from the statistics, which are kept by game
 * and variant.
 */
using Kelmar.Tests.Klondike;

namespace Kelmar.Tests.InGame;

public sealed class MenuTests : InGameTest
{
    /// <summary>
    /// A click here must hit neither a card nor a button.
    /// </summary>
    private static readonly Vector2 EmptyTable = new(360, 1000);

    /// <summary>
    /// No win is preset, so the menu lacks the ways out that the next test uses. The filter leaves
    /// out buttons of the screens beneath.
    /// </summary>
    [Fact]
    public void ANewPlayersQuitMenuOnlyRestartsOrClosesAndStopsTheClock()
    {
        Play();

        var buttons = OpenQuitMenu().All<Button>().Where(button => button.FindUp<GameQuitMenu>() is not null);

        Assert.Equal(["game_replay", "Close"], buttons.Select(button => button.Name));
        Assert.False(ClockRuns);
        Game.Click("Close");
        Assert.True(ClockRuns);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void EveryWayOutOfADealButRestartingCountsOneLoss(GAME_ID game)
    {
        Game.Preset(StorageKeys.WinCount, 1).SkipGift().Deal(game).Wait(0.5f);
        // Read while the deal is on the table, as the last way out leaves it.
        var variant = CardGames.Current!.StatisticsVariant;

        List<int> played = [];
        // The home page has to come last because it leaves the table. Restarting adds no loss and
        // each other way adds one, even when double-clicked.
        foreach (var way in (string[])["game_replay", "game_new_deal", "game_random", "game_home_page"])
        {
            Game.Settle();
            OpenQuitMenu();
            DoubleClick(way).Wait(0.6f);
            played.Add(Record(game, variant).GamesPlayed);
        }

        Assert.Equal([0, 1, 2, 3], played);
        Assert.True(Game.IsOpen(PrefabRes.GAME_SELECT_MENU));
        Assert.False(Game.IsOpen(PrefabRes.GAME_MENU) || Game.IsOpen(PrefabRes.TOP_MENU));
    }

    [Fact]
    public void ADealLeftForTheHallIsLostInItsOwnVariantWhateverTheSettingIsByThen()
    {
        Game.Preset(StorageKeys.WinCount, 1);
        Play().Wait(3);
        OpenSettings();
        ClickRow(SetItemType.draw3).Click("choose_suit_exit").Wait(0.5f).Click("Close").Wait(0.4f);

        OpenQuitMenu();
        // The clock stands while the quit menu is open, so this reading must equal the stored time
        // exactly.
        var seconds = Clock;
        Game.Click("game_home_page");

        Assert.Equal((1, seconds), (Record().GamesPlayed, Record().TotalTime));
        Assert.Equal(0, Record(variant: StatisticsType.klondikeCard3).GamesPlayed);
    }

    [Fact]
    public void AClickOnTheEmptyTableTogglesTheRowUntilTheSettingForbidsIt()
    {
        var undo = Play().Get<Button>("menu_undo");
        // Waits for the row to finish moving, then asks whether the undo button can be hit.
        bool RowShows() => Game.Wait(0.7f).FindPointOn(undo) is not null;

        Game.Click(EmptyTable);
        Assert.False(RowShows());
        Game.Click(EmptyTable);
        Assert.True(RowShows());

        // Hides the row first, so that the setting has to bring it back; the click after that must
        // no longer hide it.
        Game.Click(EmptyTable);
        OpenSettings();
        ClickRow(SetItemType.toolbar).Click("Close");
        Assert.True(RowShows());
        Game.Click(EmptyTable);
        Assert.True(RowShows());
    }

    [Fact]
    public void TheTopMenuFollowsTheDealAndTheButtonsReachTheTable()
    {
        List<string> Readings() =>
            [.. Game.All<Label>().Where(label => label.Name == "Value").Select(label => label.Text)];
        // From 599 seconds, 1.2 more reach 600, shown as 10:00. The last reading is the one move
        // made by the draw.
        Game.WithoutQuickPlay().Deal(GAME_ID.klondike).Preset(StorageKeys.GameTime, 599f).Draw().Wait(1.2f);
        Assert.Equal(["0", "10:00", "1"], Readings());

        Game.Click("menu_undo").Settle();
        Assert.Empty(Game.Stored[Kelmar.Klondike.PilesType.Waste].Up);
        Game.Click("menu_hint").WaitFor<GameHintTip>();

        OpenSettings();
        ClickRow(SetItemType.moves);
        Assert.Single(Readings());
    }

    [Fact]
    public void AHintBubbleEndsOnceWhenThePlayerLeaves()
    {
        var ends = 0;
        Play()
            .OpenPanel(
                PrefabRes.GAME_HINT_MENU,
                new GameHintTipData { Text = "Move", closeAction = () => ends++ },
                PanelOpenAction.Fade
            );

        // Leaves while the bubble is still up, then waits long enough for a second call of
        // closeAction to show in the count.
        Game.Wait(0.2f).SendCommand(new ReturnHallCommmand()).Wait(2);

        Assert.Equal((1, false), (ends, Game.IsOpen(PrefabRes.GAME_HINT_MENU)));
    }
}
