/*
 * Plays the pages of Klondike's rules on a DemoTable. Each demo lays out its piles and then yields
 * its moves, each of which starts from the table that the last one left. RuleBook numbers the
 * entries of All to find their texts and gives no shade, so no card is darkened. In the layouts, a
 * face-down card that a move will open has its own code in lower case, while # marks those that
 * stay hidden.
 */
using static Kelmar.Common.DemoTable;

namespace Kelmar.Common;

/// <summary>The pictures of Klondike's rules.</summary>
internal static class KlondikeDemos
{
    /// <summary>
    /// The order is bound to the texts, from help_1 to help_6.
    /// </summary>
    public static RuleDemo[] All => [Foundations, AlternatingColours, WholeRun, KingOnEmptyColumn, Stock, Wand];

    private static IEnumerable<Wait> Foundations(DemoTable table)
    {
        var hearts = table.Foundation(-1.5f * Pitch, "AH");
        table.Foundation(-0.5f * Pitch, "4C");
        table.Foundation(0.5f * Pitch, "2D");
        var spades = table.Foundation(1.5f * Pitch);
        var three = table.Column(-Pitch, -40, "# qd 3H");
        var two = table.Column(0, -40, "# # 8c 2H");
        var ace = table.Column(Pitch, -40, "# 9h AS");
        yield return table.Drag(two, hearts);
        yield return table.Drag(three, hearts);
        yield return table.Drag(ace, spades);
    }

    private static IEnumerable<Wait> AlternatingColours(DemoTable table)
    {
        // A face-down card counts for 0.45 of the fan, so the eight will lie at y = 90 - 3.45 * 30
        // = -13.5 and the seven at -43.5.
        var run = table.Column(-130, Alone, "# JC TD 9S", takes: 2);
        var seven = table.Column(0, Alone, "# 4d 7C");
        var eight = table.Column(130, Alone, "# # kc 8H");
        yield return table.Drag(eight, run);
        yield return table.Drag(seven, run);
    }

    private static IEnumerable<Wait> WholeRun(DemoTable table)
    {
        var queen = table.Column(-110, Alone, "# KD QS", takes: 3);
        yield return table.Drag(table.Column(110, Alone, "# # 5c JH TC 9D"), queen, 3);
    }

    private static IEnumerable<Wait> KingOnEmptyColumn(DemoTable table)
    {
        var empty = table.Column(-195, Alone, takes: 3);
        var king = table.Column(-65, Alone, "# # 6d KS QH JC");
        var queen = table.Column(65, Alone, "# QD");
        var other = table.Column(195, Alone, takes: 1);
        yield return table.Drag(king, empty, 3);
        // After a refusal nothing turns up, so the card under the queen stays hidden.
        yield return table.Refuse(queen, other);
    }

    private static IEnumerable<Wait> Stock(DemoTable table)
    {
        var stock = table.Stack(190, TopRow, "2s 9c 5d", PlaceholderType.Update);
        var waste = table.Stack(-10, TopRow, spread: 34);
        table.Column(-160, -40, "# QS");
        table.Column(0, -40, "# # 7H");
        table.Column(160, -40, "# # # JD");
        // Opens 5D, 9C and 2S in turn, which land at x = -10, 24 and 58.
        while (stock.Cards.Count > 0)
            yield return table.Click(stock, waste);
        // The stock is empty by now, and Click would fail on reading its Top, so the bare spot is
        // pressed instead.
        yield return table.Press(stock.NextPlace, TurnOver);

        void TurnOver() =>
            waste.Cards.DealOff(waste.Cards.Count).ForEach(card => table.Fly(card, stock, faceUp: false));
    }

    private static IEnumerable<Wait> Wand(DemoTable table)
    {
        var hearts = table.Foundation(-1.5f * Pitch, "3H");
        // It serves the lowest foundation, so all four must be begun.
        table.Foundation(-0.5f * Pitch, "5C");
        table.Foundation(0.5f * Pitch, "4D");
        table.Foundation(1.5f * Pitch, "6S");
        table.Column(-Pitch, -40, "# KS");
        table.Column(0, -40, "# # 7D");
        var buried = table.Column(1.5f * Pitch, -20, "4h # # # 9C");
        // Index 0 is the bottom card, 4H, which follows the 3H. The cards above it stay where they
        // lie.
        yield return table.Conjure(buried, 0, hearts);
    }
}
