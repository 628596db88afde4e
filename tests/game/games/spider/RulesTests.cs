/*
 * Calls the Spider rules, the hint search and the wand search directly, on positions written as
 * text, with no table or player. Of turns the text into piles: cards before a bar lie face down,
 * those after it or without a bar are open, and two dashes are a hole left in the stock. Columns
 * not named are gaps, which changes many answers, so NoGaps is added where a gap would spoil the
 * case.
 */
using Kelmar.Spider;
using static Kelmar.Dev.CardNames;
using static Kelmar.Dev.SpiderPositions;
using static Kelmar.Spider.SpiderPilesType;
using static Kelmar.Spider.SpiderRuleUtility;

namespace Kelmar.Tests.Spider;

/// <summary>The rules and the searches, on small positions.</summary>
public sealed class RulesTests
{
    /// <summary>Fills the last columns with cards that go nowhere and take nothing used here.</summary>
    private const string NoGaps = ";3: Kd; 4: Kd; 5: Kd; 6: Kd; 7: Kd; 8: Kd; 9: Kd";

    /// <summary>
    /// A run must be of one suit to move together, but may land on another suit: 7h 6h goes onto
    /// 8s, while 7h 6s does not go onto 8h. Ranks don't wrap from ace to king, and even a whole
    /// suit can't be moved to the foundation by hand.
    /// </summary>
    [Theory]
    [InlineData("0: 7h; 1: 8c", 1, Table1, true)]
    [InlineData("0: Kh", 1, Table1, true)]
    [InlineData("0: Kh; 1: Ah", 1, Table1, false)]
    [InlineData("0: 7h; 1: 7h", 1, Table1, false)]
    [InlineData("0: 7h 6s; 1: 8h", 2, Table1, false)]
    [InlineData("0: 7h 6h; 1: 8s", 2, Table1, true)]
    [InlineData("0: Kh-Ah", 13, Foundation, false)]
    [InlineData("0: 7h", 0, Table1, false)]
    public void OnlyALitRunMovesAndOnlyToAGapOrTheNextRank(
        string position,
        int count,
        SpiderPilesType to,
        bool isLegal
    ) => Assert.Equal(isLegal, CanMoveCards(Of(position), new Move(Table0, to, count)));

    /// <summary>
    /// In order: the suit beats a longer run, the longer run beats a shorter one, equal targets go
    /// to the first column and beat a gap, and the first gap takes the rest.
    /// </summary>
    [Theory]
    [InlineData("0: 7h; 1: Tc-8c; 2: 8h", Table2)]
    [InlineData("0: 7h; 1: Th-8h; 2: Qh-8h", Table2)]
    [InlineData("0: 7h; 2: 8c; 5: 8s", Table2)]
    [InlineData("0: 7h; 1: 2c", Table2)]
    [InlineData("0: 7h; 1: 2c; 2: 2c" + NoGaps, null)]
    public void ATapPrefersItsSuitThenTheLongestRunThenAGap(string position, SpiderPilesType? target) =>
        Assert.Equal(target, ClickCardToMoveHint(Of(position), Table0, 1)?.To);

    /// <summary>
    /// A legal move alone doesn't save the deal. Moving 6c onto 8c-7c makes three cards, no more
    /// than the 8c-6c it came from; onto 9c-7c it makes four, so play goes on.
    /// </summary>
    [Theory]
    [InlineData("0: 7h; 1: 8c; 2: 2c", true)]
    [InlineData("0: 7h; 1: 8c; 2: 2c; Stock: -- --", true)]
    [InlineData("0: 7h; 1: 8c; 2: 2c; Stock: -- 2c", false)]
    [InlineData("0: 7h; 1: 8c", false)]
    [InlineData("0: 7h; 1: 8h; 2: 2c", false)]
    [InlineData("0: 8c-6c; 1: 8c-7c; 2: 2c", true)]
    [InlineData("0: 8c-6c; 1: 9c-7c; 2: 2c", false)]
    public void OnlyRowsGapsAndLongerRunsAvertADeadEnd(string position, bool isLost) =>
        Assert.Equal(isLost, IsGameLose(Of(position + NoGaps)));

