/*
 * Checks the Klondike rule helpers and searches on positions written as text, without starting a
 * game. Each case builds its piles through Position, calls one search or rule, and compares the
 * result with a legal flag, a short move string or a card and its target. Position.Of leaves
 * unnamed piles empty, while Position.Whole hides the remaining cards in the stock, which the wand
 * and auto-collect cases need. No state is shared between cases.
 */
using Kelmar.Klondike;
using static Kelmar.Klondike.PilesType;

namespace Kelmar.Tests.Klondike;

public sealed class RulesTests
{
    /// <summary>
    /// The count is taken from the end of the open cards. A king-led run may enter an empty column,
    /// so "Ks Qh" moves with count 2 but not with count 1. "Ks |" puts the king face down, which is
    /// why the queen is refused there. Two cards are refused on a foundation even though 3h alone
    /// would fit on 2h.
    /// </summary>
    [Theory]
    [InlineData("Table1: Qh; Table2: Ks", Table1, Table2, 1, true)]
    [InlineData("Table1: Qh; Table2: Kd", Table1, Table2, 1, false)]
    [InlineData("Table1: Ks; Table2: Ah", Table1, Table2, 1, false)]
    [InlineData("Table1: Ks Qh", Table1, Table2, 2, true)]
    [InlineData("Table1: Ks Qh", Table1, Table2, 1, false)]
    [InlineData("Table1: 9c 8h 7s; Table2: 9s", Table1, Table2, 2, true)]
    [InlineData("Table1: Qh; Table2: Ks |", Table1, Table2, 1, false)]
    [InlineData("Table1: Ah", Table1, Foundation3, 1, true)]
    [InlineData("Table1: 2h", Table1, Foundation3, 1, false)]
    [InlineData("Table1: 3h 2s; Foundation1: 2h", Table1, Foundation1, 2, false)]
    [InlineData("Table1: Ah; Foundation1: Kc", Table1, Foundation1, 1, false)]
    [InlineData("Waste: 8h 7s; Table2: 9s", Waste, Table2, 2, false)]
    [InlineData("Table1: 8h", Table1, Waste, 1, false)]
    public void AMoveIsJudgedAlikeWithAndWithoutSigns(string text, PilesType from, PilesType to, int count, bool legal)
    {
        var piles = Position.Of(text);
        var head = piles[from].Up[^count];
        Assert.Equal(legal, RuleUtility.CanMoveCards(piles, from, to, head, count));

        // The open cards get the sign offset, but head keeps its plain id, so the rule has to
        // match the two regardless of signs.
        foreach (var pile in piles.Values)
            pile.Up = [.. pile.Up.Select(CardUtillity.AddCardSignOffset)];
        Assert.Equal(legal, RuleUtility.CanMoveCards(piles, from, to, head, count));
    }

    /// <summary>
    /// The eight would fit on the nine, but a count of 1 means the last card, the 7s, so head and
    /// count disagree.
    /// </summary>
    [Fact]
    public void AMoveIsRefusedWhenItsCardDoesNotLeadTheRun() =>
        Assert.False(
            RuleUtility.CanMoveCards(Position.Of("Table1: 8h 7s; Table2: 9s"), Table1, Table2, CardNames.IdOf("8h"), 1)
        );

    /// <summary>
    /// The index counts from the bottom of the open cards: index 0 of "2h As" takes two cards
    /// along. "Foundation2: 2h" expands to ace and two, so index 0 is the buried ace and no move is
    /// found.
    /// </summary>
    [Theory]
    [InlineData("Table1: 2h; Table2: 3s; Foundation2: Ah", Table1, 0, "Table1>Foundation2 1")]
    [InlineData("Table1: 2h As; Table2: 3s; Table3: 3c; Foundation2: Ah", Table1, 0, "Table1>Table2 2")]
    [InlineData("Foundation2: Ah", Foundation2, 0, "Foundation2>Foundation1 1")]
    [InlineData("Foundation2: 2h", Foundation2, 0, null)]
    [InlineData("Table1: 5h", Table1, 0, null)]
    public void ATapPrefersAFoundationThenTheFirstColumn(string text, PilesType from, int index, string? expected) =>
        Assert.Equal(expected, Describe(RuleUtility.EasyClickHint(Position.Of(text), from, index)));

