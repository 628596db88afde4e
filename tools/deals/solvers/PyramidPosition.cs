/*
 * Models a Pyramid game as a value that a search can copy and advance, where each listed step
 * removes a king or a pair after any number of draws. The layout is a bit mask over the first 28
 * cards, and the rest form one talon that `drawn` splits into waste and stock. ListSteps looks
 * ahead by arithmetic alone, and Apply must count draws and turn-overs in the same way for its
 * steps to hit the intended cards.
 */
using System.Numerics;

namespace Kelmar.Deals.Solvers;

/// <summary>Pyramid with a limited number of passes through the stock.</summary>
internal struct PyramidPosition : IPosition
{
    private const int RowCount = 7;
    private const int SlotCount = 28;
    private const int TalonSize = Cards.Deck - SlotCount;

    /// <summary>The ranks of a pair add up to this, as ranks count from 0.</summary>
    private const int PairSum = 11;

    private const int LayoutCardCost = 4;

    /// <summary>
    /// Shared by all copies of a position and never written here; removals show only in the layout
    /// and the talon.
    /// </summary>
    private readonly byte[] cards;

    // One bit a slot that still holds its card.
    private int layout = (1 << SlotCount) - 1;

    // Waste and stock in drawing order; the first `drawn` cards are the waste.
    private Pile talon;
    private int drawn;
    private int turnOversLeft;

    public PyramidPosition(byte[] cards, int passes)
    {
        this.cards = cards;
        turnOversLeft = passes - 1;
        foreach (var card in cards.AsSpan(SlotCount))
            talon.Push(card);
    }

    public readonly bool IsWon => layout == 0;

    public readonly int Round => 0;

    /// <summary>
    /// Lower is better. Each turn-over left counts as a full talon of 24, so a fresh deal with
    /// three passes costs 4 * 28 - 2 * 24 - 24 = 40.
    /// </summary>
    public readonly int Cost =>
        LayoutCardCost * BitOperations.PopCount((uint)layout) - turnOversLeft * TalonSize - (talon.Count - drawn);

    public readonly ulong Key =>
        talon.Key + SeededRandom.Mix(((ulong)(turnOversLeft * Cards.Deck + drawn) << SlotCount) | (uint)layout);

    public readonly void ListSteps(List<Step> steps)
    {
        // Seven entries are enough: a card is freed only after both cards covering it are gone, so
        // of the slots at the same place in their rows at most one is free.
        Span<int> free = stackalloc int[RowCount];
        free = free[..FindFreeSlots(free)];
        // Pairing only with later slots lists each pair once.
        for (var i = 0; i < free.Length; i++)
            ListRemovals(steps, 0, Spot.Slot(free[i]), cards[free[i]], free[(i + 1)..]);

        var mostDraws = turnOversLeft > 0 ? talon.Count : talon.Count - drawn;
        for (var draws = 0; draws <= mostDraws; draws++)
        {
            // A turn-over takes one draw, so the waste size cycles through talon.Count + 1 values:
            // with 24 cards and 20 drawn, 4 draws empty the stock and a fifth leads to 0.
            var at = (drawn + draws) % (talon.Count + 1);
            if (at < talon.Count)
                ListRemovals(steps, draws, Spot.Stock, talon[at], free);
            // A card drawn on the way here was already tried, to the same effect, while it lay on the stock.
            if (at > 0 && draws == 0)
                ListRemovals(steps, draws, Spot.Waste, talon[at - 1], free);
            if (at > 0 && at < talon.Count && IsPair(talon[at], talon[at - 1]))
                steps.Add(new Step(draws, Spot.Stock, Spot.Waste));
        }
    }

    public void Apply(Step step)
    {
        drawn += step.Draws;
        if (drawn > talon.Count)
        {
            drawn -= talon.Count + 1;
            turnOversLeft--;
        }
        Remove(step.From);
        Remove(step.To);
    }

    private static bool IsPair(byte one, byte other) => Cards.Rank(one) + Cards.Rank(other) == PairSum;

    private readonly void ListRemovals(List<Step> steps, int draws, Spot from, byte card, ReadOnlySpan<int> partners)
    {
        if (Cards.Rank(card) == Cards.King)
            steps.Add(new Step(draws, from, Spot.Foundation));
        foreach (var slot in partners)
        {
            if (IsPair(card, cards[slot]))
                steps.Add(new Step(draws, from, Spot.Slot(slot)));
        }
    }

    private readonly int FindFreeSlots(Span<int> free)
    {
        var (count, slot) = (0, 0);
        for (var row = 0; row < RowCount; row++)
        {
            for (var place = 0; place <= row; place++, slot++)
            {
                // Slots are numbered row by row, so slot 4 in row 2 is covered by 7 and 8. The
                // last row must be left out, as its shift could pass 31 and wrap round to
                // unrelated slots.
                var isCovered = row < RowCount - 1 && (layout & (0b11 << (slot + row + 1))) != 0;
                if ((layout & (1 << slot)) != 0 && !isCovered)
                    free[count++] = slot;
            }
        }
        return count;
    }

    private void Remove(Spot spot)
    {
        // A stock card leaves from index `drawn`, so the next one slides into its place; a waste
        // card lies just before it, so `drawn` shrinks too. The foundation named as a king's
        // target matches no branch and changes nothing.
        if (spot.Kind == SpotKind.Slot)
            layout &= ~(1 << spot.Index);
        else if (spot.Kind == SpotKind.Stock)
            talon.RemoveAt(drawn);
        else if (spot.Kind == SpotKind.Waste)
            talon.RemoveAt(--drawn);
    }
}
