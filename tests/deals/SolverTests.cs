/*
 * Tests the generator, the solvers and the difficulty measure, mostly against the levels stored in
 * the repository. Deals and moves are compared exactly, so a change in the order of a search can
 * fail a test even if its solutions still win.
 */
using Kelmar.Deals;
using Kelmar.Deals.Generation;
using Kelmar.Deals.Solvers;

namespace Kelmar.Tests.Deals;

public sealed class SolverTests
{
    private static readonly LevelStore Shipped = LevelStore.OfRepository();

    // The stored solutions are proven on the games' own rules, so finding the same ones proves the solvers.
    [Theory]
    [InlineData("klondikeLevels/randomLevels")]
    [InlineData("klondikeLevels/draw3RandomLevels")]
    [InlineData("spiderLevels/fourSuitRandomLevels")]
    [InlineData("freecellLevels/randomLevels")]
    [InlineData("pyramidLevels/stock3RandomLevels")]
    [InlineData("tripeaksLevels/randomLevels")]
    public void GeneratingAgainGivesWhatIsShipped(string key)
    {
        // Two deals keep the test short; they match only while generation is repeatable and the
        // first deals do not depend on Count.
        var generated = LevelGenerator.Generate(LevelCatalog.Get(key) with { Count = 2 });

        Assert.Equal(2, generated.Count);
        foreach (var (index, deal) in generated.Index())
        {
            var shipped = Shipped.Read(key, index);
            Assert.Equal(shipped.Deal, deal.Deal);
            Assert.Equal(shipped.Moves, deal.Moves);
        }
    }

    [Fact]
    public void APyramidWhoseQueenLiesUnderEveryAceIsNotWon()
    {
        // A queen leaves only together with an ace, and here every ace must go before she is
        // uncovered, so none is left for her.
        const string queenAndAces = "B0DQd";
        var pack = DealText.PackOf(LevelCatalog.Get("pyramidLevels/stock5RandomLevels"));

        // Except leaves out the cards already placed, so that none is dealt twice.
        Assert.Null(Solver.For(DealGame.Pyramid, 5).Solve(queenAndAces + string.Concat(pack.Except(queenAndAces))));
    }

    [Fact]
    public void HintsAloneWinTheVeryFirstDealButNotEveryWinnableOne()
    {
        Assert.NotNull(KlondikeHintFollower.Solve(Shipped.Read("klondikeLevels/fixedLevels", 0).Deal));
        // Null means that no win was found, though this file stores winning moves with its deals.
        Assert.Null(KlondikeHintFollower.Solve(Shipped.Read("klondikeLevels/randomLevels", 0).Deal));
    }

    [Fact]
    public void BeginnersDealsGrowHarder()
    {
        var solver = Solver.For(DealGame.Tripeaks, 1);
        var deals = Shipped.ReadDeals(LevelCatalog.Get("tripeaksLevels/fixedLevels"));

        var difficulties = deals.Select(solver.Difficulty).ToList();

        // Equal neighbours pass this check, so the next one rules out a list that never rises.
        Assert.Equal(difficulties.Order(), difficulties);
        Assert.True(difficulties[0] < difficulties[^1]);
    }
}