    /// <summary>
    /// Order matters, as the hints are joined in the order found. "Ks Qh" alone gives nothing,
    /// because moving a whole column to an empty one uncovers nothing; with a 2c face down beneath,
    /// the same move is listed. In the take-back case, 7s returns to the 8d so that 6h can follow
    /// it.
    /// </summary>
    [Theory]
    [InlineData(
        "Waste: 7s; Table1: 2c | 8h; Table2: 9s; Table3: Ad",
        "Table3>Foundation1 1, Waste>Table1 1, Table1>Table2 1"
    )]
    [InlineData("Table1: Ks Qh", "")]
    [InlineData("Table1: 2c | Ks Qh", "Table1>Table2 2")]
    [InlineData("Table1: Qh; Table2: Ks", "Table1>Table2 1")]
    [InlineData("Table1: Ks; Stock: 5d |", "Waste>Waste 1")]
    [InlineData("Table1: 2d | 6h; Table2: 8d; Foundation1: 7s", "Foundation1>Table2 1")]
    [InlineData("Table1: 6c 5h 4s; Table2: 6s; Foundation1: 5c", "Table1>Table2 2")]
    // Once a take-back is listed, a later card is tried on one column only.
    [InlineData("Table1: 2d | 6h; Table2: 8d; Table3: 3d | Jc; Table4: Qd; Foundation1: 7s", "Foundation1>Table2 1")]
    public void HintsListTheUsefulMoves(string text, string expected) =>
        Assert.Equal(
            expected,
            string.Join(
                ", ",
                HintSearch.MultistepHint(Position.Of(text)).Select(hint => $"{hint.From}>{hint.To} {hint.Count}")
            )
        );

    /// <summary>
    /// Only the ace can be played. The stock is drawn from the end of its list, so drawing three
    /// from "5c 5d 5h 5s Ac 6c 6d" turns up the ace, while one place earlier it stays buried under
    /// 5d. A short last draw shows its bottom card. A waste is turned over first, so its third card
    /// from the bottom surfaces.
    /// </summary>
    [Theory]
    [InlineData("Stock: 5c 5d 5h 5s Ac 6c 6d |", true, true)]
    [InlineData("Stock: 5c 5d 5h Ac 5s 6c 6d |", true, false)]
    [InlineData("Stock: 5c 5d 5h Ac 5s 6c 6d |", false, true)]
    [InlineData("Stock: Ac 5d 5h 5s |", true, true)]
    [InlineData("Waste: 5c 5d Ac | 5s 6c 6d", true, true)]
    [InlineData("Waste: 5c Ac 5d | 5s 6c 6d", true, false)]
    public void TheDeadEndSearchTriesOnlyCardsThatComeToTheTop(string text, bool draw3, bool hasStep) =>
        Assert.Equal(hasStep, DeadEndSearch.HasValidStep(Position.Of(text), draw3));

    /// <summary>
    /// The 5h waits while the spades stand at three, since the 4s may still need a red five to lie
    /// on. With both black suits at four or higher it goes up.
    /// </summary>
    [Theory]
    [InlineData("Table1: 2h; Foundation1: Ah", "Table1>Foundation1 1")]
    [InlineData("Table1: 5h; Foundation1: 4h; Foundation2: 4c; Foundation3: 3s", null)]
    [InlineData("Table1: 5h; Foundation1: 4h; Foundation2: 4c; Foundation3: 6s", "Table1>Foundation1 1")]
    [InlineData("Waste: As; Table1: Ah", "Waste>Foundation1 1")]
    public void QuickPlayTakesOnlyCardsThatCannotBeMissed(string text, string? expected) =>
        Assert.Equal(expected, Describe(QuickPlaySearch.Find(Position.Of(text))));

    /// <summary>
    /// On a tie the later foundation is served: with 3h on the second and 3s on the third, the 4s
    /// goes to the third.
    /// </summary>
    [Theory]
    [InlineData("", "Ac", Foundation4)]
    [InlineData("Foundation1: Ac; Foundation4: 3h", "Ad", Foundation3)]
    [InlineData("Foundation1: 5c; Foundation2: 3h; Foundation3: 3s; Foundation4: 7d", "4s", Foundation3)]
    public void TheWandServesTheLowestFoundation(string text, string card, PilesType foundation)
    {
        var piles = Position.Whole(text);
        var (from, to) = WandSearch.UseMagicWand(piles)!.Value;
        // Whole put the unnamed cards face down in the stock, so the wand's index is looked up in
        // Down.
        Assert.Equal((CardNames.IdOf(card), foundation), (piles[from.Pile].Down[from.Index], to));
    }

    [Fact]
    public void DrawingThreeAutoCollectWaitsUntilOneCardIsLeftInHand()
    {
        // These foundations leave Qd and Kd in the stock. Naming Kd on a column leaves one stock
        // card, which is enough when drawing three; a face-down Qd on a column blocks collecting
        // even when drawing one.
        const string Rest = "Foundation1: Kc; Foundation2: Kh; Foundation3: Ks; Foundation4: Jd";
        Assert.True(RuleUtility.CanAutoCollection(Position.Whole(Rest), needDraw3: false));
        Assert.False(RuleUtility.CanAutoCollection(Position.Whole(Rest), needDraw3: true));
        Assert.True(RuleUtility.CanAutoCollection(Position.Whole(Rest + "; Table1: Kd"), needDraw3: true));
        Assert.False(RuleUtility.CanAutoCollection(Position.Whole(Rest + "; Table1: Qd | Kd"), needDraw3: false));
    }

    private static string? Describe(Move? found) => found is { } move ? $"{move.From}>{move.To} {move.Count}" : null;
}
