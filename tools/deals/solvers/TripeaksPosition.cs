namespace Kelmar.Deals.Solvers;

/// <summary>Tripeaks on the shipped layout of three peaks.</summary>
internal struct TripeaksPosition(byte[] cards) : IPosition
{
    private const int SlotCount = 28;

    // One bit a slot that still holds its card.
    private int layout = (1 << SlotCount) - 1;
    private int nextDraw = SlotCount + 1;
    private int wasteRank = Cards.Rank(cards[SlotCount]);

    public readonly bool IsWon => layout == 0;

    public readonly int Round => 0;

    public readonly int Cost => nextDraw;

    public readonly ulong Key => ((ulong)(nextDraw * Cards.Ranks + wasteRank) << SlotCount) | (uint)layout;

    /// <summary>For each slot above the base row, the left one of the two neighbours that cover it.</summary>
    private static ReadOnlySpan<byte> LeftCover => [3, 5, 7, 9, 10, 12, 13, 15, 16, 18, 19, 20, 21, 22, 23, 24, 25, 26];

    public readonly void ListSteps(List<Step> steps)
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (IsFree(slot) && DrawsUntilMatch(Cards.Rank(cards[slot])) is { } draws)
                steps.Add(new Step(draws, Spot.Slot(slot), Spot.Waste));
        }
    }

    public void Apply(Step step)
    {
        nextDraw += step.Draws;
        layout &= ~(1 << step.From.Index);
        wasteRank = Cards.Rank(cards[step.From.Index]);
    }

    private readonly bool IsFree(int slot) =>
        (layout & (1 << slot)) != 0 && (slot >= LeftCover.Length || (layout & (0b11 << LeftCover[slot])) == 0);

    private readonly int? DrawsUntilMatch(int rank)
    {
        for (var draws = 0; nextDraw + draws <= Cards.Deck; draws++)
        {
            var top = draws == 0 ? wasteRank : Cards.Rank(cards[nextDraw + draws - 1]);
            if (Math.Abs(top - rank) is 1 or Cards.King)
                return draws;
        }
        return null;
    }
}
