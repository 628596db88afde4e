namespace Kelmar.Deals.Solvers;

/// <summary>Wins deals of one game in one mode, within a budget that does not depend on the machine.</summary>
public abstract class Solver
{
    public static Solver For(DealGame game, int mode) =>
        game switch
        {
            DealGame.Klondike => Of(cards => new KlondikePosition(cards, mode), patience: 30, 50, 1000),
            DealGame.Spider => Of(cards => new SpiderPosition(cards), patience: 12, 100, 400),
            DealGame.FreeCell => Of(cards => new FreeCellPosition(cards), patience: 30, 50, 1000),
            DealGame.Pyramid => Of(cards => new PyramidPosition(cards, mode), patience: 40, 50, 1000),
            _ => Of(cards => new TripeaksPosition(cards), patience: 40, 50, 2000),
        };

    /// <summary>Moves that win the deal, or null when none were found, which does not prove that there are none.</summary>
    public abstract IReadOnlyList<DealMove>? Solve(string deal);

    /// <summary>How hard a casual player finds the deal; good only for comparing deals of the same mode.</summary>
    public abstract double Difficulty(string deal);

    private static Beam<TPosition> Of<TPosition>(Func<byte[], TPosition> layOut, int patience, params int[] widths)
        where TPosition : struct, IPosition => new(layOut, patience, widths);

    /// <summary>Tries ever wider searches: most deals fall to the narrowest.</summary>
    private sealed class Beam<TPosition>(Func<byte[], TPosition> layOut, int patience, int[] widths) : Solver
        where TPosition : struct, IPosition
    {
        public override IReadOnlyList<DealMove>? Solve(string deal) =>
            widths
                .Select(width => new BeamSearch<TPosition>(width, patience).Run(Start(deal)))
                .FirstOrDefault(steps => steps is not null)
                ?.SelectMany(step => step.ToMoves())
                .ToList();

        public override double Difficulty(string deal) => CasualPlayer.Difficulty(Start(deal));

        private TPosition Start(string deal) => layOut(DealText.Decode(deal));
    }
}
