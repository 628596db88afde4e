/*
 * Models a Klondike game as a value that a search can copy and advance. A step bundles any number
 * of draws with at most one play: ListSteps proposes steps from the columns and, by drawing ahead
 * on a copy, from the talon, while Apply carries one out without checking that it is legal. Each
 * draw and each play ends in QuickPlay, which sends safe cards to the foundations until the game
 * counts as won. The constructor does not do this, so safe cards of a fresh deal wait for the
 * first step.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Kelmar.Deals.Solvers;

/// <summary>Klondike with quick play on, up to the point where auto-collect takes over.</summary>
internal struct KlondikePosition : IPosition
{
    public const int ColumnCount = 7;

    private const int HiddenCost = 6;
    private const int TalonCost = 3;
    private const int BlockerCost = 2;

    private readonly int drawSize;
    private InlineArray7<Pile> columns;
    private Foundations foundations;

    // Waste and stock in drawing order; the first `drawn` cards are the waste.
    private Pile talon;
    private int drawn;

    public KlondikePosition(byte[] cards, int drawSize)
    {
        this.drawSize = drawSize;
        var next = 0;
        for (var row = 0; row < ColumnCount; row++)
        {
            for (var column = row; column < ColumnCount; column++)
                columns[column].Push(cards[next++]);
            // Row r deals its first card to column r and later rows skip that column, so it is now
            // complete, with r cards to hide.
            columns[row].HideAllButTop();
        }
        foreach (var card in cards.AsSpan(next))
            talon.Push(card);
    }

    /// <summary>
    /// The span looks into this very position, which a struct may only hand out with this
    /// attribute; it shows later changes and must not outlive the position.
    /// </summary>
    [UnscopedRef]
    public readonly ReadOnlySpan<Pile> Columns => columns;

    public readonly Foundations Foundations => foundations;

    public readonly byte? WasteTop => drawn > 0 ? talon[drawn - 1] : null;

    public readonly int Drawn => drawn;

    public readonly int Round => 0;

    public readonly bool IsWon
    {
        get
        {
            foreach (ref readonly var column in Columns)
            {
                if (column.Hidden > 0)
                    return false;
            }
            // With no hidden cards left, only the talon can hold a card back. Drawing one at a
            // time reaches all of it; larger draws can pass over cards unless at most one is left.
            return drawSize == 1 || talon.Count < 2;
        }
    }

    public readonly int Cost
    {
        get
        {
            // Lower is better. A talon card played to a foundation saves 3 + 1 = 4, and turning up
            // a hidden card saves 6.
            var cost = TalonCost * talon.Count - foundations.Total;
            foreach (ref readonly var column in Columns)
                cost += HiddenCost * column.Hidden + BlockerCost * Blockers(column);
            return cost;
        }
    }

    /// <summary>
    /// Column keys are added, so positions that differ only in column order share a key. The
    /// foundations can be left out, as they hold just the cards missing from the columns and the
    /// talon.
    /// </summary>
    public readonly ulong Key
    {
        get
        {
            // Drawing one at a time reaches every card, wherever the pass stands.
            var key = SeededRandom.Mix(talon.Key + (ulong)(drawSize == 1 ? 0 : drawn));
            foreach (ref readonly var column in Columns)
                key += column.Key;
            return key;
        }
    }

    public readonly bool Fits(byte card, int column) =>
        columns[column].Count == 0 ? Cards.Rank(card) == Cards.King : Cards.Alternates(card, columns[column].Top);

    public readonly void ListSteps(List<Step> steps)
    {
        for (var from = 0; from < ColumnCount; from++)
        {
            ref readonly var column = ref columns[from];
            if (column.Count > 0 && foundations.Accepts(column.Top))
                steps.Add(Step.Play(Spot.Column(from), Spot.Foundation));
            for (var at = column.Hidden; at < column.Count; at++)
            {
                // Moving all face-up cards turns up a hidden card or empties the column, but a
                // king already at the bottom would only swap one empty column for another. A
                // shorter run moves only if the card it uncovers can go to a foundation.
                var isWorthMoving =
                    at == column.Hidden
                        ? at > 0 || Cards.Rank(column[at]) != Cards.King
                        : foundations.Accepts(column[at - 1]);
                if (isWorthMoving)
                    ListTargets(steps, column[at], new Step(0, Spot.Column(from), default, column.Count - at));
            }
        }
        ListTalonSteps(steps);
    }

    public void Apply(Step step)
    {
        for (var draw = 0; draw < step.Draws; draw++)
            Draw();
        if (!step.HasPlay)
            return;

        if (step.To.Kind == SpotKind.Foundation)
            foundations.Add(step.From.Kind == SpotKind.Waste ? TakeWaste() : columns[step.From.Index].Pop());
        else if (step.From.Kind == SpotKind.Waste)
            columns[step.To.Index].Push(TakeWaste());
        else
            columns[step.From.Index].MoveTo(ref columns[step.To.Index], step.Count);
        QuickPlay();
    }

    /// <summary>Cards that lie on a lower hidden card of their own suit, and so must find another column.</summary>
    private static int Blockers(in Pile column)
    {
        // Counts pairs, not cards: a hidden 2 and 5 under a 9, all of one suit, give 2-5, 2-9 and
        // 5-9, so 3 blockers.
        var blockers = 0;
        for (var above = 1; above < column.Count; above++)
        {
            for (var below = 0; below < Math.Min(above, column.Hidden); below++)
            {
                if (column[below] < column[above] && Cards.Suit(column[below]) == Cards.Suit(column[above]))
                    blockers++;
            }
        }
        return blockers;
    }

    private readonly void ListTalonSteps(List<Step> steps)
    {
        var ahead = this;
        var seen = 0;
        // Stops when the waste returns to a size already seen, which need not be the first: 24
        // cards drawn by three from 5 run 5, 8 ... 23, 24, 0, 3 ... 24 and stop at the second 0.
        for (var draws = 0; (seen & (1 << ahead.drawn)) == 0; draws++)
        {
            seen |= 1 << ahead.drawn;
            if (ahead.WasteTop is { } card)
            {
                var toFoundation = new Step(draws, Spot.Waste, Spot.Foundation);
                if (foundations.Accepts(card))
                    steps.Add(toFoundation);
                ListTargets(steps, card, toFoundation);
            }
            ahead.Draw();
            if (ahead.foundations.Total != foundations.Total)
            {
                // Quick play took a card, so whatever lies beyond belongs to another position.
                steps.Add(Step.DrawOnly(draws + 1));
                return;
            }
        }
    }

    private readonly void ListTargets(List<Step> steps, byte card, Step step)
    {
        for (var to = 0; to < ColumnCount; to++)
        {
            if (Fits(card, to))
                steps.Add(step with { To = Spot.Column(to) });
        }
    }

    private void Draw()
    {
        // Turning the waste over is a draw of its own that shows no card, and the last draw of a
        // pass may take fewer cards.
        drawn = drawn == talon.Count ? 0 : Math.Min(drawn + drawSize, talon.Count);
        QuickPlay();
    }

    private byte TakeWaste() => talon.RemoveAt(--drawn);

    private void QuickPlay()
    {
        // IsWon must be tested first, because TakeSafeCard already removes the card it returns.
        // Each card played may make another one safe, hence the loop.
        while (!IsWon && TakeSafeCard() is { } card)
            foundations.Add(card);
    }

    private byte? TakeSafeCard()
    {
        if (WasteTop is { } card && foundations.AcceptsSafely(card))
            return TakeWaste();
        foreach (ref var column in columns)
        {
            if (column.Count > 0 && foundations.AcceptsSafely(column.Top))
                return column.Pop();
        }
        return null;
    }
}
