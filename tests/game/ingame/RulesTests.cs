/*
 * Checks the rule pages: how they open and close, that each page has its text, and that its
 * demonstration stays inside the stage and is well placed there. The page tests deal Klondike,
 * switch NowGameId to the game in question and then open the rules. They walk on with the right
 * arrow until it is missing, and take a demonstration as finished when its table is destroyed.
 */
namespace Kelmar.Tests.InGame;

public sealed class RulesTests : InGameTest
{
    [Fact]
    public void TheFirstDealOpensTheRulesWhichCloseOntoTheTable()
    {
        Game.LaunchInGame().WaitFor<RulePanel>();
        Game.Wait(0.5f);
        Assert.Equal(Localization.GetString("help_1"), Game.Get<Label>("RuleText").Text);

        // Going right and back proves that the first page has no left arrow even after a return to
        // it.
        Game.Click("help_right").Click("help_left");
        Assert.Null(Game.Find<Button>("help_left"));
        Game.Click("Close").Wait(0.5f);

        Assert.False(UIHub.Root.IsCovered);
    }

    [Theory]
    [InlineData(GAME_ID.klondike, 6)]
    [InlineData(GAME_ID.spider, 6)]
    [InlineData(GAME_ID.freecell, 8)]
    [InlineData(GAME_ID.pyramid, 6)]
    [InlineData(GAME_ID.tripeaks, 6)]
    public void EveryPageHasATextAndPlaysToItsEndWithinTheStage(GAME_ID game, int pages)
    {
        // Long frames let the demonstrations run through in fewer steps.
        Game.FrameTime = 0.1f;
        Game.Deal(GAME_ID.klondike).Model<HallModel>().NowGameId = game;
        Game.SendCommand(new SetHowToPlayCommand()).Wait(0.5f);

        // A set counts a repeated text once, so two pages with the same text would miss the
        // expected number.
        HashSet<string> texts = [];
        while (true)
        {
            texts.Add(Game.Get<Label>("RuleText").Text);
            WatchOnce(Game.Get<DemoTable>());
            if (Game.Find<Button>("help_right") is not { } next)
                break;
            Game.Click(next);
        }

        Assert.Equal(pages, texts.Count(text => text.Length > 0));
    }

    [Theory]
    [InlineData(GAME_ID.klondike)]
    [InlineData(GAME_ID.spider)]
    [InlineData(GAME_ID.freecell)]
    [InlineData(GAME_ID.pyramid)]
    public void EveryPictureStandsInTheMiddleOfItsStageAndUsesTheRoomLeftBeneathIt(GAME_ID game)
    {
        Game.FrameTime = 0.1f;
        Game.Deal(GAME_ID.klondike).Model<HallModel>().NowGameId = game;
        // A short wait, because the picture has to be measured before its cards move.
        Game.SendCommand(new SetHowToPlayCommand()).Wait(0.1f);

        for (var page = 1; ; page++)
        {
            var table = Game.Get<DemoTable>();
            var stage = table.Parent!.ScreenBounds;
            var still = Extent(table);
            var lowest = still.Min.Y;
            // Follows the lowest point the cards reach until the demonstration ends; a destroyed
            // table is no longer measured.
            Game.WaitUntil(() =>
            {
                if (!table.Destroyed)
                    lowest = Math.Min(lowest, Extent(table).Min.Y);
                return table.Destroyed;
            });

            // Up is up on the screen.
            var (above, below) = (stage.Min.Y + stage.Size.Y - still.Max.Y, still.Min.Y - stage.Min.Y);
            var neverFilled = lowest - stage.Min.Y;
            Assert.True(above <= below + 2, $"Page {page} sits low: {above:0} px above it, {below:0} px beneath.");
            Assert.True(
                neverFilled <= above + 2,
                $"Page {page} keeps {neverFilled:0} px beneath it that nothing fills, but only {above:0} px above."
            );
            if (Game.Find<Button>("help_right") is not { } next)
                break;
            Game.Click(next);
        }
    }

    /// <summary>The screen area of a picture's cards, empty places and captions, before anything moves.</summary>
    private static (Vector2 Min, Vector2 Max) Extent(DemoTable table)
    {
        var corner = DemoCard.CardSize / 2;
        // Cards and places are measured by two opposite corners around their centre, captions by
        // their bounds, and the pointer is left out. At least one part is needed, since Aggregate
        // throws on an empty list.
        var points = table
            .Children.SelectMany(part =>
                part switch
                {
                    DemoPointer => [],
                    Widget caption => [caption.ScreenBounds.Min, caption.ScreenBounds.Min + caption.ScreenBounds.Size],
                    _ => new[] { part.LocalToScreen(corner), part.LocalToScreen(-corner) },
                }
            )
            .ToList();
        return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private void WatchOnce(DemoTable table)
    {
        // The stage is read once at the start, while the table still hangs in it.
        var stage = table.Parent!.ScreenBounds;
        var corner = DemoCard.CardSize / 2;
        // The condition runs again and again while time passes, so cards are checked on their way
        // and not only where they stop.
        Game.WaitUntil(() =>
        {
            foreach (var card in table.Children.OfType<DemoCard>())
                Assert.True(
                    stage.Contains(card.LocalToScreen(corner)) && stage.Contains(card.LocalToScreen(-corner)),
                    $"{card} leaves the stage."
                );
            return table.Destroyed;
        });
    }
}
