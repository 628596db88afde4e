/*
 * Runs the verifier over two small level files in a temporary folder and compares the faults it
 * reports. The constructor writes a valid first file, and each test writes the second or leaves it
 * missing. TwoDrawsWin sets the rules: only draws are legal, and exactly two of them win. xUnit
 * makes a new instance for each case, so no case sees another's files.
 */
using Kelmar.Deals;

namespace Kelmar.Tests.Deals;

public sealed class VerifierTests : IDisposable
{
    private static readonly LevelFile First = new(DealGame.Tripeaks, "first", 1, Count: 1);
    private static readonly LevelFile Second = new(DealGame.Tripeaks, "second", 1, Count: 2);
    private static readonly string Pack = DealText.PackOf(First);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly LevelStore store;

    public VerifierTests()
    {
        store = new LevelStore(folder.FullName, folder.FullName);
        store.Write(First, [Solved(Cut(0), "+ +")]);
    }

    /// <summary>
    /// Each row becomes the second deal of the second file, hence [1] in the faults. Cut(0) is
    /// already in the first file, and the last row swaps one card while keeping the length.
    /// </summary>
    public static TheoryData<string, string, string?> LastDeals =>
        new()
        {
            { Cut(2), "+ +", null },
            { Cut(2), "+ #18w +", "tripeaksLevels/second[1]: move 2 (#18w) is illegal" },
            { Cut(2), "+", "tripeaksLevels/second[1]: not won after the last move" },
            { Cut(0), "+ +", "tripeaksLevels/second[1]: repeats tripeaksLevels/first[0]" },
            { Pack[1..] + "p", "+ +", "tripeaksLevels/second[1]: not a shuffle of this mode's cards" },
        };

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(LastDeals))]
    public void AFaultIsNamedByFileAndIndex(string deal, string solution, string? fault)
    {
        store.Write(Second, [Solved(Cut(1), "+ +"), Solved(deal, solution)]);

        // No fault gives null, and more than one throws, so a row must cause exactly the fault it
        // names.
        Assert.Equal(fault, Verify().SingleOrDefault());
    }

    [Fact]
    public void AMissingOrShortFileFails()
    {
        // Has to run before the write below, while the second file is still missing.
        Assert.StartsWith("tripeaksLevels/second: ", Assert.Single(Verify()));

        store.Write(Second, [Solved(Cut(1), "+ +")]);
        Assert.Equal(["tripeaksLevels/second: 1 deals, but 2 are needed"], Verify());
    }

    [Fact]
    public void AGameWithoutAReplayerFails() =>
        Assert.Equal(["Tripeaks: no replayer, so its deals are unproven"], new Verifier(store, []).Verify([First]));

    /// <summary>
    /// Moves the first cards to the end: "ABCD" cut at 1 gives "BCDA", a new deal of the same
    /// cards.
    /// </summary>
    private static string Cut(int at) => Pack[at..] + Pack[..at];

    private static SolvedDeal Solved(string deal, string solution) => new(deal, MoveNotation.Parse(solution));

    private List<string> Verify() => new Verifier(store, [new TwoDrawsWin()]).Verify([First, Second]);

    private sealed class TwoDrawsWin : IReplayer
    {
        private int moves;

        public DealGame Game => DealGame.Tripeaks;

        public bool IsWon => moves == 2;

        /// <summary>
        /// One replayer serves several deals, so the count must start again or later deals would
        /// not end at two.
        /// </summary>
        public void Deal(string deal, int mode) => moves = 0;

        public bool TryPlay(DealMove move)
        {
            moves++;
            return move.IsDraw;
        }
    }
}
