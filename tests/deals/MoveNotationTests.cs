/*
 * Checks that move notation is parsed and formatted without loss, and that malformed words are
 * refused.
 */
using Kelmar.Deals;

namespace Kelmar.Tests.Deals;

public sealed class MoveNotationTests
{
    [Fact]
    public void EveryKindOfMoveIsReadAndWrittenBack()
    {
        // In "52x4" four cards go from column 5 to column 2; "09x12" shows that a count may have
        // two digits.
        const string line = "+ w3 52x4 09x12 3d af #07#27 s#15 sw";
        DealMove[] moves =
        [
            DealMove.Draw,
            new(Spot.Waste, Spot.Column(3)),
            new(Spot.Column(5), Spot.Column(2), 4),
            new(Spot.Column(0), Spot.Column(9), 12),
            new(Spot.Column(3), Spot.Cell(3)),
            new(Spot.Cell(0), Spot.Foundation),
            new(Spot.Slot(7), Spot.Slot(27)),
            new(Spot.Stock, Spot.Slot(15)),
            new(Spot.Stock, Spot.Waste),
        ];

        Assert.Equal(moves, MoveNotation.Parse(line));
        Assert.Equal(line, MoveNotation.Format(moves));
    }

    /// <summary>
    /// The good draws on both sides show that one bad word refuses the whole line; "12x0" fails for
    /// moving no cards.
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("345")]
    [InlineData("3e")]
    [InlineData("#7w")]
    [InlineData("12x0")]
    public void AWordThatIsNoMoveIsRefused(string word) =>
        Assert.Throws<FormatException>(() => MoveNotation.Parse($"+ {word} +"));
}
