/*
 * Checks the FreeCell move rules, tap targets, hints, wand and finish test on positions written as
 * text. Each row names the cards of a few piles, Of turns that text into piles, and the answer of
 * the rules or of a search is compared with the expected one. Columns and cells that a row leaves
 * out are empty, which raises the number of cards that may move, so the filler constants decide
 * many of the results.
 */
using Kelmar.FreeCell;
using static Kelmar.Dev.FreeCellPositions;
using static Kelmar.FreeCell.FreeCellPilesType;
using static Kelmar.FreeCell.FreeCellRuleUtility;

namespace Kelmar.Tests.FreeCell;

/// <summary>The rules and the searches, on small positions.</summary>
public sealed class RulesTests
{
    /// <summary>These fill piles with cards that go nowhere and take nothing used here.</summary>
    private const string NoGaps = ";3: Kd; 4: Kd; 5: Kd; 6: Kd; 7: Kd";
    /// <summary>
    /// Stock0 stays free. The leading semicolon lets the text be appended to a position.
    /// </summary>
    private const string OneCell = ";Stock1: Kd; Stock2: Kd; Stock3: Kd";
    private const string NoCells = ";Stock0: Kd" + OneCell;

    /// <summary>
    /// The capacity is the number of free cells plus one, doubled for each empty column. In the
    /// last row three cells and two empty columns give 4 * 2 * 2 = 16, but 8 when the target is
    /// itself an empty column, since that column then no longer helps.
    /// </summary>
    [Theory]
    [InlineData("0: 2c; 1: 2c; 2: 2c", 5, 5)]
    [InlineData("0: 2c; 1: 2c; 2: 2c" + NoCells, 1, 1)]
    [InlineData("0: 2c; 1: 2c" + OneCell, 4, 2)]
    [InlineData("0: 2c; Stock0: 2c", 16, 8)]
    public void ACellAddsToTheCapacityAndAnEmptyColumnDoublesIt(string position, int capacity, int intoEmpty)
    {
        var piles = Of(position + NoGaps);
        Assert.Equal(
            (capacity, intoEmpty),
            (GetMaxNumOfCanMoveCards(piles, false), GetMaxNumOfCanMoveCards(piles, true))
        );
    }