    [Theory]
    [InlineData("0: Kh-7h; 1: 6h-Ah; Stock: -- --", true)]
    [InlineData("0: Kh-7h; 1: 6h-2h; Stock: Ah", false)]
    [InlineData("0: Kh-7h; 1: Ah 6h-2h", false)]
    [InlineData("0: Kh-7h; 1: Ah | 6h-2h", false)]
    public void TheFinishNeedsOneOpenRunToAColumn(string position, bool canFinish) =>
        Assert.Equal(canFinish, CanAutoCollect(Of(position)));

    /// <summary>
    /// Emptying a column comes before turning up a card, the own suit before another, and a draw
    /// last. In the third case 7h onto 8c is left out, as it neither empties the column nor joins
    /// its suit.
    /// </summary>
    [Theory]
    [InlineData("0: 2c | 7h; 1: 7c; 2: 8h; Stock: Ac", "1>2 0>2 draw")]
    [InlineData("0: 7h; 1: 9c-8c; 2: 8h; Stock: --", "0>2 0>1")]
    [InlineData("0: 2c 7h; 1: 8c; 2: 8h", "0>2")]
    [InlineData("0: 8c-6c; 1: 2h | 9c-7c", "0>1 1>2")]
    public void HintsComeInOrderOfPromise(string position, string expected)
    {
        var hints = HintSearch.MultiStepHint(Of(position + NoGaps));
        var names = hints.Select(hint =>
            hint.Type == SpiderHintType.Draw ? "draw" : $"{hint.Move.From:D}>{hint.Move.To:D}"
        );
        Assert.Equal(expected, string.Join(' ', names));
    }

    [Fact]
    public void TheWandFollowsItsKingsRunSparesOthersAndLeavesHolesOnlyInTheStock()
    {
        var piles = Of("0: 2c 3c 4c | Kh-Jh 5c; 1: Jh-Th; 2: Th | Kh; Stock: Ah -- 2h 9h-3h");

        var chosen = WandSearch.UseMagicWand(piles);

        // The king with the longer run is followed, so Kh-Jh come from column 0. The ten in column
        // 1 belongs to a run and is spared for the hidden one in column 2, and the nine comes from
        // the stock.
        Assert.Equal([new(Table0, 3), new(Table0, 4), new(Table0, 5), new(Table2, 0), new(Stock, 3)], chosen[..5]);
        // Index 3 counts the hole at 1; without it the nine is the third card, at index 2.
        Assert.Equal(2, piles.IgnoringHoles(chosen[4]).Index);
        piles.LiftToFoundation(chosen);
        Assert.Equal(Cards("Kh-Ah"), piles[Foundation].up);
        Assert.Equal(Cards("5c"), piles[Table0].upLight);
        Assert.Equal(Enumerable.Repeat(SpiderCardIdsData.Hole, 10), piles[Stock].down);
    }

    [Fact]
    public void AShortRowSkipsAGroupOfHolesAndComesBackAsAWholeGroup()
    {
        var piles = Of("Stock: 3c -- -- 2c -- -- -- -- Ac -- -- -- -- -- -- -- -- -- -- --");

        // The ten on top are all holes and are passed over. The next ten hold three cards, dealt
        // from the end, so Ac comes first.
        Assert.Equal(3, piles.DealRow());
        Assert.Equal(Cards("Ac 2c 3c"), PileKinds.Columns.SelectMany(column => piles[column].up));
        // The row returns as ten places, with seven holes below the three cards, so the stock
        // stays divisible into rows.
        piles.UndoRow(3);
        Assert.Equal(Cards("-- -- -- -- -- -- -- 3c 2c Ac"), piles[Stock].down);
    }
}
