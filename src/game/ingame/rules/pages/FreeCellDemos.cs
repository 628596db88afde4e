/*
 * Plays the pages of FreeCell's rules on a DemoTable. RuleBook numbers the entries of All and
 * hands Shade to the table, which applies it to its piles whenever one is filled or a move has
 * changed them. Each demo lays out its piles before its first yield, because the stage zooms to
 * fit what lies there by then, and afterwards yields its moves one at a time.
 */
using static Kelmar.Common.DemoTable;

namespace Kelmar.Common;

/// <summary>The pictures of FreeCell's rules.</summary>
internal static class FreeCellDemos
{
    /// <summary>
    /// The order is bound to the texts: the first entry goes with freecell_rule_1, the last with
    /// freecell_rule_8.
    /// </summary>
    public static RuleDemo[] All =>
        [Foundations, AlternatingColours, IntoCell, OutOfCell, EmptyColumn, CellsCarry, ColumnsDouble, FoundationsKeep];

    /// <summary>
    /// Compares only the colours, as ShadeBeneathRun checks the ranks itself. Cells and foundations
    /// stay bright, since it darkens only piles that turn up.
    /// </summary>
    public static void Shade(DemoTable table, DemoPile pile) =>
        pile.ShadeBeneathRun(
            (under, card) => CardUtillity.GetCardColor(under.Suit) != CardUtillity.GetCardColor(card.Suit)
        );

    /// <summary>
    /// Four cells lie at x = -208, -104, 0 and 104, which leaves 2 * Pitch = 208 free for a
    /// foundation.
    /// </summary>
    private static DemoPile[] Cells(DemoTable table, params IEnumerable<string> cards) =>
        [.. cards.Select((card, i) => table.Stack((i - 2) * Pitch, TopRow, card))];

    private static IEnumerable<Wait> Foundations(DemoTable table)
    {
        var spades = table.Foundation(-1.5f * Pitch, "AS");
        table.Foundation(-0.5f * Pitch, "3H");
        table.Foundation(0.5f * Pitch, "2C");
        var diamonds = table.Foundation(1.5f * Pitch);
        var three = table.Column(-Pitch, -30, "9D KH 3S");
        var two = table.Column(0, -30, "6C JD 8H 2S");
        var ace = table.Column(Pitch, -30, "QC 7S AD");
        // The two has to go first, as the spades have only reached the ace.
        yield return table.Drag(two, spades);
        yield return table.Drag(three, spades);
        yield return table.Drag(ace, diamonds);
    }

    private static IEnumerable<Wait> AlternatingColours(DemoTable table)
    {
        // Keeps room for the nine and the eight: they will lie at y = 90 - 3 * 30 = 0 and at -30.
        var run = table.Column(-130, Alone, "QH JS TD", takes: 2);
        var eight = table.Column(0, Alone, "KC 4S 8H");
        yield return table.Drag(table.Column(130, Alone, "5D 2H 9C"), run);
        yield return table.Drag(eight, run);
    }

    private static IEnumerable<Wait> IntoCell(DemoTable table)
    {
        var cells = Cells(table, "", "", "", "");
        var foundation = table.Foundation(2 * Pitch);
        table.Column(-Pitch, -30, "4D JC");
        var column = table.Column(0, -30, "7S AH 9C KD");
        table.Column(Pitch, -30, "2S 6H");
        yield return table.Drag(column, cells[0]);
        yield return table.Drag(column, cells[1]);
        yield return table.Drag(column, foundation);
    }

    private static IEnumerable<Wait> OutOfCell(DemoTable table)
    {
        var cells = Cells(table, "9C", "2H", "", "");
        var hearts = table.Foundation(2 * Pitch, "AH");
        table.Column(-Pitch, -30, "KD 4S");
        table.Column(Pitch, -30, "7C QH");
        yield return table.Drag(cells[0], table.Column(0, -30, "JS TD", takes: 1));
        yield return table.Drag(cells[1], hearts);
    }

    private static IEnumerable<Wait> EmptyColumn(DemoTable table)
    {
        var empty = table.Column(-130, Alone, takes: 1);
        table.Column(0, Alone, "JD 3C 8S");
        yield return table.Drag(table.Column(130, Alone, "QS 9H 2C 6D"), empty);
    }

    private static IEnumerable<Wait> CellsCarry(DemoTable table)
    {
        Cells(table, "KD", "2C", "", "");
        table.Caption(0, -180, "1 + 2 = 3");
        var ten = table.Column(-190, Below, "TS", takes: 3);
        // 9H 8C 7D is a run that 4C breaks, so only 4C is darkened, and the three cards above it
        // move, as many as the caption counts.
        var run = table.Column(190, Below, "4C 9H 8C 7D");
        yield return table.Drag(run, ten, 3);
    }

    private static IEnumerable<Wait> ColumnsDouble(DemoTable table)
    {
        Cells(table, "KD", "2C", "5S", "");
        table.Caption(0, -180, "(1 + 1) × 2 = 4");
        var jack = table.Column(-200, Below, "JD", takes: 4);
        // The empty column that doubles the count in the caption. No card of this demo goes there.
        table.Column(0, Below - 30);
        yield return table.Drag(table.Column(200, Below, "TS 9H 8C 7D"), jack, 4);
    }

    private static IEnumerable<Wait> FoundationsKeep(DemoTable table)
    {
        var hearts = table.Foundation(-0.5f * Pitch, "4H");
        table.Foundation(0.5f * Pitch, "3C");
        var six = table.Column(-160, -30, "JD 6S", takes: 1);
        yield return table.Drag(table.Column(160, -30, "KC 4S 5H"), hearts);
        // 5H fits 6S by rank and colour, yet it is turned away, because it comes from a
        // foundation.
        yield return table.Refuse(hearts, six);
    }
}