    /// <summary>
    /// The rows with 8h 7c 6d differ only in space. With one cell and no empty column two cards may
    /// move, so three are refused. With Table2 empty four may move, but only two into Table2
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("0: 8h 7c; 1: 9s", 2, Table1, true)]
    [InlineData("0: 8h 7c; 1: 9d", 2, Table1, false)]
    [InlineData("0: 8h 7d; 1: 9s", 2, Table1, false)]
    [InlineData("0: Kh; 1: As", 1, Table1, false)]
    [InlineData("0: 8h 7c 6d; 1: 9s; 2: 2c" + NoGaps + OneCell, 3, Table1, false)]
    [InlineData("0: 8h 7c 6d; 1: 9s" + NoGaps + OneCell, 3, Table1, true)]
    [InlineData("0: 8h 7c 6d; 1: 9s" + NoGaps + OneCell, 3, Table2, false)]
    [InlineData("0: 8h 7c", 2, Stock0, false)]
    [InlineData("0: 8h; Stock0: 2c", 1, Stock0, false)]
    [InlineData("0: Ah", 1, Foundation2, true)]
    [InlineData("0: Kh; Foundation0: Qd", 1, Foundation0, false)]
    [InlineData("0: 3h 2c; Foundation0: 2h", 2, Foundation0, false)]
    [InlineData("0: 3h", 1, Unknow, false)]
    public void OnlyALitRunMovesAndOnlyWhereItFits(string position, int count, FreeCellPilesType to, bool isLegal) =>
        Assert.Equal(isLegal, CanMoveCards(Of(position), new Move(Table0, to, count)));

    /// <summary>
    /// Between two equal runs the first pile wins, while 7h prefers Tc 9h 8s to 9d 8c because that
    /// run is longer. Two cards cannot share a cell, so 7h 6s takes a gap, and a card that already
    /// lies in a cell goes to a gap as well.
    /// </summary>
    [Theory]
    [InlineData("0: As; 1: 2h; Foundation0: Ah", Table0, 1, Foundation1)]
    [InlineData("0: 7h; 1: 9d 8c; 2: 9h 8s", Table0, 1, Table1)]
    [InlineData("0: 7h; 1: 9d 8c; 2: Tc 9h 8s" + NoGaps + NoCells, Table0, 1, Table2)]
    [InlineData("0: 7h; Stock0: 2c", Table0, 1, Stock1)]
    [InlineData("0: 7h 6s", Table0, 2, Table1)]
    [InlineData("0: 2c; Stock2: 7h", Stock2, 1, Table1)]
    [InlineData("0: 2c; 1: 2c; 2: 2c; Stock2: 7h" + NoGaps, Stock2, 1, null)]
    [InlineData("0: 8s; Foundation0: 7h", Foundation0, 1, null)]
    public void ATapPrefersAFoundationThenTheLongestRunThenACellThenAGap(
        string position,
        FreeCellPilesType from,
        int count,
        FreeCellPilesType? target
    ) => Assert.Equal(target, ClickCardToMoveHint(Of(position), from, count)?.To);

    /// <summary>
    /// The last row still has a legal move, 7h from 8c to 8s, but it brings nothing new, so no hint
    /// is given and the deal counts as lost.
    /// </summary>
    [Theory]
    [InlineData("0: Ad; 1: 5s; 2: Ac", "2>12 0>12")]
    [InlineData("0: 2c 7d; 1: 7h; 2: 8s; Stock0: 7h", "1>2 8>2 0>2")]
    [InlineData("0: 7h; 1: 8c; 2: 2c 8s", "0>2 0>1")]
    [InlineData("0: 2c; 1: 2c" + OneCell, "empty 2 8")]
    [InlineData("0: 8c 7h; 1: 8s; 2: 2c" + NoCells, "")]
    public void HintsComeInOrderOfPromiseAndWithoutAnyTheDealIsLost(string position, string expected)
    {
        var piles = Of(position + NoGaps);
        // Piles are written as their enum numbers: columns from 0, cells from 8, foundations from
        // 12.
        var names = HintSearch
            .MultiStepHint(piles)
            .Select(hint =>
                hint.Type == FreeCellHintType.Empty
                    ? $"empty {string.Join(' ', hint.EmptyPiles.Select(pile => (int)pile))}"
                    : $"{hint.Move.From:D}>{hint.Move.To:D}"
            );
        Assert.Equal((expected, expected == ""), (string.Join(' ', names), IsGameLose(piles)));
    }

    /// <summary>
    /// Cells come first: 5c is lower than 7h, so 4c is pulled from under 9h and 5c follows it. With
    /// the cells empty the lowest foundation is served, and of 2h and 2s the later pile gets its
    /// card.
    /// </summary>
    [Theory]
    [InlineData("0: As Ad 9c; Foundation0: 5c; Foundation3: 3h", "Ad", Foundation2)]
    [InlineData("0: 3h 3s; Foundation0: 4c; Foundation1: 2h; Foundation2: 2s; Foundation3: 6d", "3s", Foundation2)]
    [InlineData("0: 4c 9h; Stock0: 7h; Stock1: 5c; Foundation1: 3c", "4c 5c", Foundation1)]
    [InlineData("0: Ac Ah; Stock0: 2c; Stock3: 2h", "Ah 2h", Foundation0)]
    public void TheWandFreesTheLowestCellOrHelpsTheLowestFoundation(
        string position,
        string cards,
        FreeCellPilesType to
    ) =>
        Assert.Equal(
            CardNames.Cards(cards).Select(id => (id, to)),
            WandSearch.UseMagicWand(Of(position)).Select(move => (move.CardId, move.To))
        );

    /// <summary>
    /// Equal ranks may lie on each other and suits do not matter. Full foundations give false, as
    /// nothing is left to collect.
    /// </summary>
    [Theory]
    [InlineData("0: 9s 9h 2c; 1: Kd 5s 5h; Stock0: Kc", true)]
    [InlineData("0: 3s 4h", false)]
    [InlineData("Foundation0: Kc; Foundation1: Kh; Foundation2: Ks; Foundation3: Kd", false)]
    public void TheFinishNeedsNoCardOnALowerOne(string position, bool canFinish) =>
        Assert.Equal(canFinish, CanAutoCollect(Of(position)));
}
